namespace Skyclaw.Desktop.Script;

/// <summary>One line of an input script: what to do and what it acts on (a button's name, a key, a file, a count).</summary>
internal sealed record ScriptStep(int Line, ScriptVerb Verb, string Argument, int Count = 0, Engine.Key Key = Engine.Key.None);

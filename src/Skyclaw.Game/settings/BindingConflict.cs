namespace Skyclaw.Game.Settings;

/// <summary>One key or pad control bound to two actions that may not share it.</summary>
public readonly record struct BindingConflict(string Control, GameAction First, GameAction Second);

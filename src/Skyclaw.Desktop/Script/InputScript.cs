using System.Globalization;
using System.Text;
using Skyclaw.Engine;
using Skyclaw.Engine.Storage;

namespace Skyclaw.Desktop.Script;

/// <summary>
/// A text of steps that play the game through its real input, one after another, for demos and end-to-end tests:
/// <code>
/// # the tutorial from the main menu
/// click PlayButton
/// click NameInput
/// type Ember
/// click SaveButton
/// click LevelsButton
/// dismiss Close
/// wait 30
/// key Enter
/// hold W
/// wait 120
/// release W
/// scene 2
/// screenshot play.png
/// quit
/// </code>
/// Blank lines and lines starting with '#' are skipped. A relative screenshot path is taken from the script's folder.
/// </summary>
internal sealed class InputScript
{
    private InputScript(IReadOnlyList<ScriptStep> steps) => Steps = steps;

    public IReadOnlyList<ScriptStep> Steps { get; }

    /// <summary>A script of a hundred thousand steps fits; a larger file is not a script.</summary>
    public const int MaxBytes = 1024 * 1024;

    /// <summary>Reads a script file; null with a one-line problem when it cannot be read or a line is wrong.</summary>
    public static InputScript? Load(string path, out string? problem)
    {
        if (!Cli.PathCheck.IsPath(path))
        {
            problem = $"--script '{path}' does not name a file";
            return null;
        }

        if (BoundedFile.Read(path, MaxBytes, out byte[] bytes, out string? why) != BoundedRead.Read)
        {
            problem = $"--script '{path}' {why}";
            return null;
        }

        return Parse(Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF'), Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".", out problem);
    }

    public static InputScript? Parse(string text, string folder, out string? problem)
    {
        var steps = new List<ScriptStep>();
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].Trim();
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }

            var step = ParseLine(i + 1, line, folder, out problem);
            if (step is null)
            {
                return null;
            }

            steps.Add(step);
        }

        problem = steps.Count == 0 ? "the --script file has no steps" : null;
        return problem is null ? new InputScript(steps) : null;
    }

    private static ScriptStep? ParseLine(int number, string line, string folder, out string? problem)
    {
        int space = line.IndexOf(' ', StringComparison.Ordinal);
        string word = space < 0 ? line : line[..space];
        string argument = space < 0 ? string.Empty : line[(space + 1)..].Trim();
        problem = null;
        if (!Enum.TryParse<ScriptVerb>(word, ignoreCase: true, out var verb) || !Enum.IsDefined(verb) || char.IsDigit(word[0]))
        {
            problem = $"--script line {number}: unknown step '{word}' (click, dismiss, type, key, hold, release, wait, scene, screenshot, quit)";
            return null;
        }

        switch (verb)
        {
            case ScriptVerb.Quit when argument.Length == 0:
                return new ScriptStep(number, verb, argument);
            case ScriptVerb.Type when argument.Length > 0:
                return new ScriptStep(number, verb, argument);
            case ScriptVerb.Click or ScriptVerb.Dismiss when argument.Length > 0:
                return new ScriptStep(number, verb, argument);
            case ScriptVerb.Key or ScriptVerb.Hold or ScriptVerb.Release:
                if (Enum.TryParse<Key>(argument, ignoreCase: true, out var key) && Enum.IsDefined(key) && key is not (Key.None or Key.Count) && !char.IsDigit(argument.FirstOrDefault()))
                {
                    return new ScriptStep(number, verb, argument, Key: key);
                }

                problem = $"--script line {number}: '{argument}' is not a key name (for example W, Space, Enter, Escape)";
                return null;
            case ScriptVerb.Wait or ScriptVerb.Scene:
                if (int.TryParse(argument, NumberStyles.None, CultureInfo.InvariantCulture, out int count) && (verb == ScriptVerb.Scene || count > 0))
                {
                    return new ScriptStep(number, verb, argument, Count: count);
                }

                problem = $"--script line {number}: {word} needs a whole number{(verb == ScriptVerb.Wait ? " of frames, 1 or more" : " (a scene's index)")}, not '{argument}'";
                return null;
            case ScriptVerb.Screenshot when argument.EndsWith(".png", StringComparison.OrdinalIgnoreCase) && argument.Length > 4:
                return new ScriptStep(number, verb, Path.GetFullPath(Path.Combine(folder, argument)));
            default:
                problem = verb switch
                {
                    ScriptVerb.Quit => $"--script line {number}: quit takes nothing after it",
                    ScriptVerb.Click or ScriptVerb.Dismiss => $"--script line {number}: {word} needs the name of a button",
                    ScriptVerb.Type => $"--script line {number}: type needs the text to type",
                    _ => $"--script line {number}: screenshot needs a .png path",
                };
                return null;
        }
    }
}

/*
 * Turns the raw arguments into a checked LaunchOptions, or into null plus the exit code the
 * process should end with. Parse lets System.CommandLine split and convert the arguments, answers
 * help and version itself, and reports the first parse error. Only a result without parse errors
 * reaches Check, which tests ranges and combinations, then the disk through CheckFiles, then loads
 * the script. Problems travel back as text, and Parse alone writes them out.
 */
using System.CommandLine;
using System.CommandLine.Help;
using Skyclaw.Game;

namespace Skyclaw.Desktop.Cli;

/// <summary>
/// The command line: parses and checks it into <see cref="LaunchOptions"/>. Help and the version go to the output
/// with exit code 0; a bad value gives one line on the error writer and exit code 2.
/// </summary>
internal static class LaunchCommand
{
    public const int ExitOk = 0;
    public const int ExitBadArguments = 2;
    /// <summary>
    /// Shared by the help text and the range test in Check, so the two cannot drift apart.
    /// </summary>
    public const int MaxLevel = 20;

    /// <summary>
    /// These option objects are also the keys Check reads values by, so a new option must join the
    /// list in Parse as well to be recognised.
    /// </summary>
    private static readonly Option<string> DataDir = new("--data-dir") { Description = "Keep preferences, settings, the log and screenshots in DIR", HelpName = "DIR" };
    private static readonly Option<string> Window = new("--window") { Description = "Window size in pixels (default 1280x720)", HelpName = "WxH" };
    private static readonly Option<bool> FullScreen = new("--fullscreen") { Description = "Start in full screen (F11 toggles)" };
    private static readonly Option<int> Level = new("--level") { Description = $"Start straight in story level N (1 to {MaxLevel})", HelpName = "N" };
    private static readonly Option<bool> Free = new("--free") { Description = "Start straight in the free mode" };
    private static readonly Option<int> Animal = new("--animal") { Description = "Play animal I (0 is the first) when starting straight in a level", HelpName = "I" };
    private static readonly Option<int> Seed = new("--seed") { Description = "Seed the game's random numbers so a run repeats", HelpName = "N" };
    private static readonly Option<int> Frames = new("--frames") { Description = "Quit after N frames, each exactly 1/60 s long", HelpName = "N" };
    private static readonly Option<string> Screenshot = new("--screenshot") { Description = "Save a PNG of a frame (see --screenshot-frame)", HelpName = "PATH" };
    private static readonly Option<int> ScreenshotFrame = new("--screenshot-frame") { Description = "Which frame --screenshot saves (default: the last)", HelpName = "N" };
    private static readonly Option<string> AudioOut = new("--audio-out") { Description = "Also write the mixed sound to a WAV file", HelpName = "PATH.wav" };
    private static readonly Option<bool> Demo = new("--demo") { Description = "Show the renderer's demo scene instead of the game" };
    private static readonly Option<string> ScriptFile = new("--script") { Description = "Play the steps of FILE through the game's input (click NAME, type TEXT, key K, hold K, release K, wait N, scene N, screenshot PATH, quit)", HelpName = "FILE" };

    /// <summary>The checked options, or null with <paramref name="exitCode"/> set (help shown, or bad arguments).</summary>
    public static LaunchOptions? Parse(string[] args, TextWriter output, TextWriter error, out int exitCode)
    {
        var root = new RootCommand("Skyclaw: fly, hunt and breathe fire as a winged big cat.");
        foreach (var option in (Option[])[DataDir, Window, FullScreen, Level, Free, Animal, Seed, Frames, Screenshot, ScreenshotFrame, AudioOut, Demo, ScriptFile])
        {
            root.Options.Add(option);
        }

        var result = root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = ResponseFile.TryRead });
        // Tested before Errors is looked at, so a request for help is not turned into exit code 2
        // here.
        if (result.Action is HelpAction)
        {
            exitCode = result.Invoke(new InvocationConfiguration { Output = output, Error = error });
            return null;
        }

        // RootCommand adds the version option itself, hence the lookup by type. Printing here
        // skips Check, so asking for the version makes no folder and loads no script.
        if (result.Errors.Count == 0 && result.GetResult(root.Options.OfType<VersionOption>().First()) is not null)
        {
            output.WriteLine(GameVersion.Text);
            exitCode = ExitOk;
            return null;
        }

        // Parse errors must be ruled out before Check, because GetValue throws for a value that
        // did not convert.
        string? problem = result.Errors.Count > 0 ? result.Errors[0].Message : null;
        var options = problem is null ? Check(result, out problem) : null;
        if (options is null)
        {
            // Relies on Check setting a problem whenever it returns null; OneLine would fail on a
            // null text.
            error.WriteLine($"skyclaw: {OneLine(problem!)} (see --help)");
            exitCode = ExitBadArguments;
            return null;
        }

        exitCode = ExitOk;
        return options;
    }

    private static LaunchOptions? Check(ParseResult r, out string? problem)
    {
        // The defaults stand when --window is absent, since TryParse is then not called.
        int width = LaunchOptions.DefaultWidth, height = LaunchOptions.DefaultHeight;
        problem = null;
        if (r.GetValue(Window) is { } window && !WindowSize.TryParse(window, out width, out height, out problem))
        {
            return null;
        }

        // Absent numbers stay null instead of becoming 0, which matters for --animal, where 0 is a
        // real choice.
        int? level = Given(r, Level);
        int? animal = Given(r, Animal);
        int? frames = Given(r, Frames);
        int? shotFrame = Given(r, ScreenshotFrame);
        string? shot = r.GetValue(Screenshot);
        string? audio = r.GetValue(AudioOut);
        string? dataDir = r.GetValue(DataDir);
        bool free = r.GetValue(Free);
        bool demo = r.GetValue(Demo);
        // The first failing test gives the message. Comparisons with null are false, so absent
        // options pass: frame 10 with --frames 5 is refused, but without --frames it is accepted.
        problem = level is < 1 or > MaxLevel ? $"--level must be from 1 to {MaxLevel}, not {level}"
            : level is not null && free ? "--level and --free cannot be used together"
            : animal is < 0 ? $"--animal must be 0 or more, not {animal}"
            : demo && (level is not null || free || animal is not null) ? "--demo cannot be combined with --level, --free or --animal"
            : frames is < 1 ? $"--frames must be 1 or more, not {frames}"
            : shotFrame is < 1 ? $"--screenshot-frame must be 1 or more, not {shotFrame}"
            : shotFrame is not null && shot is null ? "--screenshot-frame needs --screenshot"
            : shotFrame > frames ? $"--screenshot-frame {shotFrame} comes after the last frame ({frames})"
            : shot is not null && !HasExtension(shot, ".png") ? $"--screenshot must name a .png file, not '{shot}'"
            : audio is not null && !HasExtension(audio, ".wav") ? $"--audio-out must name a .wav file, not '{audio}'"
            : dataDir is not null && !PathCheck.IsPath(dataDir) ? $"--data-dir '{dataDir}' is not a usable folder path"
            : null;
        // Runs only once the values pass, because checking --data-dir creates the folder.
        if (problem is not null || !CheckFiles(dataDir, shot, out problem))
        {
            return null;
        }

        Script.InputScript? script = null;
        if (r.GetValue(ScriptFile) is { } scriptPath && (script = Script.InputScript.Load(scriptPath, out problem)) is null)
        {
            return null;
        }

        // Paths become absolute against the current folder of this moment. WindowGiven asks
        // whether the option was present, so --window 1280x720 counts as given although it equals
        // the default.
        return new LaunchOptions
        {
            DataDir = dataDir is null ? null : Path.GetFullPath(dataDir),
            Width = width,
            Height = height,
            WindowGiven = r.GetResult(Window) is not null,
            FullScreen = r.GetValue(FullScreen),
            Level = level,
            Free = free,
            Animal = animal,
            Seed = Given(r, Seed),
            Frames = frames,
            ScreenshotPath = shot is null ? null : Path.GetFullPath(shot),
            ScreenshotFrame = shotFrame,
            AudioOut = audio is null ? null : Path.GetFullPath(audio),
            Demo = demo,
            Script = script,
        };
    }

    /// <summary>The folders and files named must be usable now, not found wanting after the run.</summary>
    private static bool CheckFiles(string? dataDir, string? shot, out string? problem)
    {
        problem = null;
        // The data folder comes first: with --data-dir out --screenshot out/a.png, the folder
        // already exists when the screenshot path is probed.
        if (dataDir is not null && !PathCheck.TryPrepareFolder(Path.GetFullPath(dataDir), out string? why))
        {
            problem = $"--data-dir '{dataDir}' {why}";
        }
        else if (shot is not null && !PathCheck.CanWriteFile(shot, out why))
        {
            problem = $"--screenshot '{shot}' {why}";
        }

        return problem is null;
    }

    /// <summary>
    /// GetValue alone gives 0 for a missing number; asking for the result first tells --seed 0 from
    /// no --seed.
    /// </summary>
    private static int? Given(ParseResult r, Option<int> option) => r.GetResult(option) is null ? null : r.GetValue(option);

    /// <summary>
    /// The name must be longer than the extension, so ".png" alone is refused while "a.PNG" passes.
    /// </summary>
    private static bool HasExtension(string path, string extension) =>
        path.Length > extension.Length && path.EndsWith(extension, StringComparison.OrdinalIgnoreCase) && PathCheck.IsPath(path);

    /// <summary>
    /// Library and system messages may span lines; "a\r\nb" becomes "a b", keeping the report to
    /// one line.
    /// </summary>
    private static string OneLine(string text) => text.ReplaceLineEndings(" ").Trim();
}

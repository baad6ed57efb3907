namespace Skyclaw.Desktop.Cli;

/// <summary>What the command line asked for, checked.</summary>
internal sealed record LaunchOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public string? DataDir { get; init; }

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    /// <summary>True when --window chose the size for this run (over the settings file's).</summary>
    public bool WindowGiven { get; init; }

    public bool FullScreen { get; init; }

    /// <summary>Story level to start in (1 to 20), or null.</summary>
    public int? Level { get; init; }

    public bool Free { get; init; }

    public int? Animal { get; init; }

    public int? Seed { get; init; }

    /// <summary>Quit after this many frames; each then lasts exactly 1/60 s of game time, so runs repeat.</summary>
    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    /// <summary>The 1-based frame the screenshot is taken after, or null for the last one.</summary>
    public int? ScreenshotFrame { get; init; }

    public string? AudioOut { get; init; }

    public bool Demo { get; init; }

    /// <summary>Steps that play the game through its input (--script), already checked.</summary>
    public Script.InputScript? Script { get; init; }
}

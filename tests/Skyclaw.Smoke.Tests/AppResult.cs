namespace Skyclaw.Smoke.Tests;

internal sealed record AppResult(int ExitCode, string Output, string Error)
{
    /// <summary>The error output without the sound library's complaints about a missing sound card.</summary>
    public string[] ErrorLines => Error.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
        .Where(l => !l.StartsWith("ALSA lib ", StringComparison.Ordinal)).ToArray();

    public override string ToString() => $"exit {ExitCode}\n--- stdout\n{Output}\n--- stderr\n{Error}";
}

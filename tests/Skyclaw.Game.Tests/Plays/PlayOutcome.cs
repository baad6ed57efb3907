namespace Skyclaw.Game.Tests.Plays;

/// <summary>How a play in its child process ended: its exit code, what it printed, and how long it took.</summary>
public sealed record PlayOutcome(PlayJob Job, int ExitCode, IReadOnlyList<string> Lines, TimeSpan Took, bool TimedOut)
{
    /// <summary>Lines of the log kept in a failure's message, the last ones before it ended.</summary>
    private const int TailInMessage = 15;

    public bool Passed => ExitCode == 0 && !TimedOut;

    /// <summary>Why the play failed, in one line: the play, its seed and the step where it gave up.</summary>
    public string Failure =>
        TimedOut ? $"{Job.Name} did not end within {Took.TotalMinutes:F0} minutes"
        : Lines.LastOrDefault(l => l.StartsWith(PlayEntry.FailureMark, StringComparison.Ordinal)) is { } line ? line[PlayEntry.FailureMark.Length..]
        : $"{Job.Name} ended with exit code {ExitCode} without saying why";

    /// <summary>The failure and the last lines of the log before it, for a test's message.</summary>
    public string Report() =>
        Failure + Environment.NewLine + string.Join(Environment.NewLine, Lines.Where(l => !l.StartsWith(PlayEntry.FailureMark, StringComparison.Ordinal)).TakeLast(TailInMessage));
}

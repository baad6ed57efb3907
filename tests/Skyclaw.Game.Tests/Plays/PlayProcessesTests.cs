/*
 * Runs ProbePlay jobs through PlayProcesses, which starts a child process for each, and checks the
 * outcome that comes back. Refused arguments go straight to PlayEntry.Main in this process, since
 * that path returns 2 before a play is created or the parent watch starts.
 */
namespace Skyclaw.Game.Tests.Plays;

/// <summary>A play in its own process reports back whether it passed, its log, and why it failed.</summary>
public sealed class PlayProcessesTests
{
    [Fact]
    public void A_play_that_passes_reports_its_log_and_exit_code_zero()
    {
        var outcome = PlayProcesses.Run(PlayJob.Of<ProbePlay>(0));

        Assert.True(outcome.Passed, outcome.Report());
        Assert.Contains("probe 0 playing", outcome.Lines);
    }

    [Theory]
    [InlineData(1, "ProbePlay(1), seed 42: the probe gave up at its first step")]
    [InlineData(2, "ProbePlay(2) could not be set up: the probe was asked not to start")]
    public void A_play_that_fails_names_itself_its_seed_and_where_it_gave_up(int probe, string failure)
    {
        // Probe 1 fails inside Play, so its seed can be named; probe 2 throws in its constructor,
        // so there is no play to ask for one.
        var outcome = PlayProcesses.Run(PlayJob.Of<ProbePlay>(probe));

        Assert.False(outcome.Passed);
        Assert.NotEqual(0, outcome.ExitCode);
        Assert.StartsWith(failure, outcome.Failure, StringComparison.Ordinal);
        // Report() adds the log's last lines after the failure, so only its start can match.
        Assert.StartsWith(failure, outcome.Report(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--play", "Skyclaw.Game.Tests.Plays.NoSuchPlay")]
    [InlineData("--play", "Skyclaw.Game.Tests.Plays.ProbePlay", "one")]
    [InlineData("--run")]
    public void The_play_program_refuses_what_it_cannot_play_with_exit_code_two(params string[] args)
    {
        using var error = new StringWriter();
        var before = Console.Error;
        Console.SetError(error);
        try
        {
            Assert.Equal(2, PlayEntry.Main(args));
        }
        finally
        {
            Console.SetError(before);
        }

        Assert.NotEmpty(error.ToString());
    }
}

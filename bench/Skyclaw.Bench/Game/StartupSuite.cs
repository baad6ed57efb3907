namespace Skyclaw.Bench.Game;

/// <summary>Time from the app's start to the menu and to a level, and from a level's press to its objective panel.</summary>
public sealed class StartupSuite : IBenchSuite
{
    public string Name => "game-start";

    public string Description => "the app as a child process: start to menu, start to a level; a level's press to its objective panel";

    public BenchReport Run(IReadOnlyList<string> args)
    {
        Engine.Core.Log.EchoToStandardError = false;
        var report = new BenchReport(Name).Setup("runs", $"median of {StartupRun.Runs}; the app at 1280×720 with a fresh data folder, seed 5");
        StartupRun.Run(report);
        return report;
    }
}

namespace Skyclaw.Bench.Game;

/// <summary>The real app's resident memory with its window open and its bytes per frame: menu, level 5, free mode.</summary>
public sealed class RealAppSuite : IBenchSuite
{
    public string Name => "game-app";

    public string Description => "the real app in its 1280×720 window: resident memory and managed bytes per frame in the menu, level 5 and the free mode";

    public BenchReport Run(IReadOnlyList<string> args)
    {
        if (args.Count > 0)
        {
            throw new ArgumentException("game-app takes no options.");
        }

        var report = new BenchReport(Name).Setup("load average at start", LoadAverage.Now());
        RealAppRun.Run(report);
        return report;
    }
}

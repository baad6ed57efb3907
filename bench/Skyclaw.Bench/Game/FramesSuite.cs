namespace Skyclaw.Bench.Game;

/// <summary>Frame times of the real game's menu, a story level and the free mode in a 1280×720 window.</summary>
public sealed class FramesSuite : IBenchSuite
{
    public string Name => "game-frames";

    public string Description => "the real game in a 1280×720 window: menu, level 5, free mode walking and flying (--parts menu,level,free --size WxH --frames N --probe)";

    public BenchReport Run(IReadOnlyList<string> args)
    {
        Engine.Core.Log.EchoToStandardError = false;
        var report = new BenchReport(Name);
        FramesRun.Run(report, FramesOptions.Parse(args));
        return report;
    }
}

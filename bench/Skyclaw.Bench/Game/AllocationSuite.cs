/*
 * Silences the log's echo to standard error, then has AllocationProfile fill the report in place.
 */
namespace Skyclaw.Bench.Game;

/// <summary>Managed allocations and collections in steady free-mode play, headless, with what allocates.</summary>
public sealed class AllocationSuite : IBenchSuite
{
    public string Name => "game-alloc";

    public string Description => "free mode headless: bytes per frame, collections per minute, the pieces that allocate";

    public BenchReport Run(IReadOnlyList<string> args)
    {
        Engine.Core.Log.EchoToStandardError = false;
        // Fixed text, not computed, so it must be changed together with
        // AllocationProfile.RouteSeconds and the route.
        var report = new BenchReport(Name).Setup("route", "free mode: walk and turn 20 s, then fly 20 s; 1/60 s frames; seeded");
        AllocationProfile.Run(report, topCount: 15);
        return report;
    }
}

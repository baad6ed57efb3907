/*
 * Turns the optional minutes argument into a run length, stops the log echoing to standard error,
 * and passes a new report to MemoryRun, which adds the figures.
 */
using System.Globalization;

namespace Skyclaw.Bench.Game;

/// <summary>Resident memory after ten minutes of free-mode play, simulated headless as fast as it goes.</summary>
public sealed class MemorySuite : IBenchSuite
{
    public string Name => "game-memory";

    public string Description => "free mode headless for 10 minutes of play (--minutes N): resident memory, heap, collections";

    public BenchReport Run(IReadOnlyList<string> args)
    {
        int minutes = MemoryRun.Minutes;
        if (args.Count > 0)
        {
            // NumberStyles.None accepts digits only, so "-5" or "+5" fails to parse, while "0"
            // parses and fails the range test.
            if (args.Count != 2 || args[0] != "--minutes" || !int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out minutes) || minutes < 1)
            {
                throw new ArgumentException("the only option is --minutes N (a whole number of at least 1).");
            }
        }

        Engine.Core.Log.EchoToStandardError = false;
        // The 30 s legs are plain text matching MemoryRun's LegFrames (1800 frames at 1/60 s), so
        // change both together.
        var report = new BenchReport(Name).Setup("play", $"{minutes} min of free mode at 1/60 s frames: walk 30 s, fly 30 s, land, repeat; seed {GameWorld.Seed}");
        MemoryRun.Run(report, minutes);
        return report;
    }
}

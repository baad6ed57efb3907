/*
 * Reads the soak's options, works out after which loads to measure, and hands the report to either
 * HeadlessSoak or AppSoak to fill.
 */
using System.Globalization;

namespace Skyclaw.Bench.Soak;

/// <summary>Memory over many level loads: does each load leave something behind?</summary>
public sealed class SoakSuite : IBenchSuite
{
    public string Name => "soak";

    public string Description => "100 level loads (--loads N; --headless for the simulation only): RSS after 10, 50 and 100 loads";

    public BenchReport Run(IReadOnlyList<string> args)
    {
        int loads = 100;
        bool headless = false;
        // The checks in the --loads condition do the work, so its body is empty: it moves i to the
        // value and parses it into loads. A missing, malformed or too small number falls through
        // to the exception.
        for (int i = 0; i < args.Count; i++)
        {
            if (args[i] == "--headless")
            {
                headless = true;
            }
            else if (args[i] == "--loads" && i + 1 < args.Count && int.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out loads) && loads >= 10)
            {
            }
            else
            {
                throw new ArgumentException("options: --loads N (10 or more), --headless.");
            }
        }

        Engine.Core.Log.EchoToStandardError = false;
        // Every tenth load, so the figures show whether memory levels off (10, 50 and 100 among them).
        int[] marks = [.. Enumerable.Range(1, loads / 10).Select(n => n * 10), loads];
        var report = new BenchReport(Name).Setup("loads", $"{loads} loads of level 2: menu, level, restart, home, repeated");
        if (headless)
        {
            HeadlessSoak.Run(report, loads, marks);
        }
        else
        {
            AppSoak.Run(report, loads, marks);
        }
        return report;
    }
}

/*
 * Looks up the suite named by the first argument, hands it the remaining words, then prints its
 * report and saves it as JSON. Nothing is printed or saved unless the suite returns a report. The
 * exit code is 0 on success, 2 for a missing or unknown suite or a bad option, and 1 when no
 * display is available.
 */
namespace Skyclaw.Bench;

/// <summary>Runs one benchmark suite by name, prints its figures and stores them under bench/results.
/// Figures are reported, never judged: no suite fails on a time.</summary>
public static class Program
{
    /// <summary>
    /// All suites are constructed when this type initialises, whichever one runs, so heavy setup
    /// belongs in Run. The order here is the order of the usage list.
    /// </summary>
    private static readonly IBenchSuite[] Suites =
    [
        new Core.CoreSuite(),
        new Physics.PhysicsSuite(),
        new World.WorldSuite(),
        new Navigation.NavigationSuite(),
        new Animals.AnimalsSuite(),
        new UI.UiSuite(),
        new Render.RenderSuite(),
        new Game.GameSuite(),
        new Game.FramesSuite(),
        new Game.AllocationSuite(),
        new Game.StartupSuite(),
        new Game.MemorySuite(),
        new Game.SimulationSuite(),
        new Game.RealAppSuite(),
        new Bare.GameBareSuite(),
        new Game.SteeringSuite(),
        new Game.SightLineSuite(),
        new Soak.SoakSuite(),
    ];

    public static int Main(string[] args)
    {
        // The match is exact and case-sensitive, so "Physics" does not find "physics".
        var suite = args.Length > 0 ? Suites.FirstOrDefault(s => s.Name == args[0]) : null;
        if (suite is null)
        {
            Console.Error.WriteLine(args.Length == 0 ? "Name a suite to run." : $"Unknown suite '{args[0]}'.");
            Console.Error.WriteLine("Usage: dotnet run -c Release --project bench/Skyclaw.Bench -- <suite> [options]");
            foreach (var s in Suites)
            {
                Console.Error.WriteLine($"  {s.Name,-10} {s.Description}");
            }

            return 2;
        }

        BenchReport report;
        try
        {
            // Suites reject bad options with ArgumentException, which becomes exit code 2;
            // exception types not caught below end the program before anything is saved.
            report = suite.Run(args.Skip(1).ToList());
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"{suite.Name}: {e.Message}");
            return 2;
        }
        catch (Render.DisplayUnavailableException e)
        {
            Console.Error.WriteLine($"{suite.Name}: {e.Message}");
            return 1;
        }

        report.Print(Console.Out);
        string path = report.WriteJson(ResultsFolder());
        Console.WriteLine();
        Console.WriteLine($"Saved {Path.GetRelativePath(Environment.CurrentDirectory, path)}");
        return 0;
    }

    /// <summary>bench/results of the checkout the program is run from (or built in).</summary>
    internal static string ResultsFolder()
    {
        // The current directory is searched first, so its checkout wins over the one holding the
        // binaries. Started in /a/bench/Skyclaw.Bench with Skyclaw.slnx in /a, the result is
        // /a/bench/results.
        foreach (var start in new[] { Environment.CurrentDirectory, AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Skyclaw.slnx")))
                {
                    return Path.Combine(dir.FullName, "bench", "results");
                }
            }
        }

        return Path.Combine(Environment.CurrentDirectory, "bench", "results");
    }
}

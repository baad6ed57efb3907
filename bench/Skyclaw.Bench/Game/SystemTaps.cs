using System.Diagnostics;
using System.Reflection;
using Skyclaw.Engine.Core;

namespace Skyclaw.Bench.Game;

/// <summary>
/// Wraps every system pass a loop has (engine built-ins and the app's renderer alike) so each call's allocated
/// bytes and time are charged to the pass, named by its phase and method. The loop keeps its passes private;
/// this reaches them by reflection, which only a profiling harness should do.
/// </summary>
internal static class SystemTaps
{
    public static IReadOnlyList<ProbeEntry> Install(EngineLoop loop)
    {
        var field = typeof(EngineLoop).GetField("_systems", BindingFlags.Instance | BindingFlags.NonPublic)
            ?? throw new InvalidOperationException("EngineLoop no longer keeps its passes in _systems; update the bench's taps.");
        var phases = (List<Action>[])field.GetValue(loop)!;
        var entries = new List<ProbeEntry>();
        for (int p = 0; p < phases.Length; p++)
        {
            var list = phases[p];
            for (int i = 0; i < list.Count; i++)
            {
                var run = list[i];
                var entry = new ProbeEntry($"{(FramePhase)p} pass {Describe(run)}");
                entries.Add(entry);
                list[i] = () =>
                {
                    long bytes = GC.GetAllocatedBytesForCurrentThread();
                    long start = Stopwatch.GetTimestamp();
                    run();
                    entry.Add(GC.GetAllocatedBytesForCurrentThread() - bytes, Stopwatch.GetTimestamp() - start);
                };
            }
        }

        return entries;
    }

    private static string Describe(Action run)
    {
        var method = run.Method;
        string type = method.DeclaringType?.Name ?? "?";
        // Lambdas live in compiler-made classes: name the class that wrote them.
        if (method.DeclaringType?.DeclaringType is { } outer && type.StartsWith('<'))
        {
            type = outer.Name;
        }

        return $"{type}.{method.Name}";
    }
}

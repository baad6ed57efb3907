namespace Skyclaw.Bench.Game;

/// <summary>AI, navigation and physics per physics step for 50/200/500 animals in the real free-mode world.</summary>
public sealed class SimulationSuite : IBenchSuite
{
    public string Name => "game-sim";

    public string Description => "the free-mode world headless with 50/200/500 animals: AI, navigation and physics per physics step";

    public BenchReport Run(IReadOnlyList<string> args)
    {
        Engine.Core.Log.EchoToStandardError = false;
        var report = new BenchReport(Name).Setup("steps", $"{SimulationRun.Steps} physics steps of 0.02 s measured per count, after 50 to settle; the player walking");
        SimulationRun.Run(report);
        return report;
    }
}

namespace Skyclaw.Engine.Core;

/// <summary>
/// An optional observer of the per-frame behaviour callbacks, for profiling tools: when set, each Update,
/// FixedUpdate and LateUpdate call is reported with the managed bytes it allocated and the stopwatch ticks it
/// took. Null in the game, where the passes pay one null check per callback.
/// </summary>
public static class BehaviourProbe
{
    public static IBehaviourProbe? Current { get; set; }
}

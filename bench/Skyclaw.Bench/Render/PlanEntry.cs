namespace Skyclaw.Bench.Render;

/// <summary>One group drawn in a frame: its index and where its visible copies lie in the plan.</summary>
internal readonly record struct PlanEntry(int Group, int First, int Count);

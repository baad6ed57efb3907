namespace Skyclaw.Bench.Render;

/// <summary>A section of a measured frame that allocated managed memory: which frame, which section, how much.</summary>
internal readonly record struct AllocationEvent(int Frame, int Section, long Bytes);

namespace Skyclaw.Engine.UI;

/// <summary>
/// A counter bumped by every change that can move a UI rectangle (anchors, sizes, canvas settings). Cached
/// rectangles compare it, the window size and their transform's version to know when to recompute.
/// </summary>
internal static class UiLayout
{
    public static int Version { get; private set; }

    public static void Invalidate() => Version++;
}

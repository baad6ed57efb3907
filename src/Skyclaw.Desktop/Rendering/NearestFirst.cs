namespace Skyclaw.Desktop.Rendering;

/// <summary>
/// Orders opaque draws from the front to the back: what is near fills the depth buffer first, so the rasteriser
/// rejects the hidden pixels of what lies behind before shading them.
/// </summary>
internal static class NearestFirst<T>
    where T : INearestDistance
{
    /// <summary>Cached, so sorting a span with it allocates nothing.</summary>
    public static readonly Comparison<T> Compare = static (x, y) => x.Nearest.CompareTo(y.Nearest);
}

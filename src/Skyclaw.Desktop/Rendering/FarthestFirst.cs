namespace Skyclaw.Desktop.Rendering;

/// <summary>Orders see-through draws from the back to the front so each blends over what lies behind it.</summary>
internal static class FarthestFirst
{
    /// <summary>Cached, so sorting a span with it allocates nothing.</summary>
    public static readonly Comparison<DrawItem> Compare = static (x, y) => y.Distance.CompareTo(x.Distance);
}

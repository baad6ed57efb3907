namespace Skyclaw.Desktop.Rendering;

/// <summary>Orders see-through draws from the back to the front so each blends over what lies behind it.</summary>
internal sealed class FarthestFirst : IComparer<DrawItem>
{
    public static readonly FarthestFirst Instance = new();

    public int Compare(DrawItem x, DrawItem y) => y.Distance.CompareTo(x.Distance);
}

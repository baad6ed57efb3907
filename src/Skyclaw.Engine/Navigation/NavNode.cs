namespace Skyclaw.Engine.Navigation;

/// <summary>The path search's record of one cell: cost from the start, and a mark (which search, closed, reached from
/// where). Kept side by side so that a cell costs one memory fetch.</summary>
internal struct NavNode(float cost, int mark)
{
    public float Cost = cost;
    public int Mark = mark;
}

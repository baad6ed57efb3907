namespace Skyclaw.Engine.UI;

/// <summary>
/// Where a fill starts: a horizontal fill uses Left or Right, a vertical one Bottom or Top, a radial one any of
/// the four (the direction its sweep starts from, seen from the centre).
/// </summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}

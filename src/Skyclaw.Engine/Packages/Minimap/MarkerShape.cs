namespace Skyclaw.Engine.Packages.Minimap;

/// <summary>How a marker is drawn on the map when it has no icon of its own.</summary>
public enum MarkerShape
{
    Dot,
    Square,
    Diamond,

    /// <summary>A triangle pointing up (north, or ahead on a turning map).</summary>
    Triangle,
}

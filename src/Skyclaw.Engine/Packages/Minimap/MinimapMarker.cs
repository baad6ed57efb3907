using Skyclaw.Engine.Core;
using Skyclaw.Engine.UI;

namespace Skyclaw.Engine.Packages.Minimap;

/// <summary>
/// Puts its object on the minimap while the object is shown: a shape (or an icon) in a colour. Hiding the object
/// takes it off the map; <see cref="Minimap.RemoveMarker"/> removes the marker for good at the end of the frame.
/// </summary>
public sealed class MinimapMarker : Behaviour
{
    public Color Color { get; set; } = Color.White;

    public MarkerShape Shape { get; set; } = MarkerShape.Dot;

    /// <summary>A picture drawn instead of the shape (tinted by <see cref="Color"/>).</summary>
    public Sprite? Icon { get; set; }

    /// <summary>Width and height on the map, in reference units.</summary>
    public float Size { get; set; } = 22f;

    /// <summary>Keeps the marker on the rim, pointing the way, while its object is beyond the map's range
    /// (destinations, home); otherwise it disappears there.</summary>
    public bool ClampToEdge { get; set; }

    /// <summary>Every marker now on the map (a palette or a filter walks them).</summary>
    public static IReadOnlyList<MinimapMarker> Shown => MinimapMarkers.All;

    protected override void OnEnable() => MinimapMarkers.Register(this);

    protected override void OnDisable() => MinimapMarkers.Unregister(this);
}

using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.UI;

/// <summary>
/// Something drawn on a canvas. It is drawn and can take the pointer only while its object is active in the
/// hierarchy and the graphic itself is enabled. A graphic that is a raycast target stops the pointer from
/// reaching anything beneath it, whether or not a widget above it in the hierarchy takes the click.
/// </summary>
public abstract class Graphic : Behaviour
{
    private RectTransform? _rectTransform;

    /// <summary>Colour (and opacity) the graphic is drawn with; sprites are white so this tints them.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>False lets the pointer pass through (decorations, labels on buttons).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The state colour of the widget that uses this graphic; multiplies <see cref="Color"/> when drawn.</summary>
    public Color StateTint { get; internal set; } = Color.White;

    public RectTransform RectTransform => _rectTransform is { IsDestroyed: false } rt ? rt : _rectTransform = RectTransform.Of(GameObject);

    /// <summary>The colour drawn: <see cref="Color"/> times the widget's state tint.</summary>
    public Color DrawColor => Color * StateTint;

    protected override void Awake() => _ = RectTransform;
}

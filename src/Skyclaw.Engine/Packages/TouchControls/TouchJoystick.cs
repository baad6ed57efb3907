using Skyclaw.Engine.UI;

namespace Skyclaw.Engine.Packages.TouchControls;

/// <summary>
/// The on-screen movement stick: a round base that the pointer (mouse or finger) drags, with a knob that follows
/// it. Its <see cref="Value"/> feeds "Horizontal" (right positive) and "Vertical" (up positive). While its object is
/// hidden it is not a control: it reads zero and the keys stop steering too (see <see cref="TouchControls"/>).
/// </summary>
public sealed class TouchJoystick : Selectable
{
    private Vector2 _value;

    public TouchJoystick()
    {
        Navigable = false;
        PressedScale = 1f;
    }

    /// <summary>The knob moved inside the base; null for a stick without one.</summary>
    public RectTransform? Knob { get; set; }

    /// <summary>How far the knob travels from the centre, in reference units; 0 uses half the base's width.</summary>
    public float Radius { get; set; }

    /// <summary>The stick's tilt: each part −1 … 1, the whole no longer than 1.</summary>
    public Vector2 Value => _value;

    /// <summary>True while the pointer holds the stick.</summary>
    public bool IsHeld { get; private set; }

    protected override void OnEnable()
    {
        base.OnEnable();
        TouchControls.Register(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        TouchControls.Unregister(this);
        Release();
    }

    protected internal override void PointerDown(Vector2 position)
    {
        IsHeld = true;
        MoveTo(position);
    }

    protected internal override void PointerDrag(Vector2 position) => MoveTo(position);

    protected internal override void PointerUp(Vector2 position, bool click) => Release();

    /// <summary>The tilt for a pointer at <paramref name="position"/> (window pixels).</summary>
    public Vector2 TiltAt(Vector2 position)
    {
        var rect = RectTransform.GetScreenRect();
        float radius = RadiusPixels(rect);
        if (radius <= 0f)
        {
            return Vector2.Zero;
        }

        var offset = (position - rect.Center) / radius;
        if (offset.LengthSquared() > 1f)
        {
            offset = Vector2.Normalize(offset);
        }

        // The screen's y runs down; the stick's "Vertical" runs up.
        return new Vector2(offset.X, -offset.Y);
    }

    private void MoveTo(Vector2 position)
    {
        _value = TiltAt(position);
        PlaceKnob();
    }

    private void Release()
    {
        IsHeld = false;
        _value = Vector2.Zero;
        PlaceKnob();
    }

    private void PlaceKnob()
    {
        if (Knob is not { IsDestroyed: false } knob)
        {
            return;
        }

        float radius = Radius > 0f ? Radius : RectTransform.SizeDelta.X * 0.5f;
        knob.AnchoredPosition = new Vector2(_value.X, -_value.Y) * radius;
    }

    private float RadiusPixels(UiRect rect) => Radius > 0f ? Radius * RectTransform.UnitScale : rect.Width * 0.5f;
}

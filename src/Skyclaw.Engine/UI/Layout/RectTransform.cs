using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.UI;

/// <summary>
/// Places a UI object inside its parent's rectangle. The origin is the TOP-LEFT and y grows downwards, as on
/// the screen: an anchor of (0, 0) is the parent's top-left corner and (1, 1) its bottom-right one; a pivot of
/// (0, 0) is this rectangle's top-left corner; a positive <see cref="AnchoredPosition"/>.Y moves it down.
/// Offsets and sizes are in reference units (the canvas's 1920×1080 space, scaled to the window); the
/// transform's local X/Y scale scales the rectangle (and its children) about the pivot.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f);
    private readonly RectCache _cache = new();

    internal RectCache Cache => _cache;

    public Vector2 AnchorMin { get => _anchorMin; set => Set(ref _anchorMin, value); }

    public Vector2 AnchorMax { get => _anchorMax; set => Set(ref _anchorMax, value); }

    /// <summary>The point of this rectangle that sits at the anchored position, from (0, 0) top-left to (1, 1).</summary>
    public Vector2 Pivot { get => _pivot; set => Set(ref _pivot, value); }

    /// <summary>Offset of the pivot from the anchor point, in reference units (y down).</summary>
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Set(ref _anchoredPosition, value); }

    /// <summary>Size beyond the anchors' span, in reference units; the full size when both anchors coincide.</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set => Set(ref _sizeDelta, value); }

    /// <summary>The rectangle in window pixels (cached until something that can move it changes).</summary>
    public UiRect GetScreenRect() => _cache.Get(this).Rect;

    /// <summary>Window pixels per reference unit at this object (canvas scale times the local scales above it).</summary>
    public float UnitScale => _cache.Get(this).Unit;

    /// <summary>The size in reference units of this object's own space.</summary>
    public Vector2 Size
    {
        get
        {
            var c = _cache.Get(this);
            return c.Unit > 0f ? c.Rect.Size / c.Unit : Vector2.Zero;
        }
    }

    /// <summary>The rectangle transform of <paramref name="obj"/>, added if it has none.</summary>
    public static RectTransform Of(GameObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return obj.GetComponent<RectTransform>() ?? obj.AddComponent<RectTransform>();
    }

    /// <summary>Fills the parent, leaving <paramref name="inset"/> reference units free on every side.</summary>
    public RectTransform Stretch(float inset = 0f) => SetInsets(inset, inset, inset, inset);

    /// <summary>Fills the parent with the given free space on each side (reference units).</summary>
    public RectTransform SetInsets(float left, float top, float right, float bottom)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _pivot = new Vector2(0.5f);
        _sizeDelta = new Vector2(-(left + right), -(top + bottom));
        _anchoredPosition = new Vector2((left - right) * 0.5f, (top - bottom) * 0.5f);
        UiLayout.Invalidate();
        return this;
    }

    /// <summary>Anchors to a corner, edge or stretch layout; the pivot follows unless told otherwise.</summary>
    public RectTransform SetAnchor(AnchorPreset preset, bool setPivot = true)
    {
        var (min, max) = AnchorPresets.Anchors(preset);
        _anchorMin = min;
        _anchorMax = max;
        if (setPivot)
        {
            _pivot = AnchorPresets.Pivot(preset);
        }

        UiLayout.Invalidate();
        return this;
    }

    /// <summary>Anchors and pivots at a preset and sets the offset and size in one call.</summary>
    public RectTransform Place(AnchorPreset preset, Vector2 position, Vector2 size)
    {
        SetAnchor(preset);
        _anchoredPosition = position;
        _sizeDelta = size;
        UiLayout.Invalidate();
        return this;
    }

    private static void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }

        field = value;
        UiLayout.Invalidate();
    }

    /// <summary>Works out the rectangle inside the parent's, in pixels.</summary>
    internal (UiRect Rect, float Unit) Compute(UiRect parent, float parentUnit)
    {
        var pMin = parent.Position + (_anchorMin * parent.Size);
        var pMax = parent.Position + (_anchorMax * parent.Size);
        var size = pMax - pMin + (_sizeDelta * parentUnit);
        var pivotPoint = pMin + ((pMax - pMin) * _pivot) + (_anchoredPosition * parentUnit);
        var scale = Transform.LocalScale;
        var scaled = size * new Vector2(scale.X, scale.Y);
        var min = pivotPoint - (scaled * _pivot);
        // Children see one uniform unit; a non-uniform scale stretches only this rectangle.
        float unit = parentUnit * MathF.Sqrt(MathF.Abs(scale.X * scale.Y));
        return (new UiRect(min.X, min.Y, scaled.X, scaled.Y), unit);
    }
}

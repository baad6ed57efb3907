using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, set by dragging along its track or with the
/// arrow keys while focused. Its fill rectangle grows from the start of the track to the value and its handle
/// sits at the value; both are laid out by anchors inside their parents (the track).
/// </summary>
public sealed class Slider : Selectable
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;

    public Slider()
    {
        OnValueChanged = new UiEvent<float>(this);
        OnDragEnd = new UiEvent<float>(this);
    }

    /// <summary>Runs once for every change of the value, with the new value.</summary>
    public UiEvent<float> OnValueChanged { get; }

    /// <summary>Raised with the value when the pointer lets go of the slider (after a press or a drag).</summary>
    public UiEvent<float> OnDragEnd { get; }

    public float MinValue { get => _min; set => SetRange(value, _max); }

    public float MaxValue { get => _max; set => SetRange(_min, value); }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Value = _value;
        }
    }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>The value, kept inside the range (and whole when asked); setting a new one notifies the listeners.</summary>
    public float Value
    {
        get => _value;
        set
        {
            float v = Constrain(value);
            if (v == _value)
            {
                return;
            }

            _value = v;
            UpdateVisuals();
            OnValueChanged.Invoke(v);
        }
    }

    /// <summary>The value as a share of the range, 0 … 1.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0f : MathUtil.Clamp01((_value - _min) / (_max - _min));
        set => Value = MathUtil.Lerp(_min, _max, value);
    }

    /// <summary>How far one arrow key press moves the value; 0 means 1 for whole numbers, else a tenth of the range.</summary>
    public float KeyStep { get; set; }

    public RectTransform? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    private bool Horizontal => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;

    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.BottomToTop;

    /// <summary>Sets the value without calling the listeners (loading stored settings).</summary>
    public void SetValueWithoutNotify(float value)
    {
        _value = Constrain(value);
        UpdateVisuals();
    }

    /// <summary>
    /// The track, in pixels: the parent of the handle (so a dragged handle stays under the pointer), else of
    /// the fill, else the slider's own rectangle.
    /// </summary>
    public UiRect TrackRect()
    {
        var area = (_handleRect ?? _fillRect)?.Transform.Parent?.GameObject.GetComponent<RectTransform>();
        return (area ?? RectTransform).GetScreenRect();
    }

    /// <summary>The value at a point on the screen (the nearest end when outside the track).</summary>
    public float ValueAt(Vector2 point)
    {
        var track = TrackRect();
        float t = Horizontal
            ? (track.Width > 0f ? (point.X - track.X) / track.Width : 0f)
            : (track.Height > 0f ? (point.Y - track.Y) / track.Height : 0f);
        t = MathUtil.Clamp01(t);
        if (Reversed)
        {
            t = 1f - t;
        }

        return Constrain(MathUtil.Lerp(_min, _max, t));
    }

    protected internal override void PointerDown(Vector2 position) => Value = ValueAt(position);

    protected internal override void PointerDrag(Vector2 position) => Value = ValueAt(position);

    protected internal override void PointerUp(Vector2 position, bool click) => OnDragEnd.Invoke(_value);

    protected internal override bool Move(NavDirection direction)
    {
        bool along = Horizontal ? direction is NavDirection.Left or NavDirection.Right : direction is NavDirection.Up or NavDirection.Down;
        if (!along || !IsInteractable())
        {
            return false;
        }

        // Screen right and screen up increase the value unless the slider runs the other way.
        float sign = direction is NavDirection.Right or NavDirection.Up ? 1f : -1f;
        if (Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom)
        {
            sign = -sign;
        }

        float step = KeyStep > 0f ? KeyStep : _wholeNumbers ? 1f : (_max - _min) * 0.1f;
        Value = _value + (sign * MathF.Abs(step) * MathF.Sign(_max - _min == 0f ? 1f : _max - _min));
        return true;
    }

    private void SetRange(float min, float max)
    {
        _min = min;
        _max = max;
        Value = _value;
        UpdateVisuals();
    }

    private float Constrain(float v)
    {
        if (float.IsNaN(v))
        {
            v = _min;
        }

        float lo = MathF.Min(_min, _max);
        float hi = MathF.Max(_min, _max);
        v = Math.Clamp(v, lo, hi);
        if (!_wholeNumbers)
        {
            return v;
        }

        float whole = MathF.Round(v, MidpointRounding.AwayFromZero);
        // Stay inside the range when a whole number fits in it at all.
        return MathF.Ceiling(lo) <= MathF.Floor(hi) ? Math.Clamp(whole, MathF.Ceiling(lo), MathF.Floor(hi)) : whole;
    }

    /// <summary>Moves the fill's far edge and the handle to the value.</summary>
    private void UpdateVisuals()
    {
        float t = NormalizedValue;
        // Screen fractions: y runs down, so a value growing upwards sits at 1 - t.
        float at = Direction switch
        {
            SliderDirection.RightToLeft or SliderDirection.BottomToTop => 1f - t,
            _ => t,
        };
        bool fromEnd = Direction is SliderDirection.RightToLeft or SliderDirection.BottomToTop;
        if (_fillRect is not null)
        {
            float lo = fromEnd ? at : 0f;
            float hi = fromEnd ? 1f : at;
            _fillRect.AnchorMin = Horizontal ? new Vector2(lo, _fillRect.AnchorMin.Y) : new Vector2(_fillRect.AnchorMin.X, lo);
            _fillRect.AnchorMax = Horizontal ? new Vector2(hi, _fillRect.AnchorMax.Y) : new Vector2(_fillRect.AnchorMax.X, hi);
        }

        if (_handleRect is not null)
        {
            _handleRect.AnchorMin = Horizontal ? new Vector2(at, _handleRect.AnchorMin.Y) : new Vector2(_handleRect.AnchorMin.X, at);
            _handleRect.AnchorMax = Horizontal ? new Vector2(at, _handleRect.AnchorMax.Y) : new Vector2(_handleRect.AnchorMax.X, at);
        }
    }
}

using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.UI;

/// <summary>
/// The root of a screen-space UI: its object covers the window and everything under it is laid out in a
/// reference space (1920×1080 by default) scaled to the window. Canvases draw by <see cref="SortOrder"/>,
/// then in creation order; inside one canvas, parents draw before children and siblings in order. A canvas
/// under another canvas is laid out and drawn as part of its parent.
/// </summary>
public sealed class Canvas : Component
{
    private static int _created;
    private Vector2 _referenceResolution = new(1920f, 1080f);
    private CanvasScaleMode _scaleMode = CanvasScaleMode.ShrinkToFit;
    private float _match = 0.5f;
    private float _constantScale = 1f;
    private int _sortOrder;

    public Canvas() => CreationIndex = ++_created;

    internal int CreationIndex { get; }

    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            if (value.X <= 0f || value.Y <= 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A reference resolution needs a positive width and height.");
            }

            _referenceResolution = value;
            UiLayout.Invalidate();
        }
    }

    public CanvasScaleMode ScaleMode
    {
        get => _scaleMode;
        set
        {
            _scaleMode = value;
            UiLayout.Invalidate();
        }
    }

    /// <summary>For <see cref="CanvasScaleMode.MatchWidthOrHeight"/>: 0 follows the width, 1 the height.</summary>
    public float Match
    {
        get => _match;
        set
        {
            _match = MathUtil.Clamp01(value);
            UiLayout.Invalidate();
        }
    }

    /// <summary>For <see cref="CanvasScaleMode.ConstantPixelSize"/>: window pixels per reference unit.</summary>
    public float ConstantScale
    {
        get => _constantScale;
        set
        {
            _constantScale = value > 0f ? value : 1f;
            UiLayout.Invalidate();
        }
    }

    /// <summary>Higher orders draw later (on top) and take the pointer first.</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            _sortOrder = value;
            UiSystem.Current.CanvasOrderChanged();
        }
    }

    /// <summary>False keeps keyboard and gamepad focus away from this canvas's widgets (a gameplay HUD).</summary>
    public bool KeyboardNavigation { get; set; } = true;

    /// <summary>Window pixels per reference unit for the current window size.</summary>
    public float ScaleFactor
    {
        get
        {
            float w = Math.Max(1, Screen.Width) / _referenceResolution.X;
            float h = Math.Max(1, Screen.Height) / _referenceResolution.Y;
            return _scaleMode switch
            {
                CanvasScaleMode.MatchWidthOrHeight => MathF.Pow(2f, MathUtil.Lerp(MathF.Log2(w), MathF.Log2(h), _match)),
                CanvasScaleMode.ConstantPixelSize => _constantScale,
                _ => MathF.Min(w, h),
            };
        }
    }

    /// <summary>The window's size in reference units.</summary>
    public Vector2 Size => new Vector2(Math.Max(1, Screen.Width), Math.Max(1, Screen.Height)) / ScaleFactor;

    /// <summary>True unless another canvas sits above this one in the hierarchy.</summary>
    public bool IsRoot
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<Canvas>() is not null)
                {
                    return false;
                }
            }

            return true;
        }
    }

    internal override void InvokeAwake()
    {
        RectTransform.Of(GameObject);
        UiSystem.Current.Register(this);
    }

    internal override void InvokeDestroy() => UiSystem.Current.Unregister(this);
}

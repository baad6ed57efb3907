using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.UI;

/// <summary>
/// A widget the player can use: it has an interactable flag, a target graphic tinted by its state (normal,
/// highlighted, pressed, disabled; blended in real time so menus work while the game is paused) and it can
/// hold the keyboard focus. A widget that is not interactable takes no clicks, but its raycast-target graphic
/// still stops the pointer from reaching what lies beneath.
/// </summary>
public abstract class Selectable : Behaviour
{
    private Graphic? _targetGraphic;
    private RectTransform? _rectTransform;
    private Color _tint = Color.White;
    private Color _tintFrom = Color.White;
    private float _scale = 1f;
    private float _scaleFrom = 1f;
    private float _fade;
    private bool _snap = true;
    private SelectionState _shownState;
    private float _pressFlash;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by the state; the graphic on the same object when not set.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic is { IsDestroyed: false } g ? g : _targetGraphic = GetComponent<Graphic>();
        set
        {
            // The graphic left behind goes back to its own colour.
            if (_targetGraphic is not null && _targetGraphic != value)
            {
                _targetGraphic.StateTint = Color.White;
            }

            _targetGraphic = value;
        }
    }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>Visual size while pressed (1 = no change); the subtree is drawn scaled about its centre.</summary>
    public float PressedScale { get; set; } = 0.95f;

    /// <summary>Visual size while highlighted.</summary>
    public float HighlightedScale { get; set; } = 1f;

    /// <summary>False keeps keyboard and gamepad focus away from this widget.</summary>
    public bool Navigable { get; set; } = true;

    public SelectionState State => _shownState;

    public bool IsHovered { get; internal set; }

    /// <summary>True while the pointer button that went down on this widget is held.</summary>
    public bool IsPressed { get; internal set; }

    public bool IsSelected => UiSystem.Current.Selected == this;

    public RectTransform RectTransform => _rectTransform is { IsDestroyed: false } rt ? rt : _rectTransform = RectTransform.Of(GameObject);

    /// <summary>The walk that last saw this widget shown, and where the pointer targets after its subtree began.</summary>
    internal int WalkPass { get; set; }

    internal int WalkHitsEnd { get; set; }

    /// <summary>The current visual scale (for drawing).</summary>
    internal float VisualScale => _scale;

    /// <summary>Usable now: interactable, enabled and shown, and no group above forbids it.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    /// <summary>Gives this widget the keyboard focus.</summary>
    public void Select() => UiSystem.Current.Select(this);

    /// <summary>The pointer went down on this widget.</summary>
    protected internal virtual void PointerDown(Vector2 position)
    {
    }

    /// <summary>The pointer moved while held after going down on this widget.</summary>
    protected internal virtual void PointerDrag(Vector2 position)
    {
    }

    /// <summary>The pointer was released; <paramref name="click"/> when it is still over this widget.</summary>
    protected internal virtual void PointerUp(Vector2 position, bool click)
    {
    }

    /// <summary>Enter, Space or the gamepad's South button while focused.</summary>
    protected internal virtual void Submit()
    {
    }

    /// <summary>An arrow key while focused; true if the widget used it (a slider moves) instead of moving focus.</summary>
    protected internal virtual bool Move(NavDirection direction) => false;

    /// <summary>Shows the pressed state briefly, for presses that come from keys.</summary>
    internal void FlashPressed() => _pressFlash = Math.Max(Colors.FadeDuration, 0.08f) + 0.05f;

    protected override void Awake() => _ = RectTransform;

    protected override void OnEnable()
    {
        _snap = true;
        UiSystem.Current.Register(this);
    }

    protected override void OnDisable()
    {
        IsHovered = false;
        IsPressed = false;
        UiSystem.Current.Unregister(this);
    }

    /// <summary>Works out the state and moves the tint and scale towards it (real time).</summary>
    internal void UpdateVisuals(float unscaledDelta, bool focusVisible)
    {
        _pressFlash = Math.Max(0f, _pressFlash - unscaledDelta);
        var state = !IsInteractable() ? SelectionState.Disabled
            : (IsPressed && IsHovered) || _pressFlash > 0f ? SelectionState.Pressed
            : IsHovered || (IsSelected && focusVisible) ? SelectionState.Highlighted
            : SelectionState.Normal;
        if (state != _shownState || _snap)
        {
            _shownState = state;
            _tintFrom = _tint;
            _scaleFrom = _scale;
            _fade = _snap ? float.MaxValue : 0f;
            _snap = false;
        }

        _fade += unscaledDelta;
        float t = Colors.FadeDuration <= 0f ? 1f : _fade / Colors.FadeDuration;
        _tint = Color.Lerp(_tintFrom, Colors.For(state), t);
        float targetScale = state switch
        {
            SelectionState.Pressed => PressedScale,
            SelectionState.Highlighted => HighlightedScale,
            _ => 1f,
        };
        _scale = MathUtil.Lerp(_scaleFrom, targetScale, t);
        if (TargetGraphic is { } g)
        {
            g.StateTint = _tint;
        }
    }
}

using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.UI;

/// <summary>
/// The UI of one world: its canvases and widgets, the pointer and keyboard dispatch that runs once per frame
/// after the fixed steps (before Update), and the draw list the backend reads.
/// </summary>
public sealed class UiSystem
{
    private static readonly Comparison<Canvas> CanvasOrder = static (a, b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.CreationIndex.CompareTo(b.CreationIndex);

    private readonly List<Canvas> _canvases = [];
    private readonly List<Selectable> _live = [];
    private readonly UiTreeWalker _walker = new();
    private readonly PointerDispatcher _pointer = new();
    private readonly KeyboardDispatcher _keys = new();
    private bool _canvasesUnsorted;
    private bool _capturing;
    private long _captureEndedFrame = -1;

    /// <summary>The UI of the running world.</summary>
    public static UiSystem Current { get; private set; } = new();

    /// <summary>Raised by Esc or the gamepad's East button, unless an input field used the key to close.</summary>
    public event Action? BackPressed;

    /// <summary>Raised after any button's click listeners ran (menus play their click sound from here).</summary>
    public event Action<Button>? ButtonClicked;

    /// <summary>True when the pointer was over a pointer target of the UI at this frame's dispatch.</summary>
    public bool PointerOverUi => _pointer.OverUi;

    /// <summary>The usable widget under the pointer.</summary>
    public Selectable? Hovered => _pointer.Hovered;

    /// <summary>The widget with the keyboard focus.</summary>
    public Selectable? Selected { get; private set; }

    /// <summary>True while the focus came from keys or a gamepad; the focus outline is drawn only then.</summary>
    public bool FocusVisible { get; set; }

    /// <summary>True while something takes every key raw (a binding waiting for its key), and through the rest of
    /// the frame in which that ended: the key that ends a capture (Esc cancelling it) belongs to the capture alone,
    /// never to a panel's back key, a shortcut or the game's actions.</summary>
    public bool KeysCaptured => _capturing || Time.FrameCount == _captureEndedFrame;

    /// <summary>The input field being typed into, if any.</summary>
    public InputField? FocusedField { get; private set; }

    /// <summary>The world's canvases (those that have been shown at least once) in drawing order.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortCanvases();
            return _canvases;
        }
    }

    /// <summary>Starts a fresh UI for a new world and adds its pass to the loop.</summary>
    public static void Install(EngineLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        Current = new UiSystem();
        loop.AddSystem(FramePhase.Ui, Current.Run);
    }

    /// <summary>True when a pointer target of the UI lies under <paramref name="point"/> (window pixels).</summary>
    public bool IsPointerOverUi(Vector2 point) => _walker.HitAt(point) is not null;

    /// <summary>True when the widget was shown by the last pass and nothing drawn over it covers its centre.</summary>
    public bool IsUncovered(Selectable selectable) => _walker.IsUncovered(selectable);

    public void Select(Selectable? selectable)
    {
        if (selectable is { IsDestroyed: true })
        {
            selectable = null;
        }

        if (FocusedField is not null && FocusedField != selectable)
        {
            FocusField(null);
        }

        Selected = selectable;
    }

    public void BeginKeyCapture() => _capturing = true;

    public void EndKeyCapture()
    {
        if (_capturing)
        {
            _capturing = false;
            _captureEndedFrame = Time.FrameCount;
        }
    }

    /// <summary>One frame of dispatch: pointer first, then keys, then the widgets' state colours.</summary>
    public void Run()
    {
        _walker.Walk(Canvases, false, null, null);
        _pointer.Run(this, _walker, _live);
        _keys.Run(this, _walker, Time.UnscaledDeltaTime);
        for (int i = 0; i < _live.Count; i++)
        {
            _live[i].UpdateVisuals(Time.UnscaledDeltaTime, FocusVisible);
        }
    }

    /// <summary>Walks the canvases as they are now and returns what to draw, back to front.</summary>
    public UiDrawList BuildDrawList()
    {
        var outlined = FocusVisible && FocusedField is null ? Selected : null;
        _walker.Walk(Canvases, true, outlined, FocusedField);
        return _walker.DrawList;
    }

    internal void FocusField(InputField? field)
    {
        var old = FocusedField;
        if (old == field)
        {
            return;
        }

        FocusedField = field;
        if (field is not null)
        {
            Selected = field;
        }

        old?.EndEdit();
    }

    internal void RaiseBack() => Raise(BackPressed, "back");

    internal void RaiseClicked(Button button)
    {
        var handlers = ButtonClicked;
        if (handlers is null)
        {
            return;
        }

        try
        {
            handlers(button);
        }
        catch (Exception e)
        {
            Log.Error($"{button}: a click handler failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        }
    }

    internal void Register(Canvas canvas)
    {
        _canvases.Add(canvas);
        _canvasesUnsorted = true;
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    internal void CanvasOrderChanged() => _canvasesUnsorted = true;

    internal void Register(Selectable s) => _live.Add(s);

    internal void Unregister(Selectable s)
    {
        _live.Remove(s);
        if (Selected == s)
        {
            Selected = null;
        }
    }

    /// <summary>Calls each handler on its own, so one that throws does not keep the others from running.</summary>
    private static void Raise(Action? handlers, string what)
    {
        if (handlers is null)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action)handler)();
            }
            catch (Exception e)
            {
                Log.Error($"UI {what} handler failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            }
        }
    }

    private void SortCanvases()
    {
        if (_canvasesUnsorted)
        {
            _canvases.Sort(CanvasOrder);
            _canvasesUnsorted = false;
        }
    }
}

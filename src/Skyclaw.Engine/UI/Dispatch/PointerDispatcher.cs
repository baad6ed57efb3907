using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.UI;

/// <summary>
/// The pointer's side of the UI: which widget it is over, presses, drags and clicks. A press goes to the
/// widget of the top-most pointer target under the pointer; a click needs the release over that same widget.
/// </summary>
internal sealed class PointerDispatcher
{
    private Selectable? _pressed;

    public Selectable? Hovered { get; private set; }

    public bool OverUi { get; private set; }

    public Selectable? Pressed => _pressed;

    public void Run(UiSystem ui, UiTreeWalker walker, IReadOnlyList<Selectable> live)
    {
        var point = Input.PointerPosition;
        var hit = walker.HitAt(point);
        OverUi = hit is not null;
        var owner = hit?.Owner;
        Hovered = owner is not null && owner.IsInteractable() ? owner : null;
        for (int i = 0; i < live.Count; i++)
        {
            live[i].IsHovered = live[i] == Hovered;
        }

        if (_pressed is not null && !_pressed.IsActiveAndEnabled)
        {
            _pressed.IsPressed = false;
            _pressed = null;
        }

        if (Input.GetMouseButtonDown(MouseButton.Left))
        {
            Press(ui, point);
        }
        else if (_pressed is not null && Input.GetMouseButton(MouseButton.Left))
        {
            if (_pressed.IsInteractable())
            {
                _pressed.PointerDrag(point);
            }
        }

        if (_pressed is not null && !Input.GetMouseButton(MouseButton.Left))
        {
            var released = _pressed;
            released.IsPressed = false;
            _pressed = null;
            released.PointerUp(point, Hovered == released);
        }
    }

    private void Press(UiSystem ui, Vector2 point)
    {
        var target = Hovered;
        if (ui.FocusedField is { } field && field != target)
        {
            field.Unfocus();
        }

        if (target is null)
        {
            return;
        }

        ui.FocusVisible = false;
        if (target is Slider or InputField)
        {
            ui.Select(target);
        }

        _pressed = target;
        target.IsPressed = true;
        target.PointerDown(point);
    }
}

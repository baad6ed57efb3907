using Skyclaw.Engine.Core;
using Skyclaw.Engine.UI;

namespace Skyclaw.Engine.Packages.TouchControls;

/// <summary>
/// Follows the pointer for turning: a left-button drag that began on the right half of the screen away from
/// every widget, or any movement while the right button is held (unless the bindings give that button to
/// something else). The rate it reports turns the body by the same angle for the same drag whatever the frame
/// rate: pixels per second, times degrees per pixel, times the physics step.
/// </summary>
internal sealed class TurnTracker
{
    private const float ReferenceHeight = 1080f;

    public bool Dragging { get; private set; }

    public void Reset() => Dragging = false;

    /// <summary>Runs once per frame after the UI's dispatch, so "over a widget" is this frame's answer.</summary>
    public void Track()
    {
        if (Input.GetMouseButtonDown(MouseButton.Left))
        {
            var p = Input.PointerPosition;
            Dragging = p.X >= Screen.Width * 0.5f && !UiSystem.Current.IsPointerOverUi(p);
        }
        else if (!Input.GetMouseButton(MouseButton.Left))
        {
            Dragging = false;
        }
    }

    /// <summary>Degrees per physics step from this frame's pointer movement (0 when nothing turns).</summary>
    public float DragRate()
    {
        bool leftDrag = Dragging && Input.GetMouseButton(MouseButton.Left);
        bool rightLook = TouchControls.Bindings.RightButtonTurns
            && Input.GetMouseButton(MouseButton.Right) && !Input.GetMouseButtonDown(MouseButton.Right);
        float frame = Time.UnscaledDeltaTime;
        if ((!leftDrag && !rightLook) || frame <= 0f)
        {
            return 0f;
        }

        float pixels = Input.PointerDelta.X * ReferenceHeight / Math.Max(1, Screen.Height);
        return pixels / frame * Time.FixedDeltaTime * TouchControls.DragDegreesPerPixel;
    }
}

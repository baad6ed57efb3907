using Skyclaw.Engine.UI;

namespace Skyclaw.Game;

/// <summary>Puts the keyboard into <see cref="Field"/> each time this object is shown, so a dialog that asks for
/// text can be typed into at once.</summary>
public sealed class FocusWhenShown : Behaviour
{
    public InputField? Field;

    protected override void OnEnable() => StartCoroutine(FocusNextFrame());

    private IEnumerator FocusNextFrame()
    {
        // The field registers itself with the UI as it is shown; it can take the focus from the next frame on.
        yield return null;
        Field?.Focus();
    }
}

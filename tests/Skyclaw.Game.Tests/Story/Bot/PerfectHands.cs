using Skyclaw.Engine.Packages.TouchControls;
using Skyclaw.Engine.UI;

namespace Skyclaw.Game.Tests.Story.Bot;

/// <summary>The perfect bots' hands: exact analogue axes every frame and taps that land at once.</summary>
public sealed class PerfectHands : IBotHands
{
    private const float MaxTurn = 3f;

    public void Steer(float forward, float error, float gain)
    {
        // The stick and the turn, but only while the game shows its controls (the player can steer then only).
        bool shown = TouchControls.ControlsShown;
        TouchControls.SetAxis(TouchControls.Vertical, shown ? forward : 0f);
        TouchControls.SetAxis(TouchControls.Horizontal, 0f);
        TouchControls.SetAxis(TouchControls.MouseX, shown ? Math.Clamp(error * gain, -MaxTurn, MaxTurn) : 0f);
    }

    public bool Press(Button button) => button.GameObject.ActiveInHierarchy && button.Press();

    public void SetAltitude(Slider slider, float value) => slider.Value = value;
}

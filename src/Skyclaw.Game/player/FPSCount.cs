using Skyclaw.Engine.UI;

namespace Skyclaw.Game;

/// <summary>The frame-rate label: the rate of the last frame, in whole frames per second of real time.</summary>
public sealed class FPSCount : Behaviour
{
    public Label? FPS;

    public int avgFrameRate;

    protected override void Update()
    {
        float seconds = Time.UnscaledDeltaTime;
        if (seconds > 0f)
        {
            avgFrameRate = (int)(1f / seconds);
        }
    }

    protected override void FixedUpdate()
    {
        if (FPS is not null)
        {
            FPS.Text = avgFrameRate + " FPS";
        }
    }
}

using Skyclaw.Engine.Storage;
using Skyclaw.Engine.UI;

namespace Skyclaw.Game.Scenes.Hud;

/// <summary>
/// Until the countdown starts (the start panel is confirmed), shows on the timer the time the run will start
/// with rather than a blank "00 : 00"; the countdown takes the label over from then on.
/// </summary>
public sealed class HudTimerPreview : Behaviour
{
    /// <summary>A free roam always starts with five minutes on the clock.</summary>
    public const float FreeRoamSeconds = 300f;

    public Label? Text;

    private int _shownSecond = -1;

    /// <summary>The seconds the coming run starts with: the free roam's five minutes, else what the level set.</summary>
    public static float StartingSeconds() =>
        PlayerPrefs.GetInt("ModeToPlay") == 1 ? FreeRoamSeconds : Math.Max(0f, TimeManager.TotalTime);

    protected override void LateUpdate()
    {
        if (TimeManager.IstimeStart)
        {
            // From here the countdown writes the label, and after the run it must keep what the run left.
            Enabled = false;
            return;
        }

        int second = (int)StartingSeconds();
        if (Text is null || second == _shownSecond)
        {
            return;
        }

        _shownSecond = second;
        Text.Text = TimeManager.ConvertTime(second);
    }
}

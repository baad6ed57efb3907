using Skyclaw.Engine.UI;

namespace Skyclaw.Game.Scenes.Hud;

/// <summary>The line under the level-failed panel's reward that says why the level was lost, written each time
/// the panel shows.</summary>
public sealed class FailReasonLine : Behaviour
{
    public const string Killed = "Your animal was killed";
    public const string TimeUp = "Time ran out";

    public Label? Line { get; set; }

    public static string Reason()
    {
        if (BlendTreeController.Instance is { IsDestroyed: false } player && player.GetComponent<Kavo_Health>() is { isdead: true })
        {
            return Killed;
        }

        return TimeManager.TotalTime <= 0f ? TimeUp : string.Empty;
    }

    protected override void OnEnable()
    {
        if (Line is not null)
        {
            Line.Text = Reason();
        }
    }
}

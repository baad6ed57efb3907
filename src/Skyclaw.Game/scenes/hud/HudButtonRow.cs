namespace Skyclaw.Game.Scenes.Hud;

/// <summary>Spreads the shown buttons of a row evenly about its centre, so a hidden one (the next level on the
/// last level) leaves no gap.</summary>
public sealed class HudButtonRow : Behaviour
{
    /// <summary>Distance between the centres of neighbouring buttons, in reference units.</summary>
    public float Step = 340f;

    protected override void LateUpdate()
    {
        int shown = 0;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            shown += Transform.GetChild(i).GameObject.ActiveSelf ? 1 : 0;
        }

        float x = -(shown - 1) * Step * 0.5f;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if (child.ActiveSelf && child.GetComponent<Engine.UI.RectTransform>() is { } rect)
            {
                rect.AnchoredPosition = rect.AnchoredPosition with { X = x };
                x += Step;
            }
        }
    }
}

using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Hud;

namespace Skyclaw.Game.Settings;

/// <summary>Makes the HUD's key tags follow the bindings: each button's tag, the stick's and the height slider's.</summary>
public static class HudKeyTags
{
    public static void Attach(HudWidgets w)
    {
        ArgumentNullException.ThrowIfNull(w);
        Badge(w.Claw, GameAction.Claw);
        Badge(w.Fire, GameAction.Fire);
        Badge(w.Jump, GameAction.Jump);
        Badge(w.Fly, GameAction.FlyLand);
        Badge(w.Eat, GameAction.Eat);
        Badge(w.Drink, GameAction.Drink);
        Follow(w.JoyStick.Transform.Find("Keys"), BindingLabel.Movement);
        Follow(w.FlyingSlider.Transform.Find("Keys"), BindingLabel.Actions(GameAction.AltitudeUp, GameAction.AltitudeDown));
    }

    /// <summary>Makes the key tag of a button built with a key badge follow an action's bindings.</summary>
    public static void Badge(Component button, GameAction action)
    {
        var badge = button.Transform.Find("Key");
        Follow(badge?.Find("Text"), BindingLabel.Actions(action), badge is null ? null : RectTransform.Of(badge.GameObject));
    }

    /// <summary>Makes a label's text follow the bindings through <paramref name="format"/>.</summary>
    public static void Follow(Transform? text, Func<ControlsSettings, bool, string> format, RectTransform? badge = null)
    {
        if (text?.GameObject.GetComponent<Label>() is not { } label)
        {
            Log.Warn($"HUD: a key tag was not found under {text?.Parent?.Name ?? "a control"}; it keeps its fixed text");
            return;
        }

        var follow = label.GameObject.AddComponent<BindingLabel>();
        follow.Label = label;
        follow.Format = format;
        follow.Badge = badge;
        follow.Refresh();
    }
}

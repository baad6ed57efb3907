using Skyclaw.Engine.Packages.TouchControls;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Hud;
using Skyclaw.Game.Scenes.Ui;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Content.Levels;

/// <summary>
/// The tutorial's own controls, where the HUD's usually are: the joystick with a pointing hand at the bottom
/// left, and at the bottom right the claw, fire, jump, fly and eat buttons, each with the ring that highlights
/// it when it is the one to press. Everything starts hidden; each button answers its action's bindings and
/// carries their key tag, as the HUD's buttons do.
/// </summary>
internal static class TutorialControls
{
    private static readonly Color ClawColor = Color.FromHex("#e0662c");
    private static readonly Color FireColor = Color.FromHex("#d93a2b");
    private static readonly Color JumpColor = Color.FromHex("#4aa3df");
    private static readonly Color FlyColor = Color.FromHex("#8e5bd6");
    private static readonly Color FoodColor = Color.FromHex("#b5651d");

    /// <remarks>The buttons and the stick sit where the HUD's own do from level 2 on, so the tutorial teaches the
    /// places the player will use, and they keep clear of the minimap and the banner at every scale as those do.</remarks>
    public static void Build(Transform canvas, TutorialWidgets w)
    {
        BuildJoystick(canvas, w);
        var group = UiBuild.Fill(canvas, "TutorialAttckButtons", 0f, active: false);
        w.AttackButtons = group.GameObject;
        (w.Claw, w.ClawRing) = Action(group.Transform, "ClawAttackButton", Icon.ClawMarks, ClawColor, new Vector2(130f, 130f), 180f, GameAction.Claw);
        (w.Fire, w.FireRing) = Action(group.Transform, "FireButton", Icon.Flame, FireColor, new Vector2(320f, 176f), 124f, GameAction.Fire);
        (w.Jump, w.JumpRing) = Action(group.Transform, "JumpButton", Icon.JumpArrow, JumpColor, new Vector2(130f, 330f), 124f, GameAction.Jump);
        (w.Fly, w.FlyRing) = Action(group.Transform, "FlyButton", Icon.Wings, FlyColor, new Vector2(320f, 330f), 124f, GameAction.FlyLand);
        (w.Eat, _) = Action(group.Transform, "EatButton", Icon.Eat, FoodColor, new Vector2(490f, 176f), 110f, GameAction.Eat);
        group.GameObject.AddComponent<TutorialKeys>().Buttons =
            [(w.Claw, GameAction.Claw), (w.Fire, GameAction.Fire), (w.Jump, GameAction.Jump), (w.Fly, GameAction.FlyLand), (w.Eat, GameAction.Eat)];
    }

    private static void BuildJoystick(Transform canvas, TutorialWidgets w)
    {
        var stick = Centred(canvas, "Joystick", AnchorPreset.BottomLeft, new Vector2(175f, 200f), 260f);
        var face = UiBuild.Image(stick, SpriteFactory.Circle(256), UiPalette.Night.WithAlpha(0.35f), raycastTarget: true);
        UiBuild.Image(UiBuild.Fill(stick.Transform, "Rim"), SpriteFactory.Ring(256, 0.05f), UiPalette.Paper.WithAlpha(0.7f));
        var knob = UiBuild.Node(stick.Transform, "Knob", AnchorPreset.Center, Vector2.Zero, new Vector2(114f));
        UiBuild.Image(knob, SpriteFactory.Circle(128), UiPalette.Paper.WithAlpha(0.92f));
        UiBuild.Icon(knob.Transform, "Paw", Icon.Paw, UiPalette.Orange, AnchorPreset.Center, Vector2.Zero, 78f);
        var joystick = stick.GameObject.AddComponent<TouchJoystick>();
        joystick.Knob = knob;
        joystick.TargetGraphic = face;
        joystick.Radius = 100f;
        stick.GameObject.SetActive(false);
        w.Joystick = stick.GameObject;

        var hand = Centred(canvas, "JoyStickHandImage", AnchorPreset.BottomLeft, new Vector2(330f, 290f), 130f);
        UiBuild.Image(hand, Icons.Get(Icon.Hand, 256), UiPalette.Paper).PreserveAspect = true;
        hand.GameObject.AddComponent<TutorialPointer>();
        hand.GameObject.SetActive(false);
        w.Hand = hand.GameObject;
    }

    /// <summary>A round action button centred <paramref name="fromCorner"/> in from the bottom right, hidden, with its highlight ring.</summary>
    private static (Button Button, GameObject Ring) Action(Transform parent, string name, Icon icon, Color color, Vector2 fromCorner, float size, GameAction action)
    {
        var button = UiButtons.Round(parent, name, icon, ButtonStyle.Primary, AnchorPreset.BottomRight, Vector2.Zero, size);
        button.RectTransform.Pivot = new Vector2(0.5f);
        button.RectTransform.AnchoredPosition = -fromCorner;
        button.GetComponent<Image>()!.Color = color;
        button.Navigable = false;
        HudLayout.KeyBadge(button.Transform, KeyNames.Tag(GameSettings.Current.Controls, false, action), size);
        HudKeyTags.Badge(button, action);
        button.GameObject.SetActive(false);

        var ring = Centred(parent, name + "Circle", AnchorPreset.BottomRight, fromCorner, size * 1.35f);
        UiBuild.Image(ring, SpriteFactory.Ring(256, 0.07f), UiPalette.Gold);
        ring.GameObject.AddComponent<TutorialPointer>().Pulse = true;
        ring.GameObject.SetActive(false);
        return (button, ring.GameObject);
    }

    private static RectTransform Centred(Transform parent, string name, AnchorPreset corner, Vector2 fromCorner, float size)
    {
        var rect = UiBuild.Node(parent, name, corner, Vector2.Zero, new Vector2(size));
        rect.Pivot = new Vector2(0.5f);
        var anchor = rect.AnchorMin;
        // Keeps the offset pointing inwards from any corner by negating an axis only where the
        // anchor lies past the middle. With an anchor of (0, 1), an offset of (250, 250) becomes
        // (250, -250).
        rect.AnchoredPosition = new Vector2(anchor.X > 0.5f ? -fromCorner.X : fromCorner.X, anchor.Y > 0.5f ? -fromCorner.Y : fromCorner.Y);
        return rect;
    }
}

using Skyclaw.Engine.Packages.TouchControls;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Ui;

namespace Skyclaw.Game.Scenes.Hud;

/// <summary>
/// The on-screen controls: the movement stick at the bottom left; at the bottom right the claw, fire, jump and
/// fly buttons with their cooldown sweeps, the eat and drink buttons (shown only where there is food or water)
/// and the altitude slider (shown only in flight, when the attack buttons are hidden). Each button names its key.
/// Everything fits the smallest canvas (1280×720) below the minimap, clear of a bottom banner: only the
/// right-hand 320 units and the band above the banner's top edge are free of it.
/// </summary>
internal static class HudControls
{
    public const float SliderMin = 8f;
    public const float SliderMax = 140f;
    public const float SliderStart = 40f;

    private static readonly Color ClawColor = Color.FromHex("#e0662c");
    private static readonly Color FireColor = Color.FromHex("#d93a2b");
    private static readonly Color JumpColor = Color.FromHex("#4aa3df");
    private static readonly Color FlyColor = Color.FromHex("#8e5bd6");
    private static readonly Color FoodColor = Color.FromHex("#b5651d");
    private static readonly Color WaterColor = Color.FromHex("#2bb3c8");

    public static void Build(Transform hud, HudWidgets w)
    {
        BuildJoystick(hud, w);
        var ability = UiBuild.Fill(hud, "AbilityButtons", 0f, active: false).GameObject;
        w.AbilityButtons = ability;
        var attack = UiBuild.Fill(ability.Transform, "AttackButtons").GameObject;
        w.AttackButtons = attack;
        (w.Claw, w.ClawFill) = Action(attack.Transform, "ClawButton", Icon.ClawMarks, ClawColor, new Vector2(130f, 130f), 180f, "J");
        (w.Fire, w.FireFill) = Action(attack.Transform, "FireButton", Icon.Flame, FireColor, new Vector2(320f, 176f), 124f, "K");
        (w.Jump, w.JumpFill) = Action(attack.Transform, "JumpButton", Icon.JumpArrow, JumpColor, new Vector2(130f, 330f), 124f, "SPACE");
        BuildFly(ability.Transform, w);
        (w.Eat, _) = Action(ability.Transform, "EatButton", Icon.Eat, FoodColor, new Vector2(490f, 176f), 110f, "F");
        w.Eat.GameObject.SetActive(false);
        (w.Drink, _) = Action(ability.Transform, "DrinkButton", Icon.WaterDrop, WaterColor, new Vector2(640f, 176f), 110f, "R");
        w.Drink.GameObject.SetActive(false);
        BuildSlider(ability.Transform, w);
    }

    private static void BuildJoystick(Transform hud, HudWidgets w)
    {
        var stick = HudLayout.Centred(hud, "JoyStick", AnchorPreset.BottomLeft, new Vector2(175f, 200f), new Vector2(260f), active: false);
        var face = UiBuild.Image(stick, SpriteFactory.Circle(256), UiPalette.Night.WithAlpha(0.35f), raycastTarget: true);
        UiBuild.Image(UiBuild.Fill(stick.Transform, "Rim"), SpriteFactory.Ring(256, 0.05f), UiPalette.Paper.WithAlpha(0.7f));
        var knob = UiBuild.Node(stick.Transform, "Knob", AnchorPreset.Center, Vector2.Zero, new Vector2(114f));
        UiBuild.Image(knob, SpriteFactory.Circle(128), UiPalette.Paper.WithAlpha(0.92f));
        UiBuild.Icon(knob.Transform, "Paw", Icon.Paw, UiPalette.Orange, AnchorPreset.Center, Vector2.Zero, 64f);
        var joystick = stick.GameObject.AddComponent<TouchJoystick>();
        joystick.Knob = knob;
        joystick.TargetGraphic = face;
        joystick.Radius = 98f;
        var hint = UiBuild.Text(stick.Transform, "Keys", "WASD", 26f, UiPalette.Paper, AnchorPreset.TopCenter, new Vector2(0f, -44f), new Vector2(200f, 40f), TextAnchor.MiddleCenter, bold: true);
        hint.Effect = TextEffect.Outline;
        hint.EffectColor = UiPalette.Outline.WithAlpha(0.7f);
        w.JoyStick = stick.GameObject;
        w.Stick = joystick;
    }

    /// <summary>The fly button's own image is its picture (wings on the ground, a landing arrow in the air).</summary>
    private static void BuildFly(Transform parent, HudWidgets w)
    {
        const float size = 124f;
        w.FlyUp = HudSprites.RoundIcon(Icon.Wings, FlyColor, UiPalette.Paper);
        w.FlyDown = HudSprites.RoundIcon(Icon.LandArrow, FlyColor, UiPalette.Paper);
        var rect = HudLayout.Centred(parent, "FlyButton", AnchorPreset.BottomRight, new Vector2(320f, 330f), new Vector2(size));
        UiBuild.Image(rect, w.FlyUp, Color.White, raycastTarget: true);
        var button = rect.GameObject.AddComponent<Button>();
        button.Navigable = false;
        w.Fly = button;
        w.FlyFill = HudLayout.CooldownFill(rect.Transform, size);
        HudLayout.KeyBadge(rect.Transform, "G", size);
    }

    /// <summary>An upright slider: a dark rounded track, a sky-blue fill rising from the bottom and a round handle.</summary>
    private static void BuildSlider(Transform parent, HudWidgets w)
    {
        const float width = 64f;
        var root = HudLayout.Centred(parent, "FlyingSlider", AnchorPreset.BottomRight, new Vector2(130f, 250f), new Vector2(width, 200f), active: false);
        var track = UiBuild.Node(root.Transform, "Track", AnchorPreset.StretchCenter, Vector2.Zero, new Vector2(26f, 0f));
        UiBuild.Image(track, SpriteFactory.RoundedRect(24), UiPalette.Night.WithAlpha(0.6f)).BorderScale = 0.45f;
        var area = UiBuild.Fill(track.Transform, "FillArea", 4f);
        var fill = UiBuild.Fill(area.Transform, "Fill");
        UiBuild.Image(fill, SpriteFactory.RoundedRect(24), UiPalette.Sky).BorderScale = 0.35f;
        var handleArea = UiBuild.Fill(root.Transform, "HandleArea");
        handleArea.SetInsets(0f, width * 0.5f, 0f, width * 0.5f);
        var handle = UiBuild.Node(handleArea.Transform, "Handle", AnchorPreset.Center, Vector2.Zero, new Vector2(width));
        var knob = UiBuild.Image(handle, SpriteFactory.Circle(128), UiPalette.Cream);
        UiBuild.Icon(handle.Transform, "Wings", Icon.Wings, FlyColor, AnchorPreset.Center, Vector2.Zero, width * 0.62f);
        UiBuild.Image(UiBuild.Fill(root.Transform, "HitArea"), SpriteFactory.White(), Color.Clear, raycastTarget: true);

        var slider = root.GameObject.AddComponent<Slider>();
        slider.Direction = SliderDirection.BottomToTop;
        slider.MinValue = SliderMin;
        slider.MaxValue = SliderMax;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.TargetGraphic = knob;
        slider.PressedScale = 1f;
        slider.Navigable = false;
        slider.SetValueWithoutNotify(SliderStart);
        UiBuild.Icon(root.Transform, "Up", Icon.JumpArrow, UiPalette.Paper, AnchorPreset.TopCenter, new Vector2(0f, -44f), 40f);
        UiBuild.Icon(root.Transform, "Down", Icon.LandArrow, UiPalette.Paper, AnchorPreset.BottomCenter, new Vector2(0f, 44f), 40f);
        var keys = UiBuild.Text(root.Transform, "Keys", "X / Z", 24f, UiPalette.Paper, AnchorPreset.BottomCenter, new Vector2(0f, 84f), new Vector2(120f, 36f), TextAnchor.MiddleCenter, bold: true);
        keys.Effect = TextEffect.Outline;
        keys.EffectColor = UiPalette.Outline.WithAlpha(0.7f);
        w.FlyingSlider = slider;
    }

    /// <remarks>Everything the button shows lives under its own object, so showing and hiding it shows and hides it all.</remarks>
    private static (Button Button, Image Fill) Action(Transform parent, string name, Icon icon, Color color, Vector2 fromCorner, float size, string key)
    {
        var button = UiButtons.Round(parent, name, icon, ButtonStyle.Primary, AnchorPreset.BottomRight, Vector2.Zero, size);
        button.RectTransform.Pivot = new Vector2(0.5f);
        button.RectTransform.AnchoredPosition = -fromCorner;
        button.GetComponent<Image>()!.Color = color;
        button.Navigable = false;
        var fill = HudLayout.CooldownFill(button.Transform, size);
        HudLayout.KeyBadge(button.Transform, key, size);
        return (button, fill);
    }
}

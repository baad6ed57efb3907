/*
 * Lays out the readouts along the top of the HUD and records in HudWidgets the parts that change
 * during play. Build places the bars, timer, task buttons, minimap, pause button and frame rate,
 * using Bar and TaskButton for the repeated shapes. Values are not updated here: other code writes
 * the fills and labels later, and HudTimerPreview fills the timer until the countdown starts.
 * Positions are fixed offsets from the screen's edges, so neighbouring pieces must be moved
 * together.
 */
using Skyclaw.Engine.Packages.Minimap;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Ui;

namespace Skyclaw.Game.Scenes.Hud;

/// <summary>
/// What the HUD tells: health and stamina at the top left with the two task buttons below them, the countdown
/// at the top centre, the minimap at the top right with the pause button beside it, and the frame rate.
/// </summary>
internal static class HudStatus
{
    private static readonly Color HealthColor = Color.FromHex("#e5484d");
    private static readonly Color StaminaColor = Color.FromHex("#f5c542");

    public static void Build(Transform hud, HudWidgets w)
    {
        // The health bar's root is kept so that it can be switched as a whole; for stamina only
        // the fill is kept.
        w.HealthPanel = Bar(hud, "HealthBar", Icon.Heart, HealthColor, new Vector2(40f, 36f), 440f, 46f, out var health);
        w.HealthFill = health;
        Bar(hud, "StaminaBar", Icon.Paw, StaminaColor, new Vector2(40f, 96f), 380f, 36f, out var stamina);
        w.StaminaFill = stamina;
        BuildTimer(hud, w);
        BuildTasks(hud, w);

        var map = MinimapBuilder.Create(hud, 270f);
        // The map's left edge lies 36 + 270 = 306 units from the screen's right, and the pause
        // button starts at 336, leaving a gap of 30. The size is also given to MinimapBuilder, so
        // change both.
        RectTransform.Of(map.GameObject).Place(AnchorPreset.TopRight, new Vector2(-36f, 30f), new Vector2(270f));
        w.Minimap = map;

        w.Pause = UiButtons.Round(hud, "PauseButton", Icon.Pause, ButtonStyle.Back, AnchorPreset.TopRight, new Vector2(-336f, 40f), 104f);
        // Kept out of button-to-button navigation, since the HUD must not take keyboard focus;
        // HudKeys presses it through the pause binding instead.
        w.Pause.Navigable = false;
        HudLayout.KeyBadge(w.Pause.Transform, "ESC", 104f);

        // Sits just under the timer, which ends at 114. F3 in HudKeys switches this label's object
        // on and off.
        w.Fps = UiBuild.Text(hud, "FPS", "", 26f, UiPalette.Paper, AnchorPreset.TopCenter, new Vector2(0f, 128f), new Vector2(200f, 36f), TextAnchor.MiddleCenter, bold: true);
        w.Fps.Effect = TextEffect.Outline;
        w.Fps.EffectColor = UiPalette.Outline.WithAlpha(0.8f);
    }

    /// <summary>An icon and a horizontal bar on a dark track; returns the bar's root and gives its fill.</summary>
    private static GameObject Bar(Transform hud, string name, Icon icon, Color color, Vector2 topLeft, float width, float height, out Image fill)
    {
        var root = UiBuild.Node(hud, name, AnchorPreset.TopLeft, topLeft, new Vector2(width, height));
        var track = UiBuild.Fill(root.Transform, "Track");
        // Leaves room on the left for the icon, in proportion to the height: 46 gives about 41
        // units. The icon is 1.25 times the height and is added last, so it overlaps the track's
        // end.
        track.SetInsets(height * 0.9f, 0f, 0f, 0f);
        UiBuild.Image(track, SpriteFactory.RoundedRect(24), UiPalette.Night.WithAlpha(0.6f));
        var inner = UiBuild.Fill(track.Transform, "Fill", 5f);
        fill = UiBuild.Image(inner, SpriteFactory.White(), color);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        // Starts full, and stays so until other code writes a share from 0 to 1.
        fill.FillAmount = 1f;
        UiBuild.Icon(root.Transform, "Icon", icon, color, AnchorPreset.MiddleLeft, new Vector2(0f, 0f), height * 1.25f);
        return root.GameObject;
    }

    private static void BuildTimer(Transform hud, HudWidgets w)
    {
        w.TimerText = UiPanels.Pill(hud, "Timer", Icon.Timer, UiPalette.Gold, "00 : 00", AnchorPreset.TopCenter, new Vector2(0f, 30f), new Vector2(300f, 84f));
        w.TimerText.Alignment = TextAnchor.MiddleCenter;
        // Replaces the placeholder with the run's starting time, then disables itself once the
        // countdown is running.
        w.TimerText.GameObject.AddComponent<HudTimerPreview>().Text = w.TimerText;
    }

    private static void BuildTasks(Transform hud, HudWidgets w)
    {
        var group = UiBuild.Node(hud, "TaskButtons", AnchorPreset.TopLeft, new Vector2(36f, 150f), new Vector2(360f, 160f));
        w.TaskButtons = group.GameObject;
        (w.Task1, w.Task1CheckMark) = TaskButton(group.Transform, "TaskButton1", "TASK", Icon.Flag, 0f);
        (w.Task2, w.Task2CheckMark) = TaskButton(group.Transform, "TaskButton2", "GO HOME", Icon.Home, 84f);
        // While this is hidden its Press does nothing, so the task key, which tries Task2 first,
        // falls through to Task1. That is why the single T badge sits on Task1.
        w.Task2.GameObject.SetActive(false);
        HudLayout.KeyBadge(w.Task1.Transform, "T", 72f);
    }

    private static (Button Button, GameObject Check) TaskButton(Transform parent, string name, string caption, Icon icon, float top)
    {
        var button = UiButtons.Text(parent, name, caption, ButtonStyle.Secondary, AnchorPreset.TopLeft, new Vector2(0f, top), new Vector2(280f, 72f), icon, 30f);
        button.Navigable = false;
        // Hangs past the button's right edge, yet is its child, so hiding the button hides the
        // tick too.
        var check = UiBuild.Icon(button.Transform, "CheckMark", Icon.Check, UiPalette.Leaf, AnchorPreset.MiddleRight, new Vector2(52f, 0f), 56f);
        check.GameObject.SetActive(false);
        return (button, check.GameObject);
    }
}

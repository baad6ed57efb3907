using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Ui;

namespace Skyclaw.Game.Scenes.Hud;

/// <summary>The dialogs over the HUD: the pause panel and the two objective panels shown at the start of a run.</summary>
internal static class HudDialogs
{
    public const string FreeModeObjective = "Roam free and hunt as many animals as you can before the time runs out. Every kill pays 100 coins.";

    public static void Build(Transform overlay, HudWidgets w)
    {
        var pause = UiPanels.Dim(overlay, "PausePanel", active: false);
        var card = UiPanels.Card(pause.Transform, "Card", AnchorPreset.Center, Vector2.Zero, new Vector2(720f, 640f), UiPalette.Cream);
        UiPanels.Heading(card.Transform, "PAUSED", 40f, 72f);
        w.Resume = UiButtons.Text(card.Transform, "ResumeButton", "RESUME", ButtonStyle.Confirm, AnchorPreset.TopCenter, new Vector2(0f, 180f), new Vector2(460f, 110f), Icon.Play);
        w.PauseRestart = UiButtons.Text(card.Transform, "RestartButton", "RESTART", ButtonStyle.Secondary, AnchorPreset.TopCenter, new Vector2(0f, 320f), new Vector2(460f, 110f), Icon.Restart);
        w.PauseHome = UiButtons.Text(card.Transform, "HomeButton", "HOME", ButtonStyle.Back, AnchorPreset.TopCenter, new Vector2(0f, 460f), new Vector2(460f, 110f), Icon.Home);
        w.PausePanel = pause.GameObject;
        Settings.SettingsScreen.Gear(card.Transform, overlay, AnchorPreset.TopRight, new Vector2(-30f, 30f));

        (w.StartObjectivePanel, w.StartObjectiveText, w.StartOk) = Objective(overlay, "StartObjectivePanel", "YOUR TASK", "");
        (w.FreeModeObjectivePanel, _, w.FreeModeOk) = Objective(overlay, "FreeModeObjectivePanel", "FREE ROAM", FreeModeObjective);
    }

    private static (GameObject Root, Label Text, Button Ok) Objective(Transform overlay, string name, string title, string text)
    {
        var dim = UiPanels.Dim(overlay, name, active: false);
        var card = UiPanels.Card(dim.Transform, "Card", AnchorPreset.Center, Vector2.Zero, new Vector2(1000f, 560f), UiPalette.Cream);
        UiPanels.Heading(card.Transform, title, 36f, 68f);
        UiBuild.Icon(card.Transform, "Flag", Icon.MapPin, UiPalette.Orange, AnchorPreset.TopLeft, new Vector2(60f, 40f), 84f);
        var label = UiBuild.Text(card.Transform, "Text", text, 44f, UiPalette.Ink, AnchorPreset.StretchAll, Vector2.Zero, Vector2.Zero, TextAnchor.MiddleCenter);
        label.RectTransform.SetInsets(70f, 140f, 70f, 170f);
        label.Wrap = true;
        var ok = UiButtons.Text(card.Transform, "OkButton", "OK", ButtonStyle.Primary, AnchorPreset.BottomCenter, new Vector2(0f, -40f), new Vector2(360f, 110f), Icon.Check);
        HudLayout.KeyBadge(ok.Transform, "ENTER", 110f);
        return (dim.GameObject, label, ok);
    }
}

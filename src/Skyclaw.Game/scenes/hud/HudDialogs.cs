using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Ui;

namespace Skyclaw.Game.Scenes.Hud;

/// <summary>The dialogs over the HUD: the pause panel and the two objective panels shown at the start of a run.</summary>
internal static class HudDialogs
{
    /// <summary>
    /// The amount is plain text, not computed from a reward value, so it has to be kept in step by
    /// hand.
    /// </summary>
    public const string FreeModeObjective = "Roam free and hunt as many animals as you can before the time runs out. Every kill pays 100 coins.";

    public static void Build(Transform overlay, HudWidgets w)
    {
        var pause = UiPanels.Dim(overlay, "PausePanel", active: false);
        var card = UiPanels.Dialog(pause.Transform, "Card", new Vector2(620f, 540f), UiPalette.Cream);
        UiPanels.Heading(card.Transform, "PAUSED", 30f, 64f);
        var size = new Vector2(420f, 100f);
        w.Resume = UiButtons.Text(card.Transform, "ResumeButton", "RESUME", ButtonStyle.Confirm, AnchorPreset.TopCenter, new Vector2(0f, 140f), size, Icon.Play);
        w.PauseRestart = UiButtons.Text(card.Transform, "RestartButton", "RESTART", ButtonStyle.Secondary, AnchorPreset.TopCenter, new Vector2(0f, 264f), size, Icon.Restart);
        w.PauseHome = UiButtons.Text(card.Transform, "HomeButton", "HOME", ButtonStyle.Back, AnchorPreset.TopCenter, new Vector2(0f, 388f), size, Icon.Home);
        w.PausePanel = pause.GameObject;
        // The sound page of the settings screen, as from the menu; it lives in the pause panel and goes with it.
        var (_, sound, _) = MenuSceneSettings.BuildPanel(pause.Transform, pause.Transform);
        Settings.SettingsScreen.Gear(card.Transform, overlay, AnchorPreset.TopRight, new Vector2(-24f, 24f), sound);

        (w.StartObjectivePanel, w.StartObjectiveText, w.StartOk) = Objective(overlay, "StartObjectivePanel", "YOUR TASK", "");
        (w.FreeModeObjectivePanel, _, w.FreeModeOk) = Objective(overlay, "FreeModeObjectivePanel", "FREE ROAM", FreeModeObjective);
    }

    private static (GameObject Root, Label Text, Button Ok) Objective(Transform overlay, string name, string title, string text)
    {
        var dim = UiPanels.Dim(overlay, name, active: false);
        // At the top, so the animal stands in view below it at the start.
        var card = UiPanels.Card(dim.Transform, "Card", AnchorPreset.TopCenter, UiPanels.StartCardPlace, new Vector2(920f, UiPanels.StartCardHeight), UiPalette.Cream);
        UiPanels.Heading(card.Transform, title, 30f, 60f);
        UiBuild.Icon(card.Transform, "Flag", Icon.MapPin, UiPalette.Orange, AnchorPreset.TopLeft, new Vector2(50f, 30f), 76f);
        var label = UiBuild.Text(card.Transform, "Text", text, 40f, UiPalette.Ink, AnchorPreset.StretchAll, Vector2.Zero, Vector2.Zero, TextAnchor.MiddleCenter);
        label.RectTransform.SetInsets(60f, 105f, 60f, 135f);
        label.Wrap = true;
        var ok = UiButtons.Text(card.Transform, "OkButton", "OK", ButtonStyle.Primary, AnchorPreset.BottomCenter, new Vector2(0f, -32f), new Vector2(340f, 100f), Icon.Check);
        HudLayout.KeyBadge(ok.Transform, "ENTER", 100f);
        return (dim.GameObject, label, ok);
    }
}

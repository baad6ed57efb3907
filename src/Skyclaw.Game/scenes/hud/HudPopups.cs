/*
 * Builds the task card and three icon pills under the HUD's top edge, all hidden, and stores each
 * one's root and label in HudWidgets. Other code sets the text through the label and shows or
 * hides the message through the root.
 */
using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Ui;

namespace Skyclaw.Game.Scenes.Hud;

/// <summary>The short-lived messages near the top of the screen: the task text, coins, kills and health.</summary>
internal static class HudPopups
{
    public static void Build(Transform hud, HudWidgets w)
    {
        var task = UiPanels.Card(hud, "TaskDetailPanel", AnchorPreset.TopCenter, new Vector2(0f, 170f), new Vector2(580f, 110f), UiPalette.Cream, active: false);
        UiBuild.Icon(task.Transform, "Flag", Icon.Flag, UiPalette.Orange, AnchorPreset.MiddleLeft, new Vector2(28f, 0f), 60f);
        w.TaskDetailsText = UiBuild.Text(task.Transform, "TaskdetailsText", "", 36f, UiPalette.Ink, AnchorPreset.StretchAll, Vector2.Zero, Vector2.Zero, TextAnchor.MiddleCenter, bold: true);
        // The wide left inset keeps the text clear of the flag, which takes up 28 to 88 units from
        // the card's left edge.
        w.TaskDetailsText.RectTransform.SetInsets(100f, 10f, 28f, 10f);
        w.TaskDetailPanel = task.GameObject;

        (w.CoinPopup, w.CoinText) = Pill(hud, "Cointextcontainer", Icon.Coin, UiPalette.Gold, 170f);
        (w.KillPopup, w.KillText) = Pill(hud, "killTextContainer", Icon.ClawMarks, Color.FromHex("#ff7a59"), 250f);
        (w.HealthPopup, w.HealthText) = Pill(hud, "HealthTextContainer", Icon.Heart, Color.FromHex("#e5484d"), 330f);
    }

    /// <summary>
    /// The pills are 70 units high and their tops 80 apart, which leaves a gap of 10 between
    /// neighbours.
    /// </summary>
    private static (GameObject Root, Label Text) Pill(Transform hud, string name, Icon icon, Color iconColor, float top)
    {
        var label = UiPanels.Pill(hud, name, icon, iconColor, "", AnchorPreset.TopCenter, new Vector2(0f, top), new Vector2(300f, 70f));
        // UiPanels.Pill returns the label, so the root to switch is its parent; hiding the label
        // alone would leave the background and icon on screen.
        var root = label.Transform.Parent!.GameObject;
        root.SetActive(false);
        return (root, label);
    }
}

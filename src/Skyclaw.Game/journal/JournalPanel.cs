/*
 * Builds the journal dialog hidden and fills its text from the live journal whenever it is
 * enabled. Build stores the text label and close button on the component, which sits on the dimmed
 * backdrop, so switching the backdrop on or off opens or closes the whole dialog.
 */
using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Ui;

namespace Skyclaw.Game.Journal;

/// <summary>The journal dialog opened from the profile panel; its figures are written each time it opens.</summary>
public sealed class JournalPanel : Behaviour
{
    public Label Lines { get; private set; } = null!;

    public Button CloseButton { get; private set; } = null!;

    public static JournalPanel Build(Transform ui)
    {
        // Starts inactive so that Lines is assigned before OnEnable first writes to it.
        var dim = UiPanels.Dim(ui, "JournalPanel", active: false);
        var card = UiPanels.Dialog(dim.Transform, "Card", new Vector2(900f, 600f), UiPalette.Cream);
        UiPanels.Heading(card.Transform, "Journal", 24f, 56f);
        var panel = dim.GameObject.AddComponent<JournalPanel>();
        panel.CloseButton = UiButtons.Round(card.Transform, "CloseButton", Icon.Cross, ButtonStyle.Back, AnchorPreset.TopRight, new Vector2(-20f, 20f), 90f);
        panel.CloseButton.OnClick.AddListener(() => dim.GameObject.SetActive(false));
        panel.Lines = UiBuild.Text(card.Transform, "Lines", string.Empty, 32f, UiPalette.Ink, AnchorPreset.StretchAll, Vector2.Zero, Vector2.Zero, TextAnchor.UpperLeft);
        panel.Lines.RectTransform.SetInsets(70f, 110f, 50f, 30f);
        panel.Lines.Wrap = true;
        panel.Lines.BestFit = true;
        panel.Lines.MinFontSize = 18f;
        return panel;
    }

    /// <summary>
    /// The text is a snapshot: counts added while the dialog is open show at its next opening.
    /// </summary>
    protected override void OnEnable() => Lines.Text = JournalText.Of(Journal.Current);
}

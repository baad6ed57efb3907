/*
 * Builds the profile panel and the name box, both hidden, and connects their widgets to the
 * AvatarsSel that acts on them. Build loads the pictures, makes one button and border for each,
 * has the journal panel built, and ends with NameBox. Picking an avatar, changing the name and
 * saving it are calls into AvatarsSel; the code here only opens and closes panels. Each panel puts
 * its close button at the front of the shared back list, so the order of building decides which
 * comes first there.
 */
using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Ui;

namespace Skyclaw.Game.Scenes;

/// <summary>
/// The profile: a panel with the avatar pictures to choose from (the chosen one framed in green) and a button
/// to change the name, and the name box — a dialog of its own, so it can open by itself on the first run.
/// </summary>
internal static class MenuSceneProfile
{
    /// <summary>
    /// Makes a new array on each call, with the picture's number as its index.
    /// </summary>
    public static Sprite[] Avatars()
    {
        var pictures = new Sprite[AvatarPictures.Count];
        for (int k = 0; k < pictures.Length; k++)
        {
            pictures[k] = AvatarPictures.Get(k, 256);
        }

        return pictures;
    }

    public static void Build(MenuSceneParts parts, AvatarsSel profile)
    {
        // Must come first: the loop below takes both its count and its pictures from this array.
        profile.Avatars = Avatars();
        var panel = UiPanels.Dim(parts.Ui, "ProfilePanel", active: false);
        parts.ProfilePanel = panel.GameObject;
        var card = UiPanels.Dialog(panel.Transform, "Card", new Vector2(960f, 560f), UiPalette.Cream);
        UiPanels.Heading(card.Transform, "Your profile", 24f, 56f);
        var close = UiButtons.Round(card.Transform, "CloseButton", Icon.Cross, ButtonStyle.Back, AnchorPreset.TopRight, new Vector2(-20f, 20f), 90f);
        close.OnClick.AddListener(() => panel.GameObject.SetActive(false));
        parts.BackButtons.Insert(0, close);

        // Shares its index with Avatars, so one avatar number finds both the picture and its
        // border.
        var borders = new Image?[profile.Avatars.Length];
        for (int k = 0; k < profile.Avatars.Length; k++)
        {
            // A for loop has a single k, shared by every lambda made in it; without this copy each
            // button would select the number k ends on.
            int id = k;
            // Four to a row, 200 apart, with rows 160 apart: k = 5 gives column 1, row 1, so x =
            // -100 and y = 70. Two rows fit; a ninth picture would land at y = 230, over the
            // buttons along the card's bottom edge.
            var at = new Vector2(-300f + ((k % 4) * 200f), -90f + ((k / 4) * 160f));
            var button = UiButtons.Face(card.Transform, $"Avatar{k}", UiPalette.Sand, AnchorPreset.Center, at, new Vector2(150f, 150f));
            button.OnClick.AddListener(() => profile.SelectAvatar(id));
            UiBuild.Image(button.Transform, "Picture", profile.Avatars[k], Color.White, AnchorPreset.Center, new Vector2(0f, -3f), new Vector2(120f)).PreserveAspect = true;
            var border = UiBuild.Image(button.Transform, "Border", SpriteFactory.RoundedOutline(32, 10), Color.White, AnchorPreset.StretchAll, Vector2.Zero, new Vector2(-4f));
            borders[k] = border;
        }

        profile.avatarBorders = borders;
        var rename = UiButtons.Text(card.Transform, "ChangeNameButton", "Change name", ButtonStyle.Primary, AnchorPreset.BottomCenter, new Vector2(0f, -26f), new Vector2(400f, 96f), Icon.Hand);
        rename.OnClick.AddListener(profile.ChangeName);
        var journal = Journal.JournalPanel.Build(parts.Ui);
        // Goes in front of the profile's own close button, as the journal opens over the profile.
        parts.BackButtons.Insert(0, journal.CloseButton);
        var open = UiButtons.Text(card.Transform, "JournalButton", "Journal", ButtonStyle.Secondary, AnchorPreset.BottomLeft, new Vector2(30f, -26f), new Vector2(240f, 96f), Icon.Trophy);
        open.OnClick.AddListener(() => journal.GameObject.SetActive(true));
        // Built last, so its close button ends up ahead of the journal's and the profile's.
        NameBox(parts, profile);
    }

    private static void NameBox(MenuSceneParts parts, AvatarsSel profile)
    {
        var box = UiPanels.Dim(parts.Ui, "ChangenameBox", active: false);
        profile.ChangenameBox = box.GameObject;
        var card = UiPanels.Dialog(box.Transform, "Card", new Vector2(860f, 420f), UiPalette.Cream);
        UiPanels.Heading(card.Transform, "What is your name?", 30f, 60f);
        var input = UiInputs.TextBox(card.Transform, "NameInput", "Type your name", AvatarsSel.NameLimit, AnchorPreset.Center, new Vector2(0f, -14f), new Vector2(680f, 100f));
        profile.NameInput = input;
        box.GameObject.AddComponent<FocusWhenShown>().Field = input;
        var save = UiButtons.Text(card.Transform, "SaveButton", "Save", ButtonStyle.Confirm, AnchorPreset.BottomCenter, new Vector2(0f, -30f), new Vector2(340f, 96f), Icon.Check);
        // SaveName is added before the listener that hides the box, which has no condition: the
        // box closes after the press whatever was typed.
        save.OnClick.AddListener(profile.SaveName);
        save.OnClick.AddListener(() => box.GameObject.SetActive(false));
        // Submitting the text presses Save, so both of its listeners run; the submitted text is
        // dropped because SaveName takes no argument.
        input.OnSubmit.AddListener(_ => save.Press());
        var close = UiButtons.Round(card.Transform, "CloseButton", Icon.Cross, ButtonStyle.Back, AnchorPreset.TopRight, new Vector2(-20f, 20f), 90f);
        // Hides the box without calling SaveName, so closing it this way saves nothing.
        close.OnClick.AddListener(() => box.GameObject.SetActive(false));
        parts.BackButtons.Insert(0, close);
    }
}

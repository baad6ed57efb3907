using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Ui;

namespace Skyclaw.Game.Scenes;

/// <summary>
/// The profile: a panel with the avatar pictures to choose from (the chosen one framed in green) and a button
/// to change the name, and the name box — a dialog of its own, so it can open by itself on the first run.
/// </summary>
internal static class MenuSceneProfile
{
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
        profile.Avatars = Avatars();
        var panel = UiPanels.Dim(parts.Ui, "ProfilePanel", active: false);
        parts.ProfilePanel = panel.GameObject;
        var card = UiPanels.Card(panel.Transform, "Card", AnchorPreset.Center, Vector2.Zero, new Vector2(1180f, 800f), UiPalette.Cream);
        UiPanels.Heading(card.Transform, "Your profile", 40f, 72f);
        var close = UiButtons.Round(card.Transform, "CloseButton", Icon.Cross, ButtonStyle.Back, AnchorPreset.TopRight, new Vector2(30f, -30f), 110f);
        close.OnClick.AddListener(() => panel.GameObject.SetActive(false));
        parts.BackButtons.Insert(0, close);

        var borders = new Image?[profile.Avatars.Length];
        for (int k = 0; k < profile.Avatars.Length; k++)
        {
            int id = k;
            var at = new Vector2(-405f + ((k % 4) * 270f), -145f + ((k / 4) * 240f));
            var button = UiButtons.Face(card.Transform, $"Avatar{k}", UiPalette.Sand, AnchorPreset.Center, at, new Vector2(220f, 220f));
            button.OnClick.AddListener(() => profile.SelectAvatar(id));
            UiBuild.Image(button.Transform, "Picture", profile.Avatars[k], Color.White, AnchorPreset.Center, new Vector2(0f, -4f), new Vector2(176f)).PreserveAspect = true;
            var border = UiBuild.Image(button.Transform, "Border", SpriteFactory.RoundedOutline(32, 10), Color.White, AnchorPreset.StretchAll, Vector2.Zero, new Vector2(-6f));
            borders[k] = border;
        }

        profile.avatarBorders = borders;
        var rename = UiButtons.Text(card.Transform, "ChangeNameButton", "Change name", ButtonStyle.Primary, AnchorPreset.BottomCenter, new Vector2(0f, -50f), new Vector2(480f, 120f), Icon.Hand);
        rename.OnClick.AddListener(profile.ChangeName);
        NameBox(parts, profile);
    }

    private static void NameBox(MenuSceneParts parts, AvatarsSel profile)
    {
        var box = UiPanels.Dim(parts.Ui, "ChangenameBox", active: false);
        profile.ChangenameBox = box.GameObject;
        var card = UiPanels.Card(box.Transform, "Card", AnchorPreset.Center, Vector2.Zero, new Vector2(980f, 500f), UiPalette.Cream);
        UiPanels.Heading(card.Transform, "What is your name?", 44f, 68f);
        var input = UiInputs.TextBox(card.Transform, "NameInput", "Type your name", AvatarsSel.NameLimit, AnchorPreset.Center, new Vector2(0f, -10f), new Vector2(760f, 120f));
        profile.NameInput = input;
        box.GameObject.AddComponent<FocusWhenShown>().Field = input;
        var save = UiButtons.Text(card.Transform, "SaveButton", "Save", ButtonStyle.Confirm, AnchorPreset.BottomCenter, new Vector2(0f, -44f), new Vector2(400f, 120f), Icon.Check);
        save.OnClick.AddListener(profile.SaveName);
        save.OnClick.AddListener(() => box.GameObject.SetActive(false));
        input.OnSubmit.AddListener(_ => save.Press());
        var close = UiButtons.Round(card.Transform, "CloseButton", Icon.Cross, ButtonStyle.Back, AnchorPreset.TopRight, new Vector2(30f, -30f), 110f);
        close.OnClick.AddListener(() => box.GameObject.SetActive(false));
        parts.BackButtons.Insert(0, close);
    }
}

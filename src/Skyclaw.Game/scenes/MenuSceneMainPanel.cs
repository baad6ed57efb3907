/*
 * Builds the menu's first screen under the canvas in parts and wires each button as it is made.
 * Build lays out the left column, then calls ProfileChip for the top right corner and Promo for
 * the two tiles at the bottom right. Play, the links and the tiles call methods of the MainMenu in
 * parts. The settings and profile buttons look their panels up in parts only when pressed, so
 * those panels may be built after this one. ProfileChip also hands its picture and name label to
 * the AvatarsSel it is given.
 */
using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Ui;

namespace Skyclaw.Game.Scenes;

/// <summary>The main menu panel: the title, Play, the profile chip, the settings button, the four store links and Quit.</summary>
internal static class MenuSceneMainPanel
{
    public static void Build(MenuSceneParts parts, AvatarsSel profile)
    {
        var menu = parts.Menu;
        var panel = UiBuild.Fill(parts.Ui, "MainMenuPanel");
        menu.MainMenuPanel = panel.GameObject;
        // Made before the title and the buttons so that it lies under them and darkens only the
        // scene behind.
        UiBuild.Image(panel.Transform, "LeftShade", UiSprites.FadeRight(), UiPalette.Night.WithAlpha(0.45f), AnchorPreset.StretchLeft, Vector2.Zero, new Vector2(900f, 0f));

        UiBuild.Title(panel.Transform, "Title", "Skyclaw", 150f, AnchorPreset.TopLeft, new Vector2(60f, 36f), new Vector2(620f, 170f));
        var tagline = UiBuild.Text(panel.Transform, "Tagline", "Wings, claws and fire", 44f, UiPalette.Paper, AnchorPreset.TopLeft, new Vector2(80f, 214f), new Vector2(580f, 60f));
        tagline.Effect = TextEffect.Shadow;
        tagline.EffectColor = UiPalette.Outline.WithAlpha(0.6f);

        var play = UiButtons.Text(panel.Transform, "PlayButton", "Play", ButtonStyle.Primary, AnchorPreset.TopLeft, new Vector2(80f, 290f), new Vector2(460f, 130f), Icon.Play, 70f);
        play.OnClick.AddListener(menu.PlayButton);
        play.Shortcut = Key.Space;

        ProfileChip(parts, panel.Transform, profile);
        // Sits just left of the profile chip: the chip reaches 40 + 400 = 440 in from the right,
        // so 464 leaves a gap of 24. Both are centred 100 down (48 + 104 / 2 and 40 + 120 / 2), so
        // move or resize them together.
        var settings = UiButtons.Round(panel.Transform, "SettingsButton", Icon.Gear, ButtonStyle.Back, AnchorPreset.TopRight, new Vector2(-464f, 48f), 104f);
        settings.OnClick.AddListener(() => Settings.SettingsScreen.ShowIn(parts.Ui, parts.SettingsPanel));
        Game.Settings.GraphicsKeeper.Ensure();

        // The row fits between Play, which ends at 290 + 130 = 420, and Quit, which starts at 570:
        // it spans 450 to 540, 30 clear of each. Its buttons are pinned to opposite ends, and 600
        // - 330 - 250 leaves 20 between them.
        var links = UiBuild.Node(panel.Transform, "Links", AnchorPreset.TopLeft, new Vector2(80f, 450f), new Vector2(600f, 90f));
        UiButtons.Text(links.Transform, "MoreGames", "More Games", ButtonStyle.Secondary, AnchorPreset.MiddleLeft, Vector2.Zero, new Vector2(330f, 86f), Icon.ShopBag, 34f).OnClick.AddListener(menu.MoreGamesLink);
        UiButtons.Text(links.Transform, "RateUs", "Rate Us", ButtonStyle.Secondary, AnchorPreset.MiddleRight, Vector2.Zero, new Vector2(250f, 86f), Icon.Star, 34f).OnClick.AddListener(menu.RateUSLink);

        // A desktop game is left from its menu; progress is saved on the way out, as when the window is closed.
        var quit = UiButtons.Text(panel.Transform, "QuitButton", "Quit", ButtonStyle.Back, AnchorPreset.TopLeft, new Vector2(80f, 570f), new Vector2(220f, 86f), Icon.Cross, 34f);
        quit.OnClick.AddListener(Application.Quit);

        // Above the banner band: a bottom banner would cover the tiles' left halves on the smallest canvas.
        var promos = UiBuild.Node(panel.Transform, "OurGames", AnchorPreset.BottomRight, new Vector2(-40f, -UiSafeArea.BannerBand - 10f), new Vector2(540f, 230f));
        UiBuild.Text(promos.Transform, "Heading", "Our other games", 36f, UiPalette.Paper, AnchorPreset.StretchTop, new Vector2(0f, 0f), new Vector2(0f, 50f), TextAnchor.MiddleCenter, true).Effect = TextEffect.Shadow;
        // The tiles' centres lie 135 either side of the middle; at 250 wide that leaves 20 between
        // them. Moved 25 below the middle of the 230 high node, they span 55 to 225 and clear the
        // 50 high heading.
        Promo(promos.Transform, "AdLink", "Meadow Run", Icon.Paw, UiPalette.Leaf, new Vector2(-135f, 25f)).OnClick.AddListener(menu.AdLink);
        Promo(promos.Transform, "adlink2", "River Tails", Icon.WaterDrop, UiPalette.Sky, new Vector2(135f, 25f)).OnClick.AddListener(menu.adlink2);
    }

    /// <summary>The avatar and name at the top right; pressing it opens the profile panel.</summary>
    private static void ProfileChip(MenuSceneParts parts, Transform panel, AvatarsSel profile)
    {
        var chip = UiButtons.Face(panel, "ProfileButton", UiPalette.Night.WithAlpha(0.78f), AnchorPreset.TopRight, new Vector2(-40f, 40f), new Vector2(400f, 120f));
        // ProfilePanel is null until the profile has been built; a press before then does nothing.
        chip.OnClick.AddListener(() => parts.ProfilePanel?.SetActive(true));
        // The ring shows as a rim of 5 around the avatar: 100 against 90 wide, starting at 12
        // against 17, so both are centred on 62. It must be made first to lie behind the picture.
        UiBuild.Image(chip.Transform, "Ring", SpriteFactory.Circle(128), UiPalette.Amber, AnchorPreset.MiddleLeft, new Vector2(12f, -4f), new Vector2(100f));
        var picture = UiBuild.Image(chip.Transform, "Avatar", null, Color.White, AnchorPreset.MiddleLeft, new Vector2(17f, -4f), new Vector2(90f));
        picture.PreserveAspect = true;
        var name = UiBuild.Text(chip.Transform, "PlayerName", string.Empty, 42f, UiPalette.Paper, AnchorPreset.StretchAll, Vector2.Zero, Vector2.Zero, TextAnchor.MiddleLeft, true);
        // The ring ends at 12 + 100 = 112, so text starting at 128 stays 16 clear of it.
        name.RectTransform.SetInsets(128f, 0f, 24f, 8f);
        profile.profileImage1 = picture;
        profile.nameText1 = name;
    }

    /// <summary>
    /// Adds no click handler itself; it returns the button so that Build can attach the right link
    /// to each tile.
    /// </summary>
    private static Button Promo(Transform parent, string name, string title, Icon icon, Color color, Vector2 position)
    {
        var button = UiButtons.Face(parent, name, UiPalette.Cream, AnchorPreset.Center, position, new Vector2(250f, 170f));
        UiBuild.Image(button.Transform, "Badge", SpriteFactory.RoundedRect(28), color, AnchorPreset.TopCenter, new Vector2(0f, 18f), new Vector2(100f, 84f));
        UiBuild.Icon(button.Transform, "Icon", icon, UiPalette.Paper, AnchorPreset.TopCenter, new Vector2(0f, 26f), 66f);
        UiBuild.Text(button.Transform, "Caption", title, 38f, UiPalette.Ink, AnchorPreset.StretchBottom, new Vector2(0f, -20f), new Vector2(-24f, 52f), TextAnchor.MiddleCenter, true);
        return button;
    }
}

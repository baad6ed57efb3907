/*
 * Builds the hidden panel where the player picks story or free roam. Story hides this panel and
 * shows the level panel, while free roam starts disabled under a lock button of the same size and
 * place. Pressing the lock calls the menu, which also holds the free button, the lock and the
 * notice. No level progress is read here, so the unlock rule appears only as text.
 */
using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Ui;

namespace Skyclaw.Game.Scenes;

/// <summary>The mode panel: the story levels or the free roam (locked until level 4 is won), and back to the shop.</summary>
internal static class MenuSceneModes
{
    public static void Build(MenuSceneParts parts)
    {
        var menu = parts.Menu;
        var panel = UiPanels.Dim(parts.Ui, "ModeSelectionPanel", active: false);
        menu.ModeSelectionPanel = panel.GameObject;
        var p = panel.Transform;
        var back = UiButtons.Round(p, "ModeSelBackButton", Icon.BackArrow, ButtonStyle.Back, AnchorPreset.TopLeft, new Vector2(40f, 40f), 100f);
        back.OnClick.AddListener(menu.ModeSelBackButton);
        // Added at the end of the Esc list, whereas the dialogs insert theirs at the front and so
        // come before it.
        parts.BackButtons.Add(back);
        UiBuild.Title(p, "Title", "Choose a mode", 80f, AnchorPreset.TopCenter, new Vector2(0f, 36f), new Vector2(900f, 110f));

        var story = Tile(p, "LevelsButton", "Story", "20 levels to master", Icon.Flag, UiPalette.Amber, new Vector2(-TileStep, TileY));
        story.OnClick.AddListener(menu.modeselectionmoxad);
        // A second listener on the same button, next to the menu's own handler; this one only
        // swaps the panels. The level panel is looked up at press time, so it may be built later
        // than this one.
        story.OnClick.AddListener(() =>
        {
            menu.ModeSelectionPanel?.SetActive(false);
            menu.LevelSelectionPanel?.SetActive(true);
        });

        var free = Tile(p, "FreeModeButton", "Free Roam", "Hunt for 300 seconds", Icon.Wings, UiPalette.Sky, new Vector2(TileStep, TileY));
        free.OnClick.AddListener(menu.FreeModeSelection);
        free.Interactable = false;
        // Keeps the tile's look solid although it starts disabled.
        free.Colors = UiButtons.SolidWhenDisabled;
        menu.FreeModeButton = free;

        // The lock lies over the free tile and tells how to open it when pressed.
        var lockButton = UiButtons.Face(p, "UnlockFreeMod", UiPalette.Night.WithAlpha(0.96f), AnchorPreset.Center, new Vector2(TileStep, TileY), TileSize);
        // Takes the presses meant for the tile beneath it. The lock and the tile's Interactable
        // flag are separate states: hiding the lock alone leaves a disabled tile, and enabling the
        // tile alone leaves it covered.
        lockButton.OnClick.AddListener(menu.UnlockFreeM);
        lockButton.PressedScale = 0.98f;
        UiBuild.Icon(lockButton.Transform, "Padlock", Icon.Padlock, UiPalette.Paper, AnchorPreset.Center, new Vector2(0f, -50f), 130f);
        UiBuild.Text(lockButton.Transform, "Title", "Free Roam", 56f, UiPalette.Paper, AnchorPreset.Center, new Vector2(0f, 70f), new Vector2(360f, 70f), TextAnchor.MiddleCenter, true);
        // Only a caption; if the unlock level changes, this text and the notice below must change
        // with it.
        UiBuild.Text(lockButton.Transform, "Hint", "Win level 4 to unlock", 34f, UiPalette.Gold, AnchorPreset.Center, new Vector2(0f, 140f), new Vector2(360f, 50f), TextAnchor.MiddleCenter, true);
        menu.UnlockFreeMod = lockButton.GameObject;

        var notice = UiPanels.Card(p, "UnlockFreeMImage", AnchorPreset.BottomCenter, new Vector2(0f, -UiSafeArea.BannerBand - 10f), new Vector2(1000f, 110f), UiPalette.Cream, active: false);
        UiBuild.Icon(notice.Transform, "Icon", Icon.Trophy, UiPalette.Orange, AnchorPreset.MiddleLeft, new Vector2(30f, 0f), 76f);
        // The trophy spans 30 to 106, so the left inset of 130 leaves 24 before the text.
        UiBuild.Text(notice.Transform, "Text", "Win the first four story levels to unlock the free roam", 38f, UiPalette.Ink, AnchorPreset.StretchAll, Vector2.Zero, Vector2.Zero, TextAnchor.MiddleCenter, true)
            .RectTransform.SetInsets(130f, 10f, 30f, 10f);
        menu.UnlockFreeMImage = notice.GameObject;
    }

    /// <summary>
    /// Tiles are 420 wide and centred 230 either side of the middle, so their inner edges lie at
    /// -20 and 20, a gap of 40. A wider tile needs a larger step.
    /// </summary>
    private const float TileStep = 230f;
    private const float TileY = 30f;
    private static readonly Vector2 TileSize = new(420f, 400f);

    /// <summary>A tall mode card that is itself a button.</summary>
    private static Button Tile(Transform parent, string name, string title, string subtitle, Icon icon, Color color, Vector2 position)
    {
        var button = UiButtons.Face(parent, name, UiPalette.Cream, AnchorPreset.Center, position, TileSize);
        button.HighlightedScale = 1.03f;
        UiBuild.Image(button.Transform, "Badge", SpriteFactory.Circle(256), color, AnchorPreset.TopCenter, new Vector2(0f, 36f), new Vector2(180f));
        // Icon and badge share a centre at 126 down: 66 plus half of 120, and 36 plus half of 180.
        // Move or resize them together.
        UiBuild.Icon(button.Transform, "Icon", icon, UiPalette.Paper, AnchorPreset.TopCenter, new Vector2(0f, 66f), 120f);
        UiBuild.Text(button.Transform, "Title", title, 60f, UiPalette.Ink, AnchorPreset.TopCenter, new Vector2(0f, 236f), new Vector2(380f, 76f), TextAnchor.MiddleCenter, true);
        UiBuild.Text(button.Transform, "Subtitle", subtitle, 34f, UiPalette.InkSoft, AnchorPreset.TopCenter, new Vector2(0f, 316f), new Vector2(380f, 50f));
        return button;
    }
}

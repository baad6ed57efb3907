using System.Globalization;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Ui;

namespace Skyclaw.Game.Scenes;

/// <summary>
/// The level panel: twenty level buttons in a grid, each with its number, a lock picture and three star
/// pictures. A level button's children are, in order: its plate with the empty star sockets, its number, its
/// lock, and its first, second and third stars (children 3, 4 and 5), all hidden but the plate and the number.
/// </summary>
internal static class MenuSceneLevels
{
    public const int LevelCount = 20;
    private const int Columns = 5;
    private const int Rows = LevelCount / Columns;
    private const float ColumnStep = 180f;
    private const float RowStep = 118f;
    private static readonly Vector2 ButtonSize = new(160f, 106f);

    public static void Build(MenuSceneParts parts)
    {
        var menu = parts.Menu;
        var panel = UiPanels.Dim(parts.Ui, "LevelSelectionPanel", active: false);
        menu.LevelSelectionPanel = panel.GameObject;
        var p = panel.Transform;
        var back = UiButtons.Round(p, "LevelBackButton", Icon.BackArrow, ButtonStyle.Back, AnchorPreset.TopLeft, new Vector2(40f, 40f), 100f);
        back.OnClick.AddListener(() =>
        {
            menu.LevelSelectionPanel?.SetActive(false);
            menu.ModeSelectionPanel?.SetActive(true);
        });
        parts.BackButtons.Add(back);
        UiBuild.Title(p, "Title", "Choose a level", 72f, AnchorPreset.TopCenter, new Vector2(0f, 24f), new Vector2(900f, 96f));

        // Under the title and above the banner band, on the smallest canvas too.
        var grid = UiBuild.Node(p, "Grid", AnchorPreset.TopCenter, new Vector2(0f, 128f), new Vector2(Columns * ColumnStep, Rows * RowStep));
        menu.levelButtons = new Button?[LevelCount];
        menu.LockedImg = new GameObject?[LevelCount];
        for (int k = 0; k < LevelCount; k++)
        {
            int level = k + 1;
            var at = new Vector2(((k % Columns) + 0.5f) * ColumnStep, ((k / Columns) + 0.5f) * RowStep);
            var button = LevelButton(grid.Transform, level, at, out var lockPicture);
            button.OnClick.AddListener(() => menu.Select(level));
            menu.levelButtons[k] = button;
            menu.LockedImg[k] = lockPicture;
        }
    }

    public static string UnlockHint(int level) => $"Win level {level - 1} to unlock level {level}";

    private static Button LevelButton(Transform grid, int level, Vector2 at, out GameObject lockPicture)
    {
        var button = UiButtons.Face(grid, $"Level{level}", UiPalette.Cream, AnchorPreset.TopLeft, at, ButtonSize);
        button.RectTransform.Pivot = new Vector2(0.5f);
        button.HighlightedScale = 1.06f;
        button.Colors = UiButtons.SolidWhenDisabled;
        var t = button.Transform;

        // 0: the plate, with the empty sockets of the stars.
        var plate = UiBuild.Node(t, "Plate", AnchorPreset.StretchBottom, new Vector2(0f, -10f), new Vector2(-20f, 38f));
        for (int s = 0; s < 3; s++)
        {
            UiBuild.Icon(plate.Transform, $"Socket{s + 1}", Icon.Star, UiPalette.InkSoft.WithAlpha(0.25f), AnchorPreset.Center, StarAt(s), StarSize(s));
        }

        // 1: the number.
        UiBuild.Text(t, "Number", level.ToString(CultureInfo.InvariantCulture), 52f, UiPalette.Ink, AnchorPreset.StretchTop, new Vector2(0f, 8f), new Vector2(-16f, 60f), TextAnchor.MiddleCenter, true);

        // 2: the lock, over the number.
        var padlock = UiBuild.Node(t, "Lock", AnchorPreset.StretchAll, Vector2.Zero, Vector2.Zero, active: false);
        // Solid, so the number under it does not show through the padlock.
        var plateOfLock = UiBuild.Image(padlock, SpriteFactory.RoundedRect(28), UiPalette.Night, raycastTarget: true);
        UiBuild.Icon(padlock.Transform, "Padlock", Icon.Padlock, UiPalette.Paper, AnchorPreset.Center, new Vector2(0f, -6f), 60f);
        // A locked level's button takes no press; its padlock says what opens it instead.
        var unlockHint = padlock.GameObject.AddComponent<Button>();
        unlockHint.TargetGraphic = plateOfLock;
        unlockHint.Colors = UiButtons.SolidWhenDisabled;
        unlockHint.OnClick.AddListener(() => ScreenNote.Show(UnlockHint(level)));
        lockPicture = padlock.GameObject;

        // 3, 4, 5: the stars.
        for (int s = 0; s < 3; s++)
        {
            var star = UiBuild.Node(t, $"Star{s + 1}", AnchorPreset.StretchBottom, new Vector2(0f, -10f), new Vector2(-20f, 38f), active: false);
            UiBuild.Icon(star.Transform, "Picture", Icon.Star, UiPalette.Gold, AnchorPreset.Center, StarAt(s), StarSize(s));
        }

        return button;
    }

    private static Vector2 StarAt(int s) => new((s - 1) * 36f, s == 1 ? -5f : 0f);

    private static float StarSize(int s) => s == 1 ? 40f : 32f;
}

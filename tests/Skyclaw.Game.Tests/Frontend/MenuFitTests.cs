/*
 * Measures the real menu at each pairing of UI scale and window size. A test calls Open first,
 * brings up a panel, runs a frame after the change and only then takes rectangles. Pieces and
 * Under turn object names into rectangles, and the checks imported from LayoutChecks compare them,
 * with half a pixel of tolerance. Panels are mostly switched on directly, so a test needs no
 * stored progress to reach them.
 */
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Storage;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Settings;
using static Skyclaw.Game.Tests.Frontend.LayoutChecks;

namespace Skyclaw.Game.Tests.Frontend;

/// <summary>Every menu screen fits the window at every UI scale: its pieces apart, inside, and clear of the banner.</summary>
public class MenuFitTests : MenuWorld
{
    /// <summary>
    /// MemberData looks the name up on the test class, so the shared list is passed on from here.
    /// </summary>
    public static TheoryData<float, int, int> Sizes => LayoutChecks.Sizes;

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_main_panel_keeps_its_pieces_apart_and_clear_of_the_banner(float scale, int width, int height)
    {
        Open(scale, width, height);
        var panel = Menu.MainMenuPanel!;
        var pieces = Pieces(panel, "PlayButton", "ProfileButton", "SettingsButton", "MoreGames", "RateUs", "QuitButton", "OurGames");
        // Texts are compared by the box of their drawn words, since a label's own rectangle can be
        // larger than what it shows.
        pieces.Add(("title", TextBox(Under(panel, "Title").GetComponent<Label>()!)));
        pieces.Add(("tagline", TextBox(Under(panel, "Tagline").GetComponent<Label>()!)));
        ApartAndInside(pieces);
        ClearOfBanner(Canvas, pieces);
        foreach (var name in new[] { "PlayButton", "MoreGames", "RateUs", "QuitButton" })
        {
            IconClearOfText(Under(panel, name));
        }
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_shop_keeps_its_pieces_apart_and_clear_of_the_banner_for_an_owned_and_a_locked_animal(float scale, int width, int height)
    {
        Open(scale, width, height);
        Menu.PlayButton();
        var panel = Menu.PlayerSelectionPanel!;
        Frames(1);
        Check(panel, "SelectButton");

        // A locked animal: its price with buy, the padlock, the free coins and the warning.
        Menu.nextPlayer();
        // The warning and the free coins button are forced on, so that the locked animal is
        // measured with its pieces up together.
        Menu.buyWarning!.SetActive(true);
        Under(panel, "BottomVediobutton").SetActive(true);
        Frames(1);
        Check(panel, "BuyButton", "BottomVediobutton", "LockedImage", "buyWarning");

        // Runs the same checks for both states of the shop; the caller adds the pieces that belong
        // to its state.
        void Check(GameObject shop, params string[] extra)
        {
            string[] always = ["BackButton", "Balance", "TopVedioButton", "StatsCard", "PreviousButton", "NextButton", "Price", "ProceedButton"];
            // Hidden pieces are dropped, because two that take turns in one place would be
            // reported as overlapping. An extra name that is not showing is skipped without
            // failing, but a name that does not exist throws in Under.
            var names = always.Concat(extra).Where(n => Under(shop, n).ActiveInHierarchy).ToArray();
            var pieces = Pieces(shop, names);
            pieces.Add(("title", TextBox(Under(shop, "Title").GetComponent<Label>()!)));
            ApartAndInside(pieces);
            ClearOfBanner(Canvas, pieces);
            // The rows lie within the card, so listing them among the pieces would count as an
            // overlap; they are checked for containment instead.
            var card = RectOf(Under(shop, "StatsCard"));
            foreach (var row in new[] { "WalkRow", "RunRow", "JumpRow", "HealthRow" })
            {
                Inside(row, RectOf(Under(shop, row)), "the stats card", card);
            }

            // IconClearOfText demands an "Icon" child and a label with drawn text, so only the
            // names that have both are passed to it.
            foreach (var name in names.Where(n => n is "SelectButton" or "BuyButton" or "BottomVediobutton" or "ProceedButton" or "TopVedioButton" or "Balance" or "Price"))
            {
                IconClearOfText(Under(shop, name));
            }
        }
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_five_digit_price_stays_on_one_line_inside_its_box_beside_its_coin(float scale, int width, int height)
    {
        Open(scale, width, height);
        Menu.PlayButton();
        Menu.nextPlayer();
        // Written straight into the label, so the test does not rest on what any animal costs. The
        // frame after it comes before the measuring.
        Menu.PriceText!.Text = " 10000";
        Frames(1);

        var layout = Menu.PriceText.GetLayout();
        // A price that wraps gives two lines and fails here, before its box is compared with the
        // coin.
        Assert.Single(layout.Lines);
        IconClearOfText(Under(Menu.PlayerSelectionPanel!, "Price"));
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_mode_and_level_panels_keep_their_buttons_apart_and_clear_of_the_banner(float scale, int width, int height)
    {
        Open(scale, width, height);
        Menu.MainMenuPanel!.SetActive(false);
        Menu.ModeSelectionPanel!.SetActive(true);
        Menu.UnlockFreeMImage!.SetActive(true);
        Frames(1);
        var modes = Menu.ModeSelectionPanel;
        var pieces = Pieces(modes, "ModeSelBackButton", "LevelsButton", "FreeModeButton");
        pieces.Add(("title", TextBox(Under(modes, "Title").GetComponent<Label>()!)));
        ApartAndInside(pieces);
        // The notice is held against the banner and the window only. It is left out of
        // ApartAndInside, so it may cover the panel's other pieces.
        ClearOfBanner(Canvas, pieces.Append(("notice", RectOf(Menu.UnlockFreeMImage))));
        InsideWindow("notice", RectOf(Menu.UnlockFreeMImage));

        Menu.ModeSelectionPanel.SetActive(false);
        Menu.LevelSelectionPanel!.SetActive(true);
        Frames(1);
        var levels = Menu.LevelSelectionPanel;
        // Expands to the back button and Level1 to Level20, which makes 21 rectangles, and the
        // title is added as the 22nd.
        var buttons = Pieces(levels, ["LevelBackButton", .. Enumerable.Range(1, 20).Select(n => $"Level{n}")]);
        buttons.Add(("title", TextBox(Under(levels, "Title").GetComponent<Label>()!)));
        ApartAndInside(buttons);
        ClearOfBanner(Canvas, buttons);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_dialogs_fit_above_the_banner_with_their_pieces_apart_inside_the_card(float scale, int width, int height)
    {
        Open(scale, width, height);
        (string Panel, string[] Pieces)[] dialogs =
        [
            ("ProfilePanel", ["CloseButton", "ChangeNameButton", .. Enumerable.Range(0, 8).Select(k => $"Avatar{k}")]),
            ("ChangenameBox", ["CloseButton", "NameInput", "SaveButton"]),
            ("SettingsPanel", ["CloseButton", "MusicRow", "EffectsRow", "MasterRow"]),
        ];
        // One dialog is open at a time and is hidden again before the next.
        foreach (var (name, names) in dialogs)
        {
            var dialog = Under(Canvas.GameObject, name);
            dialog.SetActive(true);
            Frames(1);
            var card = Under(dialog, "Card");
            // Searching from the card matters: each dialog has a CloseButton, and a search from
            // the canvas would find the first one for all of them.
            var pieces = Pieces(card, names);
            pieces.Add(("heading", TextBox(Under(card, "Heading").GetComponent<Label>()!)));
            ApartAndInside(pieces);
            foreach (var (piece, rect) in pieces)
            {
                Inside($"{name}/{piece}", rect, "its card", RectOf(card));
            }

            InsideWindow(name, RectOf(card));
            // The pieces were just shown to lie inside the card, so checking the card against the
            // banner covers them too.
            ClearOfBanner(Canvas, [(name, RectOf(card))]);
            dialog.SetActive(false);
        }
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_loading_screen_keeps_the_avatar_title_figure_and_tip_apart(float scale, int width, int height)
    {
        Open(scale, width, height);
        // Switched on by hand: choosing a level would start a load that replaces the menu while it
        // is being measured.
        Menu.LoadingScreen!.SetActive(true);
        Frames(1);
        var screen = Menu.LoadingScreen;
        var pieces = Pieces(screen, "Ring");
        foreach (var label in new[] { "Loading", "Percent", "Tip" })
        {
            pieces.Add((label, TextBox(Under(screen, label).GetComponent<Label>()!)));
        }

        ApartAndInside(pieces);
        ClearOfBanner(Canvas, pieces);
    }

    /// <summary>
    /// Looked up at each use, so it is the canvas of the menu that is loaded now; before Open it
    /// throws.
    /// </summary>
    private static Canvas Canvas => Named("MenuCanvas").GetComponent<Canvas>()!;

    /// <summary>
    /// Loads the menu in a window of the given size and applies the scale. The scale is set after
    /// the load and takes a frame to reach the canvas. The closing assertion proves that it did;
    /// without it a scale that was ignored would let the tests pass while measuring another layout.
    /// </summary>
    private void Open(float scale, int width, int height)
    {
        Screen.Width = width;
        Screen.Height = height;
        PlayerPrefs.SetString("PlayerName", "Somebody");
        LoadMenu();
        GameSettings.Current.Graphics.UiScale = scale;
        Frames(1);
        Assert.Equal(GraphicsKeeper.ReferenceFor(scale), Canvas.ReferenceResolution);
    }

    /// <summary>
    /// Keeps the order of the names, and throws through Under when one is missing.
    /// </summary>
    private static List<(string Name, UiRect Rect)> Pieces(GameObject root, params string[] names) =>
        names.Select(n => (n, RectOf(Under(root, n)))).ToList();

    /// <summary>The first object of that name under <paramref name="root"/>, shown or not.</summary>
    private static GameObject Under(GameObject root, string name)
    {
        var pending = new Stack<Transform>([root.Transform]);
        while (pending.Count > 0)
        {
            var t = pending.Pop();
            if (t.Name == name && t != root.Transform)
            {
                return t.GameObject;
            }

            // The stack hands back the last one pushed, so children go on in reverse: for A and B,
            // B is pushed first and A is popped first, with everything below A searched before B.
            // That makes "first" mean the order of the hierarchy from the top.
            foreach (var child in t.Children.Reverse())
            {
                pending.Push(child);
            }
        }

        throw new InvalidOperationException($"No {name} under {root.Name}");
    }
}

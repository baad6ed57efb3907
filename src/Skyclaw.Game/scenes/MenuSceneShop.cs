/*
 * Builds the hidden shop panel and hands its widgets to the menu, the shared parts and a
 * ShopDisplay component. Build makes the frame, balance and arrows, then calls Stats, Controls and
 * Warning in turn. Stats must run before Controls, because Controls passes on the name label that
 * Stats stores in the parts. Presses go straight to MainMenu's handlers; no prices or purchases
 * are worked out here. The widgets start in the state that suits the first animal in the
 * catalogue.
 */
using Skyclaw.Engine.UI;
using Skyclaw.Game.Content.Animals;
using Skyclaw.Game.Scenes.Ui;

namespace Skyclaw.Game.Scenes;

/// <summary>
/// The animal panel (the shop): the cat on show in the middle, its name and four stat bars on a card at the
/// left, the balance at the top, previous and next arrows beside the cat, and under it the price with buy,
/// select, the video reward and the way on.
/// </summary>
internal static class MenuSceneShop
{
    public static void Build(MenuSceneParts parts)
    {
        var menu = parts.Menu;
        var panel = UiBuild.Fill(parts.Ui, "PlayerSelectionPanel", 0f, active: false);
        menu.PlayerSelectionPanel = panel.GameObject;
        var p = panel.Transform;
        UiBuild.Image(p, "BottomShade", UiSprites.FadeUp(), UiPalette.Night.WithAlpha(0.5f), AnchorPreset.StretchBottom, Vector2.Zero, new Vector2(0f, 260f));

        var back = UiButtons.Round(p, "BackButton", Icon.BackArrow, ButtonStyle.Back, AnchorPreset.TopLeft, new Vector2(40f, 40f), 100f);
        back.OnClick.AddListener(menu.BackButton);
        // Goes at the end of the Esc list, after the dialogs, which insert theirs at the front.
        parts.BackButtons.Add(back);
        UiBuild.Title(p, "Title", "Choose your beast", 72f, AnchorPreset.TopCenter, new Vector2(0f, 40f), new Vector2(540f, 100f));
        menu.CashText = UiPanels.Pill(p, "Balance", Icon.Coin, UiPalette.Gold, "  0", AnchorPreset.TopRight, new Vector2(-40f, 46f), new Vector2(300f, 84f));
        var topVideo = UiButtons.Text(p, "TopVedioButton", "+1000", ButtonStyle.Reward, AnchorPreset.TopRight, new Vector2(-40f, 146f), new Vector2(260f, 84f), Icon.Video);
        menu.TopVedioButton = topVideo.GameObject;

        Stats(parts, p);

        // The arrows and the padlock sit beside the cat, which stands at the same share of the screen at every UI scale.
        var previous = UiButtons.Round(p, "PreviousButton", Icon.BackArrow, ButtonStyle.Secondary, AnchorPreset.Center, Vector2.Zero, 100f);
        // The button is made at the plain centre and then moved, so the position given when it was
        // created no longer counts. The next arrow, the padlock and the warning card are placed
        // the same way.
        AtShare(previous.RectTransform, new Vector2(0.42f, 0.52f));
        previous.OnClick.AddListener(menu.PreviousPlayer);
        // The shop opens on animal 0, which has none before it.
        previous.Interactable = false;
        menu.PreviousButton = previous;
        var next = UiButtons.Round(p, "NextButton", Icon.NextArrow, ButtonStyle.Secondary, AnchorPreset.Center, Vector2.Zero, 100f);
        AtShare(next.RectTransform, new Vector2(0.875f, 0.52f));
        next.OnClick.AddListener(menu.nextPlayer);
        // With a single animal in the catalogue there is nothing to step to, so the arrow starts
        // disabled.
        next.Interactable = AnimalCatalogue.Count > 1;
        menu.NextButton = next;

        var locked = UiBuild.IconAt(p, "LockedImage", Icon.Padlock, UiPalette.Night.WithAlpha(0.85f), AnchorPreset.Center, Vector2.Zero, 96f);
        AtShare(locked.RectTransform, new Vector2(0.64f, 0.3f));
        // Hidden by switching off the image, not its object, so showing it again means setting
        // Enabled; SetActive would have no visible effect.
        locked.Enabled = false;
        menu.LockedImage = locked;

        Controls(parts, p);
        Warning(parts, p);
    }

    /// <summary>Centres <paramref name="rect"/> at a share of its parent's size.</summary>
    private static void AtShare(RectTransform rect, Vector2 share)
    {
        // Equal minimum and maximum anchors make a single point, so the widget keeps its own size
        // when the parent is resized. A share of 0.42 lies at 420 across a parent 1000 wide. The
        // callers create their widgets with the Center preset, which this relies on to centre them
        // on the point.
        rect.AnchorMin = share;
        rect.AnchorMax = share;
        rect.AnchoredPosition = Vector2.Zero;
    }

    private static void Stats(MenuSceneParts parts, Transform p)
    {
        var card = UiPanels.Card(p, "StatsCard", AnchorPreset.TopLeft, new Vector2(40f, 156f), new Vector2(420f, 430f), UiPalette.Cream);
        var name = UiBuild.Text(card.Transform, "AnimalName", AnimalCatalogue.Get(0).Name, 52f, UiPalette.Ink, AnchorPreset.StretchTop, new Vector2(0f, 22f), new Vector2(-50f, 70f), TextAnchor.MiddleCenter, true);
        (string Caption, Icon Icon, Color Fill, float Max)[] rows =
        [
            ("Walk", Icon.Paw, UiPalette.Leaf, AnimalCatalogue.BarMaxima.WalkSpeed),
            ("Run", Icon.Timer, UiPalette.Amber, AnimalCatalogue.BarMaxima.RunSpeed),
            ("Jump", Icon.JumpArrow, UiPalette.Sky, AnimalCatalogue.BarMaxima.JumpForce),
            ("Health", Icon.Heart, UiPalette.Ember, AnimalCatalogue.BarMaxima.Health),
        ];
        // Both arrays follow the order of the rows: walk, run, jump, health. Whoever fills them
        // goes by index, so a reordered or added row must be matched there.
        var labels = new Label[rows.Length];
        var bars = new Slider[rows.Length];
        for (int k = 0; k < rows.Length; k++)
        {
            var (caption, icon, fill, max) = rows[k];
            // Rows start at 108 and step by 76, so the fourth ends at 402 within the 430 card; a
            // fifth would need a taller one.
            var row = UiBuild.Node(card.Transform, caption + "Row", AnchorPreset.StretchTop, new Vector2(0f, 108f + (k * 76f)), new Vector2(-60f, 66f));
            UiBuild.Icon(row.Transform, "Icon", icon, fill, AnchorPreset.TopLeft, new Vector2(0f, 2f), 40f);
            UiBuild.Text(row.Transform, "Caption", caption, 30f, UiPalette.InkSoft, AnchorPreset.TopLeft, new Vector2(52f, 0f), new Vector2(200f, 44f), TextAnchor.MiddleLeft, true);
            // Starts empty; the numbers are filled in through the parts once a model is on show.
            labels[k] = UiBuild.Text(row.Transform, "Value", string.Empty, 30f, UiPalette.Ink, AnchorPreset.TopRight, new Vector2(0f, 0f), new Vector2(120f, 44f), TextAnchor.MiddleRight, true);
            bars[k] = UiInputs.Bar(row.Transform, caption + "Bar", max, fill, AnchorPreset.StretchBottom, new Vector2(0f, 0f), new Vector2(0f, 18f));
        }

        // Stored only now, replacing the empty defaults, so code that needs the labels, bars or
        // name must run after this method.
        parts.StatLabels = labels;
        parts.StatBars = bars;
        parts.AnimalName = name;
    }

    private static void Controls(MenuSceneParts parts, Transform p)
    {
        var menu = parts.Menu;
        // At the bottom right above the banner band; the way on sits in the corner beside the banner.
        var bar = UiBuild.Node(p, "Controls", AnchorPreset.BottomRight, new Vector2(-40f, -UiSafeArea.BannerBand), new Vector2(720f, 96f));
        // The 720 bar holds the price at 0 to 200, the buy or select button at 216 to 436 and the
        // video button at 452 to 720, with gaps of 16. Widening one means moving its neighbours.
        menu.PriceText = UiPanels.Pill(bar.Transform, "Price", Icon.Coin, UiPalette.Gold, " 0", AnchorPreset.MiddleLeft, new Vector2(0f, 0f), new Vector2(200f, 76f));

        var buy = UiButtons.Text(bar.Transform, "BuyButton", "Buy", ButtonStyle.Primary, AnchorPreset.MiddleLeft, new Vector2(216f, 0f), new Vector2(220f, 90f), Icon.ShopBag);
        buy.OnClick.AddListener(menu.Buy);
        // Buy and Select occupy the same place, so only one should be active at a time; Select is
        // the one showing at the start.
        buy.GameObject.SetActive(false);
        menu.BuyButton = buy.GameObject;
        var select = UiButtons.Text(bar.Transform, "SelectButton", "Select", ButtonStyle.Confirm, AnchorPreset.MiddleLeft, new Vector2(216f, 0f), new Vector2(220f, 90f), Icon.Check);
        select.OnClick.AddListener(menu.Sel);
        menu.SelectButton = select.GameObject;

        var video = UiButtons.Text(bar.Transform, "BottomVediobutton", "Free coins", ButtonStyle.Reward, AnchorPreset.MiddleRight, new Vector2(0f, 0f), new Vector2(268f, 90f), Icon.Video, 32f);
        video.GameObject.SetActive(false);
        menu.BottomVediobutton = video.GameObject;

        // A child of the panel and not of the bar, so it can sit lower, 10 from the bottom edge,
        // where the bar stays above the banner band.
        var proceed = UiButtons.Text(p, "ProceedButton", "Continue", ButtonStyle.Primary, AnchorPreset.BottomRight, new Vector2(-20f, -10f), new Vector2(280f, 96f), Icon.NextArrow);
        proceed.OnClick.AddListener(menu.nextButton);
        proceed.Shortcut = Key.Enter;

        // Sits on the panel's own object, so it is active only while the shop is shown. Its fields
        // are set here, while the panel is still hidden.
        var display = p.GameObject.AddComponent<ShopDisplay>();
        display.menu = menu;
        display.AnimalName = parts.AnimalName;
        display.ProceedButton = proceed.GameObject;
    }

    private static void Warning(MenuSceneParts parts, Transform p)
    {
        // Starts hidden and is given to the menu as buyWarning. Its share of 0.648 is about
        // halfway between the arrows at 0.42 and 0.875.
        var card = UiPanels.Card(p, "buyWarning", AnchorPreset.Center, Vector2.Zero, new Vector2(460f, 96f), UiPalette.Ember, active: false);
        // Between the two arrows, above the buttons.
        AtShare(card, new Vector2(0.648f, 0.62f));
        UiBuild.Icon(card.Transform, "Icon", Icon.Coin, UiPalette.Gold, AnchorPreset.MiddleLeft, new Vector2(18f, 0f), 60f);
        var text = UiBuild.Text(card.Transform, "Text", "Not enough coins", 36f, UiPalette.Paper, AnchorPreset.StretchAll, Vector2.Zero, Vector2.Zero, TextAnchor.MiddleCenter, true);
        // The coin spans 18 to 78, so an inset of 90 leaves 12 before the text; with wrapping off,
        // the message stays on one line in the remaining 354.
        text.RectTransform.SetInsets(90f, 0f, 16f, 0f);
        text.Wrap = false;
        parts.Menu.buyWarning = card.GameObject;
    }
}

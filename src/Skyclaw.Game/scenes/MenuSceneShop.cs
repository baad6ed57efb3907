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
        UiBuild.Image(p, "BottomShade", UiSprites.FadeUp(), UiPalette.Night.WithAlpha(0.5f), AnchorPreset.StretchBottom, Vector2.Zero, new Vector2(0f, 330f));

        var back = UiButtons.Round(p, "BackButton", Icon.BackArrow, ButtonStyle.Back, AnchorPreset.TopLeft, new Vector2(50f, 50f), 120f);
        back.OnClick.AddListener(menu.BackButton);
        parts.BackButtons.Add(back);
        UiBuild.Title(p, "Title", "Choose your beast", 84f, AnchorPreset.TopCenter, new Vector2(0f, 50f), new Vector2(1000f, 120f));
        menu.CashText = UiPanels.Pill(p, "Balance", Icon.Coin, UiPalette.Gold, "  0", AnchorPreset.TopRight, new Vector2(-50f, 60f), new Vector2(360f, 100f));
        var topVideo = UiButtons.Text(p, "TopVedioButton", "+1000", ButtonStyle.Reward, AnchorPreset.TopRight, new Vector2(-50f, 185f), new Vector2(300f, 96f), Icon.Video);
        menu.TopVedioButton = topVideo.GameObject;

        Stats(parts, p);

        var previous = UiButtons.Round(p, "PreviousButton", Icon.BackArrow, ButtonStyle.Secondary, AnchorPreset.Center, new Vector2(-160f, 20f), 130f);
        previous.OnClick.AddListener(menu.PreviousPlayer);
        previous.Interactable = false;
        menu.PreviousButton = previous;
        var next = UiButtons.Round(p, "NextButton", Icon.NextArrow, ButtonStyle.Secondary, AnchorPreset.Center, new Vector2(720f, 20f), 130f);
        next.OnClick.AddListener(menu.nextPlayer);
        next.Interactable = AnimalCatalogue.Count > 1;
        menu.NextButton = next;

        var locked = UiBuild.IconAt(p, "LockedImage", Icon.Padlock, UiPalette.Night.WithAlpha(0.85f), AnchorPreset.Center, new Vector2(560f, -250f), 120f);
        locked.Enabled = false;
        menu.LockedImage = locked;

        Controls(parts, p);
        Warning(parts, p);
    }

    private static void Stats(MenuSceneParts parts, Transform p)
    {
        var card = UiPanels.Card(p, "StatsCard", AnchorPreset.MiddleLeft, new Vector2(60f, 10f), new Vector2(640f, 620f), UiPalette.Cream);
        var name = UiBuild.Text(card.Transform, "AnimalName", AnimalCatalogue.Get(0).Name, 66f, UiPalette.Ink, AnchorPreset.StretchTop, new Vector2(0f, 40f), new Vector2(-60f, 90f), TextAnchor.MiddleCenter, true);
        (string Caption, Icon Icon, Color Fill, float Max)[] rows =
        [
            ("Walk", Icon.Paw, UiPalette.Leaf, AnimalCatalogue.BarMaxima.WalkSpeed),
            ("Run", Icon.Timer, UiPalette.Amber, AnimalCatalogue.BarMaxima.RunSpeed),
            ("Jump", Icon.JumpArrow, UiPalette.Sky, AnimalCatalogue.BarMaxima.JumpForce),
            ("Health", Icon.Heart, UiPalette.Ember, AnimalCatalogue.BarMaxima.Health),
        ];
        var labels = new Label[rows.Length];
        var bars = new Slider[rows.Length];
        for (int k = 0; k < rows.Length; k++)
        {
            var (caption, icon, fill, max) = rows[k];
            var row = UiBuild.Node(card.Transform, caption + "Row", AnchorPreset.StretchTop, new Vector2(0f, 175f + (k * 110f)), new Vector2(-80f, 96f));
            UiBuild.Icon(row.Transform, "Icon", icon, fill, AnchorPreset.TopLeft, new Vector2(0f, 4f), 56f);
            UiBuild.Text(row.Transform, "Caption", caption, 38f, UiPalette.InkSoft, AnchorPreset.TopLeft, new Vector2(72f, 0f), new Vector2(300f, 60f), TextAnchor.MiddleLeft, true);
            labels[k] = UiBuild.Text(row.Transform, "Value", string.Empty, 38f, UiPalette.Ink, AnchorPreset.TopRight, new Vector2(0f, 0f), new Vector2(200f, 60f), TextAnchor.MiddleRight, true);
            bars[k] = UiInputs.Bar(row.Transform, caption + "Bar", max, fill, AnchorPreset.StretchBottom, new Vector2(0f, 0f), new Vector2(0f, 26f));
        }

        parts.StatLabels = labels;
        parts.StatBars = bars;
        parts.AnimalName = name;
    }

    private static void Controls(MenuSceneParts parts, Transform p)
    {
        var menu = parts.Menu;
        // Above the bottom edge, where a banner may show.
        var bar = UiBuild.Node(p, "Controls", AnchorPreset.BottomCenter, new Vector2(390f, -150f), new Vector2(1240f, 150f));
        menu.PriceText = UiPanels.Pill(bar.Transform, "Price", Icon.Coin, UiPalette.Gold, " 0", AnchorPreset.MiddleLeft, new Vector2(0f, 0f), new Vector2(320f, 100f));

        var buy = UiButtons.Text(bar.Transform, "BuyButton", "Buy", ButtonStyle.Primary, AnchorPreset.MiddleLeft, new Vector2(350f, 0f), new Vector2(330f, 130f), Icon.ShopBag);
        buy.OnClick.AddListener(menu.Buy);
        buy.GameObject.SetActive(false);
        menu.BuyButton = buy.GameObject;
        var select = UiButtons.Text(bar.Transform, "SelectButton", "Select", ButtonStyle.Confirm, AnchorPreset.MiddleLeft, new Vector2(350f, 0f), new Vector2(330f, 130f), Icon.Check);
        select.OnClick.AddListener(menu.Sel);
        menu.SelectButton = select.GameObject;

        var video = UiButtons.Text(bar.Transform, "BottomVediobutton", "Free coins", ButtonStyle.Reward, AnchorPreset.MiddleLeft, new Vector2(710f, 0f), new Vector2(380f, 110f), Icon.Video, 40f);
        video.GameObject.SetActive(false);
        menu.BottomVediobutton = video.GameObject;

        var proceed = UiButtons.Text(p, "ProceedButton", "Continue", ButtonStyle.Primary, AnchorPreset.BottomRight, new Vector2(-50f, -150f), new Vector2(400f, 130f), Icon.NextArrow);
        proceed.OnClick.AddListener(menu.nextButton);
        proceed.Shortcut = Key.Enter;

        var display = p.GameObject.AddComponent<ShopDisplay>();
        display.menu = menu;
        display.AnimalName = parts.AnimalName;
        display.ProceedButton = proceed.GameObject;
    }

    private static void Warning(MenuSceneParts parts, Transform p)
    {
        var card = UiPanels.Card(p, "buyWarning", AnchorPreset.Center, new Vector2(280f, 130f), new Vector2(640f, 150f), UiPalette.Ember, active: false);
        UiBuild.Icon(card.Transform, "Icon", Icon.Coin, UiPalette.Gold, AnchorPreset.MiddleLeft, new Vector2(40f, 0f), 90f);
        UiBuild.Text(card.Transform, "Text", "Not enough coins", 56f, UiPalette.Paper, AnchorPreset.StretchAll, Vector2.Zero, Vector2.Zero, TextAnchor.MiddleCenter, true).RectTransform.SetInsets(150f, 0f, 30f, 0f);
        parts.Menu.buyWarning = card.GameObject;
    }
}

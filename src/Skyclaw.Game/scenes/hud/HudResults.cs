/*
 * Builds the three end-of-run panels under the overlay and stores each in the shared HudWidgets,
 * where the key handling reads their roots to tell whether a result is up. One builder makes all
 * three, and two flags add the stars and the NEXT button for the level-complete panel alone. The
 * failed panel then gets an extra line of text, so it must be built before that step. All the
 * panels start inactive, and nothing here shows them or fills in the reward.
 */
using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Ui;

namespace Skyclaw.Game.Scenes.Hud;

/// <summary>The three result panels: a headline, the reward with its coin, and the ways on.</summary>
internal static class HudResults
{
    public static void Build(Transform overlay, HudWidgets w)
    {
        w.LevelComplete = Panel(overlay, "LevelCompletePanel", "LEVEL COMPLETE", UiPalette.Leaf, withNext: true, withStars: true);
        w.LevelFailed = Panel(overlay, "LevelFailedPanel", "LEVEL FAILED", UiPalette.Ember, withNext: false, withStars: false);
        ReasonLine(w.LevelFailed.Root);
        w.FreeModeComplete = Panel(overlay, "FreeModeCompletePanel", "TIME's UP", UiPalette.Amber, withNext: false, withStars: false);
    }

    private static HudResultPanel Panel(Transform overlay, string name, string title, Color ribbon, bool withNext, bool withStars)
    {
        var dim = UiPanels.Dim(overlay, name, active: false);
        var card = UiPanels.Dialog(dim.Transform, "Card", new Vector2(900f, 540f), UiPalette.Cream);
        AssistTag.Build(card.Transform);
        var band = UiBuild.Node(card.Transform, "Ribbon", AnchorPreset.TopCenter, new Vector2(0f, -30f), new Vector2(700f, 100f));
        UiBuild.Image(band, SpriteFactory.Button(28, 8), ribbon);
        var headline = UiBuild.Title(band.Transform, "Headline", title, 64f, AnchorPreset.StretchAll, Vector2.Zero, Vector2.Zero);
        headline.RectTransform.SetInsets(30f, 6f, 30f, 16f);

        if (withStars)
        {
            BuildStars(card.Transform);
        }

        // The star row spans 80 to 196 from the card's top, so the reward starts at 200 below it;
        // without stars it moves up to 120. The caption, coin pill and x2 button are all placed
        // from this value and move together.
        float rewardTop = withStars ? 200f : 120f;
        UiBuild.Text(card.Transform, "RewardCaption", "REWARD", 36f, UiPalette.InkSoft, AnchorPreset.TopCenter, new Vector2(0f, rewardTop), new Vector2(360f, 44f), TextAnchor.MiddleCenter, bold: true);
        var reward = UiPanels.Pill(card.Transform, "Reward", Icon.Coin, UiPalette.Gold, "0", AnchorPreset.TopCenter, new Vector2(0f, rewardTop + 48f), new Vector2(340f, 76f));
        reward.Alignment = TextAnchor.MiddleCenter;

        var doubleReward = UiButtons.Text(card.Transform, "DoubleRewardButton", "x2 REWARD", ButtonStyle.Reward, AnchorPreset.TopCenter, new Vector2(0f, rewardTop + 134f), new Vector2(400f, 76f), Icon.Video);
        doubleReward.GameObject.SetActive(false);

        var row = UiBuild.Node(card.Transform, "Buttons", AnchorPreset.BottomCenter, new Vector2(0f, -28f), new Vector2(860f, 90f));
        // Distance between button centres. Three buttons sit at -280, 0 and 280; two sit at -150
        // and 150, half a step either side of the middle. At 250 wide, that leaves gaps of 30 and
        // 50.
        float step = withNext ? 280f : 300f;
        var size = new Vector2(250f, 90f);
        var home = UiButtons.Text(row.Transform, "HomeButton", "HOME", ButtonStyle.Back, AnchorPreset.Center, new Vector2(withNext ? -step : -step / 2f, 0f), size, Icon.Home, 36f);
        var restart = UiButtons.Text(row.Transform, "RestartButton", "RETRY", ButtonStyle.Secondary, AnchorPreset.Center, new Vector2(withNext ? 0f : step / 2f, 0f), size, Icon.Restart, 36f);
        Button? next = withNext
            ? UiButtons.Text(row.Transform, "NextLevelButton", "NEXT", ButtonStyle.Primary, AnchorPreset.Center, new Vector2(step, 0f), size, Icon.NextArrow, 36f)
            : null;
        row.GameObject.AddComponent<HudButtonRow>().Step = step;
        return new HudResultPanel(dim.GameObject, headline, reward, home, restart, next, doubleReward);
    }

    /// <summary>Under the reward (and the x2 button's place), above the buttons: why the level was lost.</summary>
    private static void ReasonLine(GameObject panel)
    {
        // Looks the card up by the name Panel gives it, so the two strings must stay the same.
        var card = panel.Transform.Find("Card")!;
        // On a panel without stars the x2 button ends at 330 and the button row starts at 422, so
        // 338 to 388 fits between them.
        var line = UiBuild.Text(card, "Reason", string.Empty, 34f, UiPalette.InkSoft, AnchorPreset.TopCenter, new Vector2(0f, 338f), new Vector2(760f, 50f), TextAnchor.MiddleCenter, bold: true);
        line.BestFit = true;
        panel.AddComponent<FailReasonLine>().Line = line;
    }

    private static void BuildStars(Transform card)
    {
        var row = UiBuild.Node(card, "Stars", AnchorPreset.TopCenter, new Vector2(0f, 80f), new Vector2(380f, 116f));
        var stars = new Image[3];
        for (int i = 0; i < 3; i++)
        {
            float size = i == 1 ? 110f : 88f;
            // The middle star is larger and sits higher than its neighbours, which are 120 to each
            // side.
            var star = UiBuild.Icon(row.Transform, $"Star{i + 1}", Icon.Star, UiPalette.Gold, AnchorPreset.Center, new Vector2((i - 1) * 120f, i == 1 ? -4f : 10f), size);
            stars[i] = star;
        }

        // Array order is left to right and the first earned entries are lit, so two stars light
        // the left and middle ones. The gold set above is replaced when HudResultStars is enabled.
        row.GameObject.AddComponent<HudResultStars>().Stars = stars;
    }
}

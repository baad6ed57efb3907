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
        w.FreeModeComplete = Panel(overlay, "FreeModeCompletePanel", "TIME's UP", UiPalette.Amber, withNext: false, withStars: false);
    }

    private static HudResultPanel Panel(Transform overlay, string name, string title, Color ribbon, bool withNext, bool withStars)
    {
        var dim = UiPanels.Dim(overlay, name, active: false);
        var card = UiPanels.Card(dim.Transform, "Card", AnchorPreset.Center, new Vector2(0f, 20f), new Vector2(1040f, 760f), UiPalette.Cream);
        var band = UiBuild.Node(card.Transform, "Ribbon", AnchorPreset.TopCenter, new Vector2(0f, -50f), new Vector2(860f, 150f));
        UiBuild.Image(band, SpriteFactory.Button(28, 8), ribbon);
        var headline = UiBuild.Title(band.Transform, "Headline", title, 76f, AnchorPreset.StretchAll, Vector2.Zero, Vector2.Zero);
        headline.RectTransform.SetInsets(30f, 6f, 30f, 20f);

        if (withStars)
        {
            BuildStars(card.Transform);
        }

        float rewardTop = withStars ? 300f : 210f;
        UiBuild.Text(card.Transform, "RewardCaption", "REWARD", 40f, UiPalette.InkSoft, AnchorPreset.TopCenter, new Vector2(0f, rewardTop), new Vector2(400f, 56f), TextAnchor.MiddleCenter, bold: true);
        var reward = UiPanels.Pill(card.Transform, "Reward", Icon.Coin, UiPalette.Gold, "0", AnchorPreset.TopCenter, new Vector2(0f, rewardTop + 62f), new Vector2(400f, 100f));
        reward.Alignment = TextAnchor.MiddleCenter;

        var doubleReward = UiButtons.Text(card.Transform, "DoubleRewardButton", "x2 REWARD", ButtonStyle.Reward, AnchorPreset.TopCenter, new Vector2(0f, rewardTop + 182f), new Vector2(440f, 96f), Icon.Video);
        doubleReward.GameObject.SetActive(false);

        var row = UiBuild.Node(card.Transform, "Buttons", AnchorPreset.BottomCenter, new Vector2(0f, -44f), new Vector2(980f, 120f));
        float step = withNext ? 340f : 380f;
        var size = new Vector2(320f, 110f);
        var home = UiButtons.Text(row.Transform, "HomeButton", "HOME", ButtonStyle.Back, AnchorPreset.Center, new Vector2(withNext ? -step : -step / 2f, 0f), size, Icon.Home, 40f);
        var restart = UiButtons.Text(row.Transform, "RestartButton", "RETRY", ButtonStyle.Secondary, AnchorPreset.Center, new Vector2(withNext ? 0f : step / 2f, 0f), size, Icon.Restart, 40f);
        Button? next = withNext
            ? UiButtons.Text(row.Transform, "NextLevelButton", "NEXT", ButtonStyle.Primary, AnchorPreset.Center, new Vector2(step, 0f), size, Icon.NextArrow, 40f)
            : null;
        row.GameObject.AddComponent<HudButtonRow>().Step = step;
        return new HudResultPanel(dim.GameObject, headline, reward, home, restart, next, doubleReward);
    }

    private static void BuildStars(Transform card)
    {
        var row = UiBuild.Node(card, "Stars", AnchorPreset.TopCenter, new Vector2(0f, 120f), new Vector2(480f, 160f));
        var stars = new Image[3];
        for (int i = 0; i < 3; i++)
        {
            float size = i == 1 ? 150f : 120f;
            var star = UiBuild.Icon(row.Transform, $"Star{i + 1}", Icon.Star, UiPalette.Gold, AnchorPreset.Center, new Vector2((i - 1) * 150f, i == 1 ? -8f : 12f), size);
            stars[i] = star;
        }

        row.GameObject.AddComponent<HudResultStars>().Stars = stars;
    }
}

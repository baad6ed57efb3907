using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Ui;

namespace Skyclaw.Game.Scenes.Prefabs;

/// <summary>
/// The outcome panels of a rewarded ad: a slim card along the top edge of the screen, above the result panels, with a round coloured badge with an icon, and two lines.
/// They sit above the menus and the HUD and below the ad-loading panel and the ads, and take no clicks outside
/// their cards, so the screen underneath stays usable while one shows.
/// </summary>
public static class RewardPanels
{
    /// <summary>Above every screen of the game, below the ad-loading panel.</summary>
    public const int CanvasSortOrder = 500;

    public const string RewardTitle = "Reward granted!";
    public const string SkippedTitle = "Ad skipped — no reward";
    public const string FailedTitle = "No video available right now";

    /// <summary>Makes the hidden panels; <paramref name="rewardLine"/> says what the success panel granted.</summary>
    public static RewardPanelsSet Create(string rewardLine)
    {
        var canvas = UiBuild.Canvas("RewardPanels", CanvasSortOrder);
        var root = canvas.Transform;
        var reward = Card(root, "Reward", Icon.Coin, UiPalette.Leaf, UiPalette.Gold, RewardTitle, rewardLine);
        var skipped = Card(root, "Skipped", Icon.Video, UiPalette.Amber, UiPalette.Paper, SkippedTitle, "Watch the video to the end to earn it");
        var failed = Card(root, "Failed", Icon.Video, UiPalette.Ember, UiPalette.Paper, FailedTitle, "Please try again in a moment");
        return new RewardPanelsSet(canvas.GameObject, reward, skipped, failed);
    }

    private static GameObject Card(Transform parent, string name, Icon icon, Color accent, Color iconColor, string title, string line)
    {
        var card = UiPanels.Card(parent, name, AnchorPreset.TopCenter, new Vector2(0f, 14f), new Vector2(940f, 150f), UiPalette.Cream, active: false);
        var badge = UiBuild.Image(card.Transform, "Badge", SpriteFactory.Circle(128), accent, AnchorPreset.MiddleLeft, new Vector2(28f, 0f), new Vector2(116f, 116f));
        UiBuild.Icon(badge.Transform, "Icon", icon, iconColor, AnchorPreset.Center, Vector2.Zero, 78f);
        var heading = UiBuild.Text(card.Transform, "Title", title, 50f, UiPalette.Ink, AnchorPreset.StretchAll, Vector2.Zero, Vector2.Zero, TextAnchor.MiddleLeft, bold: true);
        heading.RectTransform.SetInsets(176f, 16f, 30f, 70f);
        var detail = UiBuild.Text(card.Transform, "Line", line, 34f, UiPalette.InkSoft, AnchorPreset.StretchAll, Vector2.Zero, Vector2.Zero, TextAnchor.MiddleLeft);
        detail.RectTransform.SetInsets(176f, 82f, 30f, 18f);
        return card.GameObject;
    }
}

/*
 * Builds the hidden loading screen and hands the menu the two things it needs: the screen object
 * and the percentage label. The backdrop and glow come first, then the avatar over its ring, then
 * the texts, so later pieces lie over earlier ones. The avatar picture has no sprite here; an
 * AvatarLoader on the screen gets the picture set and the image.
 */
using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Ui;

namespace Skyclaw.Game.Scenes;

/// <summary>The loading screen shown while the gameplay scene loads: the player's avatar, a tip and the percentage.</summary>
internal static class MenuSceneLoading
{
    public static void Build(MenuSceneParts parts)
    {
        var screen = UiBuild.Fill(parts.Ui, "LoadingScreen", 0f, active: false);
        // A raycast target, so presses land on the backdrop and not on the panels under it.
        UiBuild.Image(screen, SpriteFactory.White(), UiPalette.Night, raycastTarget: true);
        UiBuild.Image(screen.Transform, "Glow", SpriteFactory.Glow(256), UiPalette.Orange.WithAlpha(0.35f), AnchorPreset.Center, new Vector2(0f, -110f), new Vector2(640f));
        parts.Menu.LoadingScreen = screen.GameObject;

        UiBuild.Image(screen.Transform, "Ring", SpriteFactory.Circle(256), UiPalette.Amber, AnchorPreset.Center, new Vector2(0f, -150f), new Vector2(220f));
        // Shares the ring's centre; 198 against 220 leaves an amber rim 11 wide.
        var avatar = UiBuild.Image(screen.Transform, "Avatar", null, Color.White, AnchorPreset.Center, new Vector2(0f, -150f), new Vector2(198f));
        avatar.PreserveAspect = true;
        var loader = screen.GameObject.AddComponent<AvatarLoader>();
        loader.Avatars = MenuSceneProfile.Avatars();
        loader.ProfileImage = avatar;

        UiBuild.Title(screen.Transform, "Loading", "Loading", 76f, AnchorPreset.Center, new Vector2(0f, 30f), new Vector2(700f, 100f));
        var percent = UiBuild.Text(screen.Transform, "Percent", "0%", 60f, UiPalette.Gold, AnchorPreset.Center, new Vector2(0f, 124f), new Vector2(400f, 80f), TextAnchor.MiddleCenter, true);
        parts.Menu.LoadingScreenPercentText = percent;
        UiBuild.Text(screen.Transform, "Tip", "Tip: eat and drink between hunts to win back your health.", 38f, UiPalette.Paper.WithAlpha(0.8f), AnchorPreset.BottomCenter, new Vector2(0f, -UiSafeArea.BannerBand - 6f), new Vector2(1200f, 60f));
    }
}

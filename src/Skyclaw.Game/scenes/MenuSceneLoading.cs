using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Ui;

namespace Skyclaw.Game.Scenes;

/// <summary>The loading screen shown while the gameplay scene loads: the player's avatar, a tip and the percentage.</summary>
internal static class MenuSceneLoading
{
    public static void Build(MenuSceneParts parts)
    {
        var screen = UiBuild.Fill(parts.Ui, "LoadingScreen", 0f, active: false);
        UiBuild.Image(screen, SpriteFactory.White(), UiPalette.Night, raycastTarget: true);
        UiBuild.Image(screen.Transform, "Glow", SpriteFactory.Glow(256), UiPalette.Orange.WithAlpha(0.35f), AnchorPreset.Center, new Vector2(0f, -80f), new Vector2(900f));
        parts.Menu.LoadingScreen = screen.GameObject;

        UiBuild.Image(screen.Transform, "Ring", SpriteFactory.Circle(256), UiPalette.Amber, AnchorPreset.Center, new Vector2(0f, -120f), new Vector2(300f));
        var avatar = UiBuild.Image(screen.Transform, "Avatar", null, Color.White, AnchorPreset.Center, new Vector2(0f, -120f), new Vector2(270f));
        avatar.PreserveAspect = true;
        var loader = screen.GameObject.AddComponent<AvatarLoader>();
        loader.Avatars = MenuSceneProfile.Avatars();
        loader.ProfileImage = avatar;

        UiBuild.Title(screen.Transform, "Loading", "Loading", 90f, AnchorPreset.Center, new Vector2(0f, 120f), new Vector2(900f, 120f));
        var percent = UiBuild.Text(screen.Transform, "Percent", "0%", 72f, UiPalette.Gold, AnchorPreset.Center, new Vector2(0f, 230f), new Vector2(400f, 100f), TextAnchor.MiddleCenter, true);
        parts.Menu.LoadingScreenPercentText = percent;
        UiBuild.Text(screen.Transform, "Tip", "Tip: eat and drink between hunts to win back your health.", 42f, UiPalette.Paper.WithAlpha(0.8f), AnchorPreset.BottomCenter, new Vector2(0f, -90f), new Vector2(1500f, 70f));
    }
}

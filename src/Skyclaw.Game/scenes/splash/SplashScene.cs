/*
 * Builds the opening screen in one pass and starts the slow work behind it. Build first creates
 * the sound and ad objects and sets off the world and avatar preparation, then lays out backdrop,
 * title, tagline and progress widgets on one canvas. Last comes the loader, which is handed the
 * finished bar and percent label, so both must exist before it is wired.
 */
using Skyclaw.Engine.UI;
using Skyclaw.Game.Ads;
using Skyclaw.Game.Scenes.Prefabs;

namespace Skyclaw.Game.Scenes.Splash;

/// <summary>Scene 0: the first thing a player sees. It creates the sound registry and the ad manager, which live for
/// the whole run, and loads the main menu a second later with a loading bar.</summary>
public sealed class SplashScene : SceneDefinition
{
    public const int Index = 0;

    public override void Build()
    {
        SoundRegistryPrefab.Create();
        AdsManagerPrefab.Create();
        // The menu's landscape is the game's world: it is generated while the splash shows.
        Content.World.WorldBuilder.PrepareInBackground(GameplayScene.WorldSeed);
        // The result is discarded, so Build goes on without waiting for the pictures.
        _ = AvatarPictures.PaintAhead(MenuSceneProfile.AvatarSize);

        var canvasObj = new GameObject("SplashCanvas");
        canvasObj.AddComponent<Canvas>();
        RectTransform.Of(canvasObj).Stretch();

        var backdrop = Child(canvasObj, "Backdrop");
        RectTransform.Of(backdrop).Stretch();
        var art = backdrop.AddComponent<Image>();
        // Backdrop blocks here until a paint already under way is done, or paints on this thread
        // if none was started; calling SplashArt.PaintAhead early keeps this wait short.
        art.Sprite = new Sprite(SplashArt.Backdrop(), name: "splash-backdrop");
        art.RaycastTarget = false;

        var title = Child(canvasObj, "Title").AddComponent<Label>();
        title.RectTransform.Place(AnchorPreset.TopCenter, new Vector2(0f, 150f), new Vector2(1400f, 220f));
        title.Text = "Skyclaw";
        title.FontSize = 190f;
        title.Bold = true;
        title.Alignment = TextAnchor.MiddleCenter;
        title.Color = Color.FromHex("#fff3d6");
        title.Effect = TextEffect.Outline;
        title.EffectColor = Color.FromHex("#3a2233").WithAlpha(0.85f);
        title.EffectDistance = 5f;

        var tagline = Child(canvasObj, "Tagline").AddComponent<Label>();
        tagline.RectTransform.Place(AnchorPreset.TopCenter, new Vector2(0f, 360f), new Vector2(1400f, 70f));
        tagline.Text = "Hunt the skies";
        tagline.FontSize = 54f;
        tagline.Alignment = TextAnchor.MiddleCenter;
        tagline.Color = Color.FromHex("#ffe2b8");
        tagline.Effect = TextEffect.Shadow;

        var bar = BuildBar(canvasObj);
        var percent = Child(canvasObj, "Percent").AddComponent<Label>();
        // Y runs downwards, so a negative offset lifts from the bottom edge: the bar covers 90 to
        // 124 units up and this label starts at 150, leaving a gap of 26.
        percent.RectTransform.Place(AnchorPreset.BottomCenter, new Vector2(0f, -150f), new Vector2(400f, 60f));
        percent.Text = "0%";
        percent.FontSize = 44f;
        percent.Bold = true;
        percent.Alignment = TextAnchor.MiddleCenter;
        percent.Color = Color.White;
        percent.Effect = TextEffect.Shadow;

        var loader = new GameObject("SplashLoader").AddComponent<SplashLoading>();
        loader.slider = bar;
        loader.LoadingScreenPercentText = percent;
        // The scene to load, one after this scene's own Index of 0.
        loader.scenenumber = 1;
    }

    private static Slider BuildBar(GameObject canvasObj)
    {
        var track = Child(canvasObj, "LoadingBar");
        RectTransform.Of(track).Place(AnchorPreset.BottomCenter, new Vector2(0f, -90f), new Vector2(900f, 34f));
        var trackImage = track.AddComponent<Image>();
        trackImage.Sprite = SpriteFactory.RoundedRect(16);
        trackImage.Type = ImageType.Sliced;
        trackImage.Color = Color.FromHex("#1d1424").WithAlpha(0.75f);
        trackImage.RaycastTarget = false;

        var fill = Child(track, "Fill");
        // The inset of 4 on each side leaves 892 by 26 of the 900 by 34 track, so a dark rim stays
        // visible around a full bar.
        var fillRect = RectTransform.Of(fill).Stretch(4f);
        var fillImage = fill.AddComponent<Image>();
        fillImage.Sprite = SpriteFactory.RoundedRect(14);
        fillImage.Type = ImageType.Sliced;
        fillImage.Color = Color.FromHex("#ffb347");
        fillImage.RaycastTarget = false;

        var slider = track.AddComponent<Slider>();
        slider.MinValue = 0f;
        // Progress is a fraction, so a half-loaded bar is 0.5, not 50.
        slider.MaxValue = 1f;
        // The bar only displays progress; the player must not be able to drag it.
        slider.Interactable = false;
        slider.FillRect = fillRect;
        slider.SetValueWithoutNotify(0f);
        return slider;
    }

    private static GameObject Child(GameObject parent, string name) => new(name, parent.Transform);
}

/*
 * Assembles the photo mode objects in code and hooks them to the PhotoMode component. Build comes
 * first, since PauseButton needs the PhotoMode it returns. The component sits on a root created
 * inactive, so the help strip and status line stay hidden with it until that root is activated.
 */
using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Hud;
using Skyclaw.Game.Scenes.Settings;
using Skyclaw.Game.Scenes.Ui;

namespace Skyclaw.Game.Photo;

/// <summary>Builds photo mode's layer over the HUD: a line of help at the top and the saved-to line under it.</summary>
public static class PhotoModeBuild
{
    public static PhotoMode Build(Transform overlay, HudWidgets widgets)
    {
        var root = UiBuild.Node(overlay, "PhotoMode", AnchorPreset.StretchAll, Vector2.Zero, Vector2.Zero, active: false);
        var strip = UiBuild.Node(root.Transform, "Hint", AnchorPreset.TopCenter, new Vector2(0f, 12f), new Vector2(1270f, 44f));
        UiBuild.Image(strip, SpriteFactory.Button(16, 4), UiPalette.Shade);
        var hint = UiBuild.Text(strip.Transform, "Text", PhotoMode.Hint, 22f, Color.White, AnchorPreset.StretchAll, Vector2.Zero, Vector2.Zero);
        hint.BestFit = true;
        hint.MinFontSize = 12f;
        // The strip spans 12 to 56 from the top, so an offset of 62 leaves a gap of 6.
        var status = UiBuild.Text(root.Transform, "Status", string.Empty, 26f, UiPalette.Gold, AnchorPreset.TopCenter, new Vector2(0f, 62f), new Vector2(1260f, 40f));
        status.BestFit = true;
        status.MinFontSize = 12f;
        root.GameObject.AddComponent<BannerHider>();
        var mode = root.GameObject.AddComponent<PhotoMode>();
        // The callback ignores both arguments and gives negative infinity, which is below every
        // finite float.
        mode.Init(widgets, strip.GameObject, status, static (_, _) => float.NegativeInfinity);
        return mode;
    }

    /// <summary>The pause panel's photo button, under its map button.</summary>
    public static Button PauseButton(Transform pauseCard, PhotoMode mode)
    {
        var button = UiButtons.Round(pauseCard, "PhotoButton", Icon.Video, ButtonStyle.Secondary, AnchorPreset.TopLeft, new Vector2(14f, 264f), 80f);
        // The lambda keeps this mode for the button's lifetime and marks the entry as coming from
        // pause.
        button.OnClick.AddListener(() => mode.Enter(fromPause: true));
        return button;
    }
}

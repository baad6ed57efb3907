/*
 * Builds a hidden cover with a title, a paw, a bar and a percentage on a canvas of its own, and
 * leaves the root, the bar's fill and the label in HudWidgets for the code that shows and advances
 * them.
 */
using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Ui;

namespace Skyclaw.Game.Scenes.Hud;

/// <summary>The loading screen shown while leaving the level: a title, a bar and the percentage.</summary>
internal static class HudLoading
{
    public static void Build(HudWidgets w)
    {
        var canvas = UiBuild.Canvas("LoadingCanvas", 50);
        // Starts inactive. Once it is active in the hierarchy, HudKeys returns before reading any
        // key, so showing it also shuts off pause and F3.
        var screen = UiBuild.Fill(canvas.Transform, "LoadingScreen", 0f, active: false);
        UiBuild.Image(screen, SpriteFactory.White(), UiPalette.Night, raycastTarget: true);
        UiBuild.Title(screen.Transform, "Title", "LOADING", 96f, AnchorPreset.Center, new Vector2(0f, -120f), new Vector2(900f, 140f));
        UiBuild.Icon(screen.Transform, "Paw", Icon.Paw, UiPalette.Amber, AnchorPreset.Center, new Vector2(0f, -280f), 120f);

        var track = UiBuild.Node(screen.Transform, "Bar", AnchorPreset.Center, new Vector2(0f, 40f), new Vector2(1000f, 56f));
        UiBuild.Image(track, SpriteFactory.RoundedRect(28), UiPalette.Paper.WithAlpha(0.18f));
        var fill = UiBuild.Image(UiBuild.Fill(track.Transform, "LoadingBarFillingImage", 8f), SpriteFactory.White(), UiPalette.Amber);
        // A filled image keeps its size and is revealed from the left by FillAmount: 0.25 shows
        // the first quarter. The percentage label is separate, so both need writing on each step.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;
        var percent = UiBuild.Text(screen.Transform, "LoadingScreenPercentText", "0%", 54f, UiPalette.Paper, AnchorPreset.Center, new Vector2(0f, 130f), new Vector2(400f, 80f), TextAnchor.MiddleCenter, bold: true);

        w.LoadingScreen = screen.GameObject;
        w.LoadingBar = fill;
        w.LoadingPercent = percent;
    }
}

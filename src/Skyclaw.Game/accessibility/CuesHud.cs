using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Ui;

namespace Skyclaw.Game.Accessibility;

/// <summary>
/// The gameplay's cues: a canvas between the HUD and its panels with the threat arrows and the captions, and the
/// behaviours for brightness and the markers' palette. Nothing on it takes the pointer.
/// </summary>
public static class CuesHud
{
    public const int SortOrder = 5;
    public const int ArrowCount = 4;
    private const float ArrowSize = 96f;

    public static CaptionBoard Build()
    {
        var canvas = UiBuild.Canvas("Cues", SortOrder);
        canvas.KeyboardNavigation = false;
        var root = canvas.GameObject;

        var arrows = root.AddComponent<ThreatArrows>();
        arrows.Canvas = canvas;
        for (int i = 0; i < ArrowCount; i++)
        {
            var rect = UiBuild.Node(canvas.Transform, "ThreatArrow" + i, AnchorPreset.TopLeft, Vector2.Zero, new Vector2(ArrowSize), active: false);
            rect.Pivot = new Vector2(0.5f);
            arrows.Arrows.Add(UiBuild.Image(rect, ArrowSprites.At(0), Color.FromHex("#ff3b2f")));
        }

        var board = root.AddComponent<CaptionBoard>();
        var backing = UiBuild.Node(canvas.Transform, "Captions", AnchorPreset.BottomCenter, new Vector2(0f, 300f), new Vector2(900f, 150f), active: false);
        UiBuild.Image(backing, SpriteFactory.RoundedRect(16), UiPalette.Night.WithAlpha(0.78f));
        var text = UiBuild.Text(backing.Transform, "Text", string.Empty, 34f, UiPalette.Paper, AnchorPreset.StretchAll, Vector2.Zero, Vector2.Zero, TextAnchor.MiddleCenter, bold: true);
        text.RectTransform.SetInsets(20f, 10f, 20f, 10f);
        board.Text = text;
        board.Backing = backing.GameObject;
        root.AddComponent<CaptionWatch>().Board = board;
        root.AddComponent<BrightnessLight>();
        root.AddComponent<MarkerPalette>();
        Settings.GraphicsKeeper.Ensure();
        return board;
    }
}

using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Ui;

namespace Skyclaw.Game.Scenes.Hud;

/// <summary>Placing HUD pieces by their centre, measured from a corner of the screen (reference units, 1920×1080).</summary>
internal static class HudLayout
{
    /// <summary>A node whose centre lies <paramref name="fromCorner"/> in from the corner <paramref name="corner"/>
    /// (x inwards from the left or right edge, y inwards from the top or bottom edge).</summary>
    public static RectTransform Centred(Transform parent, string name, AnchorPreset corner, Vector2 fromCorner, Vector2 size, bool active = true)
    {
        var rect = UiBuild.Node(parent, name, corner, Vector2.Zero, size, active);
        rect.Pivot = new Vector2(0.5f);
        // From the right or bottom edge, "inwards" is the negative direction.
        var anchor = rect.AnchorMin;
        rect.AnchoredPosition = new Vector2(anchor.X > 0.5f ? -fromCorner.X : fromCorner.X, anchor.Y > 0.5f ? -fromCorner.Y : fromCorner.Y);
        return rect;
    }

    /// <summary>A small dark tag in a button's top-left corner naming the key that presses it.</summary>
    public static void KeyBadge(Transform button, string keys, float buttonSize)
    {
        float h = Math.Clamp(buttonSize * 0.26f, 30f, 44f);
        float w = Math.Max(h, (keys.Length * h * 0.5f) + (h * 0.5f));
        var badge = UiBuild.Node(button, "Key", AnchorPreset.TopLeft, new Vector2(-h * 0.15f, -h * 0.15f), new Vector2(w, h));
        UiBuild.Image(badge, SpriteFactory.RoundedRect(16), UiPalette.Night.WithAlpha(0.82f));
        UiBuild.Text(badge.Transform, "Text", keys, h * 0.62f, UiPalette.Paper, AnchorPreset.StretchAll, Vector2.Zero, Vector2.Zero, TextAnchor.MiddleCenter, bold: true);
    }

    /// <summary>A round overlay that sweeps clockwise from the top as a cooldown runs; hidden until a cooldown starts.</summary>
    public static Image CooldownFill(Transform button, float size)
    {
        var rect = UiBuild.Node(button, "CooldownFill", AnchorPreset.Center, Vector2.Zero, new Vector2(size), active: false);
        var fill = UiBuild.Image(rect, SpriteFactory.Circle(128), Color.White.WithAlpha(0.45f));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = FillOrigin.Top;
        fill.FillClockwise = true;
        fill.FillAmount = 0f;
        return fill;
    }
}

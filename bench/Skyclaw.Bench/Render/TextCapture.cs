/*
 * Turns one label draw command into text ops that point into a shared codepoint list. Label takes
 * the line breaks from the label's own layout, stores each line's codepoints once, and lets the
 * shadow, outline and main copies refer to that same range. Op order is paint order, so the copies
 * go in before the main text.
 */
using System.Numerics;
using Raylib_cs;
using Skyclaw.Desktop.Ui;
using Skyclaw.Engine.UI;

namespace Skyclaw.Bench.Render;

/// <summary>
/// The text calls of UI labels, line by line, with shadow and outline copies first; each line's characters
/// are decoded once into the shared character array.
/// </summary>
internal sealed class TextCapture(UiFonts fonts, List<BareUiOp> ops, List<int> codepoints)
{
    private static readonly Vector2[] OutlineDirections =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    public void Label(in UiDrawCommand cmd, Label label)
    {
        var layout = label.GetLayout(cmd.Rect, cmd.Unit);
        if (layout.Lines.Count == 0 || label.Text.Length == 0)
        {
            return;
        }

        var glyphs = new LabelGlyphs();
        glyphs.Set(label.Text, fonts.Glyphs);
        var font = fonts.Get(label.Bold);
        float px = layout.FontPixels;
        // Centres the glyphs in the line: a height of 30 with 24 pixel text moves them down by 3.
        float lift = (layout.LineHeight - px) * 0.5f;
        var tint = SpritePainter.ToRaylib(cmd.Color);
        var effect = SpritePainter.ToRaylib(label.EffectColor with { A = label.EffectColor.A * cmd.Color.A });
        float distance = MathF.Max(1f, label.EffectDistance * cmd.Unit);
        if (label.Clip)
        {
            // The extra pixel makes up for rounding the corner down: x 10.9 with width 20 ends at
            // 30.9, and 10 + 20 + 1 = 31 still covers it.
            var box = new Rectangle(MathF.Floor(cmd.Rect.X), MathF.Floor(cmd.Rect.Y), MathF.Ceiling(cmd.Rect.Width) + 1, MathF.Ceiling(cmd.Rect.Height) + 1);
            ops.Add(new BareUiOp { Kind = BareUiOpKind.ClipOn, Dest = box });
        }

        for (int i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            int first = glyphs.CodepointAt(line.Start);
            // Line positions count chars of the text, and a character may take two of them, so
            // both ends are converted before subtracting.
            int count = glyphs.CodepointAt(line.Start + line.Length) - first;
            if (count <= 0)
            {
                continue;
            }

            int start = codepoints.Count;
            for (int k = 0; k < count; k++)
            {
                codepoints.Add(glyphs.Codepoints[first + k]);
            }

            var at = layout.LineOrigin(i, cmd.Rect, label.Alignment);
            // Whole pixels for the main text; the effect offsets are added afterwards and may be
            // fractional.
            var origin = new Vector2(MathF.Round(at.X - label.ScrollPixels), MathF.Round(at.Y + lift));
            switch (label.Effect)
            {
                case TextEffect.Shadow:
                    Add(font, start, count, origin + new Vector2(distance * 0.6f, distance), px, effect);
                    break;
                case TextEffect.Outline:
                    foreach (var d in OutlineDirections)
                    {
                        Add(font, start, count, origin + (d * distance), px, effect);
                    }

                    break;
            }

            Add(font, start, count, origin, px, tint);
        }

        // Lines skipped as empty only continue the loop, so each ClipOn still gets its ClipOff.
        if (label.Clip)
        {
            ops.Add(new BareUiOp { Kind = BareUiOpKind.ClipOff });
        }
    }

    private void Add(Font font, int start, int count, Vector2 position, float size, Color tint) =>
        ops.Add(new BareUiOp { Kind = BareUiOpKind.Text, Font = font, Start = start, Count = count, Position = position, FontSize = size, Tint = tint });
}

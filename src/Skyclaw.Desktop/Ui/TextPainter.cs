using System.Numerics;
using Raylib_cs;
using Skyclaw.Engine.UI;

namespace Skyclaw.Desktop.Ui;

/// <summary>
/// Draws labels line by line with raylib's codepoint call, from codepoints cached per label until its text
/// changes, so the frame allocates nothing. Shadows and outlines are copies drawn first.
/// </summary>
internal sealed unsafe class TextPainter(UiFonts fonts)
{
    private static readonly Vector2[] OutlineDirections =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private readonly Dictionary<Label, LabelGlyphs> _cache = new(ReferenceEqualityComparer.Instance);
    private readonly List<Label> _stale = [];

    public int CachedLabels => _cache.Count;

    public void Draw(in UiDrawCommand cmd, Label label)
    {
        var layout = label.GetLayout(cmd.Rect, cmd.Unit);
        if (layout.Lines.Count == 0 || label.Text.Length == 0)
        {
            return;
        }

        var glyphs = GlyphsOf(label);
        var font = fonts.Get(label.Bold);
        float px = layout.FontPixels;
        // Raylib puts the top of the em box at the position; centre that box in the line box.
        float lift = (layout.LineHeight - px) * 0.5f;
        var tint = SpritePainter.ToRaylib(cmd.Color);
        var effect = SpritePainter.ToRaylib(label.EffectColor with { A = label.EffectColor.A * cmd.Color.A });
        float distance = MathF.Max(1f, label.EffectDistance * cmd.Unit);
        if (label.Clip)
        {
            Raylib.BeginScissorMode((int)MathF.Floor(cmd.Rect.X), (int)MathF.Floor(cmd.Rect.Y), (int)MathF.Ceiling(cmd.Rect.Width) + 1, (int)MathF.Ceiling(cmd.Rect.Height) + 1);
        }

        fixed (int* codepoints = glyphs.Codepoints)
        {
            for (int i = 0; i < layout.Lines.Count; i++)
            {
                var line = layout.Lines[i];
                int first = glyphs.CodepointAt(line.Start);
                int count = glyphs.CodepointAt(line.Start + line.Length) - first;
                if (count <= 0)
                {
                    continue;
                }

                var at = layout.LineOrigin(i, cmd.Rect, label.Alignment);
                var origin = new Vector2(MathF.Round(at.X - label.ScrollPixels), MathF.Round(at.Y + lift));
                switch (label.Effect)
                {
                    case TextEffect.Shadow:
                        Raylib.DrawTextCodepoints(font, codepoints + first, count, origin + new Vector2(distance * 0.6f, distance), px, 0f, effect);
                        break;
                    case TextEffect.Outline:
                        foreach (var d in OutlineDirections)
                        {
                            Raylib.DrawTextCodepoints(font, codepoints + first, count, origin + (d * distance), px, 0f, effect);
                        }

                        break;
                }

                Raylib.DrawTextCodepoints(font, codepoints + first, count, origin, px, 0f, tint);
            }
        }

        if (label.Clip)
        {
            Raylib.EndScissorMode();
        }
    }

    /// <summary>Forgets labels that were destroyed (called now and then, not every frame).</summary>
    public void Sweep()
    {
        // Walking the pairs, not the Keys view, which would be allocated on first use.
        foreach (var (label, _) in _cache)
        {
            if (label.IsDestroyed)
            {
                _stale.Add(label);
            }
        }

        foreach (var label in _stale)
        {
            _cache.Remove(label);
        }

        _stale.Clear();
    }

    private LabelGlyphs GlyphsOf(Label label)
    {
        if (!_cache.TryGetValue(label, out var glyphs))
        {
            glyphs = new LabelGlyphs();
            _cache[label] = glyphs;
            glyphs.Set(label.Text, fonts.Glyphs);
        }
        else if (!ReferenceEquals(glyphs.Text, label.Text))
        {
            glyphs.Set(label.Text, fonts.Glyphs);
        }

        return glyphs;
    }
}

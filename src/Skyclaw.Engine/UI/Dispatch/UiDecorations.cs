/*
 * Appends the focus outline and the caret to the draw list during a tree walk. Begin stores the
 * targets for one walk; AfterSubtree then runs once a widget's children are added, so both land
 * above that widget's graphics but below whatever is drawn later. Placing the caret also updates
 * the label's scroll offset, which carries over between frames.
 */
using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.UI;

/// <summary>What the UI draws on top of widgets itself: the keyboard focus outline and the input caret.</summary>
internal sealed class UiDecorations
{
    /// <summary>Blink period of the caret in seconds: shown for the first half.</summary>
    private const float BlinkPeriod = 1.06f;
    private Selectable? _outlined;
    private InputField? _caret;

    /// <summary>Colour of the focus outline.</summary>
    public static Color FocusColor { get; set; } = new(1f, 0.82f, 0.3f, 0.95f);

    public void Begin(Selectable? outlined, InputField? caret)
    {
        _outlined = outlined;
        _caret = caret;
    }

    public void AfterSubtree(Selectable s, WalkState state, UiDrawList draw)
    {
        if (s == _caret)
        {
            AddCaret(_caret, state, draw);
        }

        if (s == _outlined)
        {
            var rt = s.RectTransform;
            float unit = rt.UnitScale * state.Scale;
            // The margin follows screen and press scaling: UnitScale 2 with a press scale of 0.5
            // gives unit 1, so 7 pixels.
            var rect = state.Apply(rt.GetScreenRect()).Inflate(7f * unit);
            draw.Add(new UiDrawCommand(UiDrawKind.Sprite, rect, FocusColor, unit * 0.5f, null, SpriteFactory.FocusRing()));
        }
    }

    private static void AddCaret(InputField field, WalkState state, UiDrawList draw)
    {
        var label = field.TextLabel;
        if (label is null || !label.IsActiveAndEnabled)
        {
            return;
        }

        var rt = label.RectTransform;
        var rect = rt.GetScreenRect();
        var layout = label.GetLayout(rect, rt.UnitScale);
        if (layout.Lines.Count == 0)
        {
            return;
        }

        var origin = layout.LineOrigin(0, rect, label.Alignment);
        // Clamped because AsSpan throws on a length beyond the text.
        int caret = Math.Clamp(field.CaretPosition, 0, field.Text.Length);
        float before = TextLayout.Measure(field.Text.AsSpan(0, caret), layout.FontPixels, label.Bold);
        // Set before the blink test, so scrolling follows the caret in its hidden half too.
        label.ScrollPixels = Scroll(label.ScrollPixels, origin.X + before, layout.Lines[0].Width, origin.X, rect);
        if (field.CaretBlinkTime % BlinkPeriod >= BlinkPeriod * 0.5f)
        {
            return;
        }

        float x = origin.X + before - label.ScrollPixels;
        float h = layout.FontPixels * 1.1f;
        float w = MathF.Max(1f, MathF.Round(layout.FontPixels * 0.08f));
        var caretRect = new UiRect(x, origin.Y + ((layout.LineHeight - h) * 0.5f), w, h);
        var color = label.DrawColor;
        draw.Add(new UiDrawCommand(UiDrawKind.Rect, state.Apply(caretRect), color with { A = color.A * state.Alpha }, rt.UnitScale * state.Scale, null, null));
    }

    /// <summary>Keeps the caret inside the box: scrolls the text left when it runs past the right edge.</summary>
    private static float Scroll(float scroll, float caretX, float textWidth, float textX, UiRect box)
    {
        float margin = 2f;
        if (textX + textWidth <= box.XMax - margin)
        {
            return 0f;
        }

        // In a box from 0 to 100 the limit is 98: a caret at 120 scrolls the text by 22. Moving it
        // back to 10 gives 10 - 22 = -12, left of the box, so the scroll becomes 10.
        if (caretX - scroll > box.XMax - margin)
        {
            scroll = caretX - (box.XMax - margin);
        }
        else if (caretX - scroll < box.X)
        {
            scroll = caretX - box.X;
        }

        // The upper bound is the text's overhang, so shortening the text leaves no needless gap at
        // the right.
        return Math.Clamp(scroll, 0f, Math.Max(0f, textX + textWidth - (box.XMax - margin)));
    }
}

namespace Skyclaw.Engine.UI;

/// <summary>Where a click in a one-line text puts the caret: before the character whose middle is right of the click.</summary>
internal static class CaretHitTest
{
    public static int IndexAt(Label label, string text, Vector2 point)
    {
        var rect = label.RectTransform.GetScreenRect();
        var layout = label.GetLayout(rect, label.RectTransform.UnitScale);
        if (layout.Lines.Count == 0)
        {
            return 0;
        }

        float x = layout.LineOrigin(0, rect, label.Alignment).X - label.ScrollPixels;
        int pos = 0;
        while (pos < text.Length)
        {
            int next = TextEditing.Next(text, pos);
            float w = TextLayout.Measure(text.AsSpan(pos, next - pos), layout.FontPixels, label.Bold);
            if (point.X < x + (w * 0.5f))
            {
                break;
            }

            x += w;
            pos = next;
        }

        return pos;
    }
}

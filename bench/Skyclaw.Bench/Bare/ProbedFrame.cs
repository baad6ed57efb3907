using System.Numerics;
using Skyclaw.Engine.UI;

namespace Skyclaw.Bench.Bare;

/// <summary>
/// What one frame of the game drew, reduced to counts and places a plain loop can copy: mesh draw calls and
/// triangles, the screen rectangle and tint of every UI picture, and the place, size and length of every label.
/// </summary>
internal sealed record ProbedFrame(int DrawCalls, int Triangles, IReadOnlyList<ProbedQuad> Quads, IReadOnlyList<ProbedText> Texts)
{
    public int Glyphs => Texts.Sum(t => t.Characters);

    /// <summary>The UI of the game's current frame: images and sprites as quads, labels as runs of characters.</summary>
    public static ProbedFrame Take(int drawCalls, int triangles)
    {
        var quads = new List<ProbedQuad>();
        var texts = new List<ProbedText>();
        foreach (ref readonly var cmd in UiSystem.Current.BuildDrawList().AsSpan())
        {
            var r = cmd.Rect;
            switch (cmd.Graphic)
            {
                case Label label when label.Text.Length > 0:
                    var layout = label.GetLayout(r, cmd.Unit);
                    texts.Add(new ProbedText(new Vector2(r.X, r.Y), layout.FontPixels, label.Text.Length, cmd.Color.A));
                    break;
                case Label:
                    break;
                default:
                    quads.Add(new ProbedQuad(r.X, r.Y, r.Width, r.Height, cmd.Color.A));
                    break;
            }
        }

        return new ProbedFrame(drawCalls, triangles, quads, texts);
    }
}

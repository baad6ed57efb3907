/*
 * Replays a captured UI as a flat list of ready-made draw steps. The constructor copies the steps,
 * characters and triangle corners into its own arrays, and Draw walks the steps in order, so later
 * ones paint over earlier ones. Text and triangle steps hold only a start and a count into the
 * shared arrays, which therefore have to come from the same capture as the steps.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Skyclaw.Bench.Render;

/// <summary>
/// A captured UI frame replayed with plain raylib calls: every rectangle, colour and texture known in advance,
/// the text already decoded into a pinned array of characters, nothing looked up or laid out per frame.
/// </summary>
internal sealed unsafe class BareUi
{
    private readonly BareUiOp[] _ops;
    /// <summary>
    /// Keeps the pinned array alive: the raw pointer in _text does not stop the garbage collector
    /// from freeing it.
    /// </summary>
    private readonly int[] _codepoints;
    private readonly int* _text;
    private readonly BareUiVertex[] _vertices;

    public BareUi(IReadOnlyList<BareUiOp> ops, IReadOnlyList<int> codepoints, IReadOnlyList<BareUiVertex> vertices)
    {
        _ops = [.. ops];
        // Holds at least one element, so that element 0 exists for the pointer below even when the
        // UI has no text.
        _codepoints = GC.AllocateArray<int>(Math.Max(1, codepoints.Count), pinned: true);
        for (int i = 0; i < codepoints.Count; i++)
        {
            _codepoints[i] = codepoints[i];
        }

        _text = (int*)Marshal.UnsafeAddrOfPinnedArrayElement(_codepoints, 0);
        _vertices = [.. vertices];
    }

    public int OpCount => _ops.Length;

    public void Draw()
    {
        var ops = _ops;
        for (int i = 0; i < ops.Length; i++)
        {
            ref readonly var op = ref ops[i];
            switch (op.Kind)
            {
                case BareUiOpKind.Texture:
                    Raylib.DrawTexturePro(op.Texture, op.Source, op.Dest, Vector2.Zero, 0f, op.Tint);
                    break;
                case BareUiOpKind.Rectangle:
                    Raylib.DrawRectangleRec(op.Dest, op.Tint);
                    break;
                case BareUiOpKind.Text:
                    // The offset counts characters, not bytes: a Start of 40 skips 40 ints, or 160
                    // bytes.
                    Raylib.DrawTextCodepoints(op.Font, _text + op.Start, op.Count, op.Position, op.FontSize, 0f, op.Tint);
                    break;
                case BareUiOpKind.Triangles:
                    DrawTriangles(op);
                    break;
                case BareUiOpKind.ClipOn:
                    // The casts drop fractions, so 10.7 becomes 10. Scissor boxes do not nest in
                    // raylib: a second ClipOn replaces the first, and ClipOff ends clipping
                    // altogether.
                    Raylib.BeginScissorMode((int)op.Dest.X, (int)op.Dest.Y, (int)op.Dest.Width, (int)op.Dest.Height);
                    break;
                case BareUiOpKind.ClipOff:
                    Raylib.EndScissorMode();
                    break;
            }
        }
    }

    private void DrawTriangles(in BareUiOp op)
    {
        Rlgl.Begin(DrawMode.Triangles);
        // Set after Begin, because a change of draw mode there puts rlgl back on its default
        // texture.
        Rlgl.SetTexture(op.Texture.Id);
        Rlgl.Color4ub(op.Tint.R, op.Tint.G, op.Tint.B, op.Tint.A);
        // Corners are used in threes: Start 6 with Count 3 draws one triangle from vertices 6, 7
        // and 8, all in the step's single tint.
        for (int v = op.Start; v < op.Start + op.Count; v++)
        {
            var corner = _vertices[v];
            Rlgl.TexCoord2f(corner.Uv.X, corner.Uv.Y);
            Rlgl.Vertex2f(corner.Position.X, corner.Position.Y);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}

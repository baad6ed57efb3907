/*
 * Appends one op per rectangle, texture or triangle run to lists shared with the caller, in the
 * order the painter emits them. A run needs BeginTriangles, its corners and EndTriangles in that
 * order, because the fields hold a single open run.
 */
using System.Numerics;
using Raylib_cs;
using Skyclaw.Desktop.Ui;

namespace Skyclaw.Bench.Render;

/// <summary>Records the desktop sprite painter's pieces as bare raylib calls, to be replayed without any layout.</summary>
internal sealed class SpriteCapture(List<BareUiOp> ops, List<BareUiVertex> vertices) : ISpriteOutput
{
    private Texture2D _texture;
    private Color _tint;
    private int _start;

    public void Rect(Rectangle dest, Color tint) =>
        ops.Add(new BareUiOp { Kind = BareUiOpKind.Rectangle, Dest = dest, Tint = tint });

    public void Texture(Texture2D texture, Rectangle source, Rectangle dest, Color tint) =>
        ops.Add(new BareUiOp { Kind = BareUiOpKind.Texture, Texture = texture, Source = source, Dest = dest, Tint = tint });

    public void BeginTriangles(Texture2D texture, Color tint)
    {
        _texture = texture;
        _tint = tint;
        _start = vertices.Count;
    }

    public void Corner(Vector2 position, Vector2 uv) => vertices.Add(new BareUiVertex(position, uv));

    /// <summary>
    /// With 12 vertices already stored and 6 corners added since BeginTriangles, the op gets Start
    /// 12 and Count 6.
    /// </summary>
    public void EndTriangles() =>
        ops.Add(new BareUiOp { Kind = BareUiOpKind.Triangles, Texture = _texture, Tint = _tint, Start = _start, Count = vertices.Count - _start });
}

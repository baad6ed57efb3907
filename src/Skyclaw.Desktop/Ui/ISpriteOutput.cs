using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Skyclaw.Desktop.Ui;

/// <summary>Where <see cref="SpritePainter"/> sends the pieces it works out: the window, or a recorder (the bench).</summary>
internal interface ISpriteOutput
{
    void Rect(Rectangle dest, RlColor tint);

    void Texture(Texture2D texture, Rectangle source, Rectangle dest, RlColor tint);

    /// <summary>Starts triangles of one texture and tint; <see cref="Corner"/> gives their corners in threes.</summary>
    void BeginTriangles(Texture2D texture, RlColor tint);

    void Corner(Vector2 position, Vector2 uv);

    void EndTriangles();
}

using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Skyclaw.Desktop.Ui;

/// <summary>Draws the painter's pieces straight into the window.</summary>
internal sealed class RaylibSpriteOutput : ISpriteOutput
{
    public static readonly RaylibSpriteOutput Instance = new();

    public void Rect(Rectangle dest, RlColor tint) => Raylib.DrawRectangleRec(dest, tint);

    public void Texture(Texture2D texture, Rectangle source, Rectangle dest, RlColor tint) =>
        Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, tint);

    public void BeginTriangles(Texture2D texture, RlColor tint)
    {
        // Begin first: starting a new kind of primitive resets the batch's texture.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
    }

    public void Corner(Vector2 position, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(position.X, position.Y);
    }

    public void EndTriangles()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}

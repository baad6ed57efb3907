using System.Numerics;
using Raylib_cs;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Desktop.Rendering;

/// <summary>
/// Paints the sky behind the world: a grid of screen quads whose corners take the sky colour seen through them,
/// so the gradient follows the camera's pitch and roll.
/// </summary>
internal static class SkyPainter
{
    private const int Columns = 8;
    private const int Rows = 24;

    public static void Paint(Camera camera, int width, int height)
    {
        Raylib.ClearBackground(RaylibConvert.ToRaylib(RenderSettings.FogColor));
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        for (int row = 0; row < Rows; row++)
        {
            float y0 = (float)height * row / Rows;
            float y1 = (float)height * (row + 1) / Rows;
            for (int col = 0; col < Columns; col++)
            {
                float x0 = (float)width * col / Columns;
                float x1 = (float)width * (col + 1) / Columns;
                Corner(camera, x0, y0);
                Corner(camera, x0, y1);
                Corner(camera, x1, y1);
                Corner(camera, x1, y0);
            }
        }

        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
    }

    private static void Corner(Camera camera, float x, float y)
    {
        var c = RenderSettings.SkyColor(camera.ScreenPointToDirection(new Vector2(x, y)));
        Rlgl.Color4ub(c.R8, c.G8, c.B8, 255);
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex2f(x, y);
    }
}

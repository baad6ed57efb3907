using System.Numerics;
using Raylib_cs;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Desktop.Rendering;

/// <summary>
/// Paints the sky: a grid of screen quads whose corners take the sky colour seen through them, so the gradient
/// follows the camera's pitch and roll. It is painted after the opaque world, on the far plane with the depth
/// test on, so only the pixels nothing covers are filled: the rasteriser no longer shades sky under the terrain.
/// </summary>
internal static class SkyPainter
{
    private const int Columns = 8;
    private const int Rows = 24;

    // With an orthographic range of 0 … 1, this depth lands exactly on the far plane, where the cleared depth
    // buffer is: it passes the less-or-equal test only where nothing was drawn.
    private const float FarPlane = -1f;

    /// <summary>Between the opaque pass and the see-through one, inside the 3D pass (depth test on).</summary>
    public static void PaintBehind(Camera camera, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        // Set outright, not pushed: rlgl's pushed model-view only moves vertices, the camera's view would stay.
        var projection = Rlgl.GetMatrixProjection();
        var modelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, width, height, 0, 0, 1));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableDepthMask();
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
                Corner(camera, x0, y0, width, height);
                Corner(camera, x0, y1, width, height);
                Corner(camera, x1, y1, width, height);
                Corner(camera, x1, y0, width, height);
            }
        }

        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
    }

    private static void Corner(Camera camera, float x, float y, int width, int height)
    {
        // The camera's screen is the window; a smaller drawing surface maps onto it.
        var direction = camera.ScreenPointToDirection(new Vector2(x * Screen.Width / width, y * Screen.Height / height));
        var c = RenderSettings.SkyColor(direction);
        Rlgl.Color4ub(c.R8, c.G8, c.B8, 255);
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex3f(x, y, FarPlane);
    }
}

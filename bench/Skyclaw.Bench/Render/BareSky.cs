/*
 * Paints the sky as a grid of 8 by 24 quads whose corner colours are computed ahead of the timed
 * draw. The constructor fixes the corner positions and the clear colour, Record fills one frame's
 * block of colours from the camera, and Draw replays that block. A frame must be recorded before
 * it is drawn, or its corners come out black.
 */
using System.Numerics;
using Raylib_cs;
using Skyclaw.Desktop.Rendering;
using Skyclaw.Engine.Rendering;
using RlColor = Raylib_cs.Color;

namespace Skyclaw.Bench.Render;

/// <summary>
/// The sky behind the bare world: the desktop renderer's grid of screen quads, with every corner's colour of
/// every frame worked out beforehand from the engine's camera.
/// </summary>
internal sealed class BareSky
{
    private const int Columns = 8;
    private const int Rows = 24;
    /// <summary>
    /// A grid has one more corner than cells each way: 9 * 25 = 225 colours per frame.
    /// </summary>
    private const int Corners = (Columns + 1) * (Rows + 1);

    private readonly RlColor[] _colors;
    private readonly float[] _x = new float[Columns + 1];
    private readonly float[] _y = new float[Rows + 1];
    private readonly RlColor _clear;

    public BareSky(int frames, int width, int height)
    {
        for (int col = 0; col <= Columns; col++)
        {
            // Corner positions span the full width, both edges included: at 1280 pixels, column 3
            // is at 480 and column 8 at 1280.
            _x[col] = (float)width * col / Columns;
        }

        for (int row = 0; row <= Rows; row++)
        {
            _y[row] = (float)height * row / Rows;
        }

        _clear = RaylibConvert.ToRaylib(RenderSettings.FogColor);
        _colors = new RlColor[frames * Corners];
    }

    /// <summary>Works out the corner colours of <paramref name="frame"/> as <paramref name="camera"/> sees the sky now.</summary>
    public void Record(int frame, Camera camera)
    {
        for (int row = 0; row <= Rows; row++)
        {
            for (int col = 0; col <= Columns; col++)
            {
                var c = RenderSettings.SkyColor(camera.ScreenPointToDirection(new Vector2(_x[col], _y[row])));
                // Colours lie by frame, then row, then column: frame 2, row 3, column 4 is 450 +
                // 27 + 4 = 481. Corner reads with the same formula.
                _colors[(frame * Corners) + (row * (Columns + 1)) + col] = new RlColor(c.R8, c.G8, c.B8, (byte)255);
            }
        }
    }

    public void Draw(int frame)
    {
        Raylib.ClearBackground(_clear);
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        int first = frame * Corners;
        for (int row = 0; row < Rows; row++)
        {
            for (int col = 0; col < Columns; col++)
            {
                // Neighbouring quads share corner positions and colours, so the blend runs on
                // across their edges.
                Corner(first, col, row);
                Corner(first, col, row + 1);
                Corner(first, col + 1, row + 1);
                Corner(first, col + 1, row);
            }
        }

        Rlgl.End();
        // The quads are only queued until this flush, so it must come before culling is switched
        // back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
    }

    private void Corner(int first, int col, int row)
    {
        var c = _colors[first + (row * (Columns + 1)) + col];
        Rlgl.Color4ub(c.R, c.G, c.B, 255);
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex2f(_x[col], _y[row]);
    }
}

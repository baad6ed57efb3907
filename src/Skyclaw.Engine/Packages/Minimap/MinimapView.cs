using Skyclaw.Engine.Core;
using Skyclaw.Engine.Rendering;
using Skyclaw.Engine.UI;

namespace Skyclaw.Engine.Packages.Minimap;

/// <summary>
/// The round picture the minimap shows: the ground around a centre, turned so that a heading points up,
/// redrawn into one small texture only when the centre has moved by about a texel or the heading by a degree.
/// Outside the circle it is clear, so the panel behind shows as the map's rim.
/// </summary>
internal sealed class MinimapView
{
    private static readonly Color NoGround = Color.FromHex("#c9b98f");
    private static readonly Color GridLine = Color.FromHex("#b3a27a");
    private readonly Texture2D _texture;
    private Vector2 _centre = new(float.NaN);
    private float _heading = float.NaN;
    private float _range = float.NaN;
    private MinimapTerrain? _terrain;

    public MinimapView(int resolution)
    {
        Resolution = Math.Clamp(resolution, 16, 512);
        _texture = new Texture2D("minimap-view", Resolution, Resolution);
        Sprite = new Sprite(_texture, name: "minimap-view");
    }

    public int Resolution { get; }

    public Sprite Sprite { get; }

    /// <summary>How many times the picture has been drawn (it is not redrawn while nothing moves).</summary>
    public int Redraws { get; private set; }

    /// <summary>Draws the view around <paramref name="centre"/> (world X, Z) reaching <paramref name="range"/> metres to
    /// the rim, with the heading <paramref name="heading"/> (degrees, 0 = north = +Z) at the top.</summary>
    public void Update(MinimapTerrain? terrain, Vector2 centre, float heading, float range)
    {
        float texel = range * 2f / Resolution;
        if (terrain == _terrain && range == _range && Vector2.Distance(centre, _centre) < texel * 0.5f
            && MathF.Abs(MathUtil.DeltaAngle(heading, _heading)) < 1f)
        {
            return;
        }

        _terrain = terrain;
        _centre = centre;
        _heading = heading;
        _range = range;
        Draw(terrain, centre, heading * MathUtil.Deg2Rad, range);
        Redraws++;
    }

    private void Draw(MinimapTerrain? terrain, Vector2 centre, float heading, float range)
    {
        int n = Resolution;
        float sin = MathF.Sin(heading);
        float cos = MathF.Cos(heading);
        float edge = 1.5f / n;
        for (int py = 0; py < n; py++)
        {
            float v = ((py + 0.5f) / n * 2f) - 1f;
            for (int px = 0; px < n; px++)
            {
                float u = ((px + 0.5f) / n * 2f) - 1f;
                float r = MathF.Sqrt((u * u) + (v * v));
                if (r > 1f)
                {
                    _texture.SetPixel(px, py, Color.Clear);
                    continue;
                }

                // Map right and up, turned by the heading into world X and Z.
                float right = u * range;
                float up = -v * range;
                float wx = centre.X + (right * cos) + (up * sin);
                float wz = centre.Y - (right * sin) + (up * cos);
                var c = terrain is not null && terrain.Covers(wx, wz) ? terrain.Sample(wx, wz) : Plain(wx, wz);
                // A soft edge one and a half texels wide, so the circle is not jagged.
                _texture.SetPixel(px, py, c with { A = MathUtil.Clamp01((1f - r) / edge) });
            }
        }

        _texture.Apply();
    }

    /// <summary>Parchment with a faint 25-metre grid where no ground was drawn.</summary>
    private static Color Plain(float wx, float wz)
    {
        const float cell = 25f;
        float gx = MathF.Abs((wx / cell) - MathF.Round(wx / cell));
        float gz = MathF.Abs((wz / cell) - MathF.Round(wz / cell));
        return gx < 0.03f || gz < 0.03f ? GridLine : NoGround;
    }
}

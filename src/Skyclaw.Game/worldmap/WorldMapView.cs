namespace Skyclaw.Game.WorldMap;

/// <summary>
/// Which part of the world the map shows and where a world point falls on it: north up, the whole world at zoom 1,
/// a square of <see cref="Side"/> reference units. Offsets are from the square's centre, x right (east), y down
/// (south). Zoom and pan keep the view inside the world.
/// </summary>
public sealed class WorldMapView
{
    public const float MinZoom = 1f;
    public const float MaxZoom = 6f;

    private readonly Vector2 _min;
    private readonly Vector2 _max;
    private Vector2 _centre;

    public WorldMapView(Vector2 worldMin, Vector2 worldMax, float side)
    {
        _min = worldMin;
        _max = worldMax;
        Side = side;
        _centre = (worldMin + worldMax) * 0.5f;
    }

    /// <summary>The map square's side in reference units.</summary>
    public float Side { get; set; }

    public float Zoom { get; private set; } = 1f;

    /// <summary>The world point (X, Z) at the map's centre.</summary>
    public Vector2 Centre => _centre;

    /// <summary>Metres across the map at this zoom.</summary>
    public float Span => MathF.Max(_max.X - _min.X, _max.Y - _min.Y) / Zoom;

    public Vector2 ToMap(Vector3 world) => ToMap(new Vector2(world.X, world.Z));

    public Vector2 ToMap(Vector2 worldXz) => new((worldXz.X - _centre.X) / Span * Side, -(worldXz.Y - _centre.Y) / Span * Side);

    public Vector2 ToWorld(Vector2 offset) => new(_centre.X + (offset.X / Side * Span), _centre.Y - (offset.Y / Side * Span));

    /// <summary>Whether an offset lies on the square.</summary>
    public bool Shows(Vector2 offset) => MathF.Abs(offset.X) <= Side * 0.5f && MathF.Abs(offset.Y) <= Side * 0.5f;

    /// <summary>The offset pulled in onto the square's border, for places beyond the view.</summary>
    public Vector2 OnBorder(Vector2 offset, float inset)
    {
        float half = (Side * 0.5f) - inset;
        float over = MathF.Max(MathF.Abs(offset.X), MathF.Abs(offset.Y)) / half;
        return over > 1f ? offset / over : offset;
    }

    /// <summary>Zooms by <paramref name="factor"/> keeping the world point under <paramref name="at"/> where it is.</summary>
    public void ZoomAt(Vector2 at, float factor)
    {
        var anchor = ToWorld(at);
        Zoom = Math.Clamp(Zoom * factor, MinZoom, MaxZoom);
        _centre = anchor - new Vector2(at.X / Side * Span, -at.Y / Side * Span);
        Clamp();
    }

    /// <summary>Moves the picture with a drag of <paramref name="delta"/> reference units.</summary>
    public void PanBy(Vector2 delta)
    {
        _centre -= new Vector2(delta.X / Side * Span, -delta.Y / Side * Span);
        Clamp();
    }

    public void CentreOn(Vector2 worldXz)
    {
        _centre = worldXz;
        Clamp();
    }

    /// <summary>The texels of a north-up picture of the world (row 0 at the largest Z) that the view shows.</summary>
    public (float X, float Y, float Width, float Height) Region(int width, int height)
    {
        float half = Span * 0.5f;
        float sx = width / (_max.X - _min.X);
        float sy = height / (_max.Y - _min.Y);
        float x = Math.Clamp((_centre.X - half - _min.X) * sx, 0f, width);
        float y = Math.Clamp((_max.Y - (_centre.Y + half)) * sy, 0f, height);
        return (x, y, MathF.Min(Span * sx, width - x), MathF.Min(Span * sy, height - y));
    }

    private void Clamp()
    {
        float half = Span * 0.5f;
        _centre = new Vector2(
            Math.Clamp(_centre.X, _min.X + half, MathF.Max(_min.X + half, _max.X - half)),
            Math.Clamp(_centre.Y, _min.Y + half, MathF.Max(_min.Y + half, _max.Y - half)));
    }
}

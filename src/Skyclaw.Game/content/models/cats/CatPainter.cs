using Skyclaw.Game.Content.Animals;

namespace Skyclaw.Game.Content.Models.Cats;

/// <summary>
/// Colours the faces of a cat from their direction: the coat on top and the flanks, a darker line along the
/// back, the belly colour underneath with a soft band between, and the light muzzle and chin.
/// </summary>
internal sealed class CatPainter
{
    public static readonly Color MouthColor = Color.FromHex("#5e2226");
    public static readonly Color Tongue = Color.FromHex("#c85a60");
    public static readonly Color Fang = Color.FromHex("#fbf6ea");
    public static readonly Color Claw = Color.FromHex("#efe6d2");
    public static readonly Color Pupil = Color.FromHex("#120c0a");

    public CatPainter(CatLook look) => Look = look;

    public CatLook Look { get; }

    /// <summary>Back, flanks and belly of the trunk, the neck and the tail.</summary>
    public Color Body(Vector3 normal)
    {
        float y = normal.Y;
        if (y < -0.55f)
        {
            return Look.Belly;
        }

        if (y < -0.15f)
        {
            return Color.Lerp(Look.Coat, Look.Belly, (-0.15f - y) / 0.4f);
        }

        return y > 0.82f ? Color.Lerp(Look.Coat, Look.CoatShade, 0.55f) : Look.Coat;
    }

    /// <summary>Legs: the coat, a little lighter on the inner side and towards the paws.</summary>
    public Color Leg(Vector3 normal, float side, float lightness)
    {
        var coat = Color.Lerp(Look.Coat, Look.Belly, Math.Clamp(lightness, 0f, 1f));
        bool inner = normal.X * side < -0.5f;
        return inner ? Color.Lerp(coat, Look.Belly, 0.45f) : coat;
    }

    /// <summary>The skull: coat, with the shade on the brow ridge.</summary>
    public Color Head(Vector3 normal) => normal.Y > 0.9f ? Color.Lerp(Look.Coat, Look.CoatShade, 0.35f) : Body(normal);

    /// <summary>The muzzle: coat on top of the nose bridge, the light colour on the sides and lips, dark inside.</summary>
    public Color Muzzle(Vector3 normal)
    {
        if (normal.Y < -0.7f)
        {
            return MouthColor;
        }

        return normal.Y > 0.75f ? Color.Lerp(Look.Coat, Look.Belly, 0.25f) : Color.Lerp(Look.Belly, Look.Coat, 0.12f);
    }

    public Color Jaw(Vector3 normal) => normal.Y > 0.7f ? Tongue : Look.Belly;

    /// <summary>A colour a little darker than <paramref name="c"/> (edges, ridges, bones of the wings).</summary>
    public static Color Darker(Color c, float amount) => new(c.R * (1f - amount), c.G * (1f - amount), c.B * (1f - amount), c.A);
}

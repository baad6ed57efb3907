using Skyclaw.Engine.Animation.Procedural;

namespace Skyclaw.Game.Content.Models.Animals;

/// <summary>
/// Colours an animal's faces from where they are and which way they look, in the body's space: the coat on the
/// flanks, the shade along the back, the belly underneath, and the shape's markings over them (stripes run
/// across the part they are on, spots fall where a hash of the place says).
/// </summary>
internal sealed class AnimalPainter
{
    public static readonly Color MouthColor = Color.FromHex("#5a2227");
    public static readonly Color Claw = Color.FromHex("#e9e0cc");

    private readonly AnimalShape _shape;
    private readonly float _height;

    public AnimalPainter(AnimalShape shape, QuadrupedProportions p)
    {
        _shape = shape;
        _height = p.ShoulderHeight;
        StripeSpacing = p.BodyLength * 0.095f;
    }

    public float StripeSpacing { get; }

    private bool Has(CoatMarks mark) => (_shape.Marks & mark) != 0;

    /// <summary>Trunk and neck; stripes run square to <paramref name="across"/> (the part's own length).</summary>
    public Color Body(Vector3 at, Vector3 n, Vector3 across)
    {
        var tone = Tone(n);
        if (tone != Tones.Belly && Has(CoatMarks.Stripes) && Striped(at, across, StripeSpacing))
        {
            return _shape.Mark;
        }

        if (tone != Tones.Belly && Has(CoatMarks.Spots) && Spotted(at))
        {
            return _shape.Mark;
        }

        return ToneColor(tone);
    }

    /// <summary>A leg: the coat, lighter on the inside, dark lower down with socks, banded with stripes.</summary>
    public Color Leg(Vector3 at, Vector3 n, bool lower)
    {
        if (lower && Has(CoatMarks.Socks))
        {
            return _shape.Mark;
        }

        if (Has(CoatMarks.Stripes) && Striped(at, Vector3.UnitY, _height * 0.085f))
        {
            return _shape.Mark;
        }

        if (Has(CoatMarks.Spots) && !lower && Spotted(at))
        {
            return _shape.Mark;
        }

        bool inner = MathF.Abs(n.X) > 0.55f && MathF.Sign(n.X) != MathF.Sign(at.X);
        return inner ? Color.Lerp(_shape.Coat, _shape.Belly, 0.5f) : (n.Y > 0.7f ? _shape.Shade : _shape.Coat);
    }

    /// <summary>The head at <paramref name="along"/> head lengths from the skull joint: skull, the mask over the
    /// eyes, the muzzle, then the nose at the very tip.</summary>
    public Color Face(float along, Vector3 at, Vector3 n, Vector3 across, bool tip)
    {
        if (tip)
        {
            return _shape.Nose;
        }

        if (Has(CoatMarks.Mask))
        {
            if (along > 0.3f && along < 0.62f && n.Y < 0.75f)
            {
                return _shape.Mark;
            }

            if (along >= 0.62f)
            {
                return n.Y < -0.6f ? _shape.Coat : _shape.Belly;
            }
        }

        if (along > 0.62f)
        {
            return n.Y > 0.8f && !Has(CoatMarks.Stripes) ? Color.Lerp(_shape.Coat, _shape.Muzzle, 0.6f) : _shape.Muzzle;
        }

        if (Has(CoatMarks.Stripes) && Striped(at, across, StripeSpacing * 0.45f))
        {
            return _shape.Mark;
        }

        return n.Y < -0.6f ? _shape.Belly : n.Y > 0.8f ? _shape.Shade : _shape.Coat;
    }

    /// <summary>A colour a little darker than <paramref name="c"/>.</summary>
    public static Color Darker(Color c, float amount) => new(c.R * (1f - amount), c.G * (1f - amount), c.B * (1f - amount), c.A);

    private Tones Tone(Vector3 n) => n.Y < -0.55f ? Tones.Belly : n.Y > 0.72f ? Tones.Shade : Tones.Coat;

    private Color ToneColor(Tones tone) => tone switch
    {
        Tones.Belly => _shape.Belly,
        Tones.Shade => _shape.Shade,
        _ => _shape.Coat,
    };

    private static bool Striped(Vector3 at, Vector3 across, float spacing)
    {
        float v = Vector3.Dot(at, Vector3.Normalize(across)) / spacing;
        return v - MathF.Floor(v) < 0.42f;
    }

    private bool Spotted(Vector3 at)
    {
        float cell = _height * 0.085f;
        int x = (int)MathF.Floor(at.X / cell), y = (int)MathF.Floor(at.Y / cell), z = (int)MathF.Floor(at.Z / cell);
        uint h = unchecked(((uint)x * 73856093u) ^ ((uint)y * 19349663u) ^ ((uint)z * 83492791u));
        h ^= h >> 13;
        h *= 0x5bd1e995u;
        h ^= h >> 15;
        return (h & 1023u) < 230u;
    }

    private enum Tones
    {
        Coat,
        Shade,
        Belly,
    }
}

using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.UI;

/// <summary>A portrait being painted: every layer is kept inside the round frame, colours given as hex.</summary>
internal sealed class AvatarCanvas
{
    private static readonly Vector2 Mid = new(0.5f);

    public AvatarCanvas(int size) => Pixels = new PixelCanvas(size);

    public PixelCanvas Pixels { get; }

    public static float Frame(Vector2 p) => Sdf.Circle(p, Mid, 0.49f);

    public AvatarCanvas Background(string top, string bottom)
    {
        Pixels.Gradient(Frame, Color.FromHex(top), Color.FromHex(bottom));
        return this;
    }

    public AvatarCanvas Fill(Func<Vector2, float> shape, string hex)
    {
        Pixels.Fill(p => Sdf.Intersect(shape(p), Frame(p)), Color.FromHex(hex));
        return this;
    }

    /// <summary>The same shape on both sides of the face: <paramref name="shape"/> is drawn for the left side.</summary>
    public AvatarCanvas Pair(Func<Vector2, float> shape, string hex) => Fill(p => shape(Sdf.MirrorX(p)), hex);

    /// <summary>Two round eyes with pupils and a glint, on the left at <paramref name="left"/>.</summary>
    public AvatarCanvas Eyes(Vector2 left, Vector2 radii, string iris, string pupil, float pupilWidth)
    {
        Pair(p => Sdf.Ellipse(p, left, radii), iris);
        Pair(p => Sdf.Ellipse(p, left, new Vector2(pupilWidth, radii.Y * 0.85f)), pupil);
        Pair(p => Sdf.Circle(p, left + new Vector2(radii.X * 0.35f, -radii.Y * 0.4f), radii.X * 0.28f), "#ffffff");
        return this;
    }

    /// <summary>A rounded triangular nose pointing down, centred at <paramref name="center"/>.</summary>
    public AvatarCanvas Nose(Vector2 center, float width, string hex)
    {
        var a = center + new Vector2(-width, -width * 0.55f);
        var b = center + new Vector2(width, -width * 0.55f);
        var tip = center + new Vector2(0f, width * 0.65f);
        return Fill(p => Sdf.Triangle(p, a, b, tip) - (width * 0.25f), hex);
    }

    /// <summary>The line from the nose down and the two curves of the upper lip.</summary>
    public AvatarCanvas Mouth(Vector2 nose, float size, string hex)
    {
        float t = size * 0.22f;
        Fill(p => Sdf.Segment(p, nose, nose + new Vector2(0f, size * 0.7f), t * 0.5f), hex);
        return Pair(p => Sdf.Arc(p, nose + new Vector2(-size * 0.55f, size * 0.7f), size * 0.55f, t, Sdf.Deg(90f), Sdf.Deg(200f)), hex);
    }
}

namespace Skyclaw.Game.Content.Art;

/// <summary>One filled shape of the icon, in the icon's design units: a circle or a triangle.</summary>
internal readonly record struct IconShape(Vector2 A, Vector2 B, Vector2 C, float Radius, Color Colour)
{
    public static IconShape Circle(Vector2 centre, float radius, Color colour) => new(centre, centre, centre, radius, colour);

    public static IconShape Triangle(Vector2 a, Vector2 b, Vector2 c, Color colour) => new(a, b, c, 0f, colour);

    public bool Contains(Vector2 p)
    {
        if (Radius > 0f)
        {
            return Vector2.DistanceSquared(p, A) <= Radius * Radius;
        }

        // Inside when the point is on the same side of all three edges, whichever way the corners wind.
        float ab = Cross(A, B, p), bc = Cross(B, C, p), ca = Cross(C, A, p);
        return (ab >= 0f && bc >= 0f && ca >= 0f) || (ab <= 0f && bc <= 0f && ca <= 0f);
    }

    private static float Cross(Vector2 from, Vector2 to, Vector2 p) => ((to.X - from.X) * (p.Y - from.Y)) - ((to.Y - from.Y) * (p.X - from.X));
}

namespace Skyclaw.Engine.UI;

/// <summary>A rectangle on the screen in pixels: origin at the top-left, y growing downwards.</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;

    public float YMax => Y + Height;

    public Vector2 Position => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + (Width * 0.5f), Y + (Height * 0.5f));

    public static UiRect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>True for points inside; the left and top edges count, the right and bottom ones do not.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    /// <summary>Grows (or, with a negative amount, shrinks) every side by <paramref name="amount"/>.</summary>
    public UiRect Inflate(float amount) => new(X - amount, Y - amount, Width + (2f * amount), Height + (2f * amount));

    /// <summary>Scales the rectangle about a fixed point.</summary>
    public UiRect ScaleAbout(Vector2 point, float scale) =>
        new(point.X + ((X - point.X) * scale), point.Y + ((Y - point.Y) * scale), Width * scale, Height * scale);

    public override string ToString() => $"({X:0.##}, {Y:0.##}, {Width:0.##} x {Height:0.##})";
}

using Skyclaw.Engine.Rendering;

namespace Skyclaw.Engine.UI;

/// <summary>A picture for images: a texture, the part of it to use (texels, top-left origin) and nine-slice borders.</summary>
public sealed class Sprite
{
    public Sprite(Texture2D texture, UiRect? region = null, SpriteBorder border = default, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var r = region ?? new UiRect(0f, 0f, texture.Width, texture.Height);
        if (r.Width <= 0f || r.Height <= 0f || r.X < 0f || r.Y < 0f || r.XMax > texture.Width || r.YMax > texture.Height)
        {
            throw new ArgumentOutOfRangeException(nameof(region), r, $"The region must lie inside the {texture.Width}x{texture.Height} texture.");
        }

        if (border.Left < 0f || border.Right < 0f || border.Top < 0f || border.Bottom < 0f
            || border.Left + border.Right > r.Width || border.Top + border.Bottom > r.Height)
        {
            throw new ArgumentOutOfRangeException(nameof(border), border, "Borders must be positive and fit inside the region.");
        }

        Texture = texture;
        Region = r;
        Border = border;
        Name = name ?? texture.Name;
    }

    public string Name { get; }

    public Texture2D Texture { get; }

    /// <summary>The part of the texture to draw, in texels (origin top-left).</summary>
    public UiRect Region { get; }

    public SpriteBorder Border { get; }

    public float Width => Region.Width;

    public float Height => Region.Height;

    /// <summary>Width over height.</summary>
    public float Aspect => Region.Width / Region.Height;

    public override string ToString() => Name;
}

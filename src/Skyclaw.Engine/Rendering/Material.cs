using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Rendering;

/// <summary>How a surface is shaded: a colour multiplied with the mesh's vertex colours, an optional texture.</summary>
public sealed class Material
{
    public Material(string name = "Material")
    {
        Name = name;
    }

    public Material(string name, Color color)
        : this(name)
    {
        Color = color;
    }

    /// <summary>The white material used for renderers that have none.</summary>
    public static Material Default { get; } = new("Default");

    public string Name { get; set; }

    public Color Color { get; set; } = Color.White;

    public Texture2D? Texture { get; set; }

    /// <summary>Ignores the sun and the sky light (still fogged): sky props, glowing things.</summary>
    public bool Unlit { get; set; }

    /// <summary>Not dimmed or hidden by distance fog: markers that must read from far away.</summary>
    public bool Fogless { get; set; }

    /// <summary>Blended by its alpha and drawn after the opaque world, farthest first.</summary>
    public bool Transparent { get; set; }

    /// <summary>Light the surface gives off on its own, added after lighting.</summary>
    public Color Emissive { get; set; } = Color.Black;

    /// <summary>Drawn as water, in a pass of its own after the opaque world (see <see cref="WaterSurface"/>); null for any other surface.</summary>
    public WaterSurface? Water { get; set; }

    /// <summary>Both sides are drawn (leaves, flags, thin planes).</summary>
    public bool DoubleSided { get; set; }

    public override string ToString() => Name;
}

using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Content.World;

/// <summary>The objects of a freshly built world that the <see cref="World"/> description hands out.</summary>
internal sealed class WorldParts
{
    public Light Sun { get; set; } = null!;

    public GameObject GroundZone { get; set; } = null!;

    public GameObject WaterZone { get; set; } = null!;

    public GameObject HomeZone { get; set; } = null!;

    public GameObject Cave { get; set; } = null!;

    public GameObject Door { get; set; } = null!;
}

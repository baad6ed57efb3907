using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Rendering;

/// <summary>A light; the sun is a directional light shining along its transform's forward.</summary>
public sealed class Light : Behaviour
{
    /// <summary>The brightest enabled directional light, or null.</summary>
    public static Light? Sun => RenderScene.Sun;

    public LightType Type { get; set; } = LightType.Directional;

    public Color Color { get; set; } = new(1f, 0.95f, 0.85f);

    public float Intensity { get; set; } = 1f;

    /// <summary>The way the light travels (from the light into the scene).</summary>
    public Vector3 Direction => Transform.Forward;

    protected override void OnEnable() => RenderScene.AddLight(this);

    protected override void OnDisable() => RenderScene.RemoveLight(this);
}

namespace Skyclaw.Engine.Rendering;

/// <summary>
/// What the backend draws from: every woken mesh renderer (hidden ones included, so their meshes stay
/// uploaded), and the enabled cameras, lights and particle systems. Emptied with every new loop.
/// </summary>
public static class RenderScene
{
    private static readonly Registry<MeshRenderer> RendererList = new();
    private static readonly Registry<ParticleSystem> ParticleList = new();
    private static readonly List<Camera> CameraList = [];
    private static readonly List<Light> LightList = [];

    /// <summary>Renderers of the world; check <see cref="MeshRenderer.IsVisible"/> before drawing one.</summary>
    public static IReadOnlyList<MeshRenderer> Renderers => RendererList.Items;

    /// <summary>Particle systems that are enabled and active.</summary>
    public static IReadOnlyList<ParticleSystem> ParticleSystems => ParticleList.Items;

    /// <summary>Enabled cameras in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> Cameras => CameraList;

    public static IReadOnlyList<Light> Lights => LightList;

    internal static Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            foreach (var c in CameraList)
            {
                if (best is null || c.Depth > best.Depth)
                {
                    best = c;
                }
            }

            return best;
        }
    }

    internal static Light? Sun
    {
        get
        {
            Light? best = null;
            foreach (var l in LightList)
            {
                if (l.Type == LightType.Directional && (best is null || l.Intensity > best.Intensity))
                {
                    best = l;
                }
            }

            return best;
        }
    }

    internal static void Add(MeshRenderer r) => RendererList.Add(r);

    internal static void Remove(MeshRenderer r) => RendererList.Remove(r);

    internal static void Add(ParticleSystem p) => ParticleList.Add(p);

    internal static void Remove(ParticleSystem p) => ParticleList.Remove(p);

    internal static void AddCamera(Camera c)
    {
        if (!CameraList.Contains(c))
        {
            CameraList.Add(c);
        }
    }

    internal static void RemoveCamera(Camera c) => CameraList.Remove(c);

    internal static void AddLight(Light l)
    {
        if (!LightList.Contains(l))
        {
            LightList.Add(l);
        }
    }

    internal static void RemoveLight(Light l) => LightList.Remove(l);

    internal static void Reset()
    {
        RendererList.Clear();
        ParticleList.Clear();
        CameraList.Clear();
        LightList.Clear();
    }
}

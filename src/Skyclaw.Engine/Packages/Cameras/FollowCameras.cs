using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Packages.Cameras;

/// <summary>
/// The virtual cameras and brains of the running world, and the camera pass that moves them once per frame
/// after every LateUpdate: each shown virtual camera works out its pose, then each brain moves its camera.
/// </summary>
public static class FollowCameras
{
    private static readonly List<VirtualCamera> Cameras = [];
    private static readonly List<CameraBrain> Brains = [];
    private static readonly List<VirtualCamera> CameraSnapshot = [];
    private static readonly List<CameraBrain> BrainSnapshot = [];

    /// <summary>Shown and enabled virtual cameras, in the order they became active.</summary>
    public static IReadOnlyList<VirtualCamera> Active => Cameras;

    /// <summary>The live virtual camera: the highest priority, the most recently shown on a tie; null when none is shown.</summary>
    public static VirtualCamera? Live
    {
        get
        {
            VirtualCamera? best = null;
            foreach (var c in Cameras)
            {
                if (best is null || c.Priority > best.Priority || (c.Priority == best.Priority && c.ActivationIndex > best.ActivationIndex))
                {
                    best = c;
                }
            }

            return best;
        }
    }

    public static void Install(EngineLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        Cameras.Clear();
        Brains.Clear();
        loop.AddSystem(FramePhase.Cameras, Run);
    }

    internal static void Register(VirtualCamera camera)
    {
        if (!Cameras.Contains(camera))
        {
            Cameras.Add(camera);
        }
    }

    internal static void Unregister(VirtualCamera camera) => Cameras.Remove(camera);

    internal static void Register(CameraBrain brain)
    {
        if (!Brains.Contains(brain))
        {
            Brains.Add(brain);
        }
    }

    internal static void Unregister(CameraBrain brain) => Brains.Remove(brain);

    /// <summary>One camera pass; a camera or brain that fails is logged and the others still move.</summary>
    internal static void Run()
    {
        float dt = Time.FrameDeltaTime;
        CameraSnapshot.Clear();
        CameraSnapshot.AddRange(Cameras);
        foreach (var c in CameraSnapshot)
        {
            try
            {
                if (c.IsActiveAndEnabled)
                {
                    c.UpdateState(dt);
                }
            }
            catch (Exception e)
            {
                c.ReportFault("camera pass", e);
            }
        }

        BrainSnapshot.Clear();
        BrainSnapshot.AddRange(Brains);
        foreach (var b in BrainSnapshot)
        {
            try
            {
                if (b.IsActiveAndEnabled)
                {
                    b.Tick(dt);
                }
            }
            catch (Exception e)
            {
                b.ReportFault("camera pass", e);
            }
        }
    }
}

using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Packages.Minimap;

/// <summary>
/// The markers shown in the running world, and the removals asked for this frame, which are carried out after
/// every behaviour and camera of the frame has run, just before the frame is drawn.
/// </summary>
internal static class MinimapMarkers
{
    private static readonly List<MinimapMarker> Live = [];
    private static readonly List<GameObject> PendingRemovals = [];

    public static IReadOnlyList<MinimapMarker> All => Live;

    public static int PendingCount => PendingRemovals.Count;

    public static void Install(EngineLoop loop)
    {
        Live.Clear();
        PendingRemovals.Clear();
        loop.AddSystem(FramePhase.Draw, FlushRemovals);
    }

    public static void Register(MinimapMarker marker)
    {
        if (!Live.Contains(marker))
        {
            Live.Add(marker);
        }
    }

    public static void Unregister(MinimapMarker marker) => Live.Remove(marker);

    public static void QueueRemoval(GameObject obj)
    {
        if (!PendingRemovals.Contains(obj))
        {
            PendingRemovals.Add(obj);
        }
    }

    /// <summary>Destroys the markers of every object queued this frame (hidden ones included).</summary>
    public static void FlushRemovals()
    {
        if (PendingRemovals.Count == 0)
        {
            return;
        }

        var queued = PendingRemovals.ToArray();
        PendingRemovals.Clear();
        foreach (var obj in queued)
        {
            if (obj.IsDestroyed)
            {
                continue;
            }

            foreach (var marker in obj.GetComponents<MinimapMarker>())
            {
                GameObject.Destroy(marker);
            }
        }
    }
}

using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Content.World;

/// <summary>
/// Swaps each registered renderer between its near and far mesh by the main camera's distance, with a few metres
/// of slack so a camera hovering at the limit does not flicker between the two.
/// </summary>
internal sealed class WorldLod : Behaviour
{
    private const float Slack = 6f;

    private readonly List<Entry> _entries = [];

    public int NearCount { get; private set; }

    public void Add(MeshRenderer renderer, Mesh near, Mesh far, float switchDistance)
    {
        renderer.Mesh = far;
        _entries.Add(new Entry(renderer, near, far, switchDistance, renderer.Transform.Position));
    }

    /// <summary>Measures the last added renderer's distance from <paramref name="center"/> instead of its object's position.</summary>
    public void MoveLast(Vector3 center) => _entries[^1] = _entries[^1] with { Center = center };

    protected override void LateUpdate()
    {
        var camera = Camera.Main;
        if (camera is null)
        {
            return;
        }

        var eye = camera.Transform.Position;
        int near = 0;
        foreach (var e in _entries)
        {
            bool wasNear = e.Renderer.Mesh == e.Near;
            float reach = RenderDetail.LodDistance(e.Distance);
            float limit = wasNear ? reach + Slack : reach - Slack;
            bool isNear = Vector3.DistanceSquared(eye, e.Center) < limit * limit;
            if (isNear != wasNear)
            {
                e.Renderer.Mesh = isNear ? e.Near : e.Far;
            }

            near += isNear ? 1 : 0;
        }

        NearCount = near;
    }

    private sealed record Entry(MeshRenderer Renderer, Mesh Near, Mesh Far, float Distance, Vector3 Center);
}

using Skyclaw.Engine.Core;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Bench.Game;

/// <summary>
/// The triangles the renderer would draw through the main camera this frame, grouped by the top object under
/// the scene root each renderer belongs to ("World/Terrain", "Wildlife"...): where the triangle budget goes.
/// Same visibility test as the world suite's count: shown, in view, nearer than the fog's end and the draw distance.
/// </summary>
internal static class TriangleCensus
{
    public static IReadOnlyList<(string Group, int Triangles, int Copies)> Take(float aspect)
    {
        var camera = Camera.Main;
        if (camera is null)
        {
            return [];
        }

        var frustum = Frustum.FromViewProjection(camera.GetViewProjectionMatrix(aspect));
        var eye = camera.Transform.Position;
        float fogEnd = RenderSettings.FogEnabled && RenderSettings.FogEnd > RenderSettings.FogStart ? RenderSettings.FogEnd : float.MaxValue;
        var groups = new Dictionary<string, (int Triangles, int Copies)>();
        foreach (var r in RenderScene.Renderers)
        {
            if (!r.IsVisible)
            {
                continue;
            }

            var sphere = r.WorldSphere;
            float nearest = System.Numerics.Vector3.Distance(eye, sphere.Center) - sphere.Radius;
            if (nearest > fogEnd || (r.MaxDrawDistance > 0f && nearest > r.MaxDrawDistance) || !frustum.Intersects(sphere))
            {
                continue;
            }

            string group = GroupOf(r.Transform);
            var (t, c) = groups.GetValueOrDefault(group);
            groups[group] = (t + r.Mesh!.TriangleCount, c + 1);
        }

        return [.. groups.Select(g => (g.Key, g.Value.Triangles, g.Value.Copies)).OrderByDescending(g => g.Triangles)];
    }

    /// <summary>The path of the renderer's two topmost ancestors, which name the part of the scene it is in.</summary>
    private static string GroupOf(Transform t)
    {
        var path = new List<string>();
        for (var p = t; p is not null; p = p.Parent)
        {
            path.Add(p.GameObject.Name);
        }

        path.Reverse();
        return string.Join('/', path.Take(Math.Min(3, path.Count)));
    }
}

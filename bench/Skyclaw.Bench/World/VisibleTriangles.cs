using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Bench.World;

/// <summary>
/// What the desktop renderer would draw through a camera: renderers that are visible, inside the view, nearer
/// than the fog's end and their own draw distance — counted in triangles, copies and (mesh, material) groups.
/// </summary>
internal static class VisibleTriangles
{
    public static (int Triangles, int Copies, int Groups) Count(Camera camera, float aspect)
    {
        var frustum = Frustum.FromViewProjection(camera.GetViewProjectionMatrix(aspect));
        var eye = camera.Transform.Position;
        float fogEnd = RenderSettings.FogEnabled && RenderSettings.FogEnd > RenderSettings.FogStart ? RenderSettings.FogEnd : float.MaxValue;
        int triangles = 0;
        int copies = 0;
        var groups = new HashSet<(Mesh, Material?)>();
        foreach (var r in RenderScene.Renderers)
        {
            if (!r.IsVisible)
            {
                continue;
            }

            var sphere = r.WorldSphere;
            float nearest = Vector3.Distance(eye, sphere.Center) - sphere.Radius;
            if (nearest > fogEnd || (r.MaxDrawDistance > 0f && nearest > r.MaxDrawDistance) || !frustum.Intersects(sphere))
            {
                continue;
            }

            triangles += r.Mesh!.TriangleCount;
            copies++;
            groups.Add((r.Mesh, r.Material));
        }

        return (triangles, copies, groups.Count);
    }
}

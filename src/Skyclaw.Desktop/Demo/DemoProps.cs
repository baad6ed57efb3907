/*
 * Builds two meshes at the origin, standing on or centred at y = 0, for DemoScene to share among
 * many renderers.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Desktop.Demo;

/// <summary>The demo's meshes: a low-poly tree and a rock, coloured per vertex.</summary>
internal static class DemoProps
{
    /// <summary>
    /// The parts overlap, hiding the joints: the leaves start at 1.6, below the trunk's top at 2.2.
    /// </summary>
    public static Mesh Tree()
    {
        var bark = Color.FromHex("#7a4a2a");
        var leaves = Color.FromHex("#4f8a3c");
        var tips = Color.FromHex("#7bab4a");
        return new MeshBuilder()
            .AddTaperedCylinder(Vector3.Zero, 0.3f, 0.18f, 2.2f, 6, bark)
            .AddCone(new Vector3(0f, 1.6f, 0f), 1.7f, 2.6f, 7, leaves)
            .AddCone(new Vector3(0f, 3.0f, 0f), 1.2f, 2.1f, 7, tips)
            .Build("demo tree");
    }

    public static Mesh Rock()
    {
        var stone = Color.FromHex("#b39b82");
        // Scaling comes first, along the rock's own axes; turning first would skew it.
        var tilt = Matrix4x4.CreateScale(1.4f, 0.8f, 1.1f) * Matrix4x4.CreateRotationY(0.6f);
        return new MeshBuilder().AddSphere(Vector3.Zero, 1f, 6, 4, stone, tilt).Build("demo rock");
    }
}

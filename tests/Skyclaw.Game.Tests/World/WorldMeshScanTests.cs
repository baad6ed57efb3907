using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Tests.World;

/// <summary>
/// Scans the ground and water meshes for the faults that show as long slivers across the screen: triangles folded
/// flat, edges far longer than the grid they are cut from, and corners off the ground they should lie on.
/// </summary>
public sealed class WorldMeshScanTests
{
    /// <summary>How far the ground pieces' skirts hang below their edges, closing the gaps between levels of detail.</summary>
    private const float SkirtDepth = 4f;

    [Theory]
    [InlineData("Terrain", 11f)]
    [InlineData("Lake", 30f)]
    [InlineData("River", 14f)]
    public void No_drawn_triangle_of_the_ground_or_the_water_is_a_sliver_or_overlong(string part, float longestFlatEdge)
    {
        var world = WorldKit.Fresh();
        LookFromTheRiverbank(world);
        // The horizon ring outside the land is cut into far larger cells on purpose; it is never near the camera.
        var meshes = MeshesOf(world, part).Where(m => !m.Name.StartsWith("horizon", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(meshes);
        foreach (var mesh in meshes)
        {
            for (int i = 0; i < mesh.IndexCount; i += 3)
            {
                var a = mesh.Positions[mesh.GetIndex(i)];
                var b = mesh.Positions[mesh.GetIndex(i + 1)];
                var c = mesh.Positions[mesh.GetIndex(i + 2)];
                float longest = MathF.Max(Vector3.Distance(a, b), MathF.Max(Vector3.Distance(b, c), Vector3.Distance(c, a)));
                // Across the map, not up a cliff: a steep slope is fine, a triangle reaching over many cells is not.
                float flat = MathF.Max(Flat(a - b), MathF.Max(Flat(b - c), Flat(c - a)));
                float area = 0.5f * Vector3.Cross(b - a, c - a).Length();
                // The thinnest fair triangle here is a grid cell's half, whose height is half its longest edge.
                float height = longest > 0f ? 2f * area / longest : 0f;
                Assert.True(flat <= longestFlatEdge, $"{mesh.Name}: a triangle {a} {b} {c} reaches {flat:F1} m across the map");
                Assert.True(height >= 0.05f * longest, $"{mesh.Name}: the triangle {a} {b} {c} is a sliver ({height:F3} m across, {longest:F1} m long)");
            }
        }
    }

    [Fact]
    public void Every_corner_of_the_near_ground_lies_on_the_ground_bodies_stand_on()
    {
        var world = WorldKit.Fresh();
        LookFromTheRiverbank(world);
        var field = world.Terrain.Heightfield;
        var near = MeshesOf(world, "Terrain").Where(m => m.Name.StartsWith("terrain", StringComparison.Ordinal) && !m.Name.EndsWith("far", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(near);
        foreach (var mesh in near)
        {
            foreach (var p in mesh.Positions)
            {
                if (field.Contains(p.X, p.Z))
                {
                    float off = p.Y - world.Terrain.HeightAt(p.X, p.Z);
                    bool skirt = MathF.Abs(off + SkirtDepth) < 0.6f;
                    Assert.True(MathF.Abs(off) < 0.6f || skirt, $"{mesh.Name}: a corner at {p} is {off:F2} m off the ground");
                }
            }
        }
    }

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();

    /// <summary>A camera where the sliver was seen, so the ground round it is drawn in its near detail.</summary>
    private static void LookFromTheRiverbank(Content.World.World world)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = world.Place("Riverbank").Position + new Vector3(0f, 2.5f, 0f);
        WorldKit.Run(0.1f);
    }

    private static List<Mesh> MeshesOf(Content.World.World world, string part)
    {
        var root = world.Root.Transform.Find(part);
        Assert.NotNull(root);
        return [.. root.GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .SelectMany(r => new[] { r.Mesh, r.FarMesh })
            .OfType<Mesh>()
            .Distinct()];
    }
}

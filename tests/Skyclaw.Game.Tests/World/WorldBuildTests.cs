/*
 * Checks the generated world: that its meshes are kept and reused, how ground and grass follow the
 * camera, and how it is lit. Most tests take a world from WorldKit, place a camera if they need
 * one and run the loop briefly, since ground detail and grass change only as frames pass. Kept
 * worlds outlive a single build, so the test of preparing a seed releases them first.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Rendering;
using Skyclaw.Game.Content.World;

namespace Skyclaw.Game.Tests.World;

public sealed class WorldBuildTests
{
    [Fact]
    public void Building_the_same_world_again_reuses_its_generated_meshes()
    {
        var first = WorldKit.Fresh();
        var firstMeshes = Meshes(first);
        var second = WorldKit.Fresh();

        Assert.True(second.FromCache);
        // The navigation grid and meshes are shared between the builds, while the scene objects
        // are made anew.
        Assert.Same(first.NavGrid, second.NavGrid);
        Assert.Equal(firstMeshes, Meshes(second));
        Assert.NotSame(first.Root, second.Root);
    }

    [Fact]
    public void Preparing_a_seed_reports_rising_progress_to_the_end_and_leaves_it_kept_for_the_build()
    {
        // Without this a world kept from an earlier test could answer for the seed, and the steps
        // would show nothing.
        WorldBuilder.ReleaseKeptWorlds();
        _ = new EngineLoop();
        int before = EngineLoop.Objects.Count;

        // ToList draws every step, so the preparation has run to its end before the checks.
        var progress = WorldBuilder.Prepare(5).ToList();

        Assert.True(progress.Count >= 3, $"only {progress.Count} steps");
        // Equal to its own sorted copy means that the progress never falls; two equal steps in a
        // row would pass.
        Assert.Equal(progress.OrderBy(p => p), progress);
        Assert.Equal(1f, progress[^1]);
        // Preparing must not put objects into the running scene; only the build does that.
        Assert.Equal(before, EngineLoop.Objects.Count);
        Assert.True(WorldBuilder.Build(null, 5).FromCache);
    }

    [Fact]
    public void Building_under_a_parent_away_from_the_origin_warns_that_the_ground_will_not_line_up()
    {
        _ = new EngineLoop();
        var parent = new GameObject("Moved");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        // Clears what was logged before, so that a warning found below comes from this build.
        Log.History.Clear();

        var world = WorldBuilder.Build(parent.Transform, WorldKit.Seed);

        Assert.Same(parent.Transform, world.Root.Transform.Parent);
        Assert.Contains(Log.History.Snapshot(), l => l.Level == LogLevel.Warning && l.Message.Contains("Moved", StringComparison.Ordinal));
    }

    [Fact]
    public void Static_ground_is_merged_into_few_chunks_whose_meshes_fit_sixteen_bit_indices()
    {
        var world = WorldKit.Fresh();
        var chunks = ChunkRenderers(world);

        Assert.InRange(chunks.Count, 16, 256);
        // Sixteen-bit indices can tell at most 65,536 vertices of one mesh apart, which limits how
        // much ground a chunk can merge.
        Assert.All(chunks, r => Assert.Equal(MeshIndexFormat.UInt16, r.Mesh!.IndexFormat));
        Assert.All(chunks, r => Assert.True(r.Static));
    }

    [Fact]
    public void Ground_chunks_switch_to_their_detailed_mesh_near_the_camera_and_back_far_from_it()
    {
        var world = WorldKit.Fresh();
        var chunks = ChunkRenderers(world);
        var start = world.SpawnPointFreeMode.Position;
        var camera = WorldKit.CameraAt(start + new Vector3(0f, 2f, 0f), start + new Vector3(0f, 2f, 10f));
        // Nearest by the centre of the chunk's bounds on the ground plane; height is left out so
        // that hills do not change the choice.
        var under = chunks.OrderBy(r => Vector2.Distance(new(r.Mesh!.Bounds.Center.X, r.Mesh.Bounds.Center.Z), new(start.X, start.Z))).First();
        var farthest = chunks.OrderBy(r => Vector2.Distance(new(r.Mesh!.Bounds.Center.X, r.Mesh.Bounds.Center.Z), new(start.X, start.Z))).Last();
        world.Root.Transform.Find("Terrain");

        WorldKit.Run(0.1f);
        // The number is kept and not the mesh, because the renderer is given another mesh when the
        // camera leaves. With 3,000 triangles here, the far chunk must have fewer than 1,000.
        int nearTriangles = under.Mesh!.TriangleCount;
        Assert.True(nearTriangles > farthest.Mesh!.TriangleCount * 3, $"{nearTriangles} triangles under the camera, {farthest.Mesh.TriangleCount} far away");

        camera.Transform.Position = new Vector3(-280f, 120f, 280f);
        WorldKit.Run(0.1f);
        Assert.True(under.Mesh!.TriangleCount * 3 < nearTriangles, "the chunk kept its detail with the camera far away");
    }

    [Fact]
    public void Grass_grows_around_a_camera_on_the_ground_and_is_gone_seen_from_high_up()
    {
        var world = WorldKit.Fresh();
        var start = world.SpawnPointFreeMode.Position;
        var camera = WorldKit.CameraAt(start + new Vector3(0f, 2f, 0f), start + new Vector3(0f, 2f, 10f));
        // Tufts are shown and hidden through their renderers' Enabled flag, so the list is taken
        // once and filtered after each move.
        var grass = world.Root.Transform.Find("Grass and flowers")!.GameObject.GetComponentsInChildren<MeshRenderer>().ToList();

        WorldKit.Run(0.1f);
        var shown = grass.Where(r => r.Enabled).ToList();
        Assert.True(shown.Count > 100, $"only {shown.Count} tufts around the camera");
        Assert.All(shown, r => Assert.True(Vector3.Distance(r.Transform.Position, start) < 40f));
        var turnBefore = shown[0].Transform.Rotation;
        WorldKit.Run(0.5f);
        // A tuft that has turned after half a second shows that the grass sways.
        Assert.NotEqual(turnBefore, shown[0].Transform.Rotation);

        // Only the height changes, so the grass goes because of the climb and not because the
        // camera moved to other ground.
        camera.Transform.Position = start + new Vector3(0f, 60f, 0f);
        WorldKit.Run(0.1f);
        Assert.DoesNotContain(grass, r => r.Enabled);
    }

    [Fact]
    public void The_world_lights_itself_with_a_warm_sun_and_a_haze_on_the_horizon()
    {
        var world = WorldKit.Fresh();

        Assert.Same(world.Sun, Light.Sun);
        // Direction is the way the light travels, so a negative Y points down.
        Assert.True(world.Sun.Direction.Y < -0.3f, "the sun does not shine down");
        Assert.True(world.Sun.Color.R > world.Sun.Color.B, "the sun is not warm");
        Assert.True(RenderSettings.FogEnabled);
        // The fog has the colour of the sky at the horizon, so distant ground fades into the sky
        // without a visible edge.
        Assert.Equal(RenderSettings.FogColor, RenderSettings.SkyColor(Vector3.UnitX));
    }

    private static List<MeshRenderer> ChunkRenderers(Skyclaw.Game.Content.World.World world) =>
        [.. world.Root.GetComponentsInChildren<MeshRenderer>().Where(r => r.GameObject.Name.StartsWith("Terrain chunk", StringComparison.Ordinal))];

    /// <summary>
    /// Leaves out renderers without a mesh and those named Grass, so the comparison covers the
    /// remaining meshes in the order of the hierarchy.
    /// </summary>
    private static List<Mesh> Meshes(Skyclaw.Game.Content.World.World world) =>
        [.. world.Root.GetComponentsInChildren<MeshRenderer>().Where(r => r.Mesh is not null && r.GameObject.Name != "Grass").Select(r => r.Mesh!)];
}

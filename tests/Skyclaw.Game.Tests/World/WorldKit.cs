using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Navigation;
using Skyclaw.Engine.Physics;
using Skyclaw.Engine.Rendering;
using Skyclaw.Game.Content.World;
using GameWorld = Skyclaw.Game.Content.World.World;

namespace Skyclaw.Game.Tests.World;

/// <summary>Builds a fresh world for a test and answers the questions the world tests ask of it.</summary>
internal static class WorldKit
{
    public const int Seed = 1;

    /// <summary>A new engine world with the landscape built in it; its objects are awake once this returns.</summary>
    public static GameWorld Fresh(int seed = Seed)
    {
        _ = new EngineLoop();
        return WorldBuilder.Build(null, seed);
    }

    /// <summary>Runs the world for a while in physics-sized frames.</summary>
    public static void Run(float seconds) => EngineLoop.Current!.RunFor(seconds, Time.FixedDeltaTime);

    /// <summary>The cells a walker reaches from <paramref name="start"/>, stepping between side-by-side walkable cells.</summary>
    public static bool[] ReachableFrom(NavGrid grid, Vector3 start)
    {
        var reached = new bool[grid.Width * grid.Depth];
        Assert.True(grid.TryGetCell(start.X, start.Z, out int sx, out int sz), $"{start} is off the grid");
        Assert.True(grid.IsWalkableCell(sx, sz), $"The start {start} is not walkable");
        var open = new Queue<(int, int)>();
        open.Enqueue((sx, sz));
        reached[(sz * grid.Width) + sx] = true;
        (int, int)[] steps = [(1, 0), (-1, 0), (0, 1), (0, -1)];
        while (open.Count > 0)
        {
            var (cx, cz) = open.Dequeue();
            foreach (var (dx, dz) in steps)
            {
                int nx = cx + dx;
                int nz = cz + dz;
                if (grid.IsWalkableCell(nx, nz) && !reached[(nz * grid.Width) + nx])
                {
                    reached[(nz * grid.Width) + nx] = true;
                    open.Enqueue((nx, nz));
                }
            }
        }

        return reached;
    }

    public static bool IsReached(NavGrid grid, bool[] reached, Vector3 point) =>
        grid.TryGetCell(point.X, point.Z, out int cx, out int cz) && reached[(cz * grid.Width) + cx];

    /// <summary>Solid colliders (the ground aside) that a ball at <paramref name="point"/> overlaps.</summary>
    public static List<Collider> SolidsAround(Vector3 point, float radius)
    {
        var found = new List<Collider>();
        Physics.OverlapSphere(point, radius, found);
        found.RemoveAll(c => c is TerrainCollider);
        return found;
    }

    /// <summary>A character-sized body: a capsule from its feet up, with a recorder of the zones it enters and leaves.</summary>
    public static ZoneRecorder Body(Vector3 feet, bool gravity = true, string tag = "Player")
    {
        var go = new GameObject("Walker") { Tag = tag };
        go.Transform.Position = feet;
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.45f;
        capsule.Height = 1.6f;
        capsule.Center = new Vector3(0f, 0.8f, 0f);
        var body = go.AddComponent<Rigidbody>();
        body.UseGravity = gravity;
        return go.AddComponent<ZoneRecorder>();
    }

    /// <summary>A camera at <paramref name="eye"/> looking at <paramref name="target"/>, as the main camera.</summary>
    public static Camera CameraAt(Vector3 eye, Vector3 target)
    {
        var camera = new GameObject("Test camera").AddComponent<Camera>();
        camera.Transform.Position = eye;
        camera.Transform.LookAt(target);
        return camera;
    }
}

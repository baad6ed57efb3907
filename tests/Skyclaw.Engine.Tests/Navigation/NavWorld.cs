using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Navigation;

namespace Skyclaw.Engine.Tests.Navigation;

/// <summary>Small worlds for navigation tests: a fresh loop with a grid over flat ground, and helpers to place
/// agents and step physics one fixed step per frame.</summary>
internal static class NavWorld
{
    public const float Step = 0.02f;

    /// <summary>A 60 m square around the origin with a 1 m thick wall along z = 0, open only for x in [10, 14].</summary>
    public static NavObstacle[] WallWithGap =>
    [
        NavObstacle.Box(new Vector3(-10f, 0f, 0f), new Vector2(40f, 1f)),
        NavObstacle.Box(new Vector3(22f, 0f, 0f), new Vector2(16f, 1f)),
    ];

    public static NavGridSettings Square(float size = 60f, float cell = 1f) =>
        new() { Origin = new Vector3(-size / 2f, 0f, -size / 2f), SizeX = size, SizeZ = size, CellSize = cell };

    /// <summary>Water inside a circle of radius <paramref name="radius"/> about the origin.</summary>
    public static Func<float, float, bool> Lake(float radius) => (x, z) => (x * x) + (z * z) < radius * radius;

    public static EngineLoop Start(NavGrid? grid)
    {
        var loop = new EngineLoop();
        NavigationSystem.Current.Grid = grid;
        return loop;
    }

    public static EngineLoop StartFlat(Func<float, float, bool>? water = null, params NavObstacle[] obstacles) =>
        Start(NavGrid.Build(Square(), static (_, _) => 0f, water, obstacles));

    public static NavMeshAgent Spawn(Vector3 at, float speed = 4f, string name = "agent")
    {
        var obj = new GameObject(name);
        obj.Transform.Position = at;
        var agent = obj.AddComponent<NavMeshAgent>();
        agent.Speed = speed;
        return agent;
    }

    /// <summary>Steps <paramref name="seconds"/> of fixed steps, calling <paramref name="afterStep"/> after each.</summary>
    public static void Run(this EngineLoop loop, float seconds, Action? afterStep = null)
    {
        int steps = (int)MathF.Round(seconds / Step);
        for (int i = 0; i < steps; i++)
        {
            loop.Step(Step);
            afterStep?.Invoke();
        }
    }

    /// <summary>Steps until <paramref name="done"/> holds or <paramref name="limit"/> seconds pass; returns the seconds taken.</summary>
    public static float RunUntil(this EngineLoop loop, Func<bool> done, float limit)
    {
        float t = 0f;
        while (t < limit && !done())
        {
            loop.Step(Step);
            t += Step;
        }

        return t;
    }

    public static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}

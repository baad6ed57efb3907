/*
 * Assembles the terrain, static boxes and rigid bodies that the physics tests use, and steps a
 * loop by whole fixed steps. Each builder creates a new GameObject, gives it a collider and
 * returns the component a test is most likely to adjust. No builder takes a loop or world, so
 * callers create their EngineLoop first.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Physics;

namespace Skyclaw.Engine.Tests.Physics;

/// <summary>Small builders for physics scenes.</summary>
internal static class Build
{
    public static TerrainCollider FlatGround(float height = 0f, float size = 200f)
    {
        var go = new GameObject("Terrain");
        var terrain = go.AddComponent<TerrainCollider>();
        // The heightfield starts at its corner, so shifting it by half its size centres it on the
        // origin: 200 m runs from -100 to 100.
        terrain.Heightfield = Heightfield.Flat(new Vector3(-size / 2f, height, -size / 2f), size, size);
        return terrain;
    }

    public static TerrainCollider Terrain(Heightfield field, string name = "Terrain")
    {
        var terrain = new GameObject(name).AddComponent<TerrainCollider>();
        terrain.Heightfield = field;
        return terrain;
    }

    public static BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger = false, string tag = GameObject.Untagged)
    {
        var go = new GameObject(name) { Tag = tag };
        // The object is placed before it gets its collider, so the collider never exists at the
        // origin.
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    public static Rigidbody SphereBody(string name, Vector3 position, float radius = 0.5f, bool useGravity = true)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<SphereCollider>().Radius = radius;
        // Mass, drag, friction and constraints keep their defaults, so a test that depends on one
        // sets it on the returned body.
        var body = go.AddComponent<Rigidbody>();
        body.UseGravity = useGravity;
        return body;
    }

    public static Rigidbody BoxBody(string name, Vector3 position, Vector3 size, bool useGravity = true)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = size;
        var body = go.AddComponent<Rigidbody>();
        body.UseGravity = useGravity;
        return body;
    }

    /// <summary>A standing character: a capsule from the feet (at the object's position) up to <paramref name="height"/>.</summary>
    public static Rigidbody CapsuleBody(string name, Vector3 feet, float radius = 0.4f, float height = 1.8f)
    {
        var go = new GameObject(name);
        go.Transform.Position = feet;
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;
        // Raising the centre by half the height puts the capsule's lower end at the object's
        // position: 1.8 m gives a centre at 0.9 m.
        capsule.Center = new Vector3(0f, height / 2f, 0f);
        return go.AddComponent<Rigidbody>();
    }

    public static void Steps(EngineLoop loop, int fixedSteps)
    {
        for (int i = 0; i < fixedSteps; i++)
        {
            // Passing exactly one fixed time step per call keeps the count predictable. A count of
            // zero or less does nothing.
            loop.Step(Time.FixedDeltaTime);
        }
    }
}

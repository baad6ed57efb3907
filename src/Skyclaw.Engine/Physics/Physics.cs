/*
 * Forwards gravity and the ray, sphere and overlap queries to whichever PhysicsWorld is Current at
 * the moment of the call. It keeps no state of its own, so once PhysicsWorld.Install replaces
 * Current, the same calls reach the new world.
 */
namespace Skyclaw.Engine.Physics;

/// <summary>Questions about the running world's physics, and its gravity.</summary>
public static class Physics
{
    /// <summary>A layer mask that takes every layer.</summary>
    public const int AllLayers = -1;

    /// <summary>
    /// Held by the current world's solver, so a value set before PhysicsWorld.Install stays with
    /// the replaced world.
    /// </summary>
    public static Vector3 Gravity
    {
        get => PhysicsWorld.Current.Gravity;
        // A vector with a NaN or infinite component is logged and dropped, so reading back gives
        // the previous gravity.
        set => PhysicsWorld.Current.Gravity = value;
    }

    /// <inheritdoc cref="PhysicsQueries.Raycast"/>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, bool hitTriggers = false, int layerMask = AllLayers) =>
        PhysicsWorld.Current.Queries.Raycast(origin, direction, maxDistance, out hit, hitTriggers, layerMask);

    /// <inheritdoc cref="PhysicsQueries.SphereCast"/>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, out RaycastHit hit, bool hitTriggers = false, int layerMask = AllLayers) =>
        PhysicsWorld.Current.Queries.SphereCast(origin, radius, direction, maxDistance, out hit, hitTriggers, layerMask);

    /// <inheritdoc cref="PhysicsQueries.OverlapSphere"/>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, bool hitTriggers = false, int layerMask = AllLayers) =>
        PhysicsWorld.Current.Queries.OverlapSphere(center, radius, results, hitTriggers, layerMask);
}

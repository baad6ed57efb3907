/*
 * Corrects a body's position against each active, non-trigger terrain that has a heightfield,
 * moving it only vertically. Resolve lifts and records touches, while Snap only lowers; both rely
 * on Depth, which is positive below the surface and negative for a gap. Position and ground state
 * are passed by reference, so each terrain sees the height left by the one before.
 */
namespace Skyclaw.Engine.Physics;

/// <summary>Keeps bodies on or above the solid terrain: lifts what sank in, records the touch, and pulls a walking
/// body down onto ground that falls away beneath it (so it walks downhill instead of hopping).</summary>
internal sealed class TerrainSolver
{
    private readonly ColliderRegistry _registry;
    private readonly PairTracker _touches;

    public TerrainSolver(ColliderRegistry registry, PairTracker touches)
    {
        _registry = registry;
        _touches = touches;
    }

    public void Resolve(Rigidbody body, ref Vector3 pos, ref Vector3 v, ref GroundState ground)
    {
        foreach (var terrain in _registry.Terrains)
        {
            var field = terrain.Heightfield;
            if (field is null || terrain.IsTrigger || !terrain.IsActive)
            {
                continue;
            }

            float depth = Depth(body, pos, field, out var point, out var touching);
            // A gap smaller than the skin still counts as contact, so a body resting just above
            // the surface keeps its touch and its ground.
            if (depth <= -BodySolver.Skin)
            {
                continue;
            }

            var normal = field.SampleNormal(point.X, point.Z);
            if (touching is not null)
            {
                _touches.Meet(touching, terrain, point, normal);
            }

            if (depth > 0f)
            {
                pos.Y += depth;
                // Only downward speed is cancelled; a body already moving up keeps its speed.
                v.Y = MathF.Max(v.Y, 0f);
            }

            ground.Consider(normal, terrain);
        }
    }

    public void Snap(Rigidbody body, ref Vector3 pos, ref GroundState ground, float reach)
    {
        foreach (var terrain in _registry.Terrains)
        {
            var field = terrain.Heightfield;
            if (field is null || terrain.IsTrigger || !terrain.IsActive)
            {
                continue;
            }

            float depth = Depth(body, pos, field, out var point, out _);
            // Depth is negative here, so adding it lowers the body. With a reach of 0.3, a gap of
            // 0.2 is closed and one of 0.4 is left alone as a real drop.
            if (depth < 0f && depth > -reach)
            {
                pos.Y += depth;
                ground.Consider(field.SampleNormal(point.X, point.Z), terrain);
            }
        }
    }

    /// <summary>The deepest reach of the body's solid colliders below the terrain (the body's position alone when it has none).</summary>
    private static float Depth(Rigidbody body, Vector3 pos, Heightfield field, out Vector3 point, out Collider? deepest)
    {
        float best = float.NegativeInfinity;
        point = pos;
        deepest = null;
        bool anySolid = false;
        foreach (var c in body.Colliders)
        {
            if (c.IsTrigger)
            {
                continue;
            }

            anySolid = true;
            // The step shape is shifted by the body's displacement from its start position, so a
            // trial position is tested without rebuilding the shape.
            float d = TerrainContact.Depth(c.StepShape.Moved(pos - body.StartPosition), field, 0f, out var p);
            if (d > best)
            {
                best = d;
                point = p;
                deepest = c;
            }
        }

        // With no solid collider the position itself is tested, and deepest stays null, so Resolve
        // supports the body but records no touch.
        if (!anySolid)
        {
            best = TerrainContact.PointDepth(pos, field, 0f);
            point = pos;
        }

        return best;
    }
}

using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Physics;

/// <summary>Ray and overlap questions about one world's colliders and terrain, answered without allocating.</summary>
public sealed class PhysicsQueries
{
    /// <summary>
    /// An infinite maxDistance passes the checks in Raycast and is cut to this, which keeps the
    /// walk through the static grid finite.
    /// </summary>
    private const float MaxRayLength = 100_000f;

    private readonly ColliderRegistry _registry;
    private readonly List<int> _candidates = [];

    internal PhysicsQueries(ColliderRegistry registry) => _registry = registry;

    /// <summary>The nearest collider or terrain along the ray within <paramref name="maxDistance"/>. Triggers are
    /// skipped unless <paramref name="hitTriggers"/>; a ray starting inside a volume does not hit that volume.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, bool hitTriggers = false, int layerMask = Physics.AllLayers) =>
        Cast(origin, direction, 0f, maxDistance, out hit, hitTriggers, layerMask);

    /// <summary>The first collider or terrain a ball of <paramref name="radius"/> meets when it moves from
    /// <paramref name="origin"/> along the ray; <see cref="RaycastHit.Distance"/> is how far its centre got. Boxes count
    /// with square edges (a little larger than the true rounded sweep). A volume the ball already reaches into at the
    /// start is not hit, as for rays.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, out RaycastHit hit, bool hitTriggers = false, int layerMask = Physics.AllLayers) =>
        Cast(origin, direction, float.IsFinite(radius) ? Math.Max(0f, radius) : 0f, maxDistance, out hit, hitTriggers, layerMask);

    private bool Cast(Vector3 origin, Vector3 direction, float radius, float maxDistance, out RaycastHit hit, bool hitTriggers, int layerMask)
    {
        hit = default;
        if (!IsFinite(origin) || !IsFinite(direction) || float.IsNaN(maxDistance) || maxDistance <= 0f)
        {
            return false;
        }

        float length = direction.Length();
        if (length < 1e-9f)
        {
            return false;
        }

        var d = direction / length;
        float best = MathF.Min(maxDistance, MaxRayLength);
        bool found = false;
        _registry.RefreshForQuery();
        CastStatics(origin, d, radius, ref best, ref hit, ref found, hitTriggers, layerMask);
        foreach (var c in _registry.All)
        {
            if (!c.InStaticGrid && Accepts(c, hitTriggers, layerMask))
            {
                ref readonly var shape = ref c.Shape;
                if (shape.Bounds.Expanded(radius).RayEntry(origin, d, best, out _))
                {
                    Consider(c, shape, radius, origin, d, ref best, ref hit, ref found);
                }
            }
        }

        foreach (var terrain in _registry.Terrains)
        {
            // The ball's centre meets the terrain raised by its radius (exact on flat ground, close on gentle slopes).
            if (terrain.Heightfield is not null && Accepts(terrain, hitTriggers, layerMask) &&
                ShapeRaycast.Heightfield(terrain.Heightfield, terrain.Lift + radius, origin, d, best, out float t, out var normal))
            {
                best = t;
                hit = new RaycastHit { Point = origin + (d * t) - (normal * radius), Normal = normal, Distance = t, Collider = terrain };
                found = true;
            }
        }

        return found;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every collider that reaches into the ball;
    /// returns how many. Triggers only with <paramref name="hitTriggers"/>.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, bool hitTriggers = false, int layerMask = Physics.AllLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        // The negated test also refuses a NaN radius, while zero is accepted. The list is already
        // empty here, so a refused call leaves no stale results.
        if (!IsFinite(center) || !(radius >= 0f) || float.IsInfinity(radius))
        {
            Log.Warn($"OverlapSphere needs a finite centre and radius, got {center} and {radius}");
            return 0;
        }

        var ball = WorldShape.Round(center, center, radius);
        _registry.RefreshForQuery();
        if (_registry.StaticGrid.Count > 0)
        {
            _candidates.Clear();
            _registry.StaticGrid.Query(ball.Bounds, _candidates);
            foreach (int i in _candidates)
            {
                var c = _registry.Statics[i];
                if (Accepts(c, hitTriggers, layerMask) && ShapeContact.Overlaps(ball, c.Shape))
                {
                    results.Add(c);
                }
            }
        }

        foreach (var c in _registry.All)
        {
            if (!c.InStaticGrid && Accepts(c, hitTriggers, layerMask) && ShapeContact.Overlaps(ball, c.Shape))
            {
                results.Add(c);
            }
        }

        foreach (var terrain in _registry.Terrains)
        {
            // Depth must exceed zero, so a ball that only touches the surface is left out.
            if (terrain.Heightfield is not null && Accepts(terrain, hitTriggers, layerMask) &&
                TerrainContact.Depth(ball, terrain.Heightfield, terrain.Lift, out _) > 0f)
            {
                results.Add(terrain);
            }
        }

        return results.Count;
    }

    /// <summary>Walks the static grid along the ray a cell at a time, stopping once a hit is nearer than the walk.</summary>
    private void CastStatics(Vector3 origin, Vector3 d, float radius, ref float best, ref RaycastHit hit, ref bool found, bool hitTriggers, int layerMask)
    {
        var grid = _registry.StaticGrid;
        if (grid.Count == 0 || !_registry.StaticExtent.Expanded(radius).RaySpan(origin, d, best, out float enter, out float exit))
        {
            return;
        }

        float step = grid.CellSize;
        for (float s = enter; s <= exit && s <= best; s += step)
        {
            float e = MathF.Min(s + step, exit);
            var a = origin + (d * s);
            var b = origin + (d * e);
            _candidates.Clear();
            grid.Query(new Aabb(Vector3.Min(a, b), Vector3.Max(a, b)).Expanded(radius), _candidates);
            foreach (int i in _candidates)
            {
                var c = _registry.Statics[i];
                if (Accepts(c, hitTriggers, layerMask))
                {
                    Consider(c, c.Shape, radius, origin, d, ref best, ref hit, ref found);
                }
            }

            if (found && best <= e)
            {
                return;
            }
        }
    }

    private static void Consider(Collider c, in WorldShape shape, float radius, Vector3 origin, Vector3 d, ref float best, ref RaycastHit hit, ref bool found)
    {
        var swept = radius > 0f ? shape.Grown(radius) : shape;
        if (ShapeRaycast.Cast(swept, origin, d, best, out float t, out var normal) && t <= best)
        {
            best = t;
            hit = new RaycastHit { Point = origin + (d * t) - (normal * radius), Normal = normal, Distance = t, Collider = c };
            found = true;
        }
    }

    /// <summary>
    /// The layer's bit is shifted down to bit 0: layer 3 passes mask 8 (8 &gt;&gt; 3 = 1) but not
    /// mask 4. AllLayers is -1, whose bits are all set, so it passes any layer.
    /// </summary>
    private static bool Accepts(Collider c, bool hitTriggers, int layerMask) =>
        c.IsActive && (hitTriggers || !c.IsTrigger) && ((layerMask >> c.Layer) & 1) != 0;

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}

/*
 * Compares moving colliders with nearby statics and with the terrains, and records the meetings in
 * two trackers, one for pairs with a trigger and one for solid touches. Run belongs after the
 * bodies have settled and before the trackers' EndStep, which ends any pair not met again in the
 * step.
 */
namespace Skyclaw.Engine.Physics;

/// <summary>
/// After bodies have moved: which body colliders overlap static triggers, which body triggers overlap scenery,
/// which colliders reach into the terrain's trigger layers, and what kinematic bodies touch (dynamic bodies record
/// their touches while they are pushed out).
/// </summary>
internal sealed class SceneryOverlaps
{
    private readonly ColliderRegistry _registry;
    private readonly PairTracker _triggers;
    private readonly PairTracker _touches;
    private readonly List<int> _candidates = [];

    public SceneryOverlaps(ColliderRegistry registry, PairTracker triggers, PairTracker touches)
    {
        _registry = registry;
        _triggers = triggers;
        _touches = touches;
    }

    public void Run()
    {
        var statics = _registry.Statics;
        foreach (var c in _registry.Moving)
        {
            // Transforms are written back only after Run, so the shape comes from BodySolver, not
            // from the collider's own Shape as for statics.
            var shape = BodySolver.CurrentShape(c);
            bool kinematic = c.Body!.IsKinematic;
            if (_registry.StaticGrid.Count > 0)
            {
                _candidates.Clear();
                // The box grows by Skin because Meet counts solid touches across a gap smaller
                // than that.
                _registry.StaticGrid.Query(shape.Bounds.Expanded(BodySolver.Skin), _candidates);
                foreach (int index in _candidates)
                {
                    var other = statics[index];
                    // A dynamic body's solid collider is dropped against a solid wall but goes on
                    // to Meet against a static trigger.
                    if (other.IsActive && (c.IsTrigger || other.IsTrigger || kinematic))
                    {
                        Meet(c, shape, other);
                    }
                }
            }

            foreach (var terrain in _registry.Terrains)
            {
                // A dynamic body's solid touches with solid ground were found while it was lifted onto it.
                bool wanted = terrain.IsTrigger || c.IsTrigger || kinematic;
                if (wanted && terrain.Heightfield is not null && terrain.IsActive)
                {
                    MeetTerrain(c, shape, terrain, kinematic);
                }
            }
        }
    }

    private void Meet(Collider c, in WorldShape shape, Collider other)
    {
        ref readonly var otherShape = ref other.Shape;
        if (!shape.Bounds.Expanded(BodySolver.Skin).Overlaps(otherShape.Bounds))
        {
            return;
        }

        var contact = ShapeContact.Between(shape, otherShape);
        if (c.IsTrigger || other.IsTrigger)
        {
            // A negative depth is a gap: half a Skin apart, two solids still touch, but a trigger
            // pair needs real overlap.
            if (contact.Depth > 0f)
            {
                _triggers.Meet(c, other, contact.Point, contact.Normal);
            }
        }
        else if (contact.Depth > -BodySolver.Skin)
        {
            _touches.Meet(c, other, contact.Point, contact.Normal);
        }
    }

    private void MeetTerrain(Collider c, in WorldShape shape, TerrainCollider terrain, bool kinematic)
    {
        var field = terrain.Heightfield!;
        float depth = TerrainContact.Depth(shape, field, terrain.Lift, out var point);
        // The tracker expects a normal from the second collider to the first, here from terrain to
        // c: straight up for triggers, the slope's own normal for touches.
        if (terrain.IsTrigger || c.IsTrigger)
        {
            if (depth > 0f)
            {
                _triggers.Meet(c, terrain, point, Vector3.UnitY);
            }
        }
        else if (kinematic && depth > -BodySolver.Skin)
        {
            _touches.Meet(c, terrain, point, field.SampleNormal(point.X, point.Z));
        }
    }
}

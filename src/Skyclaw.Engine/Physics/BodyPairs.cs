namespace Skyclaw.Engine.Physics;

/// <summary>
/// Meetings between the colliders of different bodies, found through a grid rebuilt every step: trigger
/// overlaps, touches, and separation of solid bodies that overlap, shared by inverse mass (a kinematic body
/// does not give way), so characters push each other aside a little.
/// </summary>
internal sealed class BodyPairs
{
    private const float CellSize = 4f;
    private const float Margin = 0.05f;

    private readonly ColliderRegistry _registry;
    private readonly PairTracker _triggers;
    private readonly PairTracker _touches;
    private readonly UniformGrid _grid = new();
    private readonly List<int> _candidates = [];
    private Aabb[] _bounds = new Aabb[64];

    public BodyPairs(ColliderRegistry registry, PairTracker triggers, PairTracker touches)
    {
        _registry = registry;
        _triggers = triggers;
        _touches = touches;
    }

    public UniformGrid Grid => _grid;

    public void Run()
    {
        var moving = _registry.Moving;
        if (_bounds.Length < moving.Count)
        {
            _bounds = new Aabb[Math.Max(moving.Count, _bounds.Length * 2)];
        }

        for (int i = 0; i < moving.Count; i++)
        {
            _bounds[i] = BodySolver.CurrentShape(moving[i]).Bounds.Expanded(Margin + BodySolver.Skin);
        }

        _grid.Build(_bounds, moving.Count, CellSize);
        for (int i = 0; i < moving.Count; i++)
        {
            var a = moving[i];
            _candidates.Clear();
            _grid.Query(_bounds[i], _candidates);
            foreach (int j in _candidates)
            {
                if (j > i && moving[j].Body != a.Body)
                {
                    Meet(a, moving[j]);
                }
            }
        }
    }

    private void Meet(Collider a, Collider b)
    {
        // Two bodies that only go where they are put (a herd led by navigation) neither push each other nor
        // collide; only a trigger between them is met.
        if (!a.IsTrigger && !b.IsTrigger && a.Body!.IsKinematic && b.Body!.IsKinematic)
        {
            return;
        }

        var shapeA = BodySolver.CurrentShape(a);
        var shapeB = BodySolver.CurrentShape(b);
        if (!shapeA.Bounds.Expanded(BodySolver.Skin).Overlaps(shapeB.Bounds))
        {
            return;
        }

        var contact = ShapeContact.Between(shapeA, shapeB);
        if (a.IsTrigger || b.IsTrigger)
        {
            if (contact.Depth > 0f)
            {
                _triggers.Meet(a, b, contact.Point, contact.Normal);
            }

            return;
        }

        if (contact.Depth <= -BodySolver.Skin)
        {
            return;
        }

        _touches.Meet(a, b, contact.Point, contact.Normal);
        if (contact.Depth > 0f)
        {
            Separate(a, b, contact);
        }
    }

    private static void Separate(Collider colliderA, Collider colliderB, in Contact contact)
    {
        var a = colliderA.Body!;
        var b = colliderB.Body!;
        float wa = a.InverseMass;
        float wb = b.InverseMass;
        float total = wa + wb;
        if (total <= 0f)
        {
            return;
        }

        var n = contact.Normal;
        a.SimPosition += n * (contact.Depth * wa / total);
        b.SimPosition -= n * (contact.Depth * wb / total);
        a.Pushed |= wa > 0f;
        b.Pushed |= wb > 0f;

        // The bodies stop closing in on each other; each keeps its own share of the rest of its motion.
        float closing = Vector3.Dot(a.Velocity - b.Velocity, n);
        if (closing < 0f)
        {
            a.SetStepVelocity(a.Velocity - (n * (closing * wa / total)));
            b.SetStepVelocity(b.Velocity + (n * (closing * wb / total)));
        }

        if (n.Y >= GroundState.MinUpright && wa > 0f)
        {
            a.SetGround(new GroundState { Grounded = true, Normal = n, Collider = colliderB });
        }
        else if (-n.Y >= GroundState.MinUpright && wb > 0f)
        {
            b.SetGround(new GroundState { Grounded = true, Normal = -n, Collider = colliderA });
        }
    }
}

namespace Skyclaw.Engine.Physics;

/// <summary>
/// The colliders and bodies of one world, sorted each step into moving ones (under a body) and static scenery.
/// The static broad phase is rebuilt only when scenery is added, removed, moved or reshaped, or a body appears or
/// goes (which may change what counts as scenery).
/// </summary>
internal sealed class ColliderRegistry
{
    private const float StaticCellSize = 4f;

    private readonly PhysicsWorld _world;
    private readonly List<Collider> _colliders = [];
    private readonly List<TerrainCollider> _terrains = [];
    private readonly List<Rigidbody> _bodies = [];
    private readonly List<Collider> _statics = [];
    private readonly List<Collider> _moving = [];
    private Aabb[] _staticBounds = new Aabb[16];
    private int _nextId = 1;
    private int _bodyGeneration;
    private int _seenGeneration = -1;
    private bool _staticDirty = true;

    public ColliderRegistry(PhysicsWorld world) => _world = world;

    public UniformGrid StaticGrid { get; } = new();

    /// <summary>Scenery in the order of the static grid's items.</summary>
    public List<Collider> Statics => _statics;

    /// <summary>Active colliders of active bodies at this step.</summary>
    public List<Collider> Moving => _moving;

    /// <summary>Every collider but terrains, in no particular order.</summary>
    public List<Collider> All => _colliders;

    public List<TerrainCollider> Terrains => _terrains;

    public List<Rigidbody> Bodies => _bodies;

    public int StaticRebuilds { get; private set; }

    /// <summary>The box around all scenery, as of the last rebuild.</summary>
    public Aabb StaticExtent { get; private set; }

    public void Add(Collider c)
    {
        c.World = _world;
        c.Id = _nextId++;
        c.SeenVersion = -1;
        if (c is TerrainCollider t)
        {
            _terrains.Add(t);
            return;
        }

        c.Slot = _colliders.Count;
        _colliders.Add(c);
        _staticDirty = true;
    }

    public void Remove(Collider c)
    {
        if (c.World != _world)
        {
            return;
        }

        c.World = null;
        if (c is TerrainCollider t)
        {
            _terrains.Remove(t);
            return;
        }

        int last = _colliders.Count - 1;
        var moved = _colliders[last];
        _colliders[c.Slot] = moved;
        moved.Slot = c.Slot;
        _colliders.RemoveAt(last);
        c.Slot = -1;
        if (c.InStaticGrid)
        {
            _staticDirty = true;
        }
    }

    public void Add(Rigidbody body)
    {
        body.World = _world;
        body.Slot = _bodies.Count;
        _bodies.Add(body);
        _bodyGeneration++;
    }

    public void Remove(Rigidbody body)
    {
        if (body.World != _world)
        {
            return;
        }

        body.World = null;
        int last = _bodies.Count - 1;
        var moved = _bodies[last];
        _bodies[body.Slot] = moved;
        moved.Slot = body.Slot;
        _bodies.RemoveAt(last);
        body.Slot = -1;
        _bodyGeneration++;
    }

    /// <summary>Finds each collider's body and fills the bodies' collider lists; rebuilds the static grid if needed.</summary>
    public void Refresh()
    {
        bool generationChanged = _bodyGeneration != _seenGeneration;
        _seenGeneration = _bodyGeneration;
        foreach (var body in _bodies)
        {
            body.Colliders.Clear();
        }

        _moving.Clear();
        foreach (var c in _colliders)
        {
            int version = c.Transform.Version;
            // A collider on its body's own object keeps that body until a body comes or goes.
            bool onOwnBody = c.Body is not null && !generationChanged && c.Body.GameObject == c.GameObject;
            if (!onOwnBody && (generationChanged || version != c.SeenVersion || c.Revision != c.SeenRevision))
            {
                c.SeenVersion = version;
                c.SeenRevision = c.Revision;
                c.Body = FindBody(c);
                // Scenery whose box changed, or a collider that changed sides, needs new bins; scenery that was
                // only touched (set to the same place, turned inside the same box) keeps them.
                if (c.InStaticGrid != (c.Body is null) || (c.InStaticGrid && !SameBox(c.Shape.Bounds, c.BinnedBounds)))
                {
                    _staticDirty = true;
                }
            }

            if (c.Body is not null && c.IsActive)
            {
                c.Body.Colliders.Add(c);
                _moving.Add(c);
            }
        }

        if (_staticDirty)
        {
            RebuildStatics();
        }
    }

    /// <summary>Brings the static grid up to date before a query if scenery was added or removed since the last step.</summary>
    public void RefreshForQuery()
    {
        if (_staticDirty || _bodyGeneration != _seenGeneration)
        {
            Refresh();
        }
    }

    private void RebuildStatics()
    {
        _staticDirty = false;
        StaticRebuilds++;
        _statics.Clear();
        foreach (var c in _colliders)
        {
            c.InStaticGrid = c.Body is null;
            if (c.InStaticGrid)
            {
                _statics.Add(c);
            }
        }

        if (_staticBounds.Length < _statics.Count)
        {
            _staticBounds = new Aabb[Math.Max(_statics.Count, _staticBounds.Length * 2)];
        }

        var extent = new Aabb(Vector3.Zero, Vector3.Zero);
        for (int i = 0; i < _statics.Count; i++)
        {
            _staticBounds[i] = _statics[i].Shape.Bounds;
            _statics[i].BinnedBounds = _staticBounds[i];
            extent = i == 0 ? _staticBounds[i] : extent.Union(_staticBounds[i]);
        }

        StaticExtent = extent;

        StaticGrid.Build(_staticBounds, _statics.Count, StaticCellSize);
    }

    private static bool SameBox(in Aabb a, in Aabb b) => a.Min == b.Min && a.Max == b.Max;

    private Rigidbody? FindBody(Collider c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            var body = t.GameObject.GetComponent<Rigidbody>();
            if (body is not null && body.World == _world)
            {
                return body;
            }
        }

        return null;
    }
}

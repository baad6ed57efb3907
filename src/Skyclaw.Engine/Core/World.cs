namespace Skyclaw.Engine.Core;

/// <summary>
/// Everything alive in the running game: objects, live behaviours, sequences and pending destructions.
/// One world per <see cref="EngineLoop"/>; creating a loop starts a fresh one.
/// </summary>
internal sealed class World
{
    private readonly List<GameObject> _objects = [];
    private readonly List<(GameObject Target, float At)> _delayedDestroys = [];
    private readonly List<GameObject> _destroyQueue = [];
    private readonly List<Component> _deferredAwake = [];
    private int _deferDepth;

    public static World Current { get; set; } = new();

    public BehaviourList Behaviours { get; } = new();

    public CoroutineScheduler Coroutines { get; } = new();

    public IReadOnlyList<GameObject> Objects => _objects;

    public bool IsDeferringAwake => _deferDepth > 0;

    public void AddObject(GameObject obj) => _objects.Add(obj);

    public void RemoveObject(GameObject obj) => _objects.Remove(obj);

    public void BeginDeferAwake() => _deferDepth++;

    public void DeferAwake(Component c) => _deferredAwake.Add(c);

    /// <summary>Ends a deferral scope; the outermost one wakes every component created inside it, in creation order.</summary>
    public void EndDeferAwake()
    {
        if (--_deferDepth > 0)
        {
            return;
        }

        _deferDepth = 0;
        // Take the list first: an Awake may open a scope of its own, which must wake only what it created.
        var pending = _deferredAwake.ToArray();
        _deferredAwake.Clear();
        foreach (var c in pending)
        {
            if (!c.IsDestroyed && !c.Awoken && c.GameObject.ActiveInHierarchy)
            {
                GameObject.Wake(c);
            }
        }
    }

    public void ScheduleDestroy(GameObject obj, float delay)
    {
        if (delay > 0f)
        {
            _delayedDestroys.Add((obj, Time.FrameTime + delay));
        }
        else
        {
            _destroyQueue.Add(obj);
        }
    }

    /// <summary>Destroys what is due at the end of this frame.</summary>
    public void FlushDestroys()
    {
        for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (Time.FrameTime >= _delayedDestroys[i].At)
            {
                _destroyQueue.Add(_delayedDestroys[i].Target);
                _delayedDestroys.RemoveAt(i);
            }
        }

        // OnDestroy callbacks may destroy more; those go in this same flush.
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            var obj = _destroyQueue[i];
            if (!obj.IsDestroyed)
            {
                obj.DestroyNow();
            }
        }

        _destroyQueue.Clear();
    }

    /// <summary>Leaves this world for good: every object reads as destroyed, so class-wide references to them
    /// look dead to the next world, and no callback runs.</summary>
    public void Abandon()
    {
        Coroutines.Clear();
        foreach (var obj in _objects)
        {
            obj.Abandon();
        }

        _objects.Clear();
        Behaviours.Clear();
        _delayedDestroys.Clear();
        _destroyQueue.Clear();
        _deferredAwake.Clear();
    }

    /// <summary>Destroys every object for which <paramref name="doomed"/> holds, right now (scene change).</summary>
    public void DestroyAll(Func<GameObject, bool> doomed)
    {
        foreach (var obj in _objects.ToArray())
        {
            if (!obj.IsDestroyed && obj.Transform.Parent is null && doomed(obj))
            {
                obj.DestroyNow();
            }
        }

        _delayedDestroys.RemoveAll(d => d.Target.IsDestroyed);
    }
}

using System.Buffers;

namespace Skyclaw.Engine.Core;

/// <summary>
/// An object of the world: a name, a tag, a transform and components. It is active in the hierarchy when its
/// own flag and all of its ancestors' are set.
/// </summary>
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = new(4);
    private bool _activeSelf = true;

    public GameObject(string name = "GameObject", Transform? parent = null, bool active = true)
    {
        Name = name;
        _activeSelf = active;
        Transform = new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
        Scene = SceneManager.ObjectSceneForNewObjects;
        World.Current.AddObject(this);
        ActiveInHierarchy = active;
        if (parent is not null)
        {
            Transform.SetParent(parent, false);
        }
    }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    public Transform Transform { get; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The scene the object belongs to; the persistent scene for objects that survive loads.</summary>
    public Scene Scene { get; internal set; }

    public IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => Tag == tag;

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component built by the caller (so a builder can fill it before it wakes).</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"{Name} is destroyed.");
        }

        component.Attach(this);
        _components.Add(component);
        if (ActiveInHierarchy)
        {
            if (World.Current.IsDeferringAwake)
            {
                World.Current.DeferAwake(component);
            }
            else
            {
                Wake(component);
            }
        }

        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    public T[] GetComponents<T>()
        where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                list.Add(t);
            }
        }

        return [.. list];
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return [.. list];
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed)
        {
            return;
        }

        _activeSelf = value;
        RefreshHierarchyActive();
    }

    /// <summary>The first active object with this tag, or null.</summary>
    public static GameObject? FindWithTag(string tag)
    {
        foreach (var obj in World.Current.Objects)
        {
            if (obj.Tag == tag && obj.ActiveInHierarchy && !obj.IsDestroyed)
            {
                return obj;
            }
        }

        return null;
    }

    public static GameObject[] FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var obj in World.Current.Objects)
        {
            if (obj.Tag == tag && obj.ActiveInHierarchy && !obj.IsDestroyed)
            {
                list.Add(obj);
            }
        }

        return [.. list];
    }

    /// <summary>The first active object with this name, or null.</summary>
    public static GameObject? Find(string name)
    {
        foreach (var obj in World.Current.Objects)
        {
            if (obj.Name == name && obj.ActiveInHierarchy && !obj.IsDestroyed)
            {
                return obj;
            }
        }

        return null;
    }

    /// <summary>Destroys <paramref name="obj"/> after <paramref name="delay"/> seconds of game time, at the end of that frame.</summary>
    public static void Destroy(GameObject? obj, float delay = 0f)
    {
        if (obj is null || obj.IsDestroyed)
        {
            return;
        }

        World.Current.ScheduleDestroy(obj, delay);
    }

    /// <summary>Removes one component at once (its OnDisable and OnDestroy run now).</summary>
    public static void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed)
        {
            return;
        }

        if (component is Transform)
        {
            Destroy(component.GameObject);
            return;
        }

        var owner = component.GameObject;
        component.IsDestroyed = true;
        component.RefreshEnabledState();
        if (component.Awoken)
        {
            component.InvokeDestroy();
        }

        if (component is Behaviour b)
        {
            b.StopAllCoroutines();
        }

        owner._components.Remove(component);
    }

    /// <summary>Runs every creation callback queued by the scope only when it ends, so a builder can set fields first.</summary>
    public static AwakeDeferral DeferAwake() => new();

    internal static void Wake(Component c)
    {
        c.Awoken = true;
        c.InvokeAwake();
        if (!c.IsDestroyed)
        {
            c.RefreshEnabledState();
        }
    }

    internal void RefreshHierarchyActive()
    {
        var parent = Transform.Parent;
        bool now = _activeSelf && (parent is null || parent.GameObject.ActiveInHierarchy);
        if (now == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = now;
        // Callbacks may add or remove components and children: walk copies. Showing and hiding happen all
        // through play (markers, HUD pieces), so the copies are rented, not made.
        int count = _components.Count;
        var components = ArrayPool<Component>.Shared.Rent(count);
        _components.CopyTo(components);
        try
        {
            if (!RefreshComponents(components, count, now))
            {
                return;
            }
        }
        finally
        {
            Array.Clear(components, 0, count);
            ArrayPool<Component>.Shared.Return(components);
        }

        var list = Transform.Children;
        int n = list.Count;
        var children = ArrayPool<Transform>.Shared.Rent(n);
        for (int i = 0; i < n; i++)
        {
            children[i] = list[i];
        }

        try
        {
            for (int i = 0; i < n; i++)
            {
                children[i].GameObject.RefreshHierarchyActive();
            }
        }
        finally
        {
            Array.Clear(children, 0, n);
            ArrayPool<Transform>.Shared.Return(children);
        }
    }

    /// <summary>Wakes, enables or disables each component; false when a callback hid or showed this object
    /// again (that call then finished the walk).</summary>
    private bool RefreshComponents(Component[] components, int count, bool now)
    {
        for (int i = 0; i < count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed || c.GameObject != this)
            {
                continue;
            }

            if (now && !c.Awoken)
            {
                if (World.Current.IsDeferringAwake)
                {
                    World.Current.DeferAwake(c);
                }
                else
                {
                    Wake(c);
                }
            }
            else
            {
                c.RefreshEnabledState();
            }

            if (!now && c is Behaviour b)
            {
                b.StopAllCoroutines();
            }

            if (ActiveInHierarchy != now)
            {
                return false;
            }
        }

        return true;
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        foreach (var child in Transform.Children.ToArray())
        {
            child.GameObject.DestroyNow();
        }

        // OnDisable first, then OnDestroy, for every component of this object.
        bool wasActive = ActiveInHierarchy;
        ActiveInHierarchy = false;
        IsDestroyed = true;
        var components = _components.ToArray();
        foreach (var c in components)
        {
            c.IsDestroyed = true;
            if (wasActive)
            {
                c.RefreshEnabledState();
            }

            if (c is Behaviour b)
            {
                b.StopAllCoroutines();
            }
        }

        foreach (var c in components)
        {
            if (c.Awoken)
            {
                c.InvokeDestroy();
            }
        }

        Transform.DetachFromParent();
        World.Current.RemoveObject(this);
    }

    /// <summary>Marks the object and its components destroyed without any callback (the world it lived in is gone).</summary>
    internal void Abandon()
    {
        IsDestroyed = true;
        ActiveInHierarchy = false;
        foreach (var c in _components)
        {
            c.IsDestroyed = true;
        }
    }

    internal void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children)
        {
            child.GameObject.SetSceneRecursive(scene);
        }
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                list.Add(t);
            }
        }

        foreach (var child in Transform.Children)
        {
            child.GameObject.CollectInChildren(list, includeInactive);
        }
    }

    public override string ToString() => Name;
}

/// <summary>A scope in which newly created components wake only when it is disposed.</summary>
public readonly struct AwakeDeferral : IDisposable
{
    public AwakeDeferral() => World.Current.BeginDeferAwake();

    public void Dispose() => World.Current.EndDeferAwake();
}

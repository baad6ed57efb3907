using Skyclaw.Engine.Physics;

namespace Skyclaw.Engine.Core;

/// <summary>
/// A component with callbacks that the frame loop calls. The order, for one behaviour:
/// <list type="number">
/// <item><c>Awake</c> once, when its object is first active in the hierarchy (at once if created active,
/// otherwise when first shown; deferred to the end of a scene build so fields set by the builder are in place).</item>
/// <item><c>OnEnable</c> right after <c>Awake</c> if enabled, and again every time it becomes enabled and active.</item>
/// <item><c>Start</c> once, at the start of the first frame in which it is enabled and active, before any
/// <c>FixedUpdate</c> or <c>Update</c> of it.</item>
/// <item>Each frame: <c>FixedUpdate</c> per fixed step, <c>Update</c>, <c>LateUpdate</c> — only while enabled and active.</item>
/// <item><c>OnDisable</c> when it stops being enabled and active (a real change only).</item>
/// <item><c>OnDestroy</c> when its object is destroyed, if it ever woke.</item>
/// </list>
/// Trigger and collision callbacks arrive even while the behaviour is disabled. Hiding the object stops the
/// behaviour's coroutines; disabling the behaviour alone does not.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    private List<Coroutine>? _coroutines;
    private int _faults;

    internal BehaviourCallbacks Callbacks { get; }

    /// <summary>True between OnEnable and OnDisable: the behaviour is in the loop's lists.</summary>
    internal bool IsLive { get; private set; }

    internal bool Started { get; set; }

    /// <summary>Position in the world's list of live behaviours (for constant-time removal).</summary>
    internal int LiveIndex { get; set; } = -1;

    protected Behaviour() => Callbacks = BehaviourCallbacks.Of(GetType());

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            RefreshEnabledState();
        }
    }

    public bool IsActiveAndEnabled => IsLive;

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    public virtual void OnTriggerEnter(Collider other)
    {
    }

    public virtual void OnTriggerExit(Collider other)
    {
    }

    public virtual void OnCollisionEnter(Collision collision)
    {
    }

    /// <summary>Starts a timed sequence owned by this behaviour; its first step runs before this returns.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var co = new Coroutine(this, routine);
        if (IsDestroyed || !GameObject.ActiveInHierarchy)
        {
            Log.Warn($"{Name}: cannot start a sequence while the object is hidden or destroyed");
            co.Finish();
            return co;
        }

        (_coroutines ??= []).Add(co);
        World.Current.Coroutines.Add(co);
        co.Advance();
        return co;
    }

    public void StopCoroutine(Coroutine? coroutine)
    {
        if (coroutine is not null && coroutine.Owner == this)
        {
            coroutine.Finish();
        }
    }

    /// <summary>Stops the sequence that was started with this enumerator.</summary>
    public void StopCoroutine(IEnumerator routine)
    {
        if (_coroutines is null)
        {
            return;
        }

        // Finish takes the sequence out of this list, so walk it from the end.
        for (int i = _coroutines.Count - 1; i >= 0; i--)
        {
            if (i < _coroutines.Count && _coroutines[i].Root == routine)
            {
                _coroutines[i].Finish();
            }
        }
    }

    public void StopAllCoroutines()
    {
        if (_coroutines is null)
        {
            return;
        }

        for (int i = _coroutines.Count - 1; i >= 0; i--)
        {
            if (i < _coroutines.Count)
            {
                _coroutines[i].Finish();
            }
        }

        _coroutines.Clear();
    }

    internal void ForgetCoroutine(Coroutine co) => _coroutines?.Remove(co);

    /// <summary>Destroys an object after <paramref name="delay"/> seconds of game time, at the end of that frame.</summary>
    protected static void Destroy(GameObject? obj, float delay = 0f) => GameObject.Destroy(obj, delay);

    protected static void Destroy(Component? component) => GameObject.Destroy(component);

    protected static void DontDestroyOnLoad(GameObject obj) => SceneManager.DontDestroyOnLoad(obj);

    internal override void InvokeAwake() => Guard(BehaviourCallback.Awake);

    internal override void InvokeDestroy() => Guard(BehaviourCallback.OnDestroy);

    internal override void RefreshEnabledState()
    {
        bool shouldBeLive = Awoken && _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;
        if (shouldBeLive == IsLive)
        {
            return;
        }

        IsLive = shouldBeLive;
        if (shouldBeLive)
        {
            World.Current.Behaviours.Add(this);
            Guard(BehaviourCallback.OnEnable);
        }
        else
        {
            World.Current.Behaviours.Remove(this);
            Guard(BehaviourCallback.OnDisable);
        }
    }

    internal void Call(BehaviourCallback callback) => Guard(callback);

    private void Guard(BehaviourCallback callback)
    {
        try
        {
            switch (callback)
            {
                case BehaviourCallback.Awake: Awake(); break;
                case BehaviourCallback.OnEnable: OnEnable(); break;
                case BehaviourCallback.Start: Start(); break;
                case BehaviourCallback.Update: Update(); break;
                case BehaviourCallback.FixedUpdate: FixedUpdate(); break;
                case BehaviourCallback.LateUpdate: LateUpdate(); break;
                case BehaviourCallback.OnDisable: OnDisable(); break;
                case BehaviourCallback.OnDestroy: OnDestroy(); break;
            }
        }
        catch (Exception e)
        {
            ReportFault(callback.ToString(), e);
        }
    }

    /// <summary>Logs a fault of this behaviour; after a few, further ones are counted but not printed, so a
    /// callback that fails every frame cannot flood the log.</summary>
    internal void ReportFault(string where, Exception e)
    {
        _faults++;
        if (_faults <= 3)
        {
            Log.Error($"{Name} ({GetType().Name}.{where}): {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        }
        else if (_faults == 4)
        {
            Log.Error($"{Name} ({GetType().Name}): further faults of this behaviour are not logged");
        }
    }

    internal void InvokeTriggerEnter(Collider other) => SafeCall(static (b, c) => b.OnTriggerEnter(c), other, nameof(OnTriggerEnter));

    internal void InvokeTriggerExit(Collider other) => SafeCall(static (b, c) => b.OnTriggerExit(c), other, nameof(OnTriggerExit));

    internal void InvokeCollisionEnter(Collision collision)
    {
        try
        {
            OnCollisionEnter(collision);
        }
        catch (Exception e)
        {
            ReportFault(nameof(OnCollisionEnter), e);
        }
    }

    private void SafeCall(Action<Behaviour, Collider> call, Collider other, string where)
    {
        try
        {
            call(this, other);
        }
        catch (Exception e)
        {
            ReportFault(where, e);
        }
    }
}

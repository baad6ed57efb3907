using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Tests.Core;

/// <summary>A behaviour that writes every callback it receives into a shared log as "Label.Callback",
/// and can run a hook inside any of them to change the world mid-pass.</summary>
internal sealed class Probe : Behaviour
{
    private readonly List<string> _log;
    private readonly HashSet<string> _only;

    /// <param name="only">Records only these callbacks (all when empty), so a test can watch one kind.</param>
    public Probe(List<string> log, string label, params string[] only)
    {
        _log = log;
        Label = label;
        _only = [.. only];
    }

    public string Label { get; }

    public Action<Probe>? OnAwakeHook { get; set; }

    public Action<Probe>? OnStartHook { get; set; }

    public Action<Probe>? OnUpdateHook { get; set; }

    public Action<Probe>? OnFixedUpdateHook { get; set; }

    public Action<Probe>? OnDestroyHook { get; set; }

    public int UpdateCount { get; private set; }

    public int FixedUpdateCount { get; private set; }

    public int StartCount { get; private set; }

    protected override void Awake()
    {
        Record(nameof(Awake));
        OnAwakeHook?.Invoke(this);
    }

    protected override void OnEnable() => Record(nameof(OnEnable));

    protected override void Start()
    {
        StartCount++;
        Record(nameof(Start));
        OnStartHook?.Invoke(this);
    }

    protected override void FixedUpdate()
    {
        FixedUpdateCount++;
        Record(nameof(FixedUpdate));
        OnFixedUpdateHook?.Invoke(this);
    }

    protected override void Update()
    {
        UpdateCount++;
        Record(nameof(Update));
        OnUpdateHook?.Invoke(this);
    }

    protected override void LateUpdate() => Record(nameof(LateUpdate));

    protected override void OnDisable() => Record(nameof(OnDisable));

    protected override void OnDestroy()
    {
        Record(nameof(OnDestroy));
        OnDestroyHook?.Invoke(this);
    }

    private void Record(string callback)
    {
        if (_only.Count == 0 || _only.Contains(callback))
        {
            _log.Add($"{Label}.{callback}");
        }
    }
}

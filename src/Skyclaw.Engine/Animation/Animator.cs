using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: parameters and triggers by name, named states,
/// cross-fades, a procedural pose on a <see cref="Rig"/>, travel of the body (root motion) and animation
/// events. The animation pass evaluates it once per frame after Update; while disabled it is not evaluated
/// and its pose stays as it was. Unknown names are ignored (and reported once).
/// </summary>
public sealed class Animator : Behaviour
{
    private static readonly Action<Animator, AnimationEvent> FireEvent = static (a, e) => AnimationEventDispatcher.Fire(a.GameObject, e);

    // Room for the spans of a cross-fade (the state left and the state entered) without growing in play.
    private readonly List<PassedSpan> _passed = new(4);
    private AnimatorController? _controller;
    private Rig? _rig;
    private AnimatorPlayback? _playback;
    private PoseMixer? _mixer;
    private AnimatorParameterValues? _parameters;
    private AnimationSystem? _system;
    private float _speed = 1f;

    /// <summary>The state machine to play; setting it starts afresh (default values, default state).</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _playback = value is null ? null : new AnimatorPlayback(value);
            _parameters = value is null ? null : new AnimatorParameterValues(value, DescribeOwner);
        }
    }

    /// <summary>The bones posed by the clips; without one the animator still runs states, travel and events.</summary>
    public Rig? Rig
    {
        get => _rig;
        set
        {
            _rig = value;
            PrepareMixer();
        }
    }

    /// <summary>Playback speed of everything (0 holds the pose and stops travel).</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsNaN(value) || value < 0f ? 0f : value;
    }

    /// <summary>Moves the body by the clips' travel (through an <see cref="IRootMotionTarget"/> on the object if there is one).</summary>
    public bool ApplyRootMotion { get; set; }

    /// <summary>Multiplies the clips' travel (clips are made for a body of one metre at the shoulder).</summary>
    public float RootMotionScale { get; set; } = 1f;

    /// <summary>Runs on real time, so it keeps playing while the game's time is stopped.</summary>
    public bool UseUnscaledTime { get; set; }

    public AnimatorState? CurrentState => _playback?.Current;

    public string CurrentStateName => _playback?.Current?.Name ?? string.Empty;

    /// <summary>Normalised time of the current state; its whole part counts finished loops.</summary>
    public float NormalizedTime => _playback?.Time ?? 0f;

    public bool IsInTransition => _playback?.IsFading ?? false;

    /// <summary>The body's travel in the last frame, in world space (metres).</summary>
    public Vector3 DeltaPosition { get; private set; }

    public bool IsInState(string stateName) => _playback?.Current?.Name == stateName;

    public bool HasParameter(string name) => _controller?.ParameterIndex(name) >= 0;

    public void SetFloat(string name, float value) => Set(name, value, AnimatorParameterType.Float);

    public float GetFloat(string name) => Get(name, AnimatorParameterType.Float);

    public void SetInteger(string name, int value) => Set(name, value, AnimatorParameterType.Int);

    public int GetInteger(string name) => (int)Get(name, AnimatorParameterType.Int);

    public void SetBool(string name, bool value) => Set(name, value ? 1f : 0f, AnimatorParameterType.Bool);

    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0f;

    /// <summary>Sets a trigger; it stays set until a transition that tests it fires, or it is reset.</summary>
    public void SetTrigger(string name) => Set(name, 1f, AnimatorParameterType.Trigger);

    public void ResetTrigger(string name) => Set(name, 0f, AnimatorParameterType.Trigger);

    /// <summary>Starts a state now, without a fade.</summary>
    public void Play(string stateName, float normalizedTime = 0f) => CrossFade(stateName, 0f, normalizedTime);

    /// <summary>Fades from the current pose into a state over <paramref name="seconds"/>.</summary>
    public void CrossFade(string stateName, float seconds, float normalizedTime = 0f)
    {
        if (_controller is null || _playback is null)
        {
            Log.Warn($"{DescribeOwner()}: the animator has no controller to play \"{stateName}\"");
            return;
        }

        var state = _controller.FindState(stateName);
        if (state is null)
        {
            _controller.ReportOnce(stateName, $"{DescribeOwner()}: controller \"{_controller.Name}\" has no state \"{stateName}\"");
            return;
        }

        _playback.Enter(state, float.IsNaN(normalizedTime) ? 0f : normalizedTime, float.IsNaN(seconds) ? 0f : seconds);
    }

    // By Start the object's behaviours are in place: their event methods are bound before the first frame of play.
    protected override void Start()
    {
        if (_controller is not null)
        {
            AnimationEventDispatcher.Prepare(GameObject, _controller);
        }

        PrepareMixer();
    }

    // Made before play (bones may still be added to the rig between setting it and Start), not on the first
    // evaluated frame: an animal that comes into play later would otherwise allocate its poses mid-game.
    private void PrepareMixer()
    {
        if (_rig is not null && (_mixer is null || _mixer.Output.BoneCount != _rig.Count))
        {
            _mixer = new PoseMixer(_rig.Count);
        }
    }

    protected override void OnEnable() => (_system = AnimationSystem.Current)?.Register(this);

    protected override void OnDisable()
    {
        _system?.Unregister(this);
        _system = null;
    }

    /// <summary>One frame: time, transitions, pose, travel, then events (last, so a handler sees the new frame).</summary>
    internal void Evaluate()
    {
        if (_playback is null || _parameters is null)
        {
            return;
        }

        float dt = (UseUnscaledTime ? Time.UnscaledDeltaTime : Time.FrameDeltaTime) * _speed;
        _passed.Clear();
        _playback.Advance(dt, _parameters.Values, _passed);
        if (_rig is not null)
        {
            PrepareMixer();
            _mixer!.Update(_playback, _parameters.Values, _rig);
        }

        MoveBody(dt);
        for (int i = 0; i < _passed.Count && !IsDestroyed; i++)
        {
            _passed[i].ForEachEvent(this, FireEvent);
        }
    }

    private void MoveBody(float dt)
    {
        DeltaPosition = Vector3.Zero;
        if (!ApplyRootMotion || dt <= 0f || _playback is null)
        {
            return;
        }

        var body = Transform;
        var worldDelta = Vector3.Transform(_playback.Travel * RootMotionScale, body.Rotation);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _playback.Turn * MathUtil.Deg2Rad);
        DeltaPosition = worldDelta;
        var target = GetComponent<IRootMotionTarget>();
        if (target is not null)
        {
            target.ApplyRootMotion(worldDelta, turn, dt);
            return;
        }

        body.Position += worldDelta;
        if (_playback.Turn != 0f)
        {
            body.Rotation = turn * body.Rotation;
        }
    }

    private void Set(string name, float value, AnimatorParameterType type) => _parameters?.Set(name, value, type);

    private float Get(string name, AnimatorParameterType type) => _parameters?.Get(name, type) ?? 0f;

    private string DescribeOwner()
    {
        try
        {
            return Name;
        }
        catch (InvalidOperationException)
        {
            return "an animator";
        }
    }
}

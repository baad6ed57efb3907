/*
 * Holds the parameters, states and transitions that animators play, checking names, types and
 * ownership as they are added. Parameters come first, because a state with a blend tree looks up
 * its parameters when it is added; transitions come after the states they join. Names are resolved
 * to list positions, and since parameters and states are only appended, an index once handed out
 * stays valid. Animators share the instance and keep their own playback and parameter values.
 */
using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Animation;

/// <summary>
/// The data of a state machine, built in code: parameters, states, transitions and the default state.
/// It holds no playback state, so one controller serves every animator of a kind of animal.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> _parameters = [];
    /// <summary>
    /// Maps a name to its position in _parameters; ordinal comparison makes names case-sensitive.
    /// </summary>
    private readonly Dictionary<string, int> _parameterIndex = new(StringComparer.Ordinal);
    private readonly List<AnimatorState> _states = [];
    private readonly Dictionary<string, AnimatorState> _stateByName = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> _anyStateTransitions = [];
    /// <summary>
    /// Shared by all animators on this controller, so a wrong name used by many of them is logged
    /// once.
    /// </summary>
    private readonly HashSet<string> _reportedNames = new(StringComparer.Ordinal);
    private AnimatorState? _defaultState;

    public AnimatorController(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    public IReadOnlyList<AnimatorState> States => _states;

    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyStateTransitions;

    /// <summary>The state an animator starts in: the first one added unless set.</summary>
    public AnimatorState? DefaultState
    {
        get => _defaultState;
        set
        {
            // Null is accepted and clears the default; the next state added then takes its place.
            if (value is not null && value.Controller != this)
            {
                throw new ArgumentException("The default state must belong to this controller.", nameof(value));
            }

            _defaultState = value;
        }
    }

    /// <summary>The largest number of clips in one state (animators size their buffers by it).</summary>
    internal int MaxMotionCount { get; private set; } = 1;

    public AnimatorController AddFloat(string name, float defaultValue = 0f) => AddParameter(name, AnimatorParameterType.Float, defaultValue);

    public AnimatorController AddInt(string name, int defaultValue = 0) => AddParameter(name, AnimatorParameterType.Int, defaultValue);

    /// <summary>
    /// Bools are kept as 1 or 0, the same form in which Animator.SetBool writes them and conditions
    /// test them.
    /// </summary>
    public AnimatorController AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterType.Bool, defaultValue ? 1f : 0f);

    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, 0f);

    public AnimatorState AddState(string name, AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        return AddState(name, clip, null);
    }

    public AnimatorState AddState(string name, BlendTree blend)
    {
        ArgumentNullException.ThrowIfNull(blend);
        // Rejected here, while the state's name is at hand for the message, because a state
        // without clips would have nothing to play.
        if (blend.Count == 0)
        {
            throw new ArgumentException($"State \"{name}\" has an empty blend tree.", nameof(blend));
        }

        return AddState(name, null, blend);
    }

    /// <summary>Adds a transition that may leave whatever state plays (checked before the state's own).</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState to)
    {
        // A null source marks a transition that is not tied to one state.
        var t = CreateTransition(null, to);
        _anyStateTransitions.Add(t);
        return t;
    }

    /// <summary>
    /// Returns null for an unknown name, which Animator.CrossFade reports once and otherwise
    /// ignores.
    /// </summary>
    public AnimatorState? FindState(string name) => _stateByName.GetValueOrDefault(name);

    public AnimatorParameter? FindParameter(string name) =>
        _parameterIndex.TryGetValue(name, out int i) ? _parameters[i] : null;

    /// <summary>
    /// Gives -1 for an unknown name; Animator.HasParameter relies on found indexes being zero or
    /// more.
    /// </summary>
    internal int ParameterIndex(string name) => _parameterIndex.TryGetValue(name, out int i) ? i : -1;

    /// <summary>
    /// Checks and creates the transition but stores it nowhere; the caller must add it to the list
    /// it belongs to. A null source skips the ownership test for that end only.
    /// </summary>
    internal AnimatorTransition CreateTransition(AnimatorState? from, AnimatorState to)
    {
        ArgumentNullException.ThrowIfNull(to);
        if (to.Controller != this || (from is not null && from.Controller != this))
        {
            throw new ArgumentException("A transition joins states of one controller.");
        }

        return new AnimatorTransition(this, from, to);
    }

    /// <summary>The index of a parameter that must exist with a compatible type (ints count as floats).</summary>
    internal int RequireParameter(string name, AnimatorParameterType type)
    {
        if (!_parameterIndex.TryGetValue(name, out int i))
        {
            throw new ArgumentException($"Controller \"{Name}\" has no parameter \"{name}\"; add it before using it.", nameof(name));
        }

        var actual = _parameters[i].Type;
        // Widening goes one way: asking for Float accepts an Int parameter, while asking for Int
        // on a Float parameter throws. Bool and Trigger must match exactly.
        bool numeric = type == AnimatorParameterType.Float && actual is AnimatorParameterType.Float or AnimatorParameterType.Int;
        if (actual != type && !numeric)
        {
            throw new ArgumentException($"Parameter \"{name}\" of controller \"{Name}\" is a {actual}, not a {type}.", nameof(name));
        }

        return i;
    }

    /// <summary>Logs a problem with a name once for this controller, however often it happens.</summary>
    internal void ReportOnce(string name, string message)
    {
        // Add returns false for a name already in the set. The name alone is the key, so a later
        // message under the same name is dropped even if its text differs.
        if (_reportedNames.Add(name))
        {
            Log.Warn(message);
        }
    }

    private AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        // The count before the append is the new parameter's position: the third one added gets 2
        // here and again in its own constructor below. A duplicate name fails before either
        // collection changes.
        if (!_parameterIndex.TryAdd(name, _parameters.Count))
        {
            throw new ArgumentException($"Controller \"{Name}\" already has a parameter \"{name}\".", nameof(name));
        }

        _parameters.Add(new AnimatorParameter(name, type, defaultValue, _parameters.Count));
        return this;
    }

    /// <summary>
    /// Shared end of both public overloads, which pass exactly one of clip and blend as non-null.
    /// </summary>
    private AnimatorState AddState(string name, AnimationClip? clip, BlendTree? blend)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (_stateByName.ContainsKey(name))
        {
            throw new ArgumentException($"Controller \"{Name}\" already has a state \"{name}\".", nameof(name));
        }

        // Resolves the blend axes once, with -1 for an axis that isn't there: a plain clip gets -1
        // for both, a tree without ParameterY gets -1 for y. A missing or mistyped parameter
        // throws here, before the state is registered, so the controller stays unchanged.
        int x = blend is null ? -1 : RequireParameter(blend.ParameterX, AnimatorParameterType.Float);
        int y = blend?.ParameterY is null ? -1 : RequireParameter(blend.ParameterY, AnimatorParameterType.Float);
        var state = new AnimatorState(this, name, _states.Count, clip, blend, x, y);
        _states.Add(state);
        _stateByName.Add(name, state);
        _defaultState ??= state;
        // Only grows: after a state with five clips, one with two leaves it at 5.
        MaxMotionCount = Math.Max(MaxMotionCount, state.MotionCount);
        return state;
    }
}

namespace Skyclaw.Engine.Animation;

/// <summary>
/// A way out of a state (or out of any state): it fires when all its conditions hold and, if it has an exit
/// time, when the source's playback passes that normalised time. Firing consumes the triggers it tests and
/// cross-fades to the destination over <see cref="Duration"/> seconds.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = [];

    internal AnimatorTransition(AnimatorController controller, AnimatorState? from, AnimatorState to)
    {
        Controller = controller;
        From = from;
        To = to;
    }

    public AnimatorController Controller { get; }

    /// <summary>The source state, or null for a transition from any state.</summary>
    public AnimatorState? From { get; }

    public AnimatorState To { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    public bool HasExitTime { get; private set; }

    /// <summary>Normalised time of the source at which it may fire (below 1 on a loop: once per loop).</summary>
    public float ExitTime { get; private set; }

    /// <summary>Cross-fade seconds.</summary>
    public float Duration { get; private set; } = 0.2f;

    /// <summary>Normalised time at which the destination starts.</summary>
    public float Offset { get; private set; }

    /// <summary>For a transition from any state: whether it may restart its destination while it plays.</summary>
    public bool CanTransitionToSelf { get; set; }

    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        var type = mode switch
        {
            AnimatorConditionMode.True or AnimatorConditionMode.False => AnimatorParameterType.Bool,
            AnimatorConditionMode.Trigger => AnimatorParameterType.Trigger,
            _ => AnimatorParameterType.Float,
        };
        int index = Controller.RequireParameter(parameter, type);
        _conditions.Add(new AnimatorCondition(index, mode, threshold));
        return this;
    }

    public AnimatorTransition WhenTrigger(string trigger) => When(trigger, AnimatorConditionMode.Trigger);

    public AnimatorTransition WhenTrue(string parameter) => When(parameter, AnimatorConditionMode.True);

    public AnimatorTransition WhenFalse(string parameter) => When(parameter, AnimatorConditionMode.False);

    public AnimatorTransition WhenGreater(string parameter, float threshold) => When(parameter, AnimatorConditionMode.Greater, threshold);

    public AnimatorTransition WhenLess(string parameter, float threshold) => When(parameter, AnimatorConditionMode.Less, threshold);

    public AnimatorTransition WhenEquals(string parameter, float threshold) => When(parameter, AnimatorConditionMode.Equals, threshold);

    public AnimatorTransition AfterExitTime(float normalizedTime)
    {
        if (float.IsNaN(normalizedTime) || normalizedTime < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, "An exit time is zero or more.");
        }

        HasExitTime = true;
        ExitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition WithDuration(float seconds)
    {
        Duration = float.IsNaN(seconds) || seconds < 0f ? 0f : seconds;
        return this;
    }

    public AnimatorTransition WithOffset(float normalizedTime)
    {
        Offset = float.IsNaN(normalizedTime) || normalizedTime < 0f ? 0f : normalizedTime;
        return this;
    }

    public AnimatorTransition ToSelf(bool allowed = true)
    {
        CanTransitionToSelf = allowed;
        return this;
    }

    internal bool ConditionsHold(float[] values)
    {
        for (int i = 0; i < _conditions.Count; i++)
        {
            if (!_conditions[i].Holds(values))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether the source's playback, moving from <paramref name="previous"/> to <paramref name="now"/>, reached the exit time.</summary>
    internal bool ExitTimeReached(float previous, float now, bool loop)
    {
        if (!HasExitTime)
        {
            return true;
        }

        if (now < ExitTime)
        {
            return false;
        }

        if (previous < ExitTime || !loop)
        {
            return true;
        }

        // A loop passes its exit time again once in every further cycle.
        return MathF.Floor(now - ExitTime) > MathF.Floor(previous - ExitTime);
    }

    internal void ConsumeTriggers(float[] values)
    {
        for (int i = 0; i < _conditions.Count; i++)
        {
            if (_conditions[i].Mode == AnimatorConditionMode.Trigger)
            {
                values[_conditions[i].Parameter] = 0f;
            }
        }
    }

    public override string ToString() => $"{From?.Name ?? "Any State"} -> {To.Name}";
}

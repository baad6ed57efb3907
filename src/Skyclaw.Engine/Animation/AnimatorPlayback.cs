namespace Skyclaw.Engine.Animation;

/// <summary>
/// The running part of one animator's state machine: the current state and its time, the cross-fade in
/// progress, and per frame the travel made and the events passed. Works in fixed buffers, so a frame allocates nothing.
/// </summary>
internal sealed class AnimatorPlayback
{
    // On entering a state its time starts just below the entry point, so an event placed there fires once.
    private const float EntryMargin = 1e-5f;
    private const float LoopRebase = 1024f;

    private float[] _weights;

    public AnimatorPlayback(AnimatorController controller)
    {
        Controller = controller;
        _weights = new float[Math.Max(1, controller.MaxMotionCount)];
        Current = controller.DefaultState;
        PreviousTime = -EntryMargin;
    }

    public AnimatorController Controller { get; }

    public AnimatorState? Current { get; private set; }

    /// <summary>Normalised time of the current state, not wrapped (its whole part counts finished loops).</summary>
    public float Time { get; private set; }

    public float PreviousTime { get; private set; }

    public bool IsFading => FadeDuration > 0f && FadeElapsed < FadeDuration;

    public float FadeDuration { get; private set; }

    public float FadeElapsed { get; private set; }

    /// <summary>Weight of the current state against the pose it fades from.</summary>
    public float FadeWeight => IsFading ? FadeElapsed / FadeDuration : 1f;

    /// <summary>Travel this frame in the body's space (metres) and turn (degrees about up).</summary>
    public Vector3 Travel { get; private set; }

    public float Turn { get; private set; }

    /// <summary>Velocity (m/s) the fade started from, so travel eases into the new state.</summary>
    public Vector3 FadeFromVelocity { get; private set; }

    public float FadeFromTurnSpeed { get; private set; }

    /// <summary>Travel per second in the last frame that moved.</summary>
    public Vector3 Velocity { get; private set; }

    public float TurnSpeed { get; private set; }

    /// <summary>Set when a transition or a cross-fade began this frame: the pose to fade from must be taken now.</summary>
    public bool FadeStarted { get; set; }

    public Span<float> Weights(float[] values)
    {
        var state = Current!;
        EnsureCapacity(state.MotionCount);
        var span = _weights.AsSpan(0, state.MotionCount);
        state.ComputeWeights(values, span);
        return span;
    }

    /// <summary>Moves the current state on by <paramref name="seconds"/>, noting travel and events passed, then
    /// takes at most one transition.</summary>
    public void Advance(float seconds, float[] values, List<PassedSpan> passed)
    {
        Travel = Vector3.Zero;
        Turn = 0f;
        if (Current is null)
        {
            return;
        }

        var state = Current;
        if (state.Loop && Time >= LoopRebase)
        {
            // Whole loops can go without changing anything but float precision.
            Time -= LoopRebase;
            PreviousTime -= LoopRebase;
        }

        var weights = Weights(values);
        float before = Time;
        float scaled = seconds * state.Speed;
        Time += scaled / AnimatorState.Length(state, weights);
        float from = PreviousTime;
        PreviousTime = Time;
        MeasureTravel(state, weights, before, Time, scaled);
        NoteEvents(state, weights, from, Time, passed);

        if (IsFading)
        {
            FadeElapsed += seconds;
            float f = FadeWeight;
            Travel = (Travel * f) + (FadeFromVelocity * (seconds * (1f - f)));
            Turn = (Turn * f) + (FadeFromTurnSpeed * seconds * (1f - f));
        }

        if (seconds > 0f)
        {
            Velocity = Travel / seconds;
            TurnSpeed = Turn / seconds;
        }

        TakeTransition(values, from, Time);
    }

    /// <summary>Starts a state at once (no fade) or with a cross-fade from the current pose.</summary>
    public void Enter(AnimatorState state, float normalizedTime, float fadeSeconds)
    {
        if (fadeSeconds > 0f && Current is not null)
        {
            FadeFromVelocity = Velocity;
            FadeFromTurnSpeed = TurnSpeed;
            FadeDuration = fadeSeconds;
            FadeElapsed = 0f;
            FadeStarted = true;
        }
        else
        {
            FadeDuration = 0f;
            FadeElapsed = 0f;
        }

        Current = state;
        Time = normalizedTime;
        PreviousTime = normalizedTime - EntryMargin;
    }

    private void TakeTransition(float[] values, float previous, float now)
    {
        var state = Current!;
        var chosen = FirstReady(Controller.AnyStateTransitions, values, previous, now, state)
            ?? FirstReady(state.Transitions, values, previous, now, state);
        if (chosen is not null)
        {
            chosen.ConsumeTriggers(values);
            Enter(chosen.To, chosen.Offset, chosen.Duration);
        }

        // What is left of the triggers this state answers by itself is dropped.
        var absorbed = Current!.AbsorbedTriggers;
        for (int i = 0; i < absorbed.Count; i++)
        {
            values[absorbed[i]] = 0f;
        }
    }

    private static AnimatorTransition? FirstReady(IReadOnlyList<AnimatorTransition> list, float[] values, float previous, float now, AnimatorState current)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (t.From is null && t.To == current && !t.CanTransitionToSelf)
            {
                continue;
            }

            if (t.ExitTimeReached(previous, now, current.Loop) && t.ConditionsHold(values))
            {
                return t;
            }
        }

        return null;
    }

    private void MeasureTravel(AnimatorState state, ReadOnlySpan<float> weights, float from, float to, float scaledSeconds)
    {
        float span = to - from;
        if (span <= 0f)
        {
            return;
        }

        // Each clip's mean velocity over the span, mixed, times the seconds played.
        for (int i = 0; i < weights.Length; i++)
        {
            if (weights[i] <= 0f)
            {
                continue;
            }

            var clip = state.Motion(i);
            Travel += clip.TravelIntegral(from, to, state.Loop) * (weights[i] * scaledSeconds / span);
            Turn += clip.RootTurnSpeed * weights[i] * scaledSeconds * (AnimationClip.RunningSpan(from, to, state.Loop) / span);
        }
    }

    /// <summary>Notes the passed span of the heaviest clip that has events, if it weighs enough to be seen:
    /// a walk blended into a run gives one set of footsteps, not two.</summary>
    private static void NoteEvents(AnimatorState state, ReadOnlySpan<float> weights, float from, float to, List<PassedSpan> passed)
    {
        const float Audible = 0.2f;
        if (to <= from)
        {
            return;
        }

        int chosen = -1;
        for (int i = 0; i < weights.Length; i++)
        {
            if (weights[i] >= Audible && state.Motion(i).Events.Count > 0 && (chosen < 0 || weights[i] > weights[chosen]))
            {
                chosen = i;
            }
        }

        if (chosen >= 0)
        {
            passed.Add(new PassedSpan(state.Motion(chosen), from, to, state.Loop));
        }
    }

    private void EnsureCapacity(int count)
    {
        if (_weights.Length < count)
        {
            _weights = new float[count];
        }
    }
}

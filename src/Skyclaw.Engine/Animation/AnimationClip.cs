namespace Skyclaw.Engine.Animation;

/// <summary>
/// A procedural animation: a function of normalised time that poses a rig, its length in seconds, whether it
/// loops, the body's travel (a velocity curve in its own space, and a steady turn) and events that call
/// methods by name at given moments. Clips hold no playback state, so one clip serves any number of animators.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationEvent> _events = [];

    public AnimationClip(string name, float length, bool loop, PoseFunction? pose = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(length > 0f) || float.IsInfinity(length))
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, $"Clip \"{name}\" needs a positive length in seconds.");
        }

        Name = name;
        Length = length;
        Loop = loop;
        Pose = pose;
    }

    public string Name { get; }

    public float Length { get; }

    public bool Loop { get; }

    public PoseFunction? Pose { get; }

    /// <summary>The body's velocity in its own space, metres per second of clip time; null for none.</summary>
    public RootMotionCurve? RootMotion { get; set; }

    /// <summary>Degrees per second of clip time that the body turns about its up axis (positive to the right).</summary>
    public float RootTurnSpeed { get; set; }

    /// <summary>Events in order of time.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    public AnimationClip WithRootMotion(RootMotionCurve curve)
    {
        RootMotion = curve;
        return this;
    }

    public AnimationClip AddEvent(float normalizedTime, string functionName) =>
        AddEvent(new AnimationEvent(normalizedTime, functionName));

    public AnimationClip AddEvent(float normalizedTime, string functionName, string argument) =>
        AddEvent(new AnimationEvent(normalizedTime, functionName) { Argument = AnimationEventArgument.String, StringParameter = argument });

    public AnimationClip AddEvent(float normalizedTime, string functionName, int argument) =>
        AddEvent(new AnimationEvent(normalizedTime, functionName) { Argument = AnimationEventArgument.Int, IntParameter = argument });

    public AnimationClip AddEvent(float normalizedTime, string functionName, float argument) =>
        AddEvent(new AnimationEvent(normalizedTime, functionName) { Argument = AnimationEventArgument.Float, FloatParameter = argument });

    public AnimationClip AddEvent(AnimationEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        ArgumentException.ThrowIfNullOrEmpty(e.FunctionName);
        if (float.IsNaN(e.NormalizedTime) || e.NormalizedTime < 0f || e.NormalizedTime > 1f)
        {
            throw new ArgumentOutOfRangeException(nameof(e), e.NormalizedTime, $"Event {e.FunctionName} of clip \"{Name}\" lies between 0 and 1.");
        }

        int at = _events.Count;
        while (at > 0 && _events[at - 1].NormalizedTime > e.NormalizedTime)
        {
            at--;
        }

        _events.Insert(at, e);
        return this;
    }

    /// <summary>The same movement with another name and travel (a sidestep made from a walk, for instance).</summary>
    public AnimationClip WithTravel(string name, RootMotionCurve? rootMotion, float turnSpeed = 0f)
    {
        var copy = new AnimationClip(name, Length, Loop, Pose) { RootMotion = rootMotion, RootTurnSpeed = turnSpeed };
        foreach (var e in _events)
        {
            copy._events.Add(e);
        }

        return copy;
    }

    /// <summary>This clip played backwards: the pose runs from end to start, travel and turn are reversed.</summary>
    public AnimationClip Reversed(string name)
    {
        var pose = Pose;
        var copy = new AnimationClip(name, Length, Loop, pose is null ? null : (p, t) => pose(p, 1f - t))
        {
            RootMotion = RootMotion?.Map(static v => -v, reverseTime: true),
            RootTurnSpeed = -RootTurnSpeed,
        };
        for (int i = _events.Count - 1; i >= 0; i--)
        {
            copy._events.Add(_events[i] with { NormalizedTime = 1f - _events[i].NormalizedTime });
        }

        return copy;
    }

    /// <summary>Poses <paramref name="pose"/> at a playback time: wrapped when looping, held at the ends otherwise.</summary>
    internal void Sample(Pose pose, float playbackTime, bool loop) => Pose?.Invoke(pose, LocalTime(playbackTime, loop));

    internal static float LocalTime(float playbackTime, bool loop)
    {
        if (loop)
        {
            float f = playbackTime - MathF.Floor(playbackTime);
            return f >= 1f ? 0f : f;
        }

        return Math.Clamp(playbackTime, 0f, 1f);
    }

    /// <summary>∫ velocity d(normalised time) over the played span [from, to]: a loop wraps, a clip that has ended travels no further.</summary>
    internal Vector3 TravelIntegral(float from, float to, bool loop)
    {
        if (RootMotion is null || to <= from)
        {
            return Vector3.Zero;
        }

        if (!loop)
        {
            return RootMotion.Integrate(Math.Clamp(from, 0f, 1f), Math.Clamp(to, 0f, 1f));
        }

        float cycle = MathF.Floor(from);
        float a = from - cycle, b = to - cycle;
        int whole = (int)MathF.Floor(b);
        if (whole == 0)
        {
            return RootMotion.Integrate(a, b);
        }

        var sum = RootMotion.Integrate(a, 1f) + RootMotion.Integrate(0f, b - whole);
        return whole > 1 ? sum + (RootMotion.Integrate(0f, 1f) * (whole - 1)) : sum;
    }

    /// <summary>The part of the played span [from, to] during which a clip runs (all of it when looping).</summary>
    internal static float RunningSpan(float from, float to, bool loop) =>
        loop ? Math.Max(0f, to - from) : Math.Max(0f, Math.Clamp(to, 0f, 1f) - Math.Clamp(from, 0f, 1f));

    public override string ToString() => Name;
}

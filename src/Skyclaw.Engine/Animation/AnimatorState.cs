namespace Skyclaw.Engine.Animation;

/// <summary>
/// A state of an <see cref="AnimatorController"/>: one clip or a blend tree, a playback speed, whether it
/// loops, and the transitions that leave it. Create states with <see cref="AnimatorController.AddState(string, AnimationClip)"/>.
/// </summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = [];
    private readonly List<int> _absorbedTriggers = [];
    private float _speed = 1f;

    internal AnimatorState(AnimatorController controller, string name, int index, AnimationClip? clip, BlendTree? blend, int blendX, int blendY)
    {
        Controller = controller;
        Name = name;
        Index = index;
        Clip = clip;
        Blend = blend;
        BlendXParameter = blendX;
        BlendYParameter = blendY;
        Loop = clip?.Loop ?? (blend is { Count: > 0 } && blend.ClipAt(0).Loop);
    }

    public AnimatorController Controller { get; }

    public string Name { get; }

    public int Index { get; }

    public AnimationClip? Clip { get; }

    public BlendTree? Blend { get; }

    /// <summary>Playback speed: time and travel both run this many times faster.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsNaN(value) || value < 0f ? 0f : value;
    }

    /// <summary>A looping state wraps its time; one that does not holds its last pose.</summary>
    public bool Loop { get; set; }

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    internal int BlendXParameter { get; }

    internal int BlendYParameter { get; }

    internal IReadOnlyList<int> AbsorbedTriggers => _absorbedTriggers;

    internal int MotionCount => Clip is not null ? 1 : Blend?.Count ?? 0;

    internal AnimationClip Motion(int i) => Clip ?? Blend!.ClipAt(i);

    /// <summary>Adds a transition from this state to <paramref name="to"/>.</summary>
    public AnimatorTransition AddTransition(AnimatorState to)
    {
        var t = Controller.CreateTransition(this, to);
        _transitions.Add(t);
        return t;
    }

    /// <summary>
    /// Clears these triggers whenever they are set while this state plays and no transition used them, so a
    /// request for what is already happening (an "Idle" trigger while idle) is not left over for later.
    /// </summary>
    public AnimatorState AbsorbTriggers(params string[] triggers)
    {
        foreach (var name in triggers)
        {
            _absorbedTriggers.Add(Controller.RequireParameter(name, AnimatorParameterType.Trigger));
        }

        return this;
    }

    /// <summary>Weights of the state's clips for the parameter values (one per clip).</summary>
    internal void ComputeWeights(float[] values, Span<float> weights)
    {
        if (Clip is not null)
        {
            weights[0] = 1f;
            return;
        }

        if (Blend is not null)
        {
            float x = BlendXParameter >= 0 ? values[BlendXParameter] : 0f;
            float y = BlendYParameter >= 0 ? values[BlendYParameter] : 0f;
            Blend.ComputeWeights(x, y, weights);
        }
    }

    /// <summary>Seconds per unit of normalised time, mixed like the clips.</summary>
    internal static float Length(AnimatorState state, ReadOnlySpan<float> weights)
    {
        int n = state.MotionCount;
        float length = 0f;
        for (int i = 0; i < n; i++)
        {
            length += weights[i] * state.Motion(i).Length;
        }

        return length > 1e-4f ? length : 1f;
    }

    public override string ToString() => Name;
}

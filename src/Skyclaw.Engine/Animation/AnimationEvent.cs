namespace Skyclaw.Engine.Animation;

/// <summary>A call, by method name, that a clip makes when its playback passes <see cref="NormalizedTime"/>.</summary>
public sealed record AnimationEvent(float NormalizedTime, string FunctionName)
{
    public AnimationEventArgument Argument { get; init; }

    public string StringParameter { get; init; } = string.Empty;

    public int IntParameter { get; init; }

    public float FloatParameter { get; init; }
}

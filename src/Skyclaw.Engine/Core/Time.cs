namespace Skyclaw.Engine.Core;

/// <summary>
/// Frame timing. Game time (<see cref="GameTime"/>, <see cref="DeltaTime"/>) is scaled by <see cref="TimeScale"/>;
/// inside a fixed step <see cref="DeltaTime"/> reads the fixed step length, as physics-step code expects.
/// </summary>
public static class Time
{
    public const float DefaultFixedDeltaTime = 0.02f;
    public const float DefaultMaximumDeltaTime = 1f / 3f;

    private static float _timeScale = 1f;

    public static float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    public static float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>The most game time (before scaling) that one frame may advance.</summary>
    public static float MaximumDeltaTime { get; set; } = DefaultMaximumDeltaTime;

    /// <summary>Seconds of the current frame, scaled; the fixed step inside a fixed step.</summary>
    public static float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Seconds of the current frame, scaled, even inside a fixed step.</summary>
    public static float FrameDeltaTime { get; internal set; }

    public static float UnscaledDeltaTime { get; internal set; }

    /// <summary>Game time in seconds since the loop started; inside a fixed step, the time of that step.</summary>
    public static float GameTime => InFixedStep ? FixedTime : FrameTime;

    public static float FrameTime { get; internal set; }

    public static float FixedTime { get; internal set; }

    public static float UnscaledTime { get; internal set; }

    public static long FrameCount { get; internal set; }

    public static bool InFixedStep { get; internal set; }

    internal static void Reset()
    {
        _timeScale = 1f;
        FixedDeltaTime = DefaultFixedDeltaTime;
        MaximumDeltaTime = DefaultMaximumDeltaTime;
        FrameDeltaTime = 0f;
        UnscaledDeltaTime = 0f;
        FrameTime = 0f;
        FixedTime = 0f;
        UnscaledTime = 0f;
        FrameCount = 0;
        InFixedStep = false;
    }
}

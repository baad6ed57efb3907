namespace Skyclaw.Engine.Rendering;

/// <summary>
/// A short measurement of how fast this machine draws: the game asks for it while a heavy view is on screen, the
/// app times that many frames with vsync and the frame cap off and hands them back, and the game takes the median
/// of the warm ones (the first quarter still fills caches and is left out). The app also names the GL renderer,
/// so the game can tell a software rasteriser. Reset with every new loop.
/// </summary>
public static class FrameCheck
{
    public const int DefaultFrames = 72;

    private static float _median;

    public static FrameCheckState State { get; private set; }

    /// <summary>The GL renderer's name as the driver gives it ("llvmpipe (LLVM 15.0.6, 256 bits)"); empty when unknown.</summary>
    public static string RendererName { get; set; } = string.Empty;

    /// <summary>How many frames the asked-for check times.</summary>
    public static int Frames { get; private set; } = DefaultFrames;

    /// <summary>The game asks for a check; ignored while one is asked for or running.</summary>
    public static void Request(int frames = DefaultFrames)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        if (State is FrameCheckState.Requested or FrameCheckState.Running)
        {
            return;
        }

        Frames = frames;
        State = FrameCheckState.Requested;
        _median = 0f;
    }

    /// <summary>The app starts the asked-for check; false when none is asked for.</summary>
    public static bool TryBegin()
    {
        if (State != FrameCheckState.Requested)
        {
            return false;
        }

        State = FrameCheckState.Running;
        return true;
    }

    /// <summary>The app hands back the frame times it took, in seconds; the median of the warm ones is the result.</summary>
    public static void Finish(ReadOnlySpan<float> frameSeconds)
    {
        if (State != FrameCheckState.Running)
        {
            throw new InvalidOperationException("No frame check is running.");
        }

        _median = Median(frameSeconds[(frameSeconds.Length / 4)..]) * 1000f;
        State = FrameCheckState.Done;
    }

    /// <summary>The game takes the finished check's median frame time, in milliseconds, once.</summary>
    public static bool TryTakeResult(out float milliseconds)
    {
        milliseconds = _median;
        if (State != FrameCheckState.Done)
        {
            return false;
        }

        State = FrameCheckState.Idle;
        return true;
    }

    /// <summary>The middle value (the mean of the two middle ones for an even count), blind to a few stalls; 0 for none.</summary>
    public static float Median(ReadOnlySpan<float> values)
    {
        if (values.IsEmpty)
        {
            return 0f;
        }

        Span<float> sorted = values.Length <= 256 ? stackalloc float[values.Length] : new float[values.Length];
        values.CopyTo(sorted);
        sorted.Sort();
        int mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) * 0.5f;
    }

    internal static void Reset()
    {
        State = FrameCheckState.Idle;
        Frames = DefaultFrames;
        RendererName = string.Empty;
        _median = 0f;
    }
}

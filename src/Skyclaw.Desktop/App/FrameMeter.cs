using System.Diagnostics;
using System.Globalization;
using Skyclaw.Engine.Core;

namespace Skyclaw.Desktop.App;

/// <summary>
/// Measures the run after a warm-up: the average frame time and the managed memory allocated per frame, logged
/// once at the end (a steady frame should allocate next to nothing).
/// </summary>
internal sealed class FrameMeter
{
    private const int WarmUpFrames = 60;

    private readonly Stopwatch _clock = new();
    private long _allocatedAtStart;
    private int _startFrame;

    public void BeginFrame(int frame)
    {
        if (frame == WarmUpFrames)
        {
            _startFrame = frame;
            _allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
            _clock.Restart();
        }
    }

    public void Report(int lastFrame)
    {
        int frames = lastFrame - _startFrame;
        if (_startFrame == 0 || frames <= 0)
        {
            return;
        }

        double ms = _clock.Elapsed.TotalMilliseconds / frames;
        long bytes = (GC.GetAllocatedBytesForCurrentThread() - _allocatedAtStart) / frames;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"{frames} frames after warm-up: {ms:F2} ms and {bytes} bytes allocated per frame."));
    }
}

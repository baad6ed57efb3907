using System.Diagnostics;
using System.Globalization;
using Skyclaw.Engine.Core;

namespace Skyclaw.Desktop.App;

/// <summary>
/// Measures the steady part of a run: from a warm-up after the last scene change to the end, the average frame
/// time and the managed memory allocated per frame, logged once at the end (a steady frame should allocate next
/// to nothing). A scene load starts the warm-up again, so loading is never counted as play.
/// </summary>
internal sealed class FrameMeter
{
    public const int WarmUpFrames = 120;

    private readonly Stopwatch _clock = new();
    private Scene? _scene;
    private long _allocatedAtStart;
    private int _startFrame;
    private int _warmUntil = WarmUpFrames;

    public void BeginFrame(int frame)
    {
        var scene = SceneManager.ActiveScene;
        if (!ReferenceEquals(scene, _scene))
        {
            _scene = scene;
            _startFrame = 0;
            _warmUntil = frame + WarmUpFrames;
        }

        if (frame == _warmUntil)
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
        double bytes = (GC.GetAllocatedBytesForCurrentThread() - _allocatedAtStart) / (double)frames;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"{frames} frames after warm-up: {ms:F2} ms and {bytes:0.#} bytes allocated per frame."));
    }
}

using System.Diagnostics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Desktop.App;

/// <summary>
/// Times the frames of a quick check the game asked for (<see cref="FrameCheck"/>): from one frame's start to the
/// next, with vsync and the frame cap off, then hands the times back. The frames are the game's own, counted as
/// usual, so --frames and --screenshot-frame see no difference.
/// </summary>
internal sealed class FrameCheckRunner
{
    private readonly DisplayApplier _display;
    private float[] _times = [];
    private int _count;
    private long _last;
    private bool _running;

    public FrameCheckRunner(DisplayApplier display)
    {
        _display = display;
    }

    /// <summary>At the start of every frame.</summary>
    public void BeginFrame()
    {
        long now = Stopwatch.GetTimestamp();
        if (_running)
        {
            _times[_count++] = (float)Stopwatch.GetElapsedTime(_last, now).TotalSeconds;
            _last = now;
            if (_count == _times.Length)
            {
                _running = false;
                _display.Resume();
                FrameCheck.Finish(_times);
                Log.Info($"Display: timed {_count} frames for the quick check");
            }

            return;
        }

        if (FrameCheck.TryBegin())
        {
            _running = true;
            _count = 0;
            _times = new float[FrameCheck.Frames];
            _last = now;
            _display.PauseLimits();
        }
    }
}

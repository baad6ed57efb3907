using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Packages.Ads;

/// <summary>
/// The networks' clock and mailbox for one world. Loads finish after real time, counted with the unscaled frame
/// time so a paused game does not freeze them; every event is queued and raised from the frame's UI pass, never
/// from inside the call that caused it and never from another thread.
/// </summary>
internal sealed class AdsRuntime
{
    private readonly List<PendingAdWork> _work = [];
    private List<Action> _events = [];
    private List<Action> _delivering = [];

    public static AdsRuntime Current { get; private set; } = new();

    public AdOverlay Overlay { get; } = new();

    public static void Install(EngineLoop loop)
    {
        Current = new AdsRuntime();
        AdSimulation.Reset();
        PrimaryAdNetwork.Reset();
        VideoAdNetwork.Reset();
        ThirdAdNetwork.Reset();
        loop.AddSystem(FramePhase.Ui, Current.Tick);
    }

    /// <summary>Runs <paramref name="complete"/> on a frame once <paramref name="seconds"/> of real time have passed (at the earliest the next frame).</summary>
    public PendingAdWork After(float seconds, Action complete)
    {
        var work = new PendingAdWork(seconds, complete);
        _work.Add(work);
        return work;
    }

    /// <summary>Queues an event for the next delivery.</summary>
    public void Raise(Action deliver) => _events.Add(deliver);

    public void Tick()
    {
        float dt = Time.UnscaledDeltaTime;
        // Work added by a completion waits for the next frame; it has not waited this one.
        int count = _work.Count;
        for (int i = 0; i < count; i++)
        {
            var work = _work[i];
            if (!work.Cancelled)
            {
                work.SecondsLeft -= dt;
                if (work.SecondsLeft <= 0f)
                {
                    work.Cancelled = true;
                    Run(work.Complete, "a pending load");
                }
            }
        }

        _work.RemoveAll(w => w.Cancelled);
        Overlay.Tick(dt);
        Deliver();
    }

    private void Deliver()
    {
        // Events raised by handlers go out on the next frame, so a handler that reloads cannot loop forever.
        (_delivering, _events) = (_events, _delivering);
        foreach (var deliver in _delivering)
        {
            Run(deliver, "an ad event handler");
        }

        _delivering.Clear();
    }

    private static void Run(Action action, string what)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Error($"Ads: {what} failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        }
    }
}

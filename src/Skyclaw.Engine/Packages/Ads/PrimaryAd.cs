using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Packages.Ads;

/// <summary>
/// What every ad of the primary network shares: a unit identifier, a load that finishes after the simulated
/// latency (or fails with a message), and the loaded, failed, opening and closed events, always raised on a frame.
/// </summary>
public abstract class PrimaryAd
{
    private PendingAdWork? _load;

    protected PrimaryAd(string unitId)
    {
        UnitId = unitId ?? string.Empty;
    }

    public event Action? OnAdLoaded;

    public event Action<string>? OnAdFailedToLoad;

    public event Action? OnAdOpening;

    public event Action? OnAdClosed;

    public string UnitId { get; }

    public AdLoadState State { get; private set; } = AdLoadState.NotRequested;

    public bool IsDestroyed => State == AdLoadState.Destroyed;

    /// <summary>True when the unit or this device is a test one: the screen then says it is a test ad.</summary>
    public bool IsTestAd => PrimaryAdNetwork.ServesTestAds(UnitId);

    /// <summary>Starts loading; the loaded or failed event follows on a later frame. A load in progress starts over.</summary>
    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (IsDestroyed)
        {
            Log.Warn($"Ads: {Describe()} was destroyed and cannot load");
            return;
        }

        _load?.Cancelled = true;
        State = AdLoadState.Loading;
        if (UnitId.Trim().Length == 0)
        {
            _load = AdsRuntime.Current.After(0f, () => FailLoad("Invalid request: the ad unit identifier is empty"));
            return;
        }

        var simulation = AdSimulation.Primary;
        _load = AdsRuntime.Current.After(simulation.LatencySeconds, () =>
        {
            if (simulation.RollFill())
            {
                State = AdLoadState.Loaded;
                Raise(() => OnAdLoaded?.Invoke());
                Loaded();
            }
            else
            {
                FailLoad(simulation.NoFillMessage);
            }
        });
    }

    /// <summary>Stops everything about this ad: a pending load is dropped, its screen removed, no more events.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        _load?.Cancelled = true;
        State = AdLoadState.Destroyed;
        Destroyed();
    }

    /// <summary>Called when a load succeeds (before the loaded event is delivered).</summary>
    private protected virtual void Loaded()
    {
    }

    private protected virtual void Destroyed()
    {
    }

    private protected void MarkShown() => State = AdLoadState.Shown;

    /// <summary>Queues an event; it is dropped if the ad is destroyed before delivery.</summary>
    private protected void Raise(Action deliver) => AdsRuntime.Current.Raise(() =>
    {
        if (!IsDestroyed)
        {
            deliver();
        }
    });

    private protected void RaiseOpening() => Raise(() => OnAdOpening?.Invoke());

    private protected void RaiseClosed() => Raise(() => OnAdClosed?.Invoke());

    private protected string Describe() => $"{GetType().Name} '{UnitId}'";

    private void FailLoad(string message)
    {
        State = AdLoadState.Failed;
        Raise(() => OnAdFailedToLoad?.Invoke(message));
    }
}

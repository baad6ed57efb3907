using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Packages.Ads;

/// <summary>
/// A house ad on the screen, drawn by the network over everything. Its clock is real time, so a paused game
/// does not freeze it. Tests and widgets act on it through its public operations.
/// </summary>
public abstract class AdScreen
{
    /// <summary>The widgets of the screen, under the overlay's canvas.</summary>
    public GameObject? Root { get; private set; }

    /// <summary>Real seconds since it appeared.</summary>
    public float SecondsShown { get; private set; }

    public bool IsClosed { get; private set; }

    /// <summary>Whether it says it is a test ad.</summary>
    public bool IsTestAd { get; }

    protected AdScreen(bool isTestAd) => IsTestAd = isTestAd;

    /// <summary>Takes the screen away without telling anyone (the ad was destroyed).</summary>
    public void Remove()
    {
        if (IsClosed)
        {
            return;
        }

        IsClosed = true;
        if (Root is { IsDestroyed: false })
        {
            GameObject.Destroy(Root);
        }

        Root = null;
    }

    internal void Open(Transform layer)
    {
        Root = Build(layer);
        Refresh();
    }

    internal void Tick(float seconds)
    {
        if (IsClosed)
        {
            return;
        }

        SecondsShown += seconds;
        Refresh();
    }

    /// <summary>Makes the widgets under <paramref name="layer"/> and returns their root.</summary>
    private protected abstract GameObject Build(Transform layer);

    /// <summary>Brings the widgets up to date with the clock (countdowns, a close button that appears).</summary>
    private protected virtual void Refresh()
    {
    }

    /// <summary>Removes the screen, then runs what follows from the player's choice.</summary>
    private protected void Finish(Action then)
    {
        if (IsClosed)
        {
            return;
        }

        Remove();
        then();
    }
}

/*
 * Turns ad events into plain strings that tests compare as ordered lists. Watch subscribes to an
 * ad and routes its events through Add, which writes to both lists; clearing Names leaves Entries
 * as it was.
 */
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Packages.Ads;

namespace Skyclaw.Engine.Tests.Ads;

/// <summary>Records the events of ads as "name" or "name:detail", with the frame and thread they came on.</summary>
internal sealed class EventLog
{
    public List<string> Names { get; } = [];

    public List<(string Name, long Frame, int Thread)> Entries { get; } = [];

    public void Add(string name)
    {
        Names.Add(name);
        Entries.Add((name, Time.FrameCount, Environment.CurrentManagedThreadId));
    }

    /// <summary>
    /// Call this before the events of interest, as earlier ones are not replayed.
    /// </summary>
    public void Watch(PrimaryAd ad)
    {
        ad.OnAdLoaded += () => Add("loaded");
        ad.OnAdFailedToLoad += m => Add("failed:" + m);
        ad.OnAdOpening += () => Add("opening");
        ad.OnAdClosed += () => Add("closed");
        // These events are declared on the separate ad types and not on PrimaryAd, so the ad's
        // actual type decides which are added.
        switch (ad)
        {
            case InterstitialAd i:
                i.OnAdLeavingApplication += () => Add("leaving");
                break;
            case BannerView b:
                b.OnAdLeavingApplication += () => Add("leaving");
                break;
            case RewardedAd r:
                r.OnAdFailedToShow += m => Add("failedToShow:" + m);
                r.OnUserEarnedReward += reward => Add("reward");
                break;
        }
    }
}

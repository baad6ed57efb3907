using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Packages.Ads;

/// <summary>
/// A rewarded "video" of the primary network. Shown, it counts down; watched to the end it raises the
/// earned-reward event, and closed (by skipping or after the end) it raises closed. Asked to show when it cannot,
/// it raises failed-to-show with the reason.
/// </summary>
public sealed class RewardedAd : PrimaryAd
{
    public const string RewardType = "coins";
    public const double RewardAmount = 1;

    private AdScreen? _screen;

    public RewardedAd(string unitId)
        : base(unitId)
    {
    }

    public event Action<string>? OnAdFailedToShow;

    public event Action<Reward>? OnUserEarnedReward;

    public bool IsLoaded() => State == AdLoadState.Loaded;

    public void Show()
    {
        var overlay = AdsRuntime.Current.Overlay;
        string? problem = !IsLoaded() ? "The rewarded ad is not loaded"
            : overlay.IsFullScreenShowing ? "Another ad is on screen"
            : null;
        if (problem is not null)
        {
            Log.Warn($"Ads: {Describe()}: {problem}");
            Raise(() => OnAdFailedToShow?.Invoke(problem));
            return;
        }

        MarkShown();
        var screen = new VideoScreen(VideoScreenStyle.Rewarded, IsTestAd, Finished, _ => Closed());
        _screen = overlay.ShowFullScreen(screen);
        RaiseOpening();
    }

    private protected override void Destroyed()
    {
        _screen?.Remove();
        _screen = null;
    }

    private void Finished() => Raise(() => OnUserEarnedReward?.Invoke(new Reward(RewardType, RewardAmount)));

    private void Closed()
    {
        _screen = null;
        RaiseClosed();
    }
}

using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Packages.Ads;

/// <summary>The third network's interstitial, in that network's own look: a poster with a corner close button after a second.</summary>
public sealed class ThirdInterstitialScreen : ClosableAdScreen
{
    public const float DefaultCloseDelaySeconds = 1f;

    private ThirdInterstitialView? _view;

    internal ThirdInterstitialScreen(Action clicked, Action closed)
        : base(isTestAd: false, DefaultCloseDelaySeconds, clicked, closed)
    {
    }

    private protected override GameObject Build(Transform layer)
    {
        _view = new ThirdInterstitialView(this, layer);
        return _view.Root;
    }

    private protected override void Refresh() => _view?.Refresh();
}

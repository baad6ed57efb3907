using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Packages.Ads;

/// <summary>The primary network's interstitial: an illustrated house-ad card whose close button appears after two seconds.</summary>
public sealed class InterstitialScreen : ClosableAdScreen
{
    public const float DefaultCloseDelaySeconds = 2f;

    private InterstitialView? _view;

    internal InterstitialScreen(bool isTestAd, Action clicked, Action closed)
        : base(isTestAd, DefaultCloseDelaySeconds, clicked, closed)
    {
    }

    private protected override GameObject Build(Transform layer)
    {
        _view = new InterstitialView(this, layer);
        return _view.Root;
    }

    private protected override void Refresh() => _view?.Refresh();
}

using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Packages.Ads;

/// <summary>A full-screen ad of the primary network: load it, show it once, and it raises opening, then closed
/// when the player closes it (leaving the application in between if they follow it).</summary>
public sealed class InterstitialAd : PrimaryAd
{
    private AdScreen? _screen;

    public InterstitialAd(string unitId)
        : base(unitId)
    {
    }

    public event Action? OnAdLeavingApplication;

    public bool IsLoaded() => State == AdLoadState.Loaded;

    /// <summary>Shows the loaded ad; does nothing (with a warning) when it is not loaded or another ad is on screen.</summary>
    public void Show()
    {
        if (!IsLoaded())
        {
            Log.Warn($"Ads: {Describe()} is not loaded and cannot be shown");
            return;
        }

        var overlay = AdsRuntime.Current.Overlay;
        if (overlay.IsFullScreenShowing)
        {
            Log.Warn($"Ads: {Describe()} cannot be shown while another ad is on screen");
            return;
        }

        MarkShown();
        _screen = overlay.ShowFullScreen(new InterstitialScreen(IsTestAd, Clicked, Closed));
        RaiseOpening();
    }

    private protected override void Destroyed()
    {
        _screen?.Remove();
        _screen = null;
    }

    private void Clicked()
    {
        Raise(() => OnAdLeavingApplication?.Invoke());
        Raise(() => Application.OpenURL(AdSimulation.HouseAdLink));
    }

    private void Closed()
    {
        _screen = null;
        RaiseClosed();
    }
}

namespace Skyclaw.Engine.Packages.Ads;

/// <summary>What the networks have on the screen now (for the game and for tests).</summary>
public static class AdScreens
{
    /// <summary>The sort order of the ad canvas: above anything the game draws.</summary>
    public const int CanvasSortOrder = AdOverlay.CanvasSortOrder;

    /// <summary>The full-screen ad showing now, or null.</summary>
    public static AdScreen? FullScreen => AdsRuntime.Current.Overlay.FullScreen;

    public static bool IsFullScreenShowing => AdsRuntime.Current.Overlay.IsFullScreenShowing;

    /// <summary>The banners on the screen, oldest first.</summary>
    public static IReadOnlyList<BannerStrip> Banners => AdsRuntime.Current.Overlay.Banners;

    /// <summary>The object that holds the ad canvas, once an ad has been shown.</summary>
    public static Skyclaw.Engine.Core.GameObject? Root => AdsRuntime.Current.Overlay.Root;
}

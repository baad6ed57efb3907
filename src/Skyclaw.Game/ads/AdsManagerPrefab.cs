using Skyclaw.Engine.Packages.Ads;

namespace Skyclaw.Game.Ads;

/// <summary>Builds the ad manager's object as the scenes place it: the manager and its hidden loading panel.</summary>
public static class AdsManagerPrefab
{
    public static GameObject Create()
    {
        // Fields are set before the manager wakes, as a scene would have them.
        using var _ = GameObject.DeferAwake();
        var root = new GameObject("AdsManager");
        var manager = root.AddComponent<AdsManager>();
        manager.Adloadpanel = AdLoadPanel.Create(root.Transform);
        manager.BannerAdPosition = AdPosition.Bottom;
        manager.bHasBanner = true;
        manager.bShowBannerAtStart = false;
        return root;
    }
}

namespace Skyclaw.Engine.Packages.Ads;

/// <summary>The simulated networks' behaviour, set by the game from its settings (and by tests). Reset with every new world.</summary>
public static class AdSimulation
{
    public static AdNetworkSimulation Primary { get; private set; } = new();

    public static AdNetworkSimulation Video { get; private set; } = new();

    public static AdNetworkSimulation Third { get; private set; } = new();

    /// <summary>Where a click on a house ad leads (our own store page); null or not http(s) opens nothing.</summary>
    public static string? HouseAdLink { get; set; }

    internal static void Reset()
    {
        Primary = new AdNetworkSimulation();
        Video = new AdNetworkSimulation();
        Third = new AdNetworkSimulation();
        HouseAdLink = null;
    }
}

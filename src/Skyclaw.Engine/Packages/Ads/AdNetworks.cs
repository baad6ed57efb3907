using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Packages.Ads;

/// <summary>Installs the simulated ad networks in a new world: fresh network state and their frame pass.</summary>
public static class AdNetworks
{
    public static void Install(EngineLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        AdsRuntime.Install(loop);
    }
}

namespace Skyclaw.Engine.Packages.Ads;

/// <summary>Settings for every later request of the primary network: the devices that only ever get test ads.</summary>
public sealed class RequestConfiguration
{
    public RequestConfiguration(IEnumerable<string>? testDeviceIds = null) =>
        TestDeviceIds = testDeviceIds is null ? [] : [.. testDeviceIds];

    public IReadOnlyList<string> TestDeviceIds { get; }
}

namespace Skyclaw.Game.Settings;

/// <summary>The video network, with its game identifier (empty until a maintainer sets one).</summary>
public sealed class VideoAdNetworkSettings : AdNetworkSettings
{
    public VideoAdNetworkSettings() => LatencySeconds = 0.5f;

    public string ZolvyAdId { get; set; } = string.Empty;

    internal override void ReadFrom(SettingsSection section)
    {
        base.ReadFrom(section);
        ZolvyAdId = section.Text(nameof(ZolvyAdId), ZolvyAdId);
    }
}

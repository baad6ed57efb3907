namespace Skyclaw.Game.Settings;

/// <summary>The three ad networks and the test mode.</summary>
public sealed class AdsSettings
{
    /// <summary>Use the test identifiers and register this machine as a test device.</summary>
    public bool TestMode { get; set; } = true;

    public PrimaryAdNetworkSettings Primary { get; set; } = new();

    public VideoAdNetworkSettings Video { get; set; } = new();

    public AdNetworkSettings Third { get; set; } = new();

    internal void ReadFrom(SettingsSection section)
    {
        TestMode = section.Bool(nameof(TestMode), TestMode);
        ReadNetwork(section, nameof(Primary), Primary);
        ReadNetwork(section, nameof(Video), Video);
        ReadNetwork(section, nameof(Third), Third);
    }

    private static void ReadNetwork(SettingsSection parent, string name, AdNetworkSettings network)
    {
        var section = parent.Section(name);
        network.ReadFrom(section);
        section.ReportUnknownFields();
    }
}

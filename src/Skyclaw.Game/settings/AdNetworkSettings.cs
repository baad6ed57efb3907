using System.Text.Json.Serialization;

namespace Skyclaw.Game.Settings;

/// <summary>How one simulated ad network behaves: how often a load succeeds and how long it takes.</summary>
public class AdNetworkSettings
{
    public const float MaxLatencySeconds = 60f;

    /// <summary>Probability (0 to 1) that a load finds an ad.</summary>
    [JsonPropertyOrder(-2)]
    public float Fill { get; set; } = 1f;

    /// <summary>Real seconds a load takes.</summary>
    [JsonPropertyOrder(-1)]
    public float LatencySeconds { get; set; } = 1f;

    internal virtual void ReadFrom(SettingsSection section)
    {
        Fill = section.Number(nameof(Fill), Fill, 0f, 1f);
        LatencySeconds = section.Number(nameof(LatencySeconds), LatencySeconds, 0f, MaxLatencySeconds);
    }
}

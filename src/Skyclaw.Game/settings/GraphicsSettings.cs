using System.Text.Json.Serialization;

namespace Skyclaw.Game.Settings;

/// <summary>
/// How the game is drawn. View distance and UI scale apply at once; vsync, the frame cap and full screen are
/// read by the desktop app when it starts.
/// </summary>
public sealed class GraphicsSettings
{
    public const float MinViewDistance = 120f;
    public const float MaxViewDistance = 600f;
    public const float MinUiScale = 0.75f;
    public const float MaxUiScale = 1.5f;

    [JsonConverter(typeof(JsonStringEnumConverter<GraphicsPreset>))]
    public GraphicsPreset Preset { get; set; } = GraphicsPreset.Medium;

    /// <summary>How far the camera sees, in metres; the fog closes in at this distance.</summary>
    public float ViewDistance { get; set; } = 320f;

    /// <summary>The size of every on-screen panel and button, as a multiple of the usual (0.75 … 1.5).</summary>
    public float UiScale { get; set; } = 1f;

    public bool VSync { get; set; } = true;

    /// <summary>Frames per second at most; 0 for no cap.</summary>
    public float FpsCap { get; set; }

    public bool Fullscreen { get; set; }

    /// <summary>Sets what a preset decides (the view distance) and names it.</summary>
    public void Apply(GraphicsPreset preset)
    {
        switch (preset)
        {
            case GraphicsPreset.Low:
                ViewDistance = 180f;
                break;
            case GraphicsPreset.Medium:
                ViewDistance = 320f;
                break;
            case GraphicsPreset.High:
                ViewDistance = 520f;
                break;
        }

        Preset = preset;
    }

    internal void ReadFrom(SettingsSection section)
    {
        Preset = section.Choice(nameof(Preset), Preset);
        ViewDistance = section.Number(nameof(ViewDistance), ViewDistance, MinViewDistance, MaxViewDistance);
        UiScale = section.Number(nameof(UiScale), UiScale, MinUiScale, MaxUiScale);
        VSync = section.Bool(nameof(VSync), VSync);
        FpsCap = section.Number(nameof(FpsCap), FpsCap, 0f, 1000f);
        Fullscreen = section.Bool(nameof(Fullscreen), Fullscreen);
    }
}

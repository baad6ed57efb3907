using System.Text.Json.Serialization;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Settings;

/// <summary>
/// How the game is drawn and how its window is. Everything applies at once except multisampling, which the
/// window takes when it opens (the next start).
/// </summary>
public sealed class GraphicsSettings
{
    public const float MinViewDistance = 120f;
    public const float MaxViewDistance = 600f;
    public const float MinUiScale = 0.75f;
    public const float MaxUiScale = 1.5f;
    public const float MinRenderScale = RenderDetail.MinResolutionScale;
    public const float MaxRenderScale = RenderDetail.MaxResolutionScale;
    public const int MinWindowWidth = 640;
    public const int MinWindowHeight = 360;
    public const int MaxWindowSide = 16384;

    [JsonConverter(typeof(JsonStringEnumConverter<GraphicsPreset>))]
    public GraphicsPreset Preset { get; set; } = GraphicsPreset.Medium;

    /// <summary>How far the camera sees, in metres; the fog closes in at this distance.</summary>
    public float ViewDistance { get; set; } = 320f;

    [JsonConverter(typeof(JsonStringEnumConverter<GraphicsDetail>))]
    public GraphicsDetail Detail { get; set; } = GraphicsDetail.Medium;

    /// <summary>4x multisampling of the picture, taken when the window opens.</summary>
    public bool Msaa { get; set; }

    /// <summary>The share of the window's resolution the 3D world is drawn at (0.5 … 1); the UI always takes the full one.</summary>
    public float RenderScale { get; set; } = 1f;

    /// <summary>The size of every on-screen panel and button, as a multiple of the usual (0.75 … 1.5).</summary>
    public float UiScale { get; set; } = 1f;

    public bool VSync { get; set; } = true;

    /// <summary>Frames per second at most; 0 for no cap.</summary>
    public float FpsCap { get; set; }

    public bool Fullscreen { get; set; }

    /// <summary>The window's size in pixels when it is not full screen.</summary>
    public int WindowWidth { get; set; } = DisplayMode.DefaultWidth;

    public int WindowHeight { get; set; } = DisplayMode.DefaultHeight;

    /// <summary>The median frame time of the first start's quick check, in milliseconds; 0 until it has run.</summary>
    public float CheckedFrameMs { get; set; }

    /// <summary>True once the player picked a preset or a preset's value; the quick check then leaves them alone.</summary>
    public bool PresetChosen { get; set; }

    [JsonIgnore]
    public bool Checked => CheckedFrameMs > 0f;

    [JsonIgnore]
    public GraphicsPresetValues PresetValues => new(ViewDistance, Detail, Msaa, RenderScale);

    /// <summary>Sets what a preset decides (view distance, detail, multisampling) and names it; Custom only names it.</summary>
    public void Apply(GraphicsPreset preset)
    {
        if (preset != GraphicsPreset.Custom)
        {
            var values = GraphicsPresetValues.Of(preset);
            ViewDistance = values.ViewDistance;
            Detail = values.Detail;
            Msaa = values.Msaa;
            RenderScale = values.RenderScale;
        }

        Preset = preset;
    }

    /// <summary>A change the player made: the preset becomes the one these values match (Custom for none), and the
    /// quick check will not overwrite it.</summary>
    public void ChangeByHand(Action<GraphicsSettings> change)
    {
        ArgumentNullException.ThrowIfNull(change);
        change(this);
        Preset = GraphicsPresetValues.Matching(PresetValues);
        PresetChosen = true;
    }

    internal void ReadFrom(SettingsSection section)
    {
        Preset = section.Choice(nameof(Preset), Preset);
        ViewDistance = section.Number(nameof(ViewDistance), ViewDistance, MinViewDistance, MaxViewDistance);
        Detail = section.Choice(nameof(Detail), Detail);
        Msaa = section.Bool(nameof(Msaa), Msaa);
        UiScale = section.Number(nameof(UiScale), UiScale, MinUiScale, MaxUiScale);
        RenderScale = section.Number(nameof(RenderScale), RenderScale, MinRenderScale, MaxRenderScale);
        VSync = section.Bool(nameof(VSync), VSync);
        FpsCap = section.Number(nameof(FpsCap), FpsCap, 0f, 1000f);
        Fullscreen = section.Bool(nameof(Fullscreen), Fullscreen);
        WindowWidth = (int)MathF.Round(section.Number(nameof(WindowWidth), WindowWidth, MinWindowWidth, MaxWindowSide));
        WindowHeight = (int)MathF.Round(section.Number(nameof(WindowHeight), WindowHeight, MinWindowHeight, MaxWindowSide));
        CheckedFrameMs = section.Number(nameof(CheckedFrameMs), CheckedFrameMs, 0f, 60_000f);
        // A file from before the quick check with a preset other than the usual one was set by the player.
        PresetChosen = section.Bool(nameof(PresetChosen), Preset != GraphicsPreset.Medium);
    }
}

namespace Skyclaw.Game.Settings;

/// <summary>Help for seeing and hearing the game: captions, arrows towards threats, brightness.</summary>
public sealed class CuesSettings
{
    public const float MinBrightness = 0.5f;
    public const float MaxBrightness = 1.5f;

    /// <summary>Words on screen for the sounds that tell the player something; off unless asked for.</summary>
    public bool Captions { get; set; }

    /// <summary>Arrows at the screen's edge towards animals that are hunting the player out of view.</summary>
    public bool ThreatArrows { get; set; } = true;

    /// <summary>Colours for markers that stay apart for every kind of colour vision.</summary>
    public bool ColourBlindPalette { get; set; }

    /// <summary>The world's light as a multiple of the usual.</summary>
    public float Brightness { get; set; } = 1f;

    internal void ReadFrom(SettingsSection section)
    {
        Captions = section.Bool(nameof(Captions), Captions);
        ThreatArrows = section.Bool(nameof(ThreatArrows), ThreatArrows);
        ColourBlindPalette = section.Bool(nameof(ColourBlindPalette), ColourBlindPalette);
        Brightness = section.Number(nameof(Brightness), Brightness, MinBrightness, MaxBrightness);
    }
}

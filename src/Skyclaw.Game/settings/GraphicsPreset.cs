namespace Skyclaw.Game.Settings;

/// <summary>A named set of graphics values; Custom once the player changes one by hand.</summary>
public enum GraphicsPreset
{
    Low,
    Medium,
    High,
    Custom,
}

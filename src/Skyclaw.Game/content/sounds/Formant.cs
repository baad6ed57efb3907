namespace Skyclaw.Game.Content.Sounds;

/// <summary>One resonance of a throat: its centre frequency, level and sharpness.</summary>
internal readonly record struct Formant(float Hz, float Gain = 1f, float Q = 5f);

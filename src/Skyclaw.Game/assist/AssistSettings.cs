namespace Skyclaw.Game.Settings;

/// <summary>
/// Help for players who want an easier hunt: a slower countdown, less damage, endless stamina and flight without a
/// wait. Everything is off by default; a level won with any of them on is marked on its result panel.
/// </summary>
public sealed class AssistSettings
{
    /// <summary>The countdown speeds offered, as a share of the real one.</summary>
    public static readonly float[] CountdownSpeeds = [1f, 0.75f, 0.5f];

    /// <summary>The shares of each hit the player's animal takes.</summary>
    public static readonly float[] DamageShares = [1f, 0.5f, 0f];

    /// <summary>How fast the countdown runs, as a share of game time.</summary>
    public float CountdownSpeed { get; set; } = 1f;

    /// <summary>The share of each enemy hit that the player's animal loses.</summary>
    public float DamageTaken { get; set; } = 1f;

    /// <summary>Running never tires the animal.</summary>
    public bool InfiniteStamina { get; set; }

    /// <summary>The fly button can be pressed again at once, without its cooldown.</summary>
    public bool FreeFlight { get; set; }

    /// <summary>Whether any assist makes the game easier than it is.</summary>
    public bool AnyOn => CountdownSpeed < 1f || DamageTaken < 1f || InfiniteStamina || FreeFlight;

    internal void ReadFrom(SettingsSection section)
    {
        CountdownSpeed = OneOf(section, nameof(CountdownSpeed), CountdownSpeed, CountdownSpeeds);
        DamageTaken = OneOf(section, nameof(DamageTaken), DamageTaken, DamageShares);
        InfiniteStamina = section.Bool(nameof(InfiniteStamina), InfiniteStamina);
        FreeFlight = section.Bool(nameof(FreeFlight), FreeFlight);
    }

    /// <summary>Reads a number that must be one of <paramref name="offered"/>; another one is reported and replaced.</summary>
    private static float OneOf(SettingsSection section, string name, float fallback, float[] offered)
    {
        float value = section.Number(name, fallback, 0f, 1f);
        if (Array.IndexOf(offered, value) >= 0)
        {
            return value;
        }

        section.Warn($"{name} must be one of {string.Join(", ", offered.Select(v => v.ToString(System.Globalization.CultureInfo.InvariantCulture)))}, found {value.ToString(System.Globalization.CultureInfo.InvariantCulture)}; using {fallback.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
        return fallback;
    }
}

using Skyclaw.Game.Settings;

namespace Skyclaw.Game;

/// <summary>
/// What the assist settings change in play, read where the rules apply them: the countdown, the hits the player
/// takes, the stamina drain and the fly button's wait. With every assist off each one is the rule unchanged.
/// </summary>
public static class Assists
{
    /// <summary>Whether any assist was on at some moment of the run in play (the result panel shows it).</summary>
    public static bool UsedThisRun;

    private static AssistSettings Settings => GameSettings.Current.Assist;

    /// <summary>Countdown seconds that pass in <paramref name="gameSeconds"/> of game time.</summary>
    public static float CountdownSeconds(float gameSeconds) => gameSeconds * Settings.CountdownSpeed;

    /// <summary>The hit points the player's animal loses to a hit of <paramref name="damage"/>.</summary>
    public static float DamageToPlayer(float damage) => damage * Settings.DamageTaken;

    /// <summary>The stamina a run of <paramref name="drain"/> takes.</summary>
    public static float StaminaDrain(float drain) => Settings.InfiniteStamina ? 0f : drain;

    /// <summary>The seconds the fly button waits after a press.</summary>
    public static float FlyCooldown(float cooldown) => Settings.FreeFlight ? 0f : cooldown;

    /// <summary>Called each counted frame of a run: an assist on now marks the whole run.</summary>
    public static void NoteRunFrame()
    {
        if (Settings.AnyOn)
        {
            UsedThisRun = true;
        }
    }
}

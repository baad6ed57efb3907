namespace Skyclaw.Game;

/// <summary>
/// The behaviour of the prey and enemy animals. So far it holds only the two values all animals share; the
/// animals' own state machine (wander, chase, flee, attack, die) is not written yet, so an animal with this
/// behaviour stands still. Catching a small prey switches it off.
/// </summary>
public sealed class EnemyAI : Behaviour
{
    /// <summary>While true every animal falls back to wandering (set by the player's death).</summary>
    public static bool Dead;

    /// <summary>The damage of the enemy that most recently began an attack; an attack box deals it to the player.</summary>
    public static int CurrentPlayerDamage;
}

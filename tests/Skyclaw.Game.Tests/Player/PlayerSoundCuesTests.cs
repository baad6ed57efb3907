/*
 * Checks when the player's sound cues start and stop, by driving the cat's health, fire attack and
 * flight flag and then reading IsPlaying on the sources. The constructor puts a cat on the ground
 * and steps three frames before any test acts on it. Where a test must tell a new sound from one
 * still running, it stops the source by hand first.
 */
using Skyclaw.Game.Tests.Worlds;

namespace Skyclaw.Game.Tests.Player;

/// <summary>The player animal's hurt and death cries, the flames' roar and the wing beats.</summary>
public sealed class PlayerSoundCuesTests : GameWorld
{
    private readonly BlendTreeController _cat;
    private readonly PlayerSoundCues _cues;
    private readonly Kavo_Health _health;

    public PlayerSoundCuesTests()
    {
        _cat = Cats.OnGround();
        _cues = _cat.GetComponent<PlayerSoundCues>()!;
        _health = _cat.GetComponent<Kavo_Health>()!;
        Step(3);
    }

    [Fact]
    public void A_hurt_cries_once_however_many_bites_land_together_and_again_after_a_pause()
    {
        Assert.False(_cues.Hurt!.IsPlaying);

        _health.ApplyDamage(5f);
        Assert.True(_cues.Hurt.IsPlaying);
        // Stopped by hand, so IsPlaying can turn true again only through a new cry.
        _cues.Hurt.Stop();
        Step(2);
        _health.ApplyDamage(5f);
        Assert.False(_cues.Hurt.IsPlaying, "a second bite at once cried again");

        // HurtGap comes on top of the two steps already taken, which puts the third bite past the
        // pause.
        Run(PlayerSoundCues.HurtGap);
        _health.ApplyDamage(5f);
        Assert.True(_cues.Hurt.IsPlaying);
    }

    [Fact]
    public void Death_gives_the_last_cry_and_no_hurt_cry_after_it()
    {
        _health.ApplyDamage(_health.MaxHitPoints + 1f);
        Assert.True(_cues.Death!.IsPlaying);
        Assert.False(_cues.Hurt!.IsPlaying, "the fatal bite also gave a hurt cry");

        Run(1f);
        _health.ApplyDamage(5f);
        Assert.False(_cues.Hurt.IsPlaying);
    }

    [Fact]
    public void The_flames_roar_while_they_pour_and_fall_silent_when_they_stop()
    {
        _cat.FireAttack();
        Run(0.3f);
        Assert.False(_cues.Flames!.IsPlaying, "the roar came before the flames");

        // The three checks fall about 0.3 s, 0.7 s and 1.9 s after the attack: silent, roaring,
        // silent again.
        Run(0.4f);
        Assert.True(_cues.Flames.IsPlaying);

        Run(1.2f);
        Assert.False(_cues.Flames.IsPlaying);
    }

    [Fact]
    public void Wings_beat_at_the_take_off_and_then_steadily_while_aloft_and_not_on_the_ground()
    {
        Run(2f);
        Assert.False(_cues.Wings!.IsPlaying);

        _cat.IsFlying = true;
        Step(1);
        Assert.True(_cues.Wings.IsPlaying);

        _cues.Wings.Stop();
        Run(PlayerSoundCues.WingBeat + 0.1f);
        Assert.True(_cues.Wings.IsPlaying, "no second beat in flight");
    }
}

/*
 * Follows the player's death from the fatal blow to the end of the run. The constructor puts the
 * cat on the ground with a HUD and a running countdown; each test stores the play mode, adds a
 * GameManager, steps a few frames and applies damage. Static flags, the coins and the HUD text
 * then show which ending ran.
 */
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Storage;
using Skyclaw.Game.Tests.Worlds;

namespace Skyclaw.Game.Tests.Player;

public sealed class DeathTests : GameWorld
{
    private readonly TestHud _hud;
    private readonly BlendTreeController _cat;

    public DeathTests()
    {
        _hud = new TestHud();
        _cat = Cats.OnGround(_hud);
        TimeManager.IstimeStart = true;
        TimeManager.TotalTime = 100f;
    }

    /// <summary>
    /// Mode 1 ends as a free run with a message and no coins; modes 0 and 3 fail the level and pay
    /// 50.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    [InlineData(3, true)]
    public void Death_stops_the_enemies_and_the_controls_and_two_seconds_later_ends_free_mode_or_fails_the_level(int mode, bool levelFails)
    {
        PlayerPrefs.SetInt("ModeToPlay", mode);
        new GameObject("GameManager").AddComponent<GameManager>();
        Step(3);
        var health = _cat.GetComponent<Kavo_Health>()!;

        health.ApplyDamage(500f);

        Assert.True(EnemyAI.Dead);
        Assert.False(_hud.ControlsShown);
        Assert.True(_cat.animator!.GetBool("Death"));
        // 1.9 seconds and then 0.2 more bracket the two-second delay; the countdown must run on
        // until it is over.
        Run(1.9f);
        Assert.True(TimeManager.IstimeStart);

        Run(0.2f);
        // Both end sequences stop the countdown at once; only the failed level pays its 50 coins at once.
        Assert.False(TimeManager.IstimeStart);
        Assert.Equal(levelFails ? 50 : 0, PlayerPrefs.GetInt("coins"));
        Run(1.1f);
        Assert.Equal(levelFails ? "" : "YOU DIED", _hud.Ui.LevelCompleteText!.Text);
    }

    [Fact]
    public void Hits_after_death_do_not_start_a_second_death()
    {
        PlayerPrefs.SetInt("ModeToPlay", 0);
        new GameObject("GameManager").AddComponent<GameManager>();
        Step(3);
        var health = _cat.GetComponent<Kavo_Health>()!;
        health.ApplyDamage(500f);
        health.ApplyDamage(500f);

        // Far longer than the two-second delay, so a second death would have had time to pay
        // another 50 and bring the coins to 100.
        Run(8f);

        Assert.Equal(50, PlayerPrefs.GetInt("coins"));
    }
}

/*
 * Checks Kavo_Health alone, without a player: damage lowers the hit points and raises
 * OnDamageTaken, and the hit that brings them to zero or less raises OnDeath. After death further
 * hits change nothing. The bar test hands a health object straight to Kavo_HealthBar, which turns
 * hit points over the maximum into a fill from 0 to 1.
 */
using Skyclaw.Engine.Core;
using Skyclaw.Game.Tests.Worlds;

namespace Skyclaw.Game.Tests.Player;

public sealed class HealthTests : GameWorld
{
    [Fact]
    public void Four_hits_of_30_on_100_go_70_40_10_minus_20_and_death_is_raised_once_on_the_fourth()
    {
        var health = new GameObject("Body").AddComponent<Kavo_Health>();
        var seen = new List<float>();
        int deaths = 0;
        // The listener keeps the hit points as they stand when the event is raised, so the list
        // also proves that damage is taken off first.
        health.OnDamageTaken.AddListener(h => seen.Add(h.HitPoints));
        health.OnDeath.AddListener(h =>
        {
            Assert.Same(health, h);
            deaths++;
        });

        for (int i = 0; i < 3; i++)
        {
            health.ApplyDamage(30f);
        }

        Assert.Equal(0, deaths);
        health.ApplyDamage(30f);

        // The last hit is not cut off at zero: 10 - 30 leaves -20.
        Assert.Equal([70f, 40f, 10f, -20f], seen);
        Assert.Equal(1, deaths);
        Assert.True(health.isdead);
    }

    [Fact]
    public void A_dead_body_ignores_further_hits_and_raises_nothing()
    {
        var health = new GameObject("Body").AddComponent<Kavo_Health>();
        int events = 0;
        // The killing hit comes before the listeners are added, so its own events are not counted.
        health.ApplyDamage(100f);
        health.OnDamageTaken.AddListener(_ => events++);
        health.OnDeath.AddListener(_ => events++);

        health.ApplyDamage(10f);
        health.ApplyDamage(500f);

        Assert.Equal(0f, health.HitPoints);
        Assert.Equal(0, events);
    }

    [Fact]
    public void Hit_points_start_at_the_body_s_maximum_and_death_shows_the_death_object()
    {
        // Created inactive so that the maximum is set before the component wakes and copies it
        // into the hit points.
        var obj = new GameObject("Body", active: false);
        var health = obj.AddComponent<Kavo_Health>();
        health.MaxHitPoints = 160f;
        var remains = new GameObject("Remains", active: false);
        health.DeathObject = remains;
        obj.SetActive(true);

        Assert.Equal(160f, health.HitPoints);
        health.ApplyDamage(200f);
        Assert.True(remains.ActiveSelf);
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_later_ones_still_run()
    {
        var health = new GameObject("Body").AddComponent<Kavo_Health>();
        bool later = false;
        health.OnDeath.AddListener(_ => throw new InvalidOperationException("broken listener"));
        health.OnDeath.AddListener(_ => later = true);

        // Death can be raised directly, without damage. The throwing listener is first, so the
        // second one shows that the calls go on.
        health.Die();

        Assert.True(later);
        Assert.Contains(Log.History.Snapshot(), l => l.Level == LogLevel.Error && l.Message.Contains("broken listener", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(50f, 100f, 0.5f)]
    [InlineData(140f, 100f, 1f)]
    [InlineData(-20f, 100f, 0f)]
    public void The_health_bar_shows_on_its_first_update_with_hit_points_over_the_maximum(float hitPoints, float max, float fill)
    {
        var bar = new GameObject("Bar").AddComponent<Kavo_HealthBar>();
        bar.panel = new GameObject("Panel", active: false);
        bar.healthBar = new GameObject("Fill").AddComponent<Engine.UI.Image>();
        var health = new GameObject("Body").AddComponent<Kavo_Health>();
        health.MaxHitPoints = max;
        health.HitPoints = hitPoints;

        bar.UpdateHealthBar(health);

        Assert.True(bar.panel.ActiveSelf);
        Assert.Equal(fill, bar.healthBar.FillAmount, 4);
    }
}

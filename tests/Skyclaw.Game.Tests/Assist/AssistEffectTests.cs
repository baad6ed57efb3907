/*
 * Runs the countdown, a bite, a sprint and the fly button side by side with at most one assist
 * switched on, then checks each result against a table. Further tests cover when a run is marked
 * as assisted, that default settings change no rule, and how the settings parser treats bad assist
 * fields. The rules read static state such as the current settings and the countdown, so the
 * constructor installs fresh settings before each test and Dispose puts the earlier ones back.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Packages.TouchControls;
using Skyclaw.Engine.Physics;
using Skyclaw.Engine.Storage;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Settings;
using Skyclaw.Game.Tests.Player;

namespace Skyclaw.Game.Tests.Assist;

/// <summary>Each assist in a small world holding all four of the rules they touch: only its own rule moves.</summary>
public sealed class AssistEffectTests : PlayerWorld, IDisposable
{
    private readonly GameSettings _before = GameSettings.Current;
    private readonly TimeManager _timer;

    /// <summary>
    /// Fresh settings mean each case starts with the assists off. The damage of 20 is what the
    /// hit-point column counts on: 100 less 20 gives 80.
    /// </summary>
    public AssistEffectTests()
    {
        GameSettings.Current = new GameSettings();
        PlayerPrefs.SetInt("ModeToPlay", 0);
        _timer = new GameObject("Timer").AddComponent<TimeManager>();
        EnemyAI.CurrentPlayerDamage = 20;
    }

    /// <summary>
    /// One step is 0.02 s, so 100 steps take 2 s. At speed 0.75 the countdown loses 1.5 and shows
    /// 8.5, half damage turns 20 into 10 and leaves 90, and ten steps of running at 12 a second
    /// cost 2.4, leaving 97.6.
    /// </summary>
    public static TheoryData<string, float, float, float, bool> Effects => new()
    {
        // assist on → countdown left after 2 s of 10, hit points after a hit of 20, stamina after 0.2 s of running, fly button ready at once
        { "none", 8f, 80f, 100f - (10 * 12f * Frame), false },
        { "countdown 75", 8.5f, 80f, 100f - (10 * 12f * Frame), false },
        { "countdown 50", 9f, 80f, 100f - (10 * 12f * Frame), false },
        { "damage 50", 8f, 90f, 100f - (10 * 12f * Frame), false },
        { "damage 0", 8f, 100f, 100f - (10 * 12f * Frame), false },
        { "stamina", 8f, 80f, 100f, false },
        { "flight", 8f, 80f, 100f - (10 * 12f * Frame), true },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void Each_assist_changes_its_own_rule_and_no_other(string assist, float countdownLeft, float hitPoints, float stamina, bool flyReadyAtOnce)
    {
        var a = GameSettings.Current.Assist;
        // The case "none" matches no label, so the defaults stay and it serves as the baseline.
        switch (assist)
        {
            case "countdown 75": a.CountdownSpeed = 0.75f; break;
            case "countdown 50": a.CountdownSpeed = 0.5f; break;
            case "damage 50": a.DamageTaken = 0.5f; break;
            case "damage 0": a.DamageTaken = 0f; break;
            case "stamina": a.InfiniteStamina = true; break;
            case "flight": a.FreeFlight = true; break;
        }

        var hud = new TestHud();
        var fly = new GameObject("FlyButton").AddComponent<Button>();
        hud.Ui.FlyButton = fly;
        var cat = Cats.Bare();
        // The bite hits this separate body and not the cat, so damage cannot disturb the cat's
        // stamina.
        var body = new GameObject("Target") { Tag = "Player" };
        body.AddComponent<Rigidbody>().UseGravity = false;
        body.AddComponent<BoxCollider>();
        var health = body.AddComponent<Kavo_Health>();
        // Built inactive while already overlapping the target, so the hit cannot land during the
        // setup frame.
        var box = new GameObject("Bite", active: false) { Tag = "Enemy" };
        box.Transform.Position = new Vector3(0f, 0f, -0.5f);
        box.AddComponent<BoxCollider>().IsTrigger = true;
        box.AddComponent<Kavo_Bullet>();
        Frames(1);

        // Set after the setup frame, so exactly the 10 and 90 steps that follow count against the
        // 10 seconds.
        TimeManager.TotalTime = 10f;
        TimeManager.IstimeStart = true;
        box.SetActive(true);
        TouchControls.SetAxis("Vertical", 1f);
        Frames(10);
        TouchControls.SetAxis("Vertical", 0f);
        // Read as soon as the run ends, before the 90 idle steps have a chance to change it.
        float staminaAfterRun = cat.Stamina;
        hud.Ui.FlyButtonFun();
        // Read straight after the press, with no frame between, so the button is ready only if the
        // press started no cooldown.
        bool ready = fly.Interactable;
        Frames(90);

        Assert.Equal(countdownLeft, TimeManager.TotalTime, 2);
        Assert.Equal(hitPoints, health.HitPoints, 3);
        Assert.Equal(stamina, staminaAfterRun, 3);
        Assert.Equal(flyReadyAtOnce, ready);
        // Each assist in the table must mark the run, and the baseline must not.
        Assert.Equal(assist != "none", Assists.UsedThisRun);
        Assert.True(_timer.IsActiveAndEnabled);
    }

    [Fact]
    public void An_assist_switched_on_only_while_the_countdown_is_stopped_does_not_mark_the_run()
    {
        Frames(1);
        // The assist is on for five frames before the countdown starts and off again by the time
        // it runs, so the two never coincide.
        GameSettings.Current.Assist.InfiniteStamina = true;
        Frames(5);
        GameSettings.Current.Assist.InfiniteStamina = false;
        TimeManager.TotalTime = 10f;
        TimeManager.IstimeStart = true;
        Frames(5);

        Assert.False(Assists.UsedThisRun);
    }

    [Fact]
    public void A_new_run_starts_unmarked()
    {
        // The mark is set by hand, so only the new timer's start can have cleared it.
        Assists.UsedThisRun = true;
        new GameObject("Timer of the next scene").AddComponent<TimeManager>();
        Frames(1);

        Assert.False(Assists.UsedThisRun);
    }

    [Fact]
    public void The_defaults_leave_every_rule_as_it_is()
    {
        var a = new AssistSettings();

        Assert.False(a.AnyOn);
        Assert.Equal(7f, Assists.CountdownSeconds(7f));
        Assert.Equal(33f, Assists.DamageToPlayer(33f));
        Assert.Equal(2f, Assists.StaminaDrain(2f));
        Assert.Equal(GameUIManager.FlyCooldown, Assists.FlyCooldown(GameUIManager.FlyCooldown));
    }

    /// <summary>
    /// A speed of 0.6 is refused and falls back to 1 with one warning, while the damage beside it
    /// is kept. The text "slow" and the number 1 for a switch give two warnings, yet flight still
    /// loads. A section that is no object gives the defaults and a single warning.
    /// </summary>
    public static TheoryData<string, float, float, bool, bool, int> Files => new()
    {
        // Assist section → countdown speed, damage taken, stamina, flight, warnings
        { """{ "Assist": { "CountdownSpeed": 0.5, "DamageTaken": 0, "InfiniteStamina": true, "FreeFlight": true } }""", 0.5f, 0f, true, true, 0 },
        { """{ "Assist": { "CountdownSpeed": 0.6, "DamageTaken": 0.5 } }""", 1f, 0.5f, false, false, 1 },
        { """{ "Assist": { "CountdownSpeed": "slow", "InfiniteStamina": 1, "FreeFlight": true } }""", 1f, 1f, false, true, 2 },
        { """{ "Assist": 3 }""", 1f, 1f, false, false, 1 },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void The_assist_section_keeps_each_sound_field_and_warns_about_each_other(string json, float speed, float damage, bool stamina, bool flight, int warnings)
    {
        // The log history is shared, so warnings from earlier tests would otherwise be counted.
        Log.History.Clear();
        var a = GameSettings.FromJson(json).Assist;

        Assert.Equal(speed, a.CountdownSpeed);
        Assert.Equal(damage, a.DamageTaken);
        Assert.Equal(stamina, a.InfiniteStamina);
        Assert.Equal(flight, a.FreeFlight);
        Assert.Equal(warnings, Log.History.Snapshot().Count(l => l.Level == LogLevel.Warning && l.Message.Contains("Assist", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Hides the base method. Because the class names IDisposable again, a call through that
    /// interface lands here, so the base clean-up has to be called explicitly.
    /// </summary>
    public new void Dispose()
    {
        GameSettings.Current = _before;
        base.Dispose();
    }
}

using System.Numerics;
using Skyclaw.Engine;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Packages.TouchControls;
using Skyclaw.Engine.Storage;
using Skyclaw.Game.Journal;
using Skyclaw.Game.Tests.Gameplay;

namespace Skyclaw.Game.Tests.Journal;

public class JournalHuntTests : GameplayRun
{
    [Fact]
    public void A_scripted_hunt_is_counted_kill_by_kind_meal_walk_flight_and_time_and_written_when_the_run_ends()
    {
        // Level 1 is the tutorial, where eating is only the animation: the menu left a later level chosen.
        MainMenu.levelNumber = 5;
        StartFreeMode();
        Run(2.1f);
        ConfirmObjective();
        var me = Player.Transform;
        TouchControls.SetAxis("Vertical", 0.5f);
        Run(3f);
        Run(0.5f);
        TouchControls.SetAxis("Vertical", 0f);
        var j = Game.Journal.Journal.Current;
        double walked = j.MetresWalked;

        // Two kills of hunters and grazers nearest the player.
        var prey = GameObject.FindGameObjectsWithTag("Enemy").Select(o => o.GetComponent<EnemyAI>()).OfType<EnemyAI>().Where(e => e.GameObject.ActiveInHierarchy)
            .OrderBy(e => Vector3.Distance(e.Transform.Position, me.Position)).Take(2).ToList();
        foreach (var animal in prey)
        {
            var health = animal.GetComponent<Kavo_Health>()!;
            health.ApplyDamage(health.HitPoints + 1f);
        }

        Run(0.5f);
        TriggerCheck.DeadAnimal = prey[0].GameObject;
        Player.Eat();


        Assert.True(Hud.Fly.Press());
        Run(2f);
        TouchControls.SetAxis("Vertical", 1f);
        Run(2f);
        TouchControls.SetAxis("Vertical", 0f);
        double flown = j.MetresFlown;
        Run(1.6f);
        Assert.True(Hud.Fly.Press());
        Run(6f);

        Assert.Equal(prey.Count, j.TotalKills);
        foreach (var kind in prey.GroupBy(p => p.GameObject.Name))
        {
            Assert.Equal(kind.Count(), j.Kills[kind.Key]);
        }

        Assert.Equal(1, j.CarcassesEaten);
        Assert.InRange(walked, 3f, 60f);
        Assert.True(flown > 5, $"flown {flown}");
        Assert.InRange(j.LongestFlight, flown, j.MetresFlown + 0.001);
        // 15.6 s of play after the start panel, give or take its frame.
        Assert.InRange(j.SecondsPlayed, 15.55f, 15.65f);

        // Leaving the scene writes the journal; a fresh read finds the same figures.
        Hud.Pause.Press();
        Hud.PauseHome.Press();
        Run(3f);
        var reread = JournalFile.Read(JournalFile.PathIn(PlayerPrefs.Folder));
        Assert.Equal(j.TotalKills, reread.TotalKills);
        Assert.Equal(1, reread.CarcassesEaten);
        Assert.Equal(j.MetresFlown, reread.MetresFlown, 1);
    }
}

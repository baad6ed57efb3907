/*
 * Plays level 3 to a loss, once by the clock and once by lethal damage, then reads the reason line
 * from the panel that the run itself brought up.
 */
using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Hud;
using Skyclaw.Game.Tests.Gameplay;

namespace Skyclaw.Game.Tests.Hud;

/// <summary>The level-failed panel says why the level was lost, under its own text.</summary>
public class FailReasonTests : GameplayRun
{
    private string Reason() => Hud.LevelFailed.Root.Transform.Find("Card")!.Find("Reason")!.GameObject.GetComponent<Label>()!.Text;

    [Fact]
    public void A_level_lost_to_the_clock_says_the_time_ran_out()
    {
        StartLevel(3);
        ConfirmObjective();
        // Set only after the confirmation, so that a countdown already running has 1.5 seconds
        // left.
        TimeManager.TotalTime = 1.5f;
        Run(6f);

        Assert.True(Hud.LevelFailed.Root.ActiveSelf);
        Assert.Equal(FailReasonLine.TimeUp, Reason());
    }

    [Fact]
    public void A_level_lost_to_a_killed_animal_says_so()
    {
        StartLevel(3);
        ConfirmObjective();
        Run(0.5f);
        Player.GetComponent<Kavo_Health>()!.ApplyDamage(100000f);
        Run(8f);

        Assert.True(Hud.LevelFailed.Root.ActiveSelf);
        Assert.Equal(FailReasonLine.Killed, Reason());
    }
}

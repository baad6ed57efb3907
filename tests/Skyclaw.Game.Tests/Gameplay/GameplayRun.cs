using Skyclaw.Game.Tests.Worlds;

namespace Skyclaw.Game.Tests.Gameplay;

/// <summary>
/// A fresh world for one test on the real gameplay scene, from the tutorial's place in the class-wide state,
/// with frames of one physics step each.
/// </summary>
public abstract class GameplayRun() : GameWorld(PhysicsStep, seed: 11, levelNumber: 1)
{
    /// <summary>Presses OK on whichever objective panel is up, starting the countdown.</summary>
    protected void ConfirmObjective()
    {
        for (int i = 0; i < 5 && !Hud.StartObjectivePanel.ActiveSelf && !Hud.FreeModeObjectivePanel.ActiveSelf; i++)
        {
            Step();
        }

        var ok = Hud.StartObjectivePanel.ActiveSelf ? Hud.StartOk : Hud.FreeModeOk;
        Assert.True(ok.Press(), "no objective panel to confirm");
        Step();
    }
}

namespace Skyclaw.Game;

/// <summary>
/// The script of level 1, inside the level-1 object. So far it only publishes itself when it starts and holds
/// the tutorial's spawn point, where the level flow places the animal; the steps of the script (panels,
/// highlighted buttons, checkpoints and flying rings) are not written yet, so the checkpoint operations that
/// the player's trigger handler calls do nothing.
/// </summary>
public sealed class GameTutorial : Behaviour
{
    public static GameTutorial? Instance;

    public GameObject? TutorialSpawnPoint;

    protected override void Start() => Instance = this;

    /// <summary>The first walking checkpoint was entered. Does nothing yet.</summary>
    public void TurnOnSecondTrigger()
    {
    }

    /// <summary>The second walking checkpoint was entered. Does nothing yet.</summary>
    public void TurnOnThirdTrigger()
    {
    }

    /// <summary>The third walking checkpoint was entered. Does nothing yet.</summary>
    public void ON3rdTriggerEnter()
    {
    }

    /// <summary>The first flying ring was entered. Does nothing yet.</summary>
    public void FlyTrigger1st()
    {
    }

    /// <summary>The second flying ring was entered. Does nothing yet.</summary>
    public void FlyTrigger2nd()
    {
    }

    /// <summary>The third flying ring was entered. Does nothing yet.</summary>
    public void FlyTrigger3rd()
    {
    }

    /// <summary>Home was reached at the end of the tutorial. Does nothing yet.</summary>
    public void ONTutorialCompleteTrigger()
    {
    }
}

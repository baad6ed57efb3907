using Skyclaw.Engine.Core;
using Skyclaw.Engine.UI;

namespace Skyclaw.Game.Tests.Story;

/// <summary>
/// One story level (level 2) in a bare gameplay scene: the real level flow, the real HUD manager with the widgets
/// the objectives touch, and a hidden level object whose checker the test fills in before the level starts.
/// </summary>
public sealed class ObjectivesLevel
{
    public ObjectivesLevel()
    {
        var hud = new GameObject("HUD");
        Ui = hud.AddComponent<GameUIManager>();
        Ui.TaskDetailPanel = new GameObject("TaskDetailPanel", active: false);
        Ui.TaskdetailsText = Ui.TaskDetailPanel.AddComponent<Label>();
        Ui.TaskButtons = new GameObject("TaskButtons");
        Ui.TaskButton2 = new GameObject("TaskButton2", Ui.TaskButtons.Transform, active: false);
        Ui.FlyButton = new GameObject("FlyButton").AddComponent<Button>();
        Ui.LevelCompletePanel = new GameObject("LevelCompletePanel", active: false);

        Level = new GameObject("Level 2", active: false);
        Checker = Level.AddComponent<LevelObjectivesChecker>();
        Checker.LevelSpawnPoint = new GameObject("LevelSpawnPoint", Level.Transform);
        Checker.Task1CheckMark = new GameObject("Task1CheckMark", active: false);
        Checker.Task2CheckMark = new GameObject("Task2CheckMark", active: false);
        Checker.LevelTime = 200f;
        Checker.forthreestarleveltime = 100f;
        Checker.forTwostarleveltime = 50f;

        Manager = new GameObject("GameManager").AddComponent<GameManager>();
        Manager.Levels = [new GameObject("Level 1", active: false), Level];
        MainMenu.levelNumber = 2;
    }

    public GameUIManager Ui { get; }

    public GameManager Manager { get; }

    public GameObject Level { get; }

    public LevelObjectivesChecker Checker { get; }

    /// <summary>A hidden destination volume, as a level sets it up.</summary>
    public GameObject Destination(string name = "FirstTrigger") => new(name, Level.Transform, active: false) { Tag = "FirstTrigger" };

    /// <summary>A companion waiting with its follower switched off.</summary>
    public LionesFollow Companion(string name)
    {
        var obj = new GameObject(name, Level.Transform);
        var follower = obj.AddComponent<LionesFollow>();
        follower.Enabled = false;
        return follower;
    }

    /// <summary>An animal of <paramref name="kind"/> killed as its health would kill it.</summary>
    public static void Kill(string kind)
    {
        var animal = new GameObject(kind + " (dying)");
        var ai = animal.AddComponent<EnemyAI>();
        ai.EnemyNameString = kind;
        ai.Die();
    }
}

using Skyclaw.Engine.Core;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Content.Levels;
using Skyclaw.Game.Scenes;

namespace Skyclaw.Game.Tests.Story;

/// <summary>
/// The tutorial level as the scene holds it, on the real world, with the real level flow and a HUD manager with
/// the widgets the tutorial reaches (controls, result cameras, the fly pictures). No player body: the buttons'
/// own actions find no animal and do nothing, so only the script is seen.
/// </summary>
public sealed class TutorialRig
{
    public TutorialRig()
    {
        var hud = new GameObject("HUD");
        Ui = hud.AddComponent<GameUIManager>();
        Ui.JoyStick = new GameObject("HUD JoyStick", active: false);
        Ui.AbilityButtons = new GameObject("HUD AbilityButtons", active: false);
        Ui.TaskButtons = new GameObject("HUD TaskButtons");
        Ui.FlyUp = Icons.Get(Icon.Wings, 64);
        Ui.FlyDown = Icons.Get(Icon.LandArrow, 64);
        Ui.AnimatedCameras = [new GameObject("ResultCamera", active: false)];

        World = GameplayWorld.Build(null, GameplayScene.WorldSeed);
        Level = TutorialLevel.Build(null, World);
        Manager = new GameObject("GameManager").AddComponent<GameManager>();
        Manager.Levels = [Level];
        MainMenu.levelNumber = 1;
    }

    public GameUIManager Ui { get; }

    public GameplayWorld World { get; }

    public GameObject Level { get; }

    public GameManager Manager { get; }

    public GameTutorial Tutorial => Level.GetComponent<GameTutorial>()!;

    public Button Button(string name) => Find(name).GetComponent<Button>()!;

    /// <summary>The first object of that name under the level, shown or not.</summary>
    public GameObject Find(string name) =>
        Level.GetComponentsInChildren<Transform>(includeInactive: true).First(t => t.Name == name).GameObject;
}

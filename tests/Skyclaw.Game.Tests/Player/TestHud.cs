using Skyclaw.Engine.Animation;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.UI;

namespace Skyclaw.Game.Tests.Player;

/// <summary>
/// The HUD for tests of the player and the level flow: the real <see cref="GameUIManager"/> with plain objects
/// for the widgets these parts show, hide and fill, shown where the game starts them shown. Two animals' worth
/// of cut cameras (each with an animator) and blood effects.
/// </summary>
public sealed class TestHud
{
    public TestHud()
    {
        var obj = new GameObject("HUD");
        Ui = obj.AddComponent<GameUIManager>();
        Ui.JoyStick = Part("JoyStick", true);
        Ui.AbilityButtons = Part("AbilityButtons", true);
        Ui.AttackButtons = Part("AttackButtons", true);
        Ui.FlyingSlider = Part("FlyingSlider", false);
        Ui.HealthTextContainer = Part("HealthTextContainer", false);
        Ui.HealthIncreaseText = Ui.HealthTextContainer.AddComponent<Label>();
        Ui.StartObjectivePanel = Part("StartObjectivePanel", false);
        Ui.StartObjectiveText = Ui.StartObjectivePanel.AddComponent<Label>();
        Ui.FreeModeObjectivePanel = Part("FreeModeObjectivePanel", false);
        Ui.LevelCompletePanel = Part("LevelCompletePanel", false);
        Ui.LevelFailedPanel = Part("LevelFailedPanel", false);
        Ui.FreeModeCompletePanel = Part("FreeModeCompletePanel", false);
        Ui.LevelCompleteText = Part("LevelCompleteText", true).AddComponent<Label>();
        Ui.Cointextcontainer = Part("Cointextcontainer", false);
        Ui.cointext = Ui.Cointextcontainer.AddComponent<Label>();
        Ui.AnimatedCameras = [CutCamera(0), CutCamera(1)];
        Ui.BloodEffect = [Part("Blood0", false), Part("Blood1", false)];
    }

    public GameUIManager Ui { get; }

    public bool ControlsShown => Ui.JoyStick!.ActiveSelf && Ui.AbilityButtons!.ActiveSelf;

    private static GameObject Part(string name, bool shown) => new(name, active: shown);

    private static GameObject CutCamera(int index)
    {
        var cam = new GameObject("CutCamera" + index, active: false);
        cam.AddComponent<Animator>().Controller = new AnimatorController("Cut").AddTrigger("Play");
        return cam;
    }
}

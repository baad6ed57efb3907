/*
 * Bind runs once GameplayHud.Build has filled the HudWidgets, because it reads straight through
 * them to their GameObjects. It first checks its arguments, then copies widget references into the
 * GameUIManager, the GameManager and the TimeManager, and finally hooks the buttons up through On.
 * Nothing is created or shown here. Listeners are added and never removed, so a second call on the
 * same widgets would register each action again.
 */
using Skyclaw.Engine.UI;

namespace Skyclaw.Game.Scenes.Hud;

/// <summary>
/// Connects the built HUD to the scene's managers, as a scene file would: the HUD manager's and the level flow's
/// widget fields, and each button's operations (the action buttons also start their cooldowns).
/// </summary>
public static class HudBindings
{
    public static void Bind(HudWidgets w, GameUIManager ui, GameManager gm, TimeManager timer)
    {
        ArgumentNullException.ThrowIfNull(w);
        ArgumentNullException.ThrowIfNull(ui);
        ArgumentNullException.ThrowIfNull(gm);
        ArgumentNullException.ThrowIfNull(timer);
        FillManager(w, ui);
        FillLevelFlow(w, gm);
        timer.TimerText = w.TimerText;

        // Each call passes the action first and the GameManager's follow-up second, and On
        // registers them in that order.
        On(w.Claw, ui.ClawAttack, gm.AttackButtonFalse);
        On(w.Jump, ui.Jump, gm.JumpButtonFalse);
        On(w.Fire, ui.FireAttack, gm.FireButtonFalse);
        On(w.Fly, ui.FlyButtonFun);
        On(w.Eat, ui.EatButton);
        On(w.Drink, ui.DrinkButton);
        On(w.Pause, ui.PauseButton);
        On(w.Resume, ui.ResumeButton);
        On(w.PauseRestart, ui.RestartButton);
        On(w.PauseHome, ui.HomeButton);
        On(w.Task1, ui.OnTask1ButtonClick);
        On(w.Task2, ui.OnTask2ButtonClick);
        // The lambda looks the panel up when OK is pressed, so the click plays the sound, starts
        // the timer and closes the dialog.
        On(w.StartOk, ui.ButtonSound, gm.StartTimer, () => w.StartObjectivePanel.SetActive(false));
        On(w.FreeModeOk, ui.ButtonSound, gm.OnfreeModeStartOkButton, () => w.FreeModeObjectivePanel.SetActive(false));
        foreach (var panel in new[] { w.LevelComplete, w.LevelFailed, w.FreeModeComplete })
        {
            On(panel.Home, ui.HomeButton);
            On(panel.Restart, ui.RestartButton);
            On(panel.DoubleReward, ui.ButtonSound);
        }

        // Next is nullable and wired for this panel alone, so it stays outside the loop;
        // FillManager has already dereferenced it by now.
        On(w.LevelComplete.Next!, ui.NextButton);
    }

    private static void FillManager(HudWidgets w, GameUIManager ui)
    {
        ui.JoyStick = w.JoyStick;
        ui.AbilityButtons = w.AbilityButtons;
        ui.PausePanel = w.PausePanel;
        ui.FreeModeCompletePanel = w.FreeModeComplete.Root;
        ui.LevelCompletePanel = w.LevelComplete.Root;
        ui.LevelFailedPanel = w.LevelFailed.Root;
        // Despite the name, this is the headline of the free-mode result panel, not of
        // LevelCompletePanel.
        ui.LevelCompleteText = w.FreeModeComplete.Headline;
        ui.TotalRewardText = w.LevelComplete.Reward;
        ui.FreeMTotalReward = w.FreeModeComplete.Reward;
        ui.LevelFailRewardText = w.LevelFailed.Reward;
        ui.StartObjectivePanel = w.StartObjectivePanel;
        ui.StartObjectiveText = w.StartObjectiveText;
        ui.FreeModeObjectivePanel = w.FreeModeObjectivePanel;
        ui.TaskDetailPanel = w.TaskDetailPanel;
        ui.TaskButtons = w.TaskButtons;
        ui.TaskButton1 = w.Task1.GameObject;
        ui.TaskButton2 = w.Task2.GameObject;
        ui.TaskdetailsText = w.TaskDetailsText;
        ui.AttackButtons = w.AttackButtons;
        ui.FlyButton = w.Fly;
        ui.FlyFillImg = w.FlyFill;
        ui.FlyingSlider = w.FlyingSlider.GameObject;
        ui.HealthTextContainer = w.HealthPopup;
        ui.HealthIncreaseText = w.HealthText;
        ui.killTextContainer = w.KillPopup;
        ui.KillText = w.KillText;
        ui.LoadingScreen = w.LoadingScreen;
        ui.LoadingScreenPercentText = w.LoadingPercent;
        ui.LoadingBarFillingImage = w.LoadingBar;
        ui.NextLevelButton = w.LevelComplete.Next!.GameObject;
        ui.Cointextcontainer = w.CoinPopup;
        ui.cointext = w.CoinText;
        // The two pictures made for the fly button: wings, which it starts with, and the landing
        // arrow.
        ui.FlyUp = w.FlyUp;
        ui.FlyDown = w.FlyDown;
    }

    private static void FillLevelFlow(HudWidgets w, GameManager gm)
    {
        // The whole button object is handed over, and its cooldown fill and key badge are children
        // of it, so hiding it hides them too.
        gm.AttackButton = w.Claw.GameObject;
        gm.JumpButton = w.Jump.GameObject;
        gm.FireButton = w.Fire.GameObject;
        gm.AttackFillImg = w.ClawFill;
        gm.JumpFillImg = w.JumpFill;
        gm.FireFillImg = w.FireFill;
        gm.EatButton = w.Eat.GameObject;
        gm.DrinkButton = w.Drink.GameObject;
        gm.MiniMap = w.Minimap;
    }

    /// <summary>
    /// Adds one listener per action, in argument order; with no actions it adds nothing.
    /// </summary>
    private static void On(Button button, params Action[] actions)
    {
        foreach (var action in actions)
        {
            button.OnClick.AddListener(action);
        }
    }
}

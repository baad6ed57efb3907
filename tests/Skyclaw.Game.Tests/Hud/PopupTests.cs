/*
 * Checks the texts and the two-second life of the task and coin popups, and that picking up a coin
 * counts 25. The tests open popups through Ui calls, a key press or a real touch in the world,
 * then advance game time to just before and just after the moment of hiding. A popup's timer
 * starts when it is shown and is not restarted by a later one, which several of the time sums
 * below rely on.
 */
using System.Numerics;
using Skyclaw.Game.Tests.Gameplay;

namespace Skyclaw.Game.Tests.Hud;

public class PopupTests : GameplayRun
{
    public enum Task
    {
        First,
        Second,
        Mate,
        Cub,
    }

    [Theory]
    [InlineData(Task.Second, " Go To Your Cave ")]
    [InlineData(Task.Mate, " Bring Your Mate Home  ")]
    [InlineData(Task.Cub, " Bring Your CUB Home  ")]
    public void Each_task_popup_shows_its_exact_text_for_two_seconds(Task task, string text)
    {
        StartLevel(2);
        Show(task);
        Assert.True(Shown(Hud.TaskDetailPanel));
        Assert.Equal(text, Hud.TaskDetailsText.Text);
        // The two runs straddle the limit: 1.96 s is still inside the two seconds, 2.02 s is past
        // them.
        Run(1.96f);
        Assert.True(Shown(Hud.TaskDetailPanel));
        Run(0.06f);
        Assert.False(Shown(Hud.TaskDetailPanel));
    }

    [Fact]
    public void The_first_task_popup_shows_the_levels_objective()
    {
        StartLevel(9);
        Run(0.1f);
        ConfirmObjective();
        Tap(Engine.Key.T);
        Assert.Equal(LevelObjectivesChecker.Instance!.ObjectiveText, Hud.TaskDetailsText.Text);
        Assert.True(Shown(Hud.TaskDetailPanel));
    }

    [Fact]
    public void A_second_popup_within_two_seconds_is_hidden_by_the_first_ones_timer()
    {
        StartLevel(2);
        Show(Task.Second);
        Run(1f);
        Show(Task.Mate);
        // The first popup is now 2.04 s old and the second 1.04 s, so it is the first one's timer
        // that hides the shared panel.
        Run(1.04f);
        Assert.False(Shown(Hud.TaskDetailPanel));
    }

    [Fact]
    public void A_coin_adds_25_and_its_popup_reads_Coin_plus_25_for_two_seconds_a_second_coin_rewrites_it()
    {
        StartLevel(2);
        Ui.PicUpCoinsAdded();
        Assert.Equal(25, Ui.PickedCoins);
        Assert.True(Shown(Hud.CoinPopup));
        Assert.Equal("Coin+ 25", Hud.CoinText.Text);
        Run(1.5f);
        Ui.PicUpCoinsAdded();
        Assert.Equal(50, Ui.PickedCoins);
        // This is 2.04 s after the first coin but 0.54 s after the second, so the second coin did
        // not prolong the popup.
        Run(0.54f);
        Assert.False(Shown(Hud.CoinPopup));
    }

    [Fact]
    public void Touching_a_coin_of_the_world_picks_it_up()
    {
        StartFreeMode();
        // Free mode turns the controls on two seconds after its start, so the test waits past
        // that.
        Run(2.1f);
        ConfirmObjective();
        var coin = Scene.Coins.GetComponentsInChildren<coin>()[0];
        // Moving the player to half a unit below the coin makes them touch, so the pickup comes
        // from the world and not from a direct call.
        Player.Transform.Position = coin.Transform.Position - new Vector3(0f, 0.5f, 0f);
        Run(0.1f);
        Assert.Equal(25, Ui.PickedCoins);
        Assert.Equal("Coin+ 25", Hud.CoinText.Text);
        Run(0.6f);
        Assert.True(coin.IsDestroyed);
    }

    [Fact]
    public void A_paused_game_holds_the_popups()
    {
        StartLevel(2);
        Show(Task.Second);
        Ui.PicUpCoinsAdded();
        Run(1f);
        Ui.PauseButton();
        // Five seconds go by without any game time, so both popups are still one second old. The
        // 1.1 s after resuming bring them to 2.1 s.
        Run(5f);
        Assert.True(Shown(Hud.TaskDetailPanel));
        Assert.True(Shown(Hud.CoinPopup));
        Ui.ResumeButton();
        Run(1.1f);
        Assert.False(Shown(Hud.TaskDetailPanel));
        Assert.False(Shown(Hud.CoinPopup));
    }

    /// <summary>
    /// Calls the Ui method that belongs to the task, so the tests can name a popup by its enum
    /// value.
    /// </summary>
    private void Show(Task task)
    {
        switch (task)
        {
            case Task.First: Ui.OnTask1ButtonClick(); break;
            case Task.Second: Ui.OnTask2ButtonClick(); break;
            case Task.Mate: Ui.BringMateHome(); break;
            case Task.Cub: Ui.BringCubHome(); break;
        }
    }
}

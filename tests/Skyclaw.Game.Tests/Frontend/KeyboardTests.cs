using Skyclaw.Engine;
using Skyclaw.Engine.UI;

namespace Skyclaw.Game.Tests.Frontend;

public sealed class KeyboardTests : MenuWorld
{
    [Fact]
    public void Tab_then_Enter_presses_play()
    {
        Skyclaw.Engine.Storage.PlayerPrefs.SetInt("firstTime", 2);
        var menu = LoadMenu();
        Tap(Key.Tab);
        Assert.Same(ButtonNamed("PlayButton"), UiSystem.Current.Selected);

        Tap(Key.Enter);
        Assert.True(Shown(menu.PlayerSelectionPanel));
    }

    [Fact]
    public void Esc_goes_back_one_panel_at_a_time()
    {
        Skyclaw.Engine.Storage.PlayerPrefs.SetInt("firstTime", 2);
        var menu = LoadMenu();
        menu.PlayButton();
        menu.nextButton();
        ButtonNamed("LevelsButton").OnClick.Invoke();
        Loop.Step(Frame);
        Assert.True(Shown(menu.LevelSelectionPanel));

        Tap(Key.Escape);
        Assert.False(Shown(menu.LevelSelectionPanel));
        Assert.True(Shown(menu.ModeSelectionPanel));
        Tap(Key.Escape);
        Assert.True(Shown(menu.PlayerSelectionPanel));
        Tap(Key.Escape);
        Assert.True(Shown(menu.MainMenuPanel));
        Tap(Key.Escape);
        Assert.True(Shown(menu.MainMenuPanel));
    }

    [Fact]
    public void Esc_closes_the_name_box_first()
    {
        var menu = LoadMenu();
        Assert.True(Shown(Named("ChangenameBox")));
        Tap(Key.Escape);
        Assert.False(Shown(Named("ChangenameBox")));
        Assert.True(Shown(menu.MainMenuPanel));
    }

    [Fact]
    public void Every_button_plays_the_click()
    {
        var menu = LoadMenu();
        var click = AudioManager.instance!.sounds.Single(s => s.name == "ButtonClick");
        Assert.False(click.source!.IsPlaying);

        ButtonNamed("PlayButton").OnClick.Invoke();
        Assert.True(click.source.IsPlaying);
        click.source.Stop();
        menu.nextPlayer();
        Assert.False(click.source.IsPlaying);
        ButtonNamed("NextButton").OnClick.Invoke();
        Assert.True(click.source.IsPlaying);
        // Every button but the two rewarded-video ones (wired by the reward panels) does something besides the click.
        var buttons = Named("MenuCanvas").GetComponentsInChildren<Button>(includeInactive: true);
        Assert.All(buttons, b => Assert.True(b.OnClick.ListenerCount >= 1, $"{b.Name} plays no click"));
        Assert.All(buttons.Where(b => b.Name is not ("TopVedioButton" or "BottomVediobutton")), b => Assert.True(b.OnClick.ListenerCount >= 2, $"{b.Name} has no action besides the click"));
    }
}

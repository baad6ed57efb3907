/*
 * Drives the loaded menu with keys, a pointer and direct button calls, and checks which panel
 * shows afterwards. Tests that start from the bare main panel store a firstTime of 2 before
 * LoadMenu, because otherwise the name box opens over it. Input only takes effect when the loop
 * steps, so each key or pointer change is followed by a frame.
 */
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

    /// <summary>
    /// Going forward leads from the main panel to the shop, the modes and the levels. Each Esc
    /// undoes one of these steps, and on the main panel a further Esc changes nothing.
    /// </summary>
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

    /// <summary>
    /// Without a stored firstTime the name box opens by itself, and its field has the focus after
    /// two frames. The first Esc must leave the box open, so closing it takes a second one.
    /// </summary>
    [Fact]
    public void The_name_box_takes_typing_at_once_and_Esc_leaves_the_box_then_closes_it()
    {
        var menu = LoadMenu();
        var box = Named("ChangenameBox");
        Assert.True(Shown(box));
        Frames(2);
        Assert.True(Named("NameInput").GetComponent<InputField>()!.IsFocused);

        Tap(Key.Escape);
        Assert.True(Shown(box));
        Tap(Key.Escape);
        Assert.False(Shown(box));
        Assert.True(Shown(menu.MainMenuPanel));
    }

    /// <summary>
    /// A click needs the press and the release in separate frames. BeginFrame opens each frame's
    /// input before the button state changes, and the step between them lets the menu see the
    /// press.
    /// </summary>
    [Fact]
    public void A_click_on_play_opens_the_shop()
    {
        Skyclaw.Engine.Storage.PlayerPrefs.SetInt("firstTime", 2);
        var menu = LoadMenu();
        var rect = ButtonNamed("PlayButton").RectTransform.GetScreenRect();
        Input.BeginFrame();
        Input.SetPointer(rect.Center);
        Input.SetMouseButton(MouseButton.Left, true);
        Loop.Step(Frame);
        Input.BeginFrame();
        Input.SetMouseButton(MouseButton.Left, false);
        Loop.Step(Frame);

        Assert.True(Shown(menu.PlayerSelectionPanel));
        Assert.False(Shown(menu.MainMenuPanel));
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
        // Calling the method directly moves the shop on without a sound, which shows that the
        // click belongs to the button's listeners and not to the menu's methods. The source was
        // stopped just before, so a leftover sound cannot hide this.
        menu.nextPlayer();
        Assert.False(click.source.IsPlaying);
        ButtonNamed("NextButton").OnClick.Invoke();
        Assert.True(click.source.IsPlaying);
        // Every button but the two rewarded-video ones (wired by the reward panels) does something besides the click.
        var buttons = Named("MenuCanvas").GetComponentsInChildren<Button>(includeInactive: true);
        // Buttons on hidden panels are included, so the whole canvas is covered. One listener is
        // the click itself, so an action shows as a second one.
        Assert.All(buttons, b => Assert.True(b.OnClick.ListenerCount >= 1, $"{b.Name} plays no click"));
        Assert.All(buttons.Where(b => b.Name is not ("TopVedioButton" or "BottomVediobutton")), b => Assert.True(b.OnClick.ListenerCount >= 2, $"{b.Name} has no action besides the click"));
    }
}

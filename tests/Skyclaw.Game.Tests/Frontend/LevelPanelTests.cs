/*
 * Checks how stored progress shows on the level and mode panels of the real menu scene. Most tests
 * write preferences first and load the menu afterwards, then read buttons, padlocks and stars from
 * it. Levels count from 1 in the store and on the labels, while the menu's arrays count from 0.
 */
using Skyclaw.Engine.Storage;

namespace Skyclaw.Game.Tests.Frontend;

public sealed class LevelPanelTests : MenuWorld
{
    /// <summary>
    /// Stored value against the three stars expected. Only 1 to 3 light stars, filled from the
    /// left; 4, -1 and 99 lie outside the range and light none, rather than being clamped to three.
    /// </summary>
    public static TheoryData<int, bool[]> StarValues => new()
    {
        { 0, [false, false, false] },
        { 1, [true, false, false] },
        { 2, [true, true, false] },
        { 3, [true, true, true] },
        { 4, [false, false, false] },
        { -1, [false, false, false] },
        { 99, [false, false, false] },
    };

    [Theory]
    [MemberData(nameof(StarValues))]
    public void A_level_button_shows_its_stored_stars_as_its_children_3_to_5(int stored, bool[] shown)
    {
        PlayerPrefs.SetInt("levelStar12", stored);
        var menu = LoadMenu();
        // Level 12 sits at index 11.
        var button = menu.levelButtons[11]!.Transform;

        for (int s = 0; s < 3; s++)
        {
            Assert.Equal(shown[s], button.GetChild(MainMenu.FirstStarChild + s).GameObject.ActiveSelf);
        }

        // Another level's stars are not touched by level 12's value (level 1's key is not level 12's).
        Assert.False(menu.levelButtons[0]!.Transform.GetChild(MainMenu.FirstStarChild).GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(7, 7)]
    [InlineData(20, 20)]
    [InlineData(21, 20)]
    public void Levels_up_to_the_unlocked_one_are_open_and_the_others_show_their_lock(int unlocked, int open)
    {
        PlayerPrefs.SetInt("lvlunlock", unlocked);
        var menu = LoadMenu();

        Assert.Equal(20, menu.levelButtons.Length);
        for (int k = 0; k < 20; k++)
        {
            // With 7 stored, indexes 0 to 6 are open and 7 to 19 locked. A stored 21 still gives
            // 20 open buttons, as there are no more.
            bool expectOpen = k < open;
            Assert.Equal(expectOpen, menu.levelButtons[k]!.Interactable);
            Assert.Equal(!expectOpen, menu.LockedImg[k]!.ActiveSelf);
        }
    }

    [Fact]
    public void A_locked_levels_padlock_says_which_win_unlocks_it_when_pressed_and_an_open_level_has_none()
    {
        // Levels 1 to 3 are open, so index 4, level 5, is locked, and its note names the level
        // before it.
        PlayerPrefs.SetInt("lvlunlock", 3);
        var menu = LoadMenu();
        menu.MainMenuPanel!.SetActive(false);
        // The panel has to be showing for the last check to mean anything: under a hidden panel
        // level 2's padlock would count as inactive whatever its own state.
        menu.LevelSelectionPanel!.SetActive(true);
        Frames(1);
        var padlock = menu.LockedImg[4]!.GetComponent<Engine.UI.Button>()!;

        Assert.True(padlock.Press());
        // Single also fails when two notes are up at once.
        var note = Engine.Core.EngineLoop.Objects.Single(o => o.Name == "GraphicsToast" && o.ActiveInHierarchy).GetComponentInChildren<Engine.UI.Label>()!;
        Assert.Equal("Win level 4 to unlock level 5", note.Text);
        Assert.False(menu.LockedImg[1]!.ActiveInHierarchy);
    }

    [Fact]
    public void Each_button_carries_its_level_number()
    {
        var menu = LoadMenu();
        for (int k = 0; k < 20; k++)
        {
            var number = menu.levelButtons[k]!.Transform.GetChild(1).GameObject.GetComponent<Skyclaw.Engine.UI.Label>()!;
            Assert.Equal((k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), number.Text);
        }
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(21, true)]
    public void The_free_mode_opens_once_level_5_is_unlocked(int unlocked, bool open)
    {
        PlayerPrefs.SetInt("lvlunlock", unlocked);
        var menu = LoadMenu();

        Assert.Equal(open, menu.FreeModeButton!.Interactable);
        Assert.Equal(!open, menu.UnlockFreeMod!.ActiveSelf);
    }

    [Fact]
    public void The_free_mode_lock_tells_how_to_open_it_for_five_seconds()
    {
        var menu = LoadMenu();
        menu.PlayButton();
        menu.nextButton();
        ButtonNamed("UnlockFreeMod").OnClick.Invoke();

        Assert.True(menu.UnlockFreeMImage!.ActiveSelf);
        // The two runs bracket the five seconds: still shown at 4.9, gone at 5.1.
        Run(4.9f);
        Assert.True(menu.UnlockFreeMImage.ActiveSelf);
        Run(0.2f);
        Assert.False(menu.UnlockFreeMImage.ActiveSelf);
    }
}

using Skyclaw.Engine.Core;
using Skyclaw.Engine.Storage;

namespace Skyclaw.Game.Tests.Frontend;

public sealed class PlayTests : MenuWorld
{
    [Fact]
    public void The_quit_button_of_the_main_menu_asks_the_app_to_close()
    {
        LoadMenu();
        var quit = Named("QuitButton").GetComponent<Engine.UI.Button>()!;
        Assert.False(Application.QuitRequested);

        Assert.True(quit.Press());

        Assert.True(Application.QuitRequested);
    }

    [Fact]
    public void A_level_button_stores_the_story_mode_and_its_level_and_loads_the_gameplay_scene()
    {
        PlayerPrefs.SetInt("lvlunlock", 8);
        // The free mode's value is stored beforehand, so the 0 found later must have been written
        // by the button.
        PlayerPrefs.SetInt("ModeToPlay", 1);
        var menu = LoadMenu();
        menu.levelButtons[6]!.OnClick.Invoke();

        // The default of -1 tells a missing key from a stored 0.
        Assert.Equal(0, PlayerPrefs.GetInt("ModeToPlay", -1));
        Assert.Equal(7, MainMenu.levelNumber);
        Assert.True(Shown(menu.LoadingScreen));
        var percent = menu.LoadingScreenPercentText!;
        Assert.EndsWith("%", percent.Text, StringComparison.Ordinal);

        // The load spans frames; 30 is a ceiling that keeps a stuck load from looping for ever.
        for (int k = 0; k < 30 && !GameplayLoaded; k++)
        {
            Loop.Step(Frame);
            Assert.EndsWith("%", percent.Text, StringComparison.Ordinal);
        }

        Assert.True(GameplayLoaded);
        Assert.True(menu.IsDestroyed);
        Assert.Equal(MainMenu.GameplayScene, SceneManager.ActiveScene.BuildIndex);
        Assert.Equal(7, MainMenu.levelNumber);
    }

    [Fact]
    public void The_free_mode_stores_mode_1_and_loads_the_gameplay_scene()
    {
        PlayerPrefs.SetInt("lvlunlock", 5);
        var menu = LoadMenu();
        menu.PlayButton();
        menu.nextButton();
        ButtonNamed("FreeModeButton").OnClick.Invoke();

        Assert.True(Shown(menu.LoadingScreen));
        Run(0.5f);
        Assert.Equal(1, PlayerPrefs.GetInt("ModeToPlay"));
        Assert.True(GameplayLoaded);
    }

    [Fact]
    public void Loading_shows_the_percentage_of_the_load_and_resets_the_time_scale()
    {
        var menu = LoadMenu();
        // Set to zero after the menu has loaded, so only Select can have put it back; the check
        // comes before any further frame.
        Time.TimeScale = 0f;
        menu.Select(1);
        Assert.Equal(1f, Time.TimeScale);

        var seen = new List<string>();
        while (!GameplayLoaded && seen.Count < 30)
        {
            // Read before the step, so the first entry is the text as Select left it.
            seen.Add(menu.LoadingScreenPercentText!.Text);
            Loop.Step(Frame);
        }

        Assert.Equal("0%", seen[0]);
        Assert.All(seen, t => Assert.Matches("^[0-9]{1,3}%$", t));
        var numbers = seen.Select(t => int.Parse(t.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture)).ToList();
        // Equal to its own sorted copy means that the figure never falls: 0, 40, 40 passes and 0,
        // 40, 30 fails.
        Assert.Equal(numbers.OrderBy(n => n), numbers);
    }

    [Fact]
    public void A_locked_level_button_cannot_be_pressed()
    {
        var menu = LoadMenu();
        // Nothing is stored, so level 4 at index 3 is locked. Press reports the refusal, and ten
        // frames give a wrongly started load time to show.
        Assert.False(menu.levelButtons[3]!.Press());
        Frames(10);
        Assert.False(GameplayLoaded);
        Assert.False(Shown(menu.LoadingScreen));
        Assert.False(PlayerPrefs.HasKey("ModeToPlay"));
    }

    [Fact]
    public void Without_a_gameplay_scene_the_menu_says_so_and_keeps_running()
    {
        // Emptied before LoadMenu, which still needs the menu, so that alone is registered again
        // and the gameplay index stays unknown.
        SceneManager.ClearRegistry();
        SceneManager.Register(1, "MainMenu", static () => new Skyclaw.Game.Scenes.MenuScene());
        var menu = LoadMenu();
        menu.Select(1);
        Frames(5);

        Assert.Contains(Log.History.Snapshot(), e => e.Level == LogLevel.Error && e.Message.Contains("gameplay scene", StringComparison.Ordinal));
        Assert.False(menu.IsDestroyed);
    }

    [Theory]
    [InlineData("MoreGames", "MoreGames")]
    [InlineData("RateUs", "RateUs")]
    [InlineData("AdLink", "Ad1")]
    [InlineData("adlink2", "Ad2")]
    public void The_store_links_open_their_settings(string button, string setting)
    {
        LoadMenu();
        var links = Skyclaw.Game.Settings.GameSettings.Current.StoreLinks;
        // Attributes take only constants, so the theory passes a name, which is turned into the
        // current setting here; "Ad2" falls to the last arm.
        string expected = setting switch
        {
            "MoreGames" => links.MoreGames,
            "RateUs" => links.RateUs,
            "Ad1" => links.Ad1,
            _ => links.Ad2,
        };

        ButtonNamed(button).OnClick.Invoke();
        Assert.Equal([expected], OpenedLinks);
    }
}

/*
 * Starts the real gameplay scene through the GameplayRun base and checks how it is set up: which
 * animal, level and world are active, what the cameras and minimap follow, and when the countdown
 * begins. A story level or the free mode is started, some simulated time is run, and then the
 * state shared through Manager, Hud and TimeManager is read. Nothing counts down until
 * ConfirmObjective is called. The last two tests start no scene and check only what GameplayLaunch
 * makes of the launch options.
 */
using Skyclaw.Engine.Core;
using System.Numerics;
using Skyclaw.Engine.Packages.Cameras;
using Skyclaw.Engine.Rendering;
using Skyclaw.Game.Content.Animals;
using Skyclaw.Game.Scenes;

namespace Skyclaw.Game.Tests.Gameplay;

public class GameplaySceneTests : GameplayRun
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_story_level_shows_only_the_chosen_animal_and_level_and_points_cameras_and_map_at_it(int animal)
    {
        StartLevel(5, animal);
        Run(0.1f);

        Assert.Equal(AnimalCatalogue.Count, Manager.Player.Length);
        Assert.Equal(GameplayLevels.Count, Manager.Levels.Length);
        for (int i = 0; i < Manager.Player.Length; i++)
        {
            Assert.Equal(i == animal, Manager.Player[i]!.ActiveSelf);
        }

        // Levels are numbered from 1 but stored from 0, so level 5 is Levels[4]; the animals above
        // use their index directly.
        for (int n = 1; n <= GameplayLevels.Count; n++)
        {
            Assert.Equal(n == 5, Manager.Levels[n - 1]!.ActiveSelf);
        }

        var body = Manager.Player[animal]!;
        Assert.Same(body, Hud.Minimap.Target);
        // The static Instance has to belong to the chosen animal, not to one of the hidden ones,
        // because other code finds the player through it.
        Assert.Same(body.GetComponent<BlendTreeController>(), BlendTreeController.Instance);
        Assert.Equal("Pelvis", Manager.targetObj!.Name);
        Assert.Same(Manager.targetObj, Manager.VirtucalCam!.Follow);
        Assert.Same(body.Transform, Manager.VirtualFlyCam!.LookAt);
        Assert.Same(Manager.VirtucalCam, FollowCameras.Live);
        Assert.Same(Scene.MainCamera, Camera.Main);
        Assert.False(Shown(Manager.FreeMode!));
    }

    [Fact]
    public void A_story_level_places_the_animal_at_its_start_and_asks_for_its_objective_before_the_countdown()
    {
        StartLevel(4);
        Run(0.1f);

        var checker = LevelObjectivesChecker.Instance!;
        Assert.Same(Manager.Levels[3]!.GetComponent<LevelObjectivesChecker>(), checker);
        Assert.True(Shown(Hud.StartObjectivePanel));
        Assert.Equal(checker.ObjectiveText, Hud.StartObjectiveText.Text);
        Assert.False(string.IsNullOrWhiteSpace(checker.ObjectiveText));
        var spawn = checker.LevelSpawnPoint!.Transform.Position;
        Assert.True(Vector3.Distance(spawn, Player.Transform.Position) < 1f, $"the animal is at {Player.Transform.Position}, its start at {spawn}");
        Assert.True(Shown(Hud.JoyStick) && Shown(Hud.AbilityButtons));
        Assert.Equal(checker.LevelTime, TimeManager.TotalTime);
        Assert.False(TimeManager.IstimeStart);

        ConfirmObjective();
        Assert.False(Shown(Hud.StartObjectivePanel));
        Assert.True(TimeManager.IstimeStart);
    }

    [Fact]
    public void Every_story_level_object_carries_its_checker_with_a_start_and_stars_inside_its_time()
    {
        StartLevel(2);
        // Starts at 2 because level 1 is the tutorial. The other level objects are inactive, so
        // their checkers are read from the Levels array and not through the static Instance.
        for (int n = 2; n <= Manager.Levels.Length; n++)
        {
            var checker = Manager.Levels[n - 1]!.GetComponent<LevelObjectivesChecker>();
            Assert.True(checker is not null, $"level {n} has no objectives checker");
            Assert.NotNull(checker!.LevelSpawnPoint);
            // Both limits are seconds left on the clock, so three stars need at least as many as
            // two: 1 <= two stars <= three stars <= level time.
            Assert.InRange(checker.forTwostarleveltime, 1f, checker.forthreestarleveltime);
            Assert.InRange(checker.forthreestarleveltime, 1f, checker.LevelTime);
        }
    }

    [Fact]
    public void The_free_mode_shows_its_world_and_panel_and_the_controls_two_seconds_later()
    {
        StartFreeMode(animal: 1);
        Assert.True(Shown(Manager.FreeMode!));
        Assert.True(Shown(Hud.FreeModeObjectivePanel));
        Assert.All(Manager.Levels, l => Assert.False(l!.ActiveSelf));
        Assert.True(Vector3.Distance(Manager.SpawnPointFreeMode!.Transform.Position, Player.Transform.Position) < 1f);
        Assert.False(Shown(Hud.TaskButtons));
        // 1.9 s and then 0.2 s put the two checks on either side of the two-second delay.
        Run(1.9f);
        Assert.False(Shown(Hud.JoyStick));
        Run(0.2f);
        Assert.True(Shown(Hud.JoyStick) && Shown(Hud.AbilityButtons));

        ConfirmObjective();
        Assert.Equal(300f, TimeManager.TotalTime, 0.1f);
        Assert.True(TimeManager.IstimeStart);
        Run(1f);
        // After the confirmation and one more second slightly less than 299 s remain, and the
        // clock drops the fraction: 298.9 reads 04 : 58.
        Assert.Equal("04 : 58", Hud.TimerText.Text);
    }

    [Fact]
    public void Started_alone_the_scene_brings_its_own_sound_registry_and_ad_manager()
    {
        StartFreeMode();
        Assert.NotNull(AudioManager.instance);
        Assert.NotNull(Skyclaw.Game.Ads.AdsManager.instance);
        Assert.Contains(AudioManager.instance.sounds, s => s.name == "GamePlay");
    }

    [Theory]
    [InlineData(true, 0, -1, 1, 1, 0)]
    [InlineData(false, 7, 2, 0, 7, 2)]
    [InlineData(false, 99, 99, 0, 20, 4)]
    public void The_command_line_starts_straight_in_the_free_mode_or_a_level(bool free, int level, int animal, int mode, int expectedLevel, int expectedAnimal)
    {
        MainMenu.levelNumber = 1;
        LaunchSettings.StartFree = free;
        LaunchSettings.StartLevel = level;
        LaunchSettings.StartAnimal = animal;

        Assert.True(GameplayLaunch.Apply());
        // The default of -1 tells a missing key from a stored mode 0.
        Assert.Equal(mode, Engine.Storage.PlayerPrefs.GetInt("ModeToPlay", -1));
        Assert.Equal(expectedLevel, MainMenu.levelNumber);
        Assert.Equal(expectedAnimal, MainMenu.selectedPlayer);
    }

    [Fact]
    public void Without_those_options_the_game_starts_with_its_splash()
    {
        // Needs the launch options to be unset when the test begins.
        Assert.False(GameplayLaunch.Apply());
        Assert.False(Engine.Storage.PlayerPrefs.HasKey("ModeToPlay"));
    }
}

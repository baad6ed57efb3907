/*
 * Checks what GameManager sets up when a scene starts, for a story level, the tutorial, free mode
 * and an unknown mode, and which transforms its cameras follow. The constructor builds the manager
 * on an inactive object and fills in its references. A start-up test then chooses the mode, level
 * or animal through PlayerPrefs and MainMenu's static fields, and only after that activates the
 * object and runs frames. The camera test leaves the manager inactive and calls FindCamTarget
 * directly.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Packages.Cameras;
using Skyclaw.Engine.Packages.Minimap;
using Skyclaw.Engine.Storage;
using Skyclaw.Game.Tests.Player;
using Skyclaw.Game.Tests.Worlds;

namespace Skyclaw.Game.Tests.LevelFlow;

public sealed class GameManagerStartTests : GameWorld
{
    private readonly TestHud _hud;
    private readonly GameManager _manager;

    public GameManagerStartTests()
    {
        SoundRegistry("MainMenu", "GamePlay");
        _hud = new TestHud();
        // Controls are hidden beforehand, so seeing them later proves that the start-up turned
        // them on.
        _hud.Ui.JoyStick!.SetActive(false);
        _hud.Ui.AbilityButtons!.SetActive(false);
        // Kept inactive so that start-up waits until the references below are set. Activating it
        // earlier would run it against empty fields.
        _manager = new GameObject("GameManager", active: false).AddComponent<GameManager>();
        _manager.Player = [Animal("Lion", pelvises: 1), Animal("Tiger", pelvises: 0)];
        _manager.Levels = [Level(1), Level(2), Level(3)];
        _manager.FreeMode = new GameObject("FreeMode", active: false);
        _manager.SpawnPointFreeMode = Spot("FreeSpawn", new Vector3(-40f, 2f, 15f), 90f);
        _manager.VirtucalCam = new GameObject("GroundCam").AddComponent<VirtualCamera>();
        _manager.VirtualFlyCam = new GameObject("FlyCam", active: false).AddComponent<VirtualCamera>();
        _manager.MiniMap = new GameObject("Minimap").AddComponent<Minimap>();
        // A leftover count from an earlier game, so that the reset to 0 can be seen.
        GameManager.EnemyKilled = 6;
        // Static and therefore carried over between tests; the free mode test changes it to 1.
        MainMenu.selectedPlayer = 0;
    }

    [Fact]
    public void A_story_level_shows_its_level_and_animal_places_it_at_the_spawn_point_and_shows_the_objective()
    {
        // Level numbers count from 1 and the array from 0, so level 3 is Levels[2].
        MainMenu.levelNumber = 3;
        var checker = _manager.Levels[2]!.GetComponent<LevelObjectivesChecker>()!;
        var lion = _manager.Player[0]!;
        _manager.GameObject.SetActive(true);
        Step(1);

        Assert.True(_manager.Levels[2]!.ActiveSelf);
        Assert.False(_manager.Levels[1]!.ActiveSelf);
        Assert.True(lion.ActiveSelf);
        Assert.False(_manager.Player[1]!.ActiveSelf);
        Assert.False(_manager.FreeMode!.ActiveSelf);
        Assert.Equal(0, GameManager.EnemyKilled);
        Assert.False(IsPlaying("MainMenu"));
        Assert.True(IsPlaying("GamePlay"));
        Assert.Same(lion, _manager.MiniMap!.Target);

        // The placing, controls and objective panel are checked one frame after the level and
        // animal are shown.
        Step(1);
        Assert.Equal(checker.LevelSpawnPoint!.Transform.Position, lion.Transform.Position);
        // Compared as an angle difference, so 30 and 390 degrees would count as the same heading.
        Assert.Equal(0f, MathUtil.DeltaAngle(lion.Transform.EulerAngles.Y, 30f), 3);
        Assert.True(_hud.ControlsShown);
        Assert.True(_hud.Ui.StartObjectivePanel!.ActiveSelf);
        Assert.Equal("Reach the cave 3", _hud.Ui.StartObjectiveText!.Text);
        // The level's own countdown is set, and it waits for the start button.
        Assert.Equal(180f, TimeManager.TotalTime);
        Assert.False(TimeManager.IstimeStart);
        _manager.StartTimer();
        Assert.True(TimeManager.IstimeStart);
    }

    [Fact]
    public void The_tutorial_level_places_the_animal_at_the_tutorial_s_spawn_point_and_leaves_the_controls_and_panel_to_it()
    {
        MainMenu.levelNumber = 1;
        // Level 1 carries a GameTutorial in place of an objectives checker, so its spawn point
        // comes from there.
        var tutorialSpawn = _manager.Levels[0]!.GetComponent<GameTutorial>()!.TutorialSpawnPoint!;
        _manager.GameObject.SetActive(true);
        Run(1f);

        Assert.Equal(tutorialSpawn.Transform.Position, _manager.Player[0]!.Transform.Position);
        Assert.False(_hud.ControlsShown);
        Assert.False(_hud.Ui.StartObjectivePanel!.ActiveSelf);
    }

    [Fact]
    public void Free_mode_shows_the_free_world_not_a_level_and_turns_the_controls_on_two_seconds_later()
    {
        // Mode 1 is free mode. The player index counts from 0, so 1 picks the tiger.
        PlayerPrefs.SetInt("ModeToPlay", 1);
        MainMenu.selectedPlayer = 1;
        _manager.GameObject.SetActive(true);
        Step(1);

        var tiger = _manager.Player[1]!;
        Assert.True(tiger.ActiveSelf);
        Assert.Equal(_manager.SpawnPointFreeMode!.Transform.Position, tiger.Transform.Position);
        Assert.True(_manager.FreeMode!.ActiveSelf);
        Assert.True(_hud.Ui.FreeModeObjectivePanel!.ActiveSelf);
        Assert.All(_manager.Levels, l => Assert.False(l!.ActiveSelf));
        // Together with the first frame this stays just short of two seconds, and the next 0.2
        // seconds passes it.
        Run(1.9f);
        Assert.False(_hud.ControlsShown);
        Run(0.2f);
        Assert.True(_hud.ControlsShown);

        // Unlike a story level, where the time is already set before StartTimer, here the OK
        // button both sets the 300 seconds and starts the clock.
        _manager.OnfreeModeStartOkButton();
        Assert.Equal(300f, TimeManager.TotalTime);
        Assert.True(TimeManager.IstimeStart);
    }

    [Fact]
    public void Another_play_mode_starts_neither_a_level_nor_free_mode()
    {
        PlayerPrefs.SetInt("ModeToPlay", 2);
        _manager.GameObject.SetActive(true);
        Run(3f);

        Assert.All(_manager.Levels, l => Assert.False(l!.ActiveSelf));
        Assert.False(_manager.FreeMode!.ActiveSelf);
        Assert.All(_manager.Player, p => Assert.False(p!.ActiveSelf));
        // The kill count is reset from 6 even though no mode is started.
        Assert.Equal(0, GameManager.EnemyKilled);
    }

    /// <summary>
    /// With three pelvises the last one hangs under Bone2, and with one it hangs under Bone0. With
    /// none the cameras follow the animal's root instead.
    /// </summary>
    [Theory]
    [InlineData(3, "Bone2")]
    [InlineData(1, "Bone0")]
    [InlineData(0, null)]
    public void The_cameras_look_at_the_animal_and_follow_its_last_pelvis_in_hierarchy_order_or_its_root(int pelvises, string? pelvisUnder)
    {
        var animal = Animal("Lion", pelvises);
        _manager.Player[0] = animal;
        animal.SetActive(true);

        _manager.FindCamTarget();

        var root = animal.Transform;
        var followed = _manager.targetObj!;
        Assert.Same(root, _manager.VirtucalCam!.LookAt);
        Assert.Same(root, _manager.VirtualFlyCam!.LookAt);
        if (pelvisUnder is null)
        {
            Assert.Same(root, followed);
        }
        else
        {
            Assert.Equal("Pelvis", followed.Name);
            Assert.Equal(pelvisUnder, followed.Parent!.Name);
        }

        // Both cameras must share one follow target, so ground and flight views track the same
        // point.
        Assert.Same(followed, _manager.VirtucalCam.Follow);
        Assert.Same(followed, _manager.VirtualFlyCam.Follow);
    }

    /// <summary>A hidden animal with a chain of bones Bone0, Bone1… each holding a "Pelvis" node before the next bone.</summary>
    private static GameObject Animal(string name, int pelvises)
    {
        var root = new GameObject(name, active: false);
        var parent = root.Transform;
        for (int i = 0; i < pelvises; i++)
        {
            var bone = new GameObject("Bone" + i, parent);
            new GameObject("Pelvis", bone.Transform);
            // The next bone goes under this one, which makes a nested chain. The deepest pelvis is
            // therefore also the last in hierarchy order.
            parent = bone.Transform;
        }

        return root;
    }

    /// <summary>
    /// Level 1 gets only a tutorial component; higher numbers get an objectives checker whose
    /// values depend on the number, so a mix-up between levels shows.
    /// </summary>
    private static GameObject Level(int number)
    {
        var level = new GameObject("Level" + number, active: false);
        if (number == 1)
        {
            level.AddComponent<GameTutorial>().TutorialSpawnPoint = Spot("TutorialSpawn", new Vector3(5f, 1f, 5f), 0f);
            return level;
        }

        var checker = level.AddComponent<LevelObjectivesChecker>();
        checker.LevelSpawnPoint = Spot("Spawn" + number, new Vector3(10f * number, 3f, -7f), 30f);
        checker.ObjectiveText = "Reach the cave " + number;
        // Level 3 gets 180 seconds, the countdown expected in the story test, and its spawn point
        // lies at X 30.
        checker.LevelTime = 60f * number;
        return level;
    }

    /// <summary>
    /// The heading is a yaw in degrees about the vertical axis, turned into radians for the
    /// quaternion.
    /// </summary>
    private static GameObject Spot(string name, Vector3 at, float heading)
    {
        var spot = new GameObject(name);
        spot.Transform.Position = at;
        spot.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * MathUtil.Deg2Rad);
        return spot;
    }
}

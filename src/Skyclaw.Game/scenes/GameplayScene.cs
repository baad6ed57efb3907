using Skyclaw.Engine.Packages.Minimap;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Ads;
using Skyclaw.Game.Content.Population;
using Skyclaw.Game.Content.World;
using Skyclaw.Game.Scenes.Hud;
using Skyclaw.Game.Scenes.Prefabs;

namespace Skyclaw.Game.Scenes;

/// <summary>
/// Scene 2, where every story level and the free mode are played: the outdoor world, one hidden body per animal,
/// the level flow with its countdown, the HUD with its manager, the follow cameras and the main camera, the
/// minimap, the celebration, the twenty hidden levels, the free-mode content and its start, the coins and the
/// gate. Started alone (tests, the command line) it also brings a sound registry and an ad manager.
/// </summary>
public sealed class GameplayScene : SceneDefinition
{
    public const int Index = 2;

    /// <summary>The world's seed: one landscape for every run, so its places and coins never move.</summary>
    public const int WorldSeed = 1;

    /// <summary>The base coin reward of a level, multiplied by the level number when it is won.</summary>
    public const int BaseLevelReward = 100;

    /// <summary>The parts made by the last build (tests and tools look at them).</summary>
    public static GameplaySceneParts? Last { get; private set; }

    /// <summary>The world's slow work, before any object is made. Sounds still being made start when they are ready.</summary>
    public override IEnumerable<float> Prepare() => WorldBuilder.Prepare(WorldSeed);

    public override void Build()
    {
        if (AudioManager.instance is null || AudioManager.instance.IsDestroyed)
        {
            SoundRegistryPrefab.Create();
        }

        if (AdsManager.instance is null || AdsManager.instance.IsDestroyed)
        {
            AdsManagerPrefab.Create();
        }

        var world = GameplayWorld.Build(null, WorldSeed);
        var hud = GameplayHud.Build();
        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        var uiObject = new GameObject("GameUIManager");
        var ui = uiObject.AddComponent<GameUIManager>();
        ui.FixedReward = BaseLevelReward;
        var timer = uiObject.AddComponent<TimeManager>();
        uiObject.AddComponent<Journal.JournalTracker>();
        HudBindings.Bind(hud, ui, manager, timer);
        RewardPanelsWiring.ForHud(hud, ui);

        var players = new GameObject("Players");
        var (bodies, cameras, blood) = GameplayPlayers.Build(players.Transform, hud);
        manager.Player = bodies;
        ui.AnimatedCameras = cameras;
        ui.BloodEffect = blood;

        var (ground, fly, main) = GameplayCameras.Build(null);
        manager.VirtucalCam = ground;
        manager.VirtualFlyCam = fly;
        main.GameObject.AddComponent<CardFraming>().Cameras.AddRange([ground, fly]);
        hud.Minimap.HeadingSource = main.Transform;
        hud.Minimap.SetTerrain(world.HeightAt, world.Min, world.Max, world.WaterLevel, world.IsWater);
        hud.Photo.SetGround(world.HeightAt);
        hud.WorldMap.SetTerrain(world.HeightAt, world.Min, world.Max, world.WaterLevel, world.IsWater);
        manager.WinParticals = GameplayEffects.Fireworks(null);

        var levels = new GameObject("Levels");
        manager.Levels = GameplayLevels.Build(levels.Transform, world, hud);
        manager.FreeMode = FreeModeContent(world);
        var spawn = new GameObject("SpawnPointFreeMode");
        world.SpawnPointFreeMode.ApplyTo(spawn.Transform);
        manager.SpawnPointFreeMode = spawn;

        var coins = GameplayCoins.Build(null, world.CoinSpots);
        world.Door?.AddComponent<Doors>();
        HomeMarker(world.HomeZone);
        Last = new GameplaySceneParts(world, hud, manager, ui, timer, main, coins);
    }

    /// <summary>Shown only in free mode: the place the free-roaming animals will be put in.</summary>
    private static GameObject FreeModeContent(GameplayWorld world)
    {
        var content = new GameObject("FreeMode", active: false);
        var animals = new GameObject("Animals", content.Transform);
        FreePopulation.Populate(animals.Transform, world.AnimalAreas, WorldSeed);
        return content;
    }

    private static void HomeMarker(GameObject home)
    {
        var marker = home.AddComponent<MinimapMarker>();
        marker.Icon = Icons.Get(Icon.Home, 64);
        marker.Color = Color.FromHex("#fff3dc");
        marker.Size = 36f;
        marker.ClampToEdge = true;
    }
}

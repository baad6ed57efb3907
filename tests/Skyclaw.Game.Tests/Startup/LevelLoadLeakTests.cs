using Skyclaw.Engine.Core;
using Skyclaw.Engine.Rendering;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes;
using Skyclaw.Game.Scenes.Prefabs;

namespace Skyclaw.Game.Tests.Startup;

/// <summary>
/// A level load leaves nothing behind: a hundred loads of level 2 through the game's own buttons (the menu, the
/// pause menu's Restart, then Home) end with the world, the engine's registries and the distinct meshes and
/// pictures the renderer would hold on the GPU at the sizes they had after the first ten.
/// </summary>
public sealed class LevelLoadLeakTests : IDisposable
{
    private const int Loads = 100;
    private const int LoadsPerRound = 2;
    private const int WarmUpLoads = 10;
    private const int LongestLoadFrames = 600;

    private readonly StartupWorld _world = new();
    private int _loads;

    public LevelLoadLeakTests()
    {
        // A player who has won level 1, so that level 2 opens from the menu.
        File.WriteAllText(Path.Combine(_world.DataFolder, "prefs.txt"), "skyclaw-prefs 1\ni\tfirstTime\t2\ni\tlvlunlock\t2\nend\t2\n");
        SceneManager.SceneLoaded += CountLoad;
    }

    public void Dispose()
    {
        SceneManager.SceneLoaded -= CountLoad;
        _world.Dispose();
    }

    [Fact]
    public void A_hundred_level_loads_end_with_every_cache_at_its_size_after_the_first_ten()
    {
        _world.StartToMenu();
        Sizes? warm = null;
        for (int done = 0; done < Loads; done += LoadsPerRound)
        {
            Round();
            if (done + LoadsPerRound == WarmUpLoads)
            {
                warm = Sizes.Now();
            }
        }

        Assert.Equal(warm, Sizes.Now());
    }

    private void Round()
    {
        MainMenu.instance!.Select(2);
        WaitFor(GameplayScene.Index);
        Play();
        GameUIManager.Instance!.RestartButton();
        WaitFor(GameplayScene.Index);
        Play();
        GameUIManager.Instance!.HomeButton();
        WaitFor(MenuScene.Index);
        Frames(10);
    }

    private void Play()
    {
        var hud = GameplayScene.Last!.Hud;
        Frames(5);
        Assert.True(hud.StartOk.Press(), "the level's objective panel was not up");
        Frames(20);
    }

    private void WaitFor(int scene)
    {
        int before = _loads;
        for (int i = 0; i < LongestLoadFrames && (_loads == before || SceneManager.ActiveScene.BuildIndex != scene); i++)
        {
            _world.Loop!.Step(StartupWorld.Frame);
        }

        Assert.Equal(scene, SceneManager.ActiveScene.BuildIndex);
    }

    private void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            _world.Loop!.Step(StartupWorld.Frame);
        }
    }

    private void CountLoad(Scene scene) => _loads++;

    /// <summary>What a level could leave behind, counted in the main menu.</summary>
    private sealed record Sizes(
        int Objects,
        int Behaviours,
        int Coroutines,
        int Renderers,
        int ParticleSystems,
        int Cameras,
        int Lights,
        int FollowCameras,
        int NameTags,
        int DistinctMeshes,
        int DistinctTextures)
    {
        public static Sizes Now()
        {
            var loop = EngineLoop.Current!;
            var objects = EngineLoop.Objects.Where(o => !o.IsDestroyed).ToList();
            var renderers = RenderScene.Renderers.Where(r => !r.IsDestroyed).ToList();
            var meshes = new HashSet<Mesh>(ReferenceEqualityComparer.Instance);
            var textures = new HashSet<Texture2D>(ReferenceEqualityComparer.Instance);
            foreach (var r in renderers)
            {
                Add(meshes, r.Mesh);
                Add(meshes, r.FarMesh);
                Add(textures, r.Material?.Texture);
            }

            foreach (var image in objects.SelectMany(o => o.GetComponents<Image>()))
            {
                Add(textures, image.Sprite?.Texture);
            }

            return new Sizes(
                objects.Count,
                // Every behaviour, enabled or not: which ones run at a given frame depends on what the menu shows.
                objects.Sum(o => o.GetComponents<Behaviour>().Length),
                loop.RunningCoroutineCount,
                renderers.Count,
                RenderScene.ParticleSystems.Count,
                RenderScene.Cameras.Count,
                RenderScene.Lights.Count,
                Engine.Packages.Cameras.FollowCameras.Active.Count,
                AnimalNameLayer.Live.Count,
                meshes.Count,
                textures.Count);
        }

        private static void Add<T>(HashSet<T> set, T? item)
            where T : class
        {
            if (item is not null)
            {
                set.Add(item);
            }
        }
    }
}

using Skyclaw.Game.Content.World;

namespace Skyclaw.Game.Scenes;

/// <summary>
/// The menu's backdrop: the game's own landscape (the same seed as the gameplay scene, so its slow part is
/// made once for both), with the cats on its showroom pedestal. Should the landscape fail to build, the small
/// clearing stands in, so the menu always opens.
/// </summary>
internal static class MenuSceneWorld
{
    public static IEnumerable<float> Prepare()
    {
        IEnumerator<float> steps;
        try
        {
            steps = WorldBuilder.Prepare(GameplayScene.WorldSeed).GetEnumerator();
        }
        catch (Exception e)
        {
            Log.Error($"Menu: the landscape could not be prepared ({e.GetType().Name}: {e.Message}); the menu will show the small clearing");
            yield break;
        }

        while (true)
        {
            try
            {
                if (!steps.MoveNext())
                {
                    yield break;
                }
            }
            catch (Exception e)
            {
                Log.Error($"Menu: preparing the landscape failed ({e.GetType().Name}: {e.Message}); the menu will show the small clearing");
                yield break;
            }

            yield return steps.Current;
        }
    }

    public static MenuSceneStage Build()
    {
        try
        {
            var pose = WorldBuilder.Build(null, GameplayScene.WorldSeed).Showroom;
            return MenuSceneStage.Around(pose.PedestalTop, pose.CameraPosition, pose.FieldOfView);
        }
        catch (Exception e)
        {
            Log.Error($"Menu: the landscape could not be built ({e.GetType().Name}: {e.Message}); showing the small clearing instead");
            return MenuSceneBackdrop.Build();
        }
    }
}

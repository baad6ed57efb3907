using System.Diagnostics;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Content.Sounds;
using Skyclaw.Game.Scenes.Prefabs;
using Skyclaw.Game.Scenes.Ui;

namespace Skyclaw.Game.Scenes;

/// <summary>
/// Scene 1, the main menu: the game's landscape with the chosen cat on the showroom pedestal, every cat for the
/// shop, and the menu's screens — the main panel, the shop, the mode and level panels, the profile, the sound
/// settings and the loading screen. It holds a sound registry too, which gives way to the splash's one.
/// </summary>
public sealed class MenuScene : SceneDefinition
{
    public const int Index = 1;

    /// <summary>The sounds the menu itself plays; the registry's others arrive when they are made.</summary>
    private static readonly string[] MenuSounds = ["MainMenu", "ButtonClick", "Roar"];

    private static readonly TimeSpan SoundWaitLimit = TimeSpan.FromSeconds(3);

    /// <summary>Makes the sounds the menu plays before it is built, if the splash has not already.</summary>
    public override IEnumerable<float> Prepare()
    {
        for (int k = 0; k < MenuSounds.Length; k++)
        {
            // The music takes about a second to compose: wait for it across frames rather than inside one, so
            // the splash keeps drawing; only past the limit does the load wait for it in one go.
            string name = MenuSounds[k];
            if (!GameSounds.IsMade(name))
            {
                _ = Task.Run(() => GameSounds.Get(name));
            }

            long start = Stopwatch.GetTimestamp();
            while (!GameSounds.IsMade(name) && Stopwatch.GetElapsedTime(start) < SoundWaitLimit)
            {
                yield return 0.1f * k / MenuSounds.Length;
            }

            GameSounds.Get(name);
            yield return 0.1f * (k + 1f) / MenuSounds.Length;
        }

        foreach (float p in MenuSceneWorld.Prepare())
        {
            yield return 0.1f + (0.9f * p);
        }
    }

    public override void Build()
    {
        SoundRegistryPrefab.Create();
        var stage = MenuSceneWorld.Build();
        var root = new GameObject("MainMenu");
        var menu = root.AddComponent<MainMenu>();
        var canvas = UiBuild.Canvas("MenuCanvas");
        var parts = new MenuSceneParts(menu, canvas);
        var profile = new GameObject("Profile", canvas.Transform).AddComponent<AvatarsSel>();

        MenuSceneMainPanel.Build(parts, profile);
        MenuSceneShop.Build(parts);
        RewardPanelsWiring.ForMenu(menu);
        MenuSceneShowroom.Build(parts, stage);
        menu.PlayerSelectionPanel!.AddComponent<OnEnableCheck>().AllMenuAnimals = parts.Showroom;
        MenuSceneModes.Build(parts);
        MenuSceneLevels.Build(parts);
        MenuSceneSettings.Build(parts);
        MenuSceneProfile.Build(parts, profile);
        MenuSceneLoading.Build(parts);

        UiButtons.OnEveryClick(canvas.GameObject, menu.ButtonClickSound);
        root.AddComponent<BackNavigation>().BackButtons = [.. parts.BackButtons];
        // The brightness setting shows on the menu's landscape too, so a change on the settings screen is seen at once.
        root.AddComponent<Accessibility.BrightnessLight>();
    }
}

using Skyclaw.Engine.Animation;
using Skyclaw.Engine.Animation.Procedural;
using Skyclaw.Engine.Audio;
using Skyclaw.Engine.Rendering;
using Skyclaw.Game.Content.Animals;
using Skyclaw.Game.Content.Models.Cats;
using Skyclaw.Game.Content.Sounds;

namespace Skyclaw.Game.Scenes;

/// <summary>
/// The 3D side of the menu: the menu camera looking at the chosen cat on its rock, and the showroom — every
/// playable cat on the plinth (one shown at a time), each roaring with its own sound, and the shop's camera.
/// </summary>
internal static class MenuSceneShowroom
{
    private static AnimatorController? _showcase;

    /// <summary>The shop's controller: idling, and roaring while "Roar" is set.</summary>
    public static AnimatorController Showcase => _showcase ??= CatShowcaseAnimations.CreateController();

    public static void Build(MenuSceneParts parts, MenuSceneStage stage)
    {
        var menu = parts.Menu;
        new GameObject("AudioListener").AddComponent<AudioListener>();
        menu.MainCamera = MainCamera(stage);

        // Shown only while the shop is open (see the shop panel's OnEnableCheck).
        var showroom = new GameObject("AllMenuAnimals", null, active: false);
        var spot = new GameObject("LionPos", showroom.Transform);
        spot.Transform.Position = stage.Spot;
        spot.Transform.Rotation = stage.AnimalRotation;
        menu.LionPos = spot;
        ShopCamera(showroom.Transform, stage);

        var animals = AnimalCatalogue.All;
        menu.Player = new GameObject?[animals.Count];
        menu.PlayerPrice = AnimalCatalogue.Prices();
        for (int k = 0; k < animals.Count; k++)
        {
            menu.Player[k] = Model(parts, showroom.Transform, spot.Transform, animals[k], k);
        }

        parts.Showroom = showroom;
    }

    private static GameObject Model(MenuSceneParts parts, Transform showroom, Transform spot, AnimalInfo animal, int index)
    {
        var model = BigCatModel.Build(animal.Look, showroom, Showcase, CatWingPoses.Display);
        model.Name = $"Player{index} {animal.Name}";
        model.Transform.Position = spot.Position;
        model.Transform.Rotation = spot.Rotation;
        var roar = model.AddComponent<AudioSource>();
        roar.Clip = GameSounds.Get("Roar");
        roar.OutputGroup = AudioSystem.Current.Mixer.SFX;
        roar.Volume = GameSounds.Info("Roar")?.Volume ?? 0.9f;

        var status = model.AddComponent<PlayerStatus>();
        var s = animal.Stats;
        status.WalkSpeed = parts.StatLabels[0];
        status.RunningSpeed = parts.StatLabels[1];
        status.JumpForce = parts.StatLabels[2];
        status.Health = parts.StatLabels[3];
        status.WalkSpeedSlider = parts.StatBars[0];
        status.RunningSlider = parts.StatBars[1];
        status.JumpSlider = parts.StatBars[2];
        status.HealthSlider = parts.StatBars[3];
        status.WalkSpeedNum = s.WalkSpeed;
        status.RunningSpeedNum = s.RunSpeed;
        status.JumpForceNum = s.JumpForce;
        status.HealthNum = s.Health;
        status.MaxWalkspeedSliderValue = s.WalkSpeed;
        status.MaxRunningSliderValue = s.RunSpeed;
        status.MaxJumpSliderValue = s.JumpForce;
        status.MaxHealthSliderValue = s.Health;
        // The shop opens on the first animal.
        model.SetActive(index == 0);
        return model;
    }

    /// <summary>The menu camera, with the chosen cat on the pedestal in its view; the cat shows only while the
    /// camera does (the shop's models take the pedestal while the camera is hidden).</summary>
    private static GameObject MainCamera(MenuSceneStage stage)
    {
        var obj = new GameObject("MainCamera");
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = stage.FieldOfView + 4f;
        camera.Far = 900f;
        obj.Transform.Position = stage.MainCamera;
        obj.Transform.Rotation = stage.MainCameraRotation;

        var look = AnimalCatalogue.Get(MainMenu.selectedPlayer).Look;
        var hero = BigCatModel.Build(look, null, Showcase, CatWingPoses.Display);
        hero.Name = "HeroCat";
        hero.Transform.Position = stage.Spot;
        hero.Transform.Rotation = stage.AnimalRotation;
        obj.AddComponent<OnEnableCheck>().AllMenuAnimals = hero;
        return obj;
    }

    private static void ShopCamera(Transform showroom, MenuSceneStage stage)
    {
        var obj = new GameObject("ShopCamera", showroom);
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = stage.FieldOfView;
        camera.Far = 900f;
        camera.Depth = 1f;
        obj.Transform.Position = stage.ShopCamera;
        obj.Transform.Rotation = stage.ShopCameraRotation;
    }
}

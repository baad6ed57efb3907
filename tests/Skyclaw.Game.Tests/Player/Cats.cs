using System.Numerics;
using Skyclaw.Engine.Animation;
using Skyclaw.Engine.Animation.Procedural;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Physics;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Prefabs;

namespace Skyclaw.Game.Tests.Player;

/// <summary>Player animals for tests: a bare controller on a floating body, or the real prefab on flat ground.</summary>
public static class Cats
{
    /// <summary>A controller with the body's animator (parameters and states, no bones, no travel) on a body
    /// without gravity, so only the controller moves it.</summary>
    public static BlendTreeController Bare(float maxStamina = 100f, float drain = 12f)
    {
        var obj = new GameObject("Cat", active: false) { Tag = "Player" };
        obj.AddComponent<Rigidbody>().UseGravity = false;
        var animator = obj.AddComponent<Animator>();
        animator.Controller = CatAnimations.CreateController();
        var controller = obj.AddComponent<BlendTreeController>();
        controller.animator = animator;
        controller.MaxStamina = maxStamina;
        controller.SReduceSpeed = drain;
        controller.StaminaBar = new GameObject("StaminaBar").AddComponent<Image>();
        obj.SetActive(true);
        return controller;
    }

    /// <summary>Flat ground at height 0 with its "Ground" trigger layer, 400 m square around the origin.</summary>
    public static void FlatGround()
    {
        var field = Heightfield.Flat(new Vector3(-200f, 0f, -200f), 400f, 400f);
        new GameObject("Terrain").AddComponent<TerrainCollider>().Heightfield = field;
        var zone = new GameObject("GroundZone") { Tag = "Ground" }.AddComponent<TerrainCollider>();
        zone.IsTrigger = true;
        zone.Heightfield = field;
    }

    /// <summary>The body of catalogue animal 0, shown on flat ground at the origin with the HUD's altitude slider
    /// (0 to 100 m) and stamina bar connected.</summary>
    public static BlendTreeController OnGround(TestHud? hud = null)
    {
        FlatGround();
        var body = PlayerBody.Build(0, null);
        var controller = body.GetComponent<BlendTreeController>()!;
        var sliderObject = hud?.Ui.FlyingSlider ?? new GameObject("FlyingSlider", active: false);
        var slider = sliderObject.GetComponent<Slider>() ?? sliderObject.AddComponent<Slider>();
        slider.MinValue = 0f;
        slider.MaxValue = 100f;
        controller.FlyingSlider = slider;
        controller.StaminaBar = new GameObject("StaminaBar").AddComponent<Image>();
        body.SetActive(true);
        return controller;
    }
}

using Skyclaw.Engine.Animation;
using Skyclaw.Engine.Rendering;
using Skyclaw.Game.Content.Animals;
using Skyclaw.Game.Scenes.Hud;
using Skyclaw.Game.Scenes.Prefabs;

namespace Skyclaw.Game.Scenes;

/// <summary>
/// One hidden body per catalogue animal, in catalogue order, joined to the HUD (altitude slider, stamina and
/// health bars), each with its result camera (an animator holder whose first child circles the animal) and
/// its blood effect at the jaw.
/// </summary>
public static class GameplayPlayers
{
    /// <summary>Where the result camera starts, from the animal's feet: ahead, to its right and a little up.</summary>
    public static readonly Vector3 ResultCameraOffset = new(2.8f, 1.7f, 3.6f);

    public static (GameObject[] Bodies, GameObject[] Cameras, GameObject[] Blood) Build(Transform parent, HudWidgets hud)
    {
        int n = AnimalCatalogue.Count;
        var bodies = new GameObject[n];
        var cameras = new GameObject[n];
        var blood = new GameObject[n];
        for (int i = 0; i < n; i++)
        {
            var body = PlayerBody.Build(i, parent);
            var controller = body.GetComponent<BlendTreeController>();
            if (controller is not null)
            {
                controller.FlyingSlider = hud.FlyingSlider;
                controller.StaminaBar = hud.StaminaFill;
                if (controller.KavoHealthBar is { } bar)
                {
                    bar.panel = hud.HealthPanel;
                    bar.healthBar = hud.HealthFill;
                }
            }

            bodies[i] = body;
            cameras[i] = ResultCamera(body);
            blood[i] = GameplayEffects.Blood(controller?.LionJaw ?? body.Transform);
        }

        return (bodies, cameras, blood);
    }

    /// <summary>Hidden; its animator is what the catch cut switches off, its first child is the circling camera.</summary>
    private static GameObject ResultCamera(GameObject body)
    {
        var holder = new GameObject("AnimatedCamera", body.Transform, active: false);
        holder.AddComponent<Animator>();
        var focus = Pelvis(body.Transform);
        var orbit = new GameObject("OrbitCamera", holder.Transform);
        orbit.Transform.LocalPosition = ResultCameraOffset;
        var camera = orbit.AddComponent<Camera>();
        camera.Depth = 5f;
        camera.FieldOfView = 50f;
        // Looking at the animal from the start, for the catch cut, which does not circle.
        var look = body.Transform.InverseTransformPoint(focus.Position) - ResultCameraOffset;
        orbit.Transform.LocalRotation = MathUtil.LookRotation(look, Vector3.UnitY);
        var rotate = orbit.AddComponent<RotateCam>();
        rotate.target = focus.GameObject;
        rotate.Enabled = false;
        orbit.AddComponent<GameplayCameraLift>().Focus = focus;
        return holder;
    }

    /// <summary>The last node named "Pelvis" in hierarchy order (as the cameras choose), or the body.</summary>
    private static Transform Pelvis(Transform body)
    {
        var found = body;
        foreach (var t in body.GameObject.GetComponentsInChildren<Transform>(includeInactive: true))
        {
            if (t.Name == "Pelvis")
            {
                found = t;
            }
        }

        return found;
    }
}

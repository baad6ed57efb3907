/*
 * Assembles the whole tutorial level under one inactive root and returns it for the caller to
 * activate. TutorialLayout supplies every position, the two widget builders fill a shared
 * TutorialWidgets, and Fill copies its references into the GameTutorial component. Build then
 * makes the walking zones, the flying rings, the home zone and the goat, and hands each to the
 * script. Bind comes last because it needs both the finished widgets and the goat.
 */
using Skyclaw.Engine.Physics;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Content.Animals.Wild;
using Skyclaw.Game.Content.Models.Animals;
using Skyclaw.Game.Scenes;
using Skyclaw.Game.Scenes.Ui;

namespace Skyclaw.Game.Content.Levels;

/// <summary>
/// Level 1: the tutorial script with its own screen, its checkpoints and hoops, the practice goat and home at
/// the cave's mouth, all in a hidden level object, with the buttons bound as the script expects (each also
/// runs the player's own action through the HUD).
/// </summary>
public static class TutorialLevel
{
    public static GameObject Build(Transform? parent, GameplayWorld world)
    {
        // Comes first because a null world is rejected here, before any object has been created.
        var layout = TutorialLayout.For(world);
        var level = new GameObject("Level 1", parent, active: false);
        var tutorial = level.AddComponent<GameTutorial>();
        var spawn = new GameObject("TutorialSpawnPoint", level.Transform);
        layout.Spawn.ApplyTo(spawn.Transform);
        tutorial.TutorialSpawnPoint = spawn;
        tutorial.ObjectiveTextString = LevelTable.Get(1).Objective;

        var canvas = UiBuild.Canvas("Tutorial", 5, level.Transform);
        canvas.KeyboardNavigation = false;
        var w = new TutorialWidgets { Canvas = canvas.GameObject };
        TutorialControls.Build(canvas.Transform, w);
        TutorialScreens.Build(canvas.Transform, w);
        // Must follow both builders: the references are copied once, so a widget created later
        // would not reach the script.
        Fill(tutorial, w);

        var triggers = new GameObject("Checkpoints", level.Transform).Transform;
        // Tag, checkpoint and script field are matched by index, so the order here must follow the
        // order of layout.Checkpoints.
        string[] walkTags = ["TutorialTriggerOne", "TutorialTriggerTwo", "TutorialTriggerThree"];
        var walk = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            // Zone raises the box by half its height, so it covers 0 to 4 metres above the point
            // and 3 metres to each side. The beacon and marker sit on the same object and are
            // hidden with it.
            walk[i] = LevelPieces.Zone("Trigger" + (i + 1), triggers, walkTags[i], layout.Checkpoints[i], new Vector3(6f, 4f, 6f));
            LevelPieces.Beacon(walk[i], LevelMarkers.CheckpointColor);
            LevelMarkers.Add(walk[i], LevelMarkers.Checkpoint, LevelMarkers.CheckpointColor);
        }

        var rings = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            rings[i] = Ring(triggers, world, "FlyTrigger" + (i + 1), layout.Rings[i], layout.HeadingDegrees);
        }

        (tutorial.Trigger1st, tutorial.Trigger2nd, tutorial.Trigger3rd) = (walk[0], walk[1], walk[2]);
        (tutorial.FlyTrigger1, tutorial.FlyTrigger2, tutorial.FlyTrigger3) = (rings[0], rings[1], rings[2]);
        tutorial.HomeTrigger = LevelPieces.Zone("HomeTrigger", level.Transform, "TutorialFinish", layout.Home, new Vector3(8f, 5f, 8f));
        LevelPieces.Beacon(tutorial.HomeTrigger, LevelMarkers.DestinationColor);
        LevelMarkers.Add(tutorial.HomeTrigger, LevelMarkers.Destination, LevelMarkers.DestinationColor);

        // The fire button is bound to this goat's Burn, so the goat has to exist before Bind runs.
        var goat = Goat(level.Transform, layout, tutorial);
        Bind(tutorial, w, goat);
        return level;
    }

    /// <summary>
    /// Some script fields take the Button and others its GameObject, hence the mixed assignments.
    /// The OK buttons and the completion panel's buttons are not copied; only Bind uses them.
    /// </summary>
    private static void Fill(GameTutorial t, TutorialWidgets w)
    {
        t.ObjectivePanel = w.ObjectivePanel;
        t.ObjectiveText = w.ObjectiveText;
        t.Joystick = w.Joystick;
        t.JoystickIntroImage = w.JoystickIntro;
        t.JoyStickHandImage = w.Hand;
        t.TutorialAttckButtons = w.AttackButtons;
        t.AttackButtonIntroImage = w.AttackIntro;
        t.ClawAttackButton = w.Claw;
        t.JumpButton = w.Jump;
        t.FlyButton = w.Fly;
        t.FireButton = w.Fire;
        t.ClawButonCircleImage = w.ClawRing;
        t.JumpButtonCircleImage = w.JumpRing;
        t.FireButtonCircle = w.FireRing;
        t.FlyButtonCircle = w.FlyRing;
        t.ObjectivePanelNextButton = w.ObjectiveNext.GameObject;
        t.EatButton = w.Eat.GameObject;
        t.GoToCheckPoint = w.GoToCheckPoint;
        t.TutorialCompletePanel = w.CompletePanel;
    }

    /// <summary>The buttons as the scene binds them: the script's step, and the player's own action through the HUD.</summary>
    private static void Bind(GameTutorial t, TutorialWidgets w, TutorialGoat goat)
    {
        // The OK button serves the first showing of the objective only; the NEXT button the second.
        On(w.ObjectiveOk, t.ObjectivePanelOkButton, () => w.ObjectiveOk.GameObject.SetActive(false));
        On(w.JoystickIntroOk, t.JoystickIntroOkButton);
        On(w.ObjectiveNext, t.NextButtonFunctionOnObjectivePanel);
        On(w.AttackIntroOk, t.AttakIntroImageOkButton);
        // The HUD is looked up at each press, not now, so it need not exist while the level is
        // being built. If it is missing, the player's action is skipped and the script's step is
        // still called.
        On(w.Claw, () => GameUIManager.Instance?.ClawAttack(), t.OnClawAttackButtonPress);
        // No script step is bound directly. Burn checks that the player is within 12 metres and
        // reports to the tutorial 1.2 seconds later, so a press out of range does not advance it.
        On(w.Fire, () => GameUIManager.Instance?.FireAttack(), goat.Burn);
        On(w.Eat, () => GameUIManager.Instance?.EatButton(), t.EatButtonFun);
        On(w.Jump, () => GameUIManager.Instance?.Jump(), t.OnJumpButtonPress);
        On(w.Fly, () => GameUIManager.Instance?.FlyButtonFun(), t.ONFlyButtonClick);
        On(w.CompleteHome, () => GameUIManager.Instance?.HomeButton());
        On(w.CompleteRestart, () => GameUIManager.Instance?.RestartButton());
        On(w.CompleteNext, () => GameUIManager.Instance?.NextButton());
    }

    private static GameObject Ring(Transform parent, GameplayWorld world, string tag, Vector3 centre, float yaw)
    {
        // The centre's Y is the height of the hoop, so the ground is sampled again for the trigger
        // to stand on.
        float ground = world.HeightAt(centre.X, centre.Z);
        var ground3 = centre with { Y = ground };
        // The box starts 8 metres up and is 160 tall, so it spans 8 to 168 metres above the
        // ground. Its 18 metre width takes in the hoop, whose outer diameter is 2 x 8 x 1.1 =
        // 17.6.
        var zone = LevelPieces.Zone(tag, parent, tag, ground3, new Vector3(18f, 160f, 18f), TutorialLayout.RingFloor);
        LevelPieces.Hoop(zone.Transform, centre, yaw, 8f);
        LevelMarkers.Add(zone, LevelMarkers.Ring, LevelMarkers.RingColor);
        return zone;
    }

    /// <summary>The practice goat: only a model with its animator (for the "Death" fall) and a marker; a solid
    /// body to bump into, and no hit points or behaviour that could count it as a kill.</summary>
    private static TutorialGoat Goat(Transform parent, TutorialLayout layout, GameTutorial tutorial)
    {
        var body = new GameObject("Goat", parent, active: false);
        // Turned 150 degrees from the walking direction, 30 short of facing straight back along
        // the path.
        body.Transform.SetPositionAndRotation(layout.Goat, MathUtil.FromEulerDegrees(0f, layout.HeadingDegrees + 150f, 0f));
        var model = AnimalModel.Build(WildKind.Goat, body);
        var box = body.AddComponent<BoxCollider>();
        // Sized from the built model, so the model must come first. In height the box runs from
        // 0.05 to 0.85 of the model, just clear of the ground.
        box.Size = new Vector3(0.6f, model.Height * 0.8f, model.Length);
        box.Center = new Vector3(0f, model.Height * 0.45f, 0f);
        LevelMarkers.Add(body, Icons.Get(Icon.Circle, 64), LevelMarkers.PreyColor, 26f, clampToEdge: false);
        var fall = body.AddComponent<TutorialGoat>();
        // Without this reference the goat would still count as fallen after burning, but the
        // tutorial would never be told.
        fall.Tutorial = tutorial;
        tutorial.Goat = body;
        return fall;
    }

    /// <summary>
    /// Adds one listener per action in the order given and removes none, so binding the same button
    /// twice would run its actions twice.
    /// </summary>
    private static void On(Button button, params Action[] actions)
    {
        foreach (var action in actions)
        {
            button.OnClick.AddListener(action);
        }
    }
}

using Skyclaw.Engine.Physics;

namespace Skyclaw.Game;

/// <summary>
/// Turns the places and bodies the player animal meets into game events: water and food zones show the drink
/// and eat buttons, objective and tutorial zones advance the level, and small prey run into are caught in the
/// mouth while a short camera cut plays. Ground zones are the controller's own business.
/// </summary>
public sealed partial class TriggerCheck : Behaviour
{
    /// <summary>The carcass whose food zone the player entered last (the zone's parent). Never cleared.</summary>
    public static GameObject? DeadAnimal;

    /// <summary>That food zone; eating hides it.</summary>
    public static GameObject? FoodCollider;

    private readonly ZoneContacts _zones = new();

    public override void OnTriggerEnter(Collider other)
    {
        if (!_zones.Enter(other))
        {
            return;
        }

        switch (other.Tag)
        {
            case "Water":
                GameManager.instance?.DrinkButtonActive();
                break;
            case "Food":
                DeadAnimal = other.Transform.Parent?.GameObject;
                GameManager.instance?.EatButtonActive();
                FoodCollider = other.GameObject;
                break;
            case "FirstTrigger":
                if (LevelObjectivesChecker.Instance is { } checker)
                {
                    checker.Obj1 = true;
                    checker.FirstTriggerFunction();
                }

                break;
            case "Home":
                LevelObjectivesChecker.Instance?.ObjCompleteCheck();
                break;
            default:
                TutorialZone(other.Tag);
                break;
        }
    }

    public override void OnTriggerExit(Collider other)
    {
        if (_zones.Exit(other) && other.CompareTag("Water"))
        {
            GameManager.instance?.DrinkButtonFalse();
        }
    }

    private static void TutorialZone(string tag)
    {
        var tutorial = GameTutorial.Instance;
        switch (tag)
        {
            case "TutorialTriggerOne": tutorial?.TurnOnSecondTrigger(); break;
            case "TutorialTriggerTwo": tutorial?.TurnOnThirdTrigger(); break;
            case "TutorialTriggerThree": tutorial?.ON3rdTriggerEnter(); break;
            case "FlyTrigger1": tutorial?.FlyTrigger1st(); break;
            case "FlyTrigger2": tutorial?.FlyTrigger2nd(); break;
            case "FlyTrigger3": tutorial?.FlyTrigger3rd(); break;
            case "TutorialFinish": tutorial?.ONTutorialCompleteTrigger(); break;
        }
    }
}

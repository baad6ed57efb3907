using Skyclaw.Engine.Animation;
using Skyclaw.Engine.Navigation;
using Skyclaw.Engine.Physics;

namespace Skyclaw.Game;

/// <summary>
/// The prey catch: a rabbit, chicken or raccoon run into is switched off, hangs from the jaw and is gone four
/// seconds later, while a camera cut of the chosen animal plays with the controls hidden. A catch is not a kill.
/// </summary>
public sealed partial class TriggerCheck
{
    private const float CutSeconds = 4f;

    public override void OnCollisionEnter(Collision collision)
    {
        string tag = collision.Collider.Tag;
        if (tag is not ("Rabbit" or "Chicken" or "Raccoon"))
        {
            return;
        }

        var prey = collision.GameObject;
        Catch(prey);
        Journal.Journal.PreyCaught();
        var player = BlendTreeController.Instance;
        switch (tag)
        {
            case "Rabbit":
                player?.animator?.SetTrigger("Eat");
                AudioManager.instance?.PlaySound("Eating");
                StartCoroutine(camera1());
                break;
            case "Chicken":
                StartCoroutine(camera2());
                player?.animator?.SetTrigger("Eat");
                AudioManager.instance?.PlaySound("Eating");
                break;
            default:
                StartCoroutine(camera3());
                player?.animator?.SetTrigger("Eat");
                AudioManager.instance?.PlaySound("Eating");
                break;
        }

        Destroy(prey, CutSeconds);
    }

    private static void Catch(GameObject prey)
    {
        SwitchOff(prey.GetComponent<EnemyAI>());
        var capsule = prey.GetComponent<CapsuleCollider>();
        if (capsule is not null)
        {
            capsule.Enabled = false;
        }

        SwitchOff(prey.GetComponent<NavMeshAgent>());
        SwitchOff(prey.GetComponent<Animator>());

        // A carried prey must not fall out of the mouth under its own weight.
        var body = prey.GetComponent<Rigidbody>();
        if (body is not null)
        {
            body.IsKinematic = true;
        }

        var jaw = BlendTreeController.Instance?.LionJaw;
        if (jaw is not null)
        {
            prey.Transform.SetParent(jaw);
            prey.Transform.Position = jaw.Position;
            prey.Transform.Rotation = jaw.Rotation;
        }
    }

    private static void SwitchOff(Behaviour? behaviour)
    {
        if (behaviour is not null)
        {
            behaviour.Enabled = false;
        }
    }

    private IEnumerator camera1()
    {
        CutStarts();
        AudioManager.instance?.PlaySound("RabbitSound");
        yield return new WaitForSeconds(CutSeconds);
        AudioManager.instance?.StopSound("RabbitSound");
        CutEnds();
    }

    private IEnumerator camera2()
    {
        AudioManager.instance?.PlaySound("ChickenSound");
        CutStarts();
        yield return new WaitForSeconds(CutSeconds);
        AudioManager.instance?.StopSound("ChickenSound");
        CutEnds();
    }

    private IEnumerator camera3()
    {
        CutStarts();
        yield return new WaitForSeconds(CutSeconds);
        CutEnds();
    }

    /// <summary>The chosen animal's cut camera (its animator held still) and blood effect in, the controls out.</summary>
    private static void CutStarts()
    {
        var ui = GameUIManager.Instance;
        var cam = Selected(ui?.AnimatedCameras);
        cam?.SetActive(true);
        SwitchOff(cam?.GetComponent<Animator>());
        Selected(ui?.BloodEffect)?.SetActive(true);
        ui?.AbilityButtons?.SetActive(false);
        ui?.JoyStick?.SetActive(false);
    }

    /// <summary>Everything back, then the meal heals the animal.</summary>
    private void CutEnds()
    {
        var ui = GameUIManager.Instance;
        var cam = Selected(ui?.AnimatedCameras);
        cam?.SetActive(false);
        var camAnimator = cam?.GetComponent<Animator>();
        if (camAnimator is not null)
        {
            camAnimator.Enabled = true;
        }

        Selected(ui?.BloodEffect)?.SetActive(false);
        ui?.AbilityButtons?.SetActive(true);
        ui?.JoyStick?.SetActive(true);
        var player = BlendTreeController.Instance;
        if (player is not null)
        {
            StartCoroutine(player.EatingCoroutine1());
        }
    }

    private static GameObject? Selected(GameObject?[]? entries)
    {
        int i = MainMenu.selectedPlayer;
        return entries is not null && i >= 0 && i < entries.Length ? entries[i] : null;
    }
}

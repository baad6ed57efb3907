using Skyclaw.Engine.Storage;

namespace Skyclaw.Game;

/// <summary>Eating a carcass, drinking, and the healing after a caught prey.</summary>
public sealed partial class BlendTreeController
{
    private const float HealthPerMeal = 50f;

    /// <summary>
    /// The eat button: eats the carcass of the food zone entered last. It hangs from the jaw while the animal
    /// eats and is the one removed afterwards, even if another food zone is entered meanwhile. In the tutorial
    /// level eating is only the animation, the sound and the button.
    /// </summary>
    public void Eat()
    {
        bool tutorial = InTutorial();
        var carcass = TriggerCheck.DeadAnimal;
        bool hasCarcass = carcass is not null && !carcass.IsDestroyed;
        if (!tutorial && hasCarcass && LionJaw is not null)
        {
            carcass!.Transform.SetParent(LionJaw);
            carcass.Transform.Position = LionJaw.Position;
            carcass.Transform.Rotation = LionJaw.Rotation;
        }

        GameManager.instance?.EatButton?.SetActive(false);
        animator?.SetTrigger("Eat");
        AudioManager.instance?.PlaySound("Eating");
        if (tutorial)
        {
            return;
        }

        if (!hasCarcass)
        {
            Log.Warn($"{Name}: there is no carcass to eat");
            return;
        }

        TriggerCheck.FoodCollider?.SetActive(false);
        Journal.Journal.CarcassEaten();
        StartCoroutine(EatingCoroutine(carcass!));
    }

    /// <summary>
    /// The level number is left as it was by the last story level chosen, so free mode started after a round of
    /// the tutorial still reads 1: the mode tells it apart.
    /// </summary>
    private static bool InTutorial() => MainMenu.levelNumber == 1 && PlayerPrefs.GetInt("ModeToPlay") != 1;

    /// <summary>Drinking is the animation only; the water zone shows and hides the button.</summary>
    public void Drink() => animator?.SetTrigger("Drink");

    private IEnumerator EatingCoroutine(GameObject carcass)
    {
        yield return new WaitForSeconds(3f);
        var health = GetComponent<Kavo_Health>();
        Heal(health);
        yield return new WaitForSeconds(0.6f);
        Destroy(carcass);
        yield return new WaitForSeconds(1.5f);
        EndHealing(health);
    }

    /// <summary>After a caught prey (the catch cut runs it on the trigger handler): heal, then refresh the bar.</summary>
    public IEnumerator EatingCoroutine1()
    {
        var health = GetComponent<Kavo_Health>();
        if (Heal(health))
        {
            Log.Info("Maza A gaya");
        }

        yield return new WaitForSeconds(3f);
        EndHealing(health);
    }

    /// <summary>Below full health the animal gains 50 (it may end above full) and the popup says so.</summary>
    private bool Heal(Kavo_Health? health)
    {
        if (health is null || health.HitPoints >= health.MaxHitPoints)
        {
            return false;
        }

        health.HitPoints += HealthPerMeal;
        var ui = GameUIManager.Instance;
        ui?.HealthTextContainer?.SetActive(true);
        if (ui?.HealthIncreaseText is not null)
        {
            ui.HealthIncreaseText.Text = "Health" + "+ " + HealthPerMeal.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return true;
    }

    /// <summary>The bar is refreshed (and so shown) whether or not anything was healed.</summary>
    private void EndHealing(Kavo_Health? health)
    {
        if (health is not null)
        {
            KavoHealthBar?.UpdateHealthBar(health);
        }

        GameUIManager.Instance?.HealthTextContainer?.SetActive(false);
    }
}

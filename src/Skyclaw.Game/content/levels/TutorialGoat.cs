namespace Skyclaw.Game.Content.Levels;

/// <summary>
/// The practice goat's end: a breath of fire that reaches it (the player close by) fells it once the flames have
/// had their time, and the tutorial goes on to eating. It has no hit points and no behaviour of its own, so it
/// is never counted as a kill.
/// </summary>
public sealed class TutorialGoat : Behaviour
{
    /// <summary>How close the player must stand for the flames to reach.</summary>
    public const float FlameReach = 12f;

    /// <summary>The flames burn for a second before they take the goat.</summary>
    public const float BurnSeconds = 1.2f;

    public GameTutorial? Tutorial;

    public bool Fallen { get; private set; }

    /// <summary>Bound to the tutorial's fire button.</summary>
    public void Burn()
    {
        var player = BlendTreeController.Instance;
        if (Fallen || !GameObject.ActiveInHierarchy || player is null || player.IsDestroyed)
        {
            return;
        }

        if (Vector3.Distance(player.Transform.Position, Transform.Position) > FlameReach)
        {
            return;
        }

        Fallen = true;
        StartCoroutine(FallCo());
    }

    private IEnumerator FallCo()
    {
        yield return new WaitForSeconds(BurnSeconds);
        Tutorial?.OnGoatDeth();
    }
}

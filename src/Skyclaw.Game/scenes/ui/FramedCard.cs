namespace Skyclaw.Game.Scenes.Ui;

/// <summary>Marks a shown card over the gameplay: the follow camera frames the player's animal clear of it.</summary>
public sealed class FramedCard : Behaviour
{
    private static readonly List<FramedCard> Shown = [];

    /// <summary>The shown cards. A world left behind for a new one (a test, a bench run) never disables its
    /// cards, so they are dropped here, or the camera would frame the animal clear of cards that are gone.</summary>
    public static IReadOnlyList<FramedCard> All
    {
        get
        {
            Shown.RemoveAll(static c => c.IsDestroyed);
            return Shown;
        }
    }

    protected override void OnEnable()
    {
        // Cards of an abandoned world (a test's) never got their disable callback: drop them here.
        Shown.RemoveAll(static c => c.IsDestroyed);
        Shown.Add(this);
    }

    protected override void OnDisable() => Shown.Remove(this);
}

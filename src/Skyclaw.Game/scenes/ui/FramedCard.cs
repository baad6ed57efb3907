namespace Skyclaw.Game.Scenes.Ui;

/// <summary>Marks a shown card over the gameplay: the follow camera frames the player's animal clear of it.</summary>
public sealed class FramedCard : Behaviour
{
    private static readonly List<FramedCard> Shown = [];

    /// <summary>The shown cards. Cards of an abandoned world (a test's) never got their disable callback, so they
    /// are dropped here too: a world that shows no card of its own must not frame round the last world's.</summary>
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

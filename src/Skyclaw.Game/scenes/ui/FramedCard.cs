namespace Skyclaw.Game.Scenes.Ui;

/// <summary>Marks a shown card over the gameplay: the follow camera frames the player's animal clear of it.</summary>
public sealed class FramedCard : Behaviour
{
    private static readonly List<FramedCard> Shown = [];

    public static IReadOnlyList<FramedCard> All => Shown;

    protected override void OnEnable()
    {
        // Cards of an abandoned world (a test's) never got their disable callback: drop them here.
        Shown.RemoveAll(static c => c.IsDestroyed);
        Shown.Add(this);
    }

    protected override void OnDisable() => Shown.Remove(this);
}

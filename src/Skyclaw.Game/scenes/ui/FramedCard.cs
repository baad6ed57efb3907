namespace Skyclaw.Game.Scenes.Ui;

/// <summary>Marks a shown card over the gameplay: the follow camera frames the player's animal clear of it.</summary>
public sealed class FramedCard : Behaviour
{
    private static readonly WorldList<FramedCard> Shown = new();

    /// <summary>The shown cards of the running world.</summary>
    public static IReadOnlyList<FramedCard> All => Shown.Items;

    protected override void OnEnable() => Shown.Items.Add(this);

    protected override void OnDisable() => Shown.Items.Remove(this);
}

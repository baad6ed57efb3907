using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Ui;

namespace Skyclaw.Game.Scenes.Hud;

/// <summary>The small "Assist" tag at the left of a result panel, under its ribbon, shown when an assist was on during the run.</summary>
public sealed class AssistTag : Behaviour
{
    public GameObject Pill { get; private set; } = null!;

    /// <summary>Adds the tag to a result card; it shows itself whenever the card is shown.</summary>
    public static AssistTag Build(Transform card)
    {
        var pill = UiBuild.Node(card, "AssistTag", AnchorPreset.TopLeft, new Vector2(28f, 96f), new Vector2(150f, 48f));
        UiBuild.Image(pill, SpriteFactory.Button(20, 6), UiPalette.Sky);
        UiBuild.Text(pill.Transform, "Text", "Assist", 28f, Color.White, AnchorPreset.StretchAll, Vector2.Zero, Vector2.Zero, TextAnchor.MiddleCenter, bold: true);
        pill.GameObject.SetActive(false);
        var tag = card.GameObject.AddComponent<AssistTag>();
        tag.Pill = pill.GameObject;
        return tag;
    }

    protected override void OnEnable() => Show();

    protected override void Update() => Show();

    private void Show()
    {
        if (Pill.ActiveSelf != Assists.UsedThisRun)
        {
            Pill.SetActive(Assists.UsedThisRun);
        }
    }
}

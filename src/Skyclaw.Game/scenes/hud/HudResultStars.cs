using Skyclaw.Engine.UI;

namespace Skyclaw.Game.Scenes.Hud;

/// <summary>
/// The stars of this run on the level-complete panel: three when the seconds left reach the level's three-star
/// time, two for the two-star time, otherwise one (the same rule the level flow stores). Unearned stars are
/// drawn as dim shapes.
/// </summary>
public sealed class HudResultStars : Behaviour
{
    private static readonly Color Dim = new(0.35f, 0.27f, 0.2f, 0.35f);
    private static readonly Color Lit = Color.FromHex("#ffd23f");

    public Image[] Stars { get; set; } = [];

    /// <summary>Stars earned with <paramref name="remaining"/> seconds left.</summary>
    public static int Earned(float remaining, LevelObjectivesChecker? checker) =>
        checker is null ? 1 : remaining >= checker.forthreestarleveltime ? 3 : remaining >= checker.forTwostarleveltime ? 2 : 1;

    protected override void OnEnable()
    {
        int earned = Earned(TimeManager.RemainingTime, LevelObjectivesChecker.Instance);
        for (int i = 0; i < Stars.Length; i++)
        {
            Stars[i].Color = i < earned ? Lit : Dim;
        }
    }
}

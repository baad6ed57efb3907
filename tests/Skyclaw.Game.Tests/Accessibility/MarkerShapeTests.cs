/*
 * Starts a free-mode run, steps it, and checks how hunters, prey and coins look on the minimap,
 * first with their own look and then with the colour-blind palette on. Both tests read the markers
 * through LooksByKind, which groups the static MinimapMarker.Shown by the components on each
 * marker, so the run must be started and stepped first.
 */
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Packages.Minimap;
using Skyclaw.Game.Settings;
using Skyclaw.Game.Tests.Gameplay;

namespace Skyclaw.Game.Tests.Accessibility;

/// <summary>The minimap tells hunters, prey and coins apart by shape, not by colour alone.</summary>
public sealed class MarkerShapeTests : GameplayRun
{
    [Fact]
    public void Hunters_are_triangles_prey_dots_and_coins_squares_on_the_map()
    {
        StartFreeMode();
        Step();

        var looks = LooksByKind();

        // All hunters must share one shape. A kind with no marker has no entry, so the lookup
        // throws and an empty map cannot pass.
        Assert.Equal([MarkerShape.Triangle], looks["hunter"].Select(l => l.Shape).ToHashSet());
        Assert.Equal([MarkerShape.Dot], looks["prey"].Select(l => l.Shape).ToHashSet());
        Assert.Equal([MarkerShape.Square], looks["coin"].Select(l => l.Shape).ToHashSet());
    }

    [Fact]
    public void The_safe_palette_keeps_hunters_prey_and_coins_apart()
    {
        GameSettings.Current.Cues.ColourBlindPalette = true;
        StartFreeMode();
        Step(2);

        var looks = LooksByKind();

        // Single also fails if some hunters were recoloured and others not, since that leaves two
        // looks.
        var hunter = Assert.Single(looks["hunter"]);
        var prey = Assert.Single(looks["prey"]);
        var coin = Assert.Single(looks["coin"]);
        Assert.Equal(3, new[] { hunter.Shape, prey.Shape, coin.Shape }.Distinct().Count());
        Assert.Equal(3, new[] { hunter.Color, prey.Color, coin.Color }.Distinct().Count());
    }

    /// <summary>The distinct looks of the shown markers of hunters, prey and coins.</summary>
    private static Dictionary<string, HashSet<(Color Color, MarkerShape Shape)>> LooksByKind()
    {
        var looks = new Dictionary<string, HashSet<(Color, MarkerShape)>>();
        foreach (var marker in MinimapMarker.Shown)
        {
            // An EnemyAI decides first, with WildAnimal telling hunters from prey; markers with
            // neither an EnemyAI nor a coin stay null and are skipped.
            string? kind = marker.GetComponent<EnemyAI>() is { } ai ? (ai.WildAnimal ? "hunter" : "prey")
                : marker.GetComponent<coin>() is not null ? "coin"
                : null;
            if (kind is not null)
            {
                (looks.TryGetValue(kind, out var seen) ? seen : looks[kind] = []).Add((marker.Color, marker.Shape));
            }
        }

        return looks;
    }
}

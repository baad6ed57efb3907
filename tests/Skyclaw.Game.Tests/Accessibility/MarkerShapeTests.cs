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

        var kinds = new Dictionary<string, HashSet<MarkerShape>>();
        foreach (var marker in MinimapMarker.Shown)
        {
            string? kind = marker.GetComponent<EnemyAI>() is { } ai ? (ai.WildAnimal ? "hunter" : "prey")
                : marker.GetComponent<coin>() is not null ? "coin"
                : null;
            if (kind is not null)
            {
                (kinds.TryGetValue(kind, out var shapes) ? shapes : kinds[kind] = []).Add(marker.Shape);
            }
        }

        Assert.Equal([MarkerShape.Triangle], kinds["hunter"]);
        Assert.Equal([MarkerShape.Dot], kinds["prey"]);
        Assert.Equal([MarkerShape.Square], kinds["coin"]);
    }

    [Fact]
    public void The_safe_palette_keeps_hunters_prey_and_coins_apart()
    {
        GameSettings.Current.Cues.ColourBlindPalette = true;
        StartFreeMode();
        Step(2);

        var looks = new Dictionary<string, HashSet<(Color, MarkerShape)>>();
        foreach (var marker in MinimapMarker.Shown)
        {
            string? kind = marker.GetComponent<EnemyAI>() is { } ai ? (ai.WildAnimal ? "hunter" : "prey")
                : marker.GetComponent<coin>() is not null ? "coin"
                : null;
            if (kind is not null)
            {
                (looks.TryGetValue(kind, out var seen) ? seen : looks[kind] = []).Add((marker.Color, marker.Shape));
            }
        }

        var hunter = Assert.Single(looks["hunter"]);
        var prey = Assert.Single(looks["prey"]);
        var coin = Assert.Single(looks["coin"]);
        Assert.Equal(3, new[] { hunter.Item2, prey.Item2, coin.Item2 }.Distinct().Count());
        Assert.Equal(3, new[] { hunter.Item1, prey.Item1, coin.Item1 }.Distinct().Count());
    }
}

using Skyclaw.Engine.Packages.Minimap;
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
}

using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Navigation;

namespace Skyclaw.Engine.Tests.Navigation;

public class GridSlideTests
{
    /// <summary>Open ground with a 1 m wall: the cells z in [0, 1) for x in [-10, 10).</summary>
    private static NavGrid Wall()
    {
        new EngineLoop();
        return NavGrid.Build(NavWorld.Square(40f), static (_, _) => 0f, null, [NavObstacle.Box(new Vector3(0f, 0f, 0.5f), new Vector2(19.8f, 0.8f))]);
    }

    [Theory]
    // Straight at the wall, a short step and one long enough to cross it whole: both stop short of its face.
    [InlineData(0.5f, -0.5f, 0f, 0.8f, 0.5f)]
    [InlineData(0.5f, -0.9f, 0f, 3f, 0.5f)]
    // Slanting into it: the part along the wall is kept.
    [InlineData(0.5f, -0.3f, 1f, 1f, 1.5f)]
    public void A_move_into_a_wall_stops_short_of_its_face_and_keeps_what_runs_along_it(float x, float z, float dx, float dz, float endX)
    {
        var grid = Wall();

        var end = GridSlide.Move(grid, new Vector3(x, 0f, z), new Vector3(dx, 0f, dz), false, out bool blocked);

        Assert.True(blocked);
        Assert.True(grid.IsWalkable(end));
        Assert.Equal(endX, end.X, 3);
        Assert.InRange(end.Z, z, -1e-6f);
    }

    [Fact]
    public void A_move_over_open_ground_goes_the_whole_way()
    {
        var grid = Wall();

        var end = GridSlide.Move(grid, new Vector3(0.5f, 0f, -5f), new Vector3(2f, 7f, -3f), false, out bool blocked);

        Assert.False(blocked);
        Assert.True(Vector3.Distance(new Vector3(2.5f, 0f, -8f), end) < 1e-5f, $"ended at {end}");
    }
}

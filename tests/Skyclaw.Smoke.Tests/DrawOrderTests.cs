/*
 * Checks that sorting a span of draws with the NearestFirst comparison puts their distances in
 * ascending order, with zero, equal, already sorted and largest possible values among the cases.
 */
using Skyclaw.Desktop.Rendering;

namespace Skyclaw.Smoke.Tests;

public class DrawOrderTests
{
    [Theory]
    [InlineData(new[] { 3f, 1f, 2f }, new[] { 1f, 2f, 3f })]
    [InlineData(new[] { 500f, 0.5f, 40f, 12f, 0f }, new[] { 0f, 0.5f, 12f, 40f, 500f })]
    [InlineData(new[] { 1f, 2f, 3f }, new[] { 1f, 2f, 3f })]
    [InlineData(new[] { 7f, float.MaxValue, 7f, 2f }, new[] { 2f, 7f, 7f, float.MaxValue })]
    public void Opaque_draws_go_from_the_nearest_to_the_farthest(float[] distances, float[] expected)
    {
        var draws = distances.Select(d => new Draw(d)).ToArray();

        draws.AsSpan().Sort(NearestFirst<Draw>.Compare);

        // Only the distances are compared, so the two draws at 7 may end up in either order.
        Assert.Equal(expected, draws.Select(d => d.Nearest));
    }

    private sealed record Draw(float Nearest) : INearestDistance;
}

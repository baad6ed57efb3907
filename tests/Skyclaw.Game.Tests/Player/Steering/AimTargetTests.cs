/*
 * Tests AimTarget.Pick, which takes a position, a heading in degrees, a reach and named
 * candidates, and answers with the chosen name or null.
 */
using System.Numerics;

namespace Skyclaw.Game.Tests.Player.Steering;

public class AimTargetTests
{
    /// <summary>
    /// Offset on the ground plane for a heading: 0 degrees runs along +Z and 90 along +X, so At(90,
    /// 2) is about (2, 0, 0).
    /// </summary>
    private static Vector3 At(float degrees, float metres)
    {
        float r = degrees * MathF.PI / 180f;
        return new Vector3(MathF.Sin(r) * metres, 0f, MathF.Cos(r) * metres);
    }

    [Theory]
    [InlineData(0f, 2f, true)]
    [InlineData(20f, 2f, true)]
    [InlineData(-34f, 2.9f, true)]
    [InlineData(36f, 2f, false)] // just outside the cone
    [InlineData(-60f, 1.5f, false)]
    [InlineData(180f, 1f, false)] // behind
    [InlineData(5f, 3.2f, false)] // out of reach
    public void An_animal_counts_only_in_reach_and_within_35_degrees_of_the_heading(float off, float metres, bool picked)
    {
        string prey = "prey";
        var found = AimTarget.Pick(Vector3.Zero, 0f, 3f, [(prey, At(off, metres))]);

        Assert.Equal(picked ? prey : null, found);
    }

    [Fact]
    public void Of_two_in_the_cone_the_one_nearer_the_heading_is_taken_whatever_the_heading()
    {
        var from = new Vector3(10f, 0f, -4f);
        // The wide one is nearer in metres (1.5 against 3) but 30 degrees off against 10, so the
        // angle must decide.
        var found = AimTarget.Pick(from, 250f, 4f, [("wide", from + At(250f + 30f, 1.5f)), ("close", from + At(250f - 10f, 3f))]);

        Assert.Equal("close", found);
    }
}

using System.Numerics;
using Skyclaw.Engine.Animation;

namespace Skyclaw.Engine.Tests.Animation;

public class RootMotionCurveTests
{
    public static TheoryData<float, float, float> Spans => new()
    {
        // from, to, expected integral of the forward speed
        { 0f, 1f, 2.125f },
        { 0f, 0.2f, 0.4f },
        { 0.2f, 0.5f, 0.6f },
        { 0.5f, 0.625f, 0.5f },
        { 0.5f, 0.5f, 0f },
        { 0.5f, 0.75f, 0.5f },
        { 0.75f, 1f, 0.625f },
    };

    /// <summary>2 m/s until a step up to 6 m/s at 0.5, a ramp down to -2 m/s at 0.75, then a step to 2.5 m/s held to the end.</summary>
    private static RootMotionCurve Curve() => new RootMotionCurve()
        .Add(0.5f, 0f, 0f, 2f)
        .Add(0.5f, 0f, 0f, 6f)
        .Add(0.75f, 0f, 0f, -2f)
        .Add(0.75f, 0f, 0f, 2.5f);

    [Theory]
    [MemberData(nameof(Spans))]
    public void The_integral_is_exact_across_flat_ends_ramps_and_steps(float from, float to, float expected)
    {
        Assert.Equal(expected, Curve().Integrate(from, to).Z, 4);
    }

    [Fact]
    public void Keys_out_of_order_or_outside_the_clip_are_refused()
    {
        var curve = new RootMotionCurve().Add(0.5f, Vector3.One);
        Assert.Throws<ArgumentException>(() => curve.Add(0.4f, Vector3.One));
        Assert.Throws<ArgumentOutOfRangeException>(() => curve.Add(1.5f, Vector3.One));
    }

    [Fact]
    public void A_reversed_clip_travels_back_the_way_it_came()
    {
        var clip = new AnimationClip("Lunge", 1f, false).WithRootMotion(Curve());
        var back = clip.Reversed("Back");
        Assert.Equal(-clip.RootMotion!.Integrate(0f, 0.4f).Z, back.RootMotion!.Integrate(0.6f, 1f).Z, 4);
        Assert.Equal(-2.125f, back.RootMotion.Integrate(0f, 1f).Z, 4);
    }
}

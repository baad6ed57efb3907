/*
 * Checks how FillGeometry cuts a shape down to a fill amount: a fan of points around the centre
 * for radial fills, a smaller rectangle with matching sprite coordinates for linear ones. The
 * geometry tests share one 100 by 100 square, so an amount turns directly into pixels or into a
 * share of 10000. Radial writes into a buffer of MaxRadialPoints and returns how many points it
 * used; only that slice may be read or passed to Area.
 */
using System.Numerics;
using Skyclaw.Engine.UI;

namespace Skyclaw.Engine.Tests.UI;

public class FillGeometryTests
{
    private static readonly UiRect Square = new(0f, 0f, 100f, 100f);

    /// <summary>
    /// Adds up the triangles that share point 0, each half a cross product. The absolute value
    /// makes the winding irrelevant, so both directions can be measured. Fewer than three points
    /// give 0. For a quarter fill, (50,50), (50,0), (100,0), (100,50) gives 1250 + 1250 = 2500.
    /// </summary>
    private static float Area(ReadOnlySpan<Vector2> fan)
    {
        float a = 0f;
        for (int i = 1; i < fan.Length - 1; i++)
        {
            var u = fan[i] - fan[0];
            var v = fan[i + 1] - fan[0];
            a += MathF.Abs((u.X * v.Y) - (u.Y * v.X)) * 0.5f;
        }

        return a;
    }

    /// <summary>
    /// Eighths are used because a square splits into eight equal 45-degree slices; between them,
    /// the swept angle and the covered area are not in proportion.
    /// </summary>
    [Theory]
    [InlineData(0.125f)]
    [InlineData(0.25f)]
    [InlineData(0.375f)]
    [InlineData(0.5f)]
    [InlineData(0.75f)]
    [InlineData(1f)]
    public void A_radial_fill_of_a_square_covers_its_share_at_every_eighth(float amount)
    {
        Span<Vector2> pts = stackalloc Vector2[FillGeometry.MaxRadialPoints];
        foreach (var origin in Enum.GetValues<FillOrigin>())
        {
            foreach (bool clockwise in new[] { true, false })
            {
                int n = FillGeometry.Radial(Square, amount, origin, clockwise, pts);
                Assert.Equal(amount * 10000f, Area(pts[..n]), 1);
            }
        }
    }

    [Fact]
    public void A_quarter_from_the_top_clockwise_runs_top_middle_corner_right_middle()
    {
        Span<Vector2> pts = stackalloc Vector2[FillGeometry.MaxRadialPoints];
        int n = FillGeometry.Radial(Square, 0.25f, FillOrigin.Top, true, pts);

        // Centre, start, the one corner passed, and end.
        Assert.Equal(4, n);
        Assert.Equal(new Vector2(50f, 50f), pts[0]);
        UiAssert.Near(new Vector2(50f, 0f), pts[1]);
        UiAssert.Near(new Vector2(100f, 0f), pts[2]);
        UiAssert.Near(new Vector2(100f, 50f), pts[3]);
    }

    /// <summary>
    /// A full turn needs 7 points: the centre, the start, four corners and the start again as the
    /// end. Nothing to show gives 0 points, not a flat fan, and NaN counts as nothing.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0)]
    [InlineData(0f, 0)]
    [InlineData(float.NaN, 0)]
    [InlineData(1.5f, 7)]
    public void Radial_amounts_outside_zero_to_one_clamp(float amount, int points)
    {
        Span<Vector2> pts = stackalloc Vector2[FillGeometry.MaxRadialPoints];
        int n = FillGeometry.Radial(Square, amount, FillOrigin.Top, true, pts);

        Assert.Equal(points, n);
        if (n > 0)
        {
            Assert.Equal(10000f, Area(pts[..n]), 1);
        }
    }

    [Fact]
    public void The_image_fill_amount_clamps_too()
    {
        _ = new Skyclaw.Engine.Core.EngineLoop();
        var image = new Skyclaw.Engine.Core.GameObject("i").AddComponent<Image>();
        image.FillAmount = 3f;
        Assert.Equal(1f, image.FillAmount);
        image.FillAmount = -1f;
        Assert.Equal(0f, image.FillAmount);
        // NaN compares false with everything, so a clamp made of plain comparisons would let it
        // through.
        image.FillAmount = float.NaN;
        Assert.Equal(0f, image.FillAmount);
    }

    /// <summary>
    /// The sprite coordinates shrink with the rectangle, so the image is uncovered and not
    /// squeezed. From the right, 0.3 keeps x 70 to 100 and u 0.7 to 1. Since y grows downwards, a
    /// fill from the bottom starts at y = 70.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0f, 0f, 30f, 100f, 0f, 0f, 0.3f, 1f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 70f, 0f, 30f, 100f, 0.7f, 0f, 1f, 1f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0f, 70f, 100f, 30f, 0f, 0.7f, 1f, 1f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0f, 0f, 100f, 30f, 0f, 0f, 1f, 0.3f)]
    public void A_linear_fill_shows_the_matching_part_of_rect_and_sprite(FillMethod method, FillOrigin origin, float x, float y, float w, float h, float u0, float v0, float u1, float v1)
    {
        var (rect, uvMin, uvMax) = FillGeometry.Linear(Square, 0.3f, method, origin);

        UiAssert.Near(new UiRect(x, y, w, h), rect);
        UiAssert.Near(new Vector2(u0, v0), uvMin);
        UiAssert.Near(new Vector2(u1, v1), uvMax);
    }
}

/*
 * Checks the two static scales in RenderDetail: one stretches the draw distance of renderers
 * marked as detail, the other the distance passed to LodDistance. Both scales outlast a single
 * test, so each test starts with a new EngineLoop, which sets them back to 1.
 */
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Engine.Tests.Rendering;

public class RenderDetailTests
{
    [Theory]
    [InlineData(true, 100f, 0.6f, 60f)]
    [InlineData(true, 100f, 1.4f, 140f)]
    [InlineData(false, 100f, 0.6f, 100f)] // only small scenery follows the detail level
    [InlineData(true, 0f, 0.6f, 0f)] // "no limit" stays no limit
    public void Small_scenery_is_drawn_out_to_its_distance_times_the_detail_scale(bool detail, float maxDistance, float scale, float expected)
    {
        _ = new EngineLoop();
        var r = new GameObject("Prop").AddComponent<MeshRenderer>();
        r.Detail = detail;
        r.MaxDrawDistance = maxDistance;
        RenderDetail.DetailDistanceScale = scale;

        Assert.Equal(expected, RenderDetail.DrawDistance(r), 3);
    }

    [Theory]
    [InlineData(float.NaN, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(0f, RenderDetail.MinScale)]
    [InlineData(-2f, RenderDetail.MinScale)]
    [InlineData(50f, RenderDetail.MaxScale)]
    public void A_broken_scale_neither_hides_the_scenery_nor_draws_it_without_end(float given, float kept)
    {
        // Both scales get the same bad input. The first is read back directly, the second only
        // shows through LodDistance, as kept * 85.
        _ = new EngineLoop();
        RenderDetail.DetailDistanceScale = given;
        RenderDetail.LodDistanceScale = given;

        Assert.Equal(kept, RenderDetail.DetailDistanceScale);
        Assert.Equal(kept * 85f, RenderDetail.LodDistance(85f), 3);
    }

    [Fact]
    public void A_new_world_draws_at_the_usual_detail()
    {
        _ = new EngineLoop();
        RenderDetail.DetailDistanceScale = 0.6f;
        RenderDetail.LodDistanceScale = 1.5f;

        // Building the second loop is the step under test: without the reset, LodDistance(85)
        // would give 127.5.
        _ = new EngineLoop();

        Assert.Equal(1f, RenderDetail.DetailDistanceScale);
        Assert.Equal(85f, RenderDetail.LodDistance(85f));
    }
}

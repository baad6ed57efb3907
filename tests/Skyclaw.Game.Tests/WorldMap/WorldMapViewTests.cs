using System.Numerics;
using Skyclaw.Game.WorldMap;

namespace Skyclaw.Game.Tests.WorldMap;

public class WorldMapViewTests
{
    // A 600 m world from -300 to 300 on a 600-unit square: one unit a metre at zoom 1.
    private static WorldMapView View() => new(new Vector2(-300f), new Vector2(300f), 600f);

    public static TheoryData<float, float, float, float, float, float, float> Points => new()
    {
        // world X, Z; zoom; centre X, Z → map x, y (y down, north up)
        { 0f, 0f, 1f, 0f, 0f, 0f, 0f },
        { 300f, 300f, 1f, 0f, 0f, 300f, -300f },
        { -150f, 75f, 1f, 0f, 0f, -150f, -75f },
        { 10f, -20f, 2f, 0f, 0f, 20f, 40f },
        { 110f, 80f, 4f, 100f, 100f, 40f, 80f },
        // The centre is held inside the world: at zoom 2 it can go no further than ±150.
        { 150f, 150f, 2f, 290f, 290f, 0f, 0f },
        { -300f, -300f, 6f, -300f, -300f, -300f, 300f },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void A_world_point_lands_where_the_zoom_and_the_centre_put_it(float x, float z, float zoom, float cx, float cz, float mapX, float mapY)
    {
        var view = View();
        view.ZoomAt(Vector2.Zero, zoom);
        view.CentreOn(new Vector2(cx, cz));

        var at = view.ToMap(new Vector3(x, 12f, z));

        Assert.Equal(mapX, at.X, 2);
        Assert.Equal(mapY, at.Y, 2);
        var back = view.ToWorld(at);
        Assert.Equal(x, back.X, 2);
        Assert.Equal(z, back.Y, 2);
    }

    [Fact]
    public void Zooming_about_a_point_keeps_that_world_point_under_it_and_stays_in_bounds()
    {
        var view = View();
        var pointer = new Vector2(120f, -90f);
        var before = view.ToWorld(pointer);

        view.ZoomAt(pointer, 3f);
        Assert.Equal(3f, view.Zoom);
        var after = view.ToWorld(pointer);
        Assert.Equal(before.X, after.X, 2);
        Assert.Equal(before.Y, after.Y, 2);

        view.ZoomAt(pointer, 100f);
        Assert.Equal(WorldMapView.MaxZoom, view.Zoom);
        view.ZoomAt(pointer, 0.001f);
        Assert.Equal(WorldMapView.MinZoom, view.Zoom);
        Assert.Equal(Vector2.Zero, view.Centre);
    }

    [Fact]
    public void A_drag_moves_the_picture_with_the_pointer_and_the_region_follows()
    {
        var view = View();
        view.ZoomAt(Vector2.Zero, 2f);
        var under = view.ToWorld(new Vector2(50f, 50f));

        view.PanBy(new Vector2(-100f, 60f));

        var moved = view.ToMap(under);
        Assert.Equal(-50f, moved.X, 2);
        Assert.Equal(110f, moved.Y, 2);
        // 512 texels over 600 m: the view's 300 m are 256 texels, its west edge 200 m east of the world's.
        var (rx, ry, rw, rh) = view.Region(512, 512);
        Assert.Equal(256f, rw, 1);
        Assert.Equal(256f, rh, 1);
        Assert.Equal((view.Centre.X - 150f + 300f) / 600f * 512f, rx, 1);
        Assert.Equal((300f - (view.Centre.Y + 150f)) / 600f * 512f, ry, 1);
    }

    [Theory]
    [InlineData(100f, 0f, 100f, 0f)]
    [InlineData(900f, 0f, 280f, 0f)]
    [InlineData(-600f, 600f, -280f, 280f)]
    public void A_place_beyond_the_view_is_held_on_the_border(float x, float y, float bx, float by)
    {
        var at = View().OnBorder(new Vector2(x, y), 20f);

        Assert.Equal(bx, at.X, 2);
        Assert.Equal(by, at.Y, 2);
    }
}

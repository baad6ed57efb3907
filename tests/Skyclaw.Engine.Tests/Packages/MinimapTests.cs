/*
 * Checks the minimap from world positions to pixels: projection, markers, the rendered ground
 * picture and the north sign. World builds a 300-pixel map with a range of 70 m around a target,
 * and tests place objects, step the loop and read the resulting UI images, because the map
 * refreshes during a step. Marker and ShownMarkers create markers and list the images drawn for
 * them. RemoveInUpdate looks at a removal from inside the frame, which a test cannot do between
 * steps.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Packages.Minimap;
using Skyclaw.Engine.UI;

namespace Skyclaw.Engine.Tests.Packages;

public class MinimapTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The map's radius is 150 pixels for 70 m, so 35 m is 75 pixels, and up on the map is negative
    /// y. With heading 90° on a turning map, east lies ahead and lands at (0, -75), while north
    /// lies to the left at (-75, 0). On a fixed map east stays at (75, 0).
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 0f, 35f, 0f, -75f)]
    [InlineData(true, 90f, 35f, 0f, 0f, -75f)]
    [InlineData(true, 90f, 0f, 35f, -75f, 0f)]
    [InlineData(false, 90f, 35f, 0f, 75f, 0f)]
    [InlineData(false, 90f, 0f, -35f, 0f, 75f)]
    public void Places_on_the_map_follow_the_target_and_its_heading(bool rotate, float heading, float dx, float dz, float mapX, float mapY)
    {
        var (loop, map, target) = World();
        map.RotateWithTarget = rotate;
        target.Transform.Position = new Vector3(100f, 0f, 100f);
        target.Transform.Rotation = MathUtil.FromEulerDegrees(0f, heading, 0f);
        loop.Step(Frame);

        // The height of 7 must not count: the share of the range is 35 / 70 = 0.5 from the ground
        // distance alone.
        var (offset, share) = map.Project(new Vector3(100f + dx, 7f, 100f + dz));

        Assert.Equal(mapX, offset.X, 2);
        Assert.Equal(mapY, offset.Y, 2);
        Assert.Equal(0.5f, share, 3);
    }

    [Fact]
    public void Markers_of_shown_objects_in_range_are_drawn_and_hidden_or_far_ones_are_not_unless_held_on_the_rim()
    {
        var (loop, map, _) = World();
        var near = Marker("Deer", new Vector3(0f, 0f, 35f), Color.Red);
        var far = Marker("Lake", new Vector3(0f, 0f, 500f), Color.Blue);
        var home = Marker("Home", new Vector3(-500f, 0f, 0f), Color.Green);
        home.ClampToEdge = true;
        home.Shape = MarkerShape.Square;
        loop.Step(Frame);

        var shown = ShownMarkers(map);
        // The deer is 35 m away and in range, and Home is held on the rim; the lake at 500 m is
        // left out.
        Assert.Equal(2, shown.Count);
        var deer = shown.Single(i => i.Color == Color.Red);
        Assert.Equal(new Vector2(0f, -75f), deer.RectTransform.AnchoredPosition);
        var cave = shown.Single(i => i.Color == Color.Green);
        // Home is far to the west, so it is clamped to 129 of the map's 150 pixels, which keeps
        // the marker inside the edge.
        Assert.Equal(-129f, cave.RectTransform.AnchoredPosition.X, 2);
        Assert.Equal(0f, cave.RectTransform.AnchoredPosition.Y, 2);
        Assert.NotSame(deer.Sprite, cave.Sprite);

        near.GameObject.SetActive(false);
        loop.Step(Frame);
        Assert.Single(ShownMarkers(map));
        // Being out of range affects drawing only; the marker component itself lives on.
        Assert.False(far.IsDestroyed);
    }

    [Fact]
    public void The_targets_own_marker_is_not_drawn_over_its_arrow()
    {
        var (loop, map, target) = World();
        // The marker sits on a child of the target, so the map has to recognise the target's whole
        // hierarchy, not just the target object.
        new GameObject("Pelvis", target.Transform).AddComponent<MinimapMarker>();
        Marker("Other", new Vector3(5f, 0f, 5f), Color.Red);
        loop.Step(Frame);
        Assert.Equal(Color.Red, Assert.Single(ShownMarkers(map)).Color);
        Assert.NotNull(map.TargetArrow!.Sprite);
    }

    [Fact]
    public void Removing_a_marker_takes_it_off_at_the_end_of_the_frame_not_at_once()
    {
        var (loop, map, _) = World();
        var goal = Marker("FirstTrigger", new Vector3(10f, 0f, 10f), Color.Yellow);
        loop.Step(Frame);
        Assert.Single(ShownMarkers(map));

        var remover = new GameObject("Checker").AddComponent<RemoveInUpdate>();
        remover.Target = goal.GameObject;
        loop.Step(Frame);
        // The flags are read before the next step, because Update runs again then and would
        // overwrite them with the marker already gone.
        Assert.False(remover.DestroyedRightAfterCall);
        Assert.True(remover.StillThereInLateUpdate);
        Assert.True(goal.IsDestroyed);
        // RemoveMarker takes away the component and leaves the object that carried it.
        Assert.False(goal.GameObject.IsDestroyed);
        loop.Step(Frame);
        Assert.Empty(ShownMarkers(map));
    }

    [Fact]
    public void Removing_the_marker_of_a_hidden_object_or_of_one_without_a_marker_is_harmless()
    {
        var (loop, _, _) = World();
        var hidden = Marker("Hidden", Vector3.Zero, Color.White);
        hidden.GameObject.SetActive(false);
        var plain = new GameObject("Plain");
        Minimap.RemoveMarker(hidden.GameObject);
        Minimap.RemoveMarker(plain);
        Minimap.RemoveMarker(null);
        loop.Step(Frame);
        // The marker must be destroyed even though its object was inactive during the step.
        Assert.True(hidden.IsDestroyed);
        // Showing the object again must not bring the marker back.
        hidden.GameObject.SetActive(true);
        loop.Step(Frame);
        Assert.Null(hidden.GameObject.GetComponent<MinimapMarker>());
    }

    [Fact]
    public void The_ground_picture_shows_water_blue_low_land_green_and_peaks_pale()
    {
        // Heights rise from west (x = 0) to east (x = 100); below 2 m is water.
        var terrain = MinimapTerrain.Render(static (x, z) => x, Vector2.Zero, new Vector2(100f, 100f), waterLevel: 2f, resolution: 64);
        // Height equals x here, so the samples lie at about 1 m, 10 m and 99 m: below the water
        // level, low on the slope and near the top of the range.
        var water = terrain.Sample(1f, 50f);
        var meadow = terrain.Sample(10f, 50f);
        var peak = terrain.Sample(99f, 50f);
        Assert.True(water.B > water.G && water.B > water.R, $"water {water}");
        Assert.True(meadow.G > meadow.R && meadow.G > meadow.B, $"meadow {meadow}");
        Assert.True(peak.R > 0.8f && peak.G > 0.8f && peak.B > 0.8f, $"peak {peak}");
        Assert.Equal(64, terrain.Texture.Width);
    }

    [Fact]
    public void Water_can_also_be_told_by_the_world_apart_from_its_height()
    {
        // The ground is level at 10 m, so height cannot tell the two halves apart and the colours
        // depend on isWater alone.
        var terrain = MinimapTerrain.Render(static (_, _) => 10f, Vector2.Zero, new Vector2(100f, 100f),
            isWater: static (x, _) => x > 50f, resolution: 32);
        Assert.True(terrain.Sample(90f, 10f).B > terrain.Sample(90f, 10f).G);
        Assert.True(terrain.Sample(10f, 10f).G > terrain.Sample(10f, 10f).B);
    }

    /// <summary>
    /// The rows are an area without width, an area whose maximum z is below its minimum, and a good
    /// area with a resolution of 4, which is too small.
    /// </summary>
    [Theory]
    [InlineData(10f, 10f, 10f, 50f, 64)]
    [InlineData(0f, 0f, 100f, -100f, 64)]
    [InlineData(0f, 0f, 100f, 100f, 4)]
    public void A_ground_picture_of_a_bad_area_or_size_is_refused_with_a_clear_message(float minX, float minZ, float maxX, float maxZ, int resolution)
    {
        var e = Record.Exception(() => MinimapTerrain.Render(static (_, _) => 0f, new Vector2(minX, minZ), new Vector2(maxX, maxZ), resolution: resolution));
        // Record.Exception returns null when nothing is thrown, which fails here too; subclasses
        // of ArgumentException are accepted.
        Assert.IsAssignableFrom<ArgumentException>(e);
        Assert.False(string.IsNullOrWhiteSpace(e.Message));
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(180f, false)]
    public void A_turning_map_puts_what_lies_ahead_at_the_top(float heading, bool waterAhead)
    {
        var (loop, map, target) = World();
        // North of z = 0 is a lake, south of it land.
        map.SetTerrain(static (_, z) => z > 0f ? -5f : 5f, new Vector2(-200f), new Vector2(200f), waterLevel: 0f);
        target.Transform.Rotation = MathUtil.FromEulerDegrees(0f, heading, 0f);
        loop.Step(Frame);
        var texture = map.MapImage!.Sprite!.Texture;
        // Row 0 is the top of the picture, so a fifth of the height down lies ahead of the target
        // and four fifths down lies behind it.
        var top = texture.GetPixel(texture.Width / 2, texture.Height / 5);
        var bottom = texture.GetPixel(texture.Width / 2, texture.Height * 4 / 5);
        bool topIsWater = top.B > top.G;
        Assert.Equal(waterAhead, topIsWater);
        // Comparing both halves rules out a picture that is water or land throughout.
        Assert.NotEqual(topIsWater, bottom.B > bottom.G);
        // The corner lies outside the round map and must be fully transparent.
        Assert.Equal(0f, texture.GetPixel(0, 0).A);
    }

    [Fact]
    public void The_map_picture_is_redrawn_only_when_the_target_moves_or_turns()
    {
        var (loop, map, target) = World();
        loop.Step(Frame);
        // The count is taken after a first step, so the initial drawing is not mistaken for a
        // redraw.
        int redraws = map.View!.Redraws;
        loop.RunFor(0.5f, Frame);
        Assert.Equal(redraws, map.View.Redraws);
        target.Transform.Position = new Vector3(5f, 0f, 0f);
        loop.Step(Frame);
        target.Transform.Rotation = MathUtil.FromEulerDegrees(0f, 30f, 0f);
        loop.Step(Frame);
        // One redraw for the move and one for the turn; the 0.5 s of standing still added none.
        Assert.Equal(redraws + 2, map.View.Redraws);
    }

    /// <summary>
    /// Facing north, the sign is at the top. Facing east, north is to the left, so it moves to
    /// negative x at the same 126 pixels from the centre.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -126f)]
    [InlineData(90f, -126f, 0f)]
    public void The_north_sign_rides_the_rim_at_north(float heading, float x, float y)
    {
        var (loop, map, target) = World();
        target.Transform.Rotation = MathUtil.FromEulerDegrees(0f, heading, 0f);
        loop.Step(Frame);
        Assert.Equal(x, map.NorthIndicator!.AnchoredPosition.X, 1);
        Assert.Equal(y, map.NorthIndicator.AnchoredPosition.Y, 1);
    }

    /// <summary>
    /// Returns the world unstepped, so callers can still change target, markers or terrain before
    /// the first drawing. The size of 300 and the Range of 70 are what the pixel values in the
    /// tests rest on.
    /// </summary>
    private static (EngineLoop Loop, Minimap Map, GameObject Target) World()
    {
        var loop = new EngineLoop();
        Screen.Width = 1920;
        Screen.Height = 1080;
        var canvas = new GameObject("HUD").AddComponent<Canvas>();
        var map = MinimapBuilder.Create(canvas.Transform, 300f);
        map.Range = 70f;
        var target = new GameObject("Player");
        map.Target = target;
        return (loop, map, target);
    }

    private static MinimapMarker Marker(string name, Vector3 position, Color color)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = position;
        var marker = obj.AddComponent<MinimapMarker>();
        marker.Color = color;
        return marker;
    }

    /// <summary>
    /// The search includes the layer's own object, so an Image on it is filtered out; what remains
    /// are the images of markers.
    /// </summary>
    private static List<Image> ShownMarkers(Minimap map) =>
        [.. map.MarkerLayer!.GameObject.GetComponentsInChildren<Image>().Where(i => i.GameObject != map.MarkerLayer.GameObject)];

    /// <summary>Removes a marker during Update and looks at it right away and again in LateUpdate.</summary>
    private sealed class RemoveInUpdate : Behaviour
    {
        public GameObject? Target { get; set; }

        public bool DestroyedRightAfterCall { get; private set; }

        public bool StillThereInLateUpdate { get; private set; }

        protected override void Update()
        {
            Minimap.RemoveMarker(Target);
            // Asks for the component again right after the call, in the same Update, to show that
            // removal is put off and other scripts can still find the marker this frame.
            DestroyedRightAfterCall = Target!.GetComponent<MinimapMarker>() is null;
        }

        protected override void LateUpdate() => StillThereInLateUpdate = Target!.GetComponent<MinimapMarker>() is not null;
    }
}

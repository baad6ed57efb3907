/*
 * Pins the conventions that the rendering code shares: which camera and which light count as the
 * main ones, how world points map to pixels and back, the clip depth range, frustum culling, fog
 * and sky colours. Cameras, lights, screen size and render settings are reached through static
 * members, so each test first creates an EngineLoop, which resets the world and the look. Expected
 * numbers assume a camera at the origin that looks along +Z unless a test moves it.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Engine.Tests.Rendering;

public class CameraTests
{
    [Fact]
    public void Main_is_the_enabled_camera_with_the_highest_depth()
    {
        var loop = new EngineLoop();
        Assert.Null(Camera.Main);
        var low = NewCamera("low", depth: 0f);
        var high = NewCamera("high", depth: 5f);
        Assert.Same(high, Camera.Main);

        high.Enabled = false;
        Assert.Same(low, Camera.Main);

        high.Enabled = true;
        // The component is enabled again but its object is now inactive, which alone must be
        // enough to rule the camera out.
        high.GameObject.SetActive(false);
        Assert.Same(low, Camera.Main);

        high.GameObject.SetActive(true);
        Assert.Same(high, Camera.Main);
        GameObject.Destroy(high.GameObject);
        // The check comes after a full step, so it covers the state once the destruction has been
        // processed, not the moment right after the call.
        loop.Step(1f / 60f);
        Assert.Same(low, Camera.Main);
    }

    [Fact]
    public void On_a_tie_the_camera_enabled_first_wins_and_a_destroyed_one_leaves()
    {
        var loop = new EngineLoop();
        var first = NewCamera("first", depth: 1f);
        var second = NewCamera("second", depth: 1f);
        // Both have depth 1, so the order of enabling decides. Without a fixed rule the main
        // camera could change between runs.
        Assert.Same(first, Camera.Main);

        GameObject.Destroy(first.GameObject);
        loop.Step(1f / 60f);

        Assert.Same(second, Camera.Main);
    }

    [Fact]
    public void A_camera_added_to_a_hidden_object_counts_once_it_is_shown()
    {
        _ = new EngineLoop();
        var obj = new GameObject("cam", active: false);
        var cam = obj.AddComponent<Camera>();
        // Adding the component to an inactive object must not register it yet; showing the object
        // does.
        Assert.Null(Camera.Main);

        obj.SetActive(true);

        Assert.Same(cam, Camera.Main);
    }

    [Theory]
    [InlineData(0f, 0f, 10f, 640f, 360f)]
    [InlineData(2f, 0f, 10f, 1f, 0f)]
    [InlineData(0f, 2f, 10f, 0f, -1f)]
    public void Points_project_with_plus_x_to_the_right_and_up_towards_the_top(float x, float y, float z, float expectX, float expectY)
    {
        _ = new EngineLoop();
        // The screen size is static and fixes the expected centre pixel at (640, 360).
        Screen.Width = 1280;
        Screen.Height = 720;
        var cam = NewCamera("cam", 0f);

        var p = cam.WorldToScreenPoint(new Vector3(x, y, z));

        // The third component is the distance along the view in world units, not a normalised
        // depth, so each of these points at z = 10 gives 10.
        Assert.Equal(10f, p.Z, 3);
        // The expected values change meaning here: pixels for the centred point, signs of the
        // offset from the centre for the others.
        if (x == 0f && y == 0f)
        {
            Assert.Equal(expectX, p.X, 2);
            Assert.Equal(expectY, p.Y, 2);
        }
        else
        {
            // Only the side matters here: right of centre for +X, above it (smaller pixel Y) for +Y.
            Assert.Equal(expectX, MathF.Sign(p.X - 640f));
            Assert.Equal(expectY, MathF.Sign(p.Y - 360f));
        }
    }

    [Fact]
    public void A_turned_camera_sees_what_lies_along_its_forward_and_rays_go_back_through_the_pixel()
    {
        _ = new EngineLoop();
        Screen.Width = 800;
        Screen.Height = 600;
        var cam = NewCamera("cam", 0f);
        cam.Transform.Position = new Vector3(3f, 4f, 5f);
        cam.Transform.Rotation = MathUtil.FromEulerDegrees(20f, 90f, 0f);
        var target = new Vector3(30f, -2f, 9f);

        var pixel = cam.WorldToScreenPoint(target);
        var dir = cam.ScreenPointToDirection(new Vector2(pixel.X, pixel.Y));

        var toTarget = Vector3.Normalize(target - cam.Transform.Position);
        // A dot product of unit vectors above 0.9999 allows an error of about 0.8 degrees over the
        // round trip through the pixel.
        Assert.True(Vector3.Dot(dir, toTarget) > 0.9999f, $"{dir} vs {toTarget}");
        // The offset to the target is (27, -6, 4), in front of a camera yawed 90 degrees towards
        // +X, so its depth must be positive.
        Assert.True(pixel.Z > 0f);
    }

    [Fact]
    public void Depth_runs_from_minus_one_at_the_near_plane_to_one_at_the_far_plane()
    {
        _ = new EngineLoop();
        var cam = NewCamera("cam", 0f);
        cam.Near = 0.5f;
        cam.Far = 200f;
        var proj = cam.GetProjectionMatrix(16f / 9f);

        var near = Vector4.Transform(new Vector4(0f, 0f, 0.5f, 1f), proj);
        var far = Vector4.Transform(new Vector4(0f, 0f, 200f, 1f), proj);

        // The matrix yields clip coordinates, so depth reaches the -1 to 1 range only after the
        // division by W.
        Assert.Equal(-1f, near.Z / near.W, 4);
        Assert.Equal(1f, far.Z / far.W, 4);
    }

    /// <summary>
    /// With a 60 degree field of view and a 16:9 aspect, the view at z = 50 reaches about 28.9 up
    /// and 51.3 sideways. A centre at x = -52 is therefore just outside, yet a radius of 20 brings
    /// it in. At z = -5, radius 1 stays behind the camera while 8 reaches past it.
    /// </summary>
    public static TheoryData<Vector3, float, bool> FrustumCases => new()
    {
        { new Vector3(0f, 0f, 50f), 1f, true },
        { new Vector3(0f, 0f, -5f), 1f, false },
        { new Vector3(0f, 0f, -5f), 8f, true },
        { new Vector3(0f, 0f, 150f), 1f, false },
        { new Vector3(200f, 0f, 50f), 5f, false },
        { new Vector3(0f, 60f, 50f), 5f, false },
        // Its centre is outside the left edge, but the sphere reaches in.
        { new Vector3(-52f, 0f, 50f), 20f, true },
    };

    [Theory]
    [MemberData(nameof(FrustumCases))]
    public void The_view_frustum_keeps_what_can_be_seen(Vector3 centre, float radius, bool visible)
    {
        _ = new EngineLoop();
        var cam = NewCamera("cam", 0f);
        cam.Far = 100f;
        cam.FieldOfView = 60f;
        var frustum = Frustum.FromViewProjection(cam.GetViewProjectionMatrix(16f / 9f));

        Assert.Equal(visible, frustum.Intersects(new BoundingSphere(centre, radius)));
        // The second argument is the half size. At 0.7 of the radius the box must get the same
        // verdict as the sphere: for radius 8 it is 5.6, which still reaches z = 0.6.
        Assert.Equal(visible, frustum.Intersects(new Bounds(centre, new Vector3(radius * 0.7f))));
    }

    [Fact]
    public void The_sun_is_the_brightest_enabled_directional_light()
    {
        _ = new EngineLoop();
        var dim = new GameObject("dim").AddComponent<Light>();
        dim.Intensity = 0.5f;
        var bright = new GameObject("bright").AddComponent<Light>();
        bright.Intensity = 1.2f;
        // A pitch of 90 degrees turns the light's forward from +Z to straight down, which is the
        // direction checked below.
        bright.Transform.Rotation = MathUtil.FromEulerDegrees(90f, 0f, 0f);

        Assert.Same(bright, Light.Sun);
        Assert.True(Vector3.Distance(-Vector3.UnitY, bright.Direction) < 1e-5f);

        bright.Enabled = false;
        Assert.Same(dim, Light.Sun);
    }

    [Fact]
    public void A_new_loop_brings_back_the_default_look_and_forgets_the_old_world()
    {
        _ = new EngineLoop();
        RenderSettings.FogEnd = 5f;
        RenderSettings.SkyTop = Color.Red;
        NewCamera("cam", 0f);
        new GameObject("r").AddComponent<MeshRenderer>();

        // The second loop must undo the changed settings and drop the camera and renderer
        // registered under the first one.
        _ = new EngineLoop();

        Assert.Equal(320f, RenderSettings.FogEnd);
        Assert.Equal(RenderSettings.DefaultSkyTop, RenderSettings.SkyTop);
        Assert.Null(Camera.Main);
        Assert.Empty(RenderScene.Renderers);
    }

    [Theory]
    [InlineData(10f, 0f)]
    [InlineData(60f, 0f)]
    [InlineData(190f, 0.5f)]
    [InlineData(400f, 1f)]
    public void Fog_grows_linearly_between_its_start_and_end(float distance, float expected)
    {
        _ = new EngineLoop();
        RenderSettings.FogStart = 60f;
        RenderSettings.FogEnd = 320f;

        // The amount is (distance - 60) / (320 - 60), held within 0 to 1: 190 gives 130 / 260 =
        // 0.5, while 10 gives 0 and 400 gives 1.
        Assert.Equal(expected, RenderSettings.FogAmount(distance), 3);
    }

    [Fact]
    public void The_sky_runs_from_the_fog_at_the_horizon_to_the_top_and_bottom_colours()
    {
        _ = new EngineLoop();
        RenderSettings.SkyTop = Color.Blue;
        RenderSettings.SkyBottom = Color.Green;
        RenderSettings.SkyHorizon = Color.White;
        RenderSettings.FogColor = Color.Red;

        Assert.Equal(Color.Blue, RenderSettings.SkyColor(Vector3.UnitY));
        // A direction of length 5 is passed on purpose: the colour must depend on the direction,
        // not on its length.
        Assert.Equal(Color.Green, RenderSettings.SkyColor(new Vector3(0f, -5f, 0f)));
        // With fog on, the horizon takes the fog colour in place of SkyHorizon, so distant fogged
        // geometry blends into the sky. White shows only once fog is turned off below.
        Assert.Equal(Color.Red, RenderSettings.SkyColor(Vector3.UnitZ));
        var low = RenderSettings.SkyColor(new Vector3(1f, 0.05f, 0f));
        Assert.True(low.R > 0.5f && low.B > 0f && low.B < 0.5f, $"{low} should be mostly fog with some sky");

        RenderSettings.FogEnabled = false;
        Assert.Equal(Color.White, RenderSettings.SkyColor(Vector3.UnitX));
    }

    private static Camera NewCamera(string name, float depth)
    {
        var cam = new GameObject(name).AddComponent<Camera>();
        // The depth is set after the camera has been added, so choosing the main camera must
        // honour a later change of depth.
        cam.Depth = depth;
        return cam;
    }
}

using System.Numerics;
using Skyclaw.Game.Photo;

namespace Skyclaw.Game.Tests.Photo;

public class PhotoCameraTests
{
    // A hill: the ground rises 1 m for every metre east of x = 0.
    private static float Hill(float x, float z) => MathF.Max(0f, x);

    public static TheoryData<float, float, float, float, float, float> Moves => new()
    {
        // wanted place → where the camera goes (held 0.5 m above the ground, within 60 m of the animal at the origin)
        { 0f, 5f, -10f, 0f, 5f, -10f },
        { 0f, -3f, 0f, 0f, 0.5f, 0f },
        { 20f, 10f, 0f, 20f, 20.5f, 0f },
        { 0f, 2f, 100f, 0f, 1.2f, 59.97f },
        { -100f, 0f, 0f, -60f, 0.5f, 0f },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void The_camera_stays_above_the_ground_and_within_reach_of_the_animal(float x, float y, float z, float ex, float ey, float ez)
    {
        var camera = new PhotoCamera(Hill);
        camera.StartAt(new Vector3(0f, 5f, -10f), Vector3.UnitZ, 60f, Vector3.Zero);

        camera.MoveTo(new Vector3(x, y, z));

        Assert.Equal(ex, camera.Position.X, 1);
        Assert.Equal(ez, camera.Position.Z, 1);
        Assert.True(camera.Position.Y >= Hill(camera.Position.X, camera.Position.Z) + PhotoCamera.Clearance - 1e-4f);
        Assert.Equal(ey, camera.Position.Y, 1);
        // The ground wins over the reach: lifted out of it, the camera may be up to its clearance further away.
        Assert.True(Vector3.Distance(camera.Position, Vector3.Zero) <= PhotoCamera.MaxDistance + PhotoCamera.Clearance);
    }

    [Fact]
    public void Flying_down_into_a_hill_stops_on_its_surface_every_step()
    {
        var camera = new PhotoCamera(Hill);
        camera.StartAt(new Vector3(10f, 30f, 0f), Vector3.Normalize(new Vector3(1f, -1f, 0f)), 60f, Vector3.Zero);
        for (int i = 0; i < 200; i++)
        {
            camera.Move(new Vector3(0f, -0.3f, 0.5f));
            Assert.True(camera.Position.Y >= Hill(camera.Position.X, camera.Position.Z) + PhotoCamera.Clearance - 1e-4f, $"step {i}: {camera.Position}");
        }
    }

    [Fact]
    public void Look_tilt_and_zoom_keep_to_their_limits_and_the_start_follows_the_game_camera()
    {
        var camera = new PhotoCamera(Hill);
        camera.StartAt(Vector3.Zero, Vector3.Normalize(new Vector3(1f, 0f, 1f)), 50f, Vector3.Zero);
        Assert.Equal(45f, camera.Yaw, 2);
        Assert.Equal(0f, camera.Pitch, 2);
        Assert.Equal(1f / MathF.Sqrt(2f), camera.Forward.X, 3);

        camera.Look(0f, 500f);
        camera.Tilt(-500f);
        camera.Zoom(500f);

        Assert.Equal(PhotoCamera.MaxPitch, camera.Pitch);
        Assert.Equal(-PhotoCamera.MaxRoll, camera.Roll);
        Assert.Equal(PhotoCamera.MaxFieldOfView, camera.FieldOfView);
        Assert.True(camera.Forward.Y > 0.99f);
    }
}

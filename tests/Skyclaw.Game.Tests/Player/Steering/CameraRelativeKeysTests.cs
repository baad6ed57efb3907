using System.Numerics;
using Skyclaw.Engine.Core;

namespace Skyclaw.Game.Tests.Player.Steering;

public class CameraRelativeKeysTests
{
    public static TheoryData<float, float, float, float> KeysAgainstCameras()
    {
        var data = new TheoryData<float, float, float, float>();
        (float X, float Y, float Angle)[] keys =
        [
            (0f, 1f, 0f), (1f, 1f, 45f), (1f, 0f, 90f), (1f, -1f, 135f),
            (0f, -1f, 180f), (-1f, -1f, -135f), (-1f, 0f, -90f), (-1f, 1f, -45f),
        ];
        foreach (float camera in new[] { 0f, 90f, 180f, 270f })
        {
            foreach (var (x, y, angle) in keys)
            {
                data.Add(x, y, camera, angle);
            }
        }

        return data;
    }

    /// <summary>Each of the eight key combinations against four camera headings: the course is the camera's
    /// heading plus the keys' angle (W ahead, D right, S back, A left, two keys between).</summary>
    [Theory]
    [MemberData(nameof(KeysAgainstCameras))]
    public void The_keys_point_the_way_seen_from_the_camera(float x, float y, float camera, float angle)
    {
        var steering = new CameraRelativeKeys();
        // The cat faces somewhere else altogether: the course must not depend on it.
        steering.Step(new Vector2(x, y), 1f, camera + 60f, camera, 0f, 0f);

        Assert.Equal(0f, MathUtil.DeltaAngle(camera + angle, steering.Course!.Value), 3);
    }

    [Theory]
    [InlineData(-1f, 0f, -1f, 0.14f)] // A: turn left, barely walking (90 degrees off)
    [InlineData(1f, 0f, 1f, 0.14f)] // D: turn right
    [InlineData(0f, -1f, 1f, 0f)] // S: turn round on the spot
    [InlineData(0f, 1f, 0f, 1f)] // W with the camera behind: straight on at full pace
    [InlineData(1f, 1f, 1f, 0.79f)] // W and D: turn right while walking on
    public void The_cat_is_turned_towards_the_course_and_pushed_on_once_it_roughly_faces_it(float x, float y, float turnSign, float forward)
    {
        var steering = new CameraRelativeKeys();
        var (turn, push) = steering.Step(new Vector2(x, y), 1f, 10f, 10f, 0f, 0f);

        Assert.Equal(turnSign, MathF.Sign(turn));
        Assert.Equal(forward, push, 2);
    }

    [Fact]
    public void A_held_key_keeps_its_course_while_the_camera_swings_round_and_the_players_own_turn_swings_it()
    {
        var steering = new CameraRelativeKeys();
        var d = new Vector2(1f, 0f);
        steering.Step(d, 1f, 0f, 0f, 0f, 0f);
        steering.Step(d, 1f, 30f, 45f, 0f, 0.5f);
        Assert.Equal(90f, steering.Course!.Value, 3);

        steering.Step(d, 1f, 30f, 45f, -2f, 0.52f);
        Assert.Equal(88f, steering.Course!.Value, 3);
    }

    [Fact]
    public void Letting_go_stops_the_turn_at_once_and_a_new_press_takes_the_camera_as_it_is_then()
    {
        var steering = new CameraRelativeKeys();
        steering.Step(new Vector2(-1f, 0f), 1f, 0f, 0f, 0f, 0f);

        var (turn, push) = steering.Step(Vector2.Zero, 1f, -40f, -20f, 0f, 0.4f);
        Assert.Equal((0f, 0f), (turn, push));
        Assert.Null(steering.Course);

        steering.Step(new Vector2(0f, 1f), 1f, -40f, -20f, 0f, 0.8f);
        Assert.Equal(340f, steering.Course!.Value, 3);
    }

    [Theory]
    [InlineData(0.1f, 315f)] // W then A a moment later: one press, forward-left of the first view
    [InlineData(0.5f, 275f)] // A added later: forward-left of the camera as it is by then
    public void A_second_key_within_the_chord_time_keeps_the_first_keys_view_of_the_camera(float later, float course)
    {
        var steering = new CameraRelativeKeys();
        steering.Step(new Vector2(0f, 1f), 1f, 0f, 0f, 0f, 0f);
        steering.Step(new Vector2(-1f, 1f), 1f, 0f, -40f, 0f, later);

        Assert.Equal(course, steering.Course!.Value, 3);
    }

    [Fact]
    public void A_preview_between_physics_steps_answers_without_moving_the_course()
    {
        var steering = new CameraRelativeKeys();
        steering.Step(new Vector2(1f, 0f), 1f, 0f, 0f, 0f, 0f);
        var preview = steering.Preview(new Vector2(-1f, 0f), 1f, 0f, 0f, 3f, 0.3f);

        Assert.True(preview.Turn < 0f);
        Assert.Equal(90f, steering.Course!.Value, 3);
    }
}

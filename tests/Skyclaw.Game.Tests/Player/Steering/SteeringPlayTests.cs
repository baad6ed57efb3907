/*
 * Plays whole levels through key presses and measures what the cat does: its heading, its travel
 * and whether prey is caught. Each test starts a level, confirms the objective and only then sets
 * the control options it needs. Headings are compared through MathUtil.DeltaAngle, so a turn
 * across the wrap of the circle still counts as the small angle it is. Prey is moved by hand to a
 * known angle and distance from the cat, which makes the expected turn computable.
 */
using System.Numerics;
using Skyclaw.Engine;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Rendering;
using Skyclaw.Game.Settings;
using Skyclaw.Game.Tests.Gameplay;

namespace Skyclaw.Game.Tests.Player.Steering;

/// <summary>Steering the cat in a level with the real keys: turns that stop at release, keys that follow the
/// camera, and blows that turn onto the prey.</summary>
public class SteeringPlayTests : GameplayRun
{
    private float Facing => Heading.Of(Player.Transform.Forward);

    private static float CameraHeading => Heading.Of(Camera.Main!.Transform.Forward);

    /// <summary>Level 2 in play, the camera settled behind the cat.</summary>
    private void StartPlaying()
    {
        StartLevel(2);
        Run(0.1f);
        ConfirmObjective();
        Run(2f);
    }

    /// <summary>
    /// Presses the same keys once per frame for the given time. With no keys it lets the time pass
    /// with nothing held, which is how the tests release.
    /// </summary>
    private void Hold(float seconds, params Key[] keys)
    {
        // Rounded, because a float quotient just under a whole number would lose a frame if it
        // were cut off.
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++)
        {
            Keys(keys);
        }
    }

    [Theory]
    [InlineData(true, new[] { Key.E })]
    [InlineData(true, new[] { Key.A })]
    [InlineData(true, new[] { Key.W, Key.D })]
    [InlineData(false, new[] { Key.Q })]
    [InlineData(false, new[] { Key.W, Key.LeftShift, Key.E })]
    public void The_turn_stops_in_the_step_the_keys_are_let_go(bool cameraRelative, Key[] keys)
    {
        StartPlaying();
        GameSettings.Current.Controls.CameraRelative = cameraRelative;
        float start = Facing;
        Hold(0.4f, keys);
        float atRelease = Facing;
        Hold(1f);

        // Guards the next check: a cat that never turned would also stand still after release.
        Assert.True(MathF.Abs(MathUtil.DeltaAngle(start, atRelease)) > 15f, "the keys did not turn the cat");
        Assert.InRange(MathF.Abs(MathUtil.DeltaAngle(atRelease, Facing)), 0f, 0.01f);
    }

    [Theory]
    [InlineData(new[] { Key.D }, 90f)]
    [InlineData(new[] { Key.A }, -90f)]
    [InlineData(new[] { Key.S }, 180f)]
    [InlineData(new[] { Key.W, Key.A }, -45f)]
    public void A_held_key_turns_the_cat_onto_the_way_seen_from_the_camera_and_walks_it_there(Key[] keys, float angle)
    {
        StartPlaying();
        // Read before the keys go down, since a held key keeps the course it had at the press
        // while the camera may swing with the cat.
        float course = CameraHeading + angle;
        var from = Player.Transform.Position;
        Hold(3f, keys);

        var travel = Player.Transform.Position - from;
        Assert.InRange(MathF.Abs(MathUtil.DeltaAngle(course, Facing)), 0f, 3f);
        Assert.True(new Vector2(travel.X, travel.Z).Length() > 2f, $"the cat did not walk ({travel})");
    }

    [Fact]
    public void With_the_keys_off_the_camera_the_side_keys_sidestep_and_do_not_turn()
    {
        StartPlaying();
        GameSettings.Current.Controls.CameraRelative = false;
        float start = Facing;
        Hold(1f, Key.D);

        Assert.Equal(0f, MathUtil.DeltaAngle(start, Facing), 2);
        Assert.True(Player.VelocityX > 0.5f);
    }

    [Theory]
    [InlineData(20f, true, true)]
    [InlineData(-30f, true, true)]
    [InlineData(50f, true, false)] // outside the cone: the blow goes where the cat faces
    [InlineData(20f, false, false)] // aim assist off
    public void A_claw_blow_turns_onto_prey_in_reach_within_the_cone(float off, bool assist, bool turns)
    {
        StartPlaying();
        GameSettings.Current.Controls.AimAssist = assist;
        // Takes prey whose EnemyAI is enabled, as a caught animal has it switched off.
        var prey = GameObject.FindGameObjectsWithTag("Enemy").First(o => o.GetComponent<EnemyAI>() is { Enabled: true });
        float facing = Facing;
        // Turns the offset into a world direction from the cat's own heading, then places the prey
        // 2.2 m out along it.
        float r = (facing + off) * MathUtil.Deg2Rad;
        var spot = Player.Transform.Position + (new Vector3(MathF.Sin(r), 0f, MathF.Cos(r)) * 2.2f);

        prey.Transform.Position = spot;
        Tap(Key.J);
        for (int i = 0; i < 40; i++)
        {
            // Held in place, so only the cat's turn moves the angle.
            prey.Transform.Position = spot;
            Step();
        }

        float offNow = MathUtil.DeltaAngle(Facing, Heading.Towards(Player.Transform.Position, spot));
        if (turns)
        {
            // With the prey 20 degrees off, ending within 4 means the cat turned at least 16
            // degrees towards it.
            Assert.InRange(MathF.Abs(offNow), 0f, 4f);
        }
        else
        {
            // The prey stays off to the side here, so the check is that the cat kept its first
            // heading.
            Assert.Equal(0f, MathUtil.DeltaAngle(facing, Facing), 1);
        }
    }

    [Theory]
    [InlineData("Rabbit", true)]
    [InlineData("Chicken", true)]
    [InlineData("Raccoon", true)]
    [InlineData("Rabbit", false)]
    public void Running_at_small_prey_from_behind_ends_in_the_catch_with_aim_assist(string kind, bool assist)
    {
        StartFreeMode();
        Run(0.1f);
        ConfirmObjective();
        GameSettings.Current.Controls.AimAssist = assist;
        var prey = GameObject.FindGameObjectsWithTag(kind).First();
        var ai = prey.GetComponent<EnemyAI>()!;
        Run(1.5f);
        // Put it 9 m ahead of the cat, two metres to one side (a player lining up by eye), facing away.
        var cat = Player.Transform;
        // Two metres aside at nine ahead is about 12.5 degrees off the heading, so running
        // straight on would pass beside the animal.
        prey.Transform.Position = cat.Position + (cat.Forward * 9f) + (cat.Right * 2f);
        prey.Transform.Rotation = cat.Rotation;
        // Ends at the catch, which disables the animal's EnemyAI, or after 250 passes without one.
        for (int i = 0; i < 250 && ai.Enabled; i++)
        {
            Keys(Key.W, Key.LeftShift);
        }

        // Without the assist the same run must miss, which shows that the help in aiming makes the
        // catch.
        Assert.Equal(assist, !ai.Enabled);
    }
}

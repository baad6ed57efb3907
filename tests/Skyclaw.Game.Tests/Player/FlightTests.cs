/*
 * Flies a real player body over flat ground and checks take-off, climbing, steering and landing.
 * FlyButton toggles between flight and descent, the slider gives the height to climb to, and
 * touching a zone tagged "Ground" ends the flight. Each change of state also switches the box
 * volume, cameras, buttons, wind particles and animator flags, so the tests read these along with
 * IsFlying and IsGrounded. Part of the take-off comes half a second after the press, which is why
 * some checks wait and one test lands before it.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Packages.Cameras;
using Skyclaw.Engine.Packages.TouchControls;
using Skyclaw.Engine.Physics;
using Skyclaw.Engine.Storage;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Tests.Worlds;

namespace Skyclaw.Game.Tests.Player;

public sealed class FlightTests : GameWorld
{
    private readonly TestHud _hud;
    private readonly BlendTreeController _cat;
    private readonly GameManager _manager;

    public FlightTests()
    {
        // Neither story nor free mode: the manager only holds the cameras here.
        PlayerPrefs.SetInt("ModeToPlay", 7);
        _hud = new TestHud();
        _manager = new GameObject("GameManager").AddComponent<GameManager>();
        _manager.VirtucalCam = new GameObject("GroundCam").AddComponent<VirtualCamera>();
        // The fly camera starts inactive, so take-off has to swap the two cameras and the descent
        // has to swap them back.
        _manager.VirtualFlyCam = new GameObject("FlyCam", active: false).AddComponent<VirtualCamera>();
        _cat = Cats.OnGround(_hud);
        // A few steps let the body settle on the ground and enter its zone before a test begins.
        Step(5);
    }

    private Slider Slider => _cat.FlyingSlider!;

    private float Height => _cat.Transform.Position.Y;

    [Fact]
    public void Standing_on_the_ground_the_animal_has_entered_a_ground_zone_and_walks()
    {
        Assert.True(_cat.IsGrounded);
        Assert.False(_cat.IsFlying);
        Assert.True(_cat.animator!.GetBool("FlyEnd"));
        Assert.False(_cat.Wings!.GetComponent<Engine.Animation.Animator>()!.GetBool("fly"));
        Assert.InRange(Height, -0.01f, 0.05f);
    }

    [Fact]
    public void Take_off_switches_everything_to_flight_and_the_animal_climbs_only_while_below_the_slider()
    {
        // The slider is set before the press, so the climb has its target height from the first
        // step.
        Slider.Value = 10f;
        _cat.FlyButton();

        Assert.True(_cat.IsFlying);
        Assert.False(_cat.IsGrounded);
        Assert.False(_cat._BoxCollider!.Enabled);
        Assert.True(_cat.Windparticles!.ActiveSelf);
        Assert.True(_hud.Ui.FlyingSlider!.ActiveSelf);
        Assert.False(_hud.Ui.AttackButtons!.ActiveSelf);
        Assert.False(_manager.VirtucalCam!.GameObject.ActiveSelf);
        Assert.True(_manager.VirtualFlyCam!.GameObject.ActiveSelf);
        Assert.True(_cat.animator!.GetBool("Fly"));
        // FlyEnd is already true from standing on the ground and stays so at take-off; the descent
        // is what clears it.
        Assert.True(_cat.animator.GetBool("FlyEnd"));

        float highest = 0f;
        // 250 steps are 5 s, enough to reach 10 m and hover. The peak is kept apart from the last
        // height because the body bobs around the slider's line.
        for (int i = 0; i < 250; i++)
        {
            Step(1);
            highest = MathF.Max(highest, Height);
        }

        // Checked after the climb and not right after the press, because the wings start with the
        // delayed part of the take-off.
        Assert.True(_cat.Wings!.GetComponent<Engine.Animation.Animator>()!.GetBool("fly"));
        // Above the line the climb stops and the body coasts up at most v²/2g (0.6 m) before falling back.
        Assert.InRange(highest, 10f, 10.75f);
        Assert.InRange(Height, 9.6f, 10.75f);
        Assert.True(_cat.IsFlying);
        Assert.False(_cat.IsGrounded);
    }

    [Theory]
    [InlineData(1f, 8f)]
    [InlineData(0.5f, 4f)]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    public void In_the_air_only_a_forward_stick_moves_the_animal_along_its_heading(float stick, float metresPerSecond)
    {
        Slider.Value = 10f;
        _cat.FlyButton();
        // Four seconds bring the animal up to the slider's height, so the distance is measured in
        // steady flight.
        Run(4f);
        var start = _cat.Transform.Position;
        TouchControls.SetAxis("Vertical", stick);

        Run(1f);

        var moved = _cat.Transform.Position - start;
        // The lion's forward air speed factor is 8.
        Assert.Equal(metresPerSecond, moved.Z, 1);
        Assert.Equal(0f, moved.X, 2);
    }

    [Fact]
    public void In_the_air_the_sideways_stick_turns_the_animal_as_the_turn_axis_does()
    {
        Slider.Value = 10f;
        _cat.FlyButton();
        Run(2f);
        float before = _cat.Transform.EulerAngles.Y;
        TouchControls.SetAxis("Horizontal", 1f);
        TouchControls.SetAxis("Mouse X", 0.5f);

        Step(10);

        // Per step: 0.5 for the turn axis, then 1 for the stick.
        Assert.Equal(15f, MathUtil.DeltaAngle(before, _cat.Transform.EulerAngles.Y), 2);
    }

    [Fact]
    public void The_second_press_starts_the_descent_and_the_flight_ends_on_touching_the_ground()
    {
        Slider.Value = 10f;
        _cat.FlyButton();
        Run(4f);

        // This press swaps the cameras, hides the slider and switches the box on at once, but the
        // animal counts as flying until it touches the ground.
        _cat.FlyButton();
        Assert.True(_cat._BoxCollider!.Enabled);
        Assert.False(_hud.Ui.FlyingSlider!.ActiveSelf);
        Assert.True(_manager.VirtucalCam!.GameObject.ActiveSelf);
        Assert.False(_manager.VirtualFlyCam!.GameObject.ActiveSelf);
        Assert.False(_cat.animator!.GetBool("FlyEnd"));
        Assert.True(_cat.IsFlying);

        float seconds = 0f;
        // The time limit ends the loop if the animal does not land, and the range check below then
        // fails.
        while (_cat.IsFlying && seconds < 10f)
        {
            // Attacks have to stay hidden through the whole descent and return with the landing.
            Assert.False(_hud.Ui.AttackButtons!.ActiveSelf);
            Step(1);
            seconds += Frame;
        }

        // Down from 10 m at a few metres per second, pushed against the climb below the slider's height.
        Assert.InRange(seconds, 1f, 4f);
        Assert.True(_cat.IsGrounded);
        Assert.True(_hud.Ui.AttackButtons!.ActiveSelf);
        Assert.True(_cat.animator.GetBool("FlyEnd"));
        Assert.False(_cat.Windparticles!.ActiveSelf);
        Assert.False(_cat.Wings!.GetComponent<Engine.Animation.Animator>()!.GetBool("fly"));
        Step(10);
        Assert.InRange(Height, -0.01f, 0.05f);
    }

    [Fact]
    public void Flying_into_the_ground_without_the_button_lands_at_once()
    {
        Slider.Value = 6f;
        _cat.FlyButton();
        Run(3f);

        // With the slider at 0 the animal is above its target, so the climb stops and it falls
        // without a second press.
        Slider.Value = 0f;
        float seconds = 0f;
        while (_cat.IsFlying && seconds < 5f)
        {
            Step(1);
            seconds += Frame;
        }

        Assert.False(_cat.IsFlying);
        Assert.True(_cat.IsGrounded);
        Assert.True(_hud.Ui.AttackButtons!.ActiveSelf);
        // Landing without a descent switches the box volume back on, so the animal collides and catches prey again.
        Assert.True(_cat._BoxCollider!.Enabled);
    }

    [Fact]
    public void Touching_the_ground_in_the_first_half_second_ends_the_flight_but_flying_comes_back_on_alone()
    {
        // A ledge's ground zone just above the animal's head, flown into straight after take-off.
        GroundBox(new Vector3(0f, 1.5f, 0f), new Vector3(6f, 1f, 6f));
        Step(2);
        Slider.Value = 10f;
        _cat.FlyButton();
        float seconds = 0f;
        // Stopping at 0.45 s makes sure the landing came before the delayed part of the take-off
        // at 0.5 s.
        while (_cat.IsFlying && seconds < 0.45f)
        {
            Step(1);
            seconds += Frame;
        }

        Assert.False(_cat.IsFlying);
        Assert.True(_cat.IsGrounded);
        Assert.True(_hud.Ui.AttackButtons!.ActiveSelf);
        Assert.False(_cat.Windparticles!.ActiveSelf);

        // Runs what is left of the half second plus one step: a landing at 0.2 s leaves 0.3 + 0.02
        // s.
        Run(0.5f - seconds + Frame);
        Assert.True(_cat.IsFlying);
        Assert.False(_cat.IsGrounded);
        // The delayed step brings back the flying state alone; particles and attack buttons stay
        // as the landing left them.
        Assert.False(_cat.Windparticles.ActiveSelf);
        Assert.True(_hud.Ui.AttackButtons.ActiveSelf);
        // The landing switched the box back on and the late take-off step does not switch it off again.
        Assert.True(_cat._BoxCollider!.Enabled);
    }

    [Fact]
    public void Leaving_a_ground_zone_while_walking_changes_nothing()
    {
        var ledge = GroundBox(new Vector3(0f, 0.5f, 0f), new Vector3(4f, 1f, 4f));
        Step(3);

        ledge.SetActive(false);
        Step(3);

        // Still inside the terrain's own ground layer, and walking: grounded either way.
        Assert.True(_cat.IsGrounded);
        // Cleared by hand, so the true at the end must come from entering the ledge again and must
        // survive leaving it.
        _cat.IsGrounded = false;
        ledge.SetActive(true);
        Step(3);
        ledge.SetActive(false);
        Step(3);
        Assert.True(_cat.IsGrounded);
    }

    private static GameObject GroundBox(Vector3 centre, Vector3 size)
    {
        var obj = new GameObject("GroundBox") { Tag = "Ground" };
        obj.Transform.Position = centre;
        // A trigger does not block the body, so the animal passes into the zone and the entry
        // itself is what counts.
        var zone = obj.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = size;
        return obj;
    }
}

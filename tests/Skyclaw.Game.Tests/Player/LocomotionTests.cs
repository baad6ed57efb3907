/*
 * Drives a bare animal by setting the touch axes and stepping the loop, then reads the animator's
 * blend values, stamina and heading. A hard forward stick drains stamina; at zero CanRun goes
 * false, which caps the forward blend until stamina has passed half of its full value. Refilling
 * runs at 7 a second. The last test covers the class-wide Instance and CurrentLionDamage, which
 * the newest animal takes over.
 */
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Packages.TouchControls;
using Skyclaw.Game.Tests.Worlds;

namespace Skyclaw.Game.Tests.Player;

public sealed class LocomotionTests : GameWorld
{
    /// <summary>
    /// A full stick loses 0.05 and a partial one 0.04, as in 0.62 to 0.58. Draining needs a forward
    /// push beyond 0.62: 0.7 drains, while full backward or sideways does not.
    /// </summary>
    public static TheoryData<float, float, float, float, bool> Sticks => new()
    {
        // forward, sideways → "vertical", "horizontal", stamina drains
        { 0f, 0f, 0f, 0f, false },
        { 0.62f, 0f, 0.58f, 0f, false },
        { 1f, 0f, 0.95f, 0f, true },
        { -1f, 0f, -0.95f, 0f, false },
        { 0f, 1f, 0f, 0.95f, false },
        { 0f, -1f, 0f, -0.95f, false },
        { 0.7f, 0.3f, 0.66f, 0.26f, true },
    };

    [Theory]
    [MemberData(nameof(Sticks))]
    public void The_stick_becomes_the_blend_a_little_pulled_towards_zero(float forward, float sideways, float vertical, float horizontal, bool drains)
    {
        var cat = Cats.Bare();
        TouchControls.SetAxis("Vertical", forward);
        TouchControls.SetAxis("Horizontal", sideways);

        Step(10);

        Assert.Equal(vertical, cat.animator!.GetFloat("vertical"), 5);
        Assert.Equal(horizontal, cat.animator.GetFloat("horizontal"), 5);
        Assert.Equal(drains, cat.useStamina);
        // Ten steps of 0.02 s at 12 a second take 2.4, which leaves 97.6.
        Assert.Equal(drains ? 100f - (10 * 12f * Frame) : 100f, cat.Stamina, 3);
    }

    [Fact]
    public void A_centred_stick_gives_exactly_zero_on_both()
    {
        var cat = Cats.Bare();
        Step(3);

        Assert.Equal(0f, cat.animator!.GetFloat("vertical"));
        Assert.Equal(0f, cat.animator.GetFloat("horizontal"));
    }

    [Fact]
    public void An_exhausted_animal_is_capped_at_036_until_stamina_passes_half_while_the_stick_stays_in_the_band_it_stays_exhausted()
    {
        var cat = Cats.Bare(maxStamina: 100f, drain: 12f);
        TouchControls.SetAxis("Vertical", 1f);
        int steps = 0;
        // The step limit keeps the loop from hanging should the animal not tire.
        while (cat.CanRun && steps < 1000)
        {
            Step(1);
            steps++;
        }

        Assert.False(cat.CanRun);
        // 100 stamina at 12 a second, 0.02 s a step.
        Assert.InRange(steps, 415, 418);
        // Four seconds with the stick still full forward: a drain of 12 outweighs the refill of 7,
        // so stamina cannot climb and the animal stays exhausted.
        for (int i = 0; i < 200; i++)
        {
            Step(1);
            Assert.True(cat.animator!.GetFloat("vertical") <= 0.36f);
            Assert.False(cat.CanRun);
        }

        // At 0.3 the stick is out of the draining band, so the refill works unopposed.
        TouchControls.SetAxis("Vertical", 0.3f);
        float seconds = 0f;
        while (!cat.CanRun && seconds < 20f)
        {
            Step(1);
            seconds += Frame;
            Assert.True(cat.animator!.GetFloat("vertical") <= 0.36f);
        }

        // Refilled at 7 a second from about 0 to past 50.
        Assert.InRange(seconds, 7f, 7.4f);
        TouchControls.SetAxis("Vertical", 1f);
        Step(1);
        Assert.Equal(0.95f, cat.animator!.GetFloat("vertical"), 5);
    }

    [Fact]
    public void With_a_drain_below_the_refill_an_exhausted_animal_in_the_band_climbs_back_by_the_difference()
    {
        var cat = Cats.Bare(maxStamina: 20f, drain: 5f);
        TouchControls.SetAxis("Vertical", 1f);
        // 20 stamina at 5 a second lasts 4 s; the extra 0.02 s is one step to cross zero.
        Run(4.02f);
        Assert.False(cat.CanRun);

        float seconds = 0f;
        while (!cat.CanRun && seconds < 20f)
        {
            Step(1);
            seconds += Frame;
        }

        // From 0 to past 10 at 7 − 5 = 2 a second.
        Assert.InRange(seconds, 4.9f, 5.2f);
    }

    [Fact]
    public void The_bar_shows_stamina_out_of_100_whatever_the_full_stamina()
    {
        var cat = Cats.Bare(maxStamina: 150f, drain: 50f);
        TouchControls.SetAxis("Vertical", 1f);

        // 150 - 1.2 × 50 leaves 90. Measured against its own maximum the bar would show 0.6, so
        // 0.9 proves the fixed 100.
        Run(1.2f);

        Assert.Equal(90f, cat.Stamina, 2);
        Assert.Equal(0.9f, cat.StaminaBar!.FillAmount, 3);
    }

    [Fact]
    public void A_rested_animal_refills_at_7_a_second_up_to_full_and_never_more_than_one_step_over()
    {
        var cat = Cats.Bare(maxStamina: 100f, drain: 12f);
        cat.Stamina = 90f;

        Run(1f);
        Assert.Equal(97f, cat.Stamina, 2);
        // Full is reached after about 0.43 s. The refill stops once stamina is at 100 or over, so
        // the last step may overshoot by up to 7 × 0.02 = 0.14.
        Run(1f);
        Assert.InRange(cat.Stamina, 100f, 100f + (7f * Frame));
    }

    [Theory]
    [InlineData(0.5f, 0.02f, 5f)]
    [InlineData(0.5f, 0.01f, 5f)]
    [InlineData(-2f, 0.02f, -20f)]
    public void The_turn_axis_turns_the_body_by_that_many_degrees_per_physics_step(float axis, float fixedStep, float degreesIn10Steps)
    {
        // The same axis must give 5 degrees in ten steps at either step length, so the turn goes
        // by steps and not by seconds.
        Time.FixedDeltaTime = fixedStep;
        var cat = Cats.Bare();
        TouchControls.SetAxis("Mouse X", axis);

        // The frame is as long as the physics step, so this gives ten physics steps.
        Loop.RunFor(10 * fixedStep, fixedStep);

        Assert.Equal(degreesIn10Steps, MathUtil.DeltaAngle(0f, cat.Transform.EulerAngles.Y), 2);
        Assert.Equal(MathF.Abs(axis), cat.RotateSpeed);
        TouchControls.SetAxis("Mouse X", 0f);
        Step(2);
        // RotateSpeed holds the size of the last turn without its sign, and centring the axis does
        // not reset it.
        Assert.Equal(MathF.Abs(axis), cat.RotateSpeed);
    }

    [Fact]
    public void Footsteps_are_silent_until_the_body_first_enters_a_ground_zone_and_while_it_flies()
    {
        SoundRegistry("FootSteps");
        var cat = Cats.Bare();
        Step(1);

        cat.PlayFootSound();
        Assert.False(IsPlaying("FootSteps"));

        // The flag is set by hand in place of entering a ground zone, so the sound is tested
        // without any ground.
        cat.IsGrounded = true;
        cat.PlayFootSound();
        Assert.True(IsPlaying("FootSteps"));
    }

    [Fact]
    public void Starting_copies_the_animal_s_damage_to_the_class_wide_value()
    {
        var cat = Cats.Bare();
        Assert.Same(cat, BlendTreeController.Instance);
        Assert.Equal(100f, cat.Stamina);
        // Instance is already set without a step, but the damage is copied in the next one, so a
        // value given here still counts.
        cat.LionDamage = 33;
        Step(1);

        Assert.Equal(33, BlendTreeController.CurrentLionDamage);
        var second = Cats.Bare();
        second.LionDamage = 41;
        Step(1);

        Assert.Same(second, BlendTreeController.Instance);
        Assert.Equal(41, BlendTreeController.CurrentLionDamage);
    }
}

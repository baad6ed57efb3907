/*
 * Plays real levels and reads the shadow disc back through its enabled flag, fade, world scale and
 * height. Each test starts a level, confirms the objective and steps the game before it reads
 * anything. The two height tests take a reading on the ground first, then lift the player and step
 * again, so darkness and width are judged against that first reading and not against fixed
 * numbers.
 */
using System.Numerics;
using Skyclaw.Game.Scenes.Prefabs;

namespace Skyclaw.Game.Tests.Player;

/// <summary>The disc under each animal: on the surface below, dark and small on the ground, wider and fainter
/// higher up, gone past its fade height.</summary>
public class DropShadowTests : Gameplay.GameplayRun
{
    [Fact]
    public void Every_animal_of_a_level_and_the_player_carry_a_shadow_on_the_ground_below_unless_far_away()
    {
        StartLevel(5);
        ConfirmObjective();
        Step(2);
        // The list joins the children of the enemies' parent object with the player, so one set of
        // checks covers both.
        var animals = LevelObjectivesChecker.Instance!.Enemies!.Transform.Children.Select(c => c.GameObject).Append(Player.GameObject).ToList();
        Assert.All(animals, a =>
        {
            var shadow = a.GetComponent<DropShadow>();
            Assert.NotNull(shadow);
            // An animal without an AnimalDetail does not match this pattern and goes on to the
            // near checks.
            if (a.GetComponent<AnimalDetail>() is { IsFar: true })
            {
                // Far away an animal is one still mesh, and its shadow is left out.
                Assert.False(shadow!.Disc!.Enabled, $"{a.Name} far away still shows its shadow");
                return;
            }

            Assert.True(shadow!.Disc!.Enabled, $"{a.Name} shows no shadow");
            Assert.True(shadow.Height < 0.5f, $"{a.Name} stands {shadow.Height:F2} m over its shadow");
            Assert.InRange(shadow.Disc.Transform.Position.Y - a.Transform.Position.Y, -0.5f, 0.2f);
        });
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(12f)]
    public void At_a_usual_flying_height_the_shadow_is_still_at_least_half_as_dark_as_under_the_feet(float up)
    {
        StartLevel(2);
        ConfirmObjective();
        var shadow = Player.GetComponent<DropShadow>()!;
        Step();
        float groundFade = shadow.Disc!.Fade;
        // Kinematic, so gravity does not pull the player down during the step before the height is
        // read.
        Player.GetComponent<Engine.Physics.Rigidbody>()!.IsKinematic = true;
        Player.Transform.Position += new Vector3(0f, up, 0f);
        Step();
        Assert.InRange(shadow.Height, up - 1f, up + 1f);
        Assert.True(shadow.Disc.Enabled && shadow.Disc.Fade >= groundFade / 2f, $"{up} m up the shadow is drawn at {shadow.Disc.Fade:F2}, on the ground at {groundFade:F2}");
    }

    [Fact]
    public void Higher_up_the_shadow_is_wider_and_fainter_and_past_the_fade_height_it_is_gone()
    {
        StartLevel(2);
        ConfirmObjective();
        var shadow = Player.GetComponent<DropShadow>()!;
        Step();
        float groundFade = shadow.Disc!.Fade;
        float groundSize = shadow.Disc.Transform.LossyScale.X;
        var feet = Player.Transform.Position;

        Player.Transform.Position = feet + new Vector3(0f, 8f, 0f);
        Player.GetComponent<Engine.Physics.Rigidbody>()!.IsKinematic = true;
        Step();
        Assert.InRange(shadow.Height, 7f, 9f);
        Assert.True(shadow.Disc.Fade < groundFade && shadow.Disc.Fade > 0f);
        Assert.True(shadow.Disc.Transform.LossyScale.X > groundSize);
        // The disc has to stay within a metre of the old foot level although the player is now 8 m
        // above it.
        Assert.InRange(shadow.Disc.Transform.Position.Y, feet.Y - 1f, feet.Y + 1f);

        // Body and transform get the same target, 5 m past the fade height, so the step starts
        // with the two in agreement.
        Player.GetComponent<Engine.Physics.Rigidbody>()!.MovePosition(feet + new Vector3(0f, DropShadow.FadeHeight + 5f, 0f));
        Player.Transform.Position = feet + new Vector3(0f, DropShadow.FadeHeight + 5f, 0f);
        Step();
        Assert.False(shadow.Disc.Enabled, $"a shadow {shadow.Height:F1} m below, the animal at {Player.Transform.Position.Y - feet.Y:F1} m");
    }
}

/*
 * Builds the mate and the cub with AnimalCompanion and checks that they are cats of the chosen
 * look, scaled down, with a LionesFollow that stays off. The second test switches that component
 * on by hand, as being found would, and lets it run to the player's follow point.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Navigation;
using Skyclaw.Engine.Physics;
using Skyclaw.Game.Content.Animals;
using Skyclaw.Game.Content.Models.Cats;
using Skyclaw.Game.Scenes.Prefabs;

namespace Skyclaw.Game.Tests.Ai;

/// <summary>The mate and the cub: the player's own kind, waiting until found, then following the player.</summary>
public sealed class CompanionPrefabTests : AiWorld
{
    [Theory]
    [InlineData(false, 0.92f)]
    [InlineData(true, 0.5f)]
    public void The_mate_and_the_cub_are_cats_of_the_player_s_kind_waiting_to_be_found(bool cub, float size)
    {
        // Build gets no look here, so the choice must be set first: the expected look is that of
        // catalogue entry 1.
        MainMenu.selectedPlayer = 1;
        var look = AnimalCatalogue.Get(1).Look;
        var companion = AnimalCompanion.Build(cub, null, new Vector3(5f, 0f, 5f));
        var parts = companion.GetComponent<BigCatParts>()!;

        var follow = companion.GetComponent<LionesFollow>()!;
        Assert.False(follow.Enabled);
        Assert.Same(companion.GetComponent<NavMeshAgent>(), follow._agent);
        Assert.Same(parts.Animator, follow._anim);
        Assert.True(parts.Animator.HasParameter("Run"));
        Assert.True(companion.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.True(companion.GetComponent<CapsuleCollider>()!.IsTrigger);
        // Dividing by the unscaled shoulder height leaves the scale alone: a look of size 1 gives
        // 0.92 for the mate and 0.5 for the cub.
        Assert.Equal(look.Size * size, parts.Rig.Proportions.ShoulderHeight / QuadrupedProportionsUnit(), 3);
        Assert.NotEqual("Player", companion.Tag);
    }

    [Fact]
    public void Once_switched_on_the_mate_follows_the_player_s_follow_point()
    {
        FlatGrid();
        var player = Player(new Vector3(0f, 0f, 0f));
        // A child of the player, so it moves along with it; the companion must pick this object as
        // its target, not the player itself.
        var cube = new GameObject("FollowCube", player.Transform) { Tag = "FollowCube" };
        cube.Transform.LocalPosition = new Vector3(1f, 0f, -1f);
        var mate = AnimalCompanion.Build(false, CatLooks.Lion, null, new Vector3(0f, 0f, -25f));
        var follow = mate.GetComponent<LionesFollow>()!;
        Frames(1);

        follow.Enabled = true;
        Run(6f);

        Assert.Same(cube, follow.ThePlayer);
        // A companion stands once it is within five metres; the half metre more leaves room for
        // where it comes to rest.
        Assert.InRange(Vector3.Distance(mate.Transform.Position, cube.Transform.Position), 0f, 5.5f);
    }

    private static float QuadrupedProportionsUnit() => Skyclaw.Engine.Animation.Procedural.QuadrupedProportions.WingedBigCat.ShoulderHeight;
}

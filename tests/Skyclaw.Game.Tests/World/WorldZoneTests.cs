/*
 * These tests check that trigger zones report bodies as they stand, move and climb, and that the
 * gate's door opens. Most place a WorldKit body, run the engine for a short time and then read its
 * ZoneRecorder. The run has to come before the reading, because the recorder learns of zones only
 * through trigger callbacks. Entered and Left search the whole history, while IsInside looks at
 * the latest report for a tag.
 */
using System.Numerics;
using Skyclaw.Engine.Animation;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Physics;
using Skyclaw.Game.Content.World;

namespace Skyclaw.Game.Tests.World;

public sealed class WorldZoneTests
{
    public static TheoryData<string> GroundPlaces => new()
    {
        PlaceNames.Meadow, PlaceNames.Hilltop, PlaceNames.Lakeshore, PlaceNames.MountainPass, PlaceNames.CaveInside, PlaceNames.Forest,
    };

    [Theory]
    [MemberData(nameof(GroundPlaces))]
    public void A_body_standing_on_the_ground_is_inside_a_ground_zone(string placeName)
    {
        var world = WorldKit.Fresh();
        var body = WorldKit.Body(world.Place(placeName).Position + new Vector3(0f, 0.3f, 0f));

        WorldKit.Run(0.6f);

        Assert.True(body.IsInside(WorldTags.Ground), $"at {placeName}: {string.Join(", ", body.Events)}");
    }

    [Fact]
    public void A_body_ten_metres_up_is_in_no_ground_zone_and_leaves_one_when_it_climbs()
    {
        var world = WorldKit.Fresh();
        var start = world.SpawnPointFreeMode.Position;
        // Without gravity this body stays 10 m up, so a missing ground report cannot be a matter
        // of timing during a fall.
        var high = WorldKit.Body(start + new Vector3(4f, 10f, 0f), gravity: false);
        var climber = WorldKit.Body(start + new Vector3(0f, 0.3f, 0f));
        WorldKit.Run(0.6f);
        Assert.False(high.Entered(WorldTags.Ground));
        Assert.True(climber.IsInside(WorldTags.Ground));

        var rb = climber.GetComponent<Rigidbody>()!;
        rb.UseGravity = false;
        // At 8 m/s for 1.5 s the climb is about 12 m, comfortably past the 8 m asserted below.
        // Gravity is switched off first so that it does not slow the body.
        rb.Velocity = new Vector3(0f, 8f, 0f);
        WorldKit.Run(1.5f);

        Assert.True(climber.Transform.Position.Y > start.Y + 8f);
        Assert.False(climber.IsInside(WorldTags.Ground), string.Join(", ", climber.Events));
    }

    [Fact]
    public void Wading_at_the_lakeshore_is_in_the_water_zone_and_the_meadow_is_not()
    {
        var world = WorldKit.Fresh();
        var shore = world.Place(PlaceNames.Lakeshore).Position;
        // LakeCenter is a map point whose Y is world Z. The direction is flattened and normalised,
        // so the body lands 30 m from the shore place towards the lake.
        var towardsLake = Vector3.Normalize(new Vector3(world.Terrain.LakeCenter.X - shore.X, 0f, world.Terrain.LakeCenter.Y - shore.Z));
        var wading = WorldKit.Body(world.Terrain.GroundPoint(shore.X + (towardsLake.X * 30f), shore.Z + (towardsLake.Z * 30f)) + new Vector3(0f, 0.3f, 0f));
        var dry = WorldKit.Body(world.SpawnPointFreeMode.Position + new Vector3(0f, 0.3f, 0f));

        WorldKit.Run(0.6f);

        Assert.True(wading.IsInside(WorldTags.Water), string.Join(", ", wading.Events));
        Assert.False(dry.Entered(WorldTags.Water));
        Assert.Equal(WorldTags.Water, world.WaterZone.Tag);
    }

    [Fact]
    public void The_dry_shore_just_beside_the_lake_is_still_in_the_water_zone_for_drinking()
    {
        var world = WorldKit.Fresh();
        var terrain = world.Terrain;
        var outward = Vector2.Normalize(new Vector2(-1f, 0.2f));
        var edge = terrain.LakeCenter;
        // Walks from the lake's centre in 0.25 m steps and stops at the first dry point, which
        // overshoots the waterline by no more than one step.
        while (terrain.IsWater(edge.X, edge.Y))
        {
            edge += outward * 0.25f;
        }

        // One metre past that point must still count as water zone, and fifteen metres past must
        // not, which bounds the zone's margin from both sides.
        var beside = terrain.GroundPoint(edge.X + outward.X, edge.Y + outward.Y);
        var away = terrain.GroundPoint(edge.X + (outward.X * 15f), edge.Y + (outward.Y * 15f));
        Assert.True(beside.Y > terrain.LakeLevel, "the shore is under water");
        var drinker = WorldKit.Body(beside + new Vector3(0f, 0.3f, 0f));
        var stroller = WorldKit.Body(away + new Vector3(0f, 0.3f, 0f));

        WorldKit.Run(0.5f);

        Assert.True(drinker.IsInside(WorldTags.Water), string.Join(", ", drinker.Events));
        Assert.False(stroller.Entered(WorldTags.Water));
    }

    [Fact]
    public void Walking_from_the_river_into_the_lake_never_reports_leaving_the_water()
    {
        var world = WorldKit.Fresh();
        var line = world.Terrain.RiverLine;
        // The body starts at the point the loop visits first, 40 from the end, so the line needs
        // at least 40 points. Gravity is off so that only the moves below set its height.
        var body = WorldKit.Body(world.Terrain.GroundPoint(line[^40].X, line[^40].Y) + new Vector3(0f, 0.3f, 0f), gravity: false);
        var rb = body.GetComponent<Rigidbody>()!;
        WorldKit.Run(0.1f);

        for (int i = line.Count - 40; i < line.Count; i += 2)
        {
            rb.MovePosition(world.Terrain.GroundPoint(line[i].X, line[i].Y) + new Vector3(0f, 0.3f, 0f));
            WorldKit.Run(0.04f);
        }

        Assert.True(body.IsInside(WorldTags.Water));
        // Being inside at the end is not enough: a brief exit where river and lake meet would stay
        // in the history and fail here.
        Assert.False(body.Left(WorldTags.Water), string.Join(", ", body.Events));
    }

    [Fact]
    public void A_body_inside_the_cave_mouth_is_in_the_home_zone()
    {
        var world = WorldKit.Fresh();
        var inside = WorldKit.Body(world.Place(PlaceNames.CaveInside).Position + new Vector3(0f, 0.3f, 0f));
        var outside = WorldKit.Body(world.Place(PlaceNames.CaveMouth).Position + new Vector3(0f, 0.3f, 0f));

        WorldKit.Run(0.5f);

        Assert.True(inside.IsInside(WorldTags.Home));
        Assert.False(outside.Entered(WorldTags.Home));
    }

    [Fact]
    public void The_gate_reports_a_body_entering_its_volume_and_its_door_state_swings_the_leaf_open()
    {
        var world = WorldKit.Fresh();
        var door = world.Door;
        // This recorder sits on the door itself, so it notes the tag of whoever enters the gate's
        // trigger, here the walker's Player tag.
        var heard = door.AddComponent<ZoneRecorder>();
        var trigger = door.GetComponent<BoxCollider>()!;
        var animator = door.GetComponent<Animator>()!;
        var leaf = door.Transform.Find("Leaf")!;
        var leafBlock = leaf.GameObject.GetComponent<BoxCollider>()!;
        // The block's world position is taken while the leaf is still shut, as the reference for
        // how far it moves.
        var closedBlock = leaf.TransformPoint(leafBlock.Center);
        var walker = WorldKit.Body(world.Place(PlaceNames.PaddockGate).Position + new Vector3(0f, 0.3f, 0f));
        WorldKit.Run(0.3f);
        Assert.Empty(heard.Events);

        // MovePosition sets the feet, and the capsule's middle is 0.8 m higher, so the body ends
        // up 0.4 m below the trigger's centre and 1.2 m to its side.
        walker.GetComponent<Rigidbody>()!.MovePosition(door.Transform.TransformPoint(trigger.Center) - new Vector3(1.2f, 1.2f, 0f));
        WorldKit.Run(0.2f);
        Assert.True(trigger.IsTrigger);
        Assert.Equal(["enter Player"], heard.Events);

        Assert.NotNull(animator.Controller!.FindState("Door_open"));
        animator.Play("Door_open");
        WorldKit.Run(2.5f);
        float turned = Quaternion.Dot(leaf.LocalRotation, Quaternion.Identity);
        // The dot product with identity is the quaternion's W, the cosine of half the turn: 0.7071
        // gives 90 degrees. Abs treats a quaternion and its negation as the same rotation, and
        // Clamp keeps rounding from pushing Acos into NaN.
        float degrees = 2f * MathF.Acos(Math.Clamp(MathF.Abs(turned), 0f, 1f)) * (180f / MathF.PI);
        Assert.InRange(degrees, 85f, 115f);
        // The leaf's solid block went with it, clearing the way through.
        Assert.True(Vector3.Distance(leaf.TransformPoint(leafBlock.Center), closedBlock) > 1.5f);
    }
}

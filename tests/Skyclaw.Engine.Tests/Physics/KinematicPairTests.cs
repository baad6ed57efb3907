/*
 * Checks which reports arise when bodies flagged kinematic are walked through each other by
 * changing their Transform a little before each loop step. Two solid kinematic bodies must pass
 * without a collision report, while a dynamic body or a trigger must still produce one.
 * ContactRecorder components collect the reports that the assertions read afterwards.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Physics;

namespace Skyclaw.Engine.Tests.Physics;

/// <summary>Bodies that are only ever put in place (a herd its navigation moves) meeting each other.</summary>
public class KinematicPairTests
{
    [Fact]
    public void Two_kinematic_bodies_walking_through_each_other_do_not_collide_but_a_dynamic_one_does()
    {
        var loop = new EngineLoop();
        var goat = Kinematic("Goat", new Vector3(-2f, 0f, 0f));
        var deer = Kinematic("Deer", new Vector3(2f, 0f, 0f));
        var cat = Build.SphereBody("Cat", new Vector3(2f, 0f, 3f), radius: 0.5f, useGravity: false);
        var goatLog = goat.GameObject.AddComponent<ContactRecorder>();
        var catLog = cat.GameObject.AddComponent<ContactRecorder>();

        // Fifty moves of 0.08 m make 4 m, so goat and deer swap places and coincide at x 0
        // halfway.
        for (int i = 0; i < 50; i++)
        {
            goat.Transform.Position += new Vector3(0.08f, 0f, 0f);
            deer.Transform.Position -= new Vector3(0.08f, 0f, 0f);
            loop.Step(0.02f);
        }

        Assert.DoesNotContain("hit Deer", goatLog.Events);
        Assert.True(goat.Transform.Position.X > 1.9f, "neither pushed the other");

        // The goat now stands at about x 2, z 0, in the cat's path: radii 0.5 and 0.6 meet after
        // 1.9 m of the 3 m flown.
        cat.Velocity = new Vector3(0f, 0f, -3f);
        loop.RunFor(1f, 0.02f);
        Assert.Contains("hit Goat", catLog.Events);
    }

    [Fact]
    public void A_kinematic_trigger_still_meets_another_kinematic_body()
    {
        var loop = new EngineLoop();
        var mate = Kinematic("Mate", Vector3.Zero);
        mate.GetComponent<SphereCollider>()!.IsTrigger = true;
        var log = mate.GameObject.AddComponent<ContactRecorder>();
        var goat = Kinematic("Goat", new Vector3(3f, 0f, 0f));

        // The goat walks from x 3 to x -1 and overlaps the mate from x 1.2, the sum of both radii.
        for (int i = 0; i < 40; i++)
        {
            goat.Transform.Position -= new Vector3(0.1f, 0f, 0f);
            loop.Step(0.02f);
        }

        Assert.Contains("enter Goat", log.Events);
    }

    private static Rigidbody Kinematic(string name, Vector3 at)
    {
        var body = Build.SphereBody(name, at, radius: 0.6f, useGravity: false);
        body.IsKinematic = true;
        return body;
    }
}

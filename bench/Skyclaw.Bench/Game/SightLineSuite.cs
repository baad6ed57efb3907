/*
 * Measures how often the line from the camera to the cat's chest is blocked while the cat is
 * walked by key input through three stretches of the free mode. Run opens one world and takes the
 * legs from Legs in turn, and Walk places the cat, lets it settle and steers it from goal to goal.
 * Each checked frame goes into a tally for the leg and into one shared by the whole route, which
 * gives the closing totals. The legs share that world, so Walk clears input and velocity before it
 * counts.
 */
using System.Numerics;
using Skyclaw.Engine;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Rendering;
using Skyclaw.Game;
using Skyclaw.Game.Content.World;
using Skyclaw.Game.Scenes;

namespace Skyclaw.Bench.Game;

/// <summary>
/// How often the player loses sight of the cat (goal: never): the cat is walked with the keys through the
/// forest, from the open ground into the cave and along the lake shore in the free mode, and every frame the
/// line from the camera to the cat's chest is checked for terrain, solid scenery and foliage that is not faded.
/// </summary>
public sealed class SightLineSuite : IBenchSuite
{
    private const float Frame = 1f / 60f;
    private const float SettleSeconds = 1f;
    /// <summary>
    /// Game time, not wall time: about 9000 frames. A leg that runs out of it ends with its goal
    /// reported as not reached.
    /// </summary>
    private const float LegLimitSeconds = 150f;
    private const float Reach = 2.5f;

    public string Name => "sightline";

    public string Description => "the share of frames in which scenery or unfaded foliage hides the cat's chest from the camera on a walk through forest, cave mouth and lake shore (goal 0)";

    public BenchReport Run(IReadOnlyList<string> args)
    {
        Log.EchoToStandardError = false;
        var report = new BenchReport(Name).Setup("route", "free mode, walked with camera-relative W A S D at 60 frames a second: forest edge to the north forest, 25 m out in front of the cave to inside it, the west lake shore to the north shore");
        using var world = new GameWorld();
        GameRoute.OpenGameplay(world, 0);
        var places = GameplayScene.Last!.World;
        var tally = new SightTally();
        foreach (var leg in Legs(places))
        {
            var walked = Walk(world, leg, tally);
            report.Add($"{leg.Name}: frames", walked.Frames, "frames");
            // A frame blocked by both causes counts in both shares, so the two can add up to more
            // than the route's hidden figure, which counts such a frame once.
            report.Add($"{leg.Name}: hidden by scenery", Percent(walked.Solid, walked.Frames), "%");
            report.Add($"{leg.Name}: hidden by unfaded foliage", Percent(walked.Foliage, walked.Frames), "%");
            report.Add($"{leg.Name}: goal reached", walked.Reached ? 1 : 0, "yes=1");
        }

        report.Add("route: frames", tally.Frames, "frames");
        report.Add("route: cat hidden (scenery or unfaded foliage)", Percent(tally.Hidden, tally.Frames), "%");
        return report;
    }

    private static IEnumerable<SightLeg> Legs(GameplayWorld places)
    {
        var edge = places.Place(PlaceNames.ForestEdge).Position;
        yield return new SightLeg("forest", edge, [places.Place(PlaceNames.Forest).Position, places.Place(PlaceNames.NorthForest).Position]);

        var mouth = places.Place(PlaceNames.CaveMouth).Position;
        var inside = places.Place(PlaceNames.CaveInside).Position;
        // Horizontal direction from the cave's inside to its mouth. The two places must differ in
        // X or Z, as a zero vector cannot be normalised.
        var outward = Vector3.Normalize(new Vector3(mouth.X - inside.X, 0f, mouth.Z - inside.Z));
        var start = mouth + (outward * 25f);
        // The mouth's height does not hold 25 m away, so the start is put at the ground height
        // there.
        start.Y = places.HeightAt(start.X, start.Z);
        yield return new SightLeg("cave mouth", start, [mouth, inside]);

        var west = places.Place(PlaceNames.Lakeshore).Position;
        var north = places.Place(PlaceNames.LakeNorthShore).Position;
        yield return new SightLeg("lake shore", west, [DryMidpoint(places, west, north), north]);
    }

    /// <summary>Halfway between two shore points, moved off the water to where a strip of dry ground is.</summary>
    private static Vector3 DryMidpoint(GameplayWorld places, Vector3 a, Vector3 b)
    {
        var mid = (a + b) / 2f;
        // Level and at right angles to the line from a to b: for b 10 m along +X from a, this is
        // +Z.
        var across = Vector3.Normalize(new Vector3(-(b.Z - a.Z), 0f, b.X - a.X));
        for (float d = 0f; d < 80f; d += 2f)
        {
            foreach (float sign in new[] { 1f, -1f })
            {
                var p = mid + (across * (d * sign));
                // The four points 5 m away must be dry too, so that the spot is not a sliver of
                // ground at the water's edge.
                if (!places.IsWater(p.X, p.Z) && !places.IsWater(p.X + 5f, p.Z) && !places.IsWater(p.X - 5f, p.Z)
                    && !places.IsWater(p.X, p.Z + 5f) && !places.IsWater(p.X, p.Z - 5f))
                {
                    return new Vector3(p.X, places.HeightAt(p.X, p.Z), p.Z);
                }
            }
        }

        // Nothing dry within 78 m on either side: the plain midpoint is used, with the averaged
        // height of the two ends.
        return mid;
    }

    private static SightTally Walk(GameWorld world, SightLeg leg, SightTally route)
    {
        var cat = BlendTreeController.Instance!;
        var body = cat.Transform;
        body.SetPositionAndRotation(leg.Start + new Vector3(0f, 0.1f, 0f), MathUtil.FromEulerDegrees(0f, Heading.Towards(leg.Start, leg.Goals[0]), 0f));
        if (cat.GetComponent<Skyclaw.Engine.Physics.Rigidbody>() is { } rb)
        {
            rb.Velocity = Vector3.Zero;
        }

        Input.Reset();
        // About 60 uncounted frames, so that the jump to the start does not enter the figures.
        for (float t = 0f; t < SettleSeconds; t += Frame)
        {
            world.Step(Frame);
        }

        var chest = Find(body, "Chest");
        if (chest is null)
        {
            Log.Warn("Sight-line bench: the cat has no chest bone; its shoulders are looked at instead");
        }

        var walker = new KeyWalker();
        walker.Restart();
        var tally = new SightTally();
        int goal = 0;
        for (float t = 0f; t < LegLimitSeconds && goal < leg.Goals.Count && BlendTreeController.Instance == cat; t += Frame)
        {
            // Steps the loop directly instead of through world.Step, because the keys have to be
            // set between BeginFrame and the loop's step.
            Input.BeginFrame();
            if (!walker.Toward(leg.Goals[goal], Reach, Frame))
            {
                // Toward has already released the keys, so this frame still runs and counts, and
                // the next goal is steered for from the next frame.
                goal++;
                walker.Restart();
            }

            world.Loop.Step(Frame);
            // Frames without a main camera are left out of the tallies, so they do not dilute the
            // percentages.
            if (Camera.Main is { } camera)
            {
                var eye = camera.Transform.Position;
                var target = chest?.Position ?? (body.Position + new Vector3(0f, 0.8f, 0f));
                bool solid = SightLine.ThroughSolid(eye, target);
                bool foliage = SightLine.ThroughOpaqueFoliage(eye, target);
                tally.Count(solid, foliage);
                route.Count(solid, foliage);
            }
        }

        walker.Stop();
        Input.Reset();
        tally.Reached = goal >= leg.Goals.Count;
        return tally;
    }

    /// <summary>
    /// Depth-first search below the root, which is not itself tested; the first exact,
    /// case-sensitive match wins.
    /// </summary>
    private static Transform? Find(Transform root, string name)
    {
        for (int i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if (child.GameObject.Name == name)
            {
                return child;
            }

            if (Find(child, name) is { } deeper)
            {
                return deeper;
            }
        }

        return null;
    }

    private static double Percent(int part, int whole) => whole == 0 ? 0 : 100.0 * part / whole;
}

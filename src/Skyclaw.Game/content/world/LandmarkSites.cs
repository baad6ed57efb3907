/*
 * Gives the landmarks their shapes, solid boxes, landing zones and navigation footprints.
 * SpireMesh and PedestalMesh build geometry, while Create draws the meshes held in WorldAssets and
 * adds solid boxes with a Ground trigger on top of each landmark. Create and Obstacles take their
 * positions from the same pose methods, so the solid parts and the areas that navigation avoids
 * share a centre. SteppingStones stands apart: it yields only positions and yaws and creates
 * nothing.
 */
using Skyclaw.Engine.Navigation;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Content.World;

/// <summary>The smaller landmarks: a tall rock spire by the lake, the showroom's flat rock pedestal and the fords' stepping stones.</summary>
internal static class LandmarkSites
{
    public const float PedestalHeight = 0.9f;
    public const float PedestalRadius = 1.9f;

    /// <summary>The spire's stacked rocks: centre height, radii.</summary>
    private static readonly (float Y, Vector3 Radii)[] SpireStones =
    [
        (2.2f, new Vector3(4.2f, 3.2f, 3.8f)), (6.5f, new Vector3(3f, 3f, 2.8f)), (10.5f, new Vector3(2.2f, 2.4f, 2.1f)), (13.6f, new Vector3(1.7f, 1.3f, 1.6f)),
    ];

    private static readonly Color Pedestal = Color.FromHex("#b4a692");

    /// <summary>
    /// Reads the last stone, so the list must stay ordered from bottom to top: 13.6 + 1.3 gives
    /// 14.9.
    /// </summary>
    public static float SpireHeight => SpireStones[^1].Y + SpireStones[^1].Radii.Y;

    public static Mesh SpireMesh()
    {
        var b = new MeshBuilder();
        for (int i = 0; i < SpireStones.Length; i++)
        {
            var (y, radii) = SpireStones[i];
            var tone = RockMeshes.Tones[i % RockMeshes.Tones.Length];
            // Fakes light from above: a face pointing straight down gets 0.75 of the tone, one
            // pointing straight up 1.1.
            Color Shade(Vector3 outward) => Color.Lerp(tone * 0.75f, tone * 1.1f, (outward.Y * 0.5f) + 0.5f);
            // Create repeats this shift (0.3 in x on odd stones, -0.2 more in z per stone) for the
            // solid boxes, so change both together or bodies will collide beside the visible rock.
            LowPolyBlob.Add(b, new Vector3(0.3f * (i % 2), y, -0.2f * i), radii, true, 0.16f, 90 + i, tone, Shade);
        }

        return b.Build("rock spire");
    }

    public static Mesh PedestalMesh()
    {
        var b = new MeshBuilder();
        // The outline runs from the centre of the top, out over the rim and down to 0.3 below the
        // ground point, which hides the base where the ground is slightly uneven.
        Span<Vector2> profile = [new(0f, PedestalHeight), new(PedestalRadius * 0.92f, PedestalHeight), new(PedestalRadius, PedestalHeight - 0.25f), new(PedestalRadius * 1.08f, -0.3f), new(0f, -0.3f)];
        b.AddLathe(profile, Vector3.Zero, 9, Pedestal);
        return b.Build("pedestal");
    }

    public static Placed SpirePose(WorldTerrain terrain) => new(terrain.GroundPoint(WorldLayout.RockSpire.X, WorldLayout.RockSpire.Y), 30f);

    public static Placed PedestalPose(WorldTerrain terrain) => new(terrain.GroundPoint(WorldLayout.Showroom.X, WorldLayout.Showroom.Y), 0f);

    public static IEnumerable<NavObstacle> Obstacles(WorldTerrain terrain)
    {
        // A circle needs no yaw, so the spire's 30 degree turn does not matter. The 3.6 is not
        // derived from the stones and must be adjusted by hand if the lowest one changes size.
        yield return NavObstacle.Circle(SpirePose(terrain).Origin, 3.6f);
        yield return NavObstacle.Circle(PedestalPose(terrain).Origin, PedestalRadius);
    }

    public static void Create(Transform parent, WorldTerrain terrain, WorldAssets assets)
    {
        var spirePose = SpirePose(terrain);
        var spire = SceneryParts.Object("Rock spire", parent, spirePose.Origin, spirePose.YawDegrees);
        SceneryParts.Draw(spire, assets.Spire, assets.Scenery);
        for (int i = 0; i < SpireStones.Length; i++)
        {
            var (y, radii) = SpireStones[i];
            // Sizes are full widths, so 1.5 radii covers three quarters of a stone and leaves its
            // rounded edge outside the box.
            SceneryParts.Box($"Spire rock {i}", spire.Transform, new Vector3(0.3f * (i % 2), y, -0.2f * i), radii * 1.5f);
        }

        // Spans heights 14.2 to 16.2, around the spire's top at 14.9; the -0.6 is the top stone's
        // own shift, -0.2 * 3.
        SceneryParts.Box("Spire top ground", spire.Transform, new Vector3(0f, SpireHeight + 0.3f, -0.6f), new Vector3(3f, 2f, 3f), trigger: true, tag: WorldTags.Ground);

        var pedestalPose = PedestalPose(terrain);
        var pedestal = SceneryParts.Object("Showroom pedestal", parent, pedestalPose.Origin, 0f);
        SceneryParts.Draw(pedestal, assets.Pedestal, assets.Scenery);
        // Spans -0.3 to 0.9 in height, the same as the mesh; the trigger below starts at 0.7, so
        // it overlaps the top of this box.
        SceneryParts.Box("Pedestal rock", pedestal.Transform, new Vector3(0f, (PedestalHeight - 0.3f) * 0.5f, 0f), new Vector3(PedestalRadius * 1.6f, PedestalHeight + 0.3f, PedestalRadius * 1.6f));
        SceneryParts.Box("Pedestal ground", pedestal.Transform, new Vector3(0f, PedestalHeight + 0.6f, 0f), new Vector3(PedestalRadius * 1.6f, 1.6f, PedestalRadius * 1.6f), trigger: true, tag: WorldTags.Ground);
    }

    /// <summary>Flat stones across each ford, just above its shallow water.</summary>
    public static IEnumerable<(Vector3 Position, float Yaw)> SteppingStones(WorldTerrain terrain)
    {
        var river = terrain.River;
        foreach (var ford in WorldLayout.Fords)
        {
            river.Nearest(ford.X, ford.Y, out _, out _, out float level);
            int index = NearestPoint(river, ford);
            // Flow direction taken from the points on either side, clamped at the river's ends.
            // The river needs at least two distinct points, or this is zero and normalising it
            // gives no usable direction.
            var ahead = river.Points[Math.Min(index + 1, river.Points.Count - 1)] - river.Points[Math.Max(index - 1, 0)];
            var across = Vector2.Normalize(new Vector2(-ahead.Y, ahead.X));
            float yaw = MathF.Atan2(across.X, across.Y) * (180f / MathF.PI);
            for (int s = -3; s <= 3; s++)
            {
                // Seven stones 1.3 apart reach 3.9 to each side of the river point. The remainder
                // keeps its sign, so odd stones shift back by 0.3 for negative s and forward by
                // 0.3 for positive s, while even ones stay on the line.
                var p = river.Points[index] + (across * (s * 1.3f)) + (Vector2.Normalize(ahead) * (0.3f * (s % 2)));
                // Whichever is higher, water or ground, carries the stone: it clears the water in
                // midstream and is not buried in a bank. The added yaw, -69 to 69 degrees, keeps
                // the stones from looking alike.
                yield return (new Vector3(p.X, MathF.Max(level + 0.05f, terrain.HeightAt(p.X, p.Y) + 0.05f), p.Y), yaw + (s * 23f));
            }
        }
    }

    private static int NearestPoint(RiverPath river, Vector2 p)
    {
        int best = 0;
        for (int i = 1; i < river.Points.Count; i++)
        {
            // The strict comparison keeps the earlier point on a tie.
            if (Vector2.DistanceSquared(river.Points[i], p) < Vector2.DistanceSquared(river.Points[best], p))
            {
                best = i;
            }
        }

        return best;
    }
}

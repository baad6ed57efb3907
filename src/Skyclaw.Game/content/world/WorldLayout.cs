namespace Skyclaw.Game.Content.World;

/// <summary>
/// Where the landscape's features lie, on the ground plane (X east, Z north; Vector2.Y holds world Z). The land is
/// 600 m square around the origin: mountains along the north edge with a pass, foothills and a big hill, a central
/// meadow with the free-roaming start, a river from the foothills to a lake in the south-east, a forest in the
/// west, the cave in the south-west, a fenced paddock and old ruins in the east. The seed varies the detail of the
/// ground and the scatter of plants and rocks, never these places, so levels can count on them.
/// </summary>
internal static class WorldLayout
{
    public const float Size = 600f;
    public const float Half = Size * 0.5f;

    /// <summary>Heightfield samples per side (1.5 m cells).</summary>
    public const int Resolution = 401;

    public const float CellSize = Size / (Resolution - 1);

    public const float LakeLevel = -1.5f;

    public static readonly Vector2 FreeSpawn = new(0f, -30f);
    public static readonly Vector2 MeadowCenter = new(0f, -40f);
    public const float MeadowRadius = 85f;

    public static readonly Vector2 LakeCenter = new(135f, -125f);
    public static readonly Vector2 LakeRadii = new(62f, 44f);
    public const float LakeTurnDegrees = 20f;

    /// <summary>The river's course from its spring in the foothills to the lake.</summary>
    public static readonly Vector2[] RiverCourse =
    [
        new(-40f, 178f), new(-22f, 142f), new(-34f, 106f), new(-6f, 72f), new(24f, 46f), new(40f, 12f),
        new(47f, -28f), new(74f, -64f), new(100f, -96f), new(128f, -120f),
    ];

    /// <summary>Shallow crossings of the river, as points on its course.</summary>
    public static readonly Vector2[] Fords = [new(10f, 59f), new(46f, -20f)];

    public const float FordHalfLength = 4.5f;

    public static readonly Vector2 Hilltop = new(-140f, 125f);
    public static readonly Vector2 EastHill = new(215f, 120f);
    public static readonly Vector2 CaveHill = new(-142f, -222f);

    /// <summary>The lowest point of the mountain ridge.</summary>
    public static readonly Vector2 MountainPass = new(90f, 228f);

    public static readonly Vector2 CaveCenter = new(-120f, -192f);

    /// <summary>The cave mouth looks towards the meadow.</summary>
    public static float CaveYawDegrees => YawTowards(CaveCenter, MeadowCenter);

    public static readonly Vector2 PaddockCenter = new(178f, 30f);
    public static readonly Vector2 PaddockSize = new(34f, 24f);

    public static readonly Vector2 RuinsCenter = new(140f, 152f);
    public static readonly Vector2 RockSpire = new(176f, -68f);
    public static readonly Vector2 Showroom = new(-58f, 52f);

    /// <summary>The forest: a band in the west, thinning towards its edges.</summary>
    public static readonly Vector2 ForestMin = new(-292f, -238f);
    public static readonly Vector2 ForestMax = new(-88f, 112f);

    /// <summary>Trails worn into the grass, as polylines.</summary>
    public static readonly Vector2[][] Trails =
    [
        [FreeSpawn, new(-40f, -92f), new(-82f, -150f), new(-106f, -174f)],
        [FreeSpawn, new(30f, -24f), new(46f, -20f), new(58f, -56f), new(64f, -96f), new(66f, -112f)],
        [new(46f, -20f), new(70f, 0f), new(108f, 22f), new(150f, 30f)],
        [FreeSpawn, new(-20f, 14f), new(-36f, 52f), new(-80f, 96f), new(-136f, 118f)],
        [new(150f, 30f), new(138f, 88f), new(140f, 138f)],
        [new(140f, 138f), new(112f, 186f), new(90f, 222f)],
    ];

    /// <summary>Places flattened for a building or a clearing: centre, flat radius, radius where the blend ends.</summary>
    public static readonly (Vector2 Center, float Flat, float Blend)[] FlatSites =
    [
        (CaveCenter, 17f, 30f),
        (PaddockCenter, 24f, 40f),
        (RuinsCenter, 16f, 30f),
        (Showroom, 9f, 22f),
        (FreeSpawn, 14f, 30f),
    ];

    /// <summary>The yaw (degrees about +Y, 0 facing +Z) that looks from one ground point towards another.</summary>
    public static float YawTowards(Vector2 from, Vector2 to) =>
        MathF.Atan2(to.X - from.X, to.Y - from.Y) * (180f / MathF.PI);

    /// <summary>The ground-plane direction of a yaw.</summary>
    public static Vector2 Direction(float yawDegrees)
    {
        float a = yawDegrees * (MathF.PI / 180f);
        return new Vector2(MathF.Sin(a), MathF.Cos(a));
    }
}

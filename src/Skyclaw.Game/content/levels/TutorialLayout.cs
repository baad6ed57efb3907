using Skyclaw.Engine.Navigation;
using Skyclaw.Game.Content.World;
using Skyclaw.Game.Scenes;

namespace Skyclaw.Game.Content.Levels;

/// <summary>
/// Where the tutorial's pieces lie: it starts on the meadow and leads along the way to the cave. Three walking
/// checkpoints a few strides apart, the goat just past the last, three hoops further on in the air (their
/// volumes reach from a little above the ground to high up, so any flying height passes), and home at the
/// cave's mouth. Ground points are moved onto walkable ground.
/// </summary>
public sealed record TutorialLayout(
    NamedPlace Spawn,
    IReadOnlyList<Vector3> Checkpoints,
    Vector3 Goat,
    IReadOnlyList<Vector3> Rings,
    float HeadingDegrees,
    Vector3 Home)
{
    /// <summary>Hoops hang at least this high (the height a flight climbs to unless told otherwise).</summary>
    public const float CruiseHeight = 40f;

    /// <summary>A ring's volume starts this far above the ground, so walking under it does not count.</summary>
    public const float RingFloor = 8f;

    private static readonly float[] CheckpointDistances = [12f, 24f, 36f];
    private const float GoatDistance = 46f;
    private static readonly float[] RingDistances = [80f, 110f, 140f];

    public static TutorialLayout For(GameplayWorld world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var start = world.Place(PlaceNames.Meadow);
        var home = world.Place(PlaceNames.CaveMouth).Position;
        var flat = new Vector2(home.X - start.Position.X, home.Z - start.Position.Z);
        float length = flat.Length();
        var ahead = length > 1e-3f ? flat / length : Vector2.UnitY;
        var side = new Vector2(ahead.Y, -ahead.X);
        float yaw = MathF.Atan2(ahead.X, ahead.Y) * MathUtil.Rad2Deg;
        // Never past most of the way home, whatever the world's size.
        float Fit(float metres) => MathF.Min(metres, length * 0.8f);

        Vector3 Ground(float along, float across)
        {
            var p = new Vector2(start.Position.X, start.Position.Z) + (ahead * Fit(along)) + (side * across);
            var point = new Vector3(p.X, world.HeightAt(p.X, p.Y), p.Y);
            return NavigationSystem.Current.Grid?.NearestWalkable(point, maxDistance: 20f) ?? point;
        }

        var checkpoints = CheckpointDistances.Select((d, i) => Ground(d, i == 1 ? 4f : -2f)).ToArray();
        var rings = RingDistances.Select(d =>
        {
            var g = Ground(d, 0f);
            return g with { Y = MathF.Max(CruiseHeight, g.Y + 15f) };
        }).ToArray();
        return new TutorialLayout(new NamedPlace(PlaceNames.Meadow, start.Position, yaw), checkpoints, Ground(GoatDistance, 2f), rings, yaw, home);
    }
}

/*
 * Answers, through At, which plant stands in a cell, or null for none. The first request for a
 * cell inside the grid runs Decide, which draws a point in the cell, asks Grows whether plants can
 * stand there and how densely, and picks the look; later requests read the stored result. Stored
 * answers are never dropped, so the terrain, its masks and the mesh arrays must be final before
 * the first call. GrassField uses CellOf to turn the camera position into a cell and asks for the
 * cells around it.
 */
using Skyclaw.Engine.Rendering;
using static Skyclaw.Game.Content.World.RiverPath;

namespace Skyclaw.Game.Content.World;

/// <summary>
/// Decides, for every 2.5 m cell of the land, whether a tuft of grass or a cluster of flowers grows there and
/// which: the same answer every time for a seed, so the plants shown around the camera are always the same ones.
/// Answers are remembered, since the camera keeps asking about the cells around it.
/// </summary>
internal sealed class GrassLattice
{
    public const float Spacing = 2.5f;

    /// <summary>
    /// Must stay 0: a new state array is filled with zeros, and that is what marks its cells as
    /// undecided.
    /// </summary>
    private const byte Unknown = 0;
    private const byte NoPlant = 1;
    private const byte Planted = 2;

    private static readonly (Vector2 Center, float Radius)[] Bare =
    [
        (WorldLayout.CaveCenter, 13f), (WorldLayout.RuinsCenter, 12f), (WorldLayout.Showroom, 2.6f), (WorldLayout.RockSpire, 5f),
    ];

    private readonly WorldTerrain _terrain;
    private readonly WorldAssets _assets;
    private readonly int _seed;
    /// <summary>Cells along each side of the land.</summary>
    private static readonly int Cells = (int)MathF.Ceiling(WorldLayout.Size / Spacing);

    // Answers are kept in arrays made once, so walking into new cells allocates nothing.
    private readonly GrassSpot[] _spots = new GrassSpot[Cells * Cells];
    private readonly byte[] _state = new byte[Cells * Cells];

    public GrassLattice(WorldTerrain terrain, WorldAssets assets, int seed)
    {
        _terrain = terrain;
        _assets = assets;
        _seed = seed;
    }

    /// <summary>
    /// Floor keeps cells beyond the low edge negative: 1 m outside gives -0.4 and so cell -1, where
    /// a plain cast would give 0.
    /// </summary>
    public static (int I, int K) CellOf(float x, float z) =>
        ((int)MathF.Floor((x + WorldLayout.Half) / Spacing), (int)MathF.Floor((z + WorldLayout.Half) / Spacing));

    public float GroundBelow(Vector3 eye) => _terrain.HeightAt(eye.X, eye.Z);

    public GrassSpot? At(int i, int k)
    {
        // The casts turn negative indices into huge values, so one comparison per axis covers both
        // ends. Cells outside the grid are decided afresh and not stored.
        if ((uint)i >= (uint)Cells || (uint)k >= (uint)Cells)
        {
            return Decide(i, k);
        }

        int at = (k * Cells) + i;
        switch (_state[at])
        {
            case Unknown:
                var spot = Decide(i, k);
                _state[at] = spot is null ? NoPlant : Planted;
                _spots[at] = spot.GetValueOrDefault();
                return spot;
            case Planted:
                return _spots[at];
            default:
                return null;
        }
    }

    private GrassSpot? Decide(int i, int k)
    {
        // Each draw passes its own last number, 1 to 9; sharing one would tie two traits together,
        // such as size to turn.
        float x = -WorldLayout.Half + ((i + WorldHash.Unit(_seed, i, k, 1)) * Spacing);
        float z = -WorldLayout.Half + ((k + WorldHash.Unit(_seed, i, k, 2)) * Spacing);
        if (!_terrain.Contains(x, z) || !Grows(x, z, out float density) || WorldHash.Unit(_seed, i, k, 3) >= density)
        {
            return null;
        }

        float flowers = 0.12f + (0.5f * _terrain.Masks.FlowerPatch(x, z));
        float pick = WorldHash.Unit(_seed, i, k, 4);
        // Flowers take a share of 0.12 to 0.62 of the plants. The remainder keeps the index in
        // range should a draw be exactly 1, and neither mesh array may be empty.
        Mesh mesh = pick < flowers
            ? _assets.Flowers[(int)(WorldHash.Unit(_seed, i, k, 5) * _assets.Flowers.Length) % _assets.Flowers.Length]
            : _assets.Grass[(int)(WorldHash.Unit(_seed, i, k, 6) * _assets.Grass.Length) % _assets.Grass.Length];
        var turn = MathUtil.FromEulerDegrees(0f, WorldHash.Unit(_seed, i, k, 7) * 360f, 0f);
        float scale = 0.8f + (0.5f * WorldHash.Unit(_seed, i, k, 8));
        var foot = new Vector3(x, _terrain.SurfaceHeight(x, z) - 0.04f, z);
        return new GrassSpot(mesh, foot, turn, scale, WorldHash.Unit(_seed, i, k, 9) * MathF.Tau);
    }

    private bool Grows(float x, float z, out float density)
    {
        density = 0f;
        var n = _terrain.NormalAt(x, z);
        if (n.Y < 0.8f || _terrain.HeightAt(x, z) > 45f || _terrain.WaterSurfaceAt(x, z) is not null)
        {
            return false;
        }

        var p = new Vector2(x, z);
        foreach (var (center, radius) in Bare)
        {
            if (Vector2.DistanceSquared(p, center) < radius * radius)
            {
                return false;
            }
        }

        // The cap of 3 only has to exceed 1.3, since larger distances make no difference here.
        if (_terrain.Shape.LakeRadius(x, z) < 1.25f || LandMasks.TrailDistance(x, z, 3f) < 1.3f)
        {
            return false;
        }

        if (_terrain.River.Nearest(x, z, out float d, out float along, out _) && d < HalfWidthAt(along) + 1.5f)
        {
            return false;
        }

        // From 0.85 in the open down to 0.35 under full forest; Decide plants the cell only if its
        // draw is below this.
        density = 0.85f - (0.5f * _terrain.Masks.Forest(x, z));
        return true;
    }
}

/*
 * Scatters props by drawing random spots, accepting each with a chance that depends on the
 * terrain, and passing the accepted ones to TryPlace. Place runs the passes in a fixed order over
 * one shared random stream, spacing grid and result list. Earlier passes therefore claim ground
 * first, and an added, removed or reordered random draw changes what comes after it. TryPlace is
 * the one way into the result, and it applies the spacing and ground rules to all kinds.
 */
using static Skyclaw.Game.Content.World.RiverPath;

namespace Skyclaw.Game.Content.World;

/// <summary>
/// Places the trees, rocks, boulders and bushes of a seed: a dense forest in the west, pines up the foothills, a
/// grove around the showroom, lone trees in the open, rocks on slopes and round the cave, bushes at the forest's
/// edge and along the river. Nothing stands in water, on a trail or on a flattened site.
/// </summary>
internal sealed class PropScatter
{
    private readonly WorldTerrain _terrain;
    private readonly WorldRandom _random;
    private readonly ScatterGrid _grid = new();
    private readonly List<PropPlacement> _placed = [];
    /// <summary>
    /// Indexed by the enum's value, so PropKind's values have to run from 0 without gaps.
    /// </summary>
    private readonly int[] _counts = new int[Enum.GetValues<PropKind>().Length];

    private PropScatter(WorldTerrain terrain, int seed)
    {
        _terrain = terrain;
        _random = new WorldRandom(seed, 101);
    }

    public static List<PropPlacement> Place(WorldTerrain terrain, int seed)
    {
        var s = new PropScatter(terrain, seed);
        // Claims the spire's ground before anything else is placed; it takes space in the grid but
        // adds no prop.
        s.Reserve(WorldLayout.RockSpire, 8f);
        s.Grove();
        s.Trees();
        s.Rocks();
        s.Bushes();
        return s._placed;
    }

    private void Reserve(Vector2 at, float room) => _grid.Add(at, room);

    private void Grove()
    {
        var center = WorldLayout.Showroom;
        for (int i = 0; i < 11; i++)
        {
            // The south, where the showroom camera stands, stays open.
            float yaw = -115f + (i * 23f) + _random.Range(-6f, 6f);
            // Yaws run from -115° to 115° in steps of 23°, which leaves about 130° open.
            float distance = _random.Range(14f, 22f);
            var at = center + (WorldLayout.Direction(yaw) * distance);
            var kind = i % 3 == 0 ? PropKind.Pine : PropKind.Broadleaf;
            // Relaxed because these trees belong close to a site, where the clearance rule would
            // refuse them. Water, slope, trail and spacing rules still hold.
            TryPlace(kind, at, 4f, _random.Range(0.95f, 1.3f), relaxed: true);
        }
    }

    private void Trees()
    {
        var min = WorldLayout.ForestMin;
        var max = WorldLayout.ForestMax;
        // Spacing and tries are set for a few hundred trees: a forest one can see into and walk through.
        for (int i = 0; i < 5000; i++)
        {
            // The box reaches past the forest's bounds so that the mask, not the box, shapes the
            // edge.
            var at = new Vector2(_random.Range(min.X - 20f, max.X + 25f), _random.Range(min.Y - 20f, max.Y + 25f));
            if (_random.Value() < _terrain.Masks.Forest(at.X, at.Y) * 0.75f)
            {
                TryPlace(TreeKind(at), at, 8.5f, _random.Range(0.85f, 1.4f));
            }
        }

        for (int i = 0; i < 1500; i++)
        {
            var at = new Vector2(_random.Range(-285f, 285f), _random.Range(70f, 215f));
            float h = _terrain.HeightAt(at.X, at.Y);
            // Pines favour heights between 12 and 55; elsewhere in this band they are ten times
            // rarer.
            float chance = h is > 12f and < 55f ? 0.15f : 0.015f;
            if (_random.Value() < chance)
            {
                TryPlace(PropKind.Pine, at, 11f, _random.Range(0.8f, 1.3f));
            }
        }

        for (int i = 0; i < 600; i++)
        {
            var at = new Vector2(_random.Range(-285f, 285f), _random.Range(-285f, 285f));
            // Lone trees keep 45 m from the free spawn and use the widest spacing, 14.
            if (_random.Value() < 0.1f && Vector2.Distance(at, WorldLayout.FreeSpawn) > 45f)
            {
                TryPlace(TreeKind(at), at, 14f, _random.Range(0.9f, 1.4f));
            }
        }
    }

    private void Rocks()
    {
        // Stops at 140 rocks or after 4000 tries, whichever comes first, so fewer may stand if
        // ground is scarce.
        for (int i = 0; i < 4000 && Count(PropKind.Rock) < 140; i++)
        {
            var at = new Vector2(_random.Range(-292f, 292f), _random.Range(-292f, 292f));
            var n = _terrain.NormalAt(at.X, at.Y);
            float nearCave = 1f - Smoothstep(20f, 70f, Vector2.Distance(at, WorldLayout.CaveHill));
            // The normal's Y is 1 on flat ground and falls with slope. Low, flat ground far from
            // the cave gives 0.03; a slope of 0.7 within 20 m of the cave hill gives 0.03 + 0.15 +
            // 0.3 = 0.48.
            float chance = 0.03f + (0.5f * (1f - n.Y)) + (0.3f * nearCave) + (_terrain.HeightAt(at.X, at.Y) > 30f ? 0.08f : 0f);
            if (n.Y > 0.55f && _random.Value() < chance)
            {
                TryPlace(PropKind.Rock, at, 2.5f, _random.Range(0.6f, 1.6f), slopeLimit: 0.55f);
            }
        }

        for (int i = 0; i < 3000 && Count(PropKind.Boulder) < 34; i++)
        {
            var at = new Vector2(_random.Range(-290f, 290f), _random.Range(-290f, 290f));
            float nearCave = 1f - Smoothstep(15f, 60f, Vector2.Distance(at, WorldLayout.CaveHill));
            // Rises over Z 60 to 120, stays full up to 200 and fades out by 240.
            float foothills = Smoothstep(60f, 120f, at.Y) * (1f - Smoothstep(200f, 240f, at.Y));
            float chance = 0.01f + (0.4f * nearCave) + (0.08f * foothills) + (0.04f * _terrain.Masks.Forest(at.X, at.Y));
            if (_random.Value() < chance)
            {
                TryPlace(PropKind.Boulder, at, 6f, _random.Range(2f, 3.6f), slopeLimit: 0.7f);
            }
        }
    }

    private void Bushes()
    {
        var river = _terrain.River;
        for (int i = 0; i < 9000 && Count(PropKind.Bush) < 260; i++)
        {
            var at = new Vector2(_random.Range(-292f, 292f), _random.Range(-292f, 292f));
            float forest = _terrain.Masks.Forest(at.X, at.Y);
            // A middling mask value marks the forest's edge; deep inside, a mask of 1 gives only
            // 0.05.
            float edge = forest is > 0.12f and < 0.8f ? 0.45f : forest * 0.05f;
            // A strip from 2.5 m to 9 m past the water's edge. Its start lies beyond the 2 m river
            // margin in IsGoodGround, so that rule does not refuse these spots.
            float bank = river.Nearest(at.X, at.Y, out float d, out float along, out _) && d > HalfWidthAt(along) + 2.5f && d < HalfWidthAt(along) + 9f ? 0.5f : 0f;
            // The strongest reason wins instead of adding up, and 0.012 leaves a few bushes
            // anywhere.
            if (_random.Value() < MathF.Max(0.012f, MathF.Max(edge, bank)))
            {
                TryPlace(PropKind.Bush, at, 2.2f, _random.Range(0.7f, 1.3f));
            }
        }
    }

    private PropKind TreeKind(Vector2 at)
    {
        float h = _terrain.HeightAt(at.X, at.Y);
        // Northern or higher ground gets 80% pines, the rest 30%.
        float pineChance = at.Y > 60f || h > 14f ? 0.8f : 0.3f;
        return _random.Value() < pineChance ? PropKind.Pine : PropKind.Broadleaf;
    }

    private int Count(PropKind kind) => _counts[(int)kind];

    /// <summary>
    /// Room is the spacing asked of the grid; slopeLimit is the smallest accepted Y of the ground's
    /// normal, so a lower value allows steeper ground. The default 0.82 is about 35°.
    /// </summary>
    private void TryPlace(PropKind kind, Vector2 at, float room, float scale, float slopeLimit = 0.82f, bool relaxed = false)
    {
        if (!_grid.IsFree(at, room) || !IsGoodGround(at, kind, slopeLimit, relaxed))
        {
            return;
        }

        // Claimed only after both tests pass, so a refused spot does not block later props.
        _grid.Add(at, room);
        _counts[(int)kind]++;
        int variant = kind switch
        {
            PropKind.Broadleaf => _random.Value() < 0.72f ? _random.Range(0, 2) : _random.Range(2, 4),
            PropKind.Rock or PropKind.Boulder or PropKind.Bush => _random.Range(0, 3),
            _ => 0,
        };
        // Stones sink in proportion to their size, 0.36 at scale 3; plants sink a fixed 0.1.
        float sink = kind is PropKind.Rock or PropKind.Boulder ? 0.12f * scale : 0.1f;
        var foot = new Vector3(at.X, _terrain.SurfaceHeight(at.X, at.Y) - sink, at.Y);
        _placed.Add(new PropPlacement(kind, variant, foot, _random.Range(0f, 360f), scale));
    }

    /// <summary>
    /// Refuses a spot on the first rule it breaks. Only the last rule, clearance from sites, is
    /// waived by relaxed.
    /// </summary>
    private bool IsGoodGround(Vector2 at, PropKind kind, float slopeLimit, bool relaxed)
    {
        if (MathF.Abs(at.X) > WorldLayout.Half - 6f || MathF.Abs(at.Y) > WorldLayout.Half - 6f)
        {
            return false;
        }

        if (_terrain.NormalAt(at.X, at.Y).Y < slopeLimit || _terrain.Shape.LakeRadius(at.X, at.Y) < 1.25f)
        {
            return false;
        }

        float h = _terrain.HeightAt(at.X, at.Y);
        bool tree = kind is PropKind.Pine or PropKind.Broadleaf;
        if ((tree && h > 58f) || (kind == PropKind.Bush && h > 45f))
        {
            return false;
        }

        var river = _terrain.River;
        // Nearest returns false beyond the river's reach, which counts as dry. At the full half
        // width of 4, trees keep 7.5 m from the river's line and other props 6 m.
        if (river.Nearest(at.X, at.Y, out float d, out float along, out _) && d < HalfWidthAt(along) + (tree ? 3.5f : 2f))
        {
            return false;
        }

        float trail = kind == PropKind.Bush ? 2f : 3.5f;
        if (LandMasks.TrailDistance(at.X, at.Y, 10f) < trail)
        {
            return false;
        }

        return relaxed || LandMasks.SiteClearance(at.X, at.Y) > (kind == PropKind.Boulder ? 6f : 3f);
    }
}

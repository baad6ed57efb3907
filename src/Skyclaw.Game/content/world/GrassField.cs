/*
 * Keeps up to 400 tufts standing around the main camera by reusing one pool of renderers, so
 * moving about creates no new game objects. Setup must run first; until it supplies the lattice,
 * LateUpdate returns at once. Each frame LateUpdate either hides the pool, when the camera is high
 * above the ground, or refills it if needed and then sets each tuft's visibility and sway. Fill
 * and that loop rely on one pairing: entry i of _shown is drawn by renderer i of _pool.
 */
using Skyclaw.Engine.Physics;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Content.World;

/// <summary>
/// The grass and flowers around the camera: a fixed pool of renderers moved onto the nearest lattice spots
/// whenever the camera crosses into another cell, swaying in the wind. Far away (or from high up) none are drawn,
/// so they cost a few hundred small props wherever one goes.
/// </summary>
internal sealed class GrassField : Behaviour
{
    public const int PoolSize = 400;
    public const float Radius = 34f;
    private const float SwayDegrees = 7f;

    private static readonly (int Di, int Dk)[] Offsets = NearestFirst();

    private readonly List<GrassSpot> _shown = [];
    private readonly GrassClearance _clearance = new();
    private MeshRenderer[] _pool = [];
    private GrassLattice? _lattice;
    private (int, int) _cell = (int.MinValue, int.MinValue);
    private bool _hidden = true;

    /// <summary>Tufts placed around the camera now (those under a body or at the eye among them, though not drawn).</summary>
    public int ShownCount => _shown.Count;

    public void Setup(GrassLattice lattice, Material material)
    {
        _lattice = lattice;
        _pool = new MeshRenderer[PoolSize];
        for (int i = 0; i < PoolSize; i++)
        {
            var r = new GameObject("Grass", Transform).AddComponent<MeshRenderer>();
            r.Material = material;
            r.Enabled = false;
            r.MaxDrawDistance = Radius + 4f;
            r.Detail = true;
            _pool[i] = r;
        }
    }

    protected override void LateUpdate()
    {
        var camera = Camera.Main;
        if (camera is null || _lattice is null)
        {
            return;
        }

        var eye = camera.Transform.Position;
        var cell = GrassLattice.CellOf(eye.X, eye.Z);
        bool high = eye.Y - _lattice.GroundBelow(eye) > Radius;
        if (high)
        {
            Hide();
            return;
        }

        // Hide leaves _cell as it was, so a camera that rises and comes down in the same cell
        // would show no change; testing _hidden refills the pool there too.
        if (cell != _cell || _hidden)
        {
            Fill(cell, eye);
        }

        float time = Time.GameTime;
        _clearance.Gather(eye, PhysicsWorld.Current.Bodies);
        for (int i = 0; i < _shown.Count; i++)
        {
            var s = _shown[i];
            var r = _pool[i];
            // Written every frame because bodies and the eye move between fills; a covered tuft
            // keeps its slot and shows again once clear.
            r.Enabled = !_clearance.Covers(s.Foot, s.Scale);
            r.Transform.LocalRotation = s.Turn * WindSway.Lean(s.Foot, s.Phase, SwayDegrees, time);
        }
    }

    /// <summary>
    /// Keeps the cell offsets inside a circle, sorted by squared distance. With a reach of 3, (2,
    /// 2) stays since 8 &lt;= 9, while (3, 1) drops out since 10 &gt; 9.
    /// </summary>
    private static (int, int)[] NearestFirst()
    {
        int reach = (int)MathF.Ceiling(Radius / GrassLattice.Spacing);
        var list = new List<(int, int)>();
        for (int k = -reach; k <= reach; k++)
        {
            for (int i = -reach; i <= reach; i++)
            {
                if ((i * i) + (k * k) <= reach * reach)
                {
                    list.Add((i, k));
                }
            }
        }

        return [.. list.OrderBy(o => (o.Item1 * o.Item1) + (o.Item2 * o.Item2))];
    }

    private void Fill((int I, int K) cell, Vector3 eye)
    {
        _cell = cell;
        _hidden = false;
        _shown.Clear();
        foreach (var (di, dk) in Offsets)
        {
            // Offsets run outwards, so when the pool runs out it is the farthest spots that go
            // without.
            if (_shown.Count == PoolSize)
            {
                break;
            }

            // Cells without a spot use up no renderer, so _shown.Count, not the offset's index,
            // gives the next free slot.
            if (_lattice!.At(cell.I + di, cell.K + dk) is { } spot)
            {
                var t = _pool[_shown.Count].Transform;
                t.LocalPosition = spot.Foot;
                t.LocalScale = new Vector3(spot.Scale);
                _pool[_shown.Count].Mesh = spot.Mesh;
                _pool[_shown.Count].Enabled = true;
                _shown.Add(spot);
            }
        }

        // A fuller earlier fill may have left these renderers on, still showing tufts of the old
        // cell.
        for (int i = _shown.Count; i < PoolSize; i++)
        {
            _pool[i].Enabled = false;
        }
    }

    private void Hide()
    {
        if (_hidden)
        {
            return;
        }

        _hidden = true;
        _shown.Clear();
        foreach (var r in _pool)
        {
            r.Enabled = false;
        }
    }
}

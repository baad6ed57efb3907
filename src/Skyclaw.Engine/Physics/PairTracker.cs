using System.Runtime.InteropServices;

namespace Skyclaw.Engine.Physics;

/// <summary>
/// Remembers which collider pairs met at the previous step, so each step yields the pairs that began and the
/// pairs that ended. A pair met twice in one step counts once. Allocation-free once its tables have grown.
/// </summary>
internal sealed class PairTracker
{
    private readonly Dictionary<long, ColliderPair> _pairs = [];
    private readonly List<ColliderPair> _began = [];
    private readonly List<ColliderPair> _ended = [];
    private int _stamp;

    public List<ColliderPair> Began => _began;

    public List<ColliderPair> Ended => _ended;

    public int Count => _pairs.Count;

    public void BeginStep()
    {
        _stamp++;
        _began.Clear();
        _ended.Clear();
    }

    /// <summary>Records that <paramref name="a"/> and <paramref name="b"/> meet now; <paramref name="normal"/> points from b to a.</summary>
    public void Meet(Collider a, Collider b, Vector3 point, Vector3 normal)
    {
        if (a.Id > b.Id)
        {
            (a, b) = (b, a);
            normal = -normal;
        }

        long key = ((long)a.Id << 32) | (uint)b.Id;
        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(_pairs, key, out bool exists);
        if (!exists)
        {
            pair.A = a;
            pair.B = b;
            pair.Point = point;
            pair.Normal = normal;
            pair.Stamp = _stamp;
            _began.Add(pair);
            return;
        }

        pair.Stamp = _stamp;
    }

    /// <summary>Moves every pair that did not meet this step to <see cref="Ended"/>.</summary>
    public void EndStep()
    {
        // Removing the current entry while enumerating a dictionary is allowed and keeps the enumeration valid.
        foreach (var entry in _pairs)
        {
            if (entry.Value.Stamp != _stamp)
            {
                _ended.Add(entry.Value);
                _pairs.Remove(entry.Key);
            }
        }
    }

    public bool Contains(Collider a, Collider b)
    {
        long key = a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;
        return _pairs.ContainsKey(key);
    }
}

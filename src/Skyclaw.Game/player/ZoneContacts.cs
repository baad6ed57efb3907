using Skyclaw.Engine.Physics;

namespace Skyclaw.Game;

/// <summary>
/// Which zones the player's body is in. The body meets a zone with more than one of its volumes (its solid box
/// and its trigger capsule, each reported on its own), so a zone counts as entered when the first of them
/// reaches it and as left when the last one leaves.
/// </summary>
public sealed class ZoneContacts
{
    private readonly Dictionary<Collider, int> _counts = [];

    /// <summary>Notes one volume reaching <paramref name="zone"/>; true if it is the first.</summary>
    public bool Enter(Collider zone)
    {
        _counts.TryGetValue(zone, out int n);
        _counts[zone] = n + 1;
        return n == 0;
    }

    /// <summary>Notes one volume leaving <paramref name="zone"/>; true if no other is left in it.</summary>
    public bool Exit(Collider zone)
    {
        if (!_counts.TryGetValue(zone, out int n))
        {
            // A leave without an enter (one that was reported before this body started counting): it counts.
            return true;
        }

        if (n <= 1)
        {
            _counts.Remove(zone);
            return true;
        }

        _counts[zone] = n - 1;
        return false;
    }

    public bool IsInside(Collider zone) => _counts.ContainsKey(zone);
}

/*
 * Keeps each item's list position in the item's own RegistryIndex, so adding and removing need no
 * search, and an item can be tracked by only one registry at a time.
 */
namespace Skyclaw.Engine.Rendering;

/// <summary>An unordered list with constant-time add and remove; removal moves the last item into the gap.</summary>
internal sealed class Registry<T>
    where T : class, IRegistered
{
    private readonly List<T> _items = [];

    public IReadOnlyList<T> Items => _items;

    public int Count => _items.Count;

    public void Add(T item)
    {
        if (item.RegistryIndex >= 0 && item.RegistryIndex < _items.Count && _items[item.RegistryIndex] == item)
        {
            return;
        }

        item.RegistryIndex = _items.Count;
        _items.Add(item);
    }

    public void Remove(T item)
    {
        int i = item.RegistryIndex;
        if (i < 0 || i >= _items.Count || _items[i] != item)
        {
            return;
        }

        int last = _items.Count - 1;
        var moved = _items[last];
        _items[i] = moved;
        moved.RegistryIndex = i;
        _items.RemoveAt(last);
        // Must follow the move: when the item is itself the last one, moved is the same object and
        // has just been given i.
        item.RegistryIndex = -1;
    }

    public void Clear()
    {
        foreach (var item in _items)
        {
            item.RegistryIndex = -1;
        }

        _items.Clear();
    }
}

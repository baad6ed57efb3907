namespace Skyclaw.Engine.Core;

/// <summary>
/// A class-wide list of what one world shows (foliage the camera fades, columns it keeps out of, cards it frames
/// round). It belongs to the world that was running when it was last read, and a new world finds it empty: an
/// abandoned world's objects get no disable callback to take themselves off.
/// </summary>
public sealed class WorldList<T>
    where T : class
{
    private readonly List<T> _items = [];
    private World? _world;

    public List<T> Items
    {
        get
        {
            if (!ReferenceEquals(_world, World.Current))
            {
                _items.Clear();
                _world = World.Current;
            }

            return _items;
        }
    }
}

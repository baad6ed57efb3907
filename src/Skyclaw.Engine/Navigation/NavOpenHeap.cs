namespace Skyclaw.Engine.Navigation;

/// <summary>
/// The open list of the path search: a binary min-heap of cells keyed by estimated total cost. A cell may be in it
/// more than once; the search skips copies of cells it has already closed. Its arrays are kept between searches.
/// </summary>
internal sealed class NavOpenHeap
{
    private float[] _keys;
    private int[] _cells;

    public NavOpenHeap(int capacity = 1024)
    {
        _keys = new float[capacity];
        _cells = new int[capacity];
    }

    public int Count { get; private set; }

    public int Capacity => _keys.Length;

    public void Clear() => Count = 0;

    public void Push(int cell, float key)
    {
        if (Count == _keys.Length)
        {
            Array.Resize(ref _keys, _keys.Length * 2);
            Array.Resize(ref _cells, _cells.Length * 2);
        }

        int i = Count++;
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (_keys[parent] <= key)
            {
                break;
            }

            _keys[i] = _keys[parent];
            _cells[i] = _cells[parent];
            i = parent;
        }

        _keys[i] = key;
        _cells[i] = cell;
    }

    public int Pop()
    {
        int top = _cells[0];
        int last = --Count;
        if (last > 0)
        {
            SiftDown(_keys[last], _cells[last], last);
        }

        return top;
    }

    private void SiftDown(float key, int cell, int count)
    {
        int i = 0;
        while (true)
        {
            int child = (i << 1) + 1;
            if (child >= count)
            {
                break;
            }

            if (child + 1 < count && _keys[child + 1] < _keys[child])
            {
                child++;
            }

            if (_keys[child] >= key)
            {
                break;
            }

            _keys[i] = _keys[child];
            _cells[i] = _cells[child];
            i = child;
        }

        _keys[i] = key;
        _cells[i] = cell;
    }
}

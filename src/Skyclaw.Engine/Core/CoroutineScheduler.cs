namespace Skyclaw.Engine.Core;

/// <summary>All running sequences of the world; each pass resumes those whose wait has ended.</summary>
internal sealed class CoroutineScheduler
{
    private readonly List<Coroutine> _running = [];
    private Coroutine[] _snapshot = new Coroutine[64];

    public int Count => _running.Count;

    public void Add(Coroutine co) => _running.Add(co);

    /// <summary>Resumes every sequence due in this pass. Sequences started during the pass wait for the next one.</summary>
    public void Resume(CoroutineWait pass)
    {
        int n = _running.Count;
        if (n == 0)
        {
            return;
        }

        if (_snapshot.Length < n)
        {
            _snapshot = new Coroutine[Math.Max(n, _snapshot.Length * 2)];
        }

        _running.CopyTo(_snapshot);
        for (int i = 0; i < n; i++)
        {
            var co = _snapshot[i];
            _snapshot[i] = null!;
            if (co.IsDue(pass))
            {
                co.Advance();
            }
        }

        _running.RemoveAll(static c => c.IsDone);
    }

    public void Clear()
    {
        foreach (var co in _running.ToArray())
        {
            co.Finish();
        }

        _running.Clear();
    }
}

/*
 * Keeps the newest log lines in a first-in, first-out queue that Add trims before it appends,
 * while the other methods search, copy or empty what is left.
 */
namespace Skyclaw.Engine.Core;

/// <summary>A bounded record of recent log lines, oldest dropped first.</summary>
public sealed class LogHistory
{
    private readonly Queue<(LogLevel Level, string Message)> _lines = new();
    private readonly int _capacity;

    /// <summary>
    /// Capacity must be at least 1: with 0, the first Add would dequeue from an empty queue and
    /// throw.
    /// </summary>
    public LogHistory(int capacity) => _capacity = capacity;

    public void Add(LogLevel level, string message)
    {
        if (_lines.Count == _capacity)
        {
            _lines.Dequeue();
        }

        _lines.Enqueue((level, message));
    }

    /// <summary>
    /// Matches the whole text exactly, case included, and ignores the level.
    /// </summary>
    public bool Contains(string message)
    {
        foreach (var line in _lines)
        {
            if (line.Message == message)
            {
                return true;
            }
        }

        return false;
    }

    public int Count(string message)
    {
        int n = 0;
        foreach (var line in _lines)
        {
            if (line.Message == message)
            {
                n++;
            }
        }

        return n;
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Snapshot() => [.. _lines];

    public void Clear() => _lines.Clear();
}

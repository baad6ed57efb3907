/*
 * Holds listeners in an array that adding or removing replaces and never alters, so Invoke can
 * finish its walk while listeners change the list.
 */
using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.UI;

/// <summary>Listeners of a widget event with a value (a slider's new value, a submitted text); see <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T>
{
    private readonly object? _owner;
    private Action<T>[] _listeners = [];

    public UiEvent(object? owner = null) => _owner = owner;

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners = [.. _listeners, listener];
    }

    public void RemoveListener(Action<T> listener)
    {
        // Searches from the end, so of a listener added twice the later entry goes; an unknown one
        // is ignored.
        int i = Array.LastIndexOf(_listeners, listener);
        if (i >= 0)
        {
            var next = new Action<T>[_listeners.Length - 1];
            Array.Copy(_listeners, next, i);
            // With four listeners and i = 1, one is copied before the gap and two after.
            Array.Copy(_listeners, i + 1, next, i, next.Length - i);
            _listeners = next;
        }
    }

    public void RemoveAllListeners() => _listeners = [];

    public void Invoke(T value)
    {
        var listeners = _listeners;
        foreach (var listener in listeners)
        {
            // Caught per listener, so one that throws does not stop those after it.
            try
            {
                listener(value);
            }
            catch (Exception e)
            {
                Log.Error($"{_owner ?? "UI event"}: a listener failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            }
        }
    }
}

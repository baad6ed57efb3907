using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.UI;

/// <summary>
/// Listeners of a widget event (a click). Listeners run in the order they were added; one that throws is
/// logged and the others still run. Adding or removing during a call takes effect from the next call.
/// </summary>
public sealed class UiEvent
{
    private readonly object? _owner;
    private Action[] _listeners = [];

    /// <summary>The owner (a widget) names the event in fault reports.</summary>
    public UiEvent(object? owner = null) => _owner = owner;

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners = [.. _listeners, listener];
    }

    /// <summary>Removes the last registration of <paramref name="listener"/>, if any.</summary>
    public void RemoveListener(Action listener)
    {
        int i = Array.LastIndexOf(_listeners, listener);
        if (i >= 0)
        {
            var next = new Action[_listeners.Length - 1];
            Array.Copy(_listeners, next, i);
            Array.Copy(_listeners, i + 1, next, i, next.Length - i);
            _listeners = next;
        }
    }

    public void RemoveAllListeners() => _listeners = [];

    public void Invoke()
    {
        // The array is replaced, never changed, so a listener that edits the list does not disturb this loop.
        var listeners = _listeners;
        foreach (var listener in listeners)
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                Log.Error($"{_owner ?? "UI event"}: a listener failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            }
        }
    }
}

namespace Skyclaw.Game;

/// <summary>
/// The listeners of one health event (damage taken, death). Each gets the <see cref="Kavo_Health"/> that raised
/// it, in the order they were added; a listener that fails is logged and the others still run.
/// </summary>
public sealed class HealthEvents
{
    private readonly List<Action<Kavo_Health>> _listeners = [];

    public int Count => _listeners.Count;

    public void AddListener(Action<Kavo_Health> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    public void RemoveListener(Action<Kavo_Health> listener) => _listeners.Remove(listener);

    public void Invoke(Kavo_Health health)
    {
        // A listener may add or remove listeners; those changes count from the next call.
        foreach (var listener in _listeners.ToArray())
        {
            try
            {
                listener(health);
            }
            catch (Exception e)
            {
                Log.Error($"{health.Name}: a health listener failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            }
        }
    }
}

namespace Skyclaw.Game.Settings;

/// <summary>
/// The controls of one device bound to each action: up to <see cref="Slots"/> each, in order. Eat and drink may
/// share a control (a press eats where there is food, else drinks); any other sharing is a conflict.
/// </summary>
public sealed class BindingTable<T>
    where T : struct, Enum
{
    public const int Slots = 2;

    private readonly IReadOnlyDictionary<GameAction, T[]> _defaults;
    private readonly Dictionary<GameAction, T[]> _bound = [];

    public BindingTable(IReadOnlyDictionary<GameAction, T[]> defaults)
    {
        _defaults = defaults;
        ResetToDefaults();
    }

    /// <summary>Rises with every change, so what shows a binding knows when to redraw.</summary>
    public int Version { get; private set; }

    public IReadOnlyList<T> Get(GameAction action) => _bound[action];

    /// <summary>The control in one slot, or the default value (none) for an empty slot.</summary>
    public T At(GameAction action, int slot) => slot < _bound[action].Length ? _bound[action][slot] : default;

    public void Set(GameAction action, IEnumerable<T> controls)
    {
        _bound[action] = controls.Where(c => !c.Equals(default(T))).Distinct().Take(Slots).ToArray();
        Version++;
    }

    public void ResetToDefaults() => UseLayout(_defaults);

    /// <summary>Binds every action as <paramref name="layout"/> says; an action it leaves out is left unbound.</summary>
    public void UseLayout(IReadOnlyDictionary<GameAction, T[]> layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        foreach (var action in Enum.GetValues<GameAction>())
        {
            _bound[action] = layout.TryGetValue(action, out var d) ? [.. d] : [];
        }

        Version++;
    }

    public static bool MayShare(GameAction a, GameAction b) =>
        (a, b) is (GameAction.Eat, GameAction.Drink) or (GameAction.Drink, GameAction.Eat);

    /// <summary>True when some action has <paramref name="control"/> bound.</summary>
    public bool IsBound(T control)
    {
        foreach (var (_, controls) in _bound)
        {
            if (Array.IndexOf(controls, control) >= 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Another action that already uses <paramref name="control"/> and may not share it, if any.</summary>
    public GameAction? UsedElsewhere(GameAction action, T control)
    {
        foreach (var (other, controls) in _bound)
        {
            if (other != action && !MayShare(action, other) && Array.IndexOf(controls, control) >= 0)
            {
                return other;
            }
        }

        return null;
    }

    /// <summary>Puts <paramref name="control"/> in a slot of <paramref name="action"/>. An action that had it
    /// takes this slot's old control in its place (a swap), or loses it when the slot was empty.</summary>
    public void Assign(GameAction action, int slot, T control)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(slot);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(slot, Slots);
        T old = At(action, slot);
        if (UsedElsewhere(action, control) is { } other)
        {
            var theirs = _bound[other];
            int at = Array.IndexOf(theirs, control);
            theirs[at] = old;
            Set(other, theirs);
        }

        var mine = new List<T>(_bound[action]);
        mine.Remove(control);
        while (mine.Count <= slot)
        {
            mine.Add(default);
        }

        mine[Math.Min(slot, mine.Count - 1)] = control;
        Set(action, mine);
    }

    /// <summary>Every pair of actions sharing a control they may not share, each pair once.</summary>
    public IReadOnlyList<BindingConflict> Conflicts()
    {
        var found = new List<BindingConflict>();
        var actions = Enum.GetValues<GameAction>();
        for (int i = 0; i < actions.Length; i++)
        {
            for (int j = i + 1; j < actions.Length; j++)
            {
                if (MayShare(actions[i], actions[j]))
                {
                    continue;
                }

                foreach (var control in _bound[actions[i]].Intersect(_bound[actions[j]]))
                {
                    found.Add(new BindingConflict(control.ToString(), actions[i], actions[j]));
                }
            }
        }

        return found;
    }

    /// <summary>The table as the settings file writes it: action name to control names.</summary>
    public Dictionary<string, string[]> ToNames()
    {
        var names = new Dictionary<string, string[]>(StringComparer.Ordinal);
        foreach (var action in Enum.GetValues<GameAction>())
        {
            names[action.ToString()] = _bound[action].Select(c => c.ToString()).ToArray();
        }

        return names;
    }
}

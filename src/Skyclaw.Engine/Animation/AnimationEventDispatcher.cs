using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Animation;

/// <summary>
/// Calls an animation event's method on every behaviour of an object that has one. The method is looked up
/// by reflection once per behaviour type and name and kept as a delegate; a type without it is skipped.
/// </summary>
internal static class AnimationEventDispatcher
{
    /// <summary>
    /// DeclaredOnly limits each search to one class, so Bind has to climb the base types itself; in
    /// return it also finds private methods of base classes, which a search from the derived type
    /// would leave out.
    /// </summary>
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// A null value records that the type has no fitting method, so a miss costs one reflection
    /// search and not one per event.
    /// </summary>
    private static readonly Dictionary<(Type Type, string Name, AnimationEventArgument Argument), Action<Behaviour, AnimationEvent>?> Cache = [];

    /// <summary>Calls the event on each behaviour of <paramref name="target"/>; returns how many received it.</summary>
    public static int Fire(GameObject target, AnimationEvent e)
    {
        var components = target.Components;
        int count = components.Count;
        int received = 0;
        // The count taken beforehand keeps behaviours added by a handler out of this event, while
        // the second test stops the index running past the end if a handler removes some.
        for (int i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || b.IsDestroyed)
            {
                continue;
            }

            var call = Resolve(b.GetType(), e.FunctionName, e.Argument);
            if (call is null)
            {
                continue;
            }

            // Counted before the call, so a handler that throws still counts as having received
            // the event.
            received++;
            try
            {
                call(b, e);
            }
            catch (Exception ex)
            {
                b.ReportFault($"animation event {e.FunctionName}", ex);
            }
        }

        return received;
    }

    /// <summary>
    /// Looks up now, for every behaviour on <paramref name="target"/>, the methods of every event the controller's
    /// clips can raise, so the first footstep of play does not pay for the reflection (tens of kilobytes).
    /// A behaviour added later is still looked up when its first event fires.
    /// </summary>
    public static void Prepare(GameObject target, AnimatorController controller)
    {
        var states = controller.States;
        for (int s = 0; s < states.Count; s++)
        {
            if (states[s].Clip is { } clip)
            {
                Prepare(target, clip);
            }

            if (states[s].Blend is { } blend)
            {
                for (int c = 0; c < blend.Count; c++)
                {
                    Prepare(target, blend.ClipAt(c));
                }
            }
        }
    }

    private static void Prepare(GameObject target, AnimationClip clip)
    {
        var components = target.Components;
        var events = clip.Events;
        for (int n = 0; n < events.Count; n++)
        {
            var e = events[n];
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Behaviour b)
                {
                    Resolve(b.GetType(), e.FunctionName, e.Argument);
                }
            }
        }
    }

    private static Action<Behaviour, AnimationEvent>? Resolve(Type type, string name, AnimationEventArgument argument)
    {
        // The argument kind belongs to the key because overloads of one name can bind differently:
        // an int event may pick another method than a string event does.
        var key = (type, name, argument);
        if (!Cache.TryGetValue(key, out var call))
        {
            call = Bind(type, name, argument);
            Cache[key] = call;
        }

        return call;
    }

    /// <summary>Prefers a method that takes the event's argument, then one without parameters, then one that
    /// takes another supported argument (which then gets that field of the event).</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = TrimNote.OwnAssembliesKept)]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = TrimNote.OwnAssembliesKept)]
    private static Action<Behaviour, AnimationEvent>? Bind(Type type, string name, AnimationEventArgument argument)
    {
        MethodInfo? exact = null, none = null, other = null;
        // Climbs from the most derived class and stops before Behaviour, whose own methods can't
        // be called by events. Since the fields are filled with ??=, the most derived match of
        // each sort wins.
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Instance))
            {
                if (m.Name != name || m.ReturnType != typeof(void) || m.IsGenericMethodDefinition)
                {
                    continue;
                }

                var p = m.GetParameters();
                if (p.Length == 0)
                {
                    none ??= m;
                }
                else if (p.Length == 1 && KindOf(p[0].ParameterType) is { } kind)
                {
                    if (kind == argument)
                    {
                        exact ??= m;
                    }
                    else
                    {
                        other ??= m;
                    }
                }
            }
        }

        // With an Int event and methods Step() and Step(string), Step() is chosen; with
        // Step(string) alone, that one is called and gets StringParameter, not the int.
        var chosen = exact ?? none ?? other;
        if (chosen is null)
        {
            return null;
        }

        var kindOfChosen = chosen.GetParameters() is [var only] ? KindOf(only.ParameterType)!.Value : AnimationEventArgument.None;
        // Make is found by name as a private static method, so changing its visibility breaks this
        // lookup. T becomes the class that declares the method, to which a behaviour of any
        // derived type can be cast.
        var factory = typeof(AnimationEventDispatcher).GetMethod(nameof(Make), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(chosen.DeclaringType!);
        return (Action<Behaviour, AnimationEvent>)factory.Invoke(null, [chosen, kindOfChosen])!;
    }

    private static AnimationEventArgument? KindOf(Type t) =>
        t == typeof(string) ? AnimationEventArgument.String
        : t == typeof(int) ? AnimationEventArgument.Int
        : t == typeof(float) ? AnimationEventArgument.Float
        : null;

    /// <summary>
    /// Builds a delegate without a bound target, taking the instance as its first argument, so one
    /// cached entry serves all behaviours of the type. Unlike MethodInfo.Invoke, it lets a
    /// handler's exception through unwrapped.
    /// </summary>
    private static Action<Behaviour, AnimationEvent> Make<T>(MethodInfo method, AnimationEventArgument kind)
        where T : Behaviour
    {
        switch (kind)
        {
            case AnimationEventArgument.String:
                var withString = method.CreateDelegate<Action<T, string>>();
                return (b, e) => withString((T)b, e.StringParameter);
            case AnimationEventArgument.Int:
                var withInt = method.CreateDelegate<Action<T, int>>();
                return (b, e) => withInt((T)b, e.IntParameter);
            case AnimationEventArgument.Float:
                var withFloat = method.CreateDelegate<Action<T, float>>();
                return (b, e) => withFloat((T)b, e.FloatParameter);
            default:
                var plain = method.CreateDelegate<Action<T>>();
                return (b, _) => plain((T)b);
        }
    }
}

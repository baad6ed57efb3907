/*
 * Reflects over a behaviour's concrete type to learn which per-frame methods it overrides; the
 * Behaviour constructor asks for the answer, and later instances reuse the cached one.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Skyclaw.Engine.Core;

/// <summary>
/// Behaviour.Guard maps each value to its method and logs the value's name on a fault.
/// </summary>
internal enum BehaviourCallback
{
    Awake,
    OnEnable,
    Start,
    Update,
    FixedUpdate,
    LateUpdate,
    OnDisable,
    OnDestroy,
}

/// <summary>Which per-frame callbacks a behaviour type overrides, found once per type so the loop skips
/// the empty ones.</summary>
internal readonly record struct BehaviourCallbacks(bool Update, bool FixedUpdate, bool LateUpdate)
{
    private static readonly ConcurrentDictionary<Type, BehaviourCallbacks> Cache = new();

    public static BehaviourCallbacks Of(Type type) => Cache.GetOrAdd(type, static t => new BehaviourCallbacks(
        Overrides(t, "Update"), Overrides(t, "FixedUpdate"), Overrides(t, "LateUpdate")));

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = TrimNote.OwnAssembliesKept)]
    private static bool Overrides(Type type, string name)
    {
        // Type.EmptyTypes picks the parameterless method, so an overload such as Update(int)
        // cannot make the lookup ambiguous.
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // An override inherited from an intermediate class counts; a method that hides Update with
        // "new" does not, as its base definition is itself.
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Behaviour) && method.DeclaringType != typeof(Behaviour);
    }
}

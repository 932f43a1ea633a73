/*
 * Reflects once over a behaviour type to record which hooks it overrides, its order and its
 * application handler interfaces. Get caches the result per type, so later callers read plain
 * flags.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Deepbite.Engine;

/// <summary>Which hooks a behaviour type overrides and its execution order, computed once per type.</summary>
internal sealed class BehaviourTypeInfo
{
    static readonly ConcurrentDictionary<Type, BehaviourTypeInfo> s_cache = new();

    public readonly bool HasAwake, HasOnEnable, HasStart, HasFixedUpdate, HasUpdate, HasLateUpdate, HasOnDisable, HasOnDestroy, HasOnValidate;
    public readonly int Order;
    /// <summary>
    /// ApplicationState filters on these before casting to the interface, so true must guarantee
    /// that the cast succeeds.
    /// </summary>
    public readonly bool IsQuitHandler, IsFocusHandler, IsPauseHandler;

    BehaviourTypeInfo(Type t)
    {
        HasAwake = Overrides(t, "Awake");
        HasOnEnable = Overrides(t, "OnEnable");
        HasStart = Overrides(t, "Start");
        HasFixedUpdate = Overrides(t, "FixedUpdate");
        HasUpdate = Overrides(t, "Update");
        HasLateUpdate = Overrides(t, "LateUpdate");
        HasOnDisable = Overrides(t, "OnDisable");
        HasOnDestroy = Overrides(t, "OnDestroy");
        HasOnValidate = Overrides(t, "OnValidate");
        // An inherited attribute counts; without one the order is 0.
        Order = t.GetCustomAttribute<ExecutionOrderAttribute>(true)?.Order ?? 0;
        IsQuitHandler = typeof(IApplicationQuitHandler).IsAssignableFrom(t);
        IsFocusHandler = typeof(IApplicationFocusHandler).IsAssignableFrom(t);
        IsPauseHandler = typeof(IApplicationPauseHandler).IsAssignableFrom(t);
    }

    /// <summary>
    /// Racing threads may each build an instance, but all receive the one stored.
    /// </summary>
    public static BehaviourTypeInfo Get(Type t) => s_cache.GetOrAdd(t, static tt => new BehaviourTypeInfo(tt));

    static bool Overrides(Type t, string method)
    {
        var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, Type.EmptyTypes, null);
        // The base-definition check rejects hiding: a parameterless "new void Update()" is its own
        // base definition, so it yields false.
        return m is not null && m.DeclaringType != typeof(Behaviour) && m.GetBaseDefinition().DeclaringType == typeof(Behaviour);
    }
}

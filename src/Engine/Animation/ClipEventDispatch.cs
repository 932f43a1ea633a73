/*
 * Turns a clip event into method calls on the components of the animator's object. Send walks the
 * component list and asks the shared cache for a delegate for each component's runtime type and
 * the event's name. On a miss, Build finds a matching method by reflection and compiles a call to
 * it, with Supported deciding which parameter types qualify and Argument picking the event field
 * to pass. If no component has such a method, the animation system is told.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Deepbite.Engine;

/// <summary>
/// Delivers clip events to the components of an animator's object like a message: every component with
/// a method of the event's name receives it, the argument chosen by the method's parameter (string,
/// float, int or enum, <see cref="AnimationClipEvent"/>, or none). Calls go through delegates compiled
/// once per type and name, so delivering an event does not allocate.
/// </summary>
internal static class ClipEventDispatch
{
    /// <summary>
    /// A null value records that the type has no matching method, so the reflection search isn't
    /// repeated for it.
    /// </summary>
    static readonly ConcurrentDictionary<(Type, string), Action<Component, AnimationClipEvent>?> s_cache = new();

    public static void Send(Animator animator, in AnimationClipEvent e)
    {
        var go = animator.gameObject;
        var comps = go._components;
        bool received = false;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed) continue;
            var call = s_cache.GetOrAdd((c.GetType(), e.functionName ?? ""), static key => Build(key.Item1, key.Item2));
            if (call is null) continue;
            // Set before the call, so a handler that throws still counts as a receiver and the
            // remaining components still get the event.
            received = true;
            try { call(c, e); }
            catch (Exception ex) { Runtime.CurrentOrNull?.Log.WriteException(ex, c); }
            // A handler may destroy the object or the animator; delivery then ends without the
            // no-receiver warning.
            if (go.IsDestroyed || animator.IsDestroyed) return;
        }
        if (!received) Runtime.CurrentOrNull?.Animation.WarnNoReceiver(animator, e.functionName ?? "");
    }

    static Action<Component, AnimationClipEvent>? Build(Type type, string name)
    {
        if (name.Length == 0) return null;
        MethodInfo? best = null;
        // Searches from the most derived type upward and stops at the first type with a match, so
        // a derived parameterless method wins over a base method taking a string.
        for (var t = type; t is not null && t != typeof(Component) && best is null; t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (ps.Length == 1 && Supported(ps[0].ParameterType)) { best = m; break; }
                // Only a fallback: the scan goes on, and a supported one-parameter overload in the
                // same type replaces it.
                if (ps.Length == 0) best ??= m;
            }
        }
        if (best is null) return null;
        var comp = Expression.Parameter(typeof(Component), "c");
        var ev = Expression.Parameter(typeof(AnimationClipEvent), "e");
        var target = Expression.Convert(comp, best.DeclaringType!);
        var ps2 = best.GetParameters();
        Expression call = ps2.Length == 0
            ? Expression.Call(target, best)
            : Expression.Call(target, best, Argument(ev, ps2[0].ParameterType));
        // The void block discards any return value, so handlers need not return void.
        var body = Expression.Block(typeof(void), call);
        return Expression.Lambda<Action<Component, AnimationClipEvent>>(body, comp, ev).Compile();
    }

    static bool Supported(Type p) =>
        p == typeof(string) || p == typeof(float) || p == typeof(int) || p.IsEnum || p == typeof(AnimationClipEvent) || p == typeof(object);

    static Expression Argument(ParameterExpression ev, Type p)
    {
        if (p == typeof(string)) return Expression.Field(ev, nameof(AnimationClipEvent.stringParameter));
        if (p == typeof(float)) return Expression.Field(ev, nameof(AnimationClipEvent.floatParameter));
        if (p == typeof(int)) return Expression.Field(ev, nameof(AnimationClipEvent.intParameter));
        if (p.IsEnum) return Expression.Convert(Expression.Field(ev, nameof(AnimationClipEvent.intParameter)), p);
        if (p == typeof(object)) return Expression.Convert(ev, typeof(object));
        return ev;
    }
}

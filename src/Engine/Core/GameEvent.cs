using System.Reflection;

namespace Deepbite.Engine;

/// <summary>What a persistent listener passes to its method.</summary>
public enum ListenerArgument { EventDefined = 0, Void = 1, Object = 2, Int = 3, Float = 4, String = 5, Bool = 6 }

/// <summary>A listener stored with its event: a target object, a method name and an argument.</summary>
public sealed class PersistentListener
{
    /// <summary>The object or component whose method is called.</summary>
    public EngineObject? target;

    /// <summary>The method's name.</summary>
    public string method = "";

    /// <summary>What the method receives.</summary>
    public ListenerArgument argument = ListenerArgument.EventDefined;

    /// <summary>The constant argument (bool, int, float, string or engine object), when not event-defined.</summary>
    public object? constant;

    [NonStored] internal MethodInfo? Resolved;
    [NonStored] internal EngineObject? ResolvedFor;
    [NonStored] internal object?[]? ConstantArgs;

    internal PersistentListener Clone() => new() { target = target, method = method, argument = argument, constant = constant };
}

/// <summary>
/// Base of the wirable events: persistent listeners (stored in content or added by builders) then
/// run-time listeners. Destroyed targets are skipped; a throwing listener is logged and the rest run.
/// </summary>
public abstract class GameEventBase
{
    /// <summary>Listeners stored with the event.</summary>
    public List<PersistentListener> listeners = new();

    /// <summary>Types of the event's own arguments.</summary>
    public abstract Type[] ArgumentTypes { get; }

    /// <summary>Number of persistent listeners.</summary>
    public int GetPersistentEventCount() => listeners.Count;

    /// <summary>Adds a persistent listener calling <paramref name="methodName"/> on <paramref name="target"/> with the event's arguments.</summary>
    public void AddPersistentListener(EngineObject target, string methodName)
    {
        var l = new PersistentListener { target = target, method = methodName, argument = ListenerArgument.EventDefined };
        if (Resolve(l) is null) throw new ArgumentException(DescribeMissing(l));
        listeners.Add(l);
    }

    /// <summary>Adds a persistent listener with a constant argument (bool, int, float, string or engine object; null for none).</summary>
    public void AddPersistentListener(EngineObject target, string methodName, object? constant, ListenerArgument kind)
    {
        var l = new PersistentListener { target = target, method = methodName, argument = kind, constant = constant };
        if (Resolve(l) is null) throw new ArgumentException(DescribeMissing(l));
        listeners.Add(l);
    }

    /// <summary>Explains why a listener doesn't resolve (for content errors).</summary>
    public string DescribeMissing(PersistentListener l)
    {
        var sig = l.argument == ListenerArgument.EventDefined ? string.Join(", ", ArgumentTypes.Select(t => t.Name)) : ParamTypeOf(l.argument, l.constant)?.Name ?? "";
        return $"no method {l.target?.GetType().Name}.{l.method}({sig}) for a listener";
    }

    static Type? ParamTypeOf(ListenerArgument a, object? constant) => a switch
    {
        ListenerArgument.Int => typeof(int),
        ListenerArgument.Float => typeof(float),
        ListenerArgument.String => typeof(string),
        ListenerArgument.Bool => typeof(bool),
        ListenerArgument.Object => constant?.GetType() ?? typeof(EngineObject),
        _ => null,
    };

    /// <summary>Finds the method a listener calls, or null when it has no matching method.</summary>
    public MethodInfo? Resolve(PersistentListener l)
    {
        if (l.target is null || string.IsNullOrEmpty(l.method)) return null;
        if (l.Resolved is not null && ReferenceEquals(l.ResolvedFor, l.target)) return l.Resolved;
        var flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        MethodInfo? m = null;
        for (var t = l.target.GetType(); t is not null && m is null; t = t.BaseType)
        {
            foreach (var cand in t.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                if (cand.Name != l.method || cand.IsGenericMethodDefinition) continue;
                var ps = cand.GetParameters();
                if (Matches(ps, l)) { m = cand; break; }
            }
        }
        // Property setters are addressable by their property name too ("set_enabled" or "enabled").
        if (m is null && l.argument != ListenerArgument.EventDefined && l.argument != ListenerArgument.Void)
        {
            var p = l.target.GetType().GetProperty(l.method, flags);
            var setter = p?.GetSetMethod(true);
            if (setter is not null && Matches(setter.GetParameters(), l)) m = setter;
        }
        l.Resolved = m;
        l.ResolvedFor = l.target;
        return m;
    }

    bool Matches(ParameterInfo[] ps, PersistentListener l)
    {
        switch (l.argument)
        {
            case ListenerArgument.EventDefined:
                var args = ArgumentTypes;
                if (ps.Length != args.Length) return false;
                for (int i = 0; i < ps.Length; i++)
                    if (!ps[i].ParameterType.IsAssignableFrom(args[i])) return false;
                return true;
            case ListenerArgument.Void:
                return ps.Length == 0;
            default:
                if (ps.Length != 1) return false;
                var pt = ParamTypeOf(l.argument, l.constant)!;
                if (l.argument == ListenerArgument.Object) return l.constant is null ? !ps[0].ParameterType.IsValueType : ps[0].ParameterType.IsInstanceOfType(l.constant);
                return ps[0].ParameterType == pt;
        }
    }

    /// <summary>Calls persistent listeners with <paramref name="args"/>.</summary>
    protected void InvokePersistent(object?[]? args)
    {
        for (int i = 0; i < listeners.Count; i++)
        {
            var l = listeners[i];
            if (!Exists(l.target)) continue;
            var m = Resolve(l);
            if (m is null) continue;
            try
            {
                object?[]? callArgs = l.argument switch
                {
                    ListenerArgument.EventDefined => args,
                    ListenerArgument.Void => null,
                    _ => ConstantArgsOf(l),
                };
                m.Invoke(l.target, callArgs);
            }
            catch (TargetInvocationException e)
            {
                Runtime.CurrentOrNull?.Log.WriteException(e.InnerException ?? e, l.target);
            }
            catch (Exception e)
            {
                Runtime.CurrentOrNull?.Log.WriteException(e, l.target);
            }
        }
    }

    static bool Exists(EngineObject? o) => o is not null && !o.IsDestroyed;

    /// <summary>The one-element argument array of a constant listener, made once per constant.</summary>
    static object?[] ConstantArgsOf(PersistentListener l)
    {
        var a = l.ConstantArgs;
        if (a is null || !ReferenceEquals(a[0], l.constant)) l.ConstantArgs = a = new[] { l.constant };
        return a;
    }

    object?[]? _spareArgs;

    /// <summary>
    /// An argument array of <paramref name="n"/> slots for persistent listeners: the event's spare one when free
    /// (a nested invoke of the same event makes its own), so invoking allocates no array.
    /// </summary>
    protected object?[] TakeArgs(int n)
    {
        var a = _spareArgs;
        _spareArgs = null;
        return a is not null && a.Length == n ? a : new object?[n];
    }

    /// <summary>Clears <paramref name="args"/> and keeps it for the next invoke.</summary>
    protected void ReturnArgs(object?[] args)
    {
        Array.Clear(args);
        _spareArgs = args;
    }

    /// <summary>Reports a run-time listener exception and goes on.</summary>
    protected static void Report(Exception e, object? target) => Runtime.CurrentOrNull?.Log.WriteException(e, target as EngineObject);

    /// <summary>Removes run-time listeners.</summary>
    public abstract void RemoveAllListeners();
}

/// <summary>A wirable event without arguments.</summary>
public class GameEvent : GameEventBase
{
    readonly List<Action> _runtime = new();

    public override Type[] ArgumentTypes => Type.EmptyTypes;

    public void AddListener(Action a) => _runtime.Add(a);
    public void RemoveListener(Action a) => _runtime.Remove(a);
    public override void RemoveAllListeners() => _runtime.Clear();

    /// <summary>Persistent listeners first, then run-time ones.</summary>
    public void Invoke()
    {
        if (listeners.Count > 0) InvokePersistent(null);
        for (int i = 0; i < _runtime.Count; i++)
        {
            var a = _runtime[i];
            try { a(); } catch (Exception e) { Report(e, a.Target); }
        }
    }
}

/// <summary>A wirable event with one argument.</summary>
public class GameEvent<T1> : GameEventBase
{
    static readonly Type[] s_args = { typeof(T1) };
    readonly List<Action<T1>> _runtime = new();

    public override Type[] ArgumentTypes => s_args;

    public void AddListener(Action<T1> a) => _runtime.Add(a);
    public void RemoveListener(Action<T1> a) => _runtime.Remove(a);
    public override void RemoveAllListeners() => _runtime.Clear();

    public void Invoke(T1 a1)
    {
        if (listeners.Count > 0)
        {
            var args = TakeArgs(1); args[0] = a1;
            try { InvokePersistent(args); }
            finally { ReturnArgs(args); }
        }
        for (int i = 0; i < _runtime.Count; i++)
        {
            var a = _runtime[i];
            try { a(a1); } catch (Exception e) { Report(e, a.Target); }
        }
    }
}

/// <summary>A wirable event with two arguments.</summary>
public class GameEvent<T1, T2> : GameEventBase
{
    static readonly Type[] s_args = { typeof(T1), typeof(T2) };
    readonly List<Action<T1, T2>> _runtime = new();

    public override Type[] ArgumentTypes => s_args;

    public void AddListener(Action<T1, T2> a) => _runtime.Add(a);
    public void RemoveListener(Action<T1, T2> a) => _runtime.Remove(a);
    public override void RemoveAllListeners() => _runtime.Clear();

    public void Invoke(T1 a1, T2 a2)
    {
        if (listeners.Count > 0)
        {
            var args = TakeArgs(2); args[0] = a1; args[1] = a2;
            try { InvokePersistent(args); }
            finally { ReturnArgs(args); }
        }
        for (int i = 0; i < _runtime.Count; i++)
        {
            var a = _runtime[i];
            try { a(a1, a2); } catch (Exception e) { Report(e, a.Target); }
        }
    }
}

/// <summary>A wirable event with three arguments.</summary>
public class GameEvent<T1, T2, T3> : GameEventBase
{
    static readonly Type[] s_args = { typeof(T1), typeof(T2), typeof(T3) };
    readonly List<Action<T1, T2, T3>> _runtime = new();

    public override Type[] ArgumentTypes => s_args;

    public void AddListener(Action<T1, T2, T3> a) => _runtime.Add(a);
    public void RemoveListener(Action<T1, T2, T3> a) => _runtime.Remove(a);
    public override void RemoveAllListeners() => _runtime.Clear();

    public void Invoke(T1 a1, T2 a2, T3 a3)
    {
        if (listeners.Count > 0)
        {
            var args = TakeArgs(3); args[0] = a1; args[1] = a2; args[2] = a3;
            try { InvokePersistent(args); }
            finally { ReturnArgs(args); }
        }
        for (int i = 0; i < _runtime.Count; i++)
        {
            var a = _runtime[i];
            try { a(a1, a2, a3); } catch (Exception e) { Report(e, a.Target); }
        }
    }
}

/// <summary>A wirable event with four arguments.</summary>
public class GameEvent<T1, T2, T3, T4> : GameEventBase
{
    static readonly Type[] s_args = { typeof(T1), typeof(T2), typeof(T3), typeof(T4) };
    readonly List<Action<T1, T2, T3, T4>> _runtime = new();

    public override Type[] ArgumentTypes => s_args;

    public void AddListener(Action<T1, T2, T3, T4> a) => _runtime.Add(a);
    public void RemoveListener(Action<T1, T2, T3, T4> a) => _runtime.Remove(a);
    public override void RemoveAllListeners() => _runtime.Clear();

    public void Invoke(T1 a1, T2 a2, T3 a3, T4 a4)
    {
        if (listeners.Count > 0)
        {
            var args = TakeArgs(4); args[0] = a1; args[1] = a2; args[2] = a3; args[3] = a4;
            try { InvokePersistent(args); }
            finally { ReturnArgs(args); }
        }
        for (int i = 0; i < _runtime.Count; i++)
        {
            var a = _runtime[i];
            try { a(a1, a2, a3, a4); } catch (Exception e) { Report(e, a.Target); }
        }
    }
}

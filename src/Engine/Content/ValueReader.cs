/*
 * Turns JSON into values of given .NET types and stores them in the fields of objects through
 * reflection. Populate walks an object's keys, finds each field in the cached FieldMap and calls
 * TryRead, which chooses a reader by type; collections and records lead back into TryRead or
 * Populate, so nesting is handled by recursion. The ReadContext is shared by the whole read: it
 * holds the current path, the errors and the queued callbacks, so a push needs its matching pop. A
 * false result means the value must not be used. Reading continues past a bad field, item or
 * listener so that one pass reports as many problems as possible.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using Newtonsoft.Json.Linq;

namespace Deepbite.Engine.Content;

/// <summary>
/// Reads JSON into typed fields with the content rules, reporting every problem with its field path:
/// primitives by JSON kind, engine values through their codecs, references by id or asset path,
/// persistent events, lists, arrays, string-keyed dictionaries and plain records (polymorphic through
/// <c>"$type"</c> and the registry only).
/// </summary>
internal static class ValueReader
{
    /// <summary>
    /// One map per type, shared by all later reads, so callers must treat the returned dictionary
    /// as read-only.
    /// </summary>
    static readonly ConcurrentDictionary<Type, Dictionary<string, StoredField>> s_fieldMaps = new();

    /// <summary>The stored fields of a type by key (a derived field hides a base one of the same key).</summary>
    public static Dictionary<string, StoredField> FieldMap(Type t) => s_fieldMaps.GetOrAdd(t, static tt =>
    {
        var d = new Dictionary<string, StoredField>(StringComparer.Ordinal);
        // The indexer lets a later field replace an earlier one with the same key, where Add would
        // throw. Which field wins therefore depends on the order in which StoredFields.Of lists
        // them.
        foreach (var f in StoredFields.Of(tt)) d[f.Key] = f;
        return d;
    });

    /// <summary>Sets the stored fields of <paramref name="target"/> from the keys of <paramref name="obj"/> not skipped.</summary>
    public static void Populate(object target, JObject obj, ReadContext ctx, Func<string, bool>? skip = null)
    {
        // Uses the runtime type, so fields of a derived class are found too. A struct must arrive
        // boxed: SetValue changes the box, and the caller has to store that box afterwards.
        var map = FieldMap(target.GetType());
        foreach (var prop in obj.Properties())
        {
            if (skip is not null && skip(prop.Name)) continue;
            // Pushed before the lookup so that an unknown key is reported under its own path. The
            // finally block pops it on the continue path as well.
            ctx.PushField(prop.Name);
            try
            {
                if (!map.TryGetValue(prop.Name, out var sf))
                {
                    ctx.Error(prop, UnknownField(prop.Name, target.GetType(), map));
                    continue;
                }
                // The current value is passed along so that records and events can be filled in
                // place. Keys absent from the JSON never reach this point, so their fields keep
                // what they had.
                var existing = sf.Field.GetValue(target);
                // After a failed read the field is not assigned. A record or event object that was
                // reused in place may still have taken the parts that did read well.
                if (TryRead(prop.Value, sf.FieldType, existing, ctx, out var value))
                    sf.Field.SetValue(target, value);
            }
            finally
            {
                ctx.Pop();
            }
        }
    }

    static string UnknownField(string key, Type type, Dictionary<string, StoredField> map)
    {
        if (key is "$id") return "'$id' names inline assets only";
        if (key is "$type") return "'$type' is not expected here";
        string msg = $"unknown field '{key}': {type.Name} has no stored field of that name";
        // The map is case-sensitive, so "Speed" misses a field stored as "speed"; this second,
        // case-blind pass is only for the hint.
        foreach (var k in map.Keys)
            if (string.Equals(k, key, StringComparison.OrdinalIgnoreCase)) return msg + $" (did you mean '{k}'?)";
        return msg;
    }

    /// <summary>Reads one value of <paramref name="type"/>; false (with errors reported) when it can't.</summary>
    public static bool TryRead(JToken t, Type type, object? existing, ReadContext ctx, out object? value)
    {
        value = null;
        var under = Nullable.GetUnderlyingType(type);
        if (under is not null)
        {
            // Nullable types are settled before the general null test, which would refuse null for
            // them as value types.
            if (t.Type == JTokenType.Null) return true;
            return TryRead(t, under, null, ctx, out value);
        }
        if (t.Type == JTokenType.Null)
        {
            // Null is valid for any reference type, including strings, lists, references and
            // events, so the readers below get a null token only when they are called directly.
            if (!type.IsValueType) return true;
            return Fail(ctx, t, $"expected {Expect(type)}, got null", out value);
        }
        if (type == typeof(string))
        {
            // Kinds are not converted into one another: the number 5 is not accepted as "5", and
            // the string "true" is not a bool.
            if (t.Type != JTokenType.String) return Fail(ctx, t, $"expected a string, got {ValueCodecs.Describe(t)}", out value);
            value = (string)t!;
            return true;
        }
        if (type == typeof(bool))
        {
            if (t.Type != JTokenType.Boolean) return Fail(ctx, t, $"expected true or false, got {ValueCodecs.Describe(t)}", out value);
            value = (bool)t;
            return true;
        }
        if (IsInteger(type))
        {
            if (t.Type != JTokenType.Integer) return Fail(ctx, t, $"expected a whole number, got {ValueCodecs.Describe(t)}", out value);
            try
            {
                object raw = ((JValue)t).Value!;
                // Json.NET holds integers too large for long as BigInteger, which
                // Convert.ChangeType can't convert, so they go through decimal. That lets
                // 18446744073709551615 reach a ulong field.
                value = raw is BigInteger big ? Convert.ChangeType((decimal)big, type, CultureInfo.InvariantCulture) : Convert.ChangeType(raw, type, CultureInfo.InvariantCulture);
                return true;
            }
            catch (Exception e) when (e is OverflowException or InvalidCastException)
            {
                // The conversions above are range-checked, so 300 for a byte field ends here
                // instead of wrapping to 44.
                return Fail(ctx, t, $"{t} is out of range for {type.Name}", out value);
            }
        }
        if (type == typeof(float) || type == typeof(double) || type == typeof(decimal))
        {
            // Whole numbers are accepted for fractional types, so 3 gives 3f; the opposite is
            // refused above, where 3.0 is not a whole number.
            if (!ValueCodecs.IsNumber(t)) return Fail(ctx, t, $"expected a number, got {ValueCodecs.Describe(t)}", out value);
            try
            {
                value = Convert.ChangeType(((JValue)t).Value!, type, CultureInfo.InvariantCulture);
                return true;
            }
            catch (OverflowException)
            {
                return Fail(ctx, t, $"{t} is out of range for {type.Name}", out value);
            }
        }
        if (type == typeof(char))
        {
            // Length counts UTF-16 units, so an emoji stored as a surrogate pair has length 2 and
            // is refused.
            if (t.Type != JTokenType.String || ((string)t!).Length != 1) return Fail(ctx, t, $"expected a one-character string, got {ValueCodecs.Describe(t)}", out value);
            value = ((string)t!)[0];
            return true;
        }
        // Asked before the structural cases below; otherwise a Vector3 would be read as a record
        // and want an object instead of an array.
        var codec = ValueCodecs.For(type);
        if (codec is not null)
        {
            if (codec.TryRead(t, ctx.Env, out value, out var error)) return true;
            return Fail(ctx, t, error!, out value);
        }
        if (typeof(EngineObject).IsAssignableFrom(type)) return ReadReference(t, type, ctx, out value);
        if (typeof(GameEventBase).IsAssignableFrom(type)) return ReadEvent(t, type, existing as GameEventBase, ctx, out value);
        if (type.IsArray) return ReadArray(t, type, ctx, out value);
        // Lists and dictionaries have to be recognised before the IEnumerable test below, which
        // would refuse them. What that test still catches includes sets and dictionaries whose
        // keys aren't strings.
        if (ListElement(type) is { } listElem) return ReadList(t, listElem, ctx, out value);
        if (DictionaryValue(type) is { } dictValue) return ReadDictionary(t, dictValue, ctx, out value);
        if (type.IsPrimitive || type.IsPointer || typeof(Delegate).IsAssignableFrom(type) || typeof(IEnumerable).IsAssignableFrom(type))
            return Fail(ctx, t, $"fields of type {type.Name} can't be stored in content", out value);
        return ReadRecord(t, type, existing, ctx, out value);
    }

    /// <summary>
    /// Records the error and clears the value, so a caller can report and leave in one return
    /// statement.
    /// </summary>
    static bool Fail(ReadContext ctx, JToken t, string message, out object? value)
    {
        ctx.Error(t, message);
        value = null;
        return false;
    }

    /// <summary>
    /// Only words the error for null given to a value type that isn't nullable.
    /// </summary>
    static string Expect(Type t) => t.IsEnum ? $"a {t.Name} name" : t == typeof(bool) ? "true or false" : IsInteger(t) ? "a whole number" : $"a {t.Name}";

    static bool IsInteger(Type t) => t == typeof(int) || t == typeof(long) || t == typeof(short) || t == typeof(byte)
                                     || t == typeof(uint) || t == typeof(ulong) || t == typeof(ushort) || t == typeof(sbyte);

    static Type? ListElement(Type t)
    {
        if (!t.IsGenericType) return null;
        var def = t.GetGenericTypeDefinition();
        if (def == typeof(List<>)) return t.GetGenericArguments()[0];
        // These interfaces are accepted because ReadList builds a List<T>, which implements all
        // five. A class that merely derives from List<T> is not matched and is refused in TryRead.
        if (t.IsInterface && (def == typeof(IList<>) || def == typeof(IReadOnlyList<>) || def == typeof(ICollection<>) || def == typeof(IReadOnlyCollection<>) || def == typeof(IEnumerable<>)))
            return t.GetGenericArguments()[0];
        return null;
    }

    static Type? DictionaryValue(Type t)
    {
        if (!t.IsGenericType) return null;
        var def = t.GetGenericTypeDefinition();
        // JSON keys are strings, so other key types give null here and are refused in TryRead.
        if ((def == typeof(Dictionary<,>) || def == typeof(IDictionary<,>) || def == typeof(IReadOnlyDictionary<,>)) && t.GetGenericArguments()[0] == typeof(string))
            return t.GetGenericArguments()[1];
        return null;
    }

    // ---- references ----

    /// <summary>Reads <c>{"ref": id}</c>, <c>{"asset": path}</c>, an inline sub-asset, or null.</summary>
    public static bool ReadReference(JToken t, Type type, ReadContext ctx, out object? value)
    {
        value = null;
        // Cleared first so that ReadListener, which looks at the flag straight after this call,
        // can't see the one left by an earlier reference.
        ctx.LastAssetProbed = false;
        if (t.Type == JTokenType.Null) return true;
        const string shape = "{\"ref\": \"id\"}, {\"asset\": \"path\"} or null";
        if (t is not JObject o) return Fail(ctx, t, $"expected {shape}, got {ValueCodecs.Describe(t)}", out value);
        // The keys are tested in the order "ref", "asset", "$type", and the first one found
        // decides the form. An object with both "ref" and "asset" is thus reported for the unknown
        // key 'asset'.
        if (o.ContainsKey("ref"))
        {
            foreach (var p in o.Properties())
                if (p.Name is not ("ref" or "component")) return Fail(ctx, p, $"unknown key '{p.Name}' in a reference", out value);
            if (o["ref"] is not JValue { Type: JTokenType.String } idTok || ((string)idTok!).Length == 0)
                return Fail(ctx, o["ref"]!, $"'ref' must be an id string, got {ValueCodecs.Describe(o["ref"])}", out value);
            string? comp = null;
            if (o.TryGetValue("component", out var ct))
            {
                if (ct.Type != JTokenType.String) return Fail(ctx, ct, "'component' must be a type name", out value);
                comp = (string)ct!;
            }
            // Ids need a resolver from the context; without one even a well-formed id is an error.
            if (ctx.Refs is null) return Fail(ctx, t, "references by id aren't possible in this file", out value);
            var r = ctx.Refs.Resolve((string)idTok!, comp, type, out var err);
            if (r is null) return Fail(ctx, t, err ?? "broken reference", out value);
            value = r;
            return true;
        }
        if (o.ContainsKey("asset"))
        {
            if (o.Count != 1) return Fail(ctx, t, "an asset reference holds only \"asset\"", out value);
            if (o["asset"] is not JValue { Type: JTokenType.String } pathTok) return Fail(ctx, o["asset"]!, "'asset' must be a path string", out value);
            var a = ctx.Db.ResolveAssetReference((string)pathTok!, type, ctx, out var err);
            // Success is judged by err and not by the asset: null without an error is accepted and
            // becomes the value.
            if (err is not null) return Fail(ctx, t, err, out value);
            value = a;
            return true;
        }
        if (o.ContainsKey("$type"))
        {
            // The declared type must be DataAsset or derive from it; a field declared as a base
            // type of DataAsset can't take an inline object.
            if (ctx.Inline is null || !typeof(DataAsset).IsAssignableFrom(type))
                return Fail(ctx, t, $"an inline object can't stand for a {type.Name} here; use {shape}", out value);
            var sub = ctx.Inline.ReadInline(o, type, ctx);
            // No error is added here, so ReadInline has to have reported its own. ReadRecord
            // judges success by the error count and would otherwise miss the failure.
            if (sub is null) return false;
            value = sub;
            return true;
        }
        return Fail(ctx, t, $"expected {shape}", out value);
    }

    // ---- events ----

    static readonly string[] s_listenerKeys = ["target", "method", "arg", "argument"];

    static bool ReadEvent(JToken t, Type type, GameEventBase? existing, ReadContext ctx, out object? value)
    {
        value = null;
        const string shape = "{\"listeners\": [{\"target\", \"method\", \"arg\"}]}";
        if (t is not JObject o) return Fail(ctx, t, $"expected {shape}, got {ValueCodecs.Describe(t)}", out value);
        foreach (var p in o.Properties())
            if (p.Name != "listeners") return Fail(ctx, p, $"unknown key '{p.Name}' in an event; expected {shape}", out value);
        GameEventBase ev;
        // An event already in the field is reused only when its type matches exactly, which keeps
        // the object's identity. Otherwise a new one is made through its parameterless
        // constructor, public or not.
        if (existing is not null && existing.GetType() == type) ev = existing;
        else if (type.IsAbstract) return Fail(ctx, t, $"{type.Name} is abstract", out value);
        else ev = (GameEventBase)Activator.CreateInstance(type, nonPublic: true)!;

        var list = new List<PersistentListener>();
        bool ok = true;
        if (o.TryGetValue("listeners", out var lt))
        {
            if (lt is not JArray arr) return Fail(ctx, lt, $"'listeners' must be an array, got {ValueCodecs.Describe(lt)}", out value);
            ctx.PushField("listeners");
            for (int i = 0; i < arr.Count; i++)
            {
                ctx.PushIndex(i);
                try
                {
                    var l = ReadListener(arr[i], ev, ctx);
                    // A bad listener doesn't stop the loop, so the errors of the later ones are
                    // reported too.
                    if (l is null) ok = false;
                    else list.Add(l);
                }
                finally
                {
                    ctx.Pop();
                }
            }
            ctx.Pop();
        }
        // Replaces the list rather than adding to it, so {} leaves the event without listeners. On
        // a reused event this takes effect even when ok is false, with the listeners that could be
        // read.
        ev.listeners = list;
        value = ev;
        return ok;
    }

    /// <summary>
    /// Returns null after reporting the first problem found. The target is read first, then the
    /// method and argument, and only then is the whole matched against the event by ev.Resolve.
    /// </summary>
    static PersistentListener? ReadListener(JToken t, GameEventBase ev, ReadContext ctx)
    {
        if (t is not JObject o)
        {
            ctx.Error(t, $"expected a listener {{\"target\", \"method\", \"arg\"}}, got {ValueCodecs.Describe(t)}");
            return null;
        }
        foreach (var p in o.Properties())
        {
            if (Array.IndexOf(s_listenerKeys, p.Name) < 0)
            {
                ctx.Error(p, $"unknown key '{p.Name}' in a listener");
                return null;
            }
        }
        if (!o.TryGetValue("target", out var targetTok) || targetTok.Type == JTokenType.Null)
        {
            ctx.Error(o, "unresolved listener: it has no target");
            return null;
        }
        ctx.PushField("target");
        bool targetOk = ReadReference(targetTok, typeof(EngineObject), ctx, out var targetObj);
        // Must be saved now: reading 'arg' below can call ReadReference again, and that resets the
        // flag.
        bool probed = ctx.LastAssetProbed;
        ctx.Pop();
        if (!targetOk) return null;
        if (o["method"] is not JValue { Type: JTokenType.String } mt || ((string)mt!).Length == 0)
        {
            ctx.Error(o, "unresolved listener: 'method' must name a method");
            return null;
        }
        // The target may be null here even though it was read successfully, as with an asset that
        // was only probed.
        var l = new PersistentListener { target = (EngineObject?)targetObj, method = (string)mt! };

        // Remembers whether the file stated the kind. A stated kind is binding; one inferred from
        // 'arg' may be changed below to find a match.
        bool explicitKind = false;
        if (o.TryGetValue("argument", out var kindTok))
        {
            if (!ValueCodecs.For(typeof(ListenerArgument))!.TryRead(kindTok, ctx.Env, out var kind, out var err))
            {
                ctx.Error(kindTok, "'argument': " + err);
                return null;
            }
            l.argument = (ListenerArgument)kind!;
            explicitKind = true;
        }
        if (!ReadListenerArg(o, l, explicitKind, ctx)) return null;
        // Placed after ReadListenerArg so that mistakes in 'arg' are reported for probed targets
        // too; only the method match is skipped.
        if (probed) return l; // the target asset was only checked for existence

        if (ev.Resolve(l) is not null) return l;
        if (!explicitKind)
        {
            // A method without parameters can listen to any event; a whole number also fits a float parameter.
            if (l.argument == ListenerArgument.EventDefined)
            {
                // Reached when the file has no 'arg' and no method takes the event's own
                // arguments. If Void doesn't match either, the kind is put back so that
                // DescribeMissing speaks of the first attempt.
                l.argument = ListenerArgument.Void;
                if (ev.Resolve(l) is not null) return l;
                l.argument = ListenerArgument.EventDefined;
            }
            else if (l.argument == ListenerArgument.Int)
            {
                // For "arg": 5, Int is tried first, so a method taking an int is preferred; then
                // 5f is tried as Float. If both miss, the kind and the constant are both restored,
                // because they have to agree.
                var asInt = l.constant;
                l.argument = ListenerArgument.Float;
                l.constant = Convert.ToSingle(asInt, CultureInfo.InvariantCulture);
                if (ev.Resolve(l) is not null) return l;
                l.argument = ListenerArgument.Int;
                l.constant = asInt;
            }
        }
        ctx.Error(o, "unresolved listener: " + ev.DescribeMissing(l));
        return null;
    }

    static bool ReadListenerArg(JObject o, PersistentListener l, bool explicitKind, ReadContext ctx)
    {
        if (!o.TryGetValue("arg", out var a))
        {
            // Without 'arg', the listener is assumed to want what the event passes. If the file
            // states a kind, only Bool, Int, Float and String need a constant; for Object the
            // constant is simply left unset.
            if (!explicitKind) l.argument = ListenerArgument.EventDefined;
            else if (l.argument is not (ListenerArgument.EventDefined or ListenerArgument.Void or ListenerArgument.Object))
            {
                ctx.Error(o, $"a listener with argument {l.argument} needs an 'arg'");
                return false;
            }
            return true;
        }
        ctx.PushField("arg");
        try
        {
            // A stated kind overrides the token's own, so "argument" Float with "arg" 2 stores 2f.
            // An array matches no kind and gets -1, which falls to the null case of the next
            // switch. A stated EventDefined or Void ends there as well, and the error text tells
            // the two situations apart.
            var kind = explicitKind ? l.argument : a.Type switch
            {
                JTokenType.Boolean => ListenerArgument.Bool,
                JTokenType.Integer => ListenerArgument.Int,
                JTokenType.Float => ListenerArgument.Float,
                JTokenType.String => ListenerArgument.String,
                JTokenType.Object or JTokenType.Null => ListenerArgument.Object,
                _ => (ListenerArgument)(-1),
            };
            Type? ct = kind switch
            {
                ListenerArgument.Bool => typeof(bool),
                ListenerArgument.Int => typeof(int),
                ListenerArgument.Float => typeof(float),
                ListenerArgument.String => typeof(string),
                ListenerArgument.Object => typeof(EngineObject),
                _ => null,
            };
            if (ct is null)
            {
                ctx.Error(a, explicitKind ? $"a listener with argument {l.argument} takes no 'arg'" : $"a listener 'arg' must be true/false, a number, a string, a reference or null, got {ValueCodecs.Describe(a)}");
                return false;
            }
            // The constant follows the ordinary field rules, including the range check for int.
            // The listener is changed only after this succeeds.
            if (!TryRead(a, ct, null, ctx, out var constant)) return false;
            l.argument = kind;
            l.constant = constant;
            return true;
        }
        finally
        {
            ctx.Pop();
        }
    }

    // ---- collections ----

    static bool ReadArray(JToken t, Type type, ReadContext ctx, out object? value)
    {
        value = null;
        if (t is not JArray a) return Fail(ctx, t, $"expected an array, got {ValueCodecs.Describe(t)}", out value);
        // Only the [,] kind is refused; int[][] has rank 1 and is read by recursion, one array per
        // item.
        if (type.GetArrayRank() != 1) return Fail(ctx, t, "multi-dimensional arrays can't be stored in content", out value);
        var et = type.GetElementType()!;
        // Created at full length, so a failed item leaves its slot at the default and the others
        // keep their positions. Existing contents are not merged: the JSON replaces the whole
        // array.
        var arr = Array.CreateInstance(et, a.Count);
        bool ok = true;
        for (int i = 0; i < a.Count; i++)
        {
            ctx.PushIndex(i);
            if (TryRead(a[i], et, null, ctx, out var v)) arr.SetValue(v, i);
            else ok = false;
            ctx.Pop();
        }
        value = arr;
        return ok;
    }

    static bool ReadList(JToken t, Type elem, ReadContext ctx, out object? value)
    {
        value = null;
        if (t is not JArray a) return Fail(ctx, t, $"expected an array, got {ValueCodecs.Describe(t)}", out value);
        // The count is passed as the capacity, so the list starts empty and Add puts the items in
        // file order. Unlike in ReadArray, a failed item leaves no gap, but the result is then
        // false.
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(elem), a.Count)!;
        bool ok = true;
        for (int i = 0; i < a.Count; i++)
        {
            ctx.PushIndex(i);
            if (TryRead(a[i], elem, null, ctx, out var v)) list.Add(v);
            else ok = false;
            ctx.Pop();
        }
        value = list;
        return ok;
    }

    static bool ReadDictionary(JToken t, Type valueType, ReadContext ctx, out object? value)
    {
        value = null;
        if (t is not JObject o) return Fail(ctx, t, $"expected an object of keys, got {ValueCodecs.Describe(t)}", out value);
        // A new dictionary with the default comparer, so "a" and "A" are separate entries.
        // Property names are plain data here, which means "$type" is an ordinary key and doesn't
        // select a type.
        var dict = (IDictionary)Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(typeof(string), valueType))!;
        bool ok = true;
        foreach (var p in o.Properties())
        {
            ctx.PushField(p.Name);
            if (TryRead(p.Value, valueType, null, ctx, out var v)) dict[p.Name] = v;
            else ok = false;
            ctx.Pop();
        }
        value = dict;
        return ok;
    }

    // ---- records ----

    static bool ReadRecord(JToken t, Type declared, object? existing, ReadContext ctx, out object? value)
    {
        value = null;
        if (t is not JObject o) return Fail(ctx, t, $"expected an object for {declared.Name}, got {ValueCodecs.Describe(t)}", out value);
        Type actual = declared;
        if (o.TryGetValue("$type", out var typeTok))
        {
            if (typeTok.Type != JTokenType.String) return Fail(ctx, typeTok, "'$type' must be a type name", out value);
            // Names are resolved only through the registry, so JSON can't create a type that the
            // registry doesn't return.
            if (!ContentTypeRegistry.TryResolve((string)typeTok!, out var rt, out var why))
                return Fail(ctx, typeTok, $"unknown or disallowed $type: {why}", out value);
            if (!declared.IsAssignableFrom(rt!))
                return Fail(ctx, typeTok, $"$type {rt!.Name} can't be used for a field of type {declared.Name}", out value);
            // Matters when the field is declared as object or an interface, since an engine object
            // could pass the assignability test above.
            if (typeof(EngineObject).IsAssignableFrom(rt))
                return Fail(ctx, typeTok, $"{rt.Name} is an engine object, not a plain record", out value);
            actual = rt!;
        }
        else if (declared.IsAbstract || declared.IsInterface || declared == typeof(object))
        {
            return Fail(ctx, t, $"{declared.Name} is abstract: name the concrete type with \"$type\"", out value);
        }

        object instance;
        if (actual.IsValueType)
        {
            // The existing struct is a boxed copy of the field, so changes reach the owner only
            // when Populate stores the box. Starting from that copy keeps the values of fields the
            // JSON leaves out.
            instance = existing is not null && existing.GetType() == actual ? existing : Activator.CreateInstance(actual)!;
        }
        else if (existing is not null && existing.GetType() == actual)
        {
            // Reuse what the owner's constructor set up, so fields absent here keep those values.
            instance = existing;
        }
        else
        {
            try
            {
                instance = Activator.CreateInstance(actual, nonPublic: true)!;
            }
            catch (Exception e) when (e is MissingMethodException or System.Reflection.TargetInvocationException or MemberAccessException)
            {
                // Covers a type without a parameterless constructor and a constructor that throws.
                // Reflection wraps the latter, so the inner message is shown because it names the
                // real cause.
                return Fail(ctx, t, $"{actual.Name} can't be created: {(e.InnerException ?? e).Message}", out value);
            }
        }
        // Populate returns nothing, so success is measured by whether the error count grows, which
        // also takes in errors from nested values.
        int before = ctx.Errors.Count;
        // "$type" has been handled above and is not a field; without the skip, Populate would
        // report it as unexpected.
        Populate(instance, o, ctx, static k => k == "$type");
        // Queued rather than called, because the objects around this one are still being filled.
        // Nested records are added during Populate, so an inner record comes before the one that
        // holds it. It is queued even when errors were found.
        if (instance is IStoredCallbacks cb) ctx.AfterLoad.Add(cb);
        value = instance;
        return ctx.Errors.Count == before;
    }
}

/*
 * Walks a parsed JSON controller document from the top down and builds plain controller objects
 * from it: parameters, layers, nested state machines, states, transitions and behaviours. The same
 * reader passes through every method together with the path of the current element, so a problem
 * is recorded against its place and reading goes on with the next element. Results can therefore
 * be partial, and the caller must check the reader's errors before using them. Destinations,
 * default states and parameter names are stored here as text only; AnimatorController.FromJson
 * hands an error-free result to AnimatorGraph.Build.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Deepbite.Engine;

/// <summary>Turns a controller document into controller data, collecting every error with its field path.</summary>
internal static class AnimatorControllerReader
{
    /// <summary>
    /// A non-null result does not mean success: elements that couldn't be read are left out of it.
    /// FromJson compiles the controller only while r.Errors is empty, and throws otherwise.
    /// </summary>
    public static AnimatorController? Read(AnimJsonReader r, string json)
    {
        var o = r.Parse(json);
        // Null has to go with an error recorded in r, because FromJson dereferences the controller
        // once r.ToException() yields nothing.
        if (o is null) return null;
        r.CheckKeys(o, "", "$type", "name", "parameters", "layers");
        // "$type" may be omitted. The token type is tested before the cast because casting an
        // object or array token to string throws, which would end the read instead of adding an
        // error.
        if (o.TryGetValue("$type", out var t) && !(t.Type == JTokenType.String && (string)t! == nameof(AnimatorController)))
            r.Error("$type", $"expected \"{nameof(AnimatorController)}\"");
        // An empty name is allowed; FromJson then derives one from the file name, if it was given
        // one.
        var c = new AnimatorController { name = r.Str(o, "name", "") };

        var ps = r.Array(o, "parameters", "");
        for (int i = 0; i < ps.Count; i++)
        {
            string pp = AnimJsonReader.Index("parameters", i);
            // An element that isn't an object is skipped, but i still counts it, so later paths
            // keep their position in the document even though the list index has shifted: after
            // one skipped element, document index 2 lands at list index 1.
            if (r.Object(ps[i], pp) is { } po) c.parameters.Add(ReadParameter(r, po, pp));
        }
        var ls = r.Array(o, "layers", "");
        for (int i = 0; i < ls.Count; i++)
        {
            string lp = AnimJsonReader.Index("layers", i);
            if (r.Object(ls[i], lp) is not { } lo) continue;
            // A layer object doubles as its root state machine, so machine keys sit directly
            // beside "weight". Nested machines are checked in ReadMachine, which doesn't accept
            // "weight"; a new machine key must be added to both lists.
            r.CheckKeys(lo, lp, "name", "weight", "defaultState", "states", "stateMachines", "anyStateTransitions", "behaviours");
            var layer = new AnimatorControllerLayer
            {
                name = r.Str(lo, "name", lp, required: true),
                defaultWeight = r.Float(lo, "weight", lp, 1f),
            };
            // The root machine has no name of its own in the document and takes the layer's.
            layer.stateMachine = ReadMachineBody(r, lo, lp, layer.name);
            c.layers.Add(layer);
        }
        return c;
    }

    static AnimatorControllerParameter ReadParameter(AnimJsonReader r, JObject o, string path)
    {
        r.CheckKeys(o, path, "name", "type", "default");
        var p = new AnimatorControllerParameter
        {
            name = r.Str(o, "name", path, required: true),
            type = r.Enum(o, "type", path, AnimatorControllerParameterType.Float, required: true),
        };
        // Leaving here keeps the type's built-in default and lets a trigger without the key pass.
        // An explicit null still counts as present and goes on to the switch.
        if (!o.ContainsKey("default")) return p;
        switch (p.type)
        {
            case AnimatorControllerParameterType.Float: p.defaultFloat = r.Float(o, "default", path, 0f); break;
            case AnimatorControllerParameterType.Int: p.defaultInt = r.Int(o, "default", path, 0); break;
            case AnimatorControllerParameterType.Bool: p.defaultBool = r.Bool(o, "default", path, false); break;
            default: r.Error(AnimJsonReader.Join(path, "default"), "a trigger has no default (it starts reset)"); break;
        }
        return p;
    }

    static AnimatorStateMachine ReadMachine(AnimJsonReader r, JObject o, string path)
    {
        r.CheckKeys(o, path, "name", "defaultState", "states", "stateMachines", "anyStateTransitions", "behaviours");
        return ReadMachineBody(r, o, path, r.Str(o, "name", path, required: true));
    }

    /// <summary>
    /// Shared by layers and nested machines; the caller has already checked the keys and read the
    /// name. Recurses through ReadMachine, so the depth follows the document's nesting.
    /// </summary>
    static AnimatorStateMachine ReadMachineBody(AnimJsonReader r, JObject o, string path, string name)
    {
        var m = new AnimatorStateMachine { name = name, defaultState = r.Str(o, "defaultState", path) };
        var states = r.Array(o, "states", path);
        for (int i = 0; i < states.Count; i++)
        {
            string sp = AnimJsonReader.Index(AnimJsonReader.Join(path, "states"), i);
            if (r.Object(states[i], sp) is { } so) m.states.Add(ReadState(r, so, sp));
        }
        var subs = r.Array(o, "stateMachines", path);
        for (int i = 0; i < subs.Count; i++)
        {
            string mp = AnimJsonReader.Index(AnimJsonReader.Join(path, "stateMachines"), i);
            if (r.Object(subs[i], mp) is { } mo) m.stateMachines.Add(ReadMachine(r, mo, mp));
        }
        ReadTransitions(r, o, "anyStateTransitions", path, m.anyStateTransitions);
        ReadBehaviours(r, o, path, m.behaviours);
        return m;
    }

    static AnimatorState ReadState(AnimJsonReader r, JObject o, string path)
    {
        r.CheckKeys(o, path, "name", "tag", "clip", "speed", "speedParameter", "transitions", "behaviours");
        var s = new AnimatorState
        {
            name = r.Str(o, "name", path, required: true),
            tag = r.Str(o, "tag", path),
            speed = r.Float(o, "speed", path, 1f),
            speedParameter = r.OptStr(o, "speedParameter", path),
        };
        // An explicit null means the same as no clip at all. Clip errors go to the same reader,
        // under the state's path.
        if (o.TryGetValue("clip", out var ct) && ct.Type != JTokenType.Null)
        {
            string cp = AnimJsonReader.Join(path, "clip");
            if (r.Object(ct, cp) is { } co) s.clip = AnimationClip.Read(r, co, cp);
        }
        ReadTransitions(r, o, "transitions", path, s.transitions);
        ReadBehaviours(r, o, path, s.behaviours);
        return s;
    }

    /// <summary>
    /// The key serves both as the property to read and as a path segment, so one method handles a
    /// state's "transitions" and a machine's "anyStateTransitions".
    /// </summary>
    static void ReadTransitions(AnimJsonReader r, JObject o, string key, string path, List<AnimatorStateTransition> into)
    {
        var arr = r.Array(o, key, path);
        for (int i = 0; i < arr.Count; i++)
        {
            string tp = AnimJsonReader.Index(AnimJsonReader.Join(path, key), i);
            if (r.Object(arr[i], tp) is not { } to) continue;
            r.CheckKeys(to, tp, "destination", "conditions", "exitTime", "duration", "hasFixedDuration", "offset", "canTransitionToSelf");
            var t = new AnimatorStateTransition
            {
                destination = r.Str(to, "destination", tp, required: true),
                hasExitTime = r.Has(to, "exitTime"),
                exitTime = r.Float(to, "exitTime", tp, 1f),
                duration = r.Float(to, "duration", tp, 0f),
                hasFixedDuration = r.Bool(to, "hasFixedDuration", tp, true),
                offset = r.Float(to, "offset", tp, 0f),
                canTransitionToSelf = r.Bool(to, "canTransitionToSelf", tp, false),
            };
            var conds = r.Array(to, "conditions", tp);
            for (int k = 0; k < conds.Count; k++)
            {
                string cp = AnimJsonReader.Index(AnimJsonReader.Join(tp, "conditions"), k);
                // Skipping a condition leaves the transition with fewer tests than the document
                // lists, so it would fire more readily. This is one reason a result with errors
                // must be discarded.
                if (r.Object(conds[k], cp) is not { } co) continue;
                r.CheckKeys(co, cp, "mode", "parameter", "threshold");
                t.conditions.Add(new AnimatorCondition
                {
                    mode = r.Enum(co, "mode", cp, AnimatorConditionMode.If, required: true),
                    parameter = r.Str(co, "parameter", cp, required: true),
                    threshold = r.Float(co, "threshold", cp, 0f),
                });
            }
            into.Add(t);
        }
    }

    static void ReadBehaviours(AnimJsonReader r, JObject o, string path, List<StateMachineBehaviour> into)
    {
        var arr = r.Array(o, "behaviours", path);
        for (int i = 0; i < arr.Count; i++)
        {
            string bp = AnimJsonReader.Index(AnimJsonReader.Join(path, "behaviours"), i);
            if (r.Object(arr[i], bp) is not { } bo) continue;
            string typeName = r.Str(bo, "$type", bp, required: true);
            if (typeName.Length == 0) continue;
            if (!ContentTypeRegistry.TryResolve(typeName, out var type, out var error))
            {
                r.Error(AnimJsonReader.Join(bp, "$type"), error ?? "unknown type");
                continue;
            }
            // IsAssignableFrom returns false for null, so an unresolved type ends up in this error
            // before IsAbstract is read. Abstract types are refused because they can't be
            // instantiated below.
            if (!typeof(StateMachineBehaviour).IsAssignableFrom(type) || type!.IsAbstract)
            {
                r.Error(AnimJsonReader.Join(bp, "$type"), $"'{typeName}' is not a state machine behaviour");
                continue;
            }
            StateMachineBehaviour instance;
            try
            {
                // Non-public parameterless constructors are accepted too.
                instance = (StateMachineBehaviour)Activator.CreateInstance(type, nonPublic: true)!;
            }
            catch (Exception e) when (e is MissingMethodException or System.Reflection.TargetInvocationException)
            {
                // An exception thrown inside the constructor arrives wrapped, so the inner message
                // is preferred; a missing constructor has no inner exception and uses its own.
                r.Error(AnimJsonReader.Join(bp, "$type"), $"'{typeName}' can't be created: {e.InnerException?.Message ?? e.Message}");
                continue;
            }
            // PopulateBehaviour returns nothing, so success is judged by the error count. With 2
            // errors before and one unknown field, the count becomes 3 and the instance is
            // dropped.
            int before = r.Errors.Count;
            PopulateBehaviour(instance, bo, r, bp);
            if (r.Errors.Count != before) continue;
            // The clone is detached from the parsed document and still contains "$type", which
            // PopulateBehaviour skips.
            instance.SourceJson = (JObject)bo.DeepClone();
            into.Add(instance);
        }
    }

    /// <summary>Sets the stored fields named in <paramref name="o"/>; errors go to <paramref name="r"/> when given.</summary>
    internal static void PopulateBehaviour(StateMachineBehaviour target, JObject o, AnimJsonReader? r, string path)
    {
        var fields = StoredFields.Of(target.GetType());
        JsonSerializer? serializer = null;
        foreach (var p in o.Properties())
        {
            if (p.Name == "$type") continue;
            StoredField? field = null;
            // Keys match exactly, including case.
            foreach (var f in fields)
                if (f.Key == p.Name) { field = f; break; }
            if (field is null)
            {
                r?.Error(AnimJsonReader.Join(path, p.Name), "unknown field");
                continue;
            }
            try
            {
                // Created for the first matching field and reused for the rest, so a behaviour
                // with only "$type" needs no serializer.
                serializer ??= EngineJson.CreateSerializer(new EngineJsonOptions { TypeNames = false, StrictMembers = true, Indented = false });
                field.Field.SetValue(target, p.Value.ToObject(field.FieldType, serializer));
            }
            catch (Exception e) when (e is JsonException or ArgumentException or FormatException or InvalidCastException or OverflowException)
            {
                r?.Error(AnimJsonReader.Join(path, p.Name), e.Message);
            }
        }
    }
}

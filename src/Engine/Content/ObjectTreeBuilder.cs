/*
 * Turns the JSON of scenes and templates into GameObjects with components. The caller runs Create
 * for each root, then Populate once, then Finish, or DestroyAll to drop the result. Create records
 * a Node per object, holding the JSON blocks that Populate reads later, and fills the id table
 * behind the context's reference scope. Bad input is mostly reported to the shared ReadContext and
 * skipped, so one pass can collect many errors; the methods here don't stop at the first.
 */
using System.Reflection;
using Newtonsoft.Json.Linq;

namespace Deepbite.Engine.Content;

/// <summary>
/// Builds object trees of scene and template files in three passes: create every object and
/// component (so ids are known), populate transforms and fields (references resolve by id), then
/// after-load calls and <c>OnValidate</c>. Runs inside a construction scope the caller opened, so no
/// lifecycle hook runs; on errors the caller destroys everything built.
/// </summary>
internal sealed class ObjectTreeBuilder
{
    static readonly string[] s_objectKeys = ["id", "name", "active", "layer", "tag", "transform", "components", "children"];

    /// <summary>
    /// What pass 1 keeps of one object for the later passes. TransformBlock is the object's
    /// "transform" value and TransformEntry is the entry in "components" that names a transform
    /// type; either, both or neither may be set.
    /// </summary>
    sealed class Node
    {
        public required GameObject Go;
        public required string Path;
        public JObject? TransformBlock;
        public JObject? TransformEntry;
        public string TransformName = nameof(Transform);
        public readonly List<(JObject entry, Component comp, string typeName)> Components = new();
    }

    readonly ReadContext _ctx;
    /// <summary>
    /// Objects and components share this one id space. It is handed to the reference scope while
    /// still empty and filled by Create, so Populate must wait until all roots are created, or
    /// references to later objects would find no id.
    /// </summary>
    readonly Dictionary<string, EngineObject> _ids = new(StringComparer.Ordinal);
    /// <summary>
    /// Parents come before their children, in file order; Populate and Finish both walk this list.
    /// </summary>
    readonly List<Node> _nodes = new();

    public ObjectTreeBuilder(ReadContext ctx)
    {
        _ctx = ctx;
        ctx.Refs = new SceneReferenceScope(_ids);
    }

    /// <summary>Root objects built, in file order.</summary>
    public List<GameObject> Roots { get; } = new();

    /// <summary>
    /// Sets the object and component the context is working on. The setting stays until the next
    /// call, so code that runs after CreateComponents or a nested Create must set it again before
    /// reporting.
    /// </summary>
    void At(string objectPath, string component = "")
    {
        _ctx.ObjectPath = objectPath;
        _ctx.Component = component;
        _ctx.SwapPath();
    }

    /// <summary>
    /// The field is pushed just for this one error, which leaves the context's field path as it
    /// was.
    /// </summary>
    void ErrorAt(JToken? t, string field, string message)
    {
        _ctx.PushField(field);
        _ctx.Error(t, message);
        _ctx.Pop();
    }

    /// <summary>Pass 1 for one object and its children; null when the node isn't an object.</summary>
    public GameObject? Create(JToken json, Transform? parent, string parentPath, string? forcedName)
    {
        if (json is not JObject o)
        {
            At(parentPath);
            _ctx.Error(json, $"expected an object {{\"name\", \"components\", \"children\" …}}, got {ValueCodecs.Describe(json)}");
            return null;
        }
        string name = "GameObject";
        if (o.TryGetValue("name", out var nameTok))
        {
            if (nameTok.Type == JTokenType.String) name = (string)nameTok!;
            else { At(parentPath); ErrorAt(nameTok, "name", $"'name' must be a string, got {ValueCodecs.Describe(nameTok)}"); }
        }
        // A forced name beats the file's "name", though a "name" of the wrong type is still
        // reported. Nested calls pass null, so children keep their own names.
        if (forcedName is not null) name = forcedName;
        // Under a parent path "Room", an object named "Door" gets "Room/Door". Siblings may share
        // a name and so a path; ids, not paths, resolve references.
        string path = parentPath.Length == 0 ? name : parentPath + "/" + name;
        At(path);

        foreach (var p in o.Properties())
            if (Array.IndexOf(s_objectKeys, p.Name) < 0)
                ErrorAt(p, p.Name, $"unknown key '{p.Name}' on an object (keys: {string.Join(", ", s_objectKeys)})");

        var go = new GameObject(name);
        // Joins Roots or its parent straight after construction, so that DestroyAll can reach it
        // even if a later step reports errors.
        if (parent is null) Roots.Add(go);
        else go.transform.SetParent(parent, false);
        var node = new Node { Go = go, Path = path };
        _nodes.Add(node);

        ReadObjectFlags(o, go);
        if (o.TryGetValue("id", out var idTok)) RegisterId(idTok, go, "id");
        CreateComponents(o, node);

        if (o.TryGetValue("children", out var ch))
        {
            if (ch is JArray arr)
            {
                // The transform is read from the object here, after CreateComponents, because that
                // step may have given it another transform type. A child that isn't an object is
                // reported by its own call, and its siblings still get built.
                foreach (var c in arr) Create(c, go._transform, path, null);
            }
            else
            {
                At(path);
                ErrorAt(ch, "children", $"'children' must be an array, got {ValueCodecs.Describe(ch)}");
            }
        }
        return go;
    }

    /// <summary>
    /// Each flag is read on its own: a wrong one is reported and leaves the new object's default in
    /// place, and the others still apply.
    /// </summary>
    void ReadObjectFlags(JObject o, GameObject go)
    {
        var project = _ctx.Db.Runtime.Project;
        if (o.TryGetValue("active", out var act))
        {
            if (act.Type == JTokenType.Boolean) go._activeSelf = (bool)act;
            else ErrorAt(act, "active", $"'active' must be true or false, got {ValueCodecs.Describe(act)}");
        }
        if (o.TryGetValue("layer", out var lay))
        {
            if (lay.Type != JTokenType.String) ErrorAt(lay, "layer", $"'layer' must be a layer name, got {ValueCodecs.Describe(lay)}");
            else
            {
                int layer = project.NameToLayer((string)lay!);
                if (layer < 0) ErrorAt(lay, "layer", $"unknown layer '{(string)lay!}'");
                else go.layer = layer;
            }
        }
        if (o.TryGetValue("tag", out var tag))
        {
            if (tag.Type != JTokenType.String) ErrorAt(tag, "tag", $"'tag' must be a tag name, got {ValueCodecs.Describe(tag)}");
            else if (!project.HasTag((string)tag!)) ErrorAt(tag, "tag", $"unknown tag '{(string)tag!}'");
            else go.tag = (string)tag!;
        }
    }

    void RegisterId(JToken idTok, EngineObject target, string field)
    {
        if (idTok.Type != JTokenType.String || ((string)idTok!).Length == 0)
        {
            ErrorAt(idTok, field, $"an id must be a non-empty string, got {ValueCodecs.Describe(idTok)}");
            return;
        }
        string id = (string)idTok!;
        // On a duplicate the first holder keeps the id and the second is reported, so references
        // can't silently change target.
        if (!_ids.TryAdd(id, target)) ErrorAt(idTok, field, $"duplicate id '{id}'");
    }

    /// <summary>
    /// Returns null after reporting the reason. typeName holds the name as written in the file, or
    /// an empty string when the token isn't a string, and callers use it to label later errors.
    /// </summary>
    Type? ResolveComponentType(JToken typeTok, out string typeName)
    {
        typeName = typeTok.Type == JTokenType.String ? (string)typeTok! : "";
        if (typeTok.Type != JTokenType.String)
        {
            _ctx.Error(typeTok, $"'$type' must be a component type name, got {ValueCodecs.Describe(typeTok)}");
            return null;
        }
        if (!ContentTypeRegistry.TryResolve(typeName, out var t, out var why))
        {
            _ctx.Error(typeTok, $"unknown or disallowed component type: {why}");
            return null;
        }
        if (!typeof(Component).IsAssignableFrom(t))
        {
            _ctx.Error(typeTok, $"{t!.Name} is not a component type");
            return null;
        }
        return t;
    }

    void CreateComponents(JObject o, Node node)
    {
        var go = node.Go;
        Type transformType = typeof(Transform);
        JToken? transformTypeTok = null;

        // The block and the entries all offer their transform type here. The plain Transform is
        // the starting value and gives way to another type; once another type is set, just that
        // same type is accepted again, and a different one is an error that changes nothing.
        void OfferTransform(Type t, JToken at)
        {
            if (transformType == typeof(Transform) || transformType == t) { transformType = t; transformTypeTok = at; return; }
            _ctx.Error(at, $"the object already has a {transformType.Name}; it can't also have a {t.Name}");
        }

        if (o.TryGetValue("transform", out var tb))
        {
            if (tb is JObject tbo)
            {
                node.TransformBlock = tbo;
                if (tbo.TryGetValue("$type", out var tt))
                {
                    At(node.Path, tt.Type == JTokenType.String ? (string)tt! : "");
                    var t = ResolveComponentType(tt, out _);
                    if (t is not null && !typeof(Transform).IsAssignableFrom(t)) _ctx.Error(tt, $"{t.Name} is not a transform type");
                    else if (t is not null) OfferTransform(t, tt);
                }
            }
            else
            {
                At(node.Path);
                ErrorAt(tb, "transform", $"'transform' must be an object {{\"position\", \"rotation\", \"scale\"}}, got {ValueCodecs.Describe(tb)}");
            }
        }

        JArray? entries = null;
        if (o.TryGetValue("components", out var ct))
        {
            if (ct is JArray a) entries = a;
            else { At(node.Path); ErrorAt(ct, "components", $"'components' must be an array, got {ValueCodecs.Describe(ct)}"); }
        }
        // An object may name its transform kind in the transform block alone.
        entries ??= new JArray();

        // Types are resolved for the whole list before any listed component is created, because
        // the transform type has to be settled first. A rejected entry leaves its slot at default,
        // and its null entry makes the second loop pass over it.
        var resolved = new (JObject? entry, Type? type, string name)[entries.Count];
        for (int i = 0; i < entries.Count; i++)
        {
            At(node.Path);
            if (entries[i] is not JObject e)
            {
                ErrorAt(entries[i], $"components[{i}]", $"expected a component object {{\"$type\", …}}, got {ValueCodecs.Describe(entries[i])}");
                continue;
            }
            if (!e.TryGetValue("$type", out var typeTok))
            {
                ErrorAt(e, $"components[{i}]", "a component needs a \"$type\"");
                continue;
            }
            At(node.Path, typeTok.Type == JTokenType.String ? (string)typeTok! : "");
            var t = ResolveComponentType(typeTok, out var name);
            if (t is null) continue;
            if (t.IsAbstract) { _ctx.Error(typeTok, $"{t.Name} is abstract"); continue; }
            resolved[i] = (e, t, name);
            if (typeof(Transform).IsAssignableFrom(t)) OfferTransform(t, typeTok);
        }

        // Done before the other components are added, so they join an object that already has its
        // final transform. On failure the object keeps the transform it had, and the name below is
        // taken from what is really there.
        if (transformType != typeof(Transform))
        {
            try { go.AddComponentSilently(transformType); }
            catch (Exception ex) { _ctx.Error(transformTypeTok, $"{transformType.Name} can't be created: {ex.Message}"); }
        }
        node.TransformName = ContentTypeRegistry.NameOf(go._transform.GetType()) ?? go._transform.GetType().Name;
        // PopulateTransform skips "id", so without this error an id in the block would be dropped
        // in silence.
        if (node.TransformBlock?["id"] is { } tid) { At(node.Path, node.TransformName); ErrorAt(tid, "id", "give the transform an id in a components entry, not in the transform block"); }

        // Holds listed types that were really created, so a component that failed doesn't pull in
        // its requirements.
        var added = new List<Type>();
        foreach (var (entry, type, name) in resolved)
        {
            if (entry is null || type is null) continue;
            At(node.Path, name);
            Component comp;
            if (typeof(Transform).IsAssignableFrom(type))
            {
                // Two entries of the same transform type both get past OfferTransform; the second
                // is caught here.
                if (node.TransformEntry is not null) { _ctx.Error(entry["$type"], "an object has one transform"); continue; }
                node.TransformEntry = entry;
                // No component is created for a transform entry: it stands for the object's
                // existing transform, so its id and fields apply to that.
                comp = go._transform;
                if (entry.TryGetValue("enabled", out var te)) ErrorAt(te, "enabled", "a transform has no enabled flag");
            }
            else
            {
                // The ban is also found on base classes, and a component already present counts if
                // it is of this type or derives from it.
                if (type.IsDefined(typeof(DisallowMultipleComponentAttribute), true) && go._components.Any(c => type.IsInstanceOfType(c)))
                {
                    _ctx.Error(entry["$type"], $"{type.Name} allows one per object");
                    continue;
                }
                try
                {
                    comp = go.AddComponentSilently(type);
                }
                catch (Exception ex)
                {
                    _ctx.Error(entry["$type"], $"{type.Name} can't be created: {ex.Message}");
                    continue;
                }
                added.Add(type);
                node.Components.Add((entry, comp, name));
                if (entry.TryGetValue("enabled", out var en))
                {
                    if (comp is not Behaviour b) ErrorAt(en, "enabled", $"{type.Name} has no enabled flag");
                    else if (en.Type != JTokenType.Boolean) ErrorAt(en, "enabled", $"'enabled' must be true or false, got {ValueCodecs.Describe(en)}");
                    else b.EnabledFlag = (bool)en;
                }
            }
            // Reached just for entries that have a component, so an id never points at something
            // that failed to be created.
            if (entry.TryGetValue("id", out var cid)) RegisterId(cid, comp, "id");
        }

        // Components that others require are added as AddComponent would, after the listed ones.
        foreach (var t in added)
            foreach (var req in t.GetCustomAttributes<RequireComponentAttribute>(true))
                foreach (var rt in req.Types)
                {
                    // An abstract type can't be created, and a transform is already there.
                    if (rt.IsAbstract || typeof(Transform).IsAssignableFrom(rt)) continue;
                    // A derived component meets the requirement too, and one added for an earlier
                    // requirement counts as well, so two components needing the same type share
                    // one.
                    if (go._components.Any(c => rt.IsInstanceOfType(c))) continue;
                    try { go.AddComponentSilently(rt); }
                    catch (Exception ex) { At(node.Path, t.Name); _ctx.Error(o, $"the required {rt.Name} can't be created: {ex.Message}"); }
                }
    }

    /// <summary>Pass 2: transforms and component fields.</summary>
    public void Populate()
    {
        foreach (var node in _nodes)
        {
            var tr = node.Go._transform;
            At(node.Path, node.TransformName);
            // The block goes first and the entry second, so where both give "position" the entry's
            // value stays.
            if (node.TransformBlock is not null) PopulateTransform(tr, node.TransformBlock, "transform");
            if (node.TransformEntry is not null) PopulateTransform(tr, node.TransformEntry, "");
            foreach (var (entry, comp, name) in node.Components)
            {
                At(node.Path, name);
                // These three keys were dealt with in pass 1 and aren't stored fields.
                ValueReader.Populate(comp, entry, _ctx, static k => k is "$type" or "id" or "enabled");
                // Queued rather than called, because objects later in the list aren't populated
                // yet. Within one object the listed components queue before the transform.
                if (comp is IStoredCallbacks cb) _ctx.AfterLoad.Add(cb);
            }
            if (tr is IStoredCallbacks tcb && (node.TransformBlock is not null || node.TransformEntry is not null)) _ctx.AfterLoad.Add(tcb);
        }
    }

    /// <summary>
    /// Position, rotation and scale are set through the local properties, other keys through the
    /// stored fields of the actual transform type. A value that can't be read leaves the old one.
    /// An empty prefix is used for a components entry, whose keys have no enclosing "transform"
    /// field.
    /// </summary>
    void PopulateTransform(Transform tr, JObject block, string prefix)
    {
        var map = ValueReader.FieldMap(tr.GetType());
        if (prefix.Length > 0) _ctx.PushField(prefix);
        foreach (var p in block.Properties())
        {
            if (p.Name is "$type" or "id") continue;
            _ctx.PushField(p.Name);
            try
            {
                switch (p.Name)
                {
                    case "position":
                        if (ValueReader.TryRead(p.Value, typeof(Vector3), null, _ctx, out var pos)) tr.localPosition = (Vector3)pos!;
                        break;
                    case "rotation":
                        if (ValueReader.TryRead(p.Value, typeof(Quaternion), null, _ctx, out var rot)) tr.localRotation = (Quaternion)rot!;
                        break;
                    case "scale":
                        if (ValueReader.TryRead(p.Value, typeof(Vector3), null, _ctx, out var scl)) tr.localScale = (Vector3)scl!;
                        break;
                    default:
                        // The message lists the three built-in keys first, then whatever stored
                        // fields this transform type adds, so a misspelt key can be corrected from
                        // the error.
                        if (!map.TryGetValue(p.Name, out var sf))
                        {
                            _ctx.Error(p, $"unknown field '{p.Name}': {tr.GetType().Name} has position, rotation, scale" + (map.Count > 0 ? ", " + string.Join(", ", map.Keys) : ""));
                            break;
                        }
                        if (ValueReader.TryRead(p.Value, sf.FieldType, sf.Field.GetValue(tr), _ctx, out var v)) sf.Field.SetValue(tr, v);
                        break;
                }
            }
            finally
            {
                // In a finally block so that an unknown field, or an exception while reading or
                // setting, can't leave the pushed name on the path.
                _ctx.Pop();
            }
        }
        if (prefix.Length > 0) _ctx.Pop();
    }

    /// <summary>Pass 3: after-load calls, then OnValidate of every behaviour in hierarchy order.</summary>
    public void Finish(bool runAfterLoad, bool runValidate)
    {
        var log = _ctx.Db.Runtime.Log;
        if (runAfterLoad)
        {
            foreach (var cb in _ctx.AfterLoad)
            {
                // An exception is logged and the loop goes on, so one faulty callback doesn't keep
                // the others from running.
                try { cb.OnAfterLoad(); }
                catch (Exception e) { log.WriteException(e, cb as EngineObject); }
            }
        }
        if (!runValidate) return;
        foreach (var node in _nodes)
        {
            var comps = node.Go._components;
            // Hooks run inside this loop and may change the component list, so it goes by index
            // and reads Count again on each turn. Destroyed behaviours are skipped.
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Behaviour b && !b.IsDestroyed) Lifecycle.Invoke(b, Lifecycle.Hook.OnValidate);
        }
    }

    /// <summary>Destroys everything built (a file with errors leaves nothing behind).</summary>
    public void DestroyAll()
    {
        // Goes through the roots alone and relies on DestroyNow to take their children along.
        // Roots already destroyed are skipped.
        foreach (var root in Roots)
            if (!root.IsDestroyed) root.DestroyNow();
    }
}

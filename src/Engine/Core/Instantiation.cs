/*
 * Copies in two passes: the first allocates a twin for each source object and records the pair in
 * a map, the second fills in stored fields and looks references up in that map, so a field may
 * point forward to an object whose fields are not copied yet. Instantiate picks CopyAsset or
 * CopyObject by type. CopyObject builds nodes with CopyNode, and both paths fill fields through
 * CopyFields and CopyValue. After-load callbacks are collected along the way and run once the
 * fields of the whole copy are filled.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace Deepbite.Engine;

/// <summary>
/// Deep copies of templates, live objects and data assets. The whole subtree is copied with names,
/// layers, tags, active and enabled flags and stored fields; references into the copied subtree are
/// remapped to the copies, outside and asset references are kept, run-time fields keep their
/// constructor defaults, and persistent listeners targeting the subtree are retargeted. Everything is
/// built and remapped before any hook runs.
/// </summary>
internal static class Instantiation
{
    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays, Vector3? position, Quaternion? rotation) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsDestroyed) throw new ObjectDestroyedException(original);
        switch (original)
        {
            case DataAsset asset:
                return (T)(EngineObject)CopyAsset(asset);
            case GameObject go:
                return (T)(EngineObject)CopyObject(go, parent, worldPositionStays, position, rotation, out _);
            case Component c:
            {
                // A component can't be copied alone, so its whole object and subtree are copied
                // and the map gives the twin of the requested component.
                var go = c.gameObject;
                CopyObject(go, parent, worldPositionStays, position, rotation, out var map);
                return (T)map[c];
            }
            default:
                throw new ArgumentException($"Objects of type {original.GetType().Name} can't be copied.");
        }
    }

    static GameObject CopyObject(GameObject src, Transform? parent, bool worldStays, Vector3? position, Quaternion? rotation, out Dictionary<EngineObject, EngineObject> map)
    {
        var rt = Runtime.Current;
        map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        // CopyNode adds a node before its children, so fields are later copied parent first.
        var pairs = new List<(GameObject src, GameObject dst)>();
        var scope = rt.Scenes.BeginConstruction(null);
        GameObject root;
        try
        {
            root = CopyNode(src, null, map, pairs);
            // One record table serves the whole copy, so a plain object shared by two components
            // is still shared by their copies.
            var records = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
            var afterLoad = new List<IStoredCallbacks>();
            foreach (var (s, d) in pairs)
            {
                for (int i = 1; i < s._components.Count; i++)
                {
                    var sc = s._components[i];
                    // Components already destroyed got no twin in CopyNode and are passed over
                    // here.
                    if (!map.TryGetValue(sc, out var dcObj)) continue;
                    CopyFields(sc, dcObj, map, records, afterLoad);
                }
                // Rect transforms and other transform kinds store their own fields.
                CopyFields(s._transform, d._transform, map, records, afterLoad);
                d._transform.localPosition = s._transform.localPosition;
                d._transform.localRotation = s._transform.localRotation;
                d._transform.localScale = s._transform.localScale;
            }
            // Callbacks wait until all pairs are filled, because one may read through a reference
            // into another copied object. A failing callback is logged and the rest still run.
            foreach (var cb in afterLoad)
            {
                try { cb.OnAfterLoad(); }
                catch (Exception e) { rt.Log.WriteException(e, cb as EngineObject); }
            }
        }
        finally
        {
            // Runs even when copying throws, so the construction scope is closed on each path.
            rt.Scenes.EndConstruction(scope, activate: false);
        }

        root.name = src.name + "(Clone)";
        var t = root._transform;
        Vector3 wantPos = position ?? src._transform.localPosition;
        Quaternion wantRot = rotation ?? src._transform.localRotation;
        bool worldPose = position.HasValue || (parent is null) || worldStays;
        if (parent is not null)
        {
            // Turns the wanted world pose into one local to the parent. With an unrotated,
            // unscaled parent at (10,0,0) and a wanted position of (12,0,0), the local position
            // becomes (2,0,0). Without a world pose, the local pose copied from the source stays.
            if (worldPose)
            {
                t.localPosition = parent.InverseTransformPoint(wantPos);
                t.localRotation = Quaternion.Normalize(Quaternion.Inverse(parent.rotation) * wantRot);
            }
            // The local pose is already final, so the parent is set with false to keep it
            // unchanged.
            t.SetParent(parent, false);
        }
        else
        {
            t.localPosition = wantPos;
            t.localRotation = wantRot;
            rt.Scenes.AdoptCopiedRoot(root);
        }
        return root;
    }

    static GameObject CopyNode(GameObject src, GameObject? parentCopy, Dictionary<EngineObject, EngineObject> map, List<(GameObject, GameObject)> pairs)
    {
        var dst = new GameObject(src.name);
        dst._activeSelf = src._activeSelf;
        dst.layer = src.layer;
        dst.tag = src.tag;
        map[src] = dst;
        // Must come before the transform is mapped: the next line reads dst._transform, which has
        // to be the transform of the source's own kind by then.
        if (src._transform.GetType() != typeof(Transform)) dst.AddComponentSilently(src._transform.GetType());
        map[src._transform] = dst._transform;
        // Starts at 1 because the transform was handled above through _transform.
        for (int i = 1; i < src._components.Count; i++)
        {
            var sc = src._components[i];
            if (sc.IsDestroyed) continue;
            var dc = dst.AddComponentSilently(sc.GetType());
            // Writes the flag itself, so no enable hook runs while the copy is still incomplete.
            if (sc is Behaviour sb && dc is Behaviour db) db.EnabledFlag = sb.EnabledFlag;
            map[sc] = dc;
        }
        pairs.Add((src, dst));
        if (parentCopy is not null) dst._transform.SetParent(parentCopy._transform, false);
        var ch = src._transform._children;
        for (int i = 0; i < ch.Count; i++) CopyNode(ch[i]._gameObject!, dst, map, pairs);
        return dst;
    }

    /// <summary>Copies a data asset with its sub-assets; references among them are remapped.</summary>
    public static DataAsset CopyAsset(DataAsset src)
    {
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var all = new List<(DataAsset s, DataAsset d)>();
        // Allocates the asset and its sub-assets without copying fields. An asset reached twice,
        // or through a cycle, is allocated once, and the lookup after the recursive call returns
        // that same copy.
        void Alloc(DataAsset s)
        {
            if (map.ContainsKey(s)) return;
            var d = (DataAsset)Activator.CreateInstance(s.GetType(), nonPublic: true)!;
            d.name = s.name;
            // Mapped before the recursion, otherwise a sub-asset that lists its owner would
            // recurse without end.
            map[s] = d;
            all.Add((s, d));
            if (s.SubAssets is null) return;
            d.SubAssets = new List<DataAsset>();
            foreach (var sub in s.SubAssets)
            {
                Alloc(sub);
                d.SubAssets.Add((DataAsset)map[sub]);
            }
        }
        Alloc(src);
        var records = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var afterLoad = new List<IStoredCallbacks>();
        foreach (var (s, d) in all) CopyFields(s, d, map, records, afterLoad);
        foreach (var cb in afterLoad)
        {
            try { cb.OnAfterLoad(); }
            catch (Exception e) { Runtime.CurrentOrNull?.Log.WriteException(e, cb as EngineObject); }
        }
        // Awake comes last, when the fields of all the copied assets are filled and their
        // after-load callbacks have run.
        foreach (var (_, d) in all) d.RunAwake();
        return (DataAsset)map[src];
    }

    /// <summary>Copies the stored fields of <paramref name="src"/> into <paramref name="dst"/> (same type).</summary>
    internal static void CopyFields(object src, object dst, Dictionary<EngineObject, EngineObject> map, Dictionary<object, object> records, List<IStoredCallbacks> afterLoad)
    {
        foreach (var sf in StoredFields.Of(src.GetType()))
        {
            var f = sf.Field;
            var v = f.GetValue(src);
            // A skipped field is not written, so the copy keeps the container its own constructor
            // made.
            if (SkipType(f.FieldType)) continue;
            f.SetValue(dst, CopyValue(v, map, records, afterLoad));
        }
        // Queued after the fields, so records nested in this object are already in the list and
        // get their callback before their owner.
        if (dst is IStoredCallbacks cb) afterLoad.Add(cb);
    }

    /// <summary>
    /// True for generic hash containers, queues and stacks, and for generic types that implement
    /// IDictionary, such as SortedList. Lists and arrays give false and are copied by CopyValue.
    /// </summary>
    static bool SkipType(Type t)
    {
        if (!t.IsGenericType) return false;
        var g = t.GetGenericTypeDefinition();
        return g == typeof(Dictionary<,>) || g == typeof(HashSet<>) || g == typeof(Queue<>) || g == typeof(Stack<>) || typeof(IDictionary).IsAssignableFrom(t);
    }

    /// <summary>
    /// Picks the copy rule by run-time type, not by the declared field type. The order matters:
    /// engine objects and events must be caught before the general class rules below, which would
    /// clone them as plain records.
    /// </summary>
    static object? CopyValue(object? v, Dictionary<EngineObject, EngineObject> map, Dictionary<object, object> records, List<IStoredCallbacks> afterLoad)
    {
        switch (v)
        {
            case null:
                return null;
            case EngineObject eo:
                // An object inside the copied subtree becomes its twin; one outside it, or an
                // asset, stays the same reference.
                return map.TryGetValue(eo, out var mapped) ? mapped : eo;
            case string:
                return v;
            case GameEventBase ev:
            {
                var copy = (GameEventBase)Activator.CreateInstance(ev.GetType(), nonPublic: true)!;
                copy.listeners = new List<PersistentListener>(ev.listeners.Count);
                foreach (var l in ev.listeners)
                {
                    var c = l.Clone();
                    // A listener's target and its constant argument are remapped separately, since
                    // either may lie inside the subtree while the other lies outside.
                    if (c.target is not null && map.TryGetValue(c.target, out var t)) c.target = t;
                    if (c.constant is EngineObject ce && map.TryGetValue(ce, out var tc)) c.constant = tc;
                    copy.listeners.Add(c);
                }
                return copy;
            }
        }
        // Engine value kinds that keep their state in private fields (curves, gradients).
        if (Content.EngineValueCopier.TryCopy(v, out var engineCopy)) return engineCopy;
        var type = v.GetType();
        if (type.IsPrimitive || type.IsEnum || v is decimal) return v;
        if (type.IsValueType)
        {
            // A struct such as two ints and a string holds nothing to remap, so the boxed value is
            // returned as it is.
            if (!HasReferenceFields(type)) return v;
            // No constructor runs, so struct fields that are not stored start as zero or null. The
            // box is filled in place by reflection.
            var boxed = RuntimeHelpers.GetUninitializedObject(type);
            CopyRecordFields(v, boxed, map, records, afterLoad);
            return boxed;
        }
        // A reference object met before gives its first copy again, which keeps sharing and ends
        // cycles.
        if (records.TryGetValue(v, out var done)) return done;
        if (v is Array arr)
        {
            var et = type.GetElementType()!;
            var copy = Array.CreateInstance(et, arr.Length);
            // Recorded before the elements are copied, so an element that refers back to this
            // array finds the copy.
            records[v] = copy;
            if (et.IsPrimitive || et.IsEnum) Array.Copy(arr, copy, arr.Length);
            else for (int i = 0; i < arr.Length; i++) copy.SetValue(CopyValue(arr.GetValue(i), map, records, afterLoad), i);
            return copy;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var src = (IList)v;
            var copy = (IList)Activator.CreateInstance(type, src.Count)!;
            records[v] = copy;
            foreach (var item in src) copy.Add(CopyValue(item, map, records, afterLoad));
            return copy;
        }
        // Reached for containers or delegates held in a list, an array or a field of a wider type;
        // these become null in the copy.
        if (SkipType(type) || typeof(Delegate).IsAssignableFrom(type)) return null;
        if (type.GetConstructor(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes) is null)
            return v; // not a plain record: share it
        // The constructor runs here, so fields that are not stored keep the defaults it sets.
        var rec = Activator.CreateInstance(type, nonPublic: true)!;
        records[v] = rec;
        CopyRecordFields(v, rec, map, records, afterLoad);
        return rec;
    }

    /// <summary>
    /// Does for plain records and boxed structs what CopyFields does for engine objects, and
    /// recurses through CopyValue for nested values.
    /// </summary>
    static void CopyRecordFields(object src, object dst, Dictionary<EngineObject, EngineObject> map, Dictionary<object, object> records, List<IStoredCallbacks> afterLoad)
    {
        foreach (var sf in StoredFields.Of(src.GetType()))
        {
            if (SkipType(sf.FieldType)) continue;
            sf.Field.SetValue(dst, CopyValue(sf.Field.GetValue(src), map, records, afterLoad));
        }
        if (dst is IStoredCallbacks cb) afterLoad.Add(cb);
    }

    /// <summary>
    /// Caches the answer per type, since it needs a reflection walk and is asked for each struct
    /// value copied.
    /// </summary>
    static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, bool> s_hasRefs = new();

    /// <summary>
    /// Looks at stored fields and descends into nested structs. A struct with an int[] gives true;
    /// one with an int and a string gives false, because strings are immutable and can be shared.
    /// </summary>
    static bool HasReferenceFields(Type t) => s_hasRefs.GetOrAdd(t, static tt =>
        StoredFields.Of(tt).Any(f => !f.FieldType.IsPrimitive && !f.FieldType.IsEnum && (!f.FieldType.IsValueType || HasReferenceFields(f.FieldType)) && f.FieldType != typeof(string)));
}

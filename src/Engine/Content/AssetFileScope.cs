/*
 * Turns the inline JSON objects of one data-asset file into asset instances, and resolves
 * references between them by id. The constructor indexes every "$id" in the tree first, so a
 * reference can be resolved wherever its definition sits. Creation and filling are separate:
 * Resolve and ReadInline both get the instance from GetOrCreate, but only ReadInline fills its
 * fields. CheckAllDefined belongs after the whole file has been read, since it reports instances
 * that were created but never filled.
 */
using Newtonsoft.Json.Linq;

namespace Deepbite.Engine.Content;

/// <summary>
/// Sub-assets of one data-asset file. A field whose type is a data asset may hold an inline object
/// with <c>"$type"</c> (and optionally <c>"$id"</c>); it becomes a sub-asset of the file's asset, and
/// <c>{"ref": "$id value"}</c> anywhere in the file points at it (before or after its definition).
/// </summary>
internal sealed class AssetFileScope : IReferenceScope, IInlineAssetScope
{
    readonly DataAsset _root;
    readonly Dictionary<string, JObject> _defs = new(StringComparer.Ordinal);
    /// <summary>
    /// Keyed by object identity, so two inline objects with identical content still become two
    /// assets.
    /// </summary>
    readonly Dictionary<JObject, DataAsset> _created = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<JObject> _populated = new(ReferenceEqualityComparer.Instance);

    public AssetFileScope(DataAsset root, JObject rootJson, ReadContext ctx)
    {
        _root = root;
        // The root counts as created and populated from the start, so a reference to its own id
        // yields the root itself, and it stays out of SubAssets.
        _created[rootJson] = root;
        _populated.Add(rootJson);
        Scan(rootJson, ctx);
    }

    /// <summary>Sub-assets in creation order.</summary>
    public List<DataAsset> SubAssets { get; } = new();

    void Scan(JToken t, ReadContext ctx)
    {
        if (t is JObject o)
        {
            if (o.TryGetValue("$id", out var idTok))
            {
                // A rejected id is reported but scanning goes on into the children; with
                // duplicates, the first in document order keeps the id.
                if (idTok.Type != JTokenType.String || ((string)idTok!).Length == 0) ctx.Error(idTok, "'$id' must be a non-empty string");
                else if (!o.ContainsKey("$type")) ctx.Error(idTok, "'$id' names inline assets, which need a \"$type\"");
                else if (!_defs.TryAdd((string)idTok!, o)) ctx.Error(idTok, $"duplicate id '{(string)idTok!}'");
            }
            foreach (var p in o.Properties()) Scan(p.Value, ctx);
        }
        else if (t is JArray a)
        {
            foreach (var item in a) Scan(item, ctx);
        }
    }

    /// <summary>
    /// Returns the one instance for this JSON object, still unfilled if its field has not been read
    /// yet. Failures are not remembered, so each later use tries again and gets its own error.
    /// </summary>
    DataAsset? GetOrCreate(JObject o, out string? error)
    {
        error = null;
        if (_created.TryGetValue(o, out var existing)) return existing;
        var typeTok = o["$type"];
        if (typeTok is not JValue { Type: JTokenType.String })
        {
            error = "'$type' must be a type name";
            return null;
        }
        if (!ContentTypeRegistry.TryResolve((string)typeTok!, out var t, out var why))
        {
            error = $"unknown or disallowed $type: {why}";
            return null;
        }
        if (!typeof(DataAsset).IsAssignableFrom(t))
        {
            error = $"$type {t!.Name} is not a data asset";
            return null;
        }
        DataAsset a;
        try
        {
            a = (DataAsset)Activator.CreateInstance(t!, nonPublic: true)!;
        }
        catch (Exception e)
        {
            // Activator wraps a constructor's exception, so the inner one carries the useful
            // message.
            error = $"{t!.Name} can't be created: {(e.InnerException ?? e).Message}";
            return null;
        }
        a.name = o["$id"] is JValue { Type: JTokenType.String } id ? (string)id! : t!.Name;
        _created[o] = a;
        SubAssets.Add(a);
        return a;
    }

    public EngineObject? Resolve(string id, string? component, Type fieldType, out string? error)
    {
        error = null;
        if (component is not null)
        {
            error = "'component' applies to scene objects only";
            return null;
        }
        if (!_defs.TryGetValue(id, out var def))
        {
            error = $"broken reference: no inline asset has the id '{id}' in this file";
            return null;
        }
        // May hand out an asset whose fields are filled later; this is what lets assets refer to
        // each other in a cycle.
        var a = GetOrCreate(def, out error);
        if (a is null) return null;
        if (!fieldType.IsInstanceOfType(a))
        {
            error = $"wrong-typed reference: '{id}' is a {a.GetType().Name}, which a {fieldType.Name} field can't hold";
            return null;
        }
        return a;
    }

    public DataAsset? ReadInline(JObject obj, Type fieldType, ReadContext ctx)
    {
        var a = GetOrCreate(obj, out var error);
        if (a is null)
        {
            ctx.Error(obj["$type"] ?? obj, error!);
            return null;
        }
        if (!fieldType.IsInstanceOfType(a))
        {
            ctx.Error(obj["$type"], $"$type {a.GetType().Name} can't be used for a field of type {fieldType.Name}");
            return null;
        }
        // Marked before filling, so a repeated read returns the same instance instead of
        // populating it twice.
        if (!_populated.Add(obj)) return a;
        int before = ctx.Errors.Count;
        ValueReader.Populate(a, obj, ctx, static k => k is "$type" or "$id");
        if (a is IStoredCallbacks cb) ctx.AfterLoad.Add(cb);
        // Errors in nested assets count too. The field then gets null, yet the instance stays in
        // SubAssets and references still resolve to it.
        return ctx.Errors.Count == before ? a : null;
    }

    /// <summary>Reports sub-assets that were referenced but defined where no asset field holds them.</summary>
    public void CheckAllDefined(ReadContext ctx)
    {
        foreach (var (o, a) in _created)
            if (!_populated.Contains(o)) ctx.Error(o, $"the inline asset '{a.name}' sits where no data-asset field holds it");
    }
}

/*
 * Turns content files into live objects, or only validates them when linting. Build serves a cache
 * miss in LoadCandidate and hands the file to a text, custom or JSON builder; scenes come in
 * through BuildScene. The JSON builders gather problems in a ReadContext, so one pass can report
 * many, and run hooks only once it holds no errors. Asset references met while reading come back
 * through ResolveAssetReference, which loads the target through LoadCore or, in probe mode, only
 * checks it. Loads pass a key, so the object enters _inProgress before its fields are read;
 * linting passes null.
 */
using Deepbite.Engine.Content;
using Newtonsoft.Json.Linq;

namespace Deepbite.Engine;

public sealed partial class ContentDatabase
{
    /// <summary>
    /// Runs only after Accepts has said yes, so for a JSON loader the probe is set and is Invalid,
    /// Template or DataAsset; that is why the last line needs no check. Failure is reported by
    /// throwing; LoadCandidate logs it, remembers the key as failed, and caches the object on
    /// success.
    /// </summary>
    EngineObject Build(ContentDirectory.Candidate c, ContentLoader loader, JsonProbe? probe, Type requested, string key)
    {
        string name = NameOf(c.ContentPath);
        switch (loader.Kind)
        {
            case LoaderKind.Text:
                return new TextAsset(File.ReadAllBytes(c.FullPath)) { name = name };
            case LoaderKind.Custom:
            {
                var file = new ContentFile(_rt, c.ContentPath, c.RelativeFile, c.FullPath, c.Extension, requested);
                // A null result becomes a content error, so it is logged under this file and never
                // reaches the cache.
                var obj = loader.Custom!(file)
                          ?? throw new ContentException([new ContentError(c.RelativeFile, "", "", "", $"the {loader.Extension} loader gave nothing")]);
                obj.name = name;
                return obj;
            }
        }
        // Accepts lets an invalid file through for any requested type but TextAsset, so that its
        // parse errors surface here instead of a misleading wrong-type result.
        if (probe!.Kind == JsonKind.Invalid) throw new ContentException(probe.Errors ?? []);
        if (probe.Kind == JsonKind.Template) return BuildTemplate((JObject)probe.Root!, c, key, AssetRefMode.Load);
        return BuildDataAsset((JObject)probe.Root!, c, key, AssetRefMode.Load);
    }

    /// <summary>
    /// The last path segment: "Props/Crate" has its last slash at 5, so the name starts at 6,
    /// "Crate". Without a slash, -1 + 1 = 0 keeps the whole string.
    /// </summary>
    internal static string NameOf(string contentPath) => contentPath[(contentPath.LastIndexOf('/') + 1)..];

    /// <summary>
    /// Builds a data asset: construct, populate (sub-assets inline), after-load calls, then Awake and
    /// OnEnable (sub-assets first). In probe mode (linting) only validates: no callbacks, nothing kept.
    /// </summary>
    internal DataAsset BuildDataAsset(JObject root, ContentDirectory.Candidate c, string? key, AssetRefMode mode)
    {
        var ctx = new ReadContext(this, c.RelativeFile, mode);
        var typeTok = root["$type"];
        Type? type = null;
        if (typeTok is not JValue { Type: JTokenType.String }) ctx.Error(typeTok ?? root, "a data asset needs a \"$type\" naming its type");
        else if (!ContentTypeRegistry.TryResolve((string)typeTok!, out type, out var why)) ctx.Error(typeTok, $"unknown or disallowed $type: {why}");
        else if (!typeof(DataAsset).IsAssignableFrom(type) || type!.IsAbstract) { ctx.Error(typeTok, $"{type!.Name} is not a concrete data-asset type"); type = null; }
        // A null type stands for any failure above. The last branch resets it by hand, because
        // there the name did resolve, only to an unsuitable type.
        if (type is null) throw new ContentException(ctx.Errors);

        ctx.Component = ContentTypeRegistry.NameOf(type) ?? type.Name;
        DataAsset asset;
        try
        {
            // Accepts a non-public parameterless constructor too. An exception thrown inside the
            // constructor arrives wrapped by reflection, so the handler prefers the inner message.
            asset = (DataAsset)Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (Exception e)
        {
            ctx.Error(typeTok, $"{type.Name} can't be created: {(e.InnerException ?? e).Message}");
            throw new ContentException(ctx.Errors);
        }
        // Set before the fields are read: PathOf falls back on AssetPath while _reverse has no
        // entry, and LoadCandidate adds that entry only after the build returns.
        asset.name = NameOf(c.ContentPath);
        asset.AssetPath = c.ContentPath;
        // Must come before Populate. If A refers to B and B back to A, the inner load finds the
        // half-built A here instead of building it again without end. LoadCandidate removes the
        // key afterwards.
        if (key is not null) _inProgress[key] = asset;

        var scope = new AssetFileScope(asset, root, ctx);
        // One scope answers both references and inline objects, so both must be set before
        // Populate starts reading.
        ctx.Refs = scope;
        ctx.Inline = scope;
        ValueReader.Populate(asset, root, ctx, static k => k is "$type" or "$id");
        // Has to wait until the whole file is read, since only then is it known which sub-assets
        // it defines.
        scope.CheckAllDefined(ctx);
        // Added last, so the asset's own callback runs after those Populate collected from the
        // values inside it and can rely on them.
        if (asset is IStoredCallbacks cb) ctx.AfterLoad.Add(cb);
        // Sets the flags directly rather than calling DestroyNow, because these objects never had
        // Awake and must not get destroy hooks. A clean probe still returns the asset, already
        // marked destroyed.
        if (ctx.HasErrors || mode == AssetRefMode.Probe)
        {
            foreach (var s in scope.SubAssets) s.IsDestroyed = true;
            asset.IsDestroyed = true;
            if (ctx.HasErrors) throw new ContentException(ctx.Errors);
            return asset;
        }
        // Null rather than an empty list when there are none; Unload tests for null before walking
        // it.
        asset.SubAssets = scope.SubAssets.Count > 0 ? scope.SubAssets : null;
        RunAfterLoad(ctx);
        foreach (var s in scope.SubAssets) s.RunAwake();
        asset.RunAwake();
        return asset;
    }

    /// <summary>
    /// Runs the callbacks in the order they were collected. Each has its own try, so one that
    /// throws is logged and neither stops the rest nor fails the load.
    /// </summary>
    void RunAfterLoad(ReadContext ctx)
    {
        foreach (var cb in ctx.AfterLoad)
        {
            try { cb.OnAfterLoad(); }
            catch (Exception e) { _rt.Log.WriteException(e, cb as EngineObject); }
        }
    }

    /// <summary>
    /// Builds a template: a GameObject tree in no scene, named after the file, never updated. Components
    /// get their after-load calls and OnValidate; no other hook runs. In probe mode nothing is kept.
    /// </summary>
    internal GameObject BuildTemplate(JObject root, ContentDirectory.Candidate c, string? key, AssetRefMode mode)
    {
        var ctx = new ReadContext(this, c.RelativeFile, mode);
        var builder = new ObjectTreeBuilder(ctx);
        // Stays open until the method returns, so creating, filling, finishing and destroying the
        // tree all happen inside the template scope.
        using var scope = _rt.Scenes.BeginTemplate();
        var go = builder.Create(root, null, "", NameOf(c.ContentPath));
        // Between Create and Populate on purpose: the root exists, but no field has been read, so
        // a template that refers to itself resolves to this same object.
        if (go is not null && key is not null) _inProgress[key] = go;
        // Runs before the error check, so mistakes in the tree's shape and in its fields end up in
        // one exception.
        builder.Populate();
        if (ctx.HasErrors || go is null)
        {
            builder.DestroyAll();
            throw new ContentException(ctx.Errors);
        }
        // The returned object is already destroyed; a probing caller may use it only as a sign
        // that no error was found.
        if (mode == AssetRefMode.Probe)
        {
            builder.DestroyAll();
            return go;
        }
        builder.Finish(runAfterLoad: true, runValidate: true);
        return go;
    }

    static readonly string[] s_sceneKeys = ["roots", "fog"];
    /// <summary>
    /// Used only for the error text. A new fog key also needs its own case in ReadSceneRoot and a
    /// place in the catch-all case for known names.
    /// </summary>
    static readonly string[] s_fogKeys = ["enabled", "color", "startDistance", "endDistance"];

    /// <summary>
    /// Builds a scene file <c>{"roots": [objects…], "fog": {…}}</c> into the scope the scene registry
    /// opened. A file with errors logs them all and leaves the scene empty.
    /// </summary>
    internal void BuildScene(string relativeFile, Scene scene, JToken root)
    {
        // Scenes don't come in through Load, so the runtime is made current here and the previous
        // one restored on leaving.
        using var _ = EnterRuntime();
        var ctx = new ReadContext(this, relativeFile, AssetRefMode.Load);
        var builder = new ObjectTreeBuilder(ctx);
        var fog = ReadSceneRoot(root, builder, ctx);
        builder.Populate();
        // Unlike the asset builders this logs instead of throwing. It returns before the fog is
        // assigned, so a broken file doesn't change the scene's fog either.
        if (ctx.HasErrors)
        {
            builder.DestroyAll();
            LogErrors(relativeFile, ctx.Errors);
            return;
        }
        builder.Finish(runAfterLoad: true, runValidate: true);
        if (fog is { } f) scene.fog = f;
    }

    /// <summary>Validates a scene file without keeping anything or running hooks.</summary>
    internal void LintScene(string relativeFile, JToken root, List<ContentError> errors)
    {
        var ctx = new ReadContext(this, relativeFile, AssetRefMode.Probe);
        var builder = new ObjectTreeBuilder(ctx);
        // The template scope keeps the probed objects out of any scene, and they are destroyed
        // before it closes.
        using (_rt.Scenes.BeginTemplate())
        {
            ReadSceneRoot(root, builder, ctx);
            builder.Populate();
            builder.DestroyAll();
        }
        errors.AddRange(ctx.Errors);
    }

    /// <summary>
    /// Creates the root objects and reads the fog; the caller must still call Populate to fill the
    /// objects. Problems go to the context, and null means that there is no usable fog block, not
    /// that the scene failed.
    /// </summary>
    SceneFog? ReadSceneRoot(JToken root, ObjectTreeBuilder builder, ReadContext ctx)
    {
        if (root is not JObject o)
        {
            ctx.Error(root, "a scene file holds an object {\"roots\": [...], \"fog\": {...}}");
            return null;
        }
        foreach (var p in o.Properties())
        {
            // An unknown key is an error but doesn't end the pass, so the roots and fog are still
            // checked.
            if (Array.IndexOf(s_sceneKeys, p.Name) >= 0) continue;
            ctx.PushField(p.Name);
            ctx.Error(p, $"unknown key '{p.Name}' in a scene file (keys: roots, fog)");
            ctx.Pop();
        }
        if (o.TryGetValue("roots", out var rootsTok))
        {
            if (rootsTok is JArray roots)
                foreach (var r in roots) builder.Create(r, null, "", null);
            else
                ctx.Error(rootsTok, "'roots' must be an array of objects");
        }
        if (!o.TryGetValue("fog", out var fogTok)) return null;
        // Reading the roots may leave the context pointing at an object, so both are cleared to
        // keep fog errors from being blamed on it.
        ctx.ObjectPath = "";
        ctx.Component = "";
        ctx.PushField("fog");
        try
        {
            if (fogTok is not JObject fo)
            {
                ctx.Error(fogTok, "'fog' must be an object {\"enabled\", \"color\", \"startDistance\", \"endDistance\"}");
                return null;
            }
            // Defaults for keys left out: {"endDistance": 100} gives enabled grey fog from 0 to
            // 100. A fog block thus turns fog on unless it says "enabled": false.
            var fog = new SceneFog { Enabled = true, Color = new Color(0.5f, 0.5f, 0.5f), StartDistance = 0f, EndDistance = 300f };
            foreach (var p in fo.Properties())
            {
                ctx.PushField(p.Name);
                switch (p.Name)
                {
                    case "enabled" when ValueReader.TryRead(p.Value, typeof(bool), null, ctx, out var en): fog.Enabled = (bool)en!; break;
                    case "color" when ValueReader.TryRead(p.Value, typeof(Color), null, ctx, out var col): fog.Color = (Color)col!; break;
                    case "startDistance" when ValueReader.TryRead(p.Value, typeof(float), null, ctx, out var sd): fog.StartDistance = (float)sd!; break;
                    case "endDistance" when ValueReader.TryRead(p.Value, typeof(float), null, ctx, out var ed): fog.EndDistance = (float)ed!; break;
                    // Reached when a known key's value failed to read and its guard was false.
                    // Without this case the default would also call the key unknown.
                    case "enabled" or "color" or "startDistance" or "endDistance": break;
                    default: ctx.Error(p, $"unknown key '{p.Name}' in fog (keys: {string.Join(", ", s_fogKeys)})"); break;
                }
                ctx.Pop();
            }
            return fog;
        }
        finally
        {
            // Undoes the "fog" push on every way out, including the early return for a value that
            // isn't an object.
            ctx.Pop();
        }
    }

    /// <summary>
    /// An asset reference inside a file being read: loaded through the cache (or, when linting, only
    /// checked). Returns the asset, or null with <paramref name="error"/> set.
    /// </summary>
    internal EngineObject? ResolveAssetReference(string path, Type fieldType, ReadContext ctx, out string? error)
    {
        error = null;
        // Splits at the first '#': "UI/Icons#close" gives "UI/Icons" and "close", while "A#B#C"
        // gives "A" and "B#C".
        int hash = path.IndexOf('#');
        if (hash >= 0) return ResolveSubAssetReference(path[..hash], path[(hash + 1)..], fieldType, ctx, out error);
        if (!ContentPath.TryNormalize(path, false, out var norm, out var reason))
        {
            error = $"rejected asset path '{Printable(path)}': {reason}";
            return null;
        }
        if (ctx.AssetMode == AssetRefMode.Probe)
        {
            error = ProbeReference(norm, fieldType);
            // A probe returns null whether or not the reference is good, so this flag and the null
            // error are what mark it as checked and fine.
            ctx.LastAssetProbed = error is null;
            return null;
        }
        // May build the target, and so recurse. Errors don't escape as exceptions: they become a
        // status, which Explain turns into an error for the referring file. During an asset load,
        // a target that failed stays in _failedThisRound until the outermost load ends, so it
        // isn't built and logged again.
        var o = LoadCore(norm, fieldType);
        error = Explain(o, path, fieldType);
        return o.Status == LoadStatus.Ok ? o.Asset : null;
    }

    // "Path#Name": a named part of an asset that implements ISubAssetContainer.
    EngineObject? ResolveSubAssetReference(string path, string subName, Type fieldType, ReadContext ctx, out string? error)
    {
        if (subName.Length == 0)
        {
            error = $"rejected asset path '{Printable(path)}#': the part name after '#' is empty";
            return null;
        }
        // Asks for any EngineObject, since the field's type describes the part and not its owner.
        // The path holds no '#' any more, so this can't come back here.
        var owner = ResolveAssetReference(path, typeof(EngineObject), ctx, out error);
        // A probe builds no owner that could be asked for its parts, so only the owner's path is
        // checked.
        if (error is not null || ctx.AssetMode == AssetRefMode.Probe) return null;
        if (owner is not ISubAssetContainer container)
        {
            error = $"the asset '{path}' has no named parts, so '{path}#{Printable(subName)}' can't be resolved";
            return null;
        }
        var part = container.FindSubAsset(subName);
        if (part is null)
        {
            error = $"missing part '{Printable(subName)}' in the asset '{path}'";
            return null;
        }
        if (!fieldType.IsInstanceOfType(part))
        {
            error = $"wrong-typed asset reference: '{path}#{Printable(subName)}' is {part.GetType().Name}, which a {fieldType.Name} field can't hold";
            return null;
        }
        return part;
    }

    /// <summary>
    /// The last arm covers Failed. Its message is short because LoadCandidate has already logged
    /// the details under the target's own name.
    /// </summary>
    static string? Explain(LoadOutcome o, string path, Type fieldType) => o.Status switch
    {
        LoadStatus.Ok => null,
        LoadStatus.Missing => $"missing asset '{path}'",
        LoadStatus.CaseMismatch => $"missing asset '{path}' (the content has '{o.Detail}'; paths are case-sensitive)",
        LoadStatus.Rejected => $"rejected asset path '{Printable(path)}': {o.Detail}",
        LoadStatus.WrongType => $"wrong-typed asset reference: '{path}' is {o.Detail}, which a {fieldType.Name} field can't hold",
        _ => $"the asset '{path}' has errors and did not load",
    };

    /// <summary>Checks that an asset exists and fits a field, without building it; null when fine.</summary>
    string? ProbeReference(string norm, Type fieldType)
    {
        // Follows the same steps as LoadCore and LoadCandidate: find, loader order, Accepts. Keep
        // them in step, or linting and loading will disagree.
        var candidates = new List<ContentDirectory.Candidate>();
        var st = _dir.Find(norm, _extensions, candidates, out var actual);
        switch (st)
        {
            case ContentDirectory.Status.Missing: return Explain(new LoadOutcome(LoadStatus.Missing, null, ""), norm, fieldType);
            case ContentDirectory.Status.CaseMismatch: return Explain(new LoadOutcome(LoadStatus.CaseMismatch, null, actual), norm, fieldType);
            case ContentDirectory.Status.Outside: return Explain(new LoadOutcome(LoadStatus.Rejected, null, "it leads outside the content root"), norm, fieldType);
        }
        string? kind = null;
        foreach (var c in candidates)
        {
            JsonProbe? probe = null;
            foreach (var loader in _loaders)
            {
                if (!string.Equals(loader.Extension, c.Extension, StringComparison.Ordinal)) continue;
                // Parsed at most once per candidate, however many loaders share its extension.
                if (loader.Kind == LoaderKind.JsonAsset) probe ??= Probe(c);
                if (Accepts(loader, c, fieldType, probe))
                {
                    // A template referenced for a component must have one on its root.
                    if (probe is { Kind: JsonKind.Template } && !fieldType.IsAssignableFrom(typeof(GameObject)) && !RootHasComponent(probe.Root as JObject, fieldType))
                        return Explain(new LoadOutcome(LoadStatus.WrongType, null, $"a template without a {fieldType.Name} on its root"), norm, fieldType);
                    // An invalid JSON target counts as fine here; its errors are reported when
                    // that file itself is linted.
                    return null;
                }
                kind ??= loader.Kind == LoaderKind.JsonAsset ? probe!.Describe() : "a " + loader.AssetType.Name;
            }
        }
        return Explain(new LoadOutcome(LoadStatus.WrongType, null, kind ?? "of another kind"), norm, fieldType);
    }

    /// <summary>
    /// Answers from the JSON what Fit answers from the built object. A base class or interface
    /// matches too, types that don't resolve are passed over, and child objects aren't searched.
    /// </summary>
    static bool RootHasComponent(JObject? root, Type t)
    {
        if (root?["components"] is not JArray comps) return false;
        foreach (var c in comps)
            if (c is JObject co && co["$type"] is JValue { Type: JTokenType.String } tt && ContentTypeRegistry.Resolve((string)tt!) is { } ct && t.IsAssignableFrom(ct))
                return true;
        return false;
    }

    /// <summary>Reads JSON into a new value with the content rules (custom loaders); throws <see cref="ContentException"/>.</summary>
    internal object ReadStored(JToken json, Type type, ContentFile file)
    {
        using var _ = EnterRuntime();
        var ctx = new ReadContext(this, file.RelativeFile, AssetRefMode.Load) { Component = type.Name };
        if (!ValueReader.TryRead(json, type, null, ctx, out var value) || ctx.HasErrors || value is null)
        {
            // A JSON null can read without an error, so one is added here to keep the exception
            // from being empty.
            if (!ctx.HasErrors) ctx.Error(json, $"expected a {type.Name}, got null");
            throw new ContentException(ctx.Errors);
        }
        RunAfterLoad(ctx);
        return value;
    }
}

using System.Runtime.CompilerServices;
using System.Text;
using Deepbite.Engine.Content;

namespace Deepbite.Engine;

/// <summary>
/// The content of one runtime: assets by path under the content root (data assets, templates, text
/// assets and kinds added with <see cref="RegisterLoader"/>), the scenes under "Scenes/", and the
/// checks that keep bad files and unsafe paths out. Loads never throw: a missing, wrong-typed,
/// rejected or broken asset gives null (broken ones and rejected paths are logged).
/// </summary>
public sealed partial class ContentDatabase
{
    internal const string ScenesFolder = "Scenes";
    internal const string ProjectSettingsFile = "ProjectSettings.json";

    readonly Runtime _rt;
    readonly ContentDirectory _dir;
    readonly List<ContentLoader> _loaders = new();
    string[] _extensions = [];
    readonly Dictionary<string, CacheEntry> _cache = new(StringComparer.Ordinal);
    readonly ConditionalWeakTable<EngineObject, CacheEntry> _reverse = new();
    readonly Dictionary<string, EngineObject> _inProgress = new(StringComparer.Ordinal);
    readonly HashSet<string> _failedThisRound = new(StringComparer.Ordinal);
    int _depth;

    sealed class CacheEntry
    {
        public required string Key;
        public required string ContentPath;
        public EngineObject? Strong;
        public WeakReference<EngineObject>? Weak;

        public EngineObject? Get()
        {
            var o = Strong;
            if (o is null && Weak is not null && Weak.TryGetTarget(out var w))
            {
                // In use again: hold it firmly until the next sweep.
                o = w;
                Strong = w;
                Weak = null;
            }
            return o is { IsDestroyed: false } ? o : null;
        }
    }

    internal enum LoadStatus { Ok, Rejected, Missing, CaseMismatch, WrongType, Failed }

    internal readonly record struct LoadOutcome(LoadStatus Status, EngineObject? Asset, string Detail);

    internal ContentDatabase(Runtime runtime)
    {
        _rt = runtime;
        _dir = new ContentDirectory(runtime.Paths.ContentRoot);
        AddLoader(new ContentLoader("json", ".json", typeof(EngineObject), LoaderKind.JsonAsset, null));
        foreach (var ext in new[] { ".txt", ".csv", ".bytes", ".md", ".json" })
            AddLoader(new ContentLoader("text", ext, typeof(TextAsset), LoaderKind.Text, null));
        SceneSource = new ContentSceneSource(this);
    }

    /// <summary>The runtime this content belongs to.</summary>
    public Runtime Runtime => _rt;

    /// <summary>Full path of the content root.</summary>
    public string Root => _dir.Root;

    internal ContentDirectory Directory => _dir;

    internal ContentSceneSource SceneSource { get; }

    internal IReadOnlyList<string> Extensions => _extensions;

    void AddLoader(ContentLoader l)
    {
        // Registered loaders go before the built-in ones so an area can claim a compound extension or type.
        int at = l.Kind == LoaderKind.Custom ? _loaders.FindIndex(x => x.Kind != LoaderKind.Custom) : _loaders.Count;
        _loaders.Insert(at < 0 ? _loaders.Count : at, l);
        _extensions = _loaders.Select(x => x.Extension).Distinct().OrderByDescending(e => e.Length).ThenBy(e => e, StringComparer.Ordinal).ToArray();
    }

    /// <summary>
    /// Adds a kind of asset: files ending in <paramref name="extension"/> (".mesh", ".font.json" …) load
    /// through <paramref name="load"/> when the caller asks for a type compatible with
    /// <paramref name="assetType"/>. The loader may throw <see cref="ContentException"/>; its result is
    /// cached like any asset and named after the file.
    /// </summary>
    public void RegisterLoader(string extension, Type assetType, Func<ContentFile, EngineObject?> load)
    {
        ArgumentNullException.ThrowIfNull(assetType);
        ArgumentNullException.ThrowIfNull(load);
        if (string.IsNullOrEmpty(extension) || extension[0] != '.' || extension.Length < 2 || extension.IndexOfAny(['/', '\\', ':']) >= 0)
            throw new ArgumentException("An extension starts with '.' and names no folder, e.g. \".mesh\".", nameof(extension));
        if (!typeof(EngineObject).IsAssignableFrom(assetType))
            throw new ArgumentException($"{assetType.Name} is not an engine object type.", nameof(assetType));
        AddLoader(new ContentLoader("custom" + _loaders.Count + ":" + assetType.FullName, extension, assetType, LoaderKind.Custom, load));
    }

    /// <summary>Adds a kind of asset of type <typeparamref name="T"/> (see <see cref="RegisterLoader(string, Type, Func{ContentFile, EngineObject?})"/>).</summary>
    public void RegisterLoader<T>(string extension, Func<ContentFile, T?> load) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(load);
        RegisterLoader(extension, typeof(T), f => load(f));
    }

    // ---- public loading ----

    /// <summary>The asset at <paramref name="path"/> (content-relative, no extension) as <typeparamref name="T"/>, or null.</summary>
    public T? Load<T>(string path) where T : EngineObject => Load(path, typeof(T)) as T;

    /// <summary>The asset at <paramref name="path"/> as <paramref name="type"/>, or null (never throws).</summary>
    public EngineObject? Load(string path, Type type)
    {
        if (!OnMainThread()) return null;
        using var _ = EnterRuntime();
        try
        {
            var o = LoadCore(path, type ?? typeof(EngineObject));
            Report(path, o);
            return o.Status == LoadStatus.Ok ? o.Asset : null;
        }
        catch (Exception e)
        {
            _rt.Log.WriteException(e, null);
            return null;
        }
    }

    /// <summary>Loads like <see cref="Load(string, Type)"/> but throws <see cref="ContentException"/> for any failure (tools and tests).</summary>
    public T LoadOrThrow<T>(string path) where T : EngineObject
    {
        if (!OnMainThread()) throw new InvalidOperationException("Content loads only on the main thread.");
        using var _ = EnterRuntime();
        var o = LoadCore(path, typeof(T), rethrow: true);
        if (o.Status == LoadStatus.Ok) return (T)o.Asset!;
        throw new ContentException([new ContentError(path, "", "", "", o.Status + ": " + o.Detail)]);
    }

    /// <summary>Every asset of type <typeparamref name="T"/> under <paramref name="folder"/> ("" = all), recursive, in ordinal path order.</summary>
    public T[] LoadAll<T>(string folder) where T : EngineObject => LoadAll(folder, typeof(T)).Cast<T>().ToArray();

    /// <summary>Every asset of <paramref name="type"/> under <paramref name="folder"/>, recursive, in ordinal path order.</summary>
    public EngineObject[] LoadAll(string folder, Type type)
    {
        if (!OnMainThread()) return [];
        using var scope = EnterRuntime();
        var result = new List<EngineObject>();
        try
        {
            if (!ContentPath.TryNormalize(folder, true, out var norm, out var reason))
            {
                Warn($"Rejected content folder '{Printable(folder)}': {reason}.");
                return [];
            }
            var st = _dir.FindFolder(norm, out var dir, out var actual);
            if (st == ContentDirectory.Status.CaseMismatch) Warn($"Content folder '{norm}' differs in case from '{actual}'; paths are case-sensitive.");
            else if (st == ContentDirectory.Status.Outside) Warn($"Rejected content folder '{norm}': it leads outside the content root.");
            if (st != ContentDirectory.Status.Found) return [];
            foreach (var c in FilesUnder(dir!))
            {
                var o = LoadCandidate(c, type, rethrow: false, out _);
                if (o is { Status: LoadStatus.Ok, Asset: { } a }) result.Add(a);
                else if (o is { } failed) Report(c.ContentPath, failed);
            }
        }
        catch (Exception e)
        {
            _rt.Log.WriteException(e, null);
        }
        return result.ToArray();
    }

    /// <summary>Files under a folder as candidates with known extensions, ordered by content path then extension.</summary>
    internal List<ContentDirectory.Candidate> FilesUnder(DirectoryInfo dir)
    {
        var list = new List<ContentDirectory.Candidate>();
        foreach (var (rel, full) in _dir.EnumerateFiles(dir))
        {
            string fileName = rel[(rel.LastIndexOf('/') + 1)..];
            if (fileName.StartsWith('.')) continue;
            var (stem, ext) = ContentDirectory.Split(fileName, _extensions);
            if (!_extensions.Contains(ext, StringComparer.Ordinal)) continue;
            int slash = rel.LastIndexOf('/');
            string contentPath = slash < 0 ? stem : rel[..slash] + "/" + stem;
            if (!ContentPath.TryNormalize(contentPath, false, out var norm, out _) || norm != contentPath) continue;
            list.Add(new ContentDirectory.Candidate(rel, full, contentPath, ext));
        }
        list.Sort(static (a, b) =>
        {
            int c = string.CompareOrdinal(a.ContentPath, b.ContentPath);
            return c != 0 ? c : string.CompareOrdinal(a.Extension, b.Extension);
        });
        return list;
    }

    /// <summary>Starts loading an asset; it completes on a later frame.</summary>
    public ResourceRequest LoadAsync<T>(string path) where T : EngineObject => LoadAsync(path, typeof(T));

    /// <summary>Starts loading an asset of <paramref name="type"/>; it completes on a later frame.</summary>
    public ResourceRequest LoadAsync(string path, Type type)
    {
        var req = new ResourceRequest(this, path, type ?? typeof(EngineObject), _rt.Time.frameCount);
        if (_rt.Dispatcher.IsMainThread) _rt.Scenes.AddOperation(req);
        else _rt.Dispatcher.Post(static s => { var (rt, r) = ((Runtime, ResourceRequest))s!; rt.Scenes.AddOperation(r); }, (_rt, req));
        return req;
    }

    /// <summary>
    /// Drops an asset from the cache; the next load gives a fresh instance. Data assets and text assets
    /// are destroyed (data assets run OnDisable and OnDestroy); templates are only forgotten, so objects
    /// that still hold one can go on copying it.
    /// </summary>
    public void Unload(EngineObject? asset)
    {
        if (asset is null || !OnMainThread() || !_reverse.TryGetValue(asset, out var entry)) return;
        _cache.Remove(entry.Key);
        _reverse.Remove(asset);
        using var _ = EnterRuntime();
        switch (asset)
        {
            case DataAsset d:
                if (d.SubAssets is not null)
                    foreach (var s in d.SubAssets) s.DestroyNow();
                d.DestroyNow();
                break;
            case GameObject:
                break;
            default:
                asset.DestroyNow();
                break;
        }
    }

    /// <summary>
    /// Turns every cache entry weak: an asset still referenced comes back as the same instance, one
    /// nothing holds any more is collected and reloads fresh. The operation completes next frame.
    /// </summary>
    public AsyncOperation UnloadUnusedAssets()
    {
        if (!OnMainThread())
        {
            var refused = new ManualAsyncOperation();
            refused.Finish();
            return refused;
        }
        var dead = new List<string>();
        foreach (var (key, e) in _cache)
        {
            if (e.Strong is { } s)
            {
                e.Weak = new WeakReference<EngineObject>(s);
                e.Strong = null;
            }
            else if (e.Weak is null || !e.Weak.TryGetTarget(out _))
            {
                dead.Add(key);
            }
        }
        foreach (var k in dead) _cache.Remove(k);
        var op = new ResourceSweepOperation(_rt.Time.frameCount);
        _rt.Scenes.AddOperation(op);
        return op;
    }

    /// <summary>The content path an asset was loaded from (no extension), or null.</summary>
    public string? PathOf(EngineObject asset)
    {
        if (_reverse.TryGetValue(asset, out var e)) return e.ContentPath;
        return asset is DataAsset { AssetPath.Length: > 0 } d ? d.AssetPath : null;
    }

    // ---- core ----

    internal LoadOutcome LoadCore(string path, Type requested, bool rethrow = false)
    {
        if (!ContentPath.TryNormalize(path, false, out var norm, out var reason))
            return new LoadOutcome(LoadStatus.Rejected, null, reason);
        var candidates = new List<ContentDirectory.Candidate>();
        var st = _dir.Find(norm, _extensions, candidates, out var actual);
        switch (st)
        {
            case ContentDirectory.Status.Missing: return new LoadOutcome(LoadStatus.Missing, null, "");
            case ContentDirectory.Status.CaseMismatch: return new LoadOutcome(LoadStatus.CaseMismatch, null, actual);
            case ContentDirectory.Status.Outside: return new LoadOutcome(LoadStatus.Rejected, null, "it leads outside the content root");
        }
        string? wrongKind = null;
        foreach (var c in candidates)
        {
            var o = LoadCandidate(c, requested, rethrow, out var kind);
            if (o is { } outcome) return outcome;
            wrongKind ??= kind;
        }
        return new LoadOutcome(LoadStatus.WrongType, null, wrongKind ?? "of another kind");
    }

    /// <summary>Loads one file with the first loader that accepts the requested type; null when none does.</summary>
    LoadOutcome? LoadCandidate(ContentDirectory.Candidate c, Type requested, bool rethrow, out string? kind)
    {
        kind = null;
        JsonProbe? probe = null;
        foreach (var loader in _loaders)
        {
            if (!string.Equals(loader.Extension, c.Extension, StringComparison.Ordinal)) continue;
            if (loader.Kind == LoaderKind.JsonAsset) probe ??= Probe(c);
            if (!Accepts(loader, c, requested, probe))
            {
                kind ??= loader.Kind == LoaderKind.JsonAsset ? probe!.Describe() : "a " + loader.AssetType.Name;
                continue;
            }
            string key = c.RelativeFile + "\n" + loader.Key;
            if (_cache.TryGetValue(key, out var entry) && entry.Get() is { } cached) return Fit(cached, requested);
            if (_inProgress.TryGetValue(key, out var building)) return Fit(building, requested);
            if (_failedThisRound.Contains(key)) return new LoadOutcome(LoadStatus.Failed, null, "");
            EngineObject obj;
            _depth++;
            try
            {
                obj = Build(c, loader, probe, requested, key);
            }
            catch (ContentException e)
            {
                _failedThisRound.Add(key);
                LogErrors(c.RelativeFile, e.Errors);
                if (rethrow) throw;
                return new LoadOutcome(LoadStatus.Failed, null, "");
            }
            catch (Exception e) when (!rethrow)
            {
                _failedThisRound.Add(key);
                _rt.Log.Write(LogType.Error, $"Content file '{c.RelativeFile}' did not load: {e.GetType().Name}: {e.Message}", e.StackTrace ?? "", null);
                return new LoadOutcome(LoadStatus.Failed, null, "");
            }
            finally
            {
                _inProgress.Remove(key);
                if (--_depth == 0) _failedThisRound.Clear();
            }
            var ne = new CacheEntry { Key = key, ContentPath = c.ContentPath, Strong = obj };
            _cache[key] = ne;
            _reverse.AddOrUpdate(obj, ne);
            return Fit(obj, requested);
        }
        return null;
    }

    internal JsonProbe Probe(ContentDirectory.Candidate c)
    {
        if (IsSceneFile(c.RelativeFile)) return new JsonProbe(JsonKind.Scene, null, null, null);
        if (c.RelativeFile == ProjectSettingsFile) return new JsonProbe(JsonKind.Settings, null, null, null);
        try
        {
            var root = ContentJson.Parse(File.ReadAllText(c.FullPath), c.RelativeFile);
            return JsonProbe.Of(root, c.RelativeFile);
        }
        catch (ContentException e)
        {
            return new JsonProbe(JsonKind.Invalid, null, null, e.Errors);
        }
        catch (IOException e)
        {
            return new JsonProbe(JsonKind.Invalid, null, null, [new ContentError(c.RelativeFile, "", "", "", "can't read the file: " + e.Message)]);
        }
    }

    internal static bool IsSceneFile(string relativeFile) => relativeFile.StartsWith(ScenesFolder + "/", StringComparison.Ordinal);

    static bool Accepts(ContentLoader loader, ContentDirectory.Candidate c, Type requested, JsonProbe? probe)
    {
        switch (loader.Kind)
        {
            case LoaderKind.Text:
                return c.Extension == ".json" ? requested == typeof(TextAsset) : requested.IsAssignableFrom(typeof(TextAsset));
            case LoaderKind.Custom:
                return requested.IsAssignableFrom(loader.AssetType) || loader.AssetType.IsAssignableFrom(requested);
        }
        if (requested == typeof(TextAsset)) return false;
        switch (probe!.Kind)
        {
            case JsonKind.DataAsset:
                if (probe.AssetType is { } t) return requested.IsAssignableFrom(t);
                // An unknown "$type": let the build report it when an asset could have been meant.
                return requested.IsAssignableFrom(typeof(DataAsset)) || typeof(DataAsset).IsAssignableFrom(requested);
            case JsonKind.Template:
                return requested.IsAssignableFrom(typeof(GameObject)) || typeof(Component).IsAssignableFrom(requested) || requested.IsInterface;
            case JsonKind.Invalid:
                return true;
            default:
                return false;
        }
    }

    /// <summary>Fits a loaded asset to the requested type; a template gives its root's component when one is asked for.</summary>
    static LoadOutcome Fit(EngineObject obj, Type requested)
    {
        if (requested.IsInstanceOfType(obj)) return new LoadOutcome(LoadStatus.Ok, obj, "");
        if (obj is GameObject g && (typeof(Component).IsAssignableFrom(requested) || requested.IsInterface))
        {
            foreach (var comp in g._components)
                if (requested.IsInstanceOfType(comp)) return new LoadOutcome(LoadStatus.Ok, comp, "");
            return new LoadOutcome(LoadStatus.WrongType, null, $"a template without a {requested.Name} on its root");
        }
        return new LoadOutcome(LoadStatus.WrongType, null, "a " + obj.GetType().Name);
    }

    // ---- messages ----

    // Loading builds objects inside the scene registry's construction scopes, which belong to the
    // frame loop's thread; a load from another thread would race with it.
    bool OnMainThread()
    {
        if (_rt.Dispatcher.IsMainThread) return true;
        _rt.Log.Write(LogType.Error, "Content can only be loaded or unloaded on the main thread; post the call to the main thread.", "", null);
        return false;
    }

    void Report(string path, LoadOutcome o)
    {
        switch (o.Status)
        {
            case LoadStatus.Rejected:
                Warn($"Rejected content path '{Printable(path)}': {o.Detail}.");
                break;
            case LoadStatus.CaseMismatch:
                Warn($"Content path '{Printable(path)}' differs in case from '{o.Detail}'; paths are case-sensitive.");
                break;
        }
    }

    void LogErrors(string file, IReadOnlyList<ContentError> errors)
    {
        var sb = new StringBuilder($"Content file '{file}' did not load ({errors.Count} error{(errors.Count == 1 ? "" : "s")}):");
        foreach (var e in errors) sb.Append("\n  ").Append(e);
        _rt.Log.Write(LogType.Error, sb.ToString(), "", null);
    }

    internal void LogErrorList(string file, IReadOnlyList<ContentError> errors) => LogErrors(file, errors);

    void Warn(string message) => _rt.Log.Write(LogType.Warning, message, "", null);

    /// <summary>A path as it may appear in the log: control characters escaped, length capped.</summary>
    internal static string Printable(string? s)
    {
        if (s is null) return "(null)";
        var sb = new StringBuilder(Math.Min(s.Length, 200));
        foreach (char c in s)
        {
            if (sb.Length >= 200) { sb.Append('…'); break; }
            if (char.IsControl(c)) sb.Append("\\u").Append(((int)c).ToString("x4"));
            else sb.Append(c);
        }
        return sb.ToString();
    }

    // ---- current runtime ----

    internal RuntimeScope EnterRuntime()
    {
        var prev = Runtime.CurrentOrNull;
        if (ReferenceEquals(prev, _rt)) return default;
        _rt.MakeCurrent();
        return new RuntimeScope(prev, true);
    }

    internal readonly struct RuntimeScope : IDisposable
    {
        readonly Runtime? _prev;
        readonly bool _changed;

        public RuntimeScope(Runtime? prev, bool changed)
        {
            _prev = prev;
            _changed = changed;
        }

        public void Dispose()
        {
            if (!_changed) return;
            if (_prev is null) Runtime.ClearCurrent();
            else _prev.MakeCurrent();
        }
    }
}

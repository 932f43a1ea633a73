namespace Deepbite.Engine;

/// <summary>
/// Loaded scenes of one runtime: load order, the active scene, the persistent scene, scene sources
/// and construction scopes. Scenes are listed in load order; the persistent scene is never listed.
/// </summary>
public sealed class SceneRegistry
{
    readonly Runtime _rt;
    readonly List<SceneData> _loaded = new();
    readonly SceneData _persistent = new("DontDestroyOnLoad", "", true);
    readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    readonly List<ISceneSource> _sources = new();
    readonly Stack<ConstructionScope> _scopes = new();
    readonly List<AsyncOperation> _operations = new();
    SceneData? _active;
    bool _firstSceneLoaded;

    internal SceneRegistry(Runtime rt) => _rt = rt;

    /// <summary>Raised after a scene loaded (after its Awake/OnEnable).</summary>
    public event Action<Scene, LoadSceneMode>? sceneLoaded;

    /// <summary>Raised after a scene unloaded.</summary>
    public event Action<Scene>? sceneUnloaded;

    /// <summary>Raised when the active scene changes.</summary>
    public event Action<Scene, Scene>? activeSceneChanged;

    /// <summary>Runs once after the first scene has loaded (after its Awake/OnEnable, before its Start).</summary>
    public event Action? AfterFirstSceneLoad;

    /// <summary>Number of frames an asynchronous load takes (at least 1).</summary>
    public int AsyncLoadFrames { get; set; } = 3;

    // ---- registration ----

    /// <summary>Registers a scene built in code. Names are unique.</summary>
    public void Register(string name, Action<Scene> builder)
    {
        if (_builders.ContainsKey(name) || _sources.Any(s => s.HasScene(name)))
            throw new InvalidOperationException($"A scene named '{name}' is already registered.");
        _builders[name] = builder;
    }

    /// <summary>Adds a source of scenes (content files).</summary>
    public void AddSource(ISceneSource source) => _sources.Add(source);

    /// <summary>True when a scene of that name can be loaded.</summary>
    public bool Exists(string name) => _builders.ContainsKey(name) || _sources.Any(s => s.HasScene(name));

    // ---- enumeration ----

    /// <summary>Loaded scenes, excluding the persistent scene.</summary>
    public int sceneCount => _loaded.Count;

    /// <summary>The loaded scene at <paramref name="index"/> in load order.</summary>
    public Scene GetSceneAt(int index) => new(_loaded[index]);

    /// <summary>A loaded scene by name, or an invalid handle.</summary>
    public Scene GetSceneByName(string name)
    {
        foreach (var s in _loaded)
            if (s.Name == name) return new Scene(s);
        return default;
    }

    /// <summary>The scene new roots go to.</summary>
    public Scene GetActiveScene() => new(_active);

    /// <summary>Makes a loaded scene active; false if it is not loaded.</summary>
    public bool SetActiveScene(Scene scene)
    {
        if (scene.Data is null || !_loaded.Contains(scene.Data)) return false;
        SetActive(scene.Data);
        return true;
    }

    /// <summary>The persistent scene that holds objects kept across loads.</summary>
    public Scene PersistentScene => new(_persistent);

    void SetActive(SceneData? s)
    {
        if (ReferenceEquals(_active, s)) return;
        var prev = _active;
        _active = s;
        try { activeSceneChanged?.Invoke(new Scene(prev), new Scene(s)); }
        catch (Exception e) { _rt.Log.WriteException(e, null); }
    }

    // ---- loading ----

    /// <summary>Loads a scene now; Awake/OnEnable are done on return, Start is deferred.</summary>
    public Scene LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!Exists(name))
        {
            _rt.Log.Write(LogType.Error, $"Scene '{name}' couldn't be loaded because it is not registered.", "", null);
            return default;
        }
        if (mode == LoadSceneMode.Single) UnloadAllNow();
        return Build(name, mode);
    }

    /// <summary>Starts loading a scene; done no earlier than the next frame. Unknown names give null.</summary>
    public AsyncOperation? LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Additive)
    {
        if (!Exists(name))
        {
            _rt.Log.Write(LogType.Error, $"Scene '{name}' couldn't be loaded because it is not registered.", "", null);
            return null;
        }
        var op = new SceneLoadOperation(this, name, mode, Math.Max(1, AsyncLoadFrames));
        _operations.Add(op);
        return op;
    }

    /// <summary>Starts unloading a scene; null when it can't start (not loaded, already unloading, persistent).</summary>
    public AsyncOperation? UnloadSceneAsync(Scene scene)
    {
        var s = scene.Data;
        if (s is null || s.IsPersistent || s.Unloading || !_loaded.Contains(s)) return null;
        s.Unloading = true;
        _loaded.Remove(s);
        if (ReferenceEquals(_active, s)) SetActive(_loaded.Count > 0 ? _loaded[0] : null);
        var op = new SceneUnloadOperation(this, s);
        _operations.Add(op);
        return op;
    }

    /// <summary>Starts unloading a loaded scene by name.</summary>
    public AsyncOperation? UnloadSceneAsync(string name)
    {
        var s = GetSceneByName(name);
        return s.IsValid() ? UnloadSceneAsync(s) : null;
    }

    /// <summary>Advances pending loads and unloads (frame step 1).</summary>
    internal void StepOperations()
    {
        for (int i = 0; i < _operations.Count; i++)
        {
            var op = _operations[i];
            bool keep;
            try { keep = op.Step(_rt); }
            catch (Exception e) { _rt.Log.WriteException(e, null); keep = false; }
            if (!keep)
            {
                _operations.RemoveAt(i);
                i--;
            }
        }
    }

    /// <summary>Adds an operation stepped once per frame.</summary>
    internal void AddOperation(AsyncOperation op) => _operations.Add(op);

    internal Scene Build(string name, LoadSceneMode mode)
    {
        string path = _builders.ContainsKey(name) ? name : _sources.First(s => s.HasScene(name)).GetPath(name);
        var data = new SceneData(name, path, false);
        var scene = new Scene(data);
        var scope = BeginConstruction(data);
        try
        {
            if (_builders.TryGetValue(name, out var b)) b(scene);
            else _sources.First(s => s.HasScene(name)).Build(name, scene);
        }
        catch (Exception e)
        {
            _rt.Log.WriteException(e, null);
        }
        finally
        {
            EndConstruction(scope, activate: false);
        }
        data.IsLoaded = true;
        _loaded.Add(data);
        if (_active is null || mode == LoadSceneMode.Single) SetActive(data);
        foreach (var root in data.Roots.ToArray())
            if (!root.IsDestroyed) Lifecycle.RefreshActive(root);
        try { sceneLoaded?.Invoke(scene, mode); }
        catch (Exception e) { _rt.Log.WriteException(e, null); }
        if (!_firstSceneLoaded)
        {
            _firstSceneLoaded = true;
            try { AfterFirstSceneLoad?.Invoke(); }
            catch (Exception e) { _rt.Log.WriteException(e, null); }
        }
        return scene;
    }

    void UnloadAllNow()
    {
        foreach (var s in _loaded.ToArray())
        {
            _loaded.Remove(s);
            DestroySceneObjects(s);
        }
        SetActive(null);
    }

    internal void UnloadNowForSingle(Scene scene)
    {
        if (scene.Data is null) return;
        _loaded.Remove(scene.Data);
        if (ReferenceEquals(_active, scene.Data)) SetActive(_loaded.Count > 0 ? _loaded[0] : null);
        DestroySceneObjects(scene.Data);
    }

    internal void DestroySceneObjects(SceneData s)
    {
        foreach (var root in s.Roots.ToArray()) root.DestroyNow();
        s.Roots.Clear();
        s.IsLoaded = false;
        try { sceneUnloaded?.Invoke(new Scene(s)); }
        catch (Exception e) { _rt.Log.WriteException(e, null); }
    }

    /// <summary>Destroys every scene, the persistent one included (quit).</summary>
    internal void DestroyAll()
    {
        UnloadAllNow();
        foreach (var root in _persistent.Roots.ToArray()) root.DestroyNow();
        _persistent.Roots.Clear();
    }

    // ---- construction ----

    /// <summary>
    /// Opens a construction scope: objects created until it ends take no part in the frame and run no
    /// hooks. A null target builds template objects, which never join a scene.
    /// </summary>
    internal ConstructionScope BeginConstruction(SceneData? target)
    {
        var scope = new ConstructionScope(this, target);
        _scopes.Push(scope);
        return scope;
    }

    /// <summary>Opens a scope for building a template (objects in no scene).</summary>
    public ConstructionScope BeginTemplate() => BeginConstruction(null);

    /// <summary>Ends a scope: scene targets get their roots; with <paramref name="activate"/> the hooks run.</summary>
    internal void EndConstruction(ConstructionScope scope, bool activate)
    {
        if (_scopes.Count == 0 || !ReferenceEquals(_scopes.Peek(), scope))
            throw new InvalidOperationException("Construction scopes must end in the order they began.");
        _scopes.Pop();
        scope.Ended = true;
        if (scope.Target is null) return;
        foreach (var root in scope.Roots)
        {
            if (root.IsDestroyed) continue;
            SetSceneRecursive(root, scope.Target);
            scope.Target.Roots.Add(root);
        }
        if (!activate) return;
        foreach (var root in scope.Roots)
            if (!root.IsDestroyed) Lifecycle.RefreshActive(root);
    }

    internal bool InConstruction => _scopes.Count > 0;

    internal void AdoptNewRoot(GameObject go)
    {
        if (_scopes.Count > 0)
        {
            go._scene = null;
            go._activeInHierarchy = false;
            _scopes.Peek().Roots.Add(go);
            return;
        }
        if (_active is null)
        {
            var s = new SceneData("Untitled", "", false) { IsLoaded = true };
            _loaded.Add(s);
            SetActive(s);
        }
        go._scene = _active;
        _active!.Roots.Add(go);
        go._activeInHierarchy = go._activeSelf;
    }

    /// <summary>Places a freshly copied root in the active scene and runs its hooks.</summary>
    internal void AdoptCopiedRoot(GameObject root)
    {
        if (_scopes.Count > 0)
        {
            // Copied while a scene or template is being built: it joins that construction.
            _scopes.Peek().Roots.Add(root);
            return;
        }
        if (_active is null)
        {
            var s = new SceneData("Untitled", "", false) { IsLoaded = true };
            _loaded.Add(s);
            SetActive(s);
        }
        SetSceneRecursive(root, _active);
        _active!.Roots.Add(root);
        Lifecycle.RefreshActive(root);
    }

    internal void OnReparented(GameObject go, Transform? oldParent, Transform? newParent)
    {
        // Roots under construction are tracked by their scope until it ends.
        foreach (var scope in _scopes)
        {
            if (oldParent is null && newParent is not null) scope.Roots.Remove(go);
        }
        SceneData? target;
        if (newParent is not null)
        {
            target = newParent._gameObject!._scene;
        }
        else
        {
            target = go._scene;
            if (target is not null) target.Roots.Add(go);
            else if (_scopes.Count > 0 && oldParent is not null && oldParent._gameObject!._scene is null) _scopes.Peek().Roots.Add(go);
        }
        if (!ReferenceEquals(target, go._scene)) SetSceneRecursive(go, target);
    }

    static void SetSceneRecursive(GameObject go, SceneData? s)
    {
        go._scene = s;
        var ch = go._transform._children;
        for (int i = 0; i < ch.Count; i++) SetSceneRecursive(ch[i]._gameObject!, s);
    }

    internal void MoveRootToPersistent(GameObject root)
    {
        if (root._transform._parent is not null) return;
        if (ReferenceEquals(root._scene, _persistent)) return;
        if (root._scene is null)
        {
            _rt.Log.Write(LogType.Warning, $"'{root.name}' is not in a scene and can't be kept across loads.", "", root);
            return;
        }
        root._scene.Roots.Remove(root);
        SetSceneRecursive(root, _persistent);
        _persistent.Roots.Add(root);
    }

    // ---- finding ----

    IEnumerable<SceneData> SearchOrder()
    {
        foreach (var s in _loaded) yield return s;
        yield return _persistent;
    }

    internal void FindAll<T>(List<T> results, bool includeInactive) where T : class
    {
        for (int i = 0; i < _loaded.Count; i++) CollectScene(_loaded[i], results, includeInactive);
        CollectScene(_persistent, results, includeInactive);
    }

    static void CollectScene<T>(SceneData s, List<T> results, bool includeInactive) where T : class
    {
        var roots = s.Roots;
        for (int i = 0; i < roots.Count; i++) Collect(roots[i], results, includeInactive);
    }

    static void Collect<T>(GameObject go, List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !go._activeInHierarchy) return;
        if (go is T self) results.Add(self);
        foreach (var c in go._components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
        var ch = go._transform._children;
        for (int i = 0; i < ch.Count; i++) Collect(ch[i]._gameObject!, results, includeInactive);
    }

    internal T? FindFirst<T>(bool includeInactive) where T : class
    {
        foreach (var s in SearchOrder())
            foreach (var root in s.Roots)
            {
                var r = FindFirstIn<T>(root, includeInactive);
                if (r is not null) return r;
            }
        return null;
    }

    static T? FindFirstIn<T>(GameObject go, bool includeInactive) where T : class
    {
        if (!includeInactive && !go._activeInHierarchy) return null;
        if (go is T self) return self;
        foreach (var c in go._components)
            if (c is T t && !c.IsDestroyed) return t;
        var ch = go._transform._children;
        for (int i = 0; i < ch.Count; i++)
        {
            var r = FindFirstIn<T>(ch[i]._gameObject!, includeInactive);
            if (r is not null) return r;
        }
        return null;
    }

    internal GameObject? FindByName(string name)
    {
        for (int i = 0; i < _loaded.Count; i++)
        {
            var r = FindByNameIn(_loaded[i].Roots, name);
            if (r is not null) return r;
        }
        return FindByNameIn(_persistent.Roots, name);
    }

    // Active objects only, pre-order, without building a list.
    static GameObject? FindByNameIn(List<GameObject> roots, string name)
    {
        for (int i = 0; i < roots.Count; i++)
        {
            var r = FindActiveByName(roots[i], name);
            if (r is not null) return r;
        }
        return null;
    }

    static GameObject? FindActiveByName(GameObject go, string name)
    {
        if (!go._activeInHierarchy) return null;
        if (go.name == name) return go;
        var ch = go._transform._children;
        for (int i = 0; i < ch.Count; i++)
        {
            var r = FindActiveByName(ch[i]._gameObject!, name);
            if (r is not null) return r;
        }
        return null;
    }

    internal GameObject[] FindWithTag(string tag)
    {
        var all = new List<GameObject>();
        FindAll(all, false);
        return all.Where(g => g.CompareTag(tag)).ToArray();
    }

    /// <summary>Every live object root (loaded scenes in order, then persistent), for hosts and tools.</summary>
    internal IEnumerable<GameObject> AllRoots()
    {
        foreach (var s in SearchOrder())
            foreach (var r in s.Roots) yield return r;
    }
}

/// <summary>A scope in which created objects run no hooks (scene building, template building).</summary>
public sealed class ConstructionScope : IDisposable
{
    readonly SceneRegistry _owner;

    internal ConstructionScope(SceneRegistry owner, SceneData? target)
    {
        _owner = owner;
        Target = target;
    }

    internal SceneData? Target { get; }

    /// <summary>Root objects created in this scope, in creation order.</summary>
    public List<GameObject> Roots { get; } = new();

    internal bool Ended;

    /// <summary>Ends a template scope.</summary>
    public void Dispose()
    {
        if (!Ended) _owner.EndConstruction(this, activate: true);
    }
}

internal sealed class SceneLoadOperation : AsyncOperation
{
    readonly SceneRegistry _owner;
    readonly string _name;
    readonly LoadSceneMode _mode;
    readonly int _frames;
    int _elapsed;

    public SceneLoadOperation(SceneRegistry owner, string name, LoadSceneMode mode, int frames)
    {
        _owner = owner;
        _name = name;
        _mode = mode;
        _frames = frames;
    }

    internal override bool Step(Runtime rt)
    {
        _elapsed++;
        if (_elapsed < _frames)
        {
            SetProgress(0.9f * _elapsed / _frames);
            return true;
        }
        if (_mode == LoadSceneMode.Single)
            foreach (var s in Enumerable.Range(0, _owner.sceneCount).Select(_owner.GetSceneAt).ToArray()) _owner.UnloadNowForSingle(s);
        _owner.Build(_name, _mode);
        Complete();
        return false;
    }
}

internal sealed class SceneUnloadOperation : AsyncOperation
{
    readonly SceneRegistry _owner;
    readonly SceneData _scene;

    public SceneUnloadOperation(SceneRegistry owner, SceneData scene)
    {
        _owner = owner;
        _scene = scene;
    }

    internal override bool Step(Runtime rt)
    {
        _owner.DestroySceneObjects(_scene);
        _scene.Unloading = false;
        Complete();
        return false;
    }
}

#pragma warning disable CS0649 // fields set from content files

namespace Brask.Lattice.Facet;

#pragma warning disable CS0660, CS0661 // configurations compare by id with ==; Equals and hashing stay those of the object

/// <summary>
/// A screen or popup as a settings asset: its identity, the scenes it is made of (loaded additively),
/// which of them holds its <see cref="State"/>, and what happens to the previous state when it is pushed.
/// Game configurations supply the identity and the scene names.
/// </summary>
public abstract partial class StateConfiguration : DataAsset, IStateID
{
    /// <summary>What happens to the previous state when this configuration is pushed.</summary>
    public enum ExitBehviour
    {
        /// <summary>The old state's scenes are switched off; it stays on the stack.</summary>
        Disable = 0,
        /// <summary>The old state stays visible and stacked; only its input is off.</summary>
        DisableInput = 1,
        /// <summary>The old state leaves the stack and its scenes are unloaded.</summary>
        Unload = 2,
        /// <summary>Every stacked state is unloaded and the stack emptied.</summary>
        ClearStack = 3,
    }

    [Stored] bool m_cacheScenesOnceLoaded;
    [Stored] ExitBehviour m_previousStateExitBehaviour;
    [Stored] int m_depthOffset = 10;
    int m_preloadProgress;
    bool m_preloading;

    /// <summary>Milliseconds the last push took.</summary>
    protected int m_statePushTime;

    int m_id = -1;
    readonly List<GameObject> m_rootObjects = new();
    readonly Dictionary<string, AsyncOperation> m_pendingLoads = new(StringComparer.Ordinal);

    /// <summary>Set by the state machine for every step of a jump but the last; cleared when the state is left. Never saved.</summary>
    [NonStored] public bool isJumpSequence;

    /// <summary>What happens to the previous state when this one is pushed.</summary>
    public ExitBehviour previousStateExitBehviour => m_previousStateExitBehaviour;

    /// <summary>Preload progress, 0 to 100.</summary>
    public int preloadProgress => m_preloadProgress;

    /// <summary>True while a preload runs.</summary>
    public bool preloading => m_preloading;

    /// <summary>Milliseconds the last push took.</summary>
    public int statePushTime => m_statePushTime;

    /// <summary>When set, unloading only switches the scenes off.</summary>
    public bool cacheScenesOnceLoaded => m_cacheScenesOnceLoaded;

    /// <summary>Camera draw-order step per stack position.</summary>
    public int depthOffset => m_depthOffset;

    /// <summary>True when every scene of the configuration is loaded (also for none).</summary>
    public bool isLoaded => GetScenesAreLoaded();

    /// <inheritdoc/>
    public virtual T GetID<T>() => StateIds.Convert<T>(m_id);

    /// <summary>The configuration's integer identity.</summary>
    protected abstract int GetID();

    /// <summary>The names of the scenes the configuration is made of, in load order.</summary>
    public abstract string[] GetScenesToLoad();

    /// <summary>The name of the scene that holds the state.</summary>
    public abstract string GetRootSceneName();

    /// <summary>Stores how long the last push took.</summary>
    public virtual void SetOnStatePushTime(int time) => m_statePushTime = time;

    protected override void Awake() => CacheID();

    /// <summary>Caches <see cref="GetID()"/>; configurations whose identity is set after creation call it again.</summary>
    protected void CacheID() => m_id = GetID();

    /// <summary>Replaces the exit behaviour.</summary>
    public void OverrideExitBehaviour(ExitBehviour exitBehviour) => m_previousStateExitBehaviour = exitBehviour;

    /// <summary>The scene that holds the state (invalid when it is not loaded).</summary>
    public Scene GetRootScene() => SceneManager.GetSceneByName(GetRootSceneName());

    /// <summary>Starts loading every scene that is not loaded, unless a preload runs (it loads them).</summary>
    public void LoadScenes()
    {
        if (m_preloading) return;
        var scenes = GetScenesToLoad();
        for (int i = 0; i < scenes.Length; i++)
            if (!IsSceneLoaded(scenes[i])) StartLoad(scenes[i]);
    }

    /// <summary>Switches the root objects of the loaded scenes on or off; missing scenes start loading.</summary>
    public void EnableScenes(bool enable) => EnableAllScenes(enable, true);

    /// <summary>
    /// Unloads the scenes, or with <see cref="cacheScenesOnceLoaded"/> only switches them off; an unload
    /// resets the preload progress.
    /// </summary>
    public void UnloadAllScenes()
    {
        if (m_cacheScenesOnceLoaded)
        {
            EnableAllScenes(false, true);
            return;
        }
        var scenes = GetScenesToLoad();
        for (int i = 0; i < scenes.Length; i++)
        {
            var scene = SceneManager.GetSceneByName(scenes[i]);
            if (scene.IsValid() && scene.isLoaded) SceneManager.UnloadSceneAsync(scene);
        }
        m_preloadProgress = 0;
    }

    /// <summary>
    /// Sets the draw order of the cameras on the root objects of the configuration's scenes by its place
    /// on the stack: position × <see cref="depthOffset"/> + the scene's index.
    /// </summary>
    public void ConfigureCameras()
    {
        int p = StateMachineManager.instance.GetPositionInStack(this);
        var scenes = GetScenesToLoad();
        for (int i = 0; i < scenes.Length; i++)
        {
            var scene = SceneManager.GetSceneByName(scenes[i]);
            if (!scene.IsValid() || !scene.isLoaded) continue;
            scene.GetRootGameObjects(m_rootObjects);
            foreach (var root in m_rootObjects)
                if (root.GetComponent<Camera>() is { } cam) cam.depth = p * m_depthOffset + i;
        }
        m_rootObjects.Clear();
    }

    bool GetScenesAreLoaded()
    {
        var scenes = GetScenesToLoad();
        for (int i = 0; i < scenes.Length; i++)
            if (!IsSceneLoaded(scenes[i])) return false;
        return true;
    }

    void EnableAllScenes(bool enable, bool forceLoad)
    {
        var scenes = GetScenesToLoad();
        for (int i = 0; i < scenes.Length; i++)
        {
            var scene = SceneManager.GetSceneByName(scenes[i]);
            if (scene.IsValid() && scene.isLoaded)
            {
                scene.GetRootGameObjects(m_rootObjects);
                foreach (var root in m_rootObjects)
                    if (root.activeSelf != enable) root.SetActive(enable);
                m_rootObjects.Clear();
            }
            else if (forceLoad && !m_preloading)
            {
                StartLoad(scenes[i]);
            }
        }
    }

    static bool IsSceneLoaded(string name)
    {
        var scene = SceneManager.GetSceneByName(name);
        return scene.IsValid() && scene.isLoaded;
    }

    // A scene whose load is still running is not loaded a second time: two copies of one screen
    // would each carry a state and fight over the stack.
    AsyncOperation? StartLoad(string name)
    {
        if (m_pendingLoads.TryGetValue(name, out var pending) && !pending.isDone) return pending;
        var op = SceneManager.LoadSceneAsync(name, LoadSceneMode.Additive);
        if (op is null) m_pendingLoads.Remove(name);
        else m_pendingLoads[name] = op;
        return op;
    }

    /// <summary>Equal ids (two missing are equal, one missing is not).</summary>
    public static bool operator ==(StateConfiguration? configuration, IStateID? other) => StateIds.Same(configuration, other);

    /// <summary>Different ids.</summary>
    public static bool operator !=(StateConfiguration? configuration, IStateID? other) => !StateIds.Same(configuration, other);
}

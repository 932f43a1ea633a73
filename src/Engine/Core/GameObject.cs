using System.Reflection;

namespace Deepbite.Engine;

/// <summary>
/// A scene object: a named node with a transform and ordered components. A new object is an active
/// root in the active scene; objects of templates belong to no scene and are never updated.
/// </summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> _components = new(4);
    internal Transform _transform;
    internal bool _activeSelf = true;
    internal bool _activeInHierarchy;
    internal SceneData? _scene;
    int _layer;
    string _tag = "Untagged";

    /// <summary>Creates an active root object named "New Game Object".</summary>
    public GameObject() : this("New Game Object") { }

    /// <summary>Creates an active root object in the active scene with the given components.</summary>
    public GameObject(string name, params Type[] components)
    {
        this.name = name;
        var rt = Runtime.Current;
        Type transformType = typeof(Transform);
        foreach (var t in components)
            if (typeof(Transform).IsAssignableFrom(t)) transformType = t;
        _transform = (Transform)CreateComponentInstance(transformType);
        _transform._gameObject = this;
        _components.Add(_transform);
        rt.Scenes.AdoptNewRoot(this);
        foreach (var t in components)
        {
            if (typeof(Transform).IsAssignableFrom(t)) continue;
            AddComponent(t);
        }
    }

    /// <summary>The object's transform (first component).</summary>
    public Transform transform
    {
        get
        {
            ThrowIfDestroyed();
            return _transform;
        }
    }

    /// <summary>The object's own active flag.</summary>
    public bool activeSelf => _activeSelf;

    /// <summary>True when this object and all its ancestors are active and it sits in a loaded scene.</summary>
    public bool activeInHierarchy => _activeInHierarchy;

    /// <summary>Layer 0–31.</summary>
    public int layer
    {
        get => _layer;
        set
        {
            ThrowIfDestroyed();
            if (value < 0 || value > 31) throw new ArgumentOutOfRangeException(nameof(value), "A layer is 0 to 31.");
            if (_layer == value) return;
            _layer = value;
            LayerChanged?.Invoke(this);
        }
    }

    /// <summary>Raised when the layer changes (physics keeps its filters in step).</summary>
    internal event Action<GameObject>? LayerChanged;

    /// <summary>The object's tag ("Untagged" by default).</summary>
    public string tag
    {
        get => _tag;
        set => _tag = string.IsNullOrEmpty(value) ? "Untagged" : value;
    }

    /// <summary>True when the tag equals <paramref name="tagName"/>.</summary>
    public bool CompareTag(string tagName) => string.Equals(_tag, tagName, StringComparison.Ordinal);

    /// <summary>The scene this object belongs to; invalid for template objects.</summary>
    public Scene scene => new(_scene);

    /// <summary>True for objects of a template (in no scene).</summary>
    public bool IsTemplate => _scene is null;

    /// <summary>Activates or deactivates the object, running enable/disable hooks of the affected subtree.</summary>
    public void SetActive(bool value)
    {
        ThrowIfDestroyed();
        if (_activeSelf == value) return;
        _activeSelf = value;
        Lifecycle.RefreshActive(this);
    }

    // ---- components ----

    /// <summary>Adds a component. On an active object Awake and OnEnable run at once; Start is deferred.</summary>
    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    /// <summary>Adds a component of <paramref name="type"/>.</summary>
    public Component AddComponent(Type type)
    {
        ThrowIfDestroyed();
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.FullName} is not a concrete component type.", nameof(type));
        if (typeof(Transform).IsAssignableFrom(type))
        {
            if (type.IsInstanceOfType(_transform)) return _transform;
            var replacement = (Transform)CreateComponentInstance(type);
            replacement._gameObject = this;
            _transform.ReplaceWith(replacement);
            _components[0] = replacement;
            _transform = replacement;
            return replacement;
        }
        if (type.GetCustomAttribute<DisallowMultipleComponentAttribute>(true) is not null)
        {
            foreach (var c in _components)
                if (type.IsInstanceOfType(c)) return c;
        }
        foreach (var req in type.GetCustomAttributes<RequireComponentAttribute>(true))
            foreach (var rtType in req.Types)
                if (GetComponent(rtType) is null && !rtType.IsAbstract) AddComponent(rtType);

        var comp = CreateComponentInstance(type);
        comp._gameObject = this;
        _components.Add(comp);
        if (_activeInHierarchy) Lifecycle.ActivateComponent(comp);
        return comp;
    }

    /// <summary>Adds a component without running any hook (content loader and copies).</summary>
    internal Component AddComponentSilently(Type type)
    {
        if (typeof(Transform).IsAssignableFrom(type))
        {
            if (type.IsInstanceOfType(_transform) && _transform.GetType() == type) return _transform;
            var replacement = (Transform)CreateComponentInstance(type);
            replacement._gameObject = this;
            _transform.ReplaceWith(replacement);
            _components[0] = replacement;
            _transform = replacement;
            return replacement;
        }
        var comp = CreateComponentInstance(type);
        comp._gameObject = this;
        _components.Add(comp);
        return comp;
    }

    internal static Component CreateComponentInstance(Type type)
    {
        try
        {
            return (Component)Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
    }

    /// <summary>Number of components, the transform included.</summary>
    public int ComponentCount => _components.Count;

    /// <summary>The component at index <paramref name="index"/> (0 is the transform).</summary>
    public Component GetComponentAtIndex(int index) => _components[index];

    /// <summary>The first component assignable to <typeparamref name="T"/> (class or interface), or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        ThrowIfDestroyed();
        var comps = _components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T t && !comps[i].IsDestroyed) return t;
        return null;
    }

    /// <summary>The first component assignable to <paramref name="type"/>, or null.</summary>
    public Component? GetComponent(Type type)
    {
        ThrowIfDestroyed();
        foreach (var c in _components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    /// <summary>Looks up a component by type name (simple or full name).</summary>
    public Component? GetComponent(string typeName)
    {
        foreach (var c in _components)
        {
            var t = c.GetType();
            if (t.Name == typeName || t.FullName == typeName) return c;
        }
        return null;
    }

    /// <summary>Gets the first component of a type.</summary>
    public bool TryGetComponent<T>(out T? component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    /// <summary>All components of a type on this object, in component order.</summary>
    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> with the components of a type on this object.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        ThrowIfDestroyed();
        results.Clear();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    /// <summary>Self first, then children depth-first pre-order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        ThrowIfDestroyed();
        return FindInChildren<T>(this, includeInactive);
    }

    static T? FindInChildren<T>(GameObject go, bool includeInactive) where T : class
    {
        if (!includeInactive && !go._activeInHierarchy && !go.IsTemplateActiveForSearch()) return null;
        var comps = go._components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T t && !comps[i].IsDestroyed) return t;
        var children = go._transform._children;
        for (int i = 0; i < children.Count; i++)
        {
            var r = FindInChildren<T>(children[i].gameObject, includeInactive);
            if (r is not null) return r;
        }
        return null;
    }

    // Template objects are never "active in hierarchy"; searches over a template honour the
    // active flags alone so that a template's own lookups behave as in a scene.
    bool IsTemplateActiveForSearch()
    {
        if (_scene is not null) return false;
        for (var t = _transform; t is not null; t = t._parent)
            if (!t._gameObject!._activeSelf) return false;
        return true;
    }

    /// <summary>All components of a type in self and children, hierarchy order.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(includeInactive, list);
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> with components of self and children in hierarchy order.</summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        ThrowIfDestroyed();
        results.Clear();
        CollectInChildren(this, includeInactive, results);
    }

    internal static void CollectInChildren<T>(GameObject go, bool includeInactive, List<T> results) where T : class
    {
        if (!includeInactive && !go._activeInHierarchy && !go.IsTemplateActiveForSearch()) return;
        foreach (var c in go._components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
        var children = go._transform._children;
        for (int i = 0; i < children.Count; i++)
            CollectInChildren(children[i].gameObject, includeInactive, results);
    }

    /// <summary>Self first, then the nearest ancestor first.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        ThrowIfDestroyed();
        for (var t = _transform; t is not null; t = t._parent)
        {
            var go = t._gameObject!;
            if (!includeInactive && !go._activeInHierarchy && !go.IsTemplateActiveForSearch()) continue;
            foreach (var c in go._components)
                if (c is T r && !c.IsDestroyed) return r;
        }
        return null;
    }

    /// <summary>All components of a type in self and ancestors, nearest first.</summary>
    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        for (var t = _transform; t is not null; t = t._parent)
        {
            var go = t._gameObject!;
            if (!includeInactive && !go._activeInHierarchy && !go.IsTemplateActiveForSearch()) continue;
            foreach (var c in go._components)
                if (c is T r && !c.IsDestroyed) list.Add(r);
        }
        return list.ToArray();
    }

    /// <summary>Finds an active object by exact name in loaded scenes and the persistent scene.</summary>
    public static GameObject? Find(string name) => Runtime.Current.Scenes.FindByName(name);

    /// <summary>Active objects with a tag.</summary>
    public static GameObject[] FindGameObjectsWithTag(string tag) => Runtime.Current.Scenes.FindWithTag(tag);

    /// <summary>The first active object with a tag, or null.</summary>
    public static GameObject? FindWithTag(string tag)
    {
        var all = Runtime.Current.Scenes.FindWithTag(tag);
        return all.Length > 0 ? all[0] : null;
    }

    /// <summary>
    /// Calls every component method named <paramref name="methodName"/> taking nothing or one compatible
    /// argument. No receiver is silent.
    /// </summary>
    public void SendMessage(string methodName, object? value = null)
    {
        ThrowIfDestroyed();
        var rt = Runtime.Current;
        for (int i = 0; i < _components.Count; i++)
        {
            var c = _components[i];
            if (c.IsDestroyed) continue;
            var m = MessageCache.Find(c.GetType(), methodName, value);
            if (m is null) continue;
            try
            {
                var ps = m.GetParameters();
                m.Invoke(c, ps.Length == 0 ? null : new[] { value });
            }
            catch (TargetInvocationException e)
            {
                rt.Log.WriteException(e.InnerException ?? e, c);
            }
        }
    }

    // ---- engine internals ----

    internal void MoveToPersistentScene() => Runtime.Current.Scenes.MoveRootToPersistent(this);

    internal void DestroyComponentNow(Component c)
    {
        if (c is Transform)
        {
            Runtime.Current.Log.Write(LogType.Error, $"Can't destroy the Transform of '{name}'; destroy the object instead.", "", this);
            return;
        }
        Lifecycle.DestroyComponent(c);
        _components.Remove(c);
    }

    internal override void DestroyNow()
    {
        if (IsDestroyed) return;
        Lifecycle.DestroyObject(this);
    }
}

/// <summary>Reflection cache for <see cref="GameObject.SendMessage"/>.</summary>
internal static class MessageCache
{
    static readonly System.Collections.Concurrent.ConcurrentDictionary<(Type, string), MethodInfo[]> s_cache = new();

    public static MethodInfo? Find(Type type, string name, object? value)
    {
        var methods = s_cache.GetOrAdd((type, name), static key =>
        {
            var list = new List<MethodInfo>();
            for (var t = key.Item1; t is not null && t != typeof(Component); t = t.BaseType)
                foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (m.Name == key.Item2 && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition) list.Add(m);
            return list.ToArray();
        });
        foreach (var m in methods)
        {
            var ps = m.GetParameters();
            if (ps.Length == 1 && (value is null ? !ps[0].ParameterType.IsValueType : ps[0].ParameterType.IsInstanceOfType(value))) return m;
        }
        foreach (var m in methods)
            if (m.GetParameters().Length == 0) return m;
        return null;
    }
}

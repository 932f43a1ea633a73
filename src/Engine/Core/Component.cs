namespace Deepbite.Engine;

/// <summary>A part of a scene object. Every object has a <see cref="Transform"/> as its first component.</summary>
public abstract class Component : EngineObject
{
    internal GameObject? _gameObject;

    /// <summary>True once the component's first activation hook ran (Awake for behaviours).</summary>
    internal bool awoken;

    /// <summary>A component shares its object's name.</summary>
    public override string name
    {
        get => _gameObject?.name ?? base.name;
        set
        {
            if (_gameObject is not null) _gameObject.name = value;
            else base.name = value;
        }
    }

    /// <summary>The object this component belongs to.</summary>
    public GameObject gameObject
    {
        get
        {
            ThrowIfDestroyed();
            return _gameObject ?? throw new InvalidOperationException($"Component {GetType().Name} is not attached to an object.");
        }
    }

    /// <summary>The object's transform.</summary>
    public Transform transform => gameObject.transform;

    /// <summary>The object's tag.</summary>
    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    /// <summary>True when the object's tag equals <paramref name="tagName"/>.</summary>
    public bool CompareTag(string tagName) => gameObject.CompareTag(tagName);

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public Component? GetComponent(Type type) => gameObject.GetComponent(type);
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component!);
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public void GetComponents<T>(List<T> results) where T : class => gameObject.GetComponents(results);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class => gameObject.GetComponentsInChildren(includeInactive, results);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInParent<T>(includeInactive);
    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInParent<T>(includeInactive);

    /// <summary>Calls every method of this name on the object's components (see <see cref="GameObject.SendMessage(string, object?)"/>).</summary>
    public void SendMessage(string methodName, object? value = null) => gameObject.SendMessage(methodName, value);

    internal override void DestroyNow()
    {
        if (IsDestroyed) return;
        if (_gameObject is null || _gameObject.IsDestroyed)
        {
            IsDestroyed = true;
            return;
        }
        _gameObject.DestroyComponentNow(this);
    }

    /// <summary>Called by the engine when the component becomes part of an active hierarchy for the first time.</summary>
    internal virtual void EngineAwake() { }

    /// <summary>Called by the engine when the component is about to be destroyed (after <see cref="EngineAwake"/> ran).</summary>
    internal virtual void EngineDestroy() { }

    /// <summary>Called when the owning object's active-in-hierarchy state changes (for non-behaviour components).</summary>
    internal virtual void EngineActiveChanged(bool active) { }
}

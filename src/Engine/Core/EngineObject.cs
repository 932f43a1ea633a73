namespace Deepbite.Engine;

/// <summary>
/// Base of scene objects, components and assets. A destroyed object is not null in C#:
/// test liveness with <see cref="IsDestroyed"/> or <see cref="Exists"/>.
/// </summary>
public abstract class EngineObject
{
    static int s_nextId;

    string _name = "";

    protected EngineObject()
    {
        InstanceId = Interlocked.Increment(ref s_nextId);
    }

    /// <summary>The object's name (readable after destruction).</summary>
    public virtual string name
    {
        get => _name;
        set => _name = value ?? "";
    }

    /// <summary>Unique id of this object within the process.</summary>
    public int InstanceId { get; }

    /// <summary>Same as <see cref="InstanceId"/>.</summary>
    public int GetInstanceID() => InstanceId;

    /// <summary>True once the object has been destroyed (at the end of the frame for <see cref="Destroy"/>).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>False for null or destroyed objects.</summary>
    public static bool Exists(EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>Throws <see cref="ObjectDestroyedException"/> when this object is destroyed.</summary>
    protected internal void ThrowIfDestroyed()
    {
        if (IsDestroyed) throw new ObjectDestroyedException(this);
    }

    /// <summary>Destroys a scene object, component or asset copy at the end of the frame.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        Runtime.Current.QueueDestroy(obj, 0f);
    }

    /// <summary>Destroys an object after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(EngineObject? obj, float delay)
    {
        if (obj is null || obj.IsDestroyed) return;
        Runtime.Current.QueueDestroy(obj, delay);
    }

    /// <summary>Destroys an object now, running its disable and destroy callbacks.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        obj.DestroyNow();
    }

    /// <summary>Destroys this object now. Overridden by scene objects, components and assets.</summary>
    internal virtual void DestroyNow()
    {
        IsDestroyed = true;
    }

    /// <summary>Moves the object's root into the persistent scene, which no unload touches.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        GameObject? go = obj switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => null,
        };
        if (go is null) return;
        go.transform.root.gameObject.MoveToPersistentScene();
    }

    /// <summary>Copies a template, a live scene object, a component (returns the copy's matching component) or an asset.</summary>
    public static T Instantiate<T>(T original) where T : EngineObject => Instantiation.Instantiate(original, null, false, null, null);

    /// <summary>Copies <paramref name="original"/> under <paramref name="parent"/>, keeping the original's local placement.</summary>
    public static T Instantiate<T>(T original, Transform? parent) where T : EngineObject => Instantiation.Instantiate(original, parent, false, null, null);

    /// <summary>Copies <paramref name="original"/> under <paramref name="parent"/>.</summary>
    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays) where T : EngineObject =>
        Instantiation.Instantiate(original, parent, worldPositionStays, null, null);

    /// <summary>Copies <paramref name="original"/> at a world pose.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation) where T : EngineObject =>
        Instantiation.Instantiate(original, null, false, position, rotation);

    /// <summary>Copies <paramref name="original"/> at a world pose under <paramref name="parent"/>.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent) where T : EngineObject =>
        Instantiation.Instantiate(original, parent, false, position, rotation);

    /// <summary>All components or scene objects of a type in loaded scenes and the persistent scene.</summary>
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Runtime.Current.Scenes.FindAll(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> with every match (scenes in load order, persistent last, pre-order).</summary>
    public static void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        Runtime.Current.Scenes.FindAll(results, includeInactive);
    }

    /// <summary>The first match in loaded scenes and the persistent scene, or null.</summary>
    public static T? FindFirstObjectOfType<T>(bool includeInactive = false) where T : class =>
        Runtime.Current.Scenes.FindFirst<T>(includeInactive);

    /// <summary>Same as <see cref="FindFirstObjectOfType{T}"/>.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => FindFirstObjectOfType<T>(includeInactive);

    public override string ToString() => $"{name} ({GetType().Name})";
}

/// <summary>Thrown when an engine member of a destroyed object is used.</summary>
public sealed class ObjectDestroyedException : InvalidOperationException
{
    public ObjectDestroyedException(EngineObject obj)
        : base($"The object '{obj.name}' of type {obj.GetType().Name} has been destroyed but is still being accessed.")
    {
        ObjectName = obj.name;
    }

    /// <summary>Name of the destroyed object.</summary>
    public string ObjectName { get; }
}

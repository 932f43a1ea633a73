namespace Deepbite.Engine;

/// <summary>Orders a behaviour class within every frame phase: lower runs first, default 0.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute : Attribute
{
    public ExecutionOrderAttribute(int order) => Order = order;

    /// <summary>The order value.</summary>
    public int Order { get; }
}

/// <summary>Marks a field that the content loader and copies store although it is not public.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StoredAttribute : Attribute { }

/// <summary>Marks a public field that is never stored or copied.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NonStoredAttribute : Attribute { }

/// <summary>Stores a field under another key than its name.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StoredNameAttribute : Attribute
{
    public StoredNameAttribute(string name) => Name = name;

    /// <summary>The key used in content files.</summary>
    public string Name { get; }
}

/// <summary>Allows only one component of this type (or a subtype) per object.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class DisallowMultipleComponentAttribute : Attribute { }

/// <summary>Components this one needs; they are added with it when missing.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = true)]
public sealed class RequireComponentAttribute : Attribute
{
    public RequireComponentAttribute(params Type[] types) => Types = types;

    /// <summary>The component types required.</summary>
    public Type[] Types { get; }
}

/// <summary>Receives the application's quit, once, before objects are destroyed.</summary>
public interface IApplicationQuitHandler { void OnApplicationQuit(); }

/// <summary>Receives window focus changes.</summary>
public interface IApplicationFocusHandler { void OnApplicationFocus(bool hasFocus); }

/// <summary>Receives pause and resume (minimise and restore).</summary>
public interface IApplicationPauseHandler { void OnApplicationPause(bool paused); }

/// <summary>Notified after a transform's children change.</summary>
public interface ITransformChildrenChangedHandler { void OnTransformChildrenChanged(); }

/// <summary>Stored objects that react to being loaded, copied or written.</summary>
public interface IStoredCallbacks
{
    /// <summary>After the loader populated the object, and after a deep copy.</summary>
    void OnAfterLoad();

    /// <summary>Before the object is written by tools.</summary>
    void OnBeforeStore();
}

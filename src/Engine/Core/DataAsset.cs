namespace Deepbite.Engine;

/// <summary>
/// Base of settings and other plain data assets: constructed, populated from content, then
/// <see cref="IStoredCallbacks.OnAfterLoad"/>, <see cref="Awake"/> and <see cref="OnEnable"/>.
/// </summary>
public abstract class DataAsset : EngineObject
{
    internal bool _awoken;

    /// <summary>Assets defined inside this one's file; copies of this asset copy them too.</summary>
    [NonStored] internal List<DataAsset>? SubAssets;

    /// <summary>Content path of the asset (empty for run-time instances).</summary>
    [NonStored] public string AssetPath = "";

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Creates a run-time instance and runs its Awake and OnEnable.</summary>
    public static T CreateInstance<T>() where T : DataAsset => (T)CreateInstance(typeof(T));

    /// <summary>Creates a run-time instance of a data-asset type.</summary>
    public static DataAsset CreateInstance(Type type)
    {
        if (!typeof(DataAsset).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.FullName} is not a concrete data-asset type.", nameof(type));
        var a = (DataAsset)Activator.CreateInstance(type, nonPublic: true)!;
        a.name = type.Name;
        a.RunAwake();
        return a;
    }

    /// <summary>Runs Awake and OnEnable once (loaders call this after populating fields).</summary>
    internal void RunAwake()
    {
        if (_awoken) return;
        _awoken = true;
        try { Awake(); OnEnable(); }
        catch (Exception e) { Runtime.CurrentOrNull?.Log.WriteException(e, this); }
    }

    internal override void DestroyNow()
    {
        if (IsDestroyed) return;
        if (_awoken)
        {
            try { OnDisable(); OnDestroy(); }
            catch (Exception e) { Runtime.CurrentOrNull?.Log.WriteException(e, this); }
        }
        IsDestroyed = true;
    }
}

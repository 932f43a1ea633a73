namespace Deepbite.Engine;

/// <summary>
/// Assets by content path (relative to the content root, no extension; "/" or "\" between folders).
/// Forwards to the current runtime's <see cref="ContentDatabase"/>: missing, wrong-typed or rejected
/// paths give null and never throw; loads are cached.
/// </summary>
public static class Resources
{
    static ContentDatabase C => Runtime.Current.Content;

    /// <summary>The asset at <paramref name="path"/> as <typeparamref name="T"/>, or null.</summary>
    public static T? Load<T>(string path) where T : EngineObject => C.Load<T>(path);

    /// <summary>The asset at <paramref name="path"/> as <paramref name="type"/>, or null.</summary>
    public static EngineObject? Load(string path, Type type) => C.Load(path, type);

    /// <summary>The asset at <paramref name="path"/> of any kind, or null.</summary>
    public static EngineObject? Load(string path) => C.Load(path, typeof(EngineObject));

    /// <summary>Every <typeparamref name="T"/> under <paramref name="folder"/> ("" = all), recursive, in ordinal path order.</summary>
    public static T[] LoadAll<T>(string folder) where T : EngineObject => C.LoadAll<T>(folder);

    /// <summary>Every asset of <paramref name="type"/> under <paramref name="folder"/>.</summary>
    public static EngineObject[] LoadAll(string folder, Type type) => C.LoadAll(folder, type);

    /// <summary>Starts a load that completes on a later frame.</summary>
    public static ResourceRequest LoadAsync<T>(string path) where T : EngineObject => C.LoadAsync<T>(path);

    /// <summary>Starts a load of <paramref name="type"/> that completes on a later frame.</summary>
    public static ResourceRequest LoadAsync(string path, Type type) => C.LoadAsync(path, type);

    /// <summary>Drops an asset from the cache (see <see cref="ContentDatabase.Unload"/>).</summary>
    public static void UnloadAsset(EngineObject asset) => C.Unload(asset);

    /// <summary>Same as <see cref="UnloadAsset"/>.</summary>
    public static void Unload(EngineObject asset) => C.Unload(asset);

    /// <summary>Lets unreferenced assets go; referenced ones stay the same instances.</summary>
    public static AsyncOperation UnloadUnusedAssets() => C.UnloadUnusedAssets();
}

using Brask.Lattice.NativeSupport;
using BRASK.SKR.Systems;

/// <summary>
/// Creates the native-support object from its template when initialised: named "NativeSupport" (the native side
/// addresses its answers to that name) and kept across scene changes; destroys it when deinitialised.
/// </summary>
public sealed class NativeSupportSystem : InjectedSystem
{
    readonly ISettingsDatabase? settingsDatabase;
    NativeSupport? nativeSupport;

    /// <summary>A system over the settings that name the template.</summary>
    public NativeSupportSystem(bool fillParameters, ISettingsDatabase settingsDatabase) => this.settingsDatabase = settingsDatabase;

    /// <summary>The native-support component of the created object, or null.</summary>
    public NativeSupport? NativeSupport => nativeSupport;

    protected override void OnInitialize()
    {
        var template = settingsDatabase?.NativeSupportManagerSettings.Value?.Prefab;
        if (template is null)
        {
            Debug.LogError("NativeSupportSystem: the settings name no native-support template; the native calls are unavailable.");
            return;
        }
        var go = EngineObject.Instantiate(template);
        go.name = NativeSupport.ObjectName;
        EngineObject.DontDestroyOnLoad(go);
        nativeSupport = go.GetComponent<NativeSupport>();
        if (nativeSupport is null) Debug.LogError("NativeSupportSystem: the native-support template has no NativeSupport component.");
    }

    protected override void OnDeinitialize()
    {
        if (nativeSupport is { IsDestroyed: false }) EngineObject.Destroy(nativeSupport.gameObject);
        nativeSupport = null;
    }
}

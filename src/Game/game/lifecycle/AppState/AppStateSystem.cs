using BRASK.SKR.Systems;

/// <summary>
/// Turns the engine's application notifications into events plain systems can subscribe to, and owns the in-game
/// pause: pausing sets the time scale to 0, unpausing to 1, and each call raises <see cref="InGamePausedEvent"/>.
/// </summary>
public sealed class AppStateSystem : InjectedSystem, IAppStateSystem
{
    /// <summary>The relay component made by <see cref="OnInitialize"/>, none while not initialised.</summary>
    public AppStateComponent? appStateComponent { get; private set; }

    public bool IsGamePaused { get; private set; }

    public event Action? OnApplicationQuitEvent;

    public event Action<bool>? OnApplicationFocusEvent;

    public event Action<bool>? OnApplicationPauseEvent;

    public event Action<bool>? InGamePausedEvent;

    public void Pause()
    {
        Time.timeScale = 0f;
        IsGamePaused = true;
        InGamePausedEvent?.Invoke(true);
    }

    public void Unpause()
    {
        Time.timeScale = 1f;
        IsGamePaused = false;
        InGamePausedEvent?.Invoke(false);
    }

    public void TriggerOnApplicationQuitEventHandler() => OnApplicationQuitEvent?.Invoke();

    public void TriggerOnApplicationFocusEventHandler(bool hasFocus) => OnApplicationFocusEvent?.Invoke(hasFocus);

    public void TriggerOnApplicationPauseEventHandler(bool pauseStatus) => OnApplicationPauseEvent?.Invoke(pauseStatus);

    /// <summary>Clears the pause, sets the time scale to 1 and makes the persistent relay object "AppStateComponent".</summary>
    protected override void OnInitialize()
    {
        IsGamePaused = false;
        Time.timeScale = 1f;
        var go = new GameObject("AppStateComponent");
        EngineObject.DontDestroyOnLoad(go);
        var relay = go.AddComponent<AppStateComponent>();
        // The relay finds the registered system when it wakes; a system built outside the injector hooks itself up.
        relay.appStateSystem ??= this;
        appStateComponent = relay;
    }

    /// <summary>Destroys the relay, so engine notifications no longer reach the system.</summary>
    protected override void OnDeinitialize()
    {
        var relay = appStateComponent;
        appStateComponent = null;
        if (relay is null) return;
        relay.appStateSystem = null;
        if (!relay.IsDestroyed) EngineObject.DestroyImmediate(relay.gameObject);
    }
}

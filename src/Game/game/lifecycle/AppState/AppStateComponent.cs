using Brask.Lattice.Weave;

/// <summary>Relays the engine's quit, focus and pause notifications to the application-state system.</summary>
public sealed class AppStateComponent : MonoBehaviour, IApplicationQuitHandler, IApplicationFocusHandler, IApplicationPauseHandler
{
    /// <summary>The system the notifications go to; none stops the relay.</summary>
    [NonStored] public IAppStateSystem? appStateSystem;

    protected override void Awake()
    {
        var injector = DependencyInjector.instance;
        if (appStateSystem is null && injector.HasDependency<IAppStateSystem>()) appStateSystem = injector.GetDependency<IAppStateSystem>();
    }

    public void OnApplicationQuit() => appStateSystem?.TriggerOnApplicationQuitEventHandler();

    public void OnApplicationFocus(bool hasFocus) => appStateSystem?.TriggerOnApplicationFocusEventHandler(hasFocus);

    public void OnApplicationPause(bool paused) => appStateSystem?.TriggerOnApplicationPauseEventHandler(paused);
}

using BRASK.SKR.Systems;

/// <summary>Application quit, focus and pause notifications for plain systems, and the in-game pause.</summary>
public interface IAppStateSystem : IInjectedSystem
{
    /// <summary>Stops game time (time scale 0) and raises <see cref="InGamePausedEvent"/> with true.</summary>
    void Pause();

    /// <summary>Restarts game time (time scale 1) and raises <see cref="InGamePausedEvent"/> with false.</summary>
    void Unpause();

    /// <summary>True while the in-game pause holds.</summary>
    bool IsGamePaused { get; }

    /// <summary>Raised when the application quits.</summary>
    event Action OnApplicationQuitEvent;

    /// <summary>Raised when the application gains (true) or loses (false) focus.</summary>
    event Action<bool> OnApplicationFocusEvent;

    /// <summary>Raised when the operating system pauses (true) or resumes (false) the application.</summary>
    event Action<bool> OnApplicationPauseEvent;

    /// <summary>Raised by every <see cref="Pause"/> (true) and <see cref="Unpause"/> (false).</summary>
    event Action<bool> InGamePausedEvent;

    /// <summary>Raises <see cref="OnApplicationQuitEvent"/>.</summary>
    void TriggerOnApplicationQuitEventHandler();

    /// <summary>Raises <see cref="OnApplicationFocusEvent"/>.</summary>
    void TriggerOnApplicationFocusEventHandler(bool hasFocus);

    /// <summary>Raises <see cref="OnApplicationPauseEvent"/>.</summary>
    void TriggerOnApplicationPauseEventHandler(bool pauseStatus);
}

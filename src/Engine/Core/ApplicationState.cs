namespace Deepbite.Engine;

/// <summary>Application events and facts of one runtime.</summary>
public sealed class ApplicationState
{
    readonly Runtime _rt;
    bool _quitRaised;

    internal ApplicationState(Runtime rt) => _rt = rt;

    /// <summary>Raised once on quit, before objects are destroyed.</summary>
    public event Action? quitting;

    /// <summary>Raised when window focus changes.</summary>
    public event Action<bool>? focusChanged;

    /// <summary>Raised on pause (minimise) and resume (restore).</summary>
    public event Action<bool>? pauseChanged;

    /// <summary>True while the window has focus.</summary>
    public bool isFocused { get; private set; } = true;

    /// <summary>True while paused (minimised).</summary>
    public bool isPaused { get; private set; }

    /// <summary>Keep running while unfocused (desktop default).</summary>
    public bool runInBackground { get; set; } = true;

    /// <summary>Asks the host to quit at the end of this frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Exit code the host returns after a requested quit.</summary>
    public int ExitCode { get; private set; }

    /// <summary>Requests quitting; the host quits after the current frame.</summary>
    public void RequestQuit(int exitCode = 0)
    {
        QuitRequested = true;
        ExitCode = exitCode;
    }

    internal void RaiseQuit()
    {
        if (_quitRaised) return;
        _quitRaised = true;
        Deliver(static (b) => ((IApplicationQuitHandler)b).OnApplicationQuit(), static ti => ti.IsQuitHandler);
        try { quitting?.Invoke(); }
        catch (Exception e) { _rt.Log.WriteException(e, null); }
    }

    /// <summary>Raises focus gained or lost (the desktop host calls this on window focus changes).</summary>
    public void RaiseFocus(bool hasFocus)
    {
        if (isFocused == hasFocus) return;
        isFocused = hasFocus;
        Deliver(b => ((IApplicationFocusHandler)b).OnApplicationFocus(hasFocus), static ti => ti.IsFocusHandler);
        try { focusChanged?.Invoke(hasFocus); }
        catch (Exception e) { _rt.Log.WriteException(e, null); }
    }

    /// <summary>Raises pause or resume (minimise and restore).</summary>
    public void RaisePause(bool paused)
    {
        if (isPaused == paused) return;
        isPaused = paused;
        Deliver(b => ((IApplicationPauseHandler)b).OnApplicationPause(paused), static ti => ti.IsPauseHandler);
        try { pauseChanged?.Invoke(paused); }
        catch (Exception e) { _rt.Log.WriteException(e, null); }
    }

    void Deliver(Action<Behaviour> call, Func<BehaviourTypeInfo, bool> filter)
    {
        var all = new List<Behaviour>();
        _rt.Scenes.FindAll(all, includeInactive: false);
        foreach (var b in all)
        {
            if (!b.isActiveAndEnabled || !filter(b.TypeInfo)) continue;
            try { call(b); }
            catch (Exception e) { _rt.Log.WriteException(e, b); }
        }
    }
}

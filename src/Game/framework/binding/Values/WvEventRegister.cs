namespace Brask.Lattice.Weave;

/// <summary>A bindable event a publisher exposes to its views: listeners are called in the order they were added.</summary>
public sealed class WvEventRegister
{
    UIEvent? m_uIEvent;

    /// <summary>Appends a listener (one added twice is called twice).</summary>
    public void AddEvent(UIEvent listener) => m_uIEvent += listener;

    /// <summary>Removes the last added occurrence of an equal listener; nothing when absent.</summary>
    public void RemoveEvent(UIEvent listener) => m_uIEvent -= listener;

    /// <summary>Calls the listeners in order; an exception ends the call.</summary>
    public void Invoke() => m_uIEvent?.Invoke();
}

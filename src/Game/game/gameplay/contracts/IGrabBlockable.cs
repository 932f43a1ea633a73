/// <summary>
/// Something creatures may grab, with the grab refused while any reason blocks it. Each writer adds and
/// removes only its own reason, so one writer ending its block never lifts another's.
/// </summary>
public interface IGrabBlockable
{
    /// <summary>True while no reason blocks grabbing.</summary>
    bool CanBeGrabbed { get; }

    /// <summary>Adds (<paramref name="blocked"/> true) or removes <paramref name="reason"/>; adding twice counts once.</summary>
    void SetGrabBlocked(string reason, bool blocked);
}

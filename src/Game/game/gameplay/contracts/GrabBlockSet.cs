/// <summary>
/// The reasons currently blocking a grab. Grabbing is allowed while the set is empty; each writer adds and
/// removes only its own reason, so a rush ending never lifts the block of an ability that still holds.
/// </summary>
public sealed class GrabBlockSet : IGrabBlockable
{
    readonly HashSet<string> m_reasons = new(StringComparer.Ordinal);

    /// <inheritdoc/>
    public bool CanBeGrabbed => m_reasons.Count == 0;

    /// <summary>Whether <paramref name="reason"/> blocks now.</summary>
    public bool IsBlockedBy(string reason) => m_reasons.Contains(reason);

    /// <inheritdoc/>
    public void SetGrabBlocked(string reason, bool blocked)
    {
        ArgumentNullException.ThrowIfNull(reason);
        if (blocked) m_reasons.Add(reason);
        else m_reasons.Remove(reason);
    }

    /// <summary>Removes every reason (a body spawned again).</summary>
    public void Clear() => m_reasons.Clear();
}

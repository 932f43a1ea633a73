/// <summary>
/// One callback set with deferred changes: additions and removals wait in pending sets until the start of the
/// next pass, so callbacks may add or remove callbacks (themselves included) while a pass runs.
/// </summary>
public sealed class UpdateData
{
    /// <summary>The active callbacks.</summary>
    public readonly HashSet<Action> updates = new();

    /// <summary>Callbacks that become active at the start of the next pass.</summary>
    public readonly HashSet<Action> updatesToAdd = new();

    /// <summary>Callbacks that stop being active at the start of the next pass.</summary>
    public readonly HashSet<Action> updatesToRemove = new();

    bool m_running;
    bool m_clearedWhileRunning;

    /// <summary>
    /// Queues an addition. Refused (false, nothing changes) when the callback is active; otherwise drops a pending
    /// removal of it and answers whether it was not pending yet.
    /// </summary>
    public bool Add(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (updates.Contains(callback)) return false;
        updatesToRemove.Remove(callback);
        return updatesToAdd.Add(callback);
    }

    /// <summary>
    /// Queues a removal. Refused (false, nothing changes) when the callback is not active; otherwise drops a pending
    /// addition of it and answers whether its removal was not pending yet.
    /// </summary>
    public bool Remove(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!updates.Contains(callback)) return false;
        updatesToAdd.Remove(callback);
        return updatesToRemove.Add(callback);
    }

    /// <summary>
    /// One pass: applies pending removals, then pending additions, then calls every active callback once (order not
    /// defined). An exception ends the pass and propagates; the sets keep their new contents.
    /// </summary>
    public void Run()
    {
        if (updatesToRemove.Count > 0)
        {
            foreach (var c in updatesToRemove) updates.Remove(c);
            updatesToRemove.Clear();
        }
        if (updatesToAdd.Count > 0)
        {
            foreach (var c in updatesToAdd) updates.Add(c);
            updatesToAdd.Clear();
        }
        if (updates.Count == 0) return;
        m_running = true;
        m_clearedWhileRunning = false;
        try
        {
            // Callbacks only touch the pending sets, so the active set is stable while it is walked.
            foreach (var callback in updates)
            {
                callback();
                if (m_clearedWhileRunning) break;
            }
        }
        finally
        {
            m_running = false;
            if (m_clearedWhileRunning)
            {
                updates.Clear();
                m_clearedWhileRunning = false;
            }
        }
    }

    /// <summary>Empties the active and pending sets; during a pass the callbacks not yet called are skipped.</summary>
    public void Clear()
    {
        updatesToAdd.Clear();
        updatesToRemove.Clear();
        if (m_running) m_clearedWhileRunning = true;
        else updates.Clear();
    }
}

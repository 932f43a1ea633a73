/*
 * Moves sound containers through their life: registered as a deactivated original, copied into
 * clones, handed out as active, and returned to the free list when stopped. CreateAudioContainer
 * applies the limits and then reuses or copies a clone; StoppedAudioContainer takes it back. The
 * free and active lists and the clone lists keyed by original must stay in step, since releasing
 * an original destroys its clones through them. Audio sources are pooled separately, in one queue
 * per template.
 */
namespace Brask.Lattice.AudioCore;

public partial class AudioManager
{
    /// <inheritdoc/>
    public virtual void RegisterAudioContainer(BaseAudioContainer baseAudioContainer)
    {
        // The first container registered under an id wins; clones and later containers with the
        // same id are ignored.
        if (baseAudioContainer.isClone || FindRegistered(baseAudioContainer.id) is not null) return;
        m_registeredAudioContainers.Add(baseAudioContainer);
        // The list must exist before any copy is made, because CopyContainer adds to it by key and
        // would throw without it.
        m_clonedAudioContainers[baseAudioContainer] = new List<BaseAudioContainer>();
        baseAudioContainer.gameObject.SetActive(false);
        if (!baseAudioContainer.preSpawnContainer) return;
        // Pre-spawned clones wait, deactivated, in the free list: unstarted clones in the active
        // list would count toward both limits and could never be stolen.
        for (int i = 0; i < baseAudioContainer.maxInstances; i++) m_freeAudioContainers.Add(CopyContainer(baseAudioContainer));
    }

    /// <inheritdoc/>
    public virtual void ReleaseAudioContainer(BaseAudioContainer baseAudioContainer)
    {
        if (baseAudioContainer.isClone || !m_clonedAudioContainers.TryGetValue(baseAudioContainer, out var clones)) return;
        // The original joins its clones so that the loop below destroys it too.
        clones.Add(baseAudioContainer);
        m_clonedAudioContainers.Remove(baseAudioContainer);
        m_registeredAudioContainers.Remove(baseAudioContainer);
        foreach (var c in clones)
        {
            // The active list is searched only when the free list did not hold the clone.
            if (!m_freeAudioContainers.Remove(c)) m_activeAudioContainers.Remove(c);
            DestroySafe(c);
        }
    }

    /// <inheritdoc/>
    public virtual void StoppedAudioContainer(BaseAudioContainer baseAudioContainer)
    {
        m_activeAudioContainers.Remove(baseAudioContainer);
        // A dying clone leaves the active list but must not enter the free list, where a later
        // play would pick it up.
        if (baseAudioContainer.isBeingDestroyed || !EngineObject.Exists(baseAudioContainer)) return;
        m_freeAudioContainers.Add(baseAudioContainer);
        baseAudioContainer.gameObject.SetActive(false);
    }

    /// <summary>
    /// A clone for <paramref name="key"/>, active and in the active list but not started, or null
    /// when the id is unknown or a limit refuses it. The per-id reject rule is checked before the
    /// global limit steals anything, so a refused request never stops another sound.
    /// </summary>
    protected virtual BaseAudioContainer? CreateAudioContainer(string key, double scheduledStartTime)
    {
        var registered = FindRegistered(key);
        if (registered is null)
        {
            LogOverride.LogError(AudioErrorMessages.PlayMissingId(key));
            return null;
        }
        // With maxInstances 3, the fourth request finds three active and is at the limit. Paused
        // and fading sounds count for as long as they stay in the active list.
        bool atInstanceLimit = CountActive(key) >= registered.maxInstances;
        if (atInstanceLimit && registered.cullingRule == CullingRule.Reject)
        {
            Debug.Log("totalInstances exceeded for CullingRule.Reject");
            return null;
        }
        if (m_activeAudioContainers.Count >= m_maxAudioContainers)
        {
            var lowest = FindLowestActivePriority();
            // A higher number means less important, and a tie refuses the request: against a
            // lowest active priority of 5, a request of 5 is rejected and one of 4 steals. Null
            // means that no active sound is left to steal.
            if (lowest is null || registered.priority >= lowest.priority)
            {
                Debug.Log("Max sound count reached & low priority sound request rejected");
                return null;
            }
            lowest.Stop(0f);
        }
        if (atInstanceLimit)
        {
            // The list is in start order, so the first match is the oldest instance. The break
            // directly after Stop is needed because a foreach cannot go on once its list has
            // changed.
            foreach (var c in m_activeAudioContainers)
                if (string.Equals(c.id, key, StringComparison.Ordinal))
                {
                    c.Stop(0f);
                    break;
                }
        }
        // The clone is activated and listed before it is returned; the caller starts it, and hands
        // it back through StoppedAudioContainer if the start is refused.
        var clone = TakeFree(key) ?? CopyContainer(registered);
        clone.gameObject.SetActive(true);
        m_activeAudioContainers.Add(clone);
        return clone;
    }

    /// <summary>The least important sound that is not stopped (the oldest among equals), or null.</summary>
    protected BaseAudioContainer? FindLowestActivePriority()
    {
        BaseAudioContainer? lowest = null;
        foreach (var c in m_activeAudioContainers)
        {
            if (c.playState == BaseAudioContainer.PlayState.Stopped) continue;
            // The strict comparison keeps the earlier sound on a tie: priorities 3, 7, 7 give the
            // first 7.
            if (lowest is null || c.priority > lowest.priority) lowest = c;
        }
        return lowest;
    }

    BaseAudioContainer? FindRegistered(string key)
    {
        foreach (var c in m_registeredAudioContainers)
            if (string.Equals(c.id, key, StringComparison.Ordinal)) return c;
        return null;
    }

    int CountActive(string key)
    {
        int n = 0;
        foreach (var c in m_activeAudioContainers)
            if (string.Equals(c.id, key, StringComparison.Ordinal)) n++;
        return n;
    }

    /// <summary>
    /// Removes and returns the clone of this id that has waited longest, or null so that the caller
    /// makes a copy.
    /// </summary>
    BaseAudioContainer? TakeFree(string key)
    {
        for (int i = 0; i < m_freeAudioContainers.Count; i++)
        {
            var c = m_freeAudioContainers[i];
            if (!string.Equals(c.id, key, StringComparison.Ordinal)) continue;
            m_freeAudioContainers.RemoveAt(i);
            return c;
        }
        return null;
    }

    /// <summary>Copies the registered container under this manager (deactivated, like its original).</summary>
    BaseAudioContainer CopyContainer(BaseAudioContainer registered)
    {
        var copy = Instantiate(registered, transform);
        copy.InitialiseClone(registered);
        // Recorded under the original so that ReleaseAudioContainer can find the clone whichever
        // list it is in by then.
        m_clonedAudioContainers[registered].Add(copy);
        return copy;
    }

    // ---- audio sources ----

    /// <summary>The container's own live source template, else the manager's default.</summary>
    protected AudioSource? AudioSourceRequired(BaseAudioContainer container) =>
        EngineObject.Exists(container.audioSourceTemplate) ? container.audioSourceTemplate : m_audioSourceDefault;

    /// <inheritdoc/>
    public virtual AudioSource? RequestAudioSource(BaseAudioContainer baseAudioContainer)
    {
        var template = AudioSourceRequired(baseAudioContainer);
        if (!EngineObject.Exists(template))
        {
            LogOverride.LogError("AudioManager has no audio source template for '" + baseAudioContainer.id + "'");
            return null;
        }
        AudioSource source;
        // A template without a queue has not been used yet, so the template itself serves as the
        // first source and the empty queue marks it as taken. Three overlapping requests get the
        // template and then two copies.
        if (!m_audioSourcePool.TryGetValue(template!, out var queue))
        {
            m_audioSourcePool[template!] = new Queue<AudioSource>();
            source = template!;
        }
        else
        {
            while (queue.Count > 0 && !EngineObject.Exists(queue.Peek())) queue.Dequeue();
            // Destroyed sources at the front were dropped above, so a dequeued one is live; an
            // empty queue leads to a new copy beside the template.
            source = queue.Count > 0 ? queue.Dequeue() : Instantiate(template!, template!.transform.parent);
        }
        source.gameObject.SetActive(true);
        return source;
    }

    /// <inheritdoc/>
    public virtual void ReleaseAudioSource(BaseAudioContainer baseAudioContainer, AudioSource? audioSource)
    {
        if (audioSource is null) return;
        // Resolved the same way as in the request, so the source returns to the queue it came from
        // as long as the container's template has not changed.
        var template = AudioSourceRequired(baseAudioContainer);
        if (template is null) return;
        if (!m_audioSourcePool.TryGetValue(template, out var queue)) m_audioSourcePool[template] = queue = new Queue<AudioSource>();
        // A destroyed source is queued as well; RequestAudioSource discards it when it reaches the
        // front.
        queue.Enqueue(audioSource);
        if (EngineObject.Exists(audioSource)) audioSource.gameObject.SetActive(false);
    }
}

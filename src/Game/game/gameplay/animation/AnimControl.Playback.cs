public partial class AnimControl
{
    /// <summary>
    /// Plays a state: at once when <paramref name="blendTime"/> is 0 or less, otherwise cross-faded over that
    /// fraction of the current state's length; <paramref name="initNormalizedTime"/> −∞ gives no start time.
    /// </summary>
    public void PlayDirect(int stateHash, int layer, float blendTime, float initNormalizedTime)
    {
        ResetBehaviours();
        if (m_animator is null) return;
        stateHash = AnimStateHashes.Resolve(m_animator, stateHash, layer);
        if (blendTime <= 0f) m_animator.Play(stateHash, layer, initNormalizedTime);
        else m_animator.CrossFade(stateHash, blendTime, layer, initNormalizedTime);
        RefreshStateInfo(layer);
    }

    /// <summary>Blends a layer in over <paramref name="blendTime"/> seconds (0 or less: at once).</summary>
    public void BlendLayerIn(int layer, float blendTime)
    {
        if (!ValidLayer(layer) || m_layerState[layer] == LayerState.On) return;
        if (blendTime <= 0f || m_layerWeight[layer] >= 1f)
        {
            m_layerWeight[layer] = 1f;
            m_layerState[layer] = LayerState.On;
            m_animator!.SetLayerWeight(layer, 1f);
            return;
        }
        m_layerState[layer] = LayerState.BlendingIn;
        m_layerBlendSpeed[layer] = 1f / blendTime;
    }

    /// <summary>Blends a layer out over <paramref name="blendTime"/> seconds (0 or less: at once).</summary>
    public void BlendLayerOut(int layer, float blendTime)
    {
        if (!ValidLayer(layer) || m_layerState[layer] == LayerState.Off) return;
        if (blendTime <= 0f || m_layerWeight[layer] <= 0f)
        {
            m_layerWeight[layer] = 0f;
            m_layerState[layer] = LayerState.Off;
            m_animator!.SetLayerWeight(layer, 0f);
            return;
        }
        m_layerState[layer] = LayerState.BlendingOut;
        m_layerBlendSpeed[layer] = 1f / blendTime;
    }

    /// <summary>The blend state of a layer (Off for an unknown layer).</summary>
    public LayerState GetLayerState(int layer) => ValidLayer(layer) ? m_layerState[layer] : LayerState.Off;

    // ---- queries (cached records) ----

    /// <summary>Playing, Stopping (faded from), Starting (faded to) or Stopped.</summary>
    public PlayState GetPlayState(int nameHash, int layer)
    {
        if (!ValidLayer(layer)) return PlayState.Stopped;
        if (m_currentStateInfo[layer].fullPathHash == nameHash) return m_inTransition[layer] ? PlayState.Stopping : PlayState.Playing;
        if (m_inTransition[layer] && m_nextStateInfo[layer].fullPathHash == nameHash) return PlayState.Starting;
        return PlayState.Stopped;
    }

    /// <summary>Whether a state plays (with <paramref name="includeStopping"/> also while faded from) or is faded to.</summary>
    public bool IsStatePlaying(int nameHash, int layer, bool includeStopping)
    {
        if (!ValidLayer(layer)) return false;
        if (m_currentStateInfo[layer].fullPathHash == nameHash) return includeStopping || !m_inTransition[layer];
        return m_inTransition[layer] && m_nextStateInfo[layer].fullPathHash == nameHash;
    }

    /// <summary><see cref="IsStatePlaying"/> on the states' tag hashes.</summary>
    public bool IsStateTag(int tagHash, int layer, bool includeStopping)
    {
        if (!ValidLayer(layer)) return false;
        if (m_currentStateInfo[layer].tagHash == tagHash) return includeStopping || !m_inTransition[layer];
        return m_inTransition[layer] && m_nextStateInfo[layer].tagHash == tagHash;
    }

    /// <summary>Normalised time of the state when current, else when next, else −1.</summary>
    public float GetStateNormalizedTime(int nameHash, int layer)
    {
        if (!ValidLayer(layer)) return -1f;
        if (m_currentStateInfo[layer].fullPathHash == nameHash) return m_currentStateInfo[layer].normalizedTime;
        if (m_nextStateInfo[layer].fullPathHash == nameHash) return m_nextStateInfo[layer].normalizedTime;
        return -1f;
    }

    /// <summary>Length in seconds of the state when current, else when next, else −1.</summary>
    public float GetStateTime(int nameHash, int layer)
    {
        if (!ValidLayer(layer)) return -1f;
        if (m_currentStateInfo[layer].fullPathHash == nameHash) return m_currentStateInfo[layer].length;
        if (m_nextStateInfo[layer].fullPathHash == nameHash) return m_nextStateInfo[layer].length;
        return -1f;
    }

    /// <summary>
    /// In transition: the faded-to state has run once, or (with <paramref name="includeBlendingOut"/>) the
    /// state is the one faded from. Otherwise: the current state has run once.
    /// </summary>
    public bool HasStateFinished(int nameHash, int layer, bool includeBlendingOut)
    {
        if (!ValidLayer(layer)) return false;
        if (m_inTransition[layer])
        {
            if (m_nextStateInfo[layer].fullPathHash == nameHash) return m_nextStateInfo[layer].normalizedTime >= 1f;
            return includeBlendingOut && m_currentStateInfo[layer].fullPathHash == nameHash;
        }
        return m_currentStateInfo[layer].fullPathHash == nameHash && m_currentStateInfo[layer].normalizedTime >= 1f;
    }

    /// <summary>The cached transition flag of a layer.</summary>
    public bool IsInTransition(int layer) => ValidLayer(layer) && m_inTransition[layer];

    /// <summary>Whether the animator weighs the layer above 0 (read from the animator).</summary>
    public bool IsLayerActive(int layer) =>
        m_animator is not null && layer >= 0 && layer < m_animator.layerCount && m_animator.GetLayerWeight(layer) > 0f;

    /// <summary>Reads a layer's current record, transition flag and (in transition) next record from the animator.</summary>
    public void RefreshStateInfo(int layer)
    {
        if (m_animator is null || !ValidLayer(layer)) return;
        m_currentStateInfo[layer] = m_animator.GetCurrentAnimatorStateInfo(layer);
        m_inTransition[layer] = m_animator.IsInTransition(layer);
        if (m_inTransition[layer]) m_nextStateInfo[layer] = m_animator.GetNextAnimatorStateInfo(layer);
    }

    /// <summary><see cref="RefreshStateInfo"/> for every layer.</summary>
    public void RefreshAllStateInfo()
    {
        for (int i = 0; i < m_numLayers; i++) RefreshStateInfo(i);
    }

    bool ValidLayer(int layer) => (uint)layer < (uint)m_numLayers;
}

public partial class AnimControlFish
{
    /// <summary>Whether the swim state plays.</summary>
    public bool IsPlayingSwim(bool includeStopping) => IsStatePlaying(m_stateNameSwim, LayerBase, includeStopping);

    /// <summary>Whether Attack plays.</summary>
    public virtual bool IsPlayingAttack(bool includeStopping) => IsStatePlaying(m_stateNameAttack, LayerBase, includeStopping);

    /// <summary>With the land idle set: Land Bite or Land Wrestle on layer 2; else <see cref="IsPlayingAttack"/>.</summary>
    public bool IsPlayingLandBite(bool includeStopping) => m_hasLandIdle
        ? IsStatePlaying(m_stateNameLandBite, LayerSharkSpecial, includeStopping) || IsStatePlaying(m_stateNameLandWrestle, LayerSharkSpecial, includeStopping)
        : IsPlayingAttack(includeStopping);

    /// <summary>Whether Hit React plays.</summary>
    public bool IsPlayingHitReact(bool includeStopping) => IsStatePlaying(m_stateNameHitReact, LayerBase, includeStopping);

    /// <summary>Whether BeachedWithIdle plays.</summary>
    public bool IsPlayingLandWithIdle(bool includeStopping) => IsStatePlaying(m_stateNameLandWithIdle, LayerBase, includeStopping);

    /// <summary>Whether the Grab state plays.</summary>
    public bool IsPlayingGrab(bool includeStopping) => IsStatePlaying(m_stateNameGrab, LayerBase, includeStopping);

    /// <summary>With the land idle set: BeachedWithIdle; else Beached.</summary>
    public bool IsPlayingBeached(bool includeStopping) => m_hasLandIdle
        ? IsPlayingLandWithIdle(includeStopping)
        : IsStatePlaying(m_stateNameBeached, LayerBase, includeStopping);

    /// <summary>Shake on layer 0, or (with the land idle set) Land Wrestle on an active layer 2.</summary>
    public bool IsPlayingShake(bool includeStopping) =>
        IsStatePlaying(m_stateNameShake, LayerBase, includeStopping)
        || (m_hasLandIdle && IsLayerActive(LayerSharkSpecial) && IsStatePlaying(m_stateNameLandWrestle, LayerSharkSpecial, includeStopping));

    /// <summary>Whether Death plays.</summary>
    public bool IsPlayingDeath(bool includeStopping) => IsStatePlaying(m_stateNameDeath, LayerBase, includeStopping);

    /// <summary>Whether Beached Death plays.</summary>
    public bool IsPlayingBeachedDeath(bool includeStopping) => IsStatePlaying(m_stateNameBeachedDeath, LayerBase, includeStopping);

    /// <summary>Whether the model has Boost Start and it plays.</summary>
    public bool IsPlayingBoostStart(bool includeStopping) => m_hasBoostStart && IsStatePlaying(m_stateNameBoostStart, LayerBase, includeStopping);

    /// <summary>Whether the model has Resurrect and it plays.</summary>
    public bool IsPlayingResurrect(bool includeStopping) => m_hasResurrect && IsStatePlaying(m_stateNameResurrect, LayerBase, includeStopping);

    /// <summary>Whether the model has Swim Slow and it plays.</summary>
    public bool IsPlayingSwimSlow(bool includeStopping) => m_hasSwimSlow && IsStatePlaying(m_stateNameSwimSlow, LayerBase, includeStopping);

    /// <summary>Whether the model has Fly and it plays.</summary>
    public bool IsPlayingFly(bool includeStopping) => m_hasFly && IsStatePlaying(m_stateNameFly, LayerBase, includeStopping);

    /// <summary>Whether the model has Level Up and it plays.</summary>
    public bool IsPlayingLevelUp(bool includeStopping) => m_hasLevelUp && IsStatePlaying(m_stateNameLevelUp, LayerBase, includeStopping);

    /// <summary>Whether ShootMine plays on layer 2.</summary>
    public bool IsPlayingShootMine(bool includeStopping) => IsStatePlaying(m_stateNameShootMine, LayerSharkSpecial, includeStopping);

    /// <summary>Whether layer 0 is heading for swim, Swim Slow, a swim variant or Stunned.</summary>
    public virtual bool IsPlayingAnySwim()
    {
        int h = TargetState0();
        return h == m_stateNameSwim || h == m_stateNameSwimSlow || h == m_stateNameStunned
            || h == m_stateNameSwimVariant1 || h == m_stateNameSwimVariant2 || h == m_stateNameSwimVariant3
            || h == m_stateNameSwimVariant4 || h == m_stateNameSwimVariant5 || h == m_stateNameSwimVariant6;
    }

    /// <summary>Whether layer 0 is heading for a facial idle.</summary>
    public virtual bool IsPlayingAnyIdleFacialVariant()
    {
        int h = TargetState0();
        return h == m_stateNameFacialVariant1 || h == m_stateNameFacialVariant2 || h == m_stateNameFacialVariant3;
    }

    // Layer 0's target: the next state while in transition, else the current one.
    int TargetState0()
    {
        if (m_numLayers == 0) return 0;
        return m_inTransition[LayerBase] ? m_nextStateInfo[LayerBase].fullPathHash : m_currentStateInfo[LayerBase].fullPathHash;
    }
}

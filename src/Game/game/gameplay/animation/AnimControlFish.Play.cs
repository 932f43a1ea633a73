public partial class AnimControlFish
{
    const float NoStartTime = float.NegativeInfinity;

    void Play0(int hash, float blendTime) => PlayDirect(hash, LayerBase, blendTime, NoStartTime);

    /// <summary>Plays the swim state.</summary>
    public void PlaySwim(float blendTime) => Play0(m_stateNameSwim, blendTime);

    /// <summary>Plays Attack.</summary>
    public virtual void PlayAttack(float blendTime) => Play0(m_stateNameAttack, blendTime);

    /// <summary>Plays Large Attack.</summary>
    public virtual void PlayLargeAttack(float blendTime) => Play0(m_stateNameLargeAttack, blendTime);

    /// <summary>Plays Attack from <paramref name="normalizedTime"/>.</summary>
    public virtual void PLayAttackAtTime(float blendTime, float normalizedTime) => PlayDirect(m_stateNameAttack, LayerBase, blendTime, normalizedTime);

    /// <summary>Plays Special Attack.</summary>
    public virtual void PlaySpecialAttack(float blendTime) => Play0(m_stateNameSpecialAttack, blendTime);

    /// <summary>Plays Special Attack from <paramref name="normalizedTime"/>.</summary>
    public virtual void PlaySpecialAttackAtTime(float blendTime, float normalizedTime) => PlayDirect(m_stateNameSpecialAttack, LayerBase, blendTime, normalizedTime);

    /// <summary>Plays Hit React.</summary>
    public void PlayHitReact(float blendTime) => Play0(m_stateNameHitReact, blendTime);

    /// <summary>Plays BeachedWithIdle.</summary>
    public void PlayLandWithIdle(float blendTime) => Play0(m_stateNameLandWithIdle, blendTime);

    /// <summary>With the land idle set: BeachedWithIdle over 0.3 (the argument is not used); else Beached, else swim.</summary>
    public void PlayBeached(float blendTime)
    {
        if (m_hasLandIdle) PlayLandWithIdle(0.3f);
        else Play0(m_hasBeached ? m_stateNameBeached : m_stateNameSwim, blendTime);
    }

    /// <summary>Plays Shake.</summary>
    public void PlayShake(float blendTime) => Play0(m_stateNameShake, blendTime);

    /// <summary>With the land idle set: the land bite layer goes off at once.</summary>
    public void StopLandShakeAnim()
    {
        if (m_hasLandIdle) BlendLayerOut(LayerSharkSpecial, 0f);
    }

    /// <summary>Death when the model has it, else swim.</summary>
    public virtual void PlayDeath(float blendTime) => Play0(m_hasDeath ? m_stateNameDeath : m_stateNameSwim, blendTime);

    /// <summary>Beached Death when the model has it, else <see cref="PlayDeath"/>.</summary>
    public void PlayBeachedDeath(float blendTime)
    {
        if (m_hasBeachedDeath) Play0(m_stateNameBeachedDeath, blendTime);
        else PlayDeath(blendTime);
    }

    /// <summary>Boost Start when the model has it, else swim.</summary>
    public void PlayBoostStart(float blendTime) => Play0(m_hasBoostStart ? m_stateNameBoostStart : m_stateNameSwim, blendTime);

    /// <summary>Charge when the model has it, else swim.</summary>
    public void PlayCharge(float blendTime) => Play0(m_hasCharge ? m_stateNameCharge : m_stateNameSwim, blendTime);

    /// <summary>Resurrect when the model has it, else swim.</summary>
    public void PlayResurrect(float blendTime) => Play0(m_hasResurrect ? m_stateNameResurrect : m_stateNameSwim, blendTime);

    /// <summary>Grab, else Shake, else swim.</summary>
    public void PlayGrab(float blendTime) =>
        Play0(m_hasGrab ? m_stateNameGrab : m_hasShake ? m_stateNameShake : m_stateNameSwim, blendTime);

    /// <summary>The grabbed-body state, else swim.</summary>
    public void PlayGrabbedBody(float blendTime) => Play0(m_hasGrabbedBody ? m_stateNameGrabbedBody : m_stateNameSwim, blendTime);

    /// <summary>The grabbed-head state, else grabbed-body, else swim.</summary>
    public void PlayGrabbedHead(float blendTime) =>
        Play0(m_hasGrabbedHead ? m_stateNameGrabbedHead : m_hasGrabbedBody ? m_stateNameGrabbedBody : m_stateNameSwim, blendTime);

    /// <summary>The grabbed-tail state, else grabbed-body, else swim.</summary>
    public void PlayGrabbedTail(float blendTime) =>
        Play0(m_hasGrabbedTail ? m_stateNameGrabbedTail : m_hasGrabbedBody ? m_stateNameGrabbedBody : m_stateNameSwim, blendTime);

    /// <summary>Level Up when the model has it, else nothing.</summary>
    public void PlayLevelUp(float blendTime)
    {
        if (m_hasLevelUp) Play0(m_stateNameLevelUp, blendTime);
    }

    /// <summary>Fly when the model has it, else nothing.</summary>
    public void PlayFly(float blendTime)
    {
        if (m_hasFly) Play0(m_stateNameFly, blendTime);
    }

    /// <summary>Celebrate over 0.1.</summary>
    public void PlayCelebration() => Play0(m_stateNameCelebration, DefaultBlendTime);

    /// <summary>Without the land idle set: the attack; with it: the land bite layer on at once and Land Bite at once.</summary>
    public void PlayLandAttack(float blendTime)
    {
        if (!m_hasLandIdle)
        {
            PlayAttack(blendTime);
            return;
        }
        BlendLayerIn(LayerSharkSpecial, 0f);
        PlayDirect(m_stateNameLandBite, LayerSharkSpecial, 0f, NoStartTime);
    }

    /// <summary>Layer 3 in over <paramref name="blendTime"/> seconds with TailSwipe.</summary>
    public void PlayTailSwipe(float blendTime) => PlayOnLayer(LayerSharkSpecialSecondary, m_stateNameTailSwipe, blendTime);

    /// <summary>Layer 3 out over <paramref name="blendTime"/> seconds.</summary>
    public void StopTailSwipe(float blendTime) => BlendLayerOut(LayerSharkSpecialSecondary, blendTime);

    /// <summary>Layer 2 in over <paramref name="blendTime"/> seconds with ShootMine.</summary>
    public void PlayShootMine(float blendTime) => PlayOnLayer(LayerSharkSpecial, m_stateNameShootMine, blendTime);

    /// <summary>Layer 2 out over <paramref name="blendTime"/> seconds.</summary>
    public void StopShootMine(float blendTime) => BlendLayerOut(LayerSharkSpecial, blendTime);

    /// <summary>Layer 2 in over <paramref name="blendTime"/> seconds with Teeth Spin.</summary>
    public void PlayTeethSpin(float blendTime) => PlayOnLayer(LayerSharkSpecial, m_stateNameTeethSpin, blendTime);

    /// <summary>Layer 2 out over <paramref name="blendTime"/> seconds.</summary>
    public void StopTeethSpin(float blendTime) => BlendLayerOut(LayerSharkSpecial, blendTime);

    /// <summary>Unless a facial idle plays, requests a random one.</summary>
    public void PlayIdleFacialVariant()
    {
        if (m_hasIdleFacialVariants < 1 || IsPlayingAnyIdleFacialVariant()) return;
        paramIdleFacialVariant = MathUtil.RandRange(1, m_hasIdleFacialVariants);
    }

    void PlayOnLayer(int layer, int hash, float blendTime)
    {
        BlendLayerIn(layer, blendTime);
        PlayDirect(hash, layer, blendTime, NoStartTime);
    }
}

namespace Brask.Lattice.Facet;

/// <summary>Drives UI tweens by explicit time; its length is that of its longest tween.</summary>
public sealed class UIAnimationProviderTween : UIAnimationProvider
{
    [Stored] UITweenBase?[]? m_tweenBases;

    /// <inheritdoc/>
    public override float GetDuration()
    {
        if (m_tweenBases is null) return 0f;
        float d = 0f;
        foreach (var t in m_tweenBases)
            if (t is { IsDestroyed: false } && t.duration > d) d = t.duration;
        return d;
    }

    /// <inheritdoc/>
    protected override void SetTimeInternal(float time)
    {
        if (m_tweenBases is null) return;
        foreach (var t in m_tweenBases)
            if (t is { IsDestroyed: false }) t.SetTime(time, false);
    }

    /// <summary>Shows time 0 (events included), then has every tween capture its element again.</summary>
    public override void Initialise()
    {
        if (m_tweenBases is null) return;
        SetTime(0f);
        foreach (var t in m_tweenBases)
            if (t is { IsDestroyed: false }) t.Initialise();
    }

    /// <summary>Restores what every tween captured and switches the tweens' objects on.</summary>
    public override void DeInitialise()
    {
        if (m_tweenBases is null) return;
        foreach (var t in m_tweenBases)
        {
            if (t is not { IsDestroyed: false }) continue;
            t.DeInitialise();
            if (!t.gameObject.activeSelf) t.gameObject.SetActive(true);
        }
    }

    internal void SetTweens(params UITweenBase[] tweens) => m_tweenBases = tweens;
}

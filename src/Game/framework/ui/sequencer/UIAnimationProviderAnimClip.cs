/*
 * Shows a clip on its object through a SimpleAnimation component. Times arrive through the base's
 * SetTime, which raises events and applies reversal, or from Update when looping, which calls
 * SetTimeInternal directly and so does neither.
 */
#pragma warning disable CS0649 // fields set from content files

namespace Brask.Lattice.Facet;

/// <summary>
/// Samples an animation clip onto its object at an explicit time; optionally plays it looping by
/// itself on scaled time.
/// </summary>
public sealed class UIAnimationProviderAnimClip : UIAnimationProvider
{
    [Stored] AnimationClip? m_animationClip;
    [Stored] bool m_autoPlayLooping;
    bool m_started;
    float m_autoPlayTime;
    float m_duration;
    SimpleAnimation? m_sampler;

    protected override void Start()
    {
        m_started = true;
        m_duration = GetDuration();
    }

    protected override void Update()
    {
        if (!m_autoPlayLooping) return;
        m_autoPlayTime += Time.deltaTime;
        // Subtracting keeps the overshoot, so the loop does not jump: with a 2 s clip, 2.03
        // becomes 0.03.
        if (m_autoPlayTime > m_duration) m_autoPlayTime -= m_duration;
        SetTimeInternal(m_autoPlayTime);
    }

    /// <inheritdoc/>
    public override float GetDuration() => m_animationClip is null ? 0f : m_animationClip.length;

    /// <inheritdoc/>
    protected override void SetTimeInternal(float time)
    {
        // Before Start has run, Initialise still raises the start event through SetTime, but no
        // pose is sampled.
        if (m_animationClip is null || !m_started) return;
        // Looked up on first use, and again if the sampler was destroyed.
        if (!EngineObject.Exists(m_sampler))
        {
            m_sampler = GetComponent<SimpleAnimation>();
            if (m_sampler is null)
            {
                m_sampler = gameObject.AddComponent<SimpleAnimation>();
                m_sampler.playAutomatically = false;
            }
        }
        m_sampler!.Sample(m_animationClip, time);
    }

    /// <inheritdoc/>
    public override void Initialise() => SetTime(0f);

    /// <inheritdoc/>
    public override void DeInitialise() => SetTime(0f);
}

using BRASK.SKR.Systems;
using Brask.Lattice.Weave;

/// <summary>
/// The root of every pooled particle effect. It drives the effect's particle systems through alive, dying and
/// dead: counts its lifetime down, fades out when the object it is attached to disappears, and hands itself
/// back to the particle pool once its last particle has died. The start sizes, start speeds and local positions
/// of its systems are recorded at creation, so every later scaling starts from them and a reused copy never
/// drifts.
/// </summary>
[DisallowMultipleComponent]
public sealed class Emitter : MonoBehaviour
{
    /// <summary>The emitter's life states (nothing in the game pauses an emitter).</summary>
    public enum State
    {
        Alive = 0,
        Dying = 1,
        Dead = 2,
        Paused = 3,
    }

    /// <summary>The lifetime of an effect that lives until it is killed.</summary>
    public const float InfiniteLife = float.PositiveInfinity;

    const float UnderWaterHeight = -2f;

    [Stored] bool m_underWaterOnly;

    Transform? m_transform;
    ParticleSystem[] m_ps = [];
    State m_state = State.Dead;
    float m_lifeTime;
    bool m_requireParent;
    readonly List<float> m_initialStartSizes = new();
    readonly List<float> m_initialStartSpeeds = new();
    readonly List<Vector3> m_initialLocalPositions = new();
    bool m_gathered;

    /// <summary>The template id under which the copy goes back to the pool.</summary>
    public int PrefabId { get; set; }

    /// <summary>Its own transform.</summary>
    public Transform cachedTransform => m_transform ??= transform;

    /// <summary>The effect shows only deep enough under water.</summary>
    public bool UnderWaterOnly { get => m_underWaterOnly; set => m_underWaterOnly = value; }

    /// <summary>The current life state.</summary>
    public State CurrentState => m_state;

    /// <summary>Seconds of life left.</summary>
    public float LifeTime => m_lifeTime;

    /// <summary>Whether the effect fades out once it has no parent.</summary>
    public bool RequireParent => m_requireParent;

    /// <summary>The particle systems gathered at creation, in hierarchy order.</summary>
    public IReadOnlyList<ParticleSystem> ParticleSystems => m_ps;

    /// <summary>The main-module duration of the first system; 0 without one.</summary>
    public float duration => m_ps.Length > 0 ? m_ps[0].main.duration : 0f;

    protected override void Awake()
    {
        m_transform = transform;
        m_ps = GetComponentsInChildren<ParticleSystem>(false);
        m_initialStartSizes.Clear();
        m_initialStartSpeeds.Clear();
        m_initialLocalPositions.Clear();
        for (int i = 0; i < m_ps.Length; i++)
        {
            var ps = m_ps[i];
            ps.Stop(false, ParticleSystemStopBehavior.StopEmittingAndClear);
            ps.emission.enabled = false;
            ps.Clear(false);
            m_initialStartSizes.Add(ps.main.startSizeMultiplier);
            m_initialStartSpeeds.Add(ps.main.startSpeedMultiplier);
            m_initialLocalPositions.Add(ps.transform.localPosition);
        }
        m_gathered = true;
    }

    /// <summary>The index of a system among those gathered at creation, or -1.</summary>
    internal int IndexOf(ParticleSystem ps) => Array.IndexOf(m_ps, ps);

    internal float InitialStartSize(int index) => m_initialStartSizes[index];

    internal float InitialStartSpeed(int index) => m_initialStartSpeeds[index];

    internal Vector3 InitialLocalPosition(int index) => m_initialLocalPositions[index];

    /// <summary>Restarts every system (stop, emission off, clear, emission on, play); the state is unchanged.</summary>
    public void Reset()
    {
        if (!m_gathered) return;
        for (int i = 0; i < m_ps.Length; i++)
        {
            var ps = m_ps[i];
            ps.Stop(false, ParticleSystemStopBehavior.StopEmittingAndClear);
            ps.emission.enabled = false;
            ps.Clear(false);
            ps.emission.enabled = true;
            ps.Play(false);
        }
    }

    /// <summary>Stores the lifetime and whether a parent is needed, then switches on.</summary>
    public void OnSpawn(float initLifeTime, bool requireParent)
    {
        m_lifeTime = initLifeTime;
        m_requireParent = requireParent;
        SwitchOn();
    }

    /// <summary>Emission on and play (unless paused); the effect is alive. Nothing when already alive.</summary>
    public void SwitchOn()
    {
        if (m_state == State.Alive) return;
        for (int i = 0; i < m_ps.Length; i++)
        {
            m_ps[i].emission.enabled = true;
            if (m_state != State.Paused) m_ps[i].Play(false);
        }
        m_state = State.Alive;
    }

    /// <summary>Stops emitting (live particles finish) and puts start sizes and speeds back; the effect is dying.</summary>
    public void SwitchOff()
    {
        if (m_state is not (State.Alive or State.Paused)) return;
        m_state = State.Dying;
        for (int i = 0; i < m_ps.Length; i++)
        {
            var ps = m_ps[i];
            ps.Stop(false, ParticleSystemStopBehavior.StopEmitting);
            ps.main.startSize = m_initialStartSizes[i];
            ps.main.startSpeed = m_initialStartSpeeds[i];
            ps.emission.enabled = false;
        }
    }

    /// <summary>Detaches, marks the effect dead and hands it back to the particle pool (when there is one).</summary>
    public void Kill()
    {
        cachedTransform.SetParent(null, true);
        if (m_state == State.Dead) return;
        m_state = State.Dead;
        if (DependencyInjector.instance.GetDependency(typeof(IPoolsSystem), false) is IPoolsSystem pools
            && pools.TryGetPool(PoolEntityID.Particles, out var service) && service is IParticleService particles)
            particles.ReleaseObject(PrefabId, gameObject);
    }

    /// <summary>Stops and clears every system at once, then <see cref="Kill"/>.</summary>
    public void InstaKill()
    {
        for (int i = 0; i < m_ps.Length; i++)
        {
            var ps = m_ps[i];
            ps.Stop(false, ParticleSystemStopBehavior.StopEmittingAndClear);
            ps.emission.enabled = false;
            ps.Clear(false);
        }
        Kill();
    }

    /// <summary>Detaches the effect where it is and switches it off; it returns to the pool once its particles are gone.</summary>
    public void AutoKill()
    {
        if (!IsDestroyed) cachedTransform.SetParent(null, true);
        SwitchOff();
    }

    /// <summary>Sets the loop flag of every system.</summary>
    public void SetLooping(bool looping)
    {
        for (int i = 0; i < m_ps.Length; i++) m_ps[i].main.loop = looping;
    }

    protected override void Update()
    {
        switch (m_state)
        {
            case State.Alive:
                if (m_requireParent && !HasParent())
                {
                    SwitchOff();
                    return;
                }
                if (m_underWaterOnly) UnderWaterCheck();
                if (m_lifeTime == InfiniteLife) return;
                m_lifeTime -= Time.deltaTime;
                if (m_lifeTime <= 0f) SwitchOff();
                return;
            case State.Paused:
                if (m_requireParent && !HasParent()) SwitchOff();
                return;
            case State.Dying:
                for (int i = 0; i < m_ps.Length; i++)
                    if (Util.IsReallyAlive(m_ps[i])) return;
                Kill();
                return;
        }
    }

    bool HasParent() => cachedTransform.parent is { IsDestroyed: false };

    void UnderWaterCheck()
    {
        float y = cachedTransform.position.Y;
        for (int i = 0; i < m_ps.Length; i++)
        {
            var ps = m_ps[i];
            if (y > UnderWaterHeight)
            {
                if (ps.isPlaying) ps.Stop(false, ParticleSystemStopBehavior.StopEmitting);
            }
            else if (!ps.isPlaying) ps.Play(false);
        }
    }
}

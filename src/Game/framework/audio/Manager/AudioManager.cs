using Brask.Lattice.Weave;

namespace Brask.Lattice.AudioCore;

/// <summary>
/// Owns every sound that can play. Containers register by id when they start and stay deactivated;
/// plays take a stopped clone of the id from the free list or copy the registered container. At most
/// <c>m_maxAudioContainers</c> sounds are active (the least important playing one is stolen or the
/// request refused) and at most <c>maxInstances</c> per id (the oldest stolen or the request
/// refused). Audio sources come from per-template pools; each group has one lasting volume fader.
/// Every active sound is ticked once per frame from the binding controller's per-frame hook.
/// Registered with the injector under <see cref="IAudioManager"/> and <see cref="IAudioManagerInternal"/>.
/// </summary>
public partial class AudioManager : BaseMonobehaviourManager, IAudioManager, IAudioManagerInternal
{
    const int m_poolSize = 256;
    const int m_defaultActiveAudioContainers = 16;

    [Stored] AudioMixer? m_audioMixer = null;
    [Stored] int m_maxAudioContainers = m_defaultActiveAudioContainers;
    [Stored] AudioSource? m_audioSourceDefault = null;
    [Stored] bool m_useUnscaledTime = false;

    readonly List<BaseAudioContainer> m_freeAudioContainers = new(m_poolSize);
    readonly List<BaseAudioContainer> m_activeAudioContainers = new(m_defaultActiveAudioContainers);
    readonly List<BaseAudioContainer> m_updateAudioContainers = new(m_defaultActiveAudioContainers);
    readonly List<BaseAudioContainer> m_registeredAudioContainers = new(m_poolSize);
    readonly Dictionary<BaseAudioContainer, List<BaseAudioContainer>> m_clonedAudioContainers = new(m_poolSize, ReferenceEqualityComparer.Instance);
    readonly Dictionary<AudioSource, Queue<AudioSource>> m_audioSourcePool = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<string, VolumeFader> m_groupVolumes = new(16, StringComparer.Ordinal);
    WeaveController.OnUpdate? m_tick;

    /// <summary>Which active sounds a group function reaches.</summary>
    public enum GroupCategory
    {
        /// <summary>Every active sound.</summary>
        All = 0,
        /// <summary>Active sounds whose groups contain the key.</summary>
        Group = 1,
        /// <summary>Active sounds whose id is the key.</summary>
        Sound = 2,
    }

    /// <summary>What a group function does.</summary>
    public enum GroupFunction
    {
        /// <summary>Fade the user volume.</summary>
        Volume = 0,
        /// <summary>Pause.</summary>
        Pause = 1,
        /// <summary>Resume.</summary>
        Resume = 2,
        /// <summary>Stop.</summary>
        Stop = 3,
    }

    /// <summary>The most sounds active at once.</summary>
    public int maxAudioContainers => m_maxAudioContainers;

    /// <summary>The mixer whose exposed parameters this manager addresses, or null.</summary>
    public AudioMixer? audioMixer => m_audioMixer;

    /// <summary>The audio DSP clock in seconds.</summary>
    public double dspTime => AudioSettings.dspTime;

    /// <summary>Sounds handed to plays and not yet released.</summary>
    public int audioCount => m_activeAudioContainers.Count;

    /// <summary>Registered sound ids.</summary>
    public int registeredCount => m_registeredAudioContainers.Count;

    /// <summary>Sounds handed to plays and not yet released, oldest first.</summary>
    public IReadOnlyList<BaseAudioContainer> activeAudioContainers => m_activeAudioContainers;

    /// <summary>Stopped clones ready for reuse, in the order they stopped.</summary>
    public IReadOnlyList<BaseAudioContainer> freeAudioContainers => m_freeAudioContainers;

    // ---- lifecycle ----

    protected override void Awake()
    {
        DependencyInjector.instance.RegisterInterfaces(this);
        base.Awake();
        m_tick ??= OnUpdateAudio;
        WeaveController.onUpdate += m_tick;
        // The manager lives for the whole run; as a root object it survives scene loads.
        if (transform.parent is null) DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (m_tick is not null) WeaveController.onUpdate -= m_tick;
        DependencyInjector.instance.DeRegisterInterfaces(this);
        base.OnDestroy();
        foreach (var (template, queue) in m_audioSourcePool)
        {
            while (queue.Count > 0) DestroySafe(queue.Dequeue());
            DestroySafe(template);
        }
        m_audioSourcePool.Clear();
    }

    /// <summary>The per-frame tick: group faders, then every sound active at its start.</summary>
    void OnUpdateAudio()
    {
        for (int i = 0; i < m_activeAudioContainers.Count; i++) m_updateAudioContainers.Add(m_activeAudioContainers[i]);
        foreach (var fader in m_groupVolumes.Values) fader.UpdateVolume();
        for (int i = 0; i < m_updateAudioContainers.Count; i++)
        {
            var c = m_updateAudioContainers[i];
            if (EngineObject.Exists(c)) c.UpdateAudio();
        }
        m_updateAudioContainers.Clear();
    }

    // ---- plays ----

    /// <inheritdoc/>
    public virtual T? Play<T>(string key, double scheduledStartTime = 0, float linearVolume = 1f, float pitch = 0f, float pan = 0f) where T : class
    {
        var c = CreateAudioContainer(key, scheduledStartTime);
        if (c is null) return null;
        c.Play(0f, scheduledStartTime);
        return Started<T>(c, linearVolume, pitch, pan);
    }

    /// <inheritdoc/>
    public virtual T? Play3D<T>(string key, Transform? transform, double scheduledStartTime = 0, float linearVolume = 1f, float pitch = 0f, float pan = 0f) where T : class
    {
        if (!EngineObject.Exists(transform))
        {
            LogOverride.LogError("AudioManager.Play3D() ID = '" + key + "' ERROR: transform == null");
            return null;
        }
        var c = CreateAudioContainer(key, scheduledStartTime);
        if (c is null) return null;
        c.Play3D(0f, scheduledStartTime, transform);
        return Started<T>(c, linearVolume, pitch, pan);
    }

    /// <inheritdoc/>
    public virtual T? Play3D<T>(string key, ref Vector3 position, double scheduledStartTime = 0, float linearVolume = 1f, float pitch = 0f, float pan = 0f) where T : class
    {
        var c = CreateAudioContainer(key, scheduledStartTime);
        if (c is null) return null;
        c.transform.position = position;
        c.Play3D(0f, scheduledStartTime, c.transform);
        return Started<T>(c, linearVolume, pitch, pan);
    }

    T? Started<T>(BaseAudioContainer c, float linearVolume, float pitch, float pan) where T : class
    {
        if (ReleaseIfNotStarted(c)) return null;
        c.ApplyAdditionalParameters(linearVolume, pitch, pan);
        c.UpdateAudio();
        return (T)(object)c.SafeAudioContainer();
    }

    /// <inheritdoc/>
    public virtual WvVoid? PlaySound(string key)
    {
        var c = CreateAudioContainer(key, 0);
        if (c is null) return null;
        c.Play(0f, 0);
        if (!ReleaseIfNotStarted(c)) c.UpdateAudio();
        return null;
    }

    /// <inheritdoc/>
    public virtual WvVoid? PlaySound3D(string key, Transform? transform)
    {
        if (!EngineObject.Exists(transform))
        {
            LogOverride.LogError("AudioManager.Play3D() ID = '" + key + "' ERROR: transform == null");
            return null;
        }
        var c = CreateAudioContainer(key, 0);
        if (c is null) return null;
        c.Play3D(0f, 0, transform);
        if (!ReleaseIfNotStarted(c)) c.UpdateAudio();
        return null;
    }

    /// <summary>A clone whose start was refused (no sample data) goes straight back to the free list.</summary>
    bool ReleaseIfNotStarted(BaseAudioContainer c)
    {
        if (c.playState != BaseAudioContainer.PlayState.Stopped) return false;
        StoppedAudioContainer(c);
        return true;
    }

    // ---- mixer ----

    /// <inheritdoc/>
    public virtual float GetMixerParameter(string name) =>
        EngineObject.Exists(m_audioMixer) && m_audioMixer!.GetFloat(name, out float v) ? v : 0f;

    /// <inheritdoc/>
    public virtual void SetMixerParameter(string name, float value)
    {
        if (EngineObject.Exists(m_audioMixer)) m_audioMixer!.SetFloat(name, value);
    }

    /// <summary>Destroys the component's object when both are live.</summary>
    static void DestroySafe<T>(T? component) where T : Component
    {
        if (!EngineObject.Exists(component)) return;
        var go = component!.gameObject;
        if (EngineObject.Exists(go)) Destroy(go);
    }
}

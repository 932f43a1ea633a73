using Brask.Lattice.Weave;

namespace Brask.Lattice.AudioCore;

/// <summary>
/// A sound designed in the editor: its object's name is the sound's id. The registered container
/// stays deactivated and the sound manager plays clones of it. A container owns the play-state
/// machine, a user fader (volume requests) and an internal fader (fade-in, pause, resume, stop),
/// the composition of volume, pitch and pan, the pairing of its playing samples with audio sources,
/// 3D following and the release of a finished sound back to the manager. Both faders advance with
/// unscaled time, so sounds still fade out and release while the game is paused at time scale 0;
/// the in-game pause of game sounds is the manager's group pause.
/// </summary>
public abstract partial class BaseAudioContainer : MonoBehaviour, IAudioContainer
{
    [Stored] string m_groupID = "";
    [Stored] string[] m_groupIDs = [];
    [Stored] CullingRule m_cullingRule = CullingRule.Steal;
    [Stored] bool m_preSpawnContainer = false;
    [Stored] int m_priority = 128;
    [Stored] int m_maxInstances = 1;
    [Stored] AudioMixerGroup? m_mixerGroup = null;
    [Stored] FadeType m_fadeInType = FadeType.Linear;
    [Stored] float m_fadeInDuration = 0f;
    [Stored] FadeType m_fadeOutType = FadeType.Linear;
    [Stored] float m_fadeOutDuration = 0f;
    [Stored] bool m_is3D = false;
    [Stored] float m_spatialBlend = 1f;
    [Stored] float m_spread = 0f;
    [Stored] float m_dopplerLevel = 1f;
    [Stored] float m_innerRadius = 5f;
    [Stored] float m_outerRadius = 10f;
    [Stored] AudioSource? m_audioSourceTemplate = null;
    /// <summary>The sound repeats (meaning per kind).</summary>
    [Stored] protected bool m_isLooping = false;
    /// <summary>Random offsets applied to the whole container, drawn anew at each play.</summary>
    [Stored] protected AudioControlData m_audioControl = new();

    string m_id = "";
    PlayState m_playState;
    bool m_isClone;
    bool m_isDestroying;
    /// <summary>Per-play linear volume.</summary>
    protected float m_linearVolume = 1f;
    /// <summary>Per-play pitch offset in semitones.</summary>
    protected float m_pitch;
    /// <summary>Per-play pan in percent.</summary>
    protected float m_pan;
    /// <summary>The transform the sound follows, or null.</summary>
    protected Transform? m_transformPosition3D;
    /// <summary>The sound manager, known once the container started or was cloned.</summary>
    protected IAudioManagerInternal? m_audioManager;
    readonly VolumeFader m_userVolumeFader = new(true);
    readonly VolumeFader m_internalVolumeFader = new(true);
    float m_fadeVolume = 1f;
    AudioContainerReference? m_audioContainerReference;
    /// <summary>The samples now bound to audio sources, oldest first.</summary>
    protected readonly List<AudioSourceSample> m_audioSourceSamples = new(4);

    /// <summary>Play states of a container.</summary>
    public enum PlayState
    {
        /// <summary>Not playing.</summary>
        Stopped = 0,
        /// <summary>Playing (also while a scheduled start is pending).</summary>
        Playing = 1,
        /// <summary>Never entered: a scheduled play is Playing from the request.</summary>
        PlayingScheduled = 2,
        /// <summary>Fading out before the release.</summary>
        Stopping = 3,
        /// <summary>Fading out before the pause.</summary>
        Pausing = 4,
        /// <summary>Paused, its sources held.</summary>
        Paused = 5,
    }

    /// <summary>A sample and the audio source it is bound to.</summary>
    public readonly struct AudioSourceSample(AudioSource source, AudioSample sample)
    {
        /// <summary>The audio source.</summary>
        public readonly AudioSource source = source;
        /// <summary>The sample playing on it.</summary>
        public readonly AudioSample sample = sample;
    }

    // ---- properties ----

    /// <summary>The sound's id: the object's name (a clone takes its registered container's).</summary>
    public string id => m_id;

    /// <summary>The groups of the sound; a single group id set in the editor is added once.</summary>
    public string[] groupIDs
    {
        get
        {
            if (!string.IsNullOrEmpty(m_groupID) && Array.IndexOf(m_groupIDs, m_groupID) < 0)
            {
                var grown = new string[m_groupIDs.Length + 1];
                m_groupIDs.CopyTo(grown, 0);
                grown[^1] = m_groupID;
                m_groupIDs = grown;
            }
            return m_groupIDs;
        }
    }

    /// <summary>What a request does at the instance limit.</summary>
    public CullingRule cullingRule => m_cullingRule;

    /// <summary>Make the clones of the instance limit at registration.</summary>
    public bool preSpawnContainer => m_preSpawnContainer;

    /// <summary>Importance, 0 to 256; a smaller number is more important.</summary>
    public int priority => m_priority;

    /// <summary>Most active instances of this id.</summary>
    public int maxInstances => m_maxInstances;

    /// <summary>Template of the audio sources this container uses, or null for the manager's default.</summary>
    public AudioSource? audioSourceTemplate => m_audioSourceTemplate;

    /// <summary>Always false on a container: validity belongs to handles.</summary>
    public bool validSound => false;

    /// <summary>The play state.</summary>
    public PlayState playState => m_playState;

    /// <summary>True for a copy made by the manager.</summary>
    public bool isClone => m_isClone;

    /// <summary>User fader × internal fader × group volume, refreshed at every volume update.</summary>
    public float fadeVolume => m_fadeVolume;

    /// <summary>True unless stopped: pausing, paused and stopping sounds count as playing.</summary>
    public bool isPlaying => m_playState != PlayState.Stopped;

    /// <summary>True from the start of this container's destruction.</summary>
    internal bool isBeingDestroyed => m_isDestroying;

    /// <summary>Per-play linear volume; setting it refreshes the sources.</summary>
    public float linearVolume
    {
        get => m_linearVolume;
        set
        {
            m_linearVolume = value;
            UpdateAudioSources();
        }
    }

    /// <summary>Per-play pitch offset in semitones; setting it refreshes the sources.</summary>
    public float pitch
    {
        get => m_pitch;
        set
        {
            m_pitch = value;
            UpdateAudioSources();
        }
    }

    /// <summary>Per-play pan in percent; setting it refreshes the sources.</summary>
    public float pan
    {
        get => m_pan;
        set
        {
            m_pan = value;
            UpdateAudioSources();
        }
    }

    /// <summary>Sets volume, pitch and pan in that order.</summary>
    public void ApplyAdditionalParameters(float linearVolume, float pitch, float pan)
    {
        this.linearVolume = linearVolume;
        this.pitch = pitch;
        this.pan = pan;
    }

    // ---- hooks ----

    protected override void Awake() => m_id = gameObject.name;

    protected override void Start()
    {
        // A clone already has its manager and must not register.
        if (m_isClone) return;
        m_audioManager = DependencyInjector.instance.GetDependency<IAudioManagerInternal>();
        m_audioManager?.RegisterAudioContainer(this);
    }

    protected override void OnDestroy()
    {
        m_isDestroying = true;
        Release(true);
        m_audioManager?.ReleaseAudioContainer(this);
    }

    protected override void OnValidate()
    {
        foreach (var entry in m_audioSourceSamples)
            if (EngineObject.Exists(entry.source)) entry.sample.UpdateSettings();
        m_priority = Math.Clamp(m_priority, 0, 256);
    }

    /// <summary>Makes this copy a clone of <paramref name="registered"/>: its manager, id and name.</summary>
    public virtual void InitialiseClone(BaseAudioContainer registered)
    {
        m_isClone = true;
        m_audioManager = registered.m_audioManager;
        m_id = registered.gameObject.name;
        gameObject.name = m_id;
    }

    /// <summary>The sample a blend sample may take its clip from; none in the base.</summary>
    public virtual AudioSample? GetCurrentAudioSample() => null;

    /// <summary>Makes a new handle and keeps its reference as the newest.</summary>
    public virtual IAudioContainer SafeAudioContainer()
    {
        var reference = new AudioContainerReference(this);
        SetReference(reference);
        return new global::Brask.Lattice.AudioCore.SafeAudioContainer(reference);
    }

    /// <summary>Keeps <paramref name="reference"/> as the one behind the newest handle.</summary>
    protected void SetReference(AudioContainerReference reference) => m_audioContainerReference = reference;

    /// <summary>Starts the sound; each kind starts its samples.</summary>
    public virtual void Play(float fadeTime, double scheduledStartTime) => Initialise(fadeTime);

    /// <summary>Starts the sound following <paramref name="transform"/>.</summary>
    public virtual void Play3D(float fadeTime, double scheduledStartTime, Transform? transform)
    {
        m_transformPosition3D = transform;
        Initialise(fadeTime);
    }

    /// <summary>Moves the followed transform; nothing without one.</summary>
    public virtual void SetPosition3D(ref Vector3 position)
    {
        if (EngineObject.Exists(m_transformPosition3D)) m_transformPosition3D!.position = position;
    }

    /// <summary>Replaces the samples' clips; only the random kind supports it.</summary>
    public virtual void OverrideAudioClips(AudioClip?[] clips) => Debug.LogWarning("Overrideing clips is not supported in this type");

    /// <summary>Fades the user volume to <paramref name="linearVolume"/> over at least 0.1 s.</summary>
    public virtual void Volume(float linearVolume, float fadeTime) =>
        m_userVolumeFader.SetVolume(linearVolume, fadeTime, FadeType.Linear);

    /// <summary>Playing → Pausing; the samples pause once the fade has finished.</summary>
    public virtual void Pause(float fadeTime)
    {
        if (m_playState != PlayState.Playing) return;
        if (HasFadeTime(fadeTime)) m_internalVolumeFader.SetVolume(0f, fadeTime, FadeType.Linear);
        else m_internalVolumeFader.JumpToVolume(0f);
        m_playState = PlayState.Pausing;
    }

    /// <summary>Pausing or Paused → Playing: the samples unpause at once and the level fades back.</summary>
    public virtual void Resume(float fadeTime)
    {
        if (m_playState is not (PlayState.Pausing or PlayState.Paused)) return;
        foreach (var entry in m_audioSourceSamples) entry.sample.Resume();
        if (HasFadeTime(fadeTime)) m_internalVolumeFader.SetVolume(1f, fadeTime, FadeType.Linear);
        else m_internalVolumeFader.JumpToVolume(1f);
        m_playState = PlayState.Playing;
    }

    /// <summary>Fades out (the given time, else the designed fade-out; at least 0.1 s), then releases.</summary>
    public virtual void Stop(float fadeTime)
    {
        if (m_playState is PlayState.Stopped or PlayState.Stopping) return;
        if (HasFadeTime(fadeTime)) m_internalVolumeFader.SetVolume(0f, fadeTime, FadeType.Linear);
        else m_internalVolumeFader.SetVolume(0f, m_fadeOutDuration, m_fadeOutType);
        m_playState = PlayState.Stopping;
    }

    /// <summary>One update: faders, source refresh, then the end of a stop or pause fade.</summary>
    public virtual void UpdateAudio()
    {
        m_userVolumeFader.UpdateVolume();
        m_internalVolumeFader.UpdateVolume();
        UpdateAudioSources();
        if (m_playState == PlayState.Stopping)
        {
            if (m_internalVolumeFader.HasFinished()) Release(false);
        }
        else if (m_playState == PlayState.Pausing && m_internalVolumeFader.HasFinished())
        {
            foreach (var entry in m_audioSourceSamples) entry.sample.Pause();
            m_playState = PlayState.Paused;
        }
    }

    static bool HasFadeTime(float fadeTime) => MathF.Abs(fadeTime) > float.Epsilon;
}

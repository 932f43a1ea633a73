namespace Brask.Lattice.AudioCore;

/// <summary>
/// Plays one sample per play, chosen by weight while avoiding the last few chosen. Looping means a new
/// random sample follows each one that ends; otherwise the sound stops when its sample has ended.
/// </summary>
public sealed class RandomAudioContainer : BaseAudioContainer
{
    [Stored] int m_avoidLastPlayed = 0;
    [Stored] bool m_loopInitialSample = false;
    [Stored] RandomAudioSample[] m_audioSamples = [];

    RandomAudioContainerPoolData? m_randomAudioContainerPoolData;

    /// <summary>Number of samples.</summary>
    public int maxSamples => m_audioSamples.Length;

    string NoSamples => "RandomAudioContainer " + id + " contains no sample data";

    protected override void Start()
    {
        if (m_audioSamples.Length == 0)
        {
            LogOverride.LogError(NoSamples);
            return;
        }
        // The pool exists before registration, so clones made at registration share it.
        CreateRandomPool();
        base.Start();
    }

    /// <summary>Creates the choice pool once.</summary>
    public void CreateRandomPool() => m_randomAudioContainerPoolData ??= new RandomAudioContainerPoolData(m_avoidLastPlayed, m_audioSamples);

    /// <inheritdoc/>
    public override void InitialiseClone(BaseAudioContainer registered)
    {
        base.InitialiseClone(registered);
        if (registered is RandomAudioContainer r) m_randomAudioContainerPoolData = r.m_randomAudioContainerPoolData;
    }

    /// <inheritdoc/>
    public override void Play(float fadeTime, double scheduledStartTime)
    {
        if (m_audioSamples.Length == 0)
        {
            LogOverride.LogError(NoSamples);
            return;
        }
        Initialise(fadeTime);
        PlaySample(scheduledStartTime);
    }

    /// <inheritdoc/>
    public override void Play3D(float fadeTime, double scheduledStartTime, Transform? transform)
    {
        if (m_audioSamples.Length == 0)
        {
            LogOverride.LogError(NoSamples);
            return;
        }
        m_transformPosition3D = transform;
        Initialise(fadeTime);
        PlaySample(scheduledStartTime);
    }

    /// <summary>Chooses a sample, binds it to a source and starts it.</summary>
    public void PlaySample(double scheduledStartTime)
    {
        var sample = GetRandomAudioSample();
        if (!BindSample(sample, m_loopInitialSample, out _)) return;
        sample.Play(scheduledStartTime);
        UpdateAudioSources();
    }

    /// <summary>The next random sample (each call is a new choice).</summary>
    public RandomAudioSample GetRandomAudioSample()
    {
        CreateRandomPool();
        return m_audioSamples[m_randomAudioContainerPoolData!.GetNextSampleIndex()];
    }

    /// <inheritdoc/>
    public override AudioSample? GetCurrentAudioSample() => m_audioSamples.Length == 0 ? null : GetRandomAudioSample();

    /// <summary>Gives the samples, in order, the clips of <paramref name="clips"/> (up to the shorter length).</summary>
    public override void OverrideAudioClips(AudioClip?[] clips)
    {
        int n = Math.Min(clips.Length, m_audioSamples.Length);
        for (int i = 0; i < n; i++) m_audioSamples[i].SetAudioClip(clips[i]);
    }

    /// <inheritdoc/>
    public override void UpdateAudio()
    {
        base.UpdateAudio();
        if (playState == PlayState.Stopped || IsAnyAudioSamplePlaying()) return;
        if (!m_isLooping)
        {
            Stop(0f);
            return;
        }
        m_audioControl.InitialiseRandomSettings();
        PlaySample(0);
    }
}

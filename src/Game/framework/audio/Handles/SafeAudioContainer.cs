namespace Brask.Lattice.AudioCore;

/// <summary>
/// What a play request hands out: forwards to its sound while it lives, and once the sound has been
/// released (or its clone reused) becomes a stub that warns and changes nothing.
/// </summary>
public class SafeAudioContainer : IAudioContainer
{
    /// <summary>The reference shared with the container.</summary>
    protected readonly AudioContainerReference m_audioContainerReference;

    /// <summary>A handle over <paramref name="audioContainerReference"/>.</summary>
    public SafeAudioContainer(AudioContainerReference audioContainerReference) =>
        m_audioContainerReference = audioContainerReference;

    IAudioContainer? Target => m_audioContainerReference.m_audioContainer;

    /// <summary>True until the sound is released.</summary>
    public bool validSound => Target is not null;

    /// <inheritdoc/>
    public void Volume(float linearVolume, float fadeTime)
    {
        if (Target is { } t) t.Volume(linearVolume, fadeTime);
        else Debug.LogWarning("Calling Volume() on invalid sound");
    }

    /// <inheritdoc/>
    public void Pause(float fadeTime)
    {
        if (Target is { } t) t.Pause(fadeTime);
        else Debug.LogWarning("Calling Pause() on invalid sound");
    }

    /// <inheritdoc/>
    public void Resume(float fadeTime)
    {
        if (Target is { } t) t.Resume(fadeTime);
        else Debug.LogWarning("Calling Resume() on invalid sound");
    }

    /// <inheritdoc/>
    public void Stop(float fadeTime)
    {
        if (Target is { } t) t.Stop(fadeTime);
        else Debug.LogWarning("Calling Stop() on invalid sound");
    }

    /// <inheritdoc/>
    public void SetPosition3D(ref Vector3 position)
    {
        if (Target is { } t) t.SetPosition3D(ref position);
        else Debug.LogWarning("Calling SetPosition3D() on invalid sound");
    }

    /// <inheritdoc/>
    public float linearVolume
    {
        get => Read(Target?.linearVolume, "Getting linearVolume on invalid sound");
        set
        {
            if (Target is { } t) t.linearVolume = value;
            else Debug.LogWarning("Setting linearVolume on invalid sound");
        }
    }

    /// <inheritdoc/>
    public float pitch
    {
        get => Read(Target?.pitch, "Getting pitch on invalid sound");
        set
        {
            if (Target is { } t) t.pitch = value;
            else Debug.LogWarning("Setting pitch on invalid sound");
        }
    }

    /// <inheritdoc/>
    public float pan
    {
        get => Read(Target?.pan, "Getting pan on invalid sound");
        set
        {
            if (Target is { } t) t.pan = value;
            else Debug.LogWarning("Setting pan on invalid sound");
        }
    }

    /// <inheritdoc/>
    public bool isPlaying => Target?.isPlaying ?? false;

    /// <summary>The value, or 0 with <paramref name="warning"/> when the sound is gone.</summary>
    protected static float Read(float? value, string warning)
    {
        if (value is { } v) return v;
        Debug.LogWarning(warning);
        return 0f;
    }
}

using Brask.Lattice.Weave;

namespace Brask.Lattice.AudioCore;

/// <summary>The sound manager as its containers see it.</summary>
[WvCustom]
public interface IAudioManagerInternal : IBaseDataManager, IInjectedType
{
    /// <summary>A container registers its id when it starts (the first of an id wins).</summary>
    void RegisterAudioContainer(BaseAudioContainer baseAudioContainer);

    /// <summary>A registered container goes away with its clones.</summary>
    void ReleaseAudioContainer(BaseAudioContainer baseAudioContainer);

    /// <summary>An audio source for one sample of the container.</summary>
    AudioSource? RequestAudioSource(BaseAudioContainer baseAudioContainer);

    /// <summary>Hands a source back to its template's pool.</summary>
    void ReleaseAudioSource(BaseAudioContainer baseAudioContainer, AudioSource? audioSource);

    /// <summary>A clone's sound has been released.</summary>
    void StoppedAudioContainer(BaseAudioContainer baseAudioContainer);

    /// <summary>Mean current volume of the listed groups (0 when any is at 0, 1 for none).</summary>
    float GetGroupVolume(string[] groupID);

    /// <summary>Current volume of one group (1 without a fader).</summary>
    float GetGroupVolume(string groupID);

    /// <summary>Mean target volume of the listed groups.</summary>
    float GetGroupTargetVolume(string[] groupID);

    /// <summary>Target volume of one group (1 without a fader).</summary>
    float GetGroupTargetVolume(string groupID);
}

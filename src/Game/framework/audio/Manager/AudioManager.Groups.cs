/*
 * Controls many sounds at once, in two different ways. Stop, pause and resume, and volume for all
 * sounds or one id, go through ApplyGroupFunction, which acts once on the sounds active at that
 * moment. Group volume instead sets a fader kept per group in m_groupVolumes, which the manager's
 * per-frame tick advances and the getters read. A group without a fader counts as full volume.
 */
using Brask.Lattice.Weave;

namespace Brask.Lattice.AudioCore;

public partial class AudioManager
{
    /// <inheritdoc/>
    public virtual WvVoid? StopAll(float fadeTime) => ApplyGroupFunction(GroupCategory.All, GroupFunction.Stop, fadeTime, null, 0f);

    /// <inheritdoc/>
    public virtual WvVoid? PauseAll(float fadeTime) => ApplyGroupFunction(GroupCategory.All, GroupFunction.Pause, fadeTime, null, 0f);

    /// <inheritdoc/>
    public virtual WvVoid? ResumeAll(float fadeTime) => ApplyGroupFunction(GroupCategory.All, GroupFunction.Resume, fadeTime, null, 0f);

    /// <inheritdoc/>
    public virtual WvVoid? VolumeAll(float volume, float fadeTime) => ApplyGroupFunction(GroupCategory.All, GroupFunction.Volume, fadeTime, null, volume);

    /// <inheritdoc/>
    public virtual WvVoid? StopSounds(string key, float fadeTime) => ApplyGroupFunction(GroupCategory.Sound, GroupFunction.Stop, fadeTime, key, 0f);

    /// <inheritdoc/>
    public virtual WvVoid? PauseSounds(string key, float fadeTime) => ApplyGroupFunction(GroupCategory.Sound, GroupFunction.Pause, fadeTime, key, 0f);

    /// <inheritdoc/>
    public virtual WvVoid? ResumeSounds(string key, float fadeTime) => ApplyGroupFunction(GroupCategory.Sound, GroupFunction.Resume, fadeTime, key, 0f);

    /// <inheritdoc/>
    public virtual WvVoid? VolumeSounds(string key, float volume, float fadeTime) => ApplyGroupFunction(GroupCategory.Sound, GroupFunction.Volume, fadeTime, key, volume);

    /// <inheritdoc/>
    public virtual WvVoid? StopGroup(string key, float fadeTime) => ApplyGroupFunction(GroupCategory.Group, GroupFunction.Stop, fadeTime, key, 0f);

    /// <inheritdoc/>
    public virtual WvVoid? PauseGroup(string key, float fadeTime) => ApplyGroupFunction(GroupCategory.Group, GroupFunction.Pause, fadeTime, key, 0f);

    /// <inheritdoc/>
    public virtual WvVoid? ResumeGroup(string key, float fadeTime) => ApplyGroupFunction(GroupCategory.Group, GroupFunction.Resume, fadeTime, key, 0f);

    /// <summary>Applies one function to a copy of the selected active sounds, in active-list order.</summary>
    protected WvVoid? ApplyGroupFunction(GroupCategory groupCategory, GroupFunction groupFunction, float fadeTime, string? key, float volume)
    {
        // Selection and action are separate passes because stopping a sound can take it out of the
        // active list, which would break a loop running over that list.
        var selected = new List<BaseAudioContainer>(m_activeAudioContainers.Count);
        foreach (var c in m_activeAudioContainers)
        {
            // A null key selects nothing in the Group case and is not looked at for All; the last
            // arm handles Sound by exact, case-sensitive id.
            bool take = groupCategory switch
            {
                GroupCategory.All => true,
                GroupCategory.Group => key is not null && Array.IndexOf(c.groupIDs, key) >= 0,
                _ => string.Equals(c.id, key, StringComparison.Ordinal),
            };
            if (take) selected.Add(c);
        }
        foreach (var c in selected)
        {
            switch (groupFunction)
            {
                case GroupFunction.Volume: c.Volume(volume, fadeTime); break;
                case GroupFunction.Pause: c.Pause(fadeTime); break;
                case GroupFunction.Resume: c.Resume(fadeTime); break;
                default: c.Stop(fadeTime); break;
            }
        }
        return null;
    }

    /// <inheritdoc/>
    public virtual WvVoid? VolumeGroup(string key, float volume, float fadeTime)
    {
        // The fader is created on first use and kept, so the level does not depend on any sound of
        // the group being active. The active sounds are not touched here.
        if (!m_groupVolumes.TryGetValue(key, out var fader))
            m_groupVolumes[key] = fader = new VolumeFader(m_useUnscaledTime);
        fader.SetVolume(volume, fadeTime, FadeType.Linear);
        return null;
    }

    /// <inheritdoc/>
    public virtual float GetGroupVolume(string groupID) => m_groupVolumes.TryGetValue(groupID, out var f) ? f.volume : 1f;

    /// <inheritdoc/>
    public virtual float GetGroupTargetVolume(string groupID) => m_groupVolumes.TryGetValue(groupID, out var f) ? f.targetVolume : 1f;

    /// <inheritdoc/>
    public virtual float GetGroupVolume(string[] groupID) => Average(groupID, target: false);

    /// <inheritdoc/>
    public virtual float GetGroupTargetVolume(string[] groupID) => Average(groupID, target: true);

    // The mean over the groups that have a fader: 1 for none, 0 as soon as one is exactly 0.
    float Average(string[] groupIDs, bool target)
    {
        float sum = 0f;
        int count = 0;
        foreach (var g in groupIDs)
        {
            // Null names and groups without a fader are left out of the mean and not counted as 1,
            // so they do not pull the result towards full volume.
            if (g is null || !m_groupVolumes.TryGetValue(g, out var f)) continue;
            float v = target ? f.targetVolume : f.volume;
            // One silent group silences the whole set, whatever the others are: 0.5 and 0 give 0,
            // not 0.25.
            if (v == 0f) return 0f;
            sum += v;
            count++;
        }
        // Faders at 0.5 and 1 give 0.75, and a third group without a fader leaves it at 0.75. The
        // zero check also avoids dividing by zero for an empty array.
        return count == 0 ? 1f : sum / count;
    }
}

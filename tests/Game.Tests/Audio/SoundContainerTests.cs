/*
 * Covers the life of a single sound: fading, volume, pitch, pausing, release and reuse. Tests
 * describe containers as JSON through SoundTestHost.Random, call Boot to get the manager, and run
 * frames to move time on. They compare three views of one sound: the handle returned by Play, the
 * container clone in the active list, and the engine voice with its AudioSource.
 */
using Brask.Lattice.AudioCore;
using Deepbite.Game.Tests.Binding;
using static Deepbite.Game.Tests.Audio.SoundTestHost;

namespace Deepbite.Game.Tests.Audio;

[Collection(WeaveCollection.Name)]
public sealed class SoundContainerTests
{
    const string Long = "Sounds/Long";

    [Fact]
    public void SoundsThatEndWhileTheGameIsPausedAreReleased()
    {
        // The limit of two is lower than the five plays, so clones that were not released would
        // soon exhaust it and leave a message in Infos.
        using var s = new SoundTestHost(2, Random("ui_button_select"));
        var m = s.Boot();
        s.Host.Runtime.Time.timeScale = 0f;

        for (int i = 0; i < 5; i++)
        {
            var click = m.Play<IAudioContainer>("ui_button_select")!;
            s.Run(0.2);
            Assert.False(click.validSound);
            Assert.Equal(0, m.audioCount);
        }
        Assert.Empty(s.Infos);
        Assert.Equal(0, s.Host.Runtime.Audio.VoiceCount);
    }

    /// <summary>
    /// The level is read after 60 frames, halfway through the 2 s fade. A fading sound still counts
    /// as playing; the next 61 frames take it just past the end, where its handle becomes invalid.
    /// </summary>
    [Theory]
    [InlineData("Linear", 0.5f)]
    [InlineData("Exponential3dB", 0.75f)]
    public void AStopFadesWithTheDesignedFadeOutCurveThenReleases(string curve, float levelAfterOneSecond)
    {
        using var s = new SoundTestHost(16, Random("music", $"\"m_fadeOutDuration\": 2, \"m_fadeOutType\": \"{curve}\"", Long));
        var m = s.Boot();
        var music = m.Play<IAudioContainer>("music")!;
        music.Stop(0);
        s.Host.RunFrames(60);
        Assert.Equal(levelAfterOneSecond, s.Voices[0].Source!.volume, 2);
        Assert.True(music.isPlaying);
        s.Host.RunFrames(61);
        Assert.False(music.validSound);
    }

    /// <summary>
    /// With 0.8 and 0.6 the level is (0.8 + 0.6) / 2 = 0.7. A group at 0 silences the sound instead
    /// of giving the mean of 0.4, and a sound in neither group stays at 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { "SFX", "Gameplay" }, 0.8f, 0.6f, 0.7f)]
    [InlineData(new[] { "SFX", "Gameplay" }, 0.8f, 0f, 0f)]
    [InlineData(new[] { "Ambience" }, 0.8f, 0.6f, 1f)]
    public void ASoundPlaysAtTheMeanOfItsGroupVolumes(string[] groups, float sfx, float gameplay, float expected)
    {
        string ids = string.Join(", ", groups.Select(g => $"\"{g}\""));
        using var s = new SoundTestHost(16, Random("bite", $"\"m_groupIDs\": [{ids}]", Long));
        var m = s.Boot();
        m.VolumeGroup("SFX", sfx, 0);
        m.VolumeGroup("Gameplay", gameplay, 0);
        // Even with a fade time of 0 only the target changes at once; the current group volume
        // follows when frames run.
        Assert.Equal(gameplay, m.GetGroupTargetVolume("Gameplay"));
        Assert.Equal(1f, m.GetGroupVolume("Gameplay"));
        m.PlaySound("bite");
        s.Run(0.1);
        Assert.Equal(gameplay, m.GetGroupVolume("Gameplay"), 4);
        Assert.Equal(expected, s.Voices[0].Source!.volume, 4);
    }

    [Fact]
    public void ASingleGroupIdIsAddedToTheGroupList()
    {
        using var s = new SoundTestHost(16, Random("bite", "\"m_groupID\": \"SFX\", \"m_groupIDs\": [\"Gameplay\"]", Long));
        var m = s.Boot();
        m.PlaySound("bite");
        Assert.Equal(["Gameplay", "SFX"], s.Active("bite")[0].groupIDs);
    }

    [Fact]
    public void AReusedCloneStartsWithoutTheEarlierPlaysPitchAndPanAndOldHandlesStayInvalid()
    {
        using var s = new SoundTestHost(16, Random("bite"));
        var m = s.Boot();
        // A pitch argument of 12 semitones doubles the source's pitch, and a pan of 50 becomes
        // 0.5.
        var first = m.Play<IAudioContainer>("bite", 0, 1f, 12f, 50f)!;
        Assert.Equal(2f, s.Voices[0].Source!.pitch, 4);
        Assert.Equal(0.5f, s.Voices[0].Source!.panStereo, 4);
        s.Run(0.2);
        Assert.False(first.validSound);

        m.PlaySound("bite");
        // One active clone and an empty free list show that the released clone was taken again, so
        // the old handle and the new sound share one container.
        var clone = Assert.Single(m.activeAudioContainers);
        Assert.Empty(m.freeAudioContainers);
        Assert.Equal(1f, s.Voices[0].Source!.pitch);
        Assert.Equal(0f, s.Voices[0].Source!.panStereo);

        // Calls through the old handle must only warn; the getter returns 0, and the new play on
        // the same clone keeps its state and volume.
        s.Weave.ClearLogs();
        first.Stop(0);
        first.linearVolume = 0.2f;
        Assert.Equal(0f, first.pitch);
        Assert.Equal(["Calling Stop() on invalid sound", "Setting linearVolume on invalid sound", "Getting pitch on invalid sound"], s.Weave.Messages(LogType.Warning));
        Assert.Equal(BaseAudioContainer.PlayState.Playing, clone.playState);
        Assert.Equal(1f, clone.linearVolume);
    }

    [Fact]
    public void PauseAndResumeFollowTheStateRulesAndReachOnlySoundsActiveAtTheCall()
    {
        using var s = new SoundTestHost(16, Random("a", "\"m_groupIDs\": [\"SFX\"]", Long), Random("b", "\"m_groupIDs\": [\"SFX\"]", Long));
        var m = s.Boot();
        var a = m.Play<IAudioContainer>("a")!;
        m.PauseGroup("SFX", 0);
        // The frame carries the pause through to the AudioSource. The handle's isPlaying stays
        // true for a paused sound, unlike the source's own flag.
        s.Host.RunFrame();
        Assert.Equal(BaseAudioContainer.PlayState.Paused, s.Active("a")[0].playState);
        Assert.True(a.isPlaying);
        Assert.False(s.Voices[0].Source!.isPlaying);

        // Shares the paused group but starts after the call, so it is not paused.
        m.PlaySound("b");
        Assert.Equal(BaseAudioContainer.PlayState.Playing, s.Active("b")[0].playState);

        m.ResumeAll(0);
        s.Host.RunFrame();
        Assert.Equal(BaseAudioContainer.PlayState.Playing, s.Active("a")[0].playState);
        Assert.Equal(2, s.Voices.Count(v => v.IsStarted));
    }
}

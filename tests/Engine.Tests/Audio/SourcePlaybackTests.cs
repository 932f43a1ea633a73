/*
 * Checks the playhead and life cycle of an audio source: scheduling, pitch, looping, pausing,
 * seeking and one-shots. Each test plays clips from AudioFixtures, advances TestHost in steps of
 * 1/60 s and compares the playhead with the time passed. Source properties change as soon as they
 * are set or a method is called, while finished or stopped voices leave the voice list in a frame
 * update, so voice counts are read after a frame.
 */
using Deepbite.Engine.Tests.Core;

namespace Deepbite.Engine.Tests.Audio;

public class SourcePlaybackTests
{
    const float Frame = 1f / 60f;

    [Fact]
    public void ScheduledSourceIsPlayingBeforeItStartsAndStartsOnTheDspClock()
    {
        using var t = new TestHost();
        // Moves the clock on first, so the start time is not computed from its initial value.
        t.Frame(6);
        var s = AudioFixtures.Source(AudioFixtures.Clip(2f));
        double start = AudioSettings.dspTime + 0.5;
        s.PlayScheduled(start);

        Assert.True(s.isPlaying);
        Assert.True(s.isScheduled);
        t.Frame(15); // 0.25 s: still waiting
        Assert.True(s.isPlaying);
        Assert.Equal(0f, s.time);
        // A waiting source already holds a voice, although its playhead stays at 0.
        Assert.Equal(1, t.Rt.Audio.VoiceCount);
        Assert.True(t.Rt.Audio.Voices[0].IsScheduled);

        s.SetScheduledStartTime(start + 0.25);
        // 60 frames since the call make 1 s, and the start was moved to 0.75 s, so the playhead is
        // near 0.25 s.
        t.Frame(45);
        Assert.False(s.isScheduled);
        Assert.Equal(AudioSettings.dspTime - (start + 0.25), s.time, 4);

        // A start time in the past plays at once, from the beginning.
        s.Stop();
        s.PlayScheduled(0);
        Assert.False(s.isScheduled);
        Assert.Equal(0f, s.time);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void PlayheadAdvancesWithPitchAndIgnoresTimeScale(float pitch)
    {
        using var t = new TestHost();
        var s = AudioFixtures.Source(AudioFixtures.Clip(10f));
        s.pitch = pitch;
        s.Play();
        Time.timeScale = 0f;
        t.Frame(60);
        Assert.Equal(pitch, s.time, 3);
        // The clip has 1000 samples per second. The range allows one sample less, because a
        // playhead just under a whole sample is cut down.
        Assert.InRange(s.timeSamples, (int)(pitch * 1000) - 1, (int)(pitch * 1000));

        // A pitch change keeps the playhead continuous.
        s.pitch = 1f;
        t.Frame(30);
        // Only the last half second runs at the new pitch. Applying it to the whole 1.5 s would
        // give 1.5 in every row, instead of 2.5 for an earlier pitch of 2.
        Assert.Equal(pitch + 0.5f, s.time, 3);
    }

    [Theory]
    [InlineData(false, false, 0f)]
    [InlineData(true, true, 0.5f)]
    public void EndOfClipStopsOrWraps(bool loop, bool playingAfter, float timeAfter)
    {
        using var t = new TestHost();
        var s = AudioFixtures.Source(AudioFixtures.Clip(1f));
        s.loop = loop;
        s.Play();
        t.Frame(54); // 0.9 s
        Assert.True(s.isPlaying);
        t.Frame(36); // 1.5 s
        Assert.Equal(playingAfter, s.isPlaying);
        // 1.5 s into a one-second clip wraps to 0.5 when looping; otherwise the source stops and
        // its playhead returns to 0.
        Assert.Equal(timeAfter, s.time, 3);
        Assert.Equal(playingAfter ? 1 : 0, t.Rt.Audio.VoiceCount);
    }

    [Fact]
    public void DisablingOrDeactivatingStopsAndPlayOnAwakePlaysOnEnable()
    {
        using var t = new TestHost();
        var s = AudioFixtures.Source(AudioFixtures.Clip(5f));
        s.loop = true;
        s.Play();
        t.Frame(10);
        s.enabled = false;
        // Disabling stops the source at once, without waiting for a frame.
        Assert.False(s.isPlaying);
        s.enabled = true;
        Assert.False(s.isPlaying); // no resume without playOnAwake

        s.Play();
        s.gameObject.SetActive(false);
        Assert.False(s.isPlaying);
        t.Frame();
        Assert.Equal(0, t.Rt.Audio.VoiceCount);

        // Set while the object is inactive, so the activation on the next line is what starts
        // playback.
        s.playOnAwake = true;
        s.gameObject.SetActive(true);
        Assert.True(s.isPlaying);
        Assert.Equal(0f, s.time);

        // Playing a disabled source is refused with a warning, never an exception.
        s.enabled = false;
        s.Play();
        Assert.False(s.isPlaying);
        Assert.Contains(t.Logs, l => l.type == LogType.Warning && l.message.Contains("disabled audio source"));
    }

    [Fact]
    public void PauseFreezesThePlayheadAndSeekingMovesIt()
    {
        using var t = new TestHost();
        var s = AudioFixtures.Source(AudioFixtures.Clip(10f));
        s.time = 2f; // set while stopped: the next Play starts there
        s.Play();
        t.Frame(30);
        Assert.Equal(2.5f, s.time, 3);
        s.Pause();
        Assert.False(s.isPlaying);
        t.Frame(60);
        Assert.Equal(2.5f, s.time, 3);
        s.UnPause();
        t.Frame(30);
        Assert.Equal(3f, s.time, 3);
        s.timeSamples = 7000;
        // Seeking to sample 7000 means 7 s at 1000 samples per second, and one more second gives
        // 8.
        t.Frame(60);
        Assert.Equal(8f, s.time, 3);
        s.Stop();
        Assert.Equal(0f, s.time);

        // The listener pause holds every source except those that ignore it.
        var ui = AudioFixtures.Source(AudioFixtures.Clip(10f), name: "UI");
        ui.ignoreListenerPause = true;
        s.Play();
        ui.Play();
        AudioListener.pause = true;
        t.Frame(30);
        // Unlike the source's own Pause, the listener pause leaves isPlaying true while the
        // playhead stands still.
        Assert.True(s.isPlaying);
        // Tuples are compared without tolerance, so both times are rounded first.
        Assert.Equal((0f, 0.5f), ((float)Math.Round(s.time, 3), (float)Math.Round(ui.time, 3)));
        AudioListener.pause = false;
        t.Frame(30);
        Assert.Equal(0.5f, s.time, 3);
    }

    [Fact]
    public void OneShotsPlayBesideTheClipAndAreRetiredAtTheirEnd()
    {
        using var t = new TestHost();
        var s = AudioFixtures.Source(AudioFixtures.Clip(3f));
        s.volume = 0.8f;
        s.Play();
        s.PlayOneShot(AudioFixtures.Clip(0.5f), 0.5f);
        t.Frame();
        Assert.Equal(2, t.Rt.Audio.VoiceCount);
        var shot = t.Rt.Audio.Voices.Single(v => v.IsOneShot);
        // The one-shot's own scale multiplies the source volume: 0.8 * 0.5.
        Assert.Equal(0.4f, shot.EffectiveVolume, 5);
        // 41 frames are about 0.68 s: past the end of the half-second shot, but well within the
        // three-second clip.
        t.Frame(40);
        Assert.Equal(1, t.Rt.Audio.VoiceCount);
        Assert.True(s.isPlaying);

        s.Stop();
        s.PlayOneShot(AudioFixtures.Clip(0.5f));
        Assert.True(s.isPlaying); // a one-shot alone counts as playing
        t.Frame(40);
        Assert.False(s.isPlaying);
        Assert.Equal(0, t.Rt.Audio.VoiceCount);
    }
}

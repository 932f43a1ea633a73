/*
 * Checks how the audio system drives an output device and how it carries on without one. Tests
 * install a RecordingDevice through SetDevice, play sources, advance TestHost by frames and then
 * compare the recorded calls and voices. Play only changes the engine's bookkeeping; the device
 * hears of it in a later update, so a frame must run before the recording is inspected. Playback
 * state belongs to the engine, which is why sources keep playing after a device fails or closes.
 */
using Deepbite.Engine.Tests.Core;

namespace Deepbite.Engine.Tests.Audio;

/// <summary>
/// xUnit runs the classes of one collection one after another, not in parallel.
/// </summary>
[Collection(AllocationCollection.Name)]
public class DeviceTests
{
    /// <summary>Records what the engine asks of a device; can refuse to open or fail on start.</summary>
    sealed class RecordingDevice : IAudioDevice
    {
        /// <summary>
        /// Set this before SetDevice, which already opens the device: HasDevice is checked straight
        /// afterwards.
        /// </summary>
        public bool OpenResult = true;
        public bool ThrowOnStart;
        /// <summary>
        /// SetVoice and LoadClip add nothing here, so parameter updates do not disturb the exact
        /// comparison of calls.
        /// </summary>
        public readonly List<string> Calls = new();
        /// <summary>
        /// Holds the latest parameters by voice number. An entry exists from StartVoice until
        /// StopVoice, so this fake never ends a voice on its own.
        /// </summary>
        public readonly Dictionary<int, (float volume, float pitch, float pan)> Voices = new();
        public readonly List<AudioClip> Loaded = new();
        int _next;

        public bool Open() { Calls.Add("open"); return OpenResult; }
        public void Close() => Calls.Add("close");
        public int OutputSampleRate => 44100;
        /// <summary>
        /// The handle is the clip's index in Loaded, so the first clip loaded appears as 0 in the
        /// start calls.
        /// </summary>
        public int LoadClip(AudioClip clip) { Loaded.Add(clip); return Loaded.Count - 1; }
        public void UnloadClip(int clip) => Calls.Add($"unload {clip}");
        public int StartVoice(int clip, float volume, float pitch, float pan)
        {
            // Throws before anything is recorded, so a failed start leaves neither a voice nor a
            // call behind.
            if (ThrowOnStart) throw new InvalidOperationException("device lost");
            Voices[_next] = (volume, pitch, pan);
            Calls.Add($"start {clip}");
            // Numbers are never reused, so a later "stop 0" can only mean the first voice started.
            return _next++;
        }
        public void SetVoice(int voice, float volume, float pitch, float pan) => Voices[voice] = (volume, pitch, pan);
        public void RestartVoice(int voice) => Calls.Add($"restart {voice}");
        public void PauseVoice(int voice, bool paused) => Calls.Add(paused ? $"pause {voice}" : $"resume {voice}");
        public bool IsVoicePlaying(int voice) => Voices.ContainsKey(voice);
        public void StopVoice(int voice) { Voices.Remove(voice); Calls.Add($"stop {voice}"); }
    }

    static AudioClip Tone() => AudioClip.CreateTone("tone", 440f, 1f);

    [Fact]
    public void WithoutADeviceAllBookkeepingRunsSilently()
    {
        using var t = new TestHost();
        Assert.False(t.Rt.Audio.HasDevice);
        t.Rt.Audio.SetDevice(new NullAudioDevice());
        var s = AudioFixtures.Source(Tone());
        s.PlayScheduled(AudioSettings.dspTime + 0.1);
        s.PlayOneShot(Tone());
        // After 0.5 s both one-second tones are active; the 60 frames below reach 1.5 s, past the
        // scheduled one's end at 1.1 s.
        t.Frame(30);
        Assert.True(s.isPlaying);
        Assert.Equal(2, t.Rt.Audio.VoiceCount);
        Assert.Equal(48000, AudioSettings.outputSampleRate);
        t.Frame(60);
        Assert.False(s.isPlaying);
        Assert.Equal(0, t.Rt.Audio.VoiceCount);
        Assert.DoesNotContain(t.Logs, l => l.type is LogType.Warning or LogType.Error or LogType.Exception);
    }

    [Fact]
    public void VoicesAreMirroredOnTheDeviceOnceStartedAndClipsLoadOnce()
    {
        using var t = new TestHost();
        var dev = new RecordingDevice();
        t.Rt.Audio.SetDevice(dev);
        Assert.True(t.Rt.Audio.HasDevice);
        var clip = Tone();
        var a = AudioFixtures.Source(clip, name: "A");
        var b = AudioFixtures.Source(clip, name: "B");
        a.PlayScheduled(AudioSettings.dspTime + 0.2);
        b.volume = 0.5f;
        b.panStereo = -1f;
        b.pitch = 1.5f;
        b.Play();
        t.Frame();
        Assert.Equal(new[] { "open", "start 0" }, dev.Calls);   // the scheduled one waits
        // Voice 0 belongs to b although a was played first, because numbers are given out when the
        // device starts a voice.
        Assert.Equal((0.5f, 1.5f, -1f), dev.Voices[0]);
        // 16 frames in all make about 0.27 s, which passes the 0.2 s start of a.
        t.Frame(15);
        Assert.Equal(2, dev.Voices.Count);
        Assert.Single(dev.Loaded);

        b.volume = 0.25f;
        t.Frame();
        Assert.Equal(0.25f, dev.Voices[0].volume);
        b.Pause();
        t.Frame();
        Assert.Contains("pause 0", dev.Calls);
        b.Stop();
        t.Frame();
        Assert.Contains("stop 0", dev.Calls);
        Assert.Single(dev.Voices);

        t.Rt.Audio.Shutdown();
        Assert.Equal("close", dev.Calls[^1]);
        Assert.True(a.isPlaying); // bookkeeping goes on without the device
    }

    [Fact]
    public void FailingDevicesFallBackToSilenceWithOneWarning()
    {
        using var t = new TestHost();
        t.Rt.Audio.SetDevice(new RecordingDevice { OpenResult = false });
        Assert.False(t.Rt.Audio.HasDevice);

        var dev = new RecordingDevice { ThrowOnStart = true };
        t.Rt.Audio.SetDevice(dev);
        var s = AudioFixtures.Source(Tone());
        s.Play();
        // The start fails inside an update; the engine then closes and drops the device but leaves
        // the source playing.
        t.Frame(3);
        Assert.False(t.Rt.Audio.HasDevice);
        Assert.True(s.isPlaying);
        Assert.Equal("close", dev.Calls[^1]);
        // The log is counted over the whole test, in which one device refused to open and another
        // failed on start.
        Assert.Single(t.Logs, l => l.type == LogType.Warning);
    }

    [Fact]
    public void OverTheVoiceLimitTheLeastImportantPlaySilently()
    {
        using var t = new TestHost();
        var dev = new RecordingDevice();
        t.Rt.Audio.SetDevice(dev);
        t.Rt.Audio.MaxAudibleVoices = 2;
        var low = AudioFixtures.Source(Tone(), name: "low");
        // A lower number is more important. The third source keeps its default priority, which has
        // to rank between 0 and 200.
        low.priority = 200;
        var high = AudioFixtures.Source(Tone(), name: "high");
        high.priority = 0;
        var mid = AudioFixtures.Source(Tone(), name: "mid");
        foreach (var s in new[] { low, high, mid }) s.Play();
        t.Frame();
        Assert.Equal(new[] { false, false, true }, new[] { high, mid, low }.Select(s => s.isVirtual));
        Assert.Equal(2, dev.Voices.Count);
        // Stopping one source frees an audible slot, and the next update hands it to the virtual
        // one.
        high.Stop();
        t.Frame();
        Assert.False(low.isVirtual);
        Assert.True(low.isPlaying);
        Assert.Equal(2, dev.Voices.Count);
    }

    [Fact]
    public void SteadyStateUpdatesAllocateNothing()
    {
        using var t = new TestHost();
        var dev = new RecordingDevice();
        t.Rt.Audio.SetDevice(dev);
        t.Rt.Audio.MaxAudibleVoices = 4; // exercise the ranking too
        new GameObject("Ears").AddComponent<AudioListener>();
        var group = AudioFixtures.Mixer().FindMatchingGroups("Gameplay")[0];
        var clip = Tone();
        for (int i = 0; i < 8; i++)
        {
            var s = AudioFixtures.Source(clip, new Vector3(i, 0, 2), "S" + i);
            // Looping keeps every voice alive through the 200 updates, so none ends during the
            // measurement.
            s.loop = true;
            s.spatialBlend = 0.5f;
            s.outputAudioMixerGroup = group;
            s.Play();
        }
        // These frames load the clip, start the voices and let collections grow before the counter
        // is read.
        t.Frame(3);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Calls the audio update alone so other per-frame work is not measured. A start, stop or
        // pause in this loop would also show, since RecordingDevice builds a string for each.
        for (int i = 0; i < 200; i++) t.Rt.Audio.Update();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}

/*
 * Writes sound and mixer files to a temporary folder, uses it as a host's content root and loads
 * them through Resources, by path without extension. It covers a WAVE file, a clip described in
 * JSON, a damaged file and the repository's own mixer, and finally plays one of the clips through
 * a mixer group.
 */
using Deepbite.Engine.Tests.Core;
using Deepbite.Engine.Tests.Platform;

namespace Deepbite.Engine.Tests.Audio;

public class AudioContentTests
{
    [Fact]
    public void ClipsAndMixersLoadFromContent()
    {
        using var dir = new TempFolder();
        void Write(string rel, byte[] bytes)
        {
            var full = Path.Combine(dir.Path, rel);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllBytes(full, bytes);
        }
        Write("Sounds/Blip.wav", AudioFixtures.Wav(16, false, 1, 8000, 800, (i, c) => 0.1));
        Write("Sounds/Broken.wav", "RIFF...."u8.ToArray());
        Write("Sounds/Click.json", """{"$type": "AudioClip", "seconds": 0.05, "tone": {"waveform": "Square", "hz": 880}}"""u8.ToArray());
        Write("Audio/MainMixer.json", File.ReadAllBytes(AudioFixtures.RepoFile("content/Audio/MainMixer.json")));

        // Declared after the folder and therefore disposed before it, so the host has shut down
        // when the folder goes.
        using var t = new TestHost(o => o.ContentRoot = dir.Path);
        var blip = Resources.Load<AudioClip>("Sounds/Blip");
        Assert.NotNull(blip);
        // 800 samples at 8000 Hz make 0.1 s.
        Assert.Equal(("Blip", 800, 8000, 0.1f), (blip!.name, blip.samples, blip.frequency, blip.length));

        var click = Resources.Load<AudioClip>("Sounds/Click");
        Assert.NotNull(click);
        // The JSON gives neither rate nor channels, so the defaults apply: 0.05 s at 44100 Hz is
        // 2205 samples, in mono.
        Assert.Equal((2205, 44100, 1), (click!.samples, click.frequency, click.channels));
        var pcm = new float[click.samples];
        Assert.True(click.GetData(pcm, 0));
        Assert.Contains(pcm, v => v > 0.4f);

        // A file that cannot be read yields null and a log entry naming it, not an exception.
        Assert.Null(Resources.Load<AudioClip>("Sounds/Broken"));
        Assert.Contains(t.Logs, l => l.message.Contains("Broken"));

        var mixer = Resources.Load<AudioMixer>("Audio/MainMixer");
        Assert.NotNull(mixer);
        Assert.Empty(mixer!.Problems);
        Assert.Equal(6, mixer.groups.Count);
        Assert.Same(mixer, mixer.FindSnapshot("InGame")!.audioMixer);

        var s = AudioFixtures.Source(click);
        s.outputAudioMixerGroup = mixer.FindMatchingGroups("Master/SFX")[0];
        s.Play();
        Assert.True(s.isPlaying);
    }
}

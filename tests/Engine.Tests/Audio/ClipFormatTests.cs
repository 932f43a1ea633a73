/*
 * Checks that audio clips get the right format, length and samples from WAV and Ogg Vorbis data
 * and from code. Most tests build their bytes with AudioFixtures, run them through a header reader
 * (WavFormat or OggVorbisInfo), then load the same bytes as an AudioClip, so a mismatch shows
 * which layer broke. The last test needs no input bytes: it fills clips from code and sends a
 * generated tone through the WAV encoder and back.
 */
using Deepbite.Engine.Tests.Platform;

namespace Deepbite.Engine.Tests.Audio;

public class ClipFormatTests
{
    /// <summary>
    /// The channel number shifts the phase by one radian, so swapped or misaligned channels fail
    /// the sample comparison. The peak of 0.5 stays inside the integer range, so nothing clips.
    /// </summary>
    static double Wave(int i, int c) => Math.Sin(i * 0.3 + c) * 0.5;

    [Theory]
    [InlineData(8, false, 1, false, false)]
    [InlineData(16, false, 2, true, false)]
    [InlineData(24, false, 2, false, true)]
    [InlineData(32, false, 1, false, false)]
    [InlineData(32, true, 2, true, true)]
    [InlineData(64, true, 1, false, false)]
    public void WavHeaderAndSamplesAreRead(int bits, bool isFloat, int channels, bool extraChunk, bool extensible)
    {
        var bytes = AudioFixtures.Wav(bits, isFloat, channels, 22050, 441, Wave, extraChunk, extensible);
        var info = WavFormat.ReadHeader(bytes);
        // Samples counts frames, not single values: 441 is expected for mono and stereo alike, and
        // 441 / 22050 gives the 0.02 s checked below.
        Assert.Equal((channels, 22050, bits, isFloat, 441L), (info.Channels, info.Frequency, info.BitsPerSample, info.IsFloat, info.Samples));

        var clip = AudioClip.FromWavBytes("w", bytes);
        Assert.Equal(441, clip.samples);
        Assert.Equal(0.02f, clip.length, 5);
        var data = new float[441 * channels];
        Assert.True(clip.GetData(data, 0));
        // One 8-bit step is 1/128, about 0.008, so that depth needs the wider tolerance; a 16-bit
        // step of 1/32768 fits well within 1e-4.
        double tolerance = bits == 8 ? 0.01 : 1e-4;
        for (int i = 0; i < 441; i += 37)
            for (int c = 0; c < channels; c++)
                Assert.True(Math.Abs(data[i * channels + c] - Wave(i, c)) < tolerance, $"sample {i}/{c}");
    }

    [Fact]
    public void WavFileLoadsHeaderOnlyAndStreamedSizeIsClampedToTheFile()
    {
        using var dir = new TempFolder();
        var path = dir.File("Splash.wav");
        // With the data size unknown in the header, the 4800 frames can only come from the bytes
        // present in the file; 4800 / 48000 is the 0.1 s below.
        File.WriteAllBytes(path, AudioFixtures.Wav(16, false, 2, 48000, 4800, Wave, unknownDataSize: true));
        var clip = AudioClip.LoadFromFile(path);
        Assert.Equal(("Splash", 4800, 2, 48000), (clip.name, clip.samples, clip.channels, clip.frequency));
        Assert.Equal(0.1f, clip.length, 5);
        Assert.Equal(Path.GetFullPath(path), clip.SourcePath);
    }

    [Fact]
    public void BrokenFilesAreRejectedWithAReason()
    {
        // Each damaged variant is a clone, so every rejection has a single cause and the good
        // bytes remain for the truncation case.
        var good = AudioFixtures.Wav(16, false, 1, 8000, 10, Wave);
        var notRiff = (byte[])good.Clone();
        notRiff[0] = (byte)'X';
        var adpcm = (byte[])good.Clone();
        adpcm[20] = 2; // format tag 2 (compressed)
        Assert.Throws<InvalidDataException>(() => WavFormat.ReadHeader(notRiff));
        Assert.Throws<InvalidDataException>(() => WavFormat.ReadHeader(adpcm));
        // The format chunk's 16-byte body starts at offset 20, so 30 bytes end in the middle of
        // it.
        Assert.Throws<InvalidDataException>(() => WavFormat.ReadHeader(good[..30]));

        using var dir = new TempFolder();
        var path = dir.File("bad.wav");
        File.WriteAllBytes(path, notRiff);
        // The Try variant turns the exception into false, a null clip and a readable reason, and
        // does the same for a missing file.
        Assert.False(AudioClip.TryLoadFromFile(path, out var clip, out var error));
        Assert.Null(clip);
        Assert.Contains("RIFF", error);
        Assert.False(AudioClip.TryLoadFromFile(dir.File("missing.wav"), out _, out _));
    }

    [Fact]
    public void OggLengthComesFromTheLastGranuleOfTheVorbisStream()
    {
        var ms = new MemoryStream();
        void Page(uint serial, uint seq, long granule, byte flags, int bodySize, byte[]? body = null) =>
            ms.Write(AudioFixtures.OggPage(serial, seq, granule, flags, body ?? new byte[bodySize]));
        Page(7, 0, 0, 2, 0, AudioFixtures.VorbisIdent(2, 44100));
        Page(9, 0, 0, 2, 30);            // another stream multiplexed in: ignored
        Page(7, 1, 0, 0, 600);           // comment and setup headers (two-segment body)
        Page(7, 2, 40000, 0, 300);
        // This granule is larger than any in stream 7, so taking the highest value without
        // comparing serials would give a wrong length.
        Page(9, 1, 999999, 0, 10);
        Page(7, 3, 88200, 0, 300);
        Page(7, 4, -1, 0, 255);          // no packet ends here
        ms.Write("OggS"u8);              // truncated tail page
        // Writing left the position at the end; Read has to start at the first page.
        ms.Position = 0;

        var info = OggVorbisInfo.Read(ms);
        Assert.Equal((2, 44100, 88200L), (info.Channels, info.Frequency, info.Samples));
        Assert.Equal(2.0, info.Length, 6);

        using var dir = new TempFolder();
        var path = dir.File("Theme.ogg");
        File.WriteAllBytes(path, ms.ToArray());
        var clip = AudioClip.LoadFromFile(path);
        Assert.Equal((88200, 2, 44100), (clip.samples, clip.channels, clip.frequency));
        Assert.False(clip.GetData(new float[4], 0)); // compressed data needs the device's decoder

        var opus = AudioFixtures.OggPage(1, 0, 0, 2, "OpusHead\u0001\u0002\0\0\0\0\0\0\0\0\0\0\0\0\0"u8.ToArray());
        Assert.Throws<InvalidDataException>(() => OggVorbisInfo.Read(new MemoryStream(opus)));
    }

    [Fact]
    public void ClipDataWrapsAndTonesRoundTripThroughWav()
    {
        var clip = AudioClip.Create("d", 4, 2, 1000);
        Assert.True(clip.SetData(new float[] { 1, 2, 3, 4, 5, 6 }, 3)); // frames 3, 0, 1
        var read = new float[8];
        Assert.True(clip.GetData(read, 0));
        // Frame 2 was never written and stays zero, while the write that began at frame 3 wrapped
        // round to frames 0 and 1.
        Assert.Equal(new float[] { 3, 4, 5, 6, 0, 0, 1, 2 }, read);
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.Create("x", 10, 0, 1000));

        var tone = AudioClip.CreateTone("beep", 440f, 0.25f, ToneWaveform.Square);
        Assert.Equal((11025, 1, 44100), (tone.samples, tone.channels, tone.frequency));
        var pcm = new float[tone.samples];
        Assert.True(tone.GetData(pcm, 0));
        Assert.InRange(pcm.Max(), 0.45f, 0.5f);
        Assert.Equal(0f, pcm[0]);        // attack starts from silence
        Assert.Equal(0f, pcm[^1]);       // release ends in silence

        var back = AudioClip.FromWavBytes("back", tone.EncodeWav()!);
        var pcm2 = new float[back.samples];
        back.GetData(pcm2, 0);
        Assert.Equal(tone.samples, back.samples);
        // Sample 5000 lies in the middle of the tone, away from attack and release; the tolerance
        // leaves room for rounding in the encoder.
        Assert.True(Math.Abs(pcm[5000] - pcm2[5000]) < 1e-3f);
        // A clip that was never given data has nothing to encode and yields null rather than a
        // silent file.
        Assert.Null(AudioClip.Create("silent", 100, 1, 1000).EncodeWav());
    }
}

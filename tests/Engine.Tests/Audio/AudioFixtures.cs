/*
 * Builds WAVE files and Ogg pages byte by byte, so that audio tests can choose each detail of the
 * layout without binary files in the repository. Integers are little-endian, as both formats
 * require, and sizes unknown at first are filled in at the end. Other helpers create clips,
 * sources and a mixer, or find repository files.
 */
using System.Buffers.Binary;

namespace Deepbite.Engine.Tests.Audio;

/// <summary>Small hand-built audio files and scene helpers for the audio tests.</summary>
internal static class AudioFixtures
{
    /// <summary>A WAVE file with the given layout; sample i of channel c is <paramref name="value"/>(i, c).</summary>
    public static byte[] Wav(int bits, bool isFloat, int channels, int frequency, int frames, Func<int, int, double> value,
        bool extraChunk = false, bool extensible = false, bool unknownDataSize = false)
    {
        var ms = new MemoryStream();
        var w = new BinaryWriter(ms);
        w.Write("RIFF"u8);
        // Placeholder for the RIFF size, which is known only when the rest has been written.
        w.Write(0);
        w.Write("WAVE"u8);
        if (extraChunk)
        {
            // An odd-sized chunk before the format: readers must skip it with its pad byte.
            w.Write("LIST"u8);
            w.Write(3);
            w.Write(new byte[] { 1, 2, 3, 0 });
        }
        // Bytes per frame, meaning one sample for each channel: 16-bit stereo gives 4.
        int block = channels * bits / 8;
        w.Write("fmt "u8);
        w.Write(extensible ? 40 : 16);
        // Format codes: 1 is integer PCM, 3 is floating point, and 0xFFFE says that the real code
        // is in the extension below.
        w.Write((ushort)(extensible ? 0xFFFE : isFloat ? 3 : 1));
        w.Write((ushort)channels);
        w.Write(frequency);
        w.Write(frequency * block);
        w.Write((ushort)block);
        w.Write((ushort)bits);
        if (extensible)
        {
            // The extension counts 22 bytes: 2 for the valid bits, 4 for the speaker mask and 16
            // for the format GUID. With this size field and the 16 basic bytes, that makes the 40
            // written above.
            w.Write((ushort)22);
            w.Write((ushort)bits);
            w.Write(0);
            var guid = new byte[16];
            guid[0] = (byte)(isFloat ? 3 : 1);
            w.Write(guid);
        }
        w.Write("data"u8);
        // -1 is stored as 0xFFFFFFFF, a size no reader can take literally. The samples still
        // follow, so their number has to be worked out from the file's length.
        w.Write(unknownDataSize ? -1 : frames * block);
        // Frames outside and channels inside give the interleaved order WAVE uses: all channels of
        // frame 0, then those of frame 1.
        for (int i = 0; i < frames; i++)
            for (int c = 0; c < channels; c++)
            {
                double v = value(i, c);
                switch (bits, isFloat)
                {
                    case (32, true): w.Write((float)v); break;
                    case (64, true): w.Write(v); break;
                    // 8-bit samples are unsigned with silence at 128, so -1, 0 and 1 become 1, 128
                    // and 255. The wider formats are signed.
                    case (8, false): w.Write((byte)Math.Round(v * 127 + 128)); break;
                    case (16, false): w.Write((short)Math.Round(v * 32767)); break;
                    case (24, false):
                        int q = (int)Math.Round(v * 8388607);
                        // There is no 3-byte write, so the low byte goes first by hand. A value of
                        // 0.5 rounds to 0x400000 and is written as 00 00 40.
                        w.Write((byte)q); w.Write((byte)(q >> 8)); w.Write((byte)(q >> 16));
                        break;
                    default: w.Write((int)Math.Round(v * 2147483647)); break;
                }
            }
        var bytes = ms.ToArray();
        // The RIFF size leaves out the first 8 bytes, the tag and the size field itself.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }

    /// <summary>One Ogg page with a single packet body.</summary>
    public static byte[] OggPage(uint serial, uint sequence, long granule, byte flags, byte[] body)
    {
        var segs = new List<byte>();
        int left = body.Length;
        // Ogg stores a packet's length as a run of 255s closed by a smaller value. The closing
        // value is needed even when it is 0: 510 bytes become 255, 255, 0, while 30 bytes become
        // just 30.
        while (left >= 255) { segs.Add(255); left -= 255; }
        segs.Add((byte)left);
        // The header has 27 fixed bytes, followed by the segment table and the body.
        var page = new byte[27 + segs.Count + body.Length];
        "OggS"u8.CopyTo(page);
        page[5] = flags;
        BinaryPrimitives.WriteInt64LittleEndian(page.AsSpan(6), granule);
        BinaryPrimitives.WriteUInt32LittleEndian(page.AsSpan(14), serial);
        BinaryPrimitives.WriteUInt32LittleEndian(page.AsSpan(18), sequence);
        // The count is a single byte, so a body may have at most 65024 bytes, which fill 255
        // segments.
        page[26] = (byte)segs.Count;
        segs.CopyTo(page, 27);
        body.CopyTo(page, 27 + segs.Count);
        return page;
    }

    /// <summary>The 30-byte Vorbis identification packet.</summary>
    public static byte[] VorbisIdent(int channels, int rate)
    {
        var b = new byte[30];
        // Packet type 1 marks the identification header. The version and the three bitrate fields
        // stay zero.
        b[0] = 1;
        "vorbis"u8.CopyTo(b.AsSpan(1));
        b[11] = (byte)channels;
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(12), rate);
        // Two block sizes as powers of two: the low half, 8, means 256 samples and the high half,
        // 11, means 2048.
        b[28] = 0xB8;
        // The framing bit that must end the packet.
        b[29] = 1;
        return b;
    }

    /// <summary>A silent clip of <paramref name="seconds"/> at 1000 Hz (easy sample arithmetic).</summary>
    public static AudioClip Clip(float seconds, int rate = 1000) => AudioClip.Create("c", (int)Math.Round(seconds * rate), 1, rate);

    /// <summary>A source on a new object, not playing on enable.</summary>
    public static AudioSource Source(AudioClip? clip, Vector3 position = default, string name = "S")
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var s = go.AddComponent<AudioSource>();
        s.playOnAwake = false;
        // The clip comes last, after the component has been added and playOnAwake cleared, so
        // nothing can start by itself.
        s.clip = clip;
        return s;
    }

    /// <summary>A mixer with the game's groups under Master and a few parameters and snapshots.</summary>
    public static AudioMixer Mixer() => AudioMixer.Create("Test",
        new[]
        {
            new AudioMixerGroupDefinition { name = "Master" },
            new AudioMixerGroupDefinition { name = "Music", parent = "Master" },
            new AudioMixerGroupDefinition { name = "SFX", parent = "Master" },
            new AudioMixerGroupDefinition { name = "Gameplay", parent = "SFX" },
        },
        new[]
        {
            new AudioMixerParameterDefinition { name = "MusicVolume", group = "Music" },
            new AudioMixerParameterDefinition { name = "SFXVolume", group = "SFX" },
            new AudioMixerParameterDefinition { name = "InGame_WaterBlend", value = 0.25f },
        },
        new[]
        {
            new AudioMixerSnapshotDefinition { name = "Menu", values = { new() { parameter = "Music", value = 0 }, new() { parameter = "InGame_WaterBlend", value = 0 } } },
            new AudioMixerSnapshotDefinition { name = "Paused", values = { new() { parameter = "MusicVolume", value = -20 }, new() { parameter = "InGame_WaterBlend", value = 1 } } },
        },
        "Menu");

    /// <summary>A file of the repository, found upwards from this source file.</summary>
    public static string RepoFile(string relative, [System.Runtime.CompilerServices.CallerFilePath] string here = "")
    {
        // The compiler fills in the caller's source path, so the search does not depend on the
        // working directory. It climbs towards the root and the nearest match wins.
        for (var d = new DirectoryInfo(Path.GetDirectoryName(here)!); d is not null; d = d.Parent)
        {
            var candidate = Path.Combine(d.FullName, relative);
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException(relative);
    }
}

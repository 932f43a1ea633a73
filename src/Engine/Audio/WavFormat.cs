/*
 * Turns WAVE bytes into format facts and float samples, and float samples back into a 16-bit file.
 * Header reading walks the chunks in file order, checks the format chunk, and stops at the data
 * chunk with the stream on the first sample byte. Sample decoding depends on that position: it
 * reads the header first, then pulls blocks from the same stream and scales each sample by its bit
 * depth. Encoding is separate and builds the whole file in one array. No state is kept between
 * calls, but the stream's position moves.
 */
using System.Buffers.Binary;

namespace Deepbite.Engine;

/// <summary>
/// Reads RIFF/WAVE headers (integer PCM 8/16/24/32-bit, IEEE float 32/64-bit, plain or extensible)
/// and decodes or writes sample data. Malformed input raises <see cref="InvalidDataException"/>.
/// </summary>
public static class WavFormat
{
    const ushort FormatPcm = 1, FormatFloat = 3, FormatExtensible = 0xFFFE;

    /// <summary>Reads the header of a WAVE stream without reading its sample data.</summary>
    public static WavInfo ReadHeader(Stream stream)
    {
        Span<byte> head = stackalloc byte[12];
        ReadExactly(stream, head, "RIFF header");
        if (!head[..4].SequenceEqual("RIFF"u8) || !head[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("Not a RIFF/WAVE file.");
        long streamLength = stream.CanSeek ? stream.Length : long.MaxValue;

        int channels = 0, frequency = 0, bits = 0;
        bool isFloat = false, haveFormat = false;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> fmt = stackalloc byte[40];
        while (true)
        {
            if (!TryReadExactly(stream, chunk)) throw new InvalidDataException("WAVE file has no data chunk.");
            // Unsigned, so a chunk of 2 GB or more does not turn into a negative length.
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            if (chunk[..4].SequenceEqual("fmt "u8))
            {
                if (size < 16) throw new InvalidDataException("WAVE format chunk is too short.");
                // Only the first 40 bytes are kept; a longer format chunk is accepted and its
                // remainder skipped.
                int take = (int)Math.Min(size, (uint)fmt.Length);
                ReadExactly(stream, fmt[..take], "format chunk");
                // Chunk bodies are padded to an even length, and the pad byte is not counted in
                // the size. A 17-byte chunk is read whole and then 1 more byte is skipped;
                // otherwise the next chunk header would be read one byte off.
                Skip(stream, size - take + (size & 1));
                ushort tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                // Capped before the cast so that a huge rate cannot become negative.
                frequency = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]), int.MaxValue);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
                if (tag == FormatExtensible)
                {
                    // The real format tag sits at bytes 24 and 25 of the extensible layout, hence
                    // at least 26 bytes. It replaces the outer tag, so the checks below treat both
                    // layouts alike.
                    if (take < 26) throw new InvalidDataException("WAVE extensible format chunk is too short.");
                    tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
                }
                isFloat = tag == FormatFloat;
                if (tag != FormatPcm && tag != FormatFloat)
                    throw new InvalidDataException($"WAVE sample format {tag} is not supported (integer PCM or float only).");
                bool bitsOk = isFloat ? bits is 32 or 64 : bits is 8 or 16 or 24 or 32;
                if (!bitsOk) throw new InvalidDataException($"WAVE sample size of {bits} bits is not supported.");
                if (channels < 1) throw new InvalidDataException("WAVE file has no channels.");
                if (frequency < 1) throw new InvalidDataException("WAVE file has a sample rate of 0.");
                haveFormat = true;
            }
            else if (chunk[..4].SequenceEqual("data"u8))
            {
                // The frame size below needs channels and bits; the format checks guarantee it is
                // at least 1, so the divisions cannot fail.
                if (!haveFormat) throw new InvalidDataException("WAVE data chunk comes before the format chunk.");
                // A stream that cannot seek reports offset 0, and its declared size is taken as it
                // stands.
                long offset = stream.CanSeek ? stream.Position : 0;
                // Streamed writers leave the size at 0 or 0xFFFFFFFF; a truncated file holds less than it says.
                long length = size;
                if (stream.CanSeek && (size == 0 || size == uint.MaxValue || offset + length > streamLength))
                    length = Math.Max(0, streamLength - offset);
                int block = channels * (bits / 8);
                // A trailing partial frame is left out of both counts: 1002 bytes of 16-bit stereo
                // (4 bytes a frame) give 250 frames and 1000 bytes.
                return new WavInfo(channels, frequency, bits, isFloat, length / block, offset, length - length % block);
            }
            else
            {
                Skip(stream, size + (size & 1));
            }
        }
    }

    /// <summary>Reads the header of an in-memory WAVE file.</summary>
    public static WavInfo ReadHeader(byte[] bytes)
    {
        // The stream starts at 0 and can seek, so the resulting data offset is also an index into
        // the array.
        using var ms = new MemoryStream(bytes, writable: false);
        return ReadHeader(ms);
    }

    /// <summary>Decodes all sample data of a WAVE stream to interleaved floats in [-1, 1].</summary>
    public static float[] ReadSamples(Stream stream, out WavInfo info)
    {
        info = ReadHeader(stream);
        long count = info.Samples * info.Channels;
        if (count > Array.MaxLength) throw new InvalidDataException("WAVE file is too large to decode.");
        var result = new float[count];
        int bytesPer = info.BitsPerSample / 8;
        // Holds 4096 whole frames, so no sample is split between two passes.
        var buffer = new byte[Math.Max(bytesPer * info.Channels, 1) * 4096];
        long done = 0;
        while (done < count)
        {
            int want = (int)Math.Min(buffer.Length / bytesPer, count - done) * bytesPer;
            int got = 0;
            // A stream may return fewer bytes than asked for before its end, so reading repeats
            // until the block is full.
            while (got < want)
            {
                int n = stream.Read(buffer, got, want - got);
                if (n <= 0) break;
                got += n;
            }
            int samples = got / bytesPer;
            for (int i = 0; i < samples; i++) result[done + i] = Decode(buffer.AsSpan(i * bytesPer, bytesPer), info);
            done += samples;
            // The data ended early; the rest of the result stays 0 (silence) and its length still
            // matches the header.
            if (got < want) break;
        }
        return result;
    }

    static float Decode(ReadOnlySpan<byte> b, in WavInfo info)
    {
        if (info.IsFloat)
        {
            double v = info.BitsPerSample == 32 ? BinaryPrimitives.ReadSingleLittleEndian(b) : BinaryPrimitives.ReadDoubleLittleEndian(b);
            // Clamping lets NaN through, so it is replaced first.
            return double.IsNaN(v) ? 0f : (float)Math.Clamp(v, -1.0, 1.0);
        }
        // Dividing by the negative full scale keeps results within [-1, 1): 16-bit -32768 gives -1
        // and 32767 about 0.99997. 8-bit data is unsigned with its middle at 128. For 24 bits,
        // shifting up and back down by 8 copies the sign bit: 0x800000 becomes -8388608, which
        // gives -1.
        return info.BitsPerSample switch
        {
            8 => (b[0] - 128) / 128f,
            16 => BinaryPrimitives.ReadInt16LittleEndian(b) / 32768f,
            24 => ((b[0] | (b[1] << 8) | (b[2] << 16)) << 8 >> 8) / 8388608f,
            _ => BinaryPrimitives.ReadInt32LittleEndian(b) / 2147483648f,
        };
    }

    /// <summary>Writes interleaved float samples as a 16-bit PCM WAVE file.</summary>
    public static byte[] Encode16(ReadOnlySpan<float> interleaved, int channels, int frequency)
    {
        if (channels < 1) throw new ArgumentOutOfRangeException(nameof(channels));
        if (frequency < 1) throw new ArgumentOutOfRangeException(nameof(frequency));
        // Samples that do not fill a frame are dropped: 5 samples in stereo make 2 frames, so 4
        // are written.
        int frames = interleaved.Length / channels;
        int dataBytes = frames * channels * 2;
        var bytes = new byte[44 + dataBytes];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out its own 8-byte chunk header: 44 - 8 = 36, plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(s[20..], FormatPcm);
        BinaryPrimitives.WriteUInt16LittleEndian(s[22..], (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], frequency);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], frequency * channels * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(s[32..], (ushort)(channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        for (int i = 0; i < frames * channels; i++)
        {
            float v = interleaved[i];
            if (float.IsNaN(v)) v = 0f;
            // Scaling by 32767 keeps +1 within a short; -1 becomes -32767.
            short q = (short)Math.Round(Math.Clamp(v, -1f, 1f) * 32767f);
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + i * 2)..], q);
        }
        return bytes;
    }

    static void ReadExactly(Stream s, Span<byte> buffer, string what)
    {
        if (!TryReadExactly(s, buffer)) throw new InvalidDataException($"WAVE file ends inside its {what}.");
    }

    static bool TryReadExactly(Stream s, Span<byte> buffer)
    {
        int got = 0;
        while (got < buffer.Length)
        {
            int n = s.Read(buffer[got..]);
            if (n <= 0) return false;
            got += n;
        }
        return true;
    }

    static void Skip(Stream s, long count)
    {
        if (count <= 0) return;
        if (s.CanSeek)
        {
            // Seeking past the end can succeed without an error, so the bound is checked first.
            if (s.Position + count > s.Length) throw new InvalidDataException("WAVE chunk runs past the end of the file.");
            s.Seek(count, SeekOrigin.Current);
            return;
        }
        Span<byte> tmp = stackalloc byte[512];
        while (count > 0)
        {
            int n = s.Read(tmp[..(int)Math.Min(tmp.Length, count)]);
            if (n <= 0) throw new InvalidDataException("WAVE chunk runs past the end of the file.");
            count -= n;
        }
    }
}

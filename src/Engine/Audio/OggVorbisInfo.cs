using System.Buffers.Binary;

namespace Deepbite.Engine;

/// <summary>
/// Length and layout of an Ogg Vorbis file without decoding it: channels and rate from the Vorbis
/// identification header on the first page, sample count from the granule position of the last page
/// of that stream. Malformed input raises <see cref="InvalidDataException"/>.
/// </summary>
public readonly record struct OggVorbisInfo(int Channels, int Frequency, long Samples)
{
    /// <summary>Length in seconds.</summary>
    public double Length => Frequency > 0 ? Samples / (double)Frequency : 0;

    /// <summary>Reads the facts of an Ogg Vorbis stream (seekable streams skip page bodies).</summary>
    public static OggVorbisInfo Read(Stream stream)
    {
        Span<byte> header = stackalloc byte[27];
        Span<byte> segments = stackalloc byte[255];
        Span<byte> ident = stackalloc byte[30];
        int channels = 0, frequency = 0;
        uint serial = 0;
        long lastGranule = -1;
        bool first = true;
        while (true)
        {
            int got = ReadUpTo(stream, header);
            if (got == 0) break;
            if (got < header.Length)
            {
                if (first) throw new InvalidDataException("Ogg file ends inside its first page.");
                break; // truncated tail: keep what the complete pages said
            }
            if (!header[..4].SequenceEqual("OggS"u8))
            {
                if (first) throw new InvalidDataException("Not an Ogg file.");
                break;
            }
            long granule = BinaryPrimitives.ReadInt64LittleEndian(header[6..]);
            uint pageSerial = BinaryPrimitives.ReadUInt32LittleEndian(header[14..]);
            int segCount = header[26];
            if (ReadUpTo(stream, segments[..segCount]) < segCount)
            {
                if (first) throw new InvalidDataException("Ogg file ends inside its first page.");
                break;
            }
            int bodyLength = 0;
            for (int i = 0; i < segCount; i++) bodyLength += segments[i];

            if (first)
            {
                first = false;
                serial = pageSerial;
                int take = Math.Min(bodyLength, ident.Length);
                if (take < 16 || ReadUpTo(stream, ident[..take]) < take)
                    throw new InvalidDataException("Ogg file's first packet is too short for a Vorbis header.");
                if (ident[0] != 1 || !ident[1..7].SequenceEqual("vorbis"u8))
                    throw new InvalidDataException("Ogg file does not hold a Vorbis stream.");
                channels = ident[11];
                frequency = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(ident[12..]), int.MaxValue);
                if (channels < 1 || frequency < 1) throw new InvalidDataException("Ogg Vorbis header has no channels or a sample rate of 0.");
                if (!SkipBody(stream, bodyLength - take)) break;
                continue;
            }
            // -1 marks a page on which no packet ends; other streams of a multiplexed file are ignored.
            if (pageSerial == serial && granule >= 0) lastGranule = granule;
            if (!SkipBody(stream, bodyLength)) break;
        }
        if (first) throw new InvalidDataException("Ogg file is empty.");
        return new OggVorbisInfo(channels, frequency, Math.Max(0, lastGranule));
    }

    static int ReadUpTo(Stream s, Span<byte> buffer)
    {
        int got = 0;
        while (got < buffer.Length)
        {
            int n = s.Read(buffer[got..]);
            if (n <= 0) break;
            got += n;
        }
        return got;
    }

    static bool SkipBody(Stream s, int count)
    {
        if (count <= 0) return true;
        if (s.CanSeek)
        {
            if (s.Position + count > s.Length) return false;
            s.Seek(count, SeekOrigin.Current);
            return true;
        }
        Span<byte> tmp = stackalloc byte[256];
        while (count > 0)
        {
            int n = s.Read(tmp[..Math.Min(tmp.Length, count)]);
            if (n <= 0) return false;
            count -= n;
        }
        return true;
    }
}

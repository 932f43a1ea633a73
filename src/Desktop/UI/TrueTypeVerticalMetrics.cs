/*
 * Walks the font's big-endian table directory to the 'hhea' record and reads three signed 16-bit
 * values from that table, checking bounds before each access.
 */
using System.Buffers.Binary;

namespace Deepbite.Desktop.UI;

/// <summary>Ascender, descender and line gap (font units) from a TrueType file's 'hhea' table.</summary>
internal readonly record struct TrueTypeVerticalMetrics(int Ascender, int Descender, int LineGap)
{
    /// <summary>Reads the metrics; false for data that isn't a TrueType/OpenType font.</summary>
    public static bool TryRead(ReadOnlySpan<byte> font, out TrueTypeVerticalMetrics metrics)
    {
        metrics = default;
        if (font.Length < 12) return false;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        for (int i = 0; i < tables; i++)
        {
            // Records of 16 bytes follow a 12-byte header, with the table offset 8 bytes in:
            // record 2 starts at 44 and needs 60 bytes.
            int rec = 12 + i * 16;
            if (rec + 16 > font.Length) return false;
            if (font[rec] != 'h' || font[rec + 1] != 'h' || font[rec + 2] != 'e' || font[rec + 3] != 'a') continue;
            long offset = BinaryPrimitives.ReadUInt32BigEndian(font[(rec + 8)..]);
            // Ten bytes cover the last field read, at 8..9.
            if (offset < 0 || offset + 10 > font.Length) return false;
            var t = font[(int)offset..];
            metrics = new TrueTypeVerticalMetrics(
                BinaryPrimitives.ReadInt16BigEndian(t[4..]),
                BinaryPrimitives.ReadInt16BigEndian(t[6..]),
                BinaryPrimitives.ReadInt16BigEndian(t[8..]));
            // Rejects a zero or negative height, which callers divide by.
            return metrics.Ascender > metrics.Descender;
        }
        return false;
    }
}

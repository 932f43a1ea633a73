using System.Text;

namespace Deepbite.Engine;

/// <summary>
/// String hashes that never change between runs, machines or versions (unlike <see cref="string.GetHashCode()"/>).
/// Stored data and animator names depend on these values: the algorithm must stay as it is.
/// </summary>
public static class StableHash
{
    const uint OffsetBasis = 2166136261;
    const uint Prime = 16777619;

    /// <summary>32-bit FNV-1a of the UTF-8 bytes of s (invalid surrogates count as U+FFFD). Does not allocate.</summary>
    public static int Fnv1a(string s)
    {
        ArgumentNullException.ThrowIfNull(s);
        return Fnv1a(s.AsSpan());
    }

    /// <summary>32-bit FNV-1a of the UTF-8 bytes of the characters.</summary>
    public static int Fnv1a(ReadOnlySpan<char> chars)
    {
        uint h = OffsetBasis;
        int i = 0;
        // Fast path: ASCII characters are their own UTF-8 bytes.
        for (; i < chars.Length; i++)
        {
            char c = chars[i];
            if (c >= 0x80) break;
            h = (h ^ c) * Prime;
        }
        if (i < chars.Length)
        {
            Span<byte> buf = stackalloc byte[4];
            foreach (Rune r in chars[i..].EnumerateRunes())
            {
                int n = r.EncodeToUtf8(buf);
                for (int j = 0; j < n; j++) h = (h ^ buf[j]) * Prime;
            }
        }
        return unchecked((int)h);
    }

    /// <summary>32-bit FNV-1a of raw bytes.</summary>
    public static int Fnv1a(ReadOnlySpan<byte> bytes)
    {
        uint h = OffsetBasis;
        foreach (byte b in bytes) h = (h ^ b) * Prime;
        return unchecked((int)h);
    }
}

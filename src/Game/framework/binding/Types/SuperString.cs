namespace Brask.Lattice.Weave;

/// <summary>
/// A binding key made of two names (an interface's full name and a member name). The key keeps only
/// the hash of the joined names, built in one shared buffer without allocating, and keys compare by
/// that hash alone. Keys are built one at a time, on the main thread.
/// </summary>
public sealed class SuperString
{
    const int Capacity = 256;
    static readonly char[] m_stringArray = new char[Capacity];

    bool m_isHashed;
    int m_hash;

    /// <summary>False when both names were empty.</summary>
    public bool hasValue;

    /// <summary>An empty key.</summary>
    public SuperString() { }

    /// <summary>A key of the two names.</summary>
    public SuperString(string? value1, string? value2) => SetStringValue(value1, value2);

    /// <summary>
    /// Writes both names one after the other into the shared buffer and hashes them. Together they may
    /// hold at most 255 units; a longer key is reported and cut to its first 256 units.
    /// </summary>
    public void SetStringValue(string? value1, string? value2)
    {
        value1 ??= "";
        value2 ??= "";
        int pos = 0;
        bool cut = !Write(value1, ref pos) || !Write(value2, ref pos);
        if (!cut)
        {
            if (pos < Capacity) m_stringArray[pos] = '\0';
            else cut = true;
        }
        if (cut) Debug.LogError("String to long for super string to hold, consider smaller names");
        hasValue = value1.Length != 0 || value2.Length != 0;
        m_isHashed = false;
        m_hash = HashBuffer();
        m_isHashed = true;
    }

    static bool Write(string value, ref int pos)
    {
        foreach (char c in value)
        {
            if (pos >= Capacity) return false;
            m_stringArray[pos++] = c;
        }
        return true;
    }

    static int HashBuffer()
    {
        int hash = 0, shift = 0;
        for (int i = 0; i < Capacity; i++)
        {
            char c = m_stringArray[i];
            if (c == '\0') break;
            shift = (shift + 8) % 24;
            hash ^= ((i & 127) + c) << shift;
        }
        return hash;
    }

    /// <summary>The key's hash (computed from the shared buffer when the key was never set).</summary>
    public override int GetHashCode()
    {
        if (m_isHashed) return m_hash;
        return HashBuffer();
    }

    /// <summary>Two missing keys are equal; two present keys are equal when their hashes are.</summary>
    public static bool operator ==(SuperString? a, SuperString? b)
    {
        if (a is null || b is null) return a is null && b is null;
        return a.GetHashCode() == b.GetHashCode();
    }

    /// <summary>Negation of ==.</summary>
    public static bool operator !=(SuperString? a, SuperString? b) => !(a == b);

    public override bool Equals(object? obj) => obj is SuperString other && this == other;
}

namespace Brask.Lattice.Facet;

/// <summary>Checks names that become part of a resource path.</summary>
public static class ResourceName
{
    /// <summary>True for a non-empty name of letters, digits, "_" and "-" only (no separators, dots or spaces).</summary>
    public static bool IsPlain(string? name)
    {
        if (string.IsNullOrEmpty(name)) return false;
        foreach (char c in name)
            if (!(char.IsAsciiLetterOrDigit(c) || c is '_' or '-')) return false;
        return true;
    }
}

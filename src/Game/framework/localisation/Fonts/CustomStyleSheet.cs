namespace Brask.Lattice.Facet;

/// <summary>A named set of typed constants that screens share (colours, sizes …).</summary>
public sealed class CustomStyleSheet : DataAsset
{
    /// <summary>The set's name.</summary>
    public string interfaceName = "NewCustomStyleSheet";

    /// <summary>The constants.</summary>
    public CustomStyleSheetEntry[] styleSheetEntries = [];

    /// <summary>Editing tools' record of the last name; not read at run time.</summary>
    public string interfaceNamePrevious = "NewCustomStyleSheet";

    /// <summary>Editing tools' record of the entries before an edit; not read at run time.</summary>
    public CustomStyleSheetEntry[] styleSheetEntriesPrevious = [];

    /// <summary>Editing tools' record of deleted entries; not read at run time.</summary>
    public CustomStyleSheetEntry[] styleSheetEntriesDeleted = [];

    /// <summary>
    /// The value of the first entry named <paramref name="propertyName"/> as a <typeparamref name="T"/>;
    /// the default when no entry matches or its constant holds nothing. A value of another type fails.
    /// </summary>
    public T? FindEntry<T>(string propertyName)
    {
        foreach (var entry in styleSheetEntries ?? [])
        {
            if (entry is null || !string.Equals(entry.propertyName, propertyName, StringComparison.Ordinal)) continue;
            if (entry.fixedType is null || entry.fixedType.currentType.Length == 0) return default;
            object? value = entry.fixedType.GetValue();
            return value is null ? default : (T)value;
        }
        return default;
    }
}

/// <summary>
/// Base of every record of the save root. A record changes only through its own operations; the caller then calls
/// <see cref="Save"/>, which only marks the record dirty: the save system writes the whole file on its next pass.
/// </summary>
public abstract class SaveSubsystem
{
    [NonStored] bool isDirty;

    /// <summary>True from <see cref="Save"/> until the next successful write of the file.</summary>
    public bool IsDirty => isDirty;

    /// <summary>The record's name ("Player", "Bank" …).</summary>
    public abstract string FileName { get; }

    /// <summary>Called after every load of the root; empty in the base.</summary>
    public virtual void OnLoad()
    {
    }

    /// <summary>Null when a freshly read record is whole (its lists present); otherwise what is wrong.</summary>
    internal virtual string? ValidateLoaded() => null;

    /// <summary>Marks the record for the next write of the save file.</summary>
    public void Save() => isDirty = true;

    /// <summary>Clears the mark once the file holding this state is on disk.</summary>
    internal void ClearDirty() => isDirty = false;
}

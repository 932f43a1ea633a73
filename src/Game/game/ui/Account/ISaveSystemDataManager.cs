using Brask.Lattice.Weave;

/// <summary>The save-file conflict popup: whether a conflict waits, and its resolution.</summary>
[WvCustom]
public interface ISaveSystemDataManager : IBaseDataManager
{
    /// <summary>A downloaded save conflicts with the local one.</summary>
    [WvCustom] bool SaveFileConflict { get; }

    /// <summary>Settles the conflict, keeping the server's file when <paramref name="useServerFile"/> is set.</summary>
    [WvCustom] WvVoid? ResolveSaveFileConflict(bool useServerFile);
}

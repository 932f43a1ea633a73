using System.Collections;
using BRASK.SKR.Systems;

/// <summary>The owner of the player's save while the game runs: the one working copy every system changes in place.</summary>
public interface ISaveSystem : IInjectedSystem
{
    /// <summary>Raised on a save-file error of the cloud save; this build raises it never.</summary>
    event Action<bool> SaveFileError;

    /// <summary>The working copy of the save; null before the system is initialised.</summary>
    PlayerSaveData? SaveData { get; }

    /// <summary>A downloaded save conflicts with the local one and waits for the player's decision.</summary>
    bool SaveFileConflict { get; }

    /// <summary>Asks for an upload of the save; does nothing in this build.</summary>
    void UploadSaveToCloud();

    /// <summary>Asks for a download of the save; does nothing in this build.</summary>
    void DownloadSaveFromCloud();

    bool IsDownloadingCloudSave { get; }

    bool IsUploadingCloudSave { get; }

    /// <summary>Settles a save conflict, taking the downloaded save when <paramref name="useServerFile"/> is set.</summary>
    void ResolveSaveFileConflicts(bool useServerFile);

    /// <summary>A routine that waits, a frame at a time, while the login is in progress and then while a download runs.</summary>
    IEnumerator WaitForCloudSave();
}

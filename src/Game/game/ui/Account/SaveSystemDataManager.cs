using Brask.Lattice.Weave;
using BRASK.SKR.DataManagers;

/// <summary>
/// The save-file conflict popup's model, created by the Splash director. It announces the conflict flag again on
/// every save-file error the save system reports.
/// </summary>
public sealed class SaveSystemDataManager : UIDataManager, ISaveSystemDataManager
{
    readonly ISaveSystem saveSystem;
    readonly Action<bool> m_onSaveFileError;

    /// <summary>A conflict model over the save system.</summary>
    public SaveSystemDataManager(bool fillParameters, ISaveSystem saveSystem) : base(fillParameters)
    {
        this.saveSystem = saveSystem ?? throw new ArgumentNullException(nameof(saveSystem));
        m_onSaveFileError = OnSaveFileError;
    }

    public bool SaveFileConflict => saveSystem.SaveFileConflict;

    public WvVoid? ResolveSaveFileConflict(bool useServerFile)
    {
        saveSystem.ResolveSaveFileConflicts(useServerFile);
        return null;
    }

    protected override void OnInitialize() => saveSystem.SaveFileError += m_onSaveFileError;

    protected override void OnDeinitialize() => saveSystem.SaveFileError -= m_onSaveFileError;

    void OnSaveFileError(bool _) => CallOnChanged(typeof(ISaveSystemDataManager), nameof(SaveFileConflict));
}

using System.Collections;
using BRASK.SKR.Server;
using BRASK.SKR.Systems;

/// <summary>
/// Owns the player's save while the game runs: loads the file once at start into a scratch copy of the default save,
/// hands every system the one working copy (<see cref="SaveData"/>) and writes the whole file on the first per-frame
/// pass that finds a record dirty, at most once a frame. A failed write keeps the records dirty and is tried again on
/// a later frame, waiting longer after each failure (up to 30 s); quitting the application writes whatever is still
/// dirty. It is also the game's clock (<see cref="ITimeProvider"/>). The cloud save's entry points do nothing.
/// </summary>
public sealed class SaveSystem : InjectedSystem, ISaveSystem, ITimeProvider
{
    /// <summary>The wait before the third attempt of a failing write; it doubles with every further failure.</summary>
    public const double FirstRetryDelay = 1.0;

    /// <summary>The longest wait between two attempts of a failing write, in seconds of unscaled time.</summary>
    public const double MaxRetryDelay = 30.0;

    readonly ISettingsDatabase settingsDatabase;
    readonly IServerCommunicator? serverCommunicator;
    readonly IOnlineSessionSystem? onlineSession;
    readonly IUpdateSystem updateSystem;
    readonly Action update;
    readonly Action quit;

    AntiCheatTime antiCheatTime;
    PlayerSaveData? saveDataTmp;
    byte[]? rawSavedSata;
    ApplicationState? m_app;
    double m_retryAt;
    double m_retryDelay;
    Action<bool>? m_saveFileError;

    /// <summary>
    /// A save system over the settings database (for the default save), the user-service client and the online
    /// session (for the cloud save and boot's wait on the login; either may be missing) and the update loop.
    /// </summary>
    public SaveSystem(ISettingsDatabase settingsDatabase, IServerCommunicator? serverCommunicator, IOnlineSessionSystem? onlineSession, IUpdateSystem updateSystem)
    {
        this.settingsDatabase = settingsDatabase ?? throw new ArgumentNullException(nameof(settingsDatabase));
        this.serverCommunicator = serverCommunicator;
        this.onlineSession = onlineSession;
        this.updateSystem = updateSystem ?? throw new ArgumentNullException(nameof(updateSystem));
        update = Update;
        quit = OnApplicationQuit;
    }

    /// <summary>Raised on a save-file error of the cloud save; never raised in this build.</summary>
    public event Action<bool> SaveFileError
    {
        add => m_saveFileError += value;
        remove => m_saveFileError -= value;
    }

    public PlayerSaveData? SaveData { get; private set; }

    public bool SaveFileConflict { get; private set; }

    public bool IsDownloadingCloudSave { get; private set; }

    public bool IsUploadingCloudSave { get; private set; }

    /// <summary>What the load at start found.</summary>
    public SaveLoadResult LoadResult { get; private set; }

    /// <summary>The game clock.</summary>
    public AntiCheatTime Clock => antiCheatTime;

    public DateTime CurrentTime => antiCheatTime.CurrentTime;

    public long CurrentTimeUnixTimestamp => antiCheatTime.CurrentTimeUnixTimestamp;

    /// <summary>The user-service client the cloud save would use; none when the game runs without one.</summary>
    internal IServerCommunicator? ServerCommunicator => serverCommunicator;

    public void UploadSaveToCloud()
    {
    }

    public void DownloadSaveFromCloud()
    {
    }

    public void ResolveSaveFileConflicts(bool useServerFile)
    {
        if (useServerFile && rawSavedSata is { } bytes && SaveData is { } data && data.LoadFromBytes(bytes)) WriteAll(data);
        rawSavedSata = null;
        SaveFileConflict = false;
        IsDownloadingCloudSave = false;
    }

    public IEnumerator WaitForCloudSave()
    {
        while (onlineSession is { LoginState: LoginState.InProgress }) yield return null;
        while (IsDownloadingCloudSave) yield return null;
    }

    /// <summary>
    /// Takes a downloaded save: when it is ahead of the working copy (comparison 1 or more) it replaces the working
    /// copy and is written to the file; otherwise, or when the bytes don't read, the local save stays.
    /// </summary>
    public void SaveFromCloud(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (saveDataTmp is { } tmp && SaveData is { } data && tmp.LoadFromBytes(bytes) && tmp.CompareProgress(data) >= 1 && data.LoadFromBytes(bytes))
            WriteAll(data);
        IsDownloadingCloudSave = false;
    }

    /// <summary>
    /// Loads the save into a copy of the default save, makes the working copy, joins the per-frame pass and the
    /// application's quit, and starts the clock. With no save file at all the default save is written on the first pass.
    /// </summary>
    protected override void OnInitialize()
    {
        var defaults = settingsDatabase.DefaultSaveData.Value;
        if (defaults is null)
        {
            Debug.LogError("The settings hold no default save; the game starts from an empty one.");
            defaults = DataAsset.CreateInstance<PlayerSaveData>();
        }
        saveDataTmp = EngineObject.Instantiate(defaults);
        LoadResult = saveDataTmp.LoadFromLocalFile();
        var data = EngineObject.Instantiate(saveDataTmp);
        data.AdoptFileStateFrom(saveDataTmp);
        SaveData = data;
        if (LoadResult == SaveLoadResult.NoFile) MarkAllDirty(data);
        m_retryAt = 0;
        m_retryDelay = 0;
        updateSystem.AddUpdate(update);
        m_app = Runtime.Current.App;
        m_app.quitting += quit;
        antiCheatTime.SyncTime(Time.UtcNow);
    }

    /// <summary>Writes what is still dirty, leaves the per-frame pass and the quit, and drops both copies.</summary>
    protected override void OnDeinitialize()
    {
        updateSystem.RemoveUpdate(update);
        if (m_app is not null) m_app.quitting -= quit;
        m_app = null;
        if (SaveData is { IsDirty: true } dirty) dirty.SaveToLocalFile();
        if (SaveData is not null) EngineObject.DestroyImmediate(SaveData);
        if (saveDataTmp is not null) EngineObject.DestroyImmediate(saveDataTmp);
        SaveData = null;
        saveDataTmp = null;
        rawSavedSata = null;
    }

    /// <summary>The per-frame pass: one write when a record is dirty and no failed write asks to wait.</summary>
    void Update()
    {
        var data = SaveData;
        if (data is null || !data.IsDirty) return;
        double now = Time.unscaledTimeAsDouble;
        if (now < m_retryAt) return;
        if (data.SaveToLocalFile())
        {
            m_retryAt = 0;
            m_retryDelay = 0;
            return;
        }
        m_retryAt = now + m_retryDelay;
        m_retryDelay = m_retryDelay <= 0 ? FirstRetryDelay : Math.Min(MaxRetryDelay, m_retryDelay * 2);
    }

    void OnApplicationQuit()
    {
        if (SaveData is { IsDirty: true } data) data.SaveToLocalFile();
    }

    void WriteAll(PlayerSaveData data)
    {
        MarkAllDirty(data);
        data.SaveToLocalFile();
    }

    static void MarkAllDirty(PlayerSaveData data)
    {
        foreach (var record in data.Subsystems) record.Save();
    }
}

using BRASK.Common.IO;

public partial class PlayerSaveData
{
    /// <summary>The save file's name (no extension).</summary>
    public const string FileName = "PlayerSaveData";

    /// <summary>The plain-text version file beside the save.</summary>
    public const string VersionFilename = "SaveVersion.txt";

    /// <summary>The version every write records.</summary>
    public const string CompatibilityVersion = "3";

    [NonStored] SaveHelper? _saveHelper;
    [NonStored] string? _saveFolder;
    [NonStored] int _failedWrites;

    /// <summary>The save password, a setting of the build. Never log it.</summary>
    internal static string SavePassword => SaveFileSettings.Build.Password;

    /// <summary>The JSON, encryption and file of this root, made on first use in the persistent data folder.</summary>
    public SaveHelper SaveHelper => _saveHelper ??= new SaveHelper(SaveFolder, FileName, SavePassword, this, "");

    /// <summary>The folder of the save files: the runtime's persistent data folder when first asked.</summary>
    public string SaveFolder => _saveFolder ??= Application.persistentDataPath;

    /// <summary>Writes that failed since the last successful one.</summary>
    public int FailedWrites => _failedWrites;

    /// <summary>
    /// Reads the version file ("0" when it can't be read) and then the save: the first readable of the file, its
    /// backup and its new file. A save that does not decrypt, parse or check is moved aside and the current values
    /// stay. Every record's <see cref="SaveSubsystem.OnLoad"/> runs afterwards.
    /// </summary>
    public SaveLoadResult LoadFromLocalFile()
    {
        version = "0";
        try
        {
            version = File.ReadAllText(Path.Combine(SaveFolder, VersionFilename));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // No version file: "0" stays.
        }
        var result = SaveHelper.Load();
        RunOnLoad();
        return result;
    }

    /// <summary>
    /// Writes "3" to the version file, then the whole save through the replace-safe file, then clears every record's
    /// dirty flag. Any failure leaves the flags set and returns false; the first failure of a run of them is logged
    /// as an error. Never throws.
    /// </summary>
    public bool SaveToLocalFile()
    {
        version = CompatibilityVersion;
        try
        {
            File.WriteAllText(Path.Combine(SaveFolder, VersionFilename), CompatibilityVersion);
        }
        catch (Exception e)
        {
            return WriteFailed(VersionFilename + " could not be written: " + e.Message);
        }
        bool written;
        string? reason;
        try
        {
            written = SaveHelper.Save();
            reason = SaveHelper.LastError;
        }
        catch (Exception e)
        {
            written = false;
            reason = e.Message;
        }
        if (!written) return WriteFailed(reason ?? "the file could not be written");
        for (int i = 0; i < subsystems.Length; i++) subsystems[i].ClearDirty();
        if (_failedWrites > 0) Debug.Log($"The save file was written again after {_failedWrites} failed attempts.");
        _failedWrites = 0;
        return true;
    }

    /// <summary>Reads a save given as bytes (same format as the file); false, with nothing changed, when they don't read.</summary>
    public bool LoadFromBytes(byte[] bytes)
    {
        if (!SaveHelper.Load(bytes)) return false;
        RunOnLoad();
        return true;
    }

    /// <summary>The save as bytes (same format as the file); sets the version to "3" and leaves the dirty flags alone.</summary>
    public byte[] SaveToBytes()
    {
        version = CompatibilityVersion;
        return SaveHelper.SaveToBytes();
    }

    /// <summary>Takes over the damaged files another root of the same folder still has to move aside before writing.</summary>
    internal void AdoptFileStateFrom(PlayerSaveData other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other._saveHelper is { } theirs) SaveHelper.FileWrapper.AdoptPendingAside(theirs.FileWrapper);
    }

    /// <summary>Uses <paramref name="folder"/> for the files instead of the persistent data folder (before first use).</summary>
    internal void UseFolder(string folder, SaveFileOperations? operations = null, string? password = null)
    {
        _saveFolder = folder;
        _saveHelper = new SaveHelper(new SafeFileWrapper(folder, FileName, "", false, operations ?? SaveFileOperations.Default), password ?? SavePassword, this);
    }

    bool WriteFailed(string reason)
    {
        _failedWrites++;
        if (_failedWrites == 1)
            Debug.LogError("The save file could not be written (" + reason + "); the changes stay in memory and the write is tried again later.");
        return false;
    }
}

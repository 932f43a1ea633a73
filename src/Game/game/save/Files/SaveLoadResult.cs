/// <summary>What a load of the save found.</summary>
public enum SaveLoadResult
{
    /// <summary>No save file could be read; the defaults stay.</summary>
    NoFile = 0,

    /// <summary>A save was read and adopted.</summary>
    Loaded = 1,

    /// <summary>A save file was read but could not be decrypted or parsed; it was moved aside and the defaults stay.</summary>
    Damaged = 2,
}

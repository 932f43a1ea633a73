namespace Deepbite.Engine;

/// <summary>Whether a clip's sample data is loaded.</summary>
public enum AudioDataLoadState
{
    /// <summary>No sample data held.</summary>
    Unloaded = 0,
    /// <summary>Being loaded.</summary>
    Loading = 1,
    /// <summary>Ready to play.</summary>
    Loaded = 2,
    /// <summary>The data could not be read.</summary>
    Failed = 3,
}

using Brask.Lattice.Weave;

/// <summary>The quality option: the quality level in force, and changing it.</summary>
[WvCustom]
public interface IDeviceQualityDataManager : IBaseDataManager
{
    /// <summary>The quality level in force (1 Low to 4 Ultra).</summary>
    [WvCustom] int GetCurrentQualityLevel();

    /// <summary>Applies and stores the quality level.</summary>
    [WvCustom] WvVoid? SetQualityLevel(int qualityLevel);
}

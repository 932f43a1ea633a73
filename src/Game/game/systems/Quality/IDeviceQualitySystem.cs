using BRASK.SKR.Systems;

/// <summary>The device's quality level: chosen by device model or the player's stored choice, applied to the renderer.</summary>
public interface IDeviceQualitySystem : IInjectedSystem
{
    /// <summary>How many quality levels there are (levels run from 1 to this count).</summary>
    int qualitySettingsCount { get; }

    /// <summary>The level chosen for this device model.</summary>
    int calculatedQualityLevel { get; }

    /// <summary>The level in force; setting it applies and stores it (a level outside 1..count is refused).</summary>
    int currentQualityLevel { get; set; }

    /// <summary>The name of the level at zero-based <paramref name="key"/> (level = key + 1).</summary>
    string GetQualitySettingName(int key);

    /// <summary>What the renderer is asked to do at the current level.</summary>
    RenderQuality AppliedQuality { get; }
}

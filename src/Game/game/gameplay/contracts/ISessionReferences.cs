using BRASK.SKR.Systems;

/// <summary>
/// The current run's scene references. Every setter raises a change notice for this interface named
/// after the property, only when the value changes.
/// </summary>
public interface ISessionReferences : IInjectedSystem
{
    /// <summary>The player's shark.</summary>
    GameObject? Player { get; set; }

    /// <summary>The point the cameras follow.</summary>
    Transform? CameraTarget { get; set; }

    /// <summary>The run's main virtual camera (the last one registered).</summary>
    VirtualCamera? VirtualCamera { get; set; }

    /// <summary>The camera helpers on the run's camera.</summary>
    CameraUtilities? CameraUtilities { get; set; }

    /// <summary>The virtual camera brain on the run's camera.</summary>
    CameraBrain? VcamBrain { get; set; }

    /// <summary>The run's camera.</summary>
    Camera? SessionCamera { get; set; }

    /// <summary>The level's default path.</summary>
    Spline? DefaultPath { get; set; }

    /// <summary>The setting of the shark in play.</summary>
    SharkSetting? CurrentSharkSetting { get; set; }

    /// <summary>The biome the run started in.</summary>
    Biome StartBiome { get; }

    /// <summary>The biome the shark is in now.</summary>
    Biome CurrentSessionBiome { get; set; }
}

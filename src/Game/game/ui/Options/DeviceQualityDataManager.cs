using Brask.Lattice.Weave;
using BRASK.SKR.DataManagers;

/// <summary>The quality option's model: reads and changes the quality system's level, which applies and stores it.</summary>
public sealed class DeviceQualityDataManager : UIDataManager, IDeviceQualityDataManager
{
    readonly IDeviceQualitySystem? deviceQualitySystem;

    /// <summary>A quality model over the quality system (0 and no change while there is none).</summary>
    public DeviceQualityDataManager(bool fillParameters, IDeviceQualitySystem? deviceQualitySystem) : base(fillParameters)
    {
        this.deviceQualitySystem = deviceQualitySystem;
    }

    public int GetCurrentQualityLevel() => deviceQualitySystem?.currentQualityLevel ?? 0;

    public WvVoid? SetQualityLevel(int qualityLevel)
    {
        if (deviceQualitySystem is not null) deviceQualitySystem.currentQualityLevel = qualityLevel;
        return null;
    }

    protected override void OnInitialize() { }

    protected override void OnDeinitialize() { }
}

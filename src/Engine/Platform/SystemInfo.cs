namespace Deepbite.Engine;

/// <summary>Static facade over the current runtime's <see cref="DeviceInfo"/>.</summary>
public static class SystemInfo
{
    /// <summary>Text given for a fact the device does not supply.</summary>
    public const string unsupportedIdentifier = "n/a";

    static DeviceInfo Device => Runtime.Current.Device;

    /// <summary>Operating-system family and machine architecture.</summary>
    public static string deviceModel => Device.DeviceModel;

    /// <summary>Operating-system description.</summary>
    public static string operatingSystem => Device.OperatingSystem;

    /// <summary>Processor model or architecture.</summary>
    public static string processorType => Device.ProcessorType;

    /// <summary>Number of logical processors.</summary>
    public static int processorCount => Device.ProcessorCount;

    /// <summary>Memory available to the process in megabytes.</summary>
    public static int systemMemorySize => Device.SystemMemorySize;

    /// <summary>Graphics device name, or "unknown".</summary>
    public static string graphicsDeviceName => Device.GraphicsDeviceName;

    /// <summary>Graphics device vendor, or "unknown".</summary>
    public static string graphicsDeviceVendor => Device.GraphicsDeviceVendor;

    /// <summary>Graphics memory in megabytes, 0 when unknown.</summary>
    public static int graphicsMemorySize => Device.GraphicsMemorySize;

    /// <summary>Shader level.</summary>
    public static int graphicsShaderLevel => Device.GraphicsShaderLevel;

    /// <summary>Battery level, -1 when unknown.</summary>
    public static float batteryLevel => Device.BatteryLevel;

    /// <summary>Stable random identifier of this device and user.</summary>
    public static string deviceUniqueIdentifier => Device.DeviceUniqueIdentifier;
}

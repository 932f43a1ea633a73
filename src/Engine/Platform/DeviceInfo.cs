using System.Globalization;
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Deepbite.Engine;

/// <summary>
/// Facts about the device and the application as the game sees them. Culture and region come from the
/// runtime options so tests can inject them; graphics facts are filled in by the desktop host.
/// </summary>
public sealed class DeviceInfo
{
    /// <summary>File in the data folder holding the device identifier.</summary>
    public const string DeviceIdFileName = "device-id";

    static readonly Lazy<string> s_processorType = new(ReadProcessorType);

    readonly string _dataFolder;
    readonly string[] _commandLine;
    string? _deviceId;

    /// <summary>Reads the facts for a runtime created with <paramref name="options"/>.</summary>
    public DeviceInfo(RuntimeOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        _dataFolder = options.DataFolder;
        _commandLine = [.. options.CommandLine ?? []];
        Culture = options.Culture ?? CultureInfo.InvariantCulture;
        Region = options.Region ?? RegionFor(Culture);
        LanguageIsoCode = LanguageIsoCodeFor(Culture);
        IsDevelopmentBuild = options.DevelopmentBuild;
        Version = options.Version ?? "";
        OperatingSystem = RuntimeInformation.OSDescription;
        DeviceModel = OsFamily() + " " + RuntimeInformation.OSArchitecture.ToString();
        ProcessorCount = Environment.ProcessorCount;
        SystemMemorySize = (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
    }

    /// <summary>Device model: operating-system family and machine architecture, e.g. "Linux X64".</summary>
    public string DeviceModel { get; }

    /// <summary>Operating-system description.</summary>
    public string OperatingSystem { get; }

    /// <summary>Processor model name where the system tells it, else the architecture.</summary>
    public string ProcessorType => s_processorType.Value;

    /// <summary>Number of logical processors.</summary>
    public int ProcessorCount { get; }

    /// <summary>Memory available to the process, in megabytes.</summary>
    public int SystemMemorySize { get; }

    /// <summary>Graphics device name; "unknown" until the desktop host sets it.</summary>
    public string GraphicsDeviceName { get; set; } = "unknown";

    /// <summary>Graphics device vendor; "unknown" until the desktop host sets it.</summary>
    public string GraphicsDeviceVendor { get; set; } = "unknown";

    /// <summary>Graphics memory in megabytes; 0 when unknown.</summary>
    public int GraphicsMemorySize { get; set; }

    /// <summary>Shader level (30 unless the desktop host knows better).</summary>
    public int GraphicsShaderLevel { get; set; } = 30;

    /// <summary>CPU time of the last frame in milliseconds, as measured by the frame loop.</summary>
    public double CpuFrameTime { get; set; }

    /// <summary>GPU time of the last frame in milliseconds; not measured, always 0.</summary>
    public double GpuFrameTime => 0;

    /// <summary>Battery level 0..1, or -1 when unknown (always on desktop).</summary>
    public float BatteryLevel => -1f;

    /// <summary>The device culture the game sees.</summary>
    public CultureInfo Culture { get; }

    /// <summary>The device region the game sees.</summary>
    public RegionInfo Region { get; }

    /// <summary>Two-letter language code of the culture; Chinese keeps its full name ("zh-Hans", "zh-CN"); "en" for the invariant culture.</summary>
    public string LanguageIsoCode { get; }

    /// <summary>Platform identifier; always "other" for the desktop and headless hosts.</summary>
    public string Platform => "other";

    /// <summary>Always false.</summary>
    public bool IsMobile => false;

    /// <summary>Always false: there is no editor.</summary>
    public bool IsEditor => false;

    /// <summary>Whether this is a development build.</summary>
    public bool IsDevelopmentBuild { get; }

    /// <summary>Application version text.</summary>
    public string Version { get; }

    /// <summary>The command line as the game sees it.</summary>
    public IReadOnlyList<string> CommandLine => _commandLine;

    /// <summary>
    /// A stable random identifier for this device and user: created once and kept in the data folder
    /// (32 hex digits). It carries no information about the machine or the user.
    /// </summary>
    public string DeviceUniqueIdentifier => _deviceId ??= LoadOrCreateDeviceId(_dataFolder);

    /// <summary>Advertising identifier: there is none, answered at once.</summary>
    public string? AdvertisingId => null;

    /// <summary>Bytes currently thought allocated on the managed heap (no collection forced).</summary>
    public long ManagedHeapUsedBytes => GC.GetTotalMemory(false);

    /// <summary>Managed heap size after the last collection, in bytes.</summary>
    public long ManagedHeapSizeBytes => GC.GetGCMemoryInfo().HeapSizeBytes;

    /// <summary>Total bytes allocated by the process so far.</summary>
    public long TotalAllocatedBytes => GC.GetTotalAllocatedBytes(false);

    /// <summary>An environment variable of the process, or null.</summary>
    public string? GetEnvironmentVariable(string name) => Environment.GetEnvironmentVariable(name);

    /// <summary>
    /// The language code the game uses for <paramref name="culture"/>: the two-letter ISO code, except that
    /// Chinese keeps its full culture name so the script or region survives; the invariant culture gives "en".
    /// </summary>
    public static string LanguageIsoCodeFor(CultureInfo culture)
    {
        ArgumentNullException.ThrowIfNull(culture);
        if (string.IsNullOrEmpty(culture.Name)) return "en";
        string two = culture.TwoLetterISOLanguageName;
        if (string.Equals(two, "zh", StringComparison.OrdinalIgnoreCase)) return culture.Name;
        // The invariant language code is "iv"; some culture data has none at all.
        return string.IsNullOrEmpty(two) || two == "iv" ? "en" : two;
    }

    /// <summary>The region of a specific culture, else the current region; never throws.</summary>
    public static RegionInfo RegionFor(CultureInfo culture)
    {
        if (culture != null && !culture.IsNeutralCulture && !string.IsNullOrEmpty(culture.Name))
        {
            try { return new RegionInfo(culture.Name); }
            catch (ArgumentException) { }
        }
        return RegionInfo.CurrentRegion;
    }

    static string OsFamily()
    {
        if (System.OperatingSystem.IsWindows()) return "Windows";
        if (System.OperatingSystem.IsMacOS()) return "macOS";
        if (System.OperatingSystem.IsLinux()) return "Linux";
        if (System.OperatingSystem.IsFreeBSD()) return "FreeBSD";
        return "Unknown";
    }

    static string ReadProcessorType()
    {
        try
        {
            if (System.OperatingSystem.IsLinux() && File.Exists("/proc/cpuinfo"))
            {
                foreach (string line in File.ReadLines("/proc/cpuinfo"))
                {
                    if (!line.StartsWith("model name", StringComparison.Ordinal)) continue;
                    int colon = line.IndexOf(':');
                    if (colon > 0 && colon + 1 < line.Length) return line[(colon + 1)..].Trim();
                }
            }
            else if (System.OperatingSystem.IsWindows())
            {
                string? id = Environment.GetEnvironmentVariable("PROCESSOR_IDENTIFIER");
                if (!string.IsNullOrWhiteSpace(id)) return id.Trim();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return RuntimeInformation.ProcessArchitecture.ToString();
    }

    static string LoadOrCreateDeviceId(string dataFolder)
    {
        string path = Path.Combine(dataFolder, DeviceIdFileName);
        try
        {
            if (File.Exists(path))
            {
                string stored = File.ReadAllText(path).Trim();
                if (IsDeviceId(stored)) return stored;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }

        string id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        try
        {
            Directory.CreateDirectory(dataFolder);
            string temp = path + ".tmp-" + Guid.NewGuid().ToString("N");
            File.WriteAllText(temp, id);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not writable: the identifier holds for this session only.
        }
        return id;
    }

    static bool IsDeviceId(string text)
    {
        if (text.Length != 32) return false;
        foreach (char c in text)
            if (!char.IsAsciiHexDigit(c)) return false;
        return true;
    }
}

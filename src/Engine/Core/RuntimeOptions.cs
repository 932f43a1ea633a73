using System.Globalization;

namespace Deepbite.Engine;

/// <summary>How a host sets up its runtime.</summary>
public sealed class RuntimeOptions
{
    /// <summary>Folder holding the game's content files.</summary>
    public string ContentRoot { get; set; } = "content";

    /// <summary>Per-user persistent data folder (save files, preferences).</summary>
    public string DataFolder { get; set; } = EnginePaths.DefaultDataFolder("deepbite");

    /// <summary>Temporary cache folder; null picks one under the system temp folder.</summary>
    public string? CacheFolder { get; set; }

    /// <summary>Optional log file written beside the console output.</summary>
    public string? LogFile { get; set; }

    /// <summary>Seed for the runtime's random source.</summary>
    public int Seed { get; set; } = Environment.TickCount;

    /// <summary>Device culture the game sees (injectable for tests).</summary>
    public CultureInfo Culture { get; set; } = CultureInfo.CurrentCulture;

    /// <summary>Region the game sees (injectable for tests).</summary>
    public RegionInfo? Region { get; set; }

    /// <summary>Application version text.</summary>
    public string Version { get; set; } = "0.1.0";

    /// <summary>Whether this is a development build (developer tools on); off unless the host asks for it.</summary>
    public bool DevelopmentBuild { get; set; }

    /// <summary>The process command line as the game sees it.</summary>
    public string[] CommandLine { get; set; } = Environment.GetCommandLineArgs();

    /// <summary>True when the host has no window (tests, headless runs).</summary>
    public bool Headless { get; set; }

    /// <summary>Fixed frame step of the headless clock in seconds.</summary>
    public double HeadlessStep { get; set; } = 1.0 / 60.0;
}

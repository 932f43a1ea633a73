using Brask.Lattice.Weave;

namespace Brask.Lattice.NativeSupport;

/// <summary>The callback of a native message box: true when the confirming button was pressed.</summary>
public delegate void OnMessageBoxClick(bool resultOK);

/// <summary>What only the operating system can answer: message boxes, device, memory, disk and network facts, links.</summary>
[WvCustom]
public interface INativeMethods : IBaseDataManager
{
    /// <summary>The message receiver on the native-support object, or null.</summary>
    NativeReceiver? NativeReceiver { get; }

    /// <summary>Shows a native message box; its answer comes back as "id:OK" to the object named "NativeSupport".</summary>
    void ShowMessageBox(string title, string message, int msgId);

    /// <summary>As <see cref="ShowMessageBox"/>, with two buttons.</summary>
    void ShowMessageBoxWithButtons(string title, string message, string okButton, string cancelButton, int msgId);

    /// <summary>The advertising identifier, waiting at most <paramref name="delayInMilliseconds"/> for it; null when there is none.</summary>
    string? GetAdvertisingIdentifier(int delayInMilliseconds);

    /// <summary>Free bytes on the disk of the save folder.</summary>
    ulong GetFreeDiskSpace();

    /// <summary>Hands a credential to the platform's backup.</summary>
    void BackupSetAuthCredentials(string key, string value);

    /// <summary>A credential from the platform's backup, or null.</summary>
    string? BackupGetAuthCredentials(string key);

    /// <summary>Whether the device is locked to this app.</summary>
    bool IsGuidedAccessEnabled();

    /// <summary>Keeps a folder out of the platform's backup.</summary>
    void DontBackupDirectory(string directory);

    /// <summary>A hash of the account name, or null.</summary>
    string? HashedValueForAccountName(string userAccountName);

    /// <summary>The two-letter code of the system's region.</summary>
    string GetUserCountryISO();

    /// <summary>
    /// The device's language code: the two-letter code of its culture ("en"); for Chinese the full
    /// culture name with its script or region ("zh-CN", "zh-Hant-TW").
    /// </summary>
    string GetGameLanguageISO();

    /// <summary>The processor's name, or null.</summary>
    string? GetCpuName();

    /// <summary>The operating system's version as a number.</summary>
    float GetOSVersion();

    /// <summary>Opens the platform's settings page of the app.</summary>
    void ShowAppSettings();

    /// <summary>The cloud identity token, or null.</summary>
    string? GetCloudUbiquityIdentityToken();

    /// <summary>Whether notifications are switched off system-wide.</summary>
    bool IsPushDisabledBySystemWideSettings();

    /// <summary>The expansion file's path, or null.</summary>
    string? GetExpansionFilePath();

    /// <summary>Asks for exclusive audio.</summary>
    void RequestExclusiveAudio(bool exclusiveAudio);

    /// <summary>Whether a picture-in-picture video plays.</summary>
    bool IsPictureInPictureVideoPlaying();

    /// <summary>The user's documents folder, or null.</summary>
    string? GetDocumentsDirectory();

    /// <summary>Memory the app uses, in megabytes.</summary>
    int GetMemoryUsage();

    /// <summary>The device's memory, in bytes.</summary>
    long GetMaxDeviceMemory();

    /// <summary>Memory still available on the device, in bytes.</summary>
    long GetAvailableDeviceMemory();

    /// <summary>Bytes in use on the managed heap.</summary>
    long GetUsedHeapMemory();

    /// <summary>The largest the managed heap may grow, in bytes.</summary>
    long GetMaxHeapMemory();

    /// <summary>The memory level at which the system starts reclaiming, in bytes.</summary>
    long GetDeviceMemoryThreshold();

    /// <summary>The app's resident memory, in megabytes.</summary>
    int GetMemoryPSS();

    /// <summary>The mobile network provider's name, or null.</summary>
    string? GetCellularProviderName();

    /// <summary>The mobile network's country code, or null.</summary>
    string? GetCellularCountryCode();

    /// <summary>Downstream bandwidth in kbit/s.</summary>
    int GetLinkDownstreamBandwidthKbps();

    /// <summary>Upstream bandwidth in kbit/s.</summary>
    int GetLinkUpstreamBandwidthKbps();

    /// <summary>Whether an app that handles <paramref name="url"/> is installed.</summary>
    bool IsAppInstalled(string url);
}

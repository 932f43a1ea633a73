using Brask.Lattice.Weave;

namespace Brask.Lattice.NativeSupport;

/// <summary>Native calls answered from editor-set fields, for platforms without an implementation and for tests.</summary>
public sealed class NativeMethodsMock : BaseMockData, INativeMethods
{
    public NativeReceiver? nativeReceiver;
    public string? advertisingIdentifier = "mock-advertising-identifier";
    public ulong freeDiskSpace = 524288000;
    public string? authCredentials = "mock-auth-credentials";
    public bool guidedAccessEnabled;
    public string? hashedAccountName = "mock-hashed-account-name";
    public string userCountryISO = "GB";

    /// <summary>The language code answered.</summary>
    public string gameLanguageISO = "en";

    public string? cpuName = "mock-cpu-name";
    public float osVersion = 2021.3f;
    public string? cloudUbiquityIdentityToken = "mock-cloud-ubiquity-identity-token";
    public bool pushDisabledBySystemWideSettings;
    public string? expansionFilePath = "mock-expansion-file-path";
    public bool pictureInPictureVideoPlaying;
    public string? documentsDirectory = "mock-documents-directory";
    public int memoryUsage = -1;
    public long maxDeviceMemory = -1;
    public long availableDeviceMemory = -1;
    public long usedHeapMemory = -1;
    public long maxHeapMemory = -1;
    public long deviceMemoryThreshold = -1;
    public int memoryPSS = -1;
    public string? cellularProviderName = "mock-cellular-provider-name";
    public string? cellularCountryCode = "mock-cellular-country-code";
    public int linkDownstreamBandwidthKbps = -1;
    public int linkUpstreamBandwidthKbps = -1;
    public bool appInstalled;

    public NativeReceiver? NativeReceiver => nativeReceiver;
    public void ShowMessageBox(string title, string message, int msgId) { }
    public void ShowMessageBoxWithButtons(string title, string message, string okButton, string cancelButton, int msgId) { }
    public string? GetAdvertisingIdentifier(int delayInMilliseconds) => advertisingIdentifier;
    public ulong GetFreeDiskSpace() => freeDiskSpace;
    public void BackupSetAuthCredentials(string key, string value) { }
    public string? BackupGetAuthCredentials(string key) => authCredentials;
    public bool IsGuidedAccessEnabled() => guidedAccessEnabled;
    public void DontBackupDirectory(string directory) { }
    public string? HashedValueForAccountName(string userAccountName) => hashedAccountName;
    public string GetUserCountryISO() => userCountryISO;

    /// <inheritdoc/>
    public string GetGameLanguageISO() => gameLanguageISO;

    public string? GetCpuName() => cpuName;
    public float GetOSVersion() => osVersion;
    public void ShowAppSettings() { }
    public string? GetCloudUbiquityIdentityToken() => cloudUbiquityIdentityToken;
    public bool IsPushDisabledBySystemWideSettings() => pushDisabledBySystemWideSettings;
    public string? GetExpansionFilePath() => expansionFilePath;
    public void RequestExclusiveAudio(bool exclusiveAudio) { }
    public bool IsPictureInPictureVideoPlaying() => pictureInPictureVideoPlaying;
    public string? GetDocumentsDirectory() => documentsDirectory;
    public int GetMemoryUsage() => memoryUsage;
    public long GetMaxDeviceMemory() => maxDeviceMemory;
    public long GetAvailableDeviceMemory() => availableDeviceMemory;
    public long GetUsedHeapMemory() => usedHeapMemory;
    public long GetMaxHeapMemory() => maxHeapMemory;
    public long GetDeviceMemoryThreshold() => deviceMemoryThreshold;
    public int GetMemoryPSS() => memoryPSS;
    public string? GetCellularProviderName() => cellularProviderName;
    public string? GetCellularCountryCode() => cellularCountryCode;
    public int GetLinkDownstreamBandwidthKbps() => linkDownstreamBandwidthKbps;
    public int GetLinkUpstreamBandwidthKbps() => linkUpstreamBandwidthKbps;
    public bool IsAppInstalled(string url) => appInstalled;
}

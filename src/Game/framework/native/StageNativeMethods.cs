using Brask.Lattice.Weave;

namespace Brask.Lattice.NativeSupport;

/// <summary>
/// The native calls every platform answers the same way unless it knows better: nothing, none, zero or false, with the
/// region and language taken from the device culture. Platform implementations derive from it.
/// </summary>
public class StageNativeMethods : BaseMonobehaviourManager, INativeMethods
{
    [NonStored] NativeReceiver? m_receiver;
    [NonStored] bool m_receiverSearched;

    /// <inheritdoc/>
    public NativeReceiver? NativeReceiver
    {
        get
        {
            if (!m_receiverSearched)
            {
                m_receiverSearched = true;
                m_receiver = GetComponent<NativeReceiver>();
            }
            return m_receiver;
        }
    }

    public virtual void ShowMessageBox(string title, string message, int msgId) { }

    public virtual void ShowMessageBoxWithButtons(string title, string message, string okButton, string cancelButton, int msgId) { }

    public virtual string? GetAdvertisingIdentifier(int delayInMilliseconds) => null;

    public virtual ulong GetFreeDiskSpace() => 0;

    public virtual void BackupSetAuthCredentials(string key, string value) { }

    public virtual string? BackupGetAuthCredentials(string key) => null;

    public virtual bool IsGuidedAccessEnabled() => false;

    public virtual void DontBackupDirectory(string directory) { }

    public virtual string? HashedValueForAccountName(string userAccountName) => null;

    public virtual string GetUserCountryISO() => Runtime.Current.Device.Region.TwoLetterISORegionName;

    /// <inheritdoc/>
    public virtual string GetGameLanguageISO() => DeviceInfo.LanguageIsoCodeFor(Application.culture);

    public virtual string? GetCpuName() => null;

    public virtual float GetOSVersion() => 0f;

    public virtual void ShowAppSettings() { }

    public virtual string? GetCloudUbiquityIdentityToken() => null;

    public virtual bool IsPushDisabledBySystemWideSettings() => false;

    public virtual string? GetExpansionFilePath() => null;

    public virtual void RequestExclusiveAudio(bool exclusiveAudio) { }

    public virtual bool IsPictureInPictureVideoPlaying() => false;

    public virtual string? GetDocumentsDirectory() => null;

    public virtual int GetMemoryUsage() => 0;

    public virtual long GetMaxDeviceMemory() => 0;

    public virtual long GetAvailableDeviceMemory() => 0;

    public virtual long GetUsedHeapMemory() => 0;

    public virtual long GetMaxHeapMemory() => 0;

    public virtual long GetDeviceMemoryThreshold() => 0;

    public virtual int GetMemoryPSS() => 0;

    public virtual string? GetCellularProviderName() => null;

    public virtual string? GetCellularCountryCode() => null;

    public virtual int GetLinkDownstreamBandwidthKbps() => 0;

    public virtual int GetLinkUpstreamBandwidthKbps() => 0;

    public virtual bool IsAppInstalled(string url) => false;
}

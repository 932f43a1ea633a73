namespace BRASK.SKR.Server
{
    /// <summary>What the remote settings download ended with.</summary>
    public enum RemoteSettingsResult
    {
        /// <summary>Not finished yet.</summary>
        Pending = 0,

        /// <summary>A new document was downloaded, kept and applied.</summary>
        Downloaded = 1,

        /// <summary>The download failed; the last document kept on the device was applied again.</summary>
        LastCopyApplied = 2,

        /// <summary>The download failed and no earlier document was kept: the shipped settings stay.</summary>
        ShippedSettings = 3,
    }
}

using BRASK.Common.Settings;

/// <summary>
/// The save root, held by the settings database as the default save data. This part declares it as a settings
/// asset; its version, records and file handling live with the save code.
/// </summary>
public partial class PlayerSaveData : BaseSettingAsset
{
}

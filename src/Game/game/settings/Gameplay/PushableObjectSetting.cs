using BRASK.Common.Settings;

/// <summary>An object a shark can push.</summary>
public class PushableObjectSetting : BaseSettingAsset
{
    /// <summary>The push level a shark archetype needs.</summary>
    public int pushableLevel;

    public int PushableLevel => pushableLevel;
}

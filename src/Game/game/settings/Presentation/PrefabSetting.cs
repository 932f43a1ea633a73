using BRASK.Common.Settings;

/// <summary>A settings asset that holds an object template by its content path.</summary>
public class PrefabSetting : BaseSettingAsset
{
    /// <summary>The object template.</summary>
    public ResourcesPicker<GameObject> prefab = new();

    /// <summary>The loaded template, or null.</summary>
    public GameObject? Prefab => prefab.Asset;

    /// <summary>The template's content path.</summary>
    public string PrefabPath => prefab.AssetId;
}

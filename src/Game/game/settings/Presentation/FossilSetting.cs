/*
 * Groups a fossil card's two sprites and its material as resource references; the getters return
 * the pickers' assets, and any of them may be null.
 */
using BRASK.Common.Settings;

/// <summary>Fossil card artwork of a shark.</summary>
public class FossilSetting : BaseSettingAsset
{
    public ResourcesPicker<Sprite> fossilBackground = new();
    public ResourcesPicker<Sprite> fossilForeground = new();
    public ResourcesPicker<Material> fossilMaterial = new();

    public Sprite? FossilBackground => fossilBackground.Asset;

    public Sprite? FossilForeground => fossilForeground.Asset;

    public Material? FossilMaterial => fossilMaterial.Asset;
}

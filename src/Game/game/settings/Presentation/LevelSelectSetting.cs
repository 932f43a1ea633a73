/*
 * Pairs a level card's texts, picture and biome with the director to load, keeping picture and
 * director as references resolved through their pickers.
 */
using BRASK.Common.Settings;

/// <summary>One card of the level select screen.</summary>
public class LevelSelectSetting : BaseSettingAsset
{
    public string altName = "";
    public string levelName = "";
    public string levelDescription = "";
    public ResourcesPicker<Sprite> image = new();

    /// <summary>What playing the level loads.</summary>
    public SettingsPicker<DirectorSetting> directorSetting = new();

    public Biome biome;

    public string AltName => altName;

    public string LevelName => levelName;

    public string LevelDescription => levelDescription;

    public Sprite? Image => image.Asset;

    /// <summary>
    /// Null when the picker yields no asset, so check it before loading.
    /// </summary>
    public DirectorSetting? DirectorSetting => directorSetting.Asset;

    public Biome Biome => biome;
}

using BRASK.Common.Settings;

/// <summary>Shark card colours by rarity and icons by archetype (the single setting <c>SharkUISetting</c>).</summary>
public class GlobalSharkUISetting : BaseSettingAsset
{
    /// <summary>The two card colours of one rarity.</summary>
    public struct BackgroundColors
    {
        public Color BackgroundColor;
        public Color InnerBackgroundColor;
    }

    /// <summary>The icon of one archetype.</summary>
    public sealed class ArchetypeIcon
    {
        public SettingsPicker<SharkArchetypeSetting> Archetype = new();
        public ResourcesPicker<Sprite> Icon = new();
    }

    /// <summary>One record per rarity, in rarity order.</summary>
    public List<BackgroundColors> backgroundColors = new();

    public List<ArchetypeIcon> archetypeIcons = new();

    /// <summary>The colours of a rarity; all zero outside the list.</summary>
    public BackgroundColors GetBackgroundColorsForRarity(SharkRarity rarity)
    {
        int i = (int)rarity;
        return i >= 0 && i < backgroundColors.Count ? backgroundColors[i] : default;
    }

    /// <summary>The icon of an archetype, or null.</summary>
    public Sprite? GetArchetypeIcon(SharkArchetypeSetting archetype) => GetArchetypeIcon(archetype.assetId);

    /// <summary>The icon of the first record whose archetype exists and has that id, or null.</summary>
    public Sprite? GetArchetypeIcon(int id)
    {
        foreach (var record in archetypeIcons)
            if (record.Archetype.Asset is { } a && a.assetId == id) return record.Icon.Asset;
        return null;
    }
}

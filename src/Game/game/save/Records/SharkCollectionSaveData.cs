using BRASK.Common.Settings;

/// <summary>The fossil collection of one shark. A value record: change a copy and store it back.</summary>
public struct SharkCollectionSaveData : IEquatable<SharkCollectionSaveData>
{
    /// <summary>The shark.</summary>
    public SettingsPicker<SharkSetting>? SharkSetting;

    /// <summary>Fossils found.</summary>
    public int CollectedBones;

    /// <summary>The shark was claimed.</summary>
    public bool Claimed;

    /// <summary>A new entry for the shark with that asset id: no bones, not claimed.</summary>
    public SharkCollectionSaveData(int sharkId)
    {
        SharkSetting = new SettingsPicker<SharkSetting>(sharkId);
        CollectedBones = 0;
        Claimed = false;
    }

    /// <summary>The shark's asset id; 0 when the entry names none.</summary>
    public readonly int SharkId => SharkSetting?.AssetId ?? 0;

    /// <summary>True when the entry names a shark.</summary>
    public readonly bool HasShark => SharkId != 0;

    /// <summary>The shark is named and its bones reach its <c>maxBonesToUnlock</c>.</summary>
    public readonly bool IsComplete => HasShark && SharkSetting!.Asset is { } shark && CollectedBones >= shark.maxBonesToUnlock;

    /// <summary>The shark is named and claimed.</summary>
    public readonly bool IsClaimed => HasShark && Claimed;

    /// <summary>Same shark and same bones (the claim does not count).</summary>
    public readonly bool Equals(SharkCollectionSaveData other) => SharkId == other.SharkId && CollectedBones == other.CollectedBones;

    public override readonly bool Equals(object? obj) => obj is SharkCollectionSaveData o && Equals(o);

    public override readonly int GetHashCode() => HasShark ? (SharkId.GetHashCode() * 397) ^ CollectedBones : CollectedBones;

    public static bool operator ==(SharkCollectionSaveData a, SharkCollectionSaveData b) => a.Equals(b);

    public static bool operator !=(SharkCollectionSaveData a, SharkCollectionSaveData b) => !a.Equals(b);
}

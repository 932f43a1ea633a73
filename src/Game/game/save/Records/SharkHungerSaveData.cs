using BRASK.Common.Settings;

/// <summary>The hunger points of one shark and its refill countdown. A value record: change a copy and store it back.</summary>
public struct SharkHungerSaveData : IEquatable<SharkHungerSaveData>
{
    /// <summary>The shark.</summary>
    public SettingsPicker<SharkSetting>? SharkSetting;

    /// <summary>Points left, 0 to the shark's <c>maxHungerPoints</c>.</summary>
    public int HungerPoints;

    /// <summary>Unix seconds at which the refill countdown started; 0 = no countdown.</summary>
    public long CountdownStartDate;

    /// <summary>An entry for the shark with that asset id holding <paramref name="hungerPoints"/> and no countdown.</summary>
    public SharkHungerSaveData(int sharkId, int hungerPoints)
    {
        SharkSetting = new SettingsPicker<SharkSetting>(sharkId);
        HungerPoints = hungerPoints;
        CountdownStartDate = 0;
    }

    /// <summary>The shark's asset id; 0 when the entry names none.</summary>
    public readonly int SharkId => SharkSetting?.AssetId ?? 0;

    /// <summary>True when the entry names a shark.</summary>
    public readonly bool HasShark => SharkId != 0;

    /// <summary>The shark's <c>maxHungerPoints</c>; 0 when it can't be resolved.</summary>
    public readonly int MaxHungerPoints => SharkSetting?.Asset?.maxHungerPoints ?? 0;

    /// <summary>The shark is named and its points reach the maximum.</summary>
    public readonly bool IsSharkFull => HasShark && HungerPoints >= MaxHungerPoints;

    /// <summary>The shark is named and has a point left.</summary>
    public readonly bool HasHungerPoints => HasShark && HungerPoints > 0;

    /// <summary>Same shark and same points.</summary>
    public readonly bool Equals(SharkHungerSaveData other) => SharkId == other.SharkId && HungerPoints == other.HungerPoints;

    public override readonly bool Equals(object? obj) => obj is SharkHungerSaveData o && Equals(o);

    public override readonly int GetHashCode() => HasShark ? (SharkId.GetHashCode() * 397) ^ HungerPoints : HungerPoints;

    public static bool operator ==(SharkHungerSaveData a, SharkHungerSaveData b) => a.Equals(b);

    public static bool operator !=(SharkHungerSaveData a, SharkHungerSaveData b) => !a.Equals(b);
}

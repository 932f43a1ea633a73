using BRASK.Common.Settings;

/// <summary>One broken blocker.</summary>
public sealed class BlockersSaveData
{
    /// <summary>The blocker's setting.</summary>
    public SettingsPicker<BiomeBlockerSetting> Blocker = new();
}

/// <summary>The blockers the player has broken, by the blocker setting's asset id.</summary>
public sealed class BlockersSave : SaveSubsystem, IComparableProgress<BlockersSave>
{
    [Stored] List<BlockersSaveData> brokenBlockers = new();

    public override string FileName => "Blockers";

    /// <summary>The broken blockers in the order they broke.</summary>
    public IReadOnlyList<BlockersSaveData> BrokenBlockers => brokenBlockers;

    /// <summary>True when the blocker with that asset id is broken.</summary>
    public bool IsBlockerBroken(int blockerId)
    {
        foreach (var b in brokenBlockers)
            if (b?.Blocker is { } p && p.AssetId == blockerId) return true;
        return false;
    }

    /// <summary>False when the blocker is already broken; otherwise records it.</summary>
    public bool TryRegisterBrokenBlocker(int blockerId)
    {
        if (IsBlockerBroken(blockerId)) return false;
        brokenBlockers.Add(new BlockersSaveData { Blocker = new SettingsPicker<BiomeBlockerSetting>(blockerId) });
        return true;
    }

    /// <summary>Broken blockers against the other's.</summary>
    public int CompareProgress(BlockersSave other) => brokenBlockers.Count.CompareTo(other.brokenBlockers.Count);

    internal override string? ValidateLoaded() => brokenBlockers is null ? "\"brokenBlockers\" is null" : null;
}

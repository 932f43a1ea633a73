/// <summary>Per shark its rank and upgrade level. Entries are made on demand, at rank 1 and level 0.</summary>
public sealed class SharkRankSave : SaveSubsystem, IComparableProgress<SharkRankSave>
{
    [Stored] List<SharkRankSaveData> sharkRanks = new();

    public override string FileName => "SharkRank";

    /// <summary>The entries, one per shark.</summary>
    public List<SharkRankSaveData> SharkRanks => sharkRanks;

    /// <summary>The shark's entry; a new one (rank 1, level 0) is appended when it has none.</summary>
    public SharkRankSaveData GetSharkRankSaveData(int sharkId)
    {
        int i = IndexOf(sharkId);
        if (i >= 0) return sharkRanks[i];
        var created = CreateNewRankSaveData(sharkId);
        sharkRanks.Add(created);
        return created;
    }

    /// <summary>The entry a shark starts with: rank 1, upgrade level 0.</summary>
    public static SharkRankSaveData CreateNewRankSaveData(int sharkId) => new(sharkId, 1, 0);

    /// <summary>The shark's rank (making its entry when needed).</summary>
    public int GetCurrentRankLevel(int sharkId) => GetSharkRankSaveData(sharkId).currentRank;

    /// <summary>The shark's upgrade level (making its entry when needed).</summary>
    public int GetCurrentUpgradeLevel(int sharkId) => GetSharkRankSaveData(sharkId).currentUpgradeLevel;

    /// <summary>Stores the rank and upgrade level, appending an entry with these values when the shark has none.</summary>
    public void OnSharkRankEarnProgress(int sharkId, int currentRankLevel, int currentUpgradeLevel)
    {
        int i = IndexOf(sharkId);
        if (i < 0)
        {
            sharkRanks.Add(new SharkRankSaveData(sharkId, currentRankLevel, currentUpgradeLevel));
            return;
        }
        var e = sharkRanks[i];
        e.currentRank = currentRankLevel;
        e.currentUpgradeLevel = currentUpgradeLevel;
        sharkRanks[i] = e;
    }

    /// <summary>Entry counts first; when equal, both lists are sorted by asset id and rank, then upgrade level, of entries naming the same shark decide.</summary>
    public int CompareProgress(SharkRankSave other)
    {
        int r = sharkRanks.Count.CompareTo(other.sharkRanks.Count);
        if (r != 0) return r;
        sharkRanks.Sort(ById);
        other.sharkRanks.Sort(ById);
        for (int i = 0; i < sharkRanks.Count; i++)
        {
            var a = sharkRanks[i];
            var b = other.sharkRanks[i];
            if (a.SharkId != b.SharkId) continue;
            r = a.currentRank.CompareTo(b.currentRank);
            if (r != 0) return r;
            r = a.currentUpgradeLevel.CompareTo(b.currentUpgradeLevel);
            if (r != 0) return r;
        }
        return 0;
    }

    internal override string? ValidateLoaded() => sharkRanks is null ? "\"sharkRanks\" is null" : null;

    int IndexOf(int sharkId)
    {
        for (int i = 0; i < sharkRanks.Count; i++)
            if (sharkRanks[i].SharkId == sharkId) return i;
        return -1;
    }

    static readonly Comparison<SharkRankSaveData> ById = static (a, b) => a.SharkId.CompareTo(b.SharkId);
}

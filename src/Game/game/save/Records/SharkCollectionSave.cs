/// <summary>The fossil collection: per shark the bones found and whether the shark was claimed. Entries are made on demand.</summary>
public sealed class SharkCollectionSave : SaveSubsystem, IComparableProgress<SharkCollectionSave>
{
    [Stored] List<SharkCollectionSaveData> sharkCollectionData = new();

    [NonStored] ISettingsDatabase? m_settings;

    public override string FileName => "SharkCollection";

    /// <summary>The entries, one per shark.</summary>
    public List<SharkCollectionSaveData> SharkCollectionData => sharkCollectionData;

    /// <summary>False when the shark has no entry; otherwise whether its bones are complete.</summary>
    public bool IsCollectionComplete(int sharkId) => IndexOf(sharkId) is int i and >= 0 && sharkCollectionData[i].IsComplete;

    /// <summary>False when the shark has no entry; otherwise whether it was claimed.</summary>
    public bool IsClaimed(int sharkId) => IndexOf(sharkId) is int i and >= 0 && sharkCollectionData[i].IsClaimed;

    /// <summary>Clears the claim; nothing when the shark has no entry.</summary>
    public void UnClaim(int sharkId)
    {
        int i = IndexOf(sharkId);
        if (i < 0) return;
        var e = sharkCollectionData[i];
        e.Claimed = false;
        sharkCollectionData[i] = e;
    }

    /// <summary>The shark setting's <c>maxBonesToUnlock</c>; 0 when the database does not know the shark.</summary>
    public int GetMaxCollectionAmount(int sharkId) => SaveRecordServices.Settings(ref m_settings)?.Get<SharkSetting>(sharkId)?.maxBonesToUnlock ?? 0;

    /// <summary>Bones found; 0 when the shark has no entry.</summary>
    public int GetCurrentCollectionAmount(int sharkId) => IndexOf(sharkId) is int i and >= 0 ? sharkCollectionData[i].CollectedBones : 0;

    /// <summary>Completes and claims the shark, making its entry when needed.</summary>
    public void ClaimShark(int sharkId)
    {
        int i = EntryIndex(sharkId);
        var e = sharkCollectionData[i];
        e.CollectedBones = GetMaxCollectionAmount(sharkId);
        e.Claimed = true;
        sharkCollectionData[i] = e;
    }

    /// <summary>A complete shark becomes empty and unclaimed; any other becomes complete and claimed.</summary>
    public void ToggleLock(int sharkId)
    {
        int i = EntryIndex(sharkId);
        var e = sharkCollectionData[i];
        if (e.IsComplete)
        {
            e.CollectedBones = 0;
            e.Claimed = false;
        }
        else
        {
            e.CollectedBones = GetMaxCollectionAmount(sharkId);
            e.Claimed = true;
        }
        sharkCollectionData[i] = e;
    }

    /// <summary>Adds (or with a negative amount removes) bones, never below 0 and without an upper limit; returns the updated entry.</summary>
    public SharkCollectionSaveData AddToCollection(int sharkId, int amount)
    {
        int i = EntryIndex(sharkId);
        var e = sharkCollectionData[i];
        e.CollectedBones = (int)Math.Clamp((long)e.CollectedBones + amount, 0, int.MaxValue);
        sharkCollectionData[i] = e;
        return e;
    }

    /// <summary>Number of complete entries.</summary>
    public int CountUnlockedSharks()
    {
        int n = 0;
        foreach (var e in sharkCollectionData)
            if (e.IsComplete) n++;
        return n;
    }

    /// <summary>True when some shark is complete but not claimed.</summary>
    public bool HasUnclaimedSharks()
    {
        foreach (var e in sharkCollectionData)
            if (e.IsComplete && !e.Claimed) return true;
        return false;
    }

    /// <summary>Entry counts first; when equal, both lists are sorted by asset id and the bones of entries naming the same shark decide.</summary>
    public int CompareProgress(SharkCollectionSave other)
    {
        int r = sharkCollectionData.Count.CompareTo(other.sharkCollectionData.Count);
        if (r != 0) return r;
        sharkCollectionData.Sort(ById);
        other.sharkCollectionData.Sort(ById);
        for (int i = 0; i < sharkCollectionData.Count; i++)
        {
            var a = sharkCollectionData[i];
            var b = other.sharkCollectionData[i];
            if (a.SharkId != b.SharkId) continue;
            r = a.CollectedBones.CompareTo(b.CollectedBones);
            if (r != 0) return r;
        }
        return 0;
    }

    internal override string? ValidateLoaded() => sharkCollectionData is null ? "\"sharkCollectionData\" is null" : null;

    int IndexOf(int sharkId)
    {
        for (int i = 0; i < sharkCollectionData.Count; i++)
            if (sharkCollectionData[i].SharkId == sharkId) return i;
        return -1;
    }

    int EntryIndex(int sharkId)
    {
        int i = IndexOf(sharkId);
        if (i >= 0) return i;
        sharkCollectionData.Add(new SharkCollectionSaveData(sharkId));
        return sharkCollectionData.Count - 1;
    }

    static readonly Comparison<SharkCollectionSaveData> ById = static (a, b) => a.SharkId.CompareTo(b.SharkId);
}

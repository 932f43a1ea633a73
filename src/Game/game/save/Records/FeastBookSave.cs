using BRASK.Common.Settings;

/// <summary>How often one creature was eaten.</summary>
public sealed class EatenEdibleSaveData
{
    /// <summary>The creature.</summary>
    public SettingsPicker<EdibleSetting> edibleSetting = new();
    /// <summary>Times eaten.</summary>
    public int eatenAmount;
}

/// <summary>The feast book: every creature eaten and how often, and the entry selected in the book.</summary>
public sealed class FeastBookSave : SaveSubsystem, IComparableProgress<FeastBookSave>
{
    [Stored] SettingsPicker<EdibleSetting> selectedEdible = new();
    [Stored] List<EatenEdibleSaveData> eatenEdibles = new();

    [NonStored] ISettingsDatabase? m_settings;

    public override string FileName => "FeastBook";

    /// <summary>The creature selected in the book, or null.</summary>
    public EdibleSetting? SelectedEdible => selectedEdible.Asset;

    /// <summary>The entries, one per creature.</summary>
    public List<EatenEdibleSaveData> EatenEdibles => eatenEdibles;

    /// <summary>Selects the creature with that asset id in the book.</summary>
    public void SelectEdible(int id) => selectedEdible.SetAssetId(id);

    /// <summary>Times the creature with that id was eaten; 0 when never.</summary>
    public int GetEdibleEatenAmount(int edibleId) => Find(edibleId)?.eatenAmount ?? 0;

    /// <summary>
    /// Counts one more meal of the creature with that id. An id the settings database does not know as a creature
    /// adds no new entry (the database logs the failed lookup).
    /// </summary>
    public void OnEdibleEaten(int edibleId)
    {
        var db = SaveRecordServices.Settings(ref m_settings);
        var setting = db?.Get<EdibleSetting>(edibleId);
        var entry = Find(edibleId);
        if (entry is not null)
        {
            entry.eatenAmount++;
            return;
        }
        if (setting is null) return;
        eatenEdibles.Add(new EatenEdibleSaveData { edibleSetting = new SettingsPicker<EdibleSetting>(setting.assetId), eatenAmount = 1 });
    }

    /// <summary>
    /// Entry counts first; when equal, both lists are sorted by asset id and the meal counts of entries naming the same
    /// creature decide (the first difference).
    /// </summary>
    public int CompareProgress(FeastBookSave other)
    {
        int r = eatenEdibles.Count.CompareTo(other.eatenEdibles.Count);
        if (r != 0) return r;
        eatenEdibles.Sort(ById);
        other.eatenEdibles.Sort(ById);
        for (int i = 0; i < eatenEdibles.Count; i++)
        {
            var a = eatenEdibles[i];
            var b = other.eatenEdibles[i];
            if (IdOf(a) != IdOf(b)) continue;
            r = a.eatenAmount.CompareTo(b.eatenAmount);
            if (r != 0) return r;
        }
        return 0;
    }

    internal override string? ValidateLoaded() =>
        selectedEdible is null ? "\"selectedEdible\" is null" :
        eatenEdibles is null ? "\"eatenEdibles\" is null" : null;

    EatenEdibleSaveData? Find(int edibleId)
    {
        foreach (var e in eatenEdibles)
            if (e is not null && IdOf(e) == edibleId) return e;
        return null;
    }

    static int IdOf(EatenEdibleSaveData? e) => e?.edibleSetting?.AssetId ?? 0;

    static readonly Comparison<EatenEdibleSaveData> ById = static (a, b) => IdOf(a).CompareTo(IdOf(b));
}

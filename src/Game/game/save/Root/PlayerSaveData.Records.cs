using BRASK.Common.Settings;

/// <summary>
/// The save root: the version text and the nine records, in the order player, bank, blockers, progress, feast book,
/// shark rank, shark collection, shark hunger, analytics. The settings database holds the default one; the save
/// system works on copies of it.
/// </summary>
public partial class PlayerSaveData : IComparableProgress<PlayerSaveData>, ISaveTarget
{
    [Stored] string version = CompatibilityVersion;
    [Stored] PlayerSave player = new();
    [Stored] BankSave bank = new();
    [Stored] BlockersSave blockers = new();
    [Stored] ProgressSave progress = new();
    [Stored] FeastBookSave feastBook = new();
    [Stored] SharkRankSave sharkRank = new();
    [Stored] SharkCollectionSave sharkCollection = new();
    [Stored] SharkHungerSave sharkHunger = new();
    [Stored] AnalyticsSave analytics = new();

    /// <summary>The nine records in file order; rebuilt on creation and after every load.</summary>
    [NonStored] SaveSubsystem[] subsystems = [];

    /// <summary>A root with empty records.</summary>
    public PlayerSaveData() => SyncSubsystemsList();

    /// <summary>The version text: "3" once written, "0" when nothing said otherwise.</summary>
    public string Version => version;

    /// <summary>The player record.</summary>
    public PlayerSave Player => player;

    /// <summary>The bank record.</summary>
    public BankSave Bank => bank;

    /// <summary>The broken-blocker record.</summary>
    public BlockersSave Blockers => blockers;

    /// <summary>The experienced-object record.</summary>
    public ProgressSave Progress => progress;

    /// <summary>The feast-book record.</summary>
    public FeastBookSave FeastBook => feastBook;

    /// <summary>The shark-rank record.</summary>
    public SharkRankSave SharkRank => sharkRank;

    /// <summary>The shark-collection record.</summary>
    public SharkCollectionSave SharkCollection => sharkCollection;

    /// <summary>The shark-hunger record.</summary>
    public SharkHungerSave SharkHunger => sharkHunger;

    /// <summary>The analytics record.</summary>
    public AnalyticsSave Analytics => analytics;

    /// <summary>The nine records in file order.</summary>
    public IReadOnlyList<SaveSubsystem> Subsystems => subsystems;

    /// <summary>True when any record is marked for the next write.</summary>
    public bool IsDirty
    {
        get
        {
            var list = subsystems;
            for (int i = 0; i < list.Length; i++)
                if (list[i].IsDirty) return true;
            return false;
        }
    }

    /// <summary>
    /// Compares player, blockers, progress, feast book, bank, shark rank, shark collection, shark hunger and analytics
    /// in that order; the first non-zero answer (not limited to -1..1). Positive: this save is ahead.
    /// </summary>
    public int CompareProgress(PlayerSaveData other)
    {
        ArgumentNullException.ThrowIfNull(other);
        int r;
        if ((r = player.CompareProgress(other.player)) != 0) return r;
        if ((r = blockers.CompareProgress(other.blockers)) != 0) return r;
        if ((r = progress.CompareProgress(other.progress)) != 0) return r;
        if ((r = feastBook.CompareProgress(other.feastBook)) != 0) return r;
        if ((r = bank.CompareProgress(other.bank)) != 0) return r;
        if ((r = sharkRank.CompareProgress(other.sharkRank)) != 0) return r;
        if ((r = sharkCollection.CompareProgress(other.sharkCollection)) != 0) return r;
        if ((r = sharkHunger.CompareProgress(other.sharkHunger)) != 0) return r;
        return analytics.CompareProgress(other.analytics);
    }

    /// <summary>Rebuilds the record array from the record fields (a missing record becomes an empty one).</summary>
    public void SyncSubsystemsList()
    {
        version ??= CompatibilityVersion;
        player ??= new PlayerSave();
        bank ??= new BankSave();
        blockers ??= new BlockersSave();
        progress ??= new ProgressSave();
        feastBook ??= new FeastBookSave();
        sharkRank ??= new SharkRankSave();
        sharkCollection ??= new SharkCollectionSave();
        sharkHunger ??= new SharkHungerSave();
        analytics ??= new AnalyticsSave();
        subsystems = [player, bank, blockers, progress, feastBook, sharkRank, sharkCollection, sharkHunger, analytics];
    }

    /// <summary>Copies and loaded assets rebuild their record array.</summary>
    protected override void Awake()
    {
        base.Awake();
        SyncSubsystemsList();
    }

    string? ISaveTarget.ValidateLoaded()
    {
        if (version is null) return "\"version\" is null";
        SaveSubsystem?[] records = [player, bank, blockers, progress, feastBook, sharkRank, sharkCollection, sharkHunger, analytics];
        string[] keys = ["player", "bank", "blockers", "progress", "feastBook", "sharkRank", "sharkCollection", "sharkHunger", "analytics"];
        for (int i = 0; i < records.Length; i++)
        {
            if (records[i] is not { } record) return $"\"{keys[i]}\" is null";
            if (record.ValidateLoaded() is string problem) return $"\"{keys[i]}\": {problem}";
        }
        return null;
    }

    void RunOnLoad()
    {
        SyncSubsystemsList();
        for (int i = 0; i < subsystems.Length; i++) subsystems[i].OnLoad();
    }
}

/// <summary>
/// Per shark its hunger points and refill countdown. A new entry is full. Spending the first point starts the
/// countdown; every <c>timeToRestore</c> seconds of the game clock restore one point until the shark is full again.
/// </summary>
public sealed class SharkHungerSave : SaveSubsystem, IComparableProgress<SharkHungerSave>
{
    [Stored] List<SharkHungerSaveData> sharkHungerData = new();

    [NonStored] ISettingsDatabase? m_settings;
    [NonStored] ITimeProvider? m_time;

    public override string FileName => "SharkHunger";

    /// <summary>The entries, one per shark.</summary>
    public List<SharkHungerSaveData> SharkHungerData => sharkHungerData;

    /// <summary>Whether the shark's points are at its maximum; a shark without an entry gets a new, full one first.</summary>
    public bool IsSharkFull(int sharkId) => sharkHungerData[EntryIndex(sharkId)].IsSharkFull;

    /// <summary>Whether the shark has a point left; a shark without an entry gets a new, full one first.</summary>
    public bool HasHungerPoints(int sharkId) => sharkHungerData[EntryIndex(sharkId)].HasHungerPoints;

    /// <summary>The shark's points; a shark without an entry gets a new, full one first.</summary>
    public int GetCurrentHungerPoints(int sharkId) => sharkHungerData[EntryIndex(sharkId)].HungerPoints;

    /// <summary>The shark's entry, made (full) when it has none.</summary>
    public SharkHungerSaveData AddClaimedShark(int sharkId) => sharkHungerData[EntryIndex(sharkId)];

    /// <summary>Adds (or with a negative amount spends) points of one shark; nothing when it has no entry.</summary>
    public void AddSharkHungerPoint(int sharkId, int amount)
    {
        int i = IndexOf(sharkId);
        if (i >= 0) AddHungerPoint(i, amount);
    }

    /// <summary>Adds points to every entry in list order.</summary>
    public void AddSharksHungerPoint(int amount)
    {
        for (int i = 0; i < sharkHungerData.Count; i++) AddHungerPoint(i, amount);
    }

    /// <summary>
    /// Adds <paramref name="amount"/> to the entry at <paramref name="index"/>, kept within 0 and the maximum. A full
    /// entry has no countdown; one that stops being full starts its countdown now; otherwise the countdown stays.
    /// </summary>
    public void AddHungerPoint(int index, int amount)
    {
        var e = sharkHungerData[index];
        bool wasFull = e.IsSharkFull;
        int max = e.MaxHungerPoints;
        e.HungerPoints = (int)Math.Clamp((long)e.HungerPoints + amount, 0, Math.Max(0, max));
        if (e.IsSharkFull) e.CountdownStartDate = 0;
        else if (wasFull) e.CountdownStartDate = Now();
        sharkHungerData[index] = e;
    }

    /// <summary>Sets the shark's points to 0 and leaves the countdown as it is; nothing when it has no entry.</summary>
    public void EmptyHungerPoints(int sharkId)
    {
        int i = IndexOf(sharkId);
        if (i < 0) return;
        var e = sharkHungerData[i];
        e.HungerPoints = 0;
        sharkHungerData[i] = e;
    }

    /// <summary>
    /// Restores the points whole periods of <paramref name="timeToRestore"/> seconds have earned since the countdown
    /// started and moves the start on by those periods, so a period already begun counts toward the next point.
    /// Returns the points restored (0 for a full entry, no countdown, or a period of 0).
    /// </summary>
    public int ProcessTimer(int index, int timeToRestore)
    {
        var e = sharkHungerData[index];
        if (e.IsSharkFull || e.CountdownStartDate == 0 || timeToRestore == 0) return 0;
        long n = (Now() - e.CountdownStartDate) / timeToRestore;
        if (n <= 0) return 0;
        int points = (int)Math.Min(n, int.MaxValue);
        AddHungerPoint(index, points);
        UpdateTimer(index, timeToRestore, points);
        return points;
    }

    /// <summary>
    /// Moves the entry's countdown start on by <paramref name="timeToRestore"/> x <paramref name="pointsGranted"/>
    /// seconds. An entry without a countdown (it became full) keeps none.
    /// </summary>
    public void UpdateTimer(int index, int timeToRestore, int pointsGranted)
    {
        var e = sharkHungerData[index];
        if (e.CountdownStartDate == 0) return;
        e.CountdownStartDate += (long)timeToRestore * pointsGranted;
        sharkHungerData[index] = e;
    }

    /// <summary>
    /// The time until the shark's next point under the hunger settings' <c>timeToRestore</c>; zero (after making a
    /// new entry) when the shark had none.
    /// </summary>
    public TimeSpan GetHungerTimeSpan(int sharkId)
    {
        int i = IndexOf(sharkId);
        if (i < 0)
        {
            EntryIndex(sharkId);
            return TimeSpan.Zero;
        }
        long timeToRestore = SaveRecordServices.Settings(ref m_settings)?.HungerSettings.Value?.timeToRestore ?? 0;
        long elapsed = Now() - sharkHungerData[i].CountdownStartDate;
        long r = timeToRestore == 0 ? elapsed : elapsed % timeToRestore;
        return TimeSpan.FromSeconds(timeToRestore - r);
    }

    /// <summary>
    /// A sum over this record's entries that the other record also has: +1 for a later countdown start, -1 for an
    /// earlier one; with equal starts +1 for more points, -1 for fewer. May lie outside -1..1.
    /// </summary>
    public int CompareProgress(SharkHungerSave other)
    {
        int sum = 0;
        foreach (var mine in sharkHungerData)
        {
            int j = other.IndexOf(mine.SharkId);
            if (j < 0) continue;
            var theirs = other.sharkHungerData[j];
            if (!theirs.HasShark && theirs.HungerPoints == 0) continue;
            int r = mine.CountdownStartDate.CompareTo(theirs.CountdownStartDate);
            if (r == 0) r = mine.HungerPoints.CompareTo(theirs.HungerPoints);
            sum += Math.Sign(r);
        }
        return sum;
    }

    internal override string? ValidateLoaded() => sharkHungerData is null ? "\"sharkHungerData\" is null" : null;

    long Now() => SaveRecordServices.Now(ref m_time);

    int IndexOf(int sharkId)
    {
        for (int i = 0; i < sharkHungerData.Count; i++)
            if (sharkHungerData[i].SharkId == sharkId) return i;
        return -1;
    }

    int EntryIndex(int sharkId)
    {
        int i = IndexOf(sharkId);
        if (i >= 0) return i;
        int max = SaveRecordServices.Settings(ref m_settings)?.Get<SharkSetting>(sharkId)?.maxHungerPoints ?? 0;
        sharkHungerData.Add(new SharkHungerSaveData(sharkId, max));
        return sharkHungerData.Count - 1;
    }
}

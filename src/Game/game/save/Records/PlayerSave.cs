using BRASK.Common.Settings;

/// <summary>The player's record: selected shark and biome, sessions, play time, score, trophies, trophy-road rewards and the tutorial flag.</summary>
public sealed class PlayerSave : SaveSubsystem, IComparableProgress<PlayerSave>
{
    [Stored] SettingsPicker<SharkSetting> selectedShark = new();
    [Stored] int numberOfSessions;
    [Stored] int lifetimePlayed;
    [Stored] int score;
    [Stored] int trophies;
    [Stored] int highScore;
    [Stored] Biome selectedBiome;
    [Stored] Biome highestBiomeUnlockCelebration;
    [Stored] List<int> collectedTrophyRoadRewards = new();
    [Stored] bool hasCompletedFtue;

    public override string FileName => "Player";

    /// <summary>The shark the player plays, or null.</summary>
    public SharkSetting? SelectedShark => selectedShark.Asset;

    /// <summary>The asset id of the selected shark (0: none).</summary>
    public int SelectedSharkId => selectedShark.AssetId;

    /// <summary>Runs played.</summary>
    public int NumberOfSessions => numberOfSessions;

    /// <summary>Total play time in whole seconds.</summary>
    public int LifetimePlayed => lifetimePlayed;

    /// <summary>Sum of all runs' scores.</summary>
    public int Score => score;

    /// <summary>Trophy total.</summary>
    public int Trophies => trophies;

    /// <summary>Best single run.</summary>
    public int HighScore => highScore;

    /// <summary>The chosen level's biome; changed with <see cref="SetSelectedBiome"/>.</summary>
    public Biome SelectedBiome => selectedBiome;

    /// <summary>The highest biome whose unlock celebration was shown.</summary>
    public Biome HighestBiomeUnlockCelebration => highestBiomeUnlockCelebration;

    /// <summary>The first-time tutorial is done.</summary>
    public bool HasCompletedFtue => hasCompletedFtue;

    /// <summary>Milestone indexes already collected.</summary>
    public IReadOnlyList<int> CollectedTrophyRoadRewards => collectedTrophyRoadRewards;

    /// <summary>Selects the shark with that asset id.</summary>
    public void SelectShark(int id) => selectedShark.SetAssetId(id);

    /// <summary>Counts one more run.</summary>
    public void AddSession() => numberOfSessions++;

    /// <summary>Adds whole seconds of play.</summary>
    public void AddPlayTime(int playTime) => lifetimePlayed += playTime;

    /// <summary>Adds a run's score; the run is a high score only when strictly above the best so far.</summary>
    public void AddScore(int score, out bool isHighScore)
    {
        this.score += score;
        isHighScore = false;
        if (highScore < score)
        {
            highScore = score;
            isHighScore = true;
        }
    }

    /// <summary>Adds trophies.</summary>
    public void AddTrophies(int trophies) => this.trophies += trophies;

    /// <summary>True when that milestone's reward was collected.</summary>
    public bool IsTrophyRoadRewardCollected(int milestoneIndex) => collectedTrophyRoadRewards.Contains(milestoneIndex);

    /// <summary>False when already collected; otherwise records it.</summary>
    public bool CollectTrophyRoadReward(int milestoneIndex)
    {
        if (collectedTrophyRoadRewards.Contains(milestoneIndex)) return false;
        collectedTrophyRoadRewards.Add(milestoneIndex);
        return true;
    }

    /// <summary>Chooses the level's biome.</summary>
    public void SetSelectedBiome(Biome biome) => selectedBiome = biome;

    /// <summary>Raises the highest celebrated biome; never lowers it.</summary>
    public void SetBiomeUnlockCelebrationWatched(Biome biome)
    {
        if (biome > highestBiomeUnlockCelebration) highestBiomeUnlockCelebration = biome;
    }

    /// <summary>Records whether the first-time tutorial is done.</summary>
    public void SetCompletedFtue(bool completed) => hasCompletedFtue = completed;

    /// <summary>Sessions played against the other's.</summary>
    public int CompareProgress(PlayerSave other) => numberOfSessions.CompareTo(other.numberOfSessions);

    internal override string? ValidateLoaded() =>
        selectedShark is null ? "\"selectedShark\" is null" :
        collectedTrophyRoadRewards is null ? "\"collectedTrophyRoadRewards\" is null" : null;
}

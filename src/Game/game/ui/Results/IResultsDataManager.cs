using Brask.Lattice.Weave;

namespace BRASK.SKR.UI
{
    /// <summary>
    /// The results screen after a run: score, trophies and coins earned, the advert bonus, and the trophy bar replaying
    /// the run's gain over the segment of the road between the shown level and the next, holding at each level-up until
    /// it is confirmed. Keyed members take an index within that segment.
    /// </summary>
    [WvCustom]
    public interface IResultsDataManager : IBaseDataManager, IInjectedType
    {
        /// <summary>The shown player level.</summary>
        [WvCustom] int PlayerLevel { get; }

        /// <summary>The shown lifetime score.</summary>
        [WvCustom] int PlayerScore { get; }

        /// <summary>The shown trophy total.</summary>
        [WvCustom] int PlayerTrophies { get; }

        /// <summary>The shown next level.</summary>
        [WvCustom] int NextLevel { get; }

        /// <summary>The run's score.</summary>
        [WvCustom] int ScoreEarned { get; }

        /// <summary>The trophies the run's score brings.</summary>
        [WvCustom] int TrophiesEarned { get; }

        /// <summary>The coins granted for the run, the advert bonus included.</summary>
        [WvCustom] int CoinsAwarded { get; }

        /// <summary>The gems granted for the run, the advert bonus included.</summary>
        [WvCustom] int GemsAwarded { get; }

        /// <summary>The run beat the high score.</summary>
        [WvCustom] bool IsHighScore { get; }

        /// <summary>The number of milestones in the shown segment.</summary>
        [WvCustom] int RewardsCount { get; }

        /// <summary>The advert bonus was taken for this run.</summary>
        [WvCustom] bool HasWatchedAd { get; }

        /// <summary>A level-up reached by the replay waits for confirmation.</summary>
        [WvCustom] bool HasLeveledUp { get; }

        /// <summary>The fill of the segment bar.</summary>
        [WvCustom] float GetProgressFillPercent();

        /// <summary>The trophy requirement of a milestone of the segment.</summary>
        [WvCustom, WvKeyMethod(true)] int GetTrophies(int milestoneIndexInSegment);

        /// <summary>The reward icon of a milestone of the segment.</summary>
        [WvCustom, WvKeyMethod(true)] Sprite? GetSprite(int milestoneIndexInSegment);

        /// <summary>Whether the shown trophy total reaches a milestone of the segment.</summary>
        [WvCustom, WvKeyMethod(true)] bool IsUnlocked(int milestoneIndexInSegment);

        /// <summary>Grants the advert bonus, once per run.</summary>
        [WvCustom] WvVoid? WatchAd();

        /// <summary>Stops the replay.</summary>
        [WvCustom] WvVoid? OnResultsScreenClosed();

        /// <summary>Releases a held level-up so the replay runs on.</summary>
        [WvCustom] WvVoid? OnLevelUpConfirmed();

        /// <summary>Raised on every grant with the coins, the gems and the source ("Gameloop" or "Gameloop-WatchedAd").</summary>
        event Action<int, int, string> OnCurrencyEarned;
    }
}

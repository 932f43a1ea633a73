using Brask.Lattice.Weave;

namespace BRASK.SKR.UI
{
    /// <summary>
    /// The account header: the player's ids, level and trophies (the trophy road's values under account names) and
    /// the two balances. Nothing is announced by itself: whoever changes the bank or the trophies calls the refresh
    /// commands.
    /// </summary>
    [WvCustom]
    public interface IAccountDataManager : IBaseDataManager
    {
        /// <summary>The signed-in user-service id.</summary>
        [WvCustom] string? BraskID { get; }

        /// <summary>The analytics user id.</summary>
        [WvCustom] string? VireoID { get; }

        /// <summary>The trophy total.</summary>
        [WvCustom] int Experience { get; }

        /// <summary>The trophies the next level needs.</summary>
        [WvCustom] int NextLevelExperience { get; }

        /// <summary>The player level.</summary>
        [WvCustom] int Level { get; }

        /// <summary>The way from the current level's trophies to the next level's, 0 to 1; 1 at the last level.</summary>
        [WvCustom] float ExperienceProgress { get; }

        /// <summary><see cref="ExperienceProgress"/> times 100.</summary>
        [WvCustom] float LevelAsPercentage { get; }

        /// <summary>The coin balance.</summary>
        [WvCustom] int CurrencyAmount { get; }

        /// <summary>The gem balance.</summary>
        [WvCustom] int PremiumCurrencyAmount { get; }

        /// <summary>The notifications waiting under that id; always 0.</summary>
        [WvKeyMethod(true)] int GetNotificationCount(int notificationID);

        /// <summary>The coin balance covers <paramref name="coins"/>.</summary>
        [WvCustom] bool CanAffordCoins(int coins);

        /// <summary>The gem balance covers <paramref name="gems"/>.</summary>
        [WvCustom] bool CanAffordGems(int gems);

        /// <summary>Announces the balances and the affordability tests.</summary>
        [WvCustom] WvVoid? RefreshCurrencies();

        /// <summary>Announces the level and trophy values.</summary>
        [WvCustom] WvVoid? RefreshXP();
    }
}

using Brask.Lattice.Weave;
using BRASK.SKR.Analytics;
using BRASK.SKR.DataManagers;
using BRASK.SKR.Server;
using BRASK.SKR.TrophyRoad;

namespace BRASK.SKR.UI
{
    /// <summary>
    /// The account header's model: ids, the trophy road's level and trophies, and the bank's balances, all read live.
    /// Lives for the whole run. The analytics system may be missing (it is then looked for again on each read of the
    /// analytics id), and so may the save before it is loaded (balances read 0).
    /// </summary>
    public sealed class AccountDataManager : UIDataManager, IAccountDataManager
    {
        /// <summary>The analytics id shown while no analytics system is there.</summary>
        public const string NoAnalyticsId = "VIREO Not Initialised";

        static readonly Type Interface = typeof(IAccountDataManager);

        readonly ISaveSystem saveSystem;
        readonly ITrophyRoadSystem trophyRoad;
        ICoreAnalyticsSystem? analyticsSystem;

        /// <summary>An account model over the save, the trophy road and (when there is one) the analytics system.</summary>
        public AccountDataManager(bool fillParameters, ISaveSystem saveSystem, ITrophyRoadSystem trophyRoad, ICoreAnalyticsSystem? analyticsSystem)
            : base(fillParameters)
        {
            this.saveSystem = saveSystem ?? throw new ArgumentNullException(nameof(saveSystem));
            this.trophyRoad = trophyRoad ?? throw new ArgumentNullException(nameof(trophyRoad));
            this.analyticsSystem = analyticsSystem;
        }

        BankSave? Bank => saveSystem.SaveData?.Bank;

        public string? BraskID => Session.BraskID;

        public string? VireoID
        {
            get
            {
                if (analyticsSystem is null && DependencyInjector.instance.HasDependency<ICoreAnalyticsSystem>())
                    analyticsSystem = DependencyInjector.instance.GetDependency<ICoreAnalyticsSystem>();
                return analyticsSystem is null ? NoAnalyticsId : analyticsSystem.GetVIREOID();
            }
        }

        public int Experience => trophyRoad.PlayerTrophies;

        public int NextLevelExperience => trophyRoad.NextLevelTrophies;

        public int Level => trophyRoad.PlayerLevel;

        public float ExperienceProgress
        {
            get
            {
                int level = trophyRoad.PlayerLevel;
                // At the last level the next level is the current one: the bar is full rather than 0/0.
                if (trophyRoad.NextLevel == level) return 1f;
                int start = trophyRoad.GetTrophiesAtLevel(level);
                float span = (float)trophyRoad.NextLevelTrophies - start;
                if (span <= 0f) return 1f;
                return (trophyRoad.PlayerTrophies - start) / span;
            }
        }

        public float LevelAsPercentage => ExperienceProgress * 100f;

        public int CurrencyAmount => Bank?.Coins ?? 0;

        public int PremiumCurrencyAmount => Bank?.Gems ?? 0;

        public int GetNotificationCount(int notificationID) => 0;

        public bool CanAffordCoins(int coins) => CurrencyAmount >= coins;

        public bool CanAffordGems(int gems) => PremiumCurrencyAmount >= gems;

        public WvVoid? RefreshCurrencies()
        {
            CallOnChanged(Interface, nameof(CurrencyAmount));
            CallOnChanged(Interface, nameof(PremiumCurrencyAmount));
            CallOnChanged(Interface, nameof(CanAffordCoins));
            CallOnChanged(Interface, nameof(CanAffordGems));
            return null;
        }

        public WvVoid? RefreshXP()
        {
            CallOnChanged(Interface, nameof(Experience));
            CallOnChanged(Interface, nameof(NextLevelExperience));
            CallOnChanged(Interface, nameof(Level));
            CallOnChanged(Interface, nameof(ExperienceProgress));
            CallOnChanged(Interface, nameof(LevelAsPercentage));
            return null;
        }

        protected override void OnInitialize() { }

        protected override void OnDeinitialize() { }
    }
}

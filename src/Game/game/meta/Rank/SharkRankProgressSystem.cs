using BRASK.SKR.Milestone;

namespace BRASK.SKR.Systems
{
    /// <summary>
    /// Keeps one rank progress per playable shark in memory from initialise to deinitialise, built from the save's
    /// rank record, and writes them back with <see cref="Save"/> (after every bought upgrade). A saved rank or level
    /// outside the current rank steps is brought into range when the progresses are built and the record is marked.
    /// </summary>
    public sealed class SharkRankProgressSystem : InjectedSystem, ISharkRankProgressSystem
    {
        /// <summary>One bought upgrade.</summary>
        public struct SharkUpgradeData
        {
            /// <summary>Always "Coins".</summary>
            public string CurrencyType;

            /// <summary>Coins paid.</summary>
            public int UpgradeCost;

            /// <summary>The shark's <c>edibleName</c>.</summary>
            public string SharkName;

            /// <summary>An upgrade record.</summary>
            public SharkUpgradeData(string currencyType, int upgradeCost, string sharkName)
            {
                CurrencyType = currencyType;
                UpgradeCost = upgradeCost;
                SharkName = sharkName;
            }
        }

        readonly ISaveSystem saveSystem;
        readonly ISettingsDatabase settingsDatabase;
        readonly Dictionary<int, ISharkRankProgress> sharksMilestones = new();
        Action<SharkUpgradeData>? m_onSharkUpgrade;

        /// <summary>A rank system over the save and the settings.</summary>
        public SharkRankProgressSystem(ISaveSystem saveSystem, ISettingsDatabase settingsDatabase)
        {
            this.saveSystem = saveSystem ?? throw new ArgumentNullException(nameof(saveSystem));
            this.settingsDatabase = settingsDatabase ?? throw new ArgumentNullException(nameof(settingsDatabase));
        }

        /// <inheritdoc/>
        public event Action<SharkUpgradeData> OnSharkUpgrade
        {
            add => m_onSharkUpgrade += value;
            remove => m_onSharkUpgrade -= value;
        }

        /// <summary>
        /// Buys one upgrade: the progress changes, <see cref="OnSharkUpgrade"/> is raised, the coins are taken and both
        /// records are marked. A balance equal to the price is enough.
        /// </summary>
        public bool UpgradeSharkRank(int sharkId)
        {
            var progress = GetSharkRankProgressById(sharkId);
            var bank = saveSystem.SaveData?.Bank;
            if (progress is null || bank is null) return false;
            int cost = progress.GetCurrentUpgradeCost();
            if (bank.Coins < cost || (progress.IsMaxRank() && progress.IsMaxLevel())) return false;
            var data = new SharkUpgradeData("Coins", cost, settingsDatabase.Get<SharkSetting>(sharkId)?.edibleName ?? "");
            progress.UpgradeRank();
            m_onSharkUpgrade?.Invoke(data);
            bank.TryRemoveCurrency(BankSave.Currency.Coins, cost);
            bank.Save();
            Save();
            return true;
        }

        /// <inheritdoc/>
        public int GetCurrentRank(int sharkId) => GetSharkRankProgressById(sharkId)?.CurrentRank ?? -1;

        /// <inheritdoc/>
        public int GetCurrentLevel(int sharkId) => GetSharkRankProgressById(sharkId)?.CurrentUpgradeLevel ?? -1;

        /// <inheritdoc/>
        public int GetCurrentNumOfUpgrades(int sharkId) => GetSharkRankProgressById(sharkId)?.CurrentNumOfUpgrades ?? -1;

        /// <inheritdoc/>
        public int GetUpgradeCost(int sharkId) => GetSharkRankProgressById(sharkId)?.GetCurrentUpgradeCost() ?? -1;

        /// <summary>Stores every progress's rank and level in the rank record, then marks it.</summary>
        public void Save()
        {
            var record = saveSystem.SaveData?.SharkRank;
            if (record is null) return;
            foreach (var kv in sharksMilestones) record.OnSharkRankEarnProgress(kv.Key, kv.Value.CurrentRank, kv.Value.CurrentUpgradeLevel);
            record.Save();
        }

        /// <summary>Builds the progresses from the save.</summary>
        protected override void OnInitialize() => SetupSharkRankSaveData();

        /// <summary>Forgets the progresses.</summary>
        protected override void OnDeinitialize() => sharksMilestones.Clear();

        void SetupSharkRankSaveData()
        {
            sharksMilestones.Clear();
            var record = saveSystem.SaveData?.SharkRank;
            if (record is null)
            {
                Debug.LogError("The shark ranks can't be set up: the save is not loaded.");
                return;
            }
            foreach (var shark in settingsDatabase.GetSettingsOfType<SharkSetting>())
            {
                if (shark is null || shark.IsDestroyed || shark.RankSettings.Length == 0) continue;
                GenerateSharkRankSaveData(shark, record);
            }
        }

        void GenerateSharkRankSaveData(SharkSetting shark, SharkRankSave record)
        {
            var ranks = shark.RankSettings;
            var saved = record.GetSharkRankSaveData(shark.assetId);
            int rank = saved.currentRank, level = saved.currentUpgradeLevel;
            if (SharkRankProgress.ClampToRange(ref rank, ref level, ranks))
            {
                Debug.LogWarning($"The saved rank {saved.currentRank} level {saved.currentUpgradeLevel} of {shark.edibleName} lies outside its {ranks.Length} ranks; it becomes rank {rank} level {level}.");
                record.OnSharkRankEarnProgress(shark.assetId, rank, level);
                record.Save();
            }
            sharksMilestones[shark.assetId] = new SharkRankProgress(rank, level, ranks.Length, ranks);
        }

        ISharkRankProgress? GetSharkRankProgressById(int sharkID) => sharksMilestones.TryGetValue(sharkID, out var p) ? p : null;
    }
}

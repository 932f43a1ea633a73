using System.Globalization;
using Brask.Lattice.Weave;

namespace BRASK.SKR.Systems
{
    /// <summary>
    /// The hunger points of every owned shark. Points and countdowns live in the save's hunger record; this system
    /// restores them every frame by the trusted clock (one point per <c>timeToRestore</c> seconds, also for the time
    /// the game was closed), applies spending, grants and refills, and raises notices for screens and analytics.
    /// The restore runs only when hunger was switched on at initialise; the rest always works.
    /// </summary>
    public sealed partial class SharkHungerSystem : InjectedSystem, ISharkHungerSystem
    {
        const string NoTime = "00:00";

        readonly ISaveSystem saveSystem;
        readonly ISettingsDatabase settingsDatabase;
        readonly ISharkCollectionSystem sharkCollectionSystem;
        readonly WeaveController.OnUpdate m_tick;
        readonly Action<int> m_onClaimed;

        Action<HungerChangedData>? m_onHungerChanged;
        Action<RefillPointsData>? m_onRefillHungerPoints;
        bool m_hooked;
        SettingValueCheck m_timeToRestoreCheck;
        ITimeProvider? m_clock;

        // The last timer text, kept while the shark and the remaining seconds stay the same (the text is read every frame).
        int m_timerSharkId;
        long m_timerSeconds = -1;
        string m_timerText = NoTime;

        /// <summary>A hunger system over the save, the settings and the collection (whose claims give sharks their points).</summary>
        public SharkHungerSystem(ISaveSystem saveSystem, ISettingsDatabase settingsDatabase, ISharkCollectionSystem sharkCollectionSystem)
        {
            this.saveSystem = saveSystem ?? throw new ArgumentNullException(nameof(saveSystem));
            this.settingsDatabase = settingsDatabase ?? throw new ArgumentNullException(nameof(settingsDatabase));
            this.sharkCollectionSystem = sharkCollectionSystem ?? throw new ArgumentNullException(nameof(sharkCollectionSystem));
            m_tick = OnUpdate;
            m_onClaimed = OnSharkClaimed;
        }

        /// <inheritdoc/>
        public event Action<HungerChangedData> OnHungerChanged
        {
            add => m_onHungerChanged += value;
            remove => m_onHungerChanged -= value;
        }

        /// <inheritdoc/>
        public event Action<RefillPointsData> OnRefillHungerPoints
        {
            add => m_onRefillHungerPoints += value;
            remove => m_onRefillHungerPoints -= value;
        }

        GlobalSharkHungerSettings? Settings => settingsDatabase.HungerSettings.Value;

        SharkHungerSave? Record => saveSystem.SaveData?.SharkHunger;

        /// <inheritdoc/>
        public bool IsHungerSystemAvailable => Settings?.featureEnabled ?? false;

        /// <inheritdoc/>
        public int GetMaxHungerPoints(int sharkId) => settingsDatabase.Get<SharkSetting>(sharkId)?.maxHungerPoints ?? 0;

        /// <inheritdoc/>
        public int GetCurrentHungerPoints(int sharkId) => Record?.GetCurrentHungerPoints(sharkId) ?? 0;

        /// <inheritdoc/>
        public bool IsSharkFull(int sharkId) => Record?.IsSharkFull(sharkId) ?? false;

        /// <inheritdoc/>
        public bool HasHungerPoints(int sharkId) => Record?.HasHungerPoints(sharkId) ?? false;

        /// <inheritdoc/>
        public int GetCostToPlay() => Settings?.costToPlay ?? 0;

        /// <inheritdoc/>
        public int GetRefillCost() => Settings?.refillCost ?? 0;

        /// <inheritdoc/>
        public int GetHungerPointsGrantedOnAd() => Settings?.adHungerPoints ?? 0;

        /// <inheritdoc/>
        public void Save() => Record?.Save();

        /// <inheritdoc/>
        public void EmptyHungerPoints(int sharkId) => Record?.EmptyHungerPoints(sharkId);

        /// <summary>
        /// Applies the change to the shark's entry (a shark without one is not changed), then raises
        /// <see cref="OnHungerChanged"/> with the requested amount and the shark's points (making a full entry when it
        /// had none). The caller saves.
        /// </summary>
        public void AddSharkHungerPoint(int sharkId, int amount, HungerChangeSource source)
        {
            var record = Record;
            if (record is null) return;
            record.AddSharkHungerPoint(sharkId, amount);
            int points = record.GetCurrentHungerPoints(sharkId);
            m_onHungerChanged?.Invoke(new HungerChangedData(source, amount, points, sharkId));
        }

        /// <summary>Grants <c>adHungerPoints</c>, marks the record and asks for the cloud upload.</summary>
        public void GrantHungerPointsAdWatched(int sharkId)
        {
            AddSharkHungerPoint(sharkId, GetHungerPointsGrantedOnAd(), HungerChangeSource.WatchedAd);
            Save();
            saveSystem.UploadSaveToCloud();
        }

        /// <summary>
        /// Buys a full refill: nothing for a shark that is full already (the price is not taken) or when the bank
        /// can't pay; otherwise takes the price, fills the shark, raises <see cref="OnRefillHungerPoints"/> and writes
        /// the save at once. Bank and hunger records are marked first, so a failed write is retried by the save system.
        /// </summary>
        public void RefillHungerPoints(int sharkId)
        {
            var data = saveSystem.SaveData;
            var settings = Settings;
            if (data is null || settings is null) return;
            if (data.SharkHunger.IsSharkFull(sharkId)) return;
            if (!data.Bank.TryRemoveCurrency(settings.currencyType, settings.refillCost)) return;
            AddSharkHungerPoint(sharkId, GetMaxHungerPoints(sharkId), HungerChangeSource.Refill);
            string currency = settings.currencyType == BankSave.Currency.Coins ? "Coins" : "Gems";
            string name = settingsDatabase.Get<SharkSetting>(sharkId)?.edibleName ?? "";
            m_onRefillHungerPoints?.Invoke(new RefillPointsData(currency, settings.refillCost, name));
            data.Bank.Save();
            data.SharkHunger.Save();
            data.SaveToLocalFile();
            saveSystem.UploadSaveToCloud();
        }

        /// <summary>
        /// Time to the shark's next restored point, "mm:ss" with whole hours dropped. A shark without an entry gets a
        /// full one and reads "00:00"; so does every shark while <c>timeToRestore</c> is below 1 (no countdown).
        /// </summary>
        public string GetHungerTimer(int sharkId)
        {
            var record = Record;
            if (record is null) return NoTime;
            var list = record.SharkHungerData;
            int i = IndexOf(list, sharkId);
            if (i < 0)
            {
                record.AddClaimedShark(sharkId);
                return NoTime;
            }
            int timeToRestore = CheckedTimeToRestore(Settings);
            if (timeToRestore == 0) return NoTime;
            long elapsed = SaveRecordServices.Now(ref m_clock) - list[i].CountdownStartDate;
            long remaining = timeToRestore - elapsed % timeToRestore;
            if (sharkId != m_timerSharkId || remaining != m_timerSeconds)
            {
                m_timerSharkId = sharkId;
                m_timerSeconds = remaining;
                m_timerText = TimeSpan.FromSeconds(remaining).ToString(@"mm\:ss", CultureInfo.InvariantCulture);
            }
            return m_timerText;
        }

        /// <summary>With hunger switched on: joins the binding controller's per-frame list and hears the collection's claims.</summary>
        protected override void OnInitialize()
        {
            if (!IsHungerSystemAvailable || m_hooked) return;
            WeaveController.onUpdate += m_tick;
            sharkCollectionSystem.SharkClaimed += m_onClaimed;
            m_hooked = true;
        }

        /// <summary>Leaves what <see cref="OnInitialize"/> joined (also when hunger was switched off in between).</summary>
        protected override void OnDeinitialize()
        {
            if (!m_hooked) return;
            WeaveController.onUpdate -= m_tick;
            sharkCollectionSystem.SharkClaimed -= m_onClaimed;
            m_hooked = false;
        }

        /// <summary>
        /// Restores every entry's whole elapsed periods, in list order, and announces each restore. Nothing while hunger
        /// is off or <c>timeToRestore</c> is below 1. The record is not marked: the new points travel with the next save.
        /// </summary>
        void OnUpdate()
        {
            var settings = Settings;
            if (settings is null || !settings.featureEnabled) return;
            var record = Record;
            if (record is null || record.SharkHungerData.Count == 0) return;
            int timeToRestore = CheckedTimeToRestore(settings);
            if (timeToRestore == 0) return;
            var list = record.SharkHungerData;
            for (int i = 0; i < list.Count; i++)
            {
                int restored = record.ProcessTimer(i, timeToRestore);
                if (restored <= 0) continue;
                var entry = list[i];
                m_onHungerChanged?.Invoke(new HungerChangedData(HungerChangeSource.HungerTimer, restored, entry.HungerPoints, entry.SharkId));
            }
        }

        /// <summary>A claimed shark gets a full entry when it has none (not marked).</summary>
        void OnSharkClaimed(int sharkId) => Record?.AddClaimedShark(sharkId);

        /// <summary>The settings' <c>timeToRestore</c>, or 0 (no countdown, reported once) when it is below 1 or missing.</summary>
        int CheckedTimeToRestore(GlobalSharkHungerSettings? settings) =>
            settings is null ? 0 : m_timeToRestoreCheck.AtLeast(settings.timeToRestore, 1, 0, "The hunger setting timeToRestore");

        static int IndexOf(List<SharkHungerSaveData> list, int sharkId)
        {
            for (int i = 0; i < list.Count; i++)
                if (list[i].SharkId == sharkId) return i;
            return -1;
        }
    }
}

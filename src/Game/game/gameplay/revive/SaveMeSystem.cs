using Brask.Lattice.Facet;
using Brask.Lattice.Weave;
using BRASK.SKR.Systems;
using BRASK.SKR.UI;

namespace BRASK.SKR.SaveMe
{
    /// <summary>
    /// The revive offer. The player's death opens it for the setting's duration, during which the run's clock stands
    /// still; a revive (free, after an advert, or for gems) closes it and brings the shark back through its revive
    /// trigger, and when the time runs out the results are pushed. Every choice is refused unless the offer is open,
    /// so a double click spends and revives once. Ticks from the binding controller.
    /// </summary>
    public sealed class SaveMeSystem : InjectedSystem, ISaveMeSystem
    {
        /// <summary>What a revive reports: seconds the offer had been open, the last attacker, the currency and the gem cost.</summary>
        public readonly struct SaveMeResurrectData
        {
            public readonly float Timeout;
            public readonly string LastAttackerName;
            public readonly string CurrencyType;
            public readonly int Cost;

            public SaveMeResurrectData(float timeout, string lastAttackerName, string currencyType, int cost)
            {
                Timeout = timeout;
                LastAttackerName = lastAttackerName;
                CurrencyType = currencyType;
                Cost = cost;
            }
        }

        readonly ISettingsDatabase? settingsDatabase;
        readonly ISessionReferences? sessionReferences;
        readonly ISessionSystem? sessionSystem;
        readonly ISaveSystem? saveSystem;
        readonly IAccountDataManager? accountDataManager;
        readonly WeaveController.OnUpdate m_offerTick;
        readonly WeaveController.OnUpdate m_clockHold;
        readonly BaseDataManager.DataChanged m_onReferenceChanged;

        SaveMeSetting? saveMeSetting;
        ResurrectEventTrigger? sharkResurrect;
        Killable? sharkKillableComponent;
        Action<GameObject?>? m_onDeath;
        string lastAttackerName = "";
        float timeoutDuration;
        float currentTimeout;
        bool isActive;
        bool m_attached;
        bool m_reportedCost;
        bool m_reportedResults;
        StateConfiguration? m_resultsState;
        Action<SaveMeResurrectData>? m_onResurrected;
        Action? m_onSaveMeActive;

        /// <summary>A revive offer over the settings, the run, the save (the bank pays the gems) and the account screen (shows them).</summary>
        public SaveMeSystem(ISettingsDatabase? settingsDatabase, ISessionReferences? sessionReferences, ISessionSystem? sessionSystem, ISaveSystem? saveSystem, IAccountDataManager? accountDataManager)
        {
            this.accountDataManager = accountDataManager;
            this.settingsDatabase = settingsDatabase;
            this.sessionReferences = sessionReferences;
            this.sessionSystem = sessionSystem;
            this.saveSystem = saveSystem;
            m_offerTick = OfferTick;
            m_clockHold = ClockHold;
            m_onReferenceChanged = OnReferenceChanged;
        }

        public int GemCost => settingsDatabase?.SaveMeSettings.Value?.cost ?? 0;

        public bool IsActive
        {
            get => isActive;
            set
            {
                isActive = value;
                CallOnChanged(typeof(ISaveMeSystem), nameof(IsActive));
            }
        }

        /// <summary>Seconds the offer has been open.</summary>
        public float CurrentTimeout => currentTimeout;

        /// <summary>Name of the creature that dealt the last killing blow; empty before the first.</summary>
        public string LastAttackerName => lastAttackerName;

        public event Action<SaveMeResurrectData> OnResurrected { add => m_onResurrected += value; remove => m_onResurrected -= value; }

        public event Action OnSaveMeActive { add => m_onSaveMeActive += value; remove => m_onSaveMeActive -= value; }

        protected override void OnInitialize()
        {
            saveMeSetting = settingsDatabase?.SaveMeSettings.Value;
            timeoutDuration = saveMeSetting?.duration ?? 0f;
            WeaveController.onUpdate += m_offerTick;
            WeaveController.onUpdate += m_clockHold;
            m_attached = true;
            if (sessionReferences is not null) sessionReferences.DataUpdated += m_onReferenceChanged;
            AttachToPlayer(sessionReferences?.Player);
            IsActive = false;
            lastAttackerName = "";
        }

        protected override void OnDeinitialize()
        {
            if (m_attached)
            {
                WeaveController.onUpdate -= m_offerTick;
                WeaveController.onUpdate -= m_clockHold;
                m_attached = false;
            }
            if (sessionReferences is not null) sessionReferences.DataUpdated -= m_onReferenceChanged;
            DetachFromPlayer();
        }

        /// <summary>The shark died: remember a creature attacker's name and open the offer.</summary>
        public void OnSharkDeath(GameObject? attacker)
        {
            if (attacker is not null && !attacker.IsDestroyed && IsCreature(attacker)) lastAttackerName = attacker.name;
            currentTimeout = 0f;
            IsActive = true;
            m_onSaveMeActive?.Invoke();
        }

        public void OnSaveMeFreeClicked()
        {
            if (!isActive) return;
            float timeout = currentTimeout;
            ResurrectShark();
            m_onResurrected?.Invoke(new SaveMeResurrectData(timeout, lastAttackerName, "Free", 0));
        }

        public void OnSaveMeAdClicked()
        {
            if (!isActive) return;
            float timeout = currentTimeout;
            ResurrectShark();
            m_onResurrected?.Invoke(new SaveMeResurrectData(timeout, lastAttackerName, "Ad", 0));
        }

        public void OnSaveMeGemsClicked()
        {
            if (!isActive) return;
            int cost = GemCost;
            if (cost < 0)
            {
                if (!m_reportedCost)
                {
                    m_reportedCost = true;
                    Debug.LogError($"The revive's gem cost {cost} is below 0; a revive for gems is refused.");
                }
                return;
            }
            var bank = saveSystem?.SaveData?.Bank;
            if (bank is null || !bank.TryRemoveGems(cost)) return;
            bank.Save();
            accountDataManager?.RefreshCurrencies();
            float timeout = currentTimeout;
            ResurrectShark();
            m_onResurrected?.Invoke(new SaveMeResurrectData(timeout, lastAttackerName, "Gems", cost));
        }

        /// <summary>Closes the offer and raises the shark's revive event, whose listeners bring it back.</summary>
        void ResurrectShark()
        {
            IsActive = false;
            currentTimeout = 0f;
            if (sharkResurrect is not null && !sharkResurrect.IsDestroyed) sharkResurrect.Resurrect();
        }

        void ClockHold()
        {
            if (isActive) sessionSystem?.PauseSessionTimer();
        }

        void OfferTick()
        {
            // Developer keys exist only in developer builds; a normal run never reads them.
            if (Debug.isDebugBuild && Deepbite.Engine.Input.keyboardPresent)
            {
                if (Deepbite.Engine.Input.GetKeyDown(KeyCode.F))
                {
                    IsActive = !isActive;
                    currentTimeout = 0f;
                }
                if (Deepbite.Engine.Input.GetKeyDown(KeyCode.R))
                {
                    if (!isActive) return;
                    ResurrectShark();
                }
            }
            if (!isActive) return;
            currentTimeout += Time.deltaTime;
            if (currentTimeout >= timeoutDuration)
            {
                PushResults();
                IsActive = false;
                currentTimeout = 0f;
            }
        }

        void PushResults()
        {
            m_resultsState ??= RunScreenStates.Load(RunScreenStates.Results);
            if (m_resultsState is null)
            {
                if (!m_reportedResults)
                {
                    m_reportedResults = true;
                    Debug.LogWarning($"No results screen configuration at \"{RunScreenStates.Results[0]}\" or \"{RunScreenStates.Results[1]}\"; the revive offer closed without showing the results.");
                }
                return;
            }
            StateMachineManager.instance.PushState(m_resultsState);
        }

        void OnReferenceChanged(Type type, string key)
        {
            if (type != typeof(ISessionReferences) || key != nameof(ISessionReferences.Player)) return;
            DetachFromPlayer();
            AttachToPlayer(sessionReferences?.Player);
        }

        /// <summary>Takes the player's revive trigger and health and listens to its death; a player placed later is taken when it is published.</summary>
        void AttachToPlayer(GameObject? player)
        {
            if (player is null) return;
            sharkResurrect = player.GetComponent<ResurrectEventTrigger>();
            sharkKillableComponent = player.GetComponent<Killable>();
            m_onDeath ??= OnSharkDeath;
            sharkKillableComponent?.OnDeath.AddListener(m_onDeath);
        }

        void DetachFromPlayer()
        {
            if (sharkKillableComponent is not null && m_onDeath is not null) sharkKillableComponent.OnDeath.RemoveListener(m_onDeath);
            sharkKillableComponent = null;
            sharkResurrect = null;
        }

        static bool IsCreature(GameObject attacker) => attacker.GetComponent<Edible>() is not null;
    }
}

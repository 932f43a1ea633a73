using Brask.Lattice.Weave;
using BRASK.SKR.Systems;

namespace BRASK.SKR.Rush
{
    /// <summary>
    /// The run's frenzy. Whole growth points fill the bar up to the shark's boundary (its rank's rush multiplier times
    /// the setting's growth boundary); a full bar starts a rush that lasts the setting's duration while the bar drains,
    /// and every reaction of the shark is told of the start and the end. Ticks from the binding controller.
    /// </summary>
    public sealed class RushSystem : InjectedSystem, IRushSystem, IRushStatus
    {
        readonly ISaveSystem? saveSystem;
        readonly ISettingsDatabase? settingsDatabase;
        readonly ISessionSystem? sessionSystem;
        readonly ISessionReferences? sessionReferences;
        readonly List<IRushReaction> rushReactionComponents = new();
        readonly List<IRushReaction> m_scratch = new();
        readonly WeaveController.OnUpdate m_tick;
        readonly Action<float, object?> m_onGrowth;
        readonly Brask.Lattice.Weave.BaseDataManager.DataChanged m_onReferenceChanged;
        GameObject? m_player;

        RushSetting? rushSetting;
        SharkRankSetting? currentSharkRankSetting;
        bool enabled = true;
        float currentRushProgress;
        float currentRushDuration;
        float totalRushDuration;
        int currentGrowthProgress;
        bool rushInProgress;
        float totalGrowthBoundary;
        bool m_reportedBoundary;
        bool m_attached;

        /// <summary>A rush over the save (selected shark and its rank), the settings and the run.</summary>
        public RushSystem(ISaveSystem? saveSystem, ISettingsDatabase? settingsDatabase, ISessionSystem? sessionSystem, ISessionReferences? sessionReferences)
        {
            this.saveSystem = saveSystem;
            this.settingsDatabase = settingsDatabase;
            this.sessionSystem = sessionSystem;
            this.sessionReferences = sessionReferences;
            m_tick = Tick;
            m_onGrowth = OnGrowthReceived;
            m_onReferenceChanged = OnReferenceChanged;
        }

        public bool Enabled
        {
            get => enabled;
            set
            {
                if (!value && rushInProgress) EndRush();
                enabled = value;
            }
        }

        public float RushProgress => currentRushProgress;

        public bool RushActive => rushInProgress;

        /// <summary>The rush setting in use.</summary>
        public RushSetting? RushSetting => rushSetting;

        /// <summary>Whole growth points gathered toward the bar.</summary>
        public int CurrentGrowthProgress => currentGrowthProgress;

        /// <summary>Growth that fills the bar; 0 or less keeps the rush off.</summary>
        public float TotalGrowthBoundary => totalGrowthBoundary;

        /// <summary>The reactions told of every start and end, in order.</summary>
        public IReadOnlyList<IRushReaction> RushReactions => rushReactionComponents;

        protected override void OnInitialize()
        {
            Reset();
            rushSetting = settingsDatabase?.RushSettings.Value;
            WeaveController.onUpdate += m_tick;
            if (sessionSystem is not null) sessionSystem.OnGrowthReceived += m_onGrowth;
            m_attached = true;
            if (sessionReferences is not null)
            {
                sessionReferences.DataUpdated += m_onReferenceChanged;
                AttachPlayer(sessionReferences.Player);
            }
            currentSharkRankSetting = FindRankSetting();
            totalGrowthBoundary = ComputeBoundary();
        }

        protected override void OnDeinitialize()
        {
            rushSetting = null;
            if (m_attached)
            {
                WeaveController.onUpdate -= m_tick;
                if (sessionSystem is not null) sessionSystem.OnGrowthReceived -= m_onGrowth;
                if (sessionReferences is not null) sessionReferences.DataUpdated -= m_onReferenceChanged;
                m_attached = false;
            }
            rushReactionComponents.Clear();
            m_player = null;
        }

        /// <summary>The reactions on the player's own object (not its children) join the list; a player placed later joins when it is published.</summary>
        void AttachPlayer(GameObject? player)
        {
            if (ReferenceEquals(player, m_player)) return;
            if (m_player is not null && !m_player.IsDestroyed)
                foreach (var old in m_player.GetComponents<IRushReaction>()) RemoveRushReaction(old);
            m_player = player;
            if (player is null) return;
            foreach (var reaction in player.GetComponents<IRushReaction>()) AddRushReaction(reaction);
        }

        void OnReferenceChanged(Type type, string key)
        {
            if (type == typeof(ISessionReferences) && key == nameof(ISessionReferences.Player)) AttachPlayer(sessionReferences?.Player);
        }

        public void AddRushReaction(IRushReaction reaction)
        {
            ArgumentNullException.ThrowIfNull(reaction);
            if (!rushReactionComponents.Contains(reaction)) rushReactionComponents.Add(reaction);
        }

        public void RemoveRushReaction(IRushReaction reaction) => rushReactionComponents.Remove(reaction);

        public void StartRush()
        {
            if (!enabled) return;
            Reset();
            rushInProgress = true;
            CallOnChanged(typeof(IRushSystem), nameof(RushActive));
            totalRushDuration = rushSetting?.duration ?? 0f;
            Notify(started: true);
        }

        public void EndRush()
        {
            if (!rushInProgress) return;
            Reset();
            totalGrowthBoundary = ComputeBoundary();
            Notify(started: false);
        }

        /// <summary>Adds the whole part of a growth reward to the bar and starts the rush when it is full.</summary>
        void OnGrowthReceived(float growth, object? source)
        {
            if (growth == 0f || !enabled || rushInProgress) return;
            if (totalGrowthBoundary <= 0f) return;
            int whole = (int)MathF.Truncate(growth);
            currentGrowthProgress += whole;
            currentRushProgress = MathF.Min(currentGrowthProgress, totalGrowthBoundary) / totalGrowthBoundary;
            CallOnChanged(typeof(IRushSystem), nameof(RushProgress));
            if (currentGrowthProgress >= totalGrowthBoundary) StartRush();
        }

        /// <summary>The running rush drains the bar over its length and ends once the setting's duration is reached.</summary>
        void Tick()
        {
            if (!enabled || !rushInProgress) return;
            float dt = Time.deltaTime;
            currentRushProgress = totalRushDuration > 0f
                ? 1f - MathF.Min(currentRushDuration + dt, totalRushDuration) / totalRushDuration
                : 0f;
            currentRushDuration += dt;
            CallOnChanged(typeof(IRushSystem), nameof(RushProgress));
            if (currentRushDuration >= (rushSetting?.duration ?? 0f)) EndRush();
        }

        void Reset()
        {
            rushInProgress = false;
            currentRushProgress = 0f;
            currentRushDuration = 0f;
            currentGrowthProgress = 0;
            totalGrowthBoundary = 0f;
            CallOnChanged(typeof(IRushSystem), nameof(RushProgress));
            CallOnChanged(typeof(IRushSystem), nameof(RushActive));
        }

        void Notify(bool started)
        {
            // A reaction may add or remove reactions while it is told; the walk uses a copy.
            m_scratch.Clear();
            m_scratch.AddRange(rushReactionComponents);
            for (int i = 0; i < m_scratch.Count; i++)
            {
                var reaction = m_scratch[i];
                if (reaction is EngineObject { IsDestroyed: true }) continue;
                if (started) reaction.OnRushStarted();
                else reaction.OnRushEnded();
            }
            m_scratch.Clear();
        }

        /// <summary>
        /// The selected shark's rank setting for its saved rank, capped at the shark's last rank (a saved rank above the
        /// list, after a patch removed a rank) and raised to the first.
        /// </summary>
        SharkRankSetting? FindRankSetting()
        {
            var data = saveSystem?.SaveData;
            var shark = data?.Player.SelectedShark;
            if (data is null || shark is null) return null;
            var ranks = shark.RankSettings;
            if (ranks.Length == 0) return null;
            int rank = data.SharkRank.GetCurrentRankLevel(shark.assetId);
            int index = Math.Clamp(rank, 1, ranks.Length) - 1;
            return ranks[index];
        }

        /// <summary>The growth that fills the bar; a boundary of 0 or less (or not a number) keeps the rush off and is logged once.</summary>
        float ComputeBoundary()
        {
            float multiplier = currentSharkRankSetting?.rushMultiplier ?? 0f;
            float boundary = multiplier * (rushSetting?.growthBoundary ?? 0);
            if (boundary > 0f && !float.IsNaN(boundary)) return boundary;
            if (!m_reportedBoundary)
            {
                m_reportedBoundary = true;
                Debug.LogWarning($"The rush bar's growth boundary is {boundary} (rank multiplier {multiplier}, growth boundary {rushSetting?.growthBoundary ?? 0}); the rush stays off.");
            }
            return 0f;
        }
    }
}

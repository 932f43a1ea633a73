using System.Runtime.InteropServices;
using Brask.Lattice.Facet;
using Brask.Lattice.Weave;
using BRASK.Common.Stats;
using BRASK.SKR.FTUE;
using BRASK.SKR.Systems;

/// <summary>
/// The run's tallies: score, growth and its growth band, the health received as rewards, the score multiplier
/// with its streak countdown and the number of rewards per source. It starts the run when initialised, ends it
/// once when the results screen is shown, measures its duration, takes the run's hunger cost from the selected
/// shark (at the results screen, or when the application quits during the run; at most once) and opens the pause
/// menu when the application leaves the foreground.
/// </summary>
public sealed class SessionSystem : InjectedSystem, ISessionSystem
{
    readonly ISessionReferences? sessionReferences;
    readonly ISettingsDatabase? settingsDatabase;
    readonly ISharkHungerSystem? sharkHungerSystem;
    readonly ISaveSystem? saveSystem;
    readonly IAppStateSystem? appStateSystem;

    readonly Action<Stat> m_onScoreMultiplierChanged;
    readonly Action<bool> m_onFocus;
    readonly Action<bool> m_onPause;
    readonly Action m_onQuit;

    float sessionStartTime;
    float sessionEndTime;
    float timerPausedOffset;
    bool consumeHungerPoint;
    bool m_hungerTaken;
    bool m_gameOver;
    bool m_focusAttached;
    bool m_quitAttached;
    GrowthSettings? growthSettings;
    GlobalSharkHungerSettings? sharkHungerSettings;
    StateConfiguration? pauseMenuState;

    Action<float, bool, object?>? m_onScoreReceived;
    Action<float, object?>? m_onGrowthReceived;
    Action? m_onGameEnded;
    Action? m_onGameStarted;

    /// <summary>A session over the run's references, the settings, the hunger and save systems and the application state.</summary>
    public SessionSystem(ISessionReferences? sessionReferences, ISettingsDatabase? settingsDatabase, ISharkHungerSystem? sharkHungerSystem, ISaveSystem? saveSystem, IAppStateSystem? appStateSystem)
    {
        this.sessionReferences = sessionReferences;
        this.settingsDatabase = settingsDatabase;
        this.sharkHungerSystem = sharkHungerSystem;
        this.saveSystem = saveSystem;
        this.appStateSystem = appStateSystem;
        m_onScoreMultiplierChanged = _ => CallOnChanged(typeof(ISessionSystem), nameof(ScoreMultiplier));
        m_onFocus = OnApplicationFocus;
        m_onPause = OnApplicationPause;
        m_onQuit = OnApplicationQuit;
    }

    public float Score { get; private set; }

    public float Growth { get; private set; }

    public int GrowthBand { get; private set; }

    public float Health { get; private set; }

    public bool IsGameOver => m_gameOver;

    public Dictionary<string, int> RewardSources { get; } = new(StringComparer.Ordinal);

    public Stat ScoreMultiplier { get; } = new(1f, -float.MaxValue, float.MaxValue);

    public float ScoreMultiplierCountdown { get; set; }

    /// <summary>True while the run will cost hunger points (its growth reached the threshold and the cost is not yet taken).</summary>
    public bool ConsumeHungerPoint => consumeHungerPoint;

    /// <summary>Game time at which the run started.</summary>
    public float SessionStartTime => sessionStartTime;

    /// <summary>Game time at which the run ended; 0 before.</summary>
    public float SessionEndTime => sessionEndTime;

    public event Action<float, bool, object?> OnScoreReceived { add => m_onScoreReceived += value; remove => m_onScoreReceived -= value; }

    public event Action<float, object?> OnGrowthReceived { add => m_onGrowthReceived += value; remove => m_onGrowthReceived -= value; }

    public event Action OnGameEnded { add => m_onGameEnded += value; remove => m_onGameEnded -= value; }

    public event Action OnGameStarted { add => m_onGameStarted += value; remove => m_onGameStarted -= value; }

    /// <summary>Starts the run.</summary>
    protected override void OnInitialize()
    {
        Score = 0f;
        Growth = 0f;
        GrowthBand = 0;
        ScoreMultiplier.OnChanged += m_onScoreMultiplierChanged;
        ScoreMultiplier.Clear();
        sessionStartTime = Time.time;
        sessionEndTime = 0f;
        m_gameOver = false;
        RewardSources.Clear();
        growthSettings = settingsDatabase?.GrowthSettings.Value;
        sharkHungerSettings = settingsDatabase?.HungerSettings.Value;
        if (sessionReferences is { VirtualCamera: { } vcam, Player: { } player })
            vcam.transform.position = player.transform.position;
        consumeHungerPoint = false;
        m_hungerTaken = false;
        if (appStateSystem is not null)
        {
            if (!IsTutorialRun())
            {
                appStateSystem.OnApplicationFocusEvent += m_onFocus;
                appStateSystem.OnApplicationPauseEvent += m_onPause;
                m_focusAttached = true;
            }
            appStateSystem.OnApplicationQuitEvent += m_onQuit;
            m_quitAttached = true;
        }
        m_onGameStarted?.Invoke();
        pauseMenuState = RunScreenStates.Load(RunScreenStates.PauseMenu);
    }

    /// <summary>Leaves the application's events and the multiplier, and forgets the run's sources and settings.</summary>
    protected override void OnDeinitialize()
    {
        if (appStateSystem is not null)
        {
            if (m_quitAttached) appStateSystem.OnApplicationQuitEvent -= m_onQuit;
            DetachFocusAndPause();
        }
        m_quitAttached = false;
        ScoreMultiplier.OnChanged -= m_onScoreMultiplierChanged;
        ScoreMultiplier.Clear();
        RewardSources.Clear();
        growthSettings = null;
        sharkHungerSettings = null;
        pauseMenuState = null;
    }

    public void AddRewards(KillRewards rewards, object? source)
    {
        if (rewards.score != 0f)
        {
            float m = rewards.ignoreMultipliers ? 1f : ScoreMultiplier.Value;
            float amount = rewards.score * m;
            Score += amount;
            m_onScoreReceived?.Invoke(amount, rewards.rewardType == KillRewards.Type.ShoalBonus, source);
            CallOnChanged(typeof(ISessionSystem), nameof(Score));
        }
        if (rewards.growth != 0f)
        {
            Growth += rewards.growth;
            m_onGrowthReceived?.Invoke(rewards.growth, source);
            GrowthBand = growthSettings?.GetGrowthBand(Growth) ?? 0;
            if (!consumeHungerPoint && !m_hungerTaken && sharkHungerSettings is { } hunger && Growth >= hunger.growthThreshold)
                consumeHungerPoint = true;
            CallOnChanged(typeof(ISessionSystem), nameof(Growth));
        }
        if (rewards.health != 0f)
        {
            Health += rewards.health;
            CallOnChanged(typeof(ISessionSystem), nameof(Health));
        }
        string name = SourceName(source);
        ref int count = ref CollectionsMarshal.GetValueRefOrAddDefault(RewardSources, name, out _);
        count++;
    }


    public float GetSessionDuration() => (sessionEndTime != 0f ? sessionEndTime : Time.time) - sessionStartTime - timerPausedOffset;

    public void PauseSessionTimer() => timerPausedOffset += Time.deltaTime;

    /// <summary>
    /// Ends the run once: leaves the focus and pause events, takes the hunger cost, freezes the duration and raises
    /// <see cref="OnGameEnded"/>. A second call in the same run does nothing.
    /// </summary>
    public void OnResultsScreenLoaded()
    {
        if (m_gameOver) return;
        m_gameOver = true;
        DetachFocusAndPause();
        ConsumeSharkHungerPoints();
        sessionEndTime = Time.time;
        m_onGameEnded?.Invoke();
    }

    /// <summary>
    /// Takes the run's hunger cost from the selected shark when the run is flagged and hunger is in force, marks the
    /// hunger record and clears the flag, so a run is charged at most once.
    /// </summary>
    internal void ConsumeSharkHungerPoints()
    {
        if (!consumeHungerPoint || sharkHungerSystem is not { IsHungerSystemAvailable: true } hunger) return;
        var player = saveSystem?.SaveData?.Player;
        if (player is null) return;
        int cost = sharkHungerSettings?.costToPlay ?? hunger.GetCostToPlay();
        hunger.AddSharkHungerPoint(player.SelectedSharkId, -cost, SharkHungerSystem.HungerChangeSource.Consumed);
        hunger.Save();
        consumeHungerPoint = false;
        m_hungerTaken = true;
    }

    /// <summary>
    /// The application quits during the run: the hunger cost is taken and, because nothing marked for saving would
    /// otherwise reach the disk, the save is written now.
    /// </summary>
    void OnApplicationQuit()
    {
        if (m_gameOver) return;
        ConsumeSharkHungerPoints();
        if (saveSystem?.SaveData is { IsDirty: true } data) data.SaveToLocalFile();
    }

    void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) PauseForBackground();
    }

    void OnApplicationPause(bool paused)
    {
        if (paused) PauseForBackground();
    }

    void PauseForBackground()
    {
        if (appStateSystem is null || appStateSystem.IsGamePaused) return;
        appStateSystem.Pause();
        if (pauseMenuState is null) return;
        var machine = StateMachineManager.instance;
        if (!ReferenceEquals(machine.lastInQueue, pauseMenuState)) machine.PushState(pauseMenuState);
    }

    void DetachFocusAndPause()
    {
        if (!m_focusAttached || appStateSystem is null) return;
        appStateSystem.OnApplicationFocusEvent -= m_onFocus;
        appStateSystem.OnApplicationPauseEvent -= m_onPause;
        m_focusAttached = false;
    }

    static string SourceName(object? source) => source switch
    {
        null => "null",
        EngineObject engineObject => engineObject.name,
        _ => source.GetType().Name,
    };

    /// <summary>The tutorial's screen model is registered only during the tutorial run.</summary>
    static bool IsTutorialRun() => DependencyInjector.instance.HasDependency<IFtueDataManager>();
}

using Brask.Lattice.Weave;
using BRASK.Common.Utilities;
using BRASK.SKR.DataManagers;
using BRASK.SKR.Rush;

/// <summary>
/// The HUD's model for one run. It reads the session, the rush system and the player shark's boost, health and damage
/// components, and turns their changes into change notices. The score shown is the HUD's own tally: every point the
/// session receives is added to it at once (flying points texts may later hold some back until they arrive, but the
/// tally never falls behind the session's score for long). Created by the Gameplay and Ftue directors after their
/// systems, initialised once the player shark exists; a new run gets a new model.
/// </summary>
public sealed class HudDataManager : UIDataManager, IHudDataManager
{
    static readonly Type Self = typeof(IHudDataManager);

    // Field initialisers run before the base constructor files the members, so the event exists by then.
    readonly WvEventRegister onDamagedEvent = new();
    readonly ISessionSystem sessionSystem;
    readonly ISessionReferences sessionReferences;
    readonly IRushSystem rushSystem;
    IBoostData? boostData;
    IHealthData? healthData;
    IKillable? playerKillable;
    float score;

    readonly BaseDataManager.DataChanged m_onSessionDataUpdated;
    readonly BaseDataManager.DataChanged m_onRushDataUpdated;
    readonly Action<OnDamageEventData> m_onDamaged;
    readonly Action<float, bool, object?> m_onScoreReceived;

    // The run time text is rebuilt only when the whole second changes, not on every frame's read.
    int m_durationSeconds = -1;
    string m_durationText = "";

    /// <summary>A HUD model over the run's session, references and rush; not ready until initialised.</summary>
    public HudDataManager(bool fillParameters, ISessionSystem sessionSystem, ISessionReferences sessionReferences, IRushSystem rushSystem)
        : base(fillParameters)
    {
        this.sessionSystem = sessionSystem ?? throw new ArgumentNullException(nameof(sessionSystem));
        this.sessionReferences = sessionReferences ?? throw new ArgumentNullException(nameof(sessionReferences));
        this.rushSystem = rushSystem ?? throw new ArgumentNullException(nameof(rushSystem));
        m_onSessionDataUpdated = OnSessionDataUpdated;
        m_onRushDataUpdated = OnRushDataUpdated;
        m_onDamaged = OnDamagedEventHandler;
        m_onScoreReceived = OnSessionScoreReceived;
    }

    /// <inheritdoc/>
    public float CurrentBoost => boostData?.CurrentBoost ?? 0f;

    /// <inheritdoc/>
    public float MaxBoost => boostData?.MaxBoost ?? 0f;

    /// <inheritdoc/>
    public float CurrentBoostAsPercentage => Fraction(CurrentBoost, MaxBoost);

    /// <inheritdoc/>
    public float CurrentHealth => healthData?.CurrentHealth ?? 0f;

    /// <inheritdoc/>
    public float MaxHealth => healthData?.MaxHealth ?? 0f;

    /// <inheritdoc/>
    public float CurrentHealthAsPercentage => Fraction(CurrentHealth, MaxHealth);

    /// <inheritdoc/>
    public int Score => (int)score;

    /// <inheritdoc/>
    public float ScoreMultiplier => sessionSystem.ScoreMultiplier.Value;

    /// <inheritdoc/>
    public float ScoreMultiplierCountdown => sessionSystem.ScoreMultiplierCountdown;

    /// <inheritdoc/>
    public string SessionDuration
    {
        get
        {
            float seconds = sessionSystem.GetSessionDuration();
            int whole = float.IsFinite(seconds) ? (int)Math.Clamp(seconds, 0f, int.MaxValue) : 0;
            if (whole != m_durationSeconds)
            {
                m_durationSeconds = whole;
                m_durationText = FormatDuration(whole);
            }
            return m_durationText;
        }
    }

    /// <inheritdoc/>
    public float GoldRushProgress => rushSystem.RushProgress;

    /// <inheritdoc/>
    public bool RushActive => rushSystem.RushActive;

    /// <inheritdoc/>
    public bool IsBoosting => boostData?.IsBoosting ?? false;

    /// <inheritdoc/>
    public WvEventRegister OnDamagedEvent => onDamagedEvent;

    /// <inheritdoc/>
    public WvVoid? AddScore(float score)
    {
        this.score += score;
        CallOnChanged(Self, nameof(Score));
        return null;
    }

    /// <summary>"mm:ss" under an hour, else "hh:mm:ss" (hours of the day part), whole seconds.</summary>
    public static string FormatDuration(int wholeSeconds)
    {
        var span = TimeSpan.FromSeconds(wholeSeconds);
        return span.TotalHours >= 1
            ? span.ToString(@"hh\:mm\:ss", DisplayCulture.Current)
            : span.ToString(@"mm\:ss", DisplayCulture.Current);
    }

    /// <summary>Follows the session and the rush, and takes the player shark's boost, health and damage components.</summary>
    protected override void OnInitialize()
    {
        sessionSystem.DataUpdated += m_onSessionDataUpdated;
        rushSystem.DataUpdated += m_onRushDataUpdated;
        sessionSystem.OnScoreReceived += m_onScoreReceived;
        var player = sessionReferences.Player;
        boostData = player?.GetComponent<IBoostData>();
        healthData = player?.GetComponent<IHealthData>();
        playerKillable = player?.GetComponent<IKillable>();
        playerKillable?.OnDamagedEvent.AddListener(m_onDamaged);
    }

    /// <summary>Stops following and lets the shark's components go.</summary>
    protected override void OnDeinitialize()
    {
        sessionSystem.DataUpdated -= m_onSessionDataUpdated;
        rushSystem.DataUpdated -= m_onRushDataUpdated;
        sessionSystem.OnScoreReceived -= m_onScoreReceived;
        playerKillable?.OnDamagedEvent.RemoveListener(m_onDamaged);
        playerKillable = null;
        boostData = null;
        healthData = null;
    }

    // Until the flying points texts carry the points to the counter, each score the session receives is shown at once.
    void OnSessionScoreReceived(float amount, bool isShoalBonus, object? source) => AddScore(amount);

    void OnSessionDataUpdated(Type type, string name)
    {
        if (name == "ScoreMultiplier") CallOnChanged(Self, nameof(ScoreMultiplier));
    }

    void OnRushDataUpdated(Type type, string name)
    {
        if (name == "RushProgress") CallOnChanged(Self, nameof(GoldRushProgress));
        else if (name == "RushActive") CallOnChanged(Self, nameof(RushActive));
    }

    void OnDamagedEventHandler(OnDamageEventData data) => onDamagedEvent.Invoke();

    // 0 / 0 (no component yet) and other non-numbers read 0; an infinite quotient is held at the bar's ends.
    static float Fraction(float value, float max)
    {
        float f = value / max;
        return float.IsNaN(f) ? 0f : float.IsPositiveInfinity(f) ? 1f : float.IsNegativeInfinity(f) ? 0f : f;
    }
}

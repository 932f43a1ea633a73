using BRASK.Common.Stats;
using Brask.Lattice.Weave;

/// <summary>
/// Raises the run's score multiplier while kills follow each other within the streak window and drops it
/// when the window lapses or the shark is hurt. Every change goes through this component's one modifier on
/// the session's score multiplier. A rush freezes the count and the window.
/// </summary>
public sealed class KillStreakMultiplier : MonoBehaviour, IRushReaction
{
    ISessionSystem? sessionSystem;
    ISettingsDatabase? settingsDatabase;
    KillStreakMultiplierSetting? streakMultiplierSetting;

    /// <summary>Seconds left in the streak window; -1 while no streak runs.</summary>
    float lastAttack = -1f;
    int killCount;
    bool freeze;

    /// <summary>Kills counted in the running streak.</summary>
    public int KillCount => killCount;

    /// <summary>Seconds left in the window, -1 when idle.</summary>
    public float LastAttack => lastAttack;

    /// <summary>Whether a rush holds the streak.</summary>
    public bool IsFrozen => freeze;

    /// <summary>The setting in use (the database's, or one given directly).</summary>
    public KillStreakMultiplierSetting? Setting
    {
        get => streakMultiplierSetting;
        set => streakMultiplierSetting = value;
    }

    float TimeToReset => streakMultiplierSetting?.TimeToReset ?? 2.5f;

    protected override void Start()
    {
        sessionSystem = DependencyInjector.instance.GetDependency(typeof(ISessionSystem), false) as ISessionSystem;
        settingsDatabase = DependencyInjector.instance.GetDependency(typeof(ISettingsDatabase), false) as ISettingsDatabase;
        if (streakMultiplierSetting is null && settingsDatabase is not null)
            streakMultiplierSetting = settingsDatabase.KillStreakMultiplierSettings.Value;
    }

    /// <summary>Counts a kill (not while frozen or disabled) and sets the multiplier for the new count.</summary>
    public void OnKill()
    {
        if (freeze || !enabled) return;
        killCount++;
        lastAttack = TimeToReset;
        if (sessionSystem is null) return;
        var stat = sessionSystem.ScoreMultiplier;
        stat.RemoveModifiersFromSource(this);
        stat.AddModifier(new StatModifier(GetCurrentMultiplier(), StatModifierType.MultiplyTotal, this));
    }

    /// <summary>The multiplier of the last step passed, walking in order; 1 before the first.</summary>
    public float GetCurrentMultiplier() => streakMultiplierSetting?.GetMultiplier(killCount) ?? 1f;

    /// <summary>An attack restarts the window without counting a kill.</summary>
    public void OnAttack()
    {
        if (enabled) lastAttack = TimeToReset;
    }

    /// <summary>Any damage ends the streak.</summary>
    public void OnDamageTaken() => ResetMultiplier();

    /// <summary>Idle again: no window, no kills, no modifier.</summary>
    public void ResetMultiplier()
    {
        lastAttack = -1f;
        killCount = 0;
        sessionSystem?.ScoreMultiplier.RemoveModifiersFromSource(this);
    }

    public void OnRushStarted()
    {
        freeze = true;
        lastAttack = TimeToReset;
        if (sessionSystem is not null) sessionSystem.ScoreMultiplierCountdown = 1f;
    }

    public void OnRushEnded() => freeze = false;

    protected override void Update() => Tick(Time.deltaTime);

    /// <summary>The window runs down; the streak resets once it is below 0.</summary>
    public void Tick(float deltaTime)
    {
        if (freeze || lastAttack == -1f) return;
        lastAttack -= deltaTime;
        if (sessionSystem is not null) sessionSystem.ScoreMultiplierCountdown = Math.Clamp(lastAttack / TimeToReset, 0f, 1f);
        if (lastAttack < 0f) ResetMultiplier();
    }
}

using Brask.Lattice.Weave;

/// <summary>
/// The in-game HUD: boost and health bars, the score counter, the score multiplier and its countdown, the run timer,
/// the rush bar and an event raised when the shark is hurt. The fractions are 0..1 and always a number.
/// </summary>
[WvCustom]
public interface IHudDataManager : IBaseDataManager, IInjectedType
{
    /// <summary>The shark's boost meter (0 without one).</summary>
    [WvCustom] float CurrentBoost { get; }

    /// <summary>The boost meter's capacity (0 without one).</summary>
    [WvCustom] float MaxBoost { get; }

    /// <summary>The boost meter as a fraction.</summary>
    [WvCustom, WvUpdate(UpdateType.EveryFrame)] float CurrentBoostAsPercentage { get; }

    /// <summary>The shark's health (0 without a health component).</summary>
    [WvCustom] float CurrentHealth { get; }

    /// <summary>The shark's maximum health (0 without a health component).</summary>
    [WvCustom] float MaxHealth { get; }

    /// <summary>The health as a fraction.</summary>
    [WvCustom, WvUpdate(UpdateType.EveryFrame)] float CurrentHealthAsPercentage { get; }

    /// <summary>The HUD's score tally, truncated.</summary>
    [WvCustom] int Score { get; }

    /// <summary>The session's score multiplier.</summary>
    [WvCustom] float ScoreMultiplier { get; }

    /// <summary>What is left of the kill streak's window, 0 to 1.</summary>
    [WvCustom, WvUpdate(UpdateType.EveryFrame)] float ScoreMultiplierCountdown { get; }

    /// <summary>The run's time as "mm:ss", or "hh:mm:ss" from one hour on.</summary>
    [WvCustom, WvUpdate(UpdateType.EveryFrame)] string SessionDuration { get; }

    /// <summary>The rush bar.</summary>
    [WvCustom] float GoldRushProgress { get; }

    /// <summary>True while a rush runs.</summary>
    [WvCustom] bool RushActive { get; }

    /// <summary>True while the boost is pressed.</summary>
    [WvCustom, WvUpdate(UpdateType.EveryFrame)] bool IsBoosting { get; }

    /// <summary>Raised on each damage to the shark.</summary>
    [WvCustom] WvEventRegister OnDamagedEvent { get; }

    /// <summary>Adds points to the tally and announces "Score".</summary>
    [WvCustom] WvVoid? AddScore(float score);
}

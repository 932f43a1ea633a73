using BRASK.Common.Stats;
using BRASK.SKR.Systems;

/// <summary>The current run's tallies, its start and its end.</summary>
public interface ISessionSystem : IInjectedSystem
{
    /// <summary>The run's score.</summary>
    float Score { get; }

    /// <summary>The run's growth.</summary>
    float Growth { get; }

    /// <summary>The growth band of <see cref="Growth"/>.</summary>
    int GrowthBand { get; }

    /// <summary>The sum of the health rewards received.</summary>
    float Health { get; }

    /// <summary>True once the run has ended.</summary>
    bool IsGameOver { get; }

    /// <summary>Number of rewards per source name.</summary>
    Dictionary<string, int> RewardSources { get; }

    /// <summary>The score multiplier (base 1).</summary>
    Stat ScoreMultiplier { get; }

    /// <summary>0 to 1: what is left of the kill streak's window.</summary>
    float ScoreMultiplierCountdown { get; set; }

    /// <summary>Ends the run when the results screen is shown.</summary>
    void OnResultsScreenLoaded();

    /// <summary>Seconds the run has lasted, pauses excluded.</summary>
    float GetSessionDuration();

    /// <summary>Keeps this frame out of the run's duration.</summary>
    void PauseSessionTimer();

    /// <summary>Adds a kill's rewards.</summary>
    void AddRewards(KillRewards rewards, object? source);

    /// <summary>Raised with the amount added, whether it was a shoal bonus, and the source.</summary>
    event Action<float, bool, object?> OnScoreReceived;

    /// <summary>Raised with the growth added and the source.</summary>
    event Action<float, object?> OnGrowthReceived;

    /// <summary>Raised when the run ends; bodies freeze.</summary>
    event Action OnGameEnded;

    /// <summary>Raised when the run starts.</summary>
    event Action OnGameStarted;
}

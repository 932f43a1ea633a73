/// <summary>A pool provider registered with the run's <see cref="IPoolsSystem"/>.</summary>
public interface IPoolService : IPoolServiceProvider
{
    /// <summary>Creates the start-up pools (once).</summary>
    void InitialiseService();

    /// <summary>True once the start-up pools exist.</summary>
    bool IsReady { get; }
}

using BRASK.SKR.Systems;

namespace BRASK.SKR.Rush
{
    /// <summary>
    /// The run's rush: growth fills the bar, a full bar starts a rush of fixed length, and the shark's reactions are
    /// told when it starts and ends. Change notices (for this interface): "RushProgress" and "RushActive".
    /// </summary>
    public interface IRushSystem : IInjectedSystem
    {
        /// <summary>False ends a running rush; while disabled growth fills nothing and no rush starts or ticks.</summary>
        bool Enabled { get; set; }

        /// <summary>The bar, 0 to 1: filling with growth, draining during a rush.</summary>
        float RushProgress { get; }

        /// <summary>True while a rush runs.</summary>
        bool RushActive { get; }

        /// <summary>Starts a rush (nothing while disabled).</summary>
        void StartRush();

        /// <summary>Ends the running rush (nothing when none runs).</summary>
        void EndRush();

        /// <summary>Adds a reaction unless it is listed already.</summary>
        void AddRushReaction(IRushReaction reaction);

        /// <summary>Removes a reaction.</summary>
        void RemoveRushReaction(IRushReaction reaction);
    }
}

namespace BRASK.SKR.Systems
{
    /// <summary>Something with a start and a stop that act only on a change of state.</summary>
    public interface IInitializable
    {
        /// <summary>True between a completed <see cref="Initialize"/> and the next <see cref="Deinitialize"/>.</summary>
        bool IsInitialized { get; }

        /// <summary>Starts the object's work; does nothing when it is already initialised.</summary>
        void Initialize();

        /// <summary>Stops the object's work; does nothing when it is not initialised.</summary>
        void Deinitialize();
    }
}

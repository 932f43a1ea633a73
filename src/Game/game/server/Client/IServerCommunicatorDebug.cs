namespace BRASK.SKR.Server
{
    /// <summary>A second face of a communicator for a request monitor: every request with its answer as it happens.</summary>
    public interface IServerCommunicatorDebug
    {
        /// <summary>Starts recording; the communicator's constructor calls it.</summary>
        void InitializeDebug();

        /// <summary>Raised when a request is sent.</summary>
        event Action<RequestContainer>? OnDebugRequestSent;

        /// <summary>Raised when a request has its answer.</summary>
        event Action<RequestContainer>? OnDebugRequestResponse;

        /// <summary>The requests recorded so far.</summary>
        IReadOnlyList<RequestContainer> DebugRequests { get; }
    }
}

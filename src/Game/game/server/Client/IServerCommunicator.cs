using BRASK.SKR.Systems;

namespace BRASK.SKR.Server
{
    /// <summary>
    /// The one client of the user service and the object store. Every request ends in exactly one of its two
    /// callbacks (either may be absent), on the main thread; nothing is thrown to the caller.
    /// </summary>
    public interface IServerCommunicator : IInjectedSystem
    {
        /// <summary>Sends the shared <see cref="Ping"/> by POST.</summary>
        void Ping(Action<Request, Pong>? responseCallback, Action<Request, Error>? errorCallback);

        /// <summary>Sends a user-service request as a GET or, with <paramref name="post"/>, a form POST.</summary>
        void SendRequest<T, E>(Request<T, E> request, Action<Request, T>? responseCallback, Action<Request, E>? errorCallback, bool post)
            where T : ResponsePayload where E : Error, new();

        /// <summary>Sends a signed object-store request; the error callback may get no error record (a time-out, an empty body).</summary>
        void SendAWSRequest(AWSBaseRequest request, Action<AWSBaseRequest, byte[]>? responseCallback, Action<AWSBaseRequest, AWSError?>? errorCallback);

        /// <summary>True when a user service is configured; without one every user-service request fails at once.</summary>
        bool IsConfigured { get; }
    }
}

namespace BRASK.SKR.Server
{
    /// <summary>The user service's answer envelope: "error" (an <typeparamref name="E"/> or null) and "response" (the payload).</summary>
    public sealed class Response<T, E> where T : ResponsePayload where E : Error
    {
#pragma warning disable CS0649 // read from the service's answers
        [Stored] E? error;
        [Stored] T? response;
#pragma warning restore CS0649

        /// <summary>The service's error, if any.</summary>
        public E? Error => error;

        /// <summary>The payload, if any.</summary>
        public T? Payload => response;
    }
}

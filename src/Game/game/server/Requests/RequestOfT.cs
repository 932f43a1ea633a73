namespace BRASK.SKR.Server
{
    /// <summary>A user-service request whose answer carries a <typeparamref name="T"/> or an <typeparamref name="E"/>.</summary>
    public abstract class Request<T, E> : Request where T : ResponsePayload where E : Error, new()
    {
    }

    /// <summary>A user-service request whose answer carries a <typeparamref name="T"/> or a plain <see cref="Error"/>.</summary>
    public abstract class Request<T> : Request<T, Error> where T : ResponsePayload
    {
    }
}

namespace BRASK.SKR.Server
{
    /// <summary>A request made on behalf of the signed-in user: it also carries "braskID" and "sessionToken", read from <see cref="Session"/> when it is serialised.</summary>
    public abstract class SessionRequest<T, E> : Request<T, E>, IStoredCallbacks where T : ResponsePayload where E : Error, new()
    {
        [Stored] string? braskID;
        [Stored] string? sessionToken;

        /// <summary>The user's id as last serialised.</summary>
        public string? BraskID => braskID;

        /// <summary>The session token as last serialised (a secret: never log it).</summary>
        public string? SessionToken => sessionToken;

        void IStoredCallbacks.OnAfterLoad()
        {
        }

        void IStoredCallbacks.OnBeforeStore()
        {
            braskID = Session.BraskID;
            sessionToken = Session.SessionToken;
        }
    }

    /// <summary>A session request whose errors are plain <see cref="Error"/>s.</summary>
    public abstract class SessionRequest<T> : SessionRequest<T, Error> where T : ResponsePayload
    {
    }
}

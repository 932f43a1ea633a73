namespace BRASK.SKR.Server
{
    /// <summary>Anything the server communicator can send: it knows how to build its own HTTP request.</summary>
    public abstract class BaseRequest
    {
        /// <summary>
        /// The HTTP request to send; <paramref name="post"/> picks a form POST over a GET where the request offers both.
        /// User-service requests answer an address relative to the service's base address; object-store requests an
        /// absolute, signed one. May throw when the request's inputs can't make a request.
        /// </summary>
        public abstract HttpRequestMessage GetWebRequest(bool post);
    }
}

using BRASK.Common.Settings;
using Newtonsoft.Json.Linq;

namespace BRASK.SKR.Server
{
    /// <summary>What a request monitor keeps of one request: the request, its answer and error, and each as a JSON object.</summary>
    public sealed class RequestContainer
    {
        /// <summary>A record of a request just sent.</summary>
        public RequestContainer(int requestID, BaseRequest request)
        {
            RequestID = requestID;
            Request = request ?? throw new ArgumentNullException(nameof(request));
            RequestJObject = JObject.FromObject(request, JsonExtensions.DefaultSerializer);
        }

        /// <summary>The request's id.</summary>
        public int RequestID { get; }

        /// <summary>The request.</summary>
        public BaseRequest Request { get; }

        /// <summary>The request as JSON (it may hold credentials: mask them before showing it).</summary>
        public JObject RequestJObject { get; }

        /// <summary>The payload or raw bytes of the answer, if any.</summary>
        public object? Response { get; private set; }

        /// <summary>The error, if any.</summary>
        public object? Error { get; private set; }

        /// <summary>The answer as JSON: an empty object for raw bytes, null for none.</summary>
        public JObject? ResponseJObject { get; private set; }

        /// <summary>The error as JSON, null for none.</summary>
        public JObject? ErrorJObject { get; private set; }

        /// <summary>Stores the answer and the error with their JSON objects.</summary>
        public void SetResponseAndError(object? response, object? error)
        {
            Response = response;
            Error = error;
            ResponseJObject = response switch
            {
                null => null,
                byte[] => new JObject(),
                _ => JObject.FromObject(response, JsonExtensions.DefaultSerializer),
            };
            ErrorJObject = error is null ? null : JObject.FromObject(error, JsonExtensions.DefaultSerializer);
        }
    }
}

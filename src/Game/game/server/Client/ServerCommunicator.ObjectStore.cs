/*
 * Sends object-store requests and turns each outcome into at most one callback, followed by
 * OnRequestResponse. SendAWSRequest takes an id from the counter shared with user-service
 * requests, builds the message and hands it to Send, which comes back through
 * CompleteObjectStoreRequest. A message that cannot be built skips Send but takes the same
 * completion path. Success passes on the raw body; failure goes through ReadError, which reads the
 * body as XML.
 */
using System.Xml;
using BRASK.Common.Serialization;

namespace BRASK.SKR.Server
{
    public partial class ServerCommunicator
    {
        public void SendAWSRequest(AWSBaseRequest request, Action<AWSBaseRequest, byte[]>? responseCallback, Action<AWSBaseRequest, AWSError?>? errorCallback)
        {
            ArgumentNullException.ThrowIfNull(request);
            // Taken before the message is built, so a failed build also uses up an id and its sent
            // and response events still pair up.
            int requestId = requestCount++;
            OnRequestSent?.Invoke(requestId, request);
            void Complete(Transfer t) => CompleteObjectStoreRequest(requestId, request, t, responseCallback, errorCallback);

            HttpRequestMessage message;
            try
            {
                message = request.GetWebRequest(false);
            }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException or FormatException or UriFormatException)
            {
                // Runs the callback before SendAWSRequest returns, whereas a sent request
                // completes later through the dispatcher when there is one.
                Complete(Transfer.CouldNotBuild(e));
                return;
            }
            Send(message, awsTimeout, Complete);
        }

        void CompleteObjectStoreRequest(int requestId, AWSBaseRequest request, Transfer transfer,
            Action<AWSBaseRequest, byte[]>? responseCallback, Action<AWSBaseRequest, AWSError?>? errorCallback)
        {
            byte[]? bytes = null;
            AWSError? error = null;
            try
            {
                if (transfer.Succeeded)
                {
                    // A success without a body becomes an empty array, so the callback need not
                    // handle null.
                    bytes = transfer.Body ?? [];
                    responseCallback?.Invoke(request, bytes);
                }
                else
                {
                    error = ReadError(transfer);
                    errorCallback?.Invoke(request, error);
                }
            }
            catch (Exception e)
            {
                // An exception from a callback stops here, so the response event below is still
                // raised.
                Debug.LogException(e);
            }
            OnRequestResponse?.Invoke(requestId, request, bytes, error);
        }

        /// <summary>
        /// The store's error document, none for an empty body (a time-out or connection failure has none), or an
        /// <see cref="AWSError.ErrorCode.UnknownError"/> holding the text when it does not read. A request that could
        /// not even be built gets an <see cref="AWSError.ErrorCode.UnknownError"/> naming why.
        /// </summary>
        static AWSError? ReadError(Transfer transfer)
        {
            string text = TextOf(transfer.Body);
            if (text.Length == 0)
            {
                // An HTTP 503 with an empty body, for example, yields null, so error callbacks
                // must accept a missing record.
                return transfer.NotBuilt
                    ? new AWSError { Code = AWSError.ErrorCode.UnknownError, Message = transfer.ErrorText }
                    : null;
            }
            try
            {
                // A null result is thrown so that the catch below reports it like unreadable XML.
                return XmlSerialization.Deserialize<AWSError>(text)
                       ?? throw new InvalidOperationException("The document is empty.");
            }
            catch (Exception e) when (e is InvalidOperationException or XmlException)
            {
                // The inner exception, when present, often holds the actual parse failure, so both
                // messages are joined.
                string why = e.InnerException is { } inner ? e.Message + " " + inner.Message : e.Message;
                return new AWSError { Code = AWSError.ErrorCode.UnknownError, Message = string.Format("Failed to deserialize XML {0}. XML: {1}", why, text) };
            }
        }
    }
}

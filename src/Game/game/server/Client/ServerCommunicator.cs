using System.Globalization;
using BRASK.Common.Settings;
using BRASK.SKR.Systems;
using Newtonsoft.Json;

namespace BRASK.SKR.Server
{
    /// <summary>
    /// The game's client of the maker's user service and of the cloud object store. A user-service request becomes a
    /// GET or form POST to the configured base address, with the game's headers and a 3-second time-out; its JSON
    /// envelope is read with the shared JSON rules into the request's payload or error type. Object-store requests are
    /// signed by themselves and get 8 seconds. Requests are numbered from 0 (one counter for both kinds) and complete on
    /// the main thread, in any order. Every failure reaches the error callback: code 0 for a transfer failure (no
    /// connection, time-out, an HTTP error status, no service configured), code 1 for an unreadable answer, the
    /// service's own code otherwise. Redirects are not followed. Nothing of a request or answer is logged.
    /// </summary>
    public partial class ServerCommunicator : InjectedSystem, IServerCommunicator
    {
        /// <summary>Seconds a user-service request may take.</summary>
        public const int SERVER_REQUEST_TIMEOUT_SEC = 3;

        /// <summary>Seconds an object-store request may take.</summary>
        public const int AWS_REQUEST_TIMEOUT_SEC = 8;

        /// <summary>The largest answer read, in bytes; a longer one is a transfer failure.</summary>
        public const int MaxAnswerBytes = 8 * 1024 * 1024;

        /// <summary>The one ping every <see cref="Ping"/> call sends.</summary>
        public static readonly Ping PingRequest = new();

        static readonly Lazy<HttpClient> s_http = new(CreateClient);

        readonly Uri? baseUri;
        readonly TimeSpan serverTimeout;
        readonly TimeSpan awsTimeout;
        readonly MainThreadDispatcher? m_dispatcher;

        /// <summary>The next request's id.</summary>
        protected int requestCount;

        /// <summary>Raised with the request's id when a request is sent.</summary>
        public event Action<int, BaseRequest>? OnRequestSent;

        /// <summary>Raised after a request's callback, with its id, the payload or bytes (or none) and the error (or none).</summary>
        public event Action<int, BaseRequest, object?, object?>? OnRequestResponse;

        /// <summary>A client for the game's configured user service (<see cref="UserServiceSettings.Current"/>); the injector's constructor.</summary>
        public ServerCommunicator() : this(UserServiceSettings.Current)
        {
        }

        /// <summary>A client for the user service these settings name.</summary>
        public ServerCommunicator(UserServiceSettings settings)
            : this(settings, TimeSpan.FromSeconds(SERVER_REQUEST_TIMEOUT_SEC), TimeSpan.FromSeconds(AWS_REQUEST_TIMEOUT_SEC))
        {
        }

        /// <summary>As the public constructor, with other time-outs (tests shorten them).</summary>
        internal ServerCommunicator(UserServiceSettings settings, TimeSpan serverTimeout, TimeSpan awsTimeout)
        {
            ArgumentNullException.ThrowIfNull(settings);
            this.serverTimeout = serverTimeout;
            this.awsTimeout = awsTimeout;
            m_dispatcher = Runtime.CurrentOrNull?.Dispatcher;
            baseUri = BuildBaseAddress(settings, out var problem);
            if (problem is not null) Debug.LogWarning(problem);
            if (this is IServerCommunicatorDebug debug) debug.InitializeDebug();
        }

        public bool IsConfigured => baseUri is not null;

        public void Ping(Action<Request, Pong>? responseCallback, Action<Request, Error>? errorCallback) =>
            SendRequest(PingRequest, responseCallback, errorCallback, post: true);

        public void SendRequest<T, E>(Request<T, E> request, Action<Request, T>? responseCallback, Action<Request, E>? errorCallback, bool post)
            where T : ResponsePayload where E : Error, new()
        {
            ArgumentNullException.ThrowIfNull(request);
            int requestId = requestCount++;
            OnRequestSent?.Invoke(requestId, request);
            void Complete(Transfer t) => CompleteRequest(requestId, request, t, responseCallback, errorCallback);

            if (baseUri is null)
            {
                Complete(Transfer.Failed("The user service is not configured."));
                return;
            }
            HttpRequestMessage message;
            try
            {
                message = request.GetWebRequest(post);
                message.RequestUri = Resolve(message.RequestUri);
            }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException or FormatException or UriFormatException or JsonException)
            {
                Complete(Transfer.CouldNotBuild(e));
                return;
            }
            Send(message, serverTimeout, Complete);
        }

        protected override void OnInitialize()
        {
        }

        protected override void OnDeinitialize()
        {
        }

        void CompleteRequest<T, E>(int requestId, Request<T, E> request, Transfer transfer, Action<Request, T>? responseCallback, Action<Request, E>? errorCallback)
            where T : ResponsePayload where E : Error, new()
        {
            T? payload = null;
            E? error = null;
            if (transfer.Succeeded)
            {
                string text = TextOf(transfer.Body);
                Response<T, E>? envelope = null;
                string? failure = null;
                try { envelope = JsonConvert.DeserializeObject<Response<T, E>>(text, JsonExtensions.DefaultSettings); }
                catch (Exception e) when (e is JsonException or ArgumentException or FormatException or InvalidCastException or OverflowException or InvalidOperationException)
                {
                    failure = e.Message;
                }
                if (envelope?.Payload is null)
                    error = NewError<E>(Error.ErrorType.DeserializationError, text, failure ?? "The answer has no \"response\".");
                else if (envelope.Error is not null)
                    error = envelope.Error;
                else
                {
                    payload = envelope.Payload;
                    payload.ReponseJson = text;
                }
            }
            else
            {
                error = NewError<E>(Error.ErrorType.StageWebRequestError, null, transfer.ErrorText);
            }

            try
            {
                if (error is null) responseCallback?.Invoke(request, payload!);
                else errorCallback?.Invoke(request, error);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
            OnRequestResponse?.Invoke(requestId, request, payload, error);
        }

        static E NewError<E>(Error.ErrorType type, string? name, string? message) where E : Error, new()
        {
            var e = new E();
            e.Set(type, name, message);
            return e;
        }

        Uri Resolve(Uri? relative)
        {
            if (relative is null || relative.IsAbsoluteUri) throw new ArgumentException("A user-service request must give an address below the service's base address.");
            var full = new Uri(baseUri!, relative);
            if (!string.Equals(full.GetLeftPart(UriPartial.Authority), baseUri!.GetLeftPart(UriPartial.Authority), StringComparison.OrdinalIgnoreCase))
                throw new ArgumentException("A user-service request left the service's address.");
            return full;
        }

        /// <summary>
        /// The base address with the configured prefix, ending in "/", or null with the reason when the client must stay
        /// offline. It must be HTTPS (plain HTTP only to this machine) without query, fragment or user part. The reason
        /// never quotes the address.
        /// </summary>
        static Uri? BuildBaseAddress(UserServiceSettings settings, out string? problem)
        {
            problem = null;
            if (!settings.IsConfigured) return null;
            if (!Uri.TryCreate(settings.BaseAddress, UriKind.Absolute, out var uri) ||
                !(uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback)) ||
                uri.Query.Length > 0 || uri.Fragment.Length > 0 || uri.UserInfo.Length > 0)
            {
                problem = "The user service stays off: its address is not an HTTPS address without query, fragment or user part.";
                return null;
            }
            string text = uri.GetLeftPart(UriPartial.Path);
            if (!text.EndsWith('/')) text += "/";
            if (settings.Prefix.Length > 0) text += settings.Prefix + "/";
            if (!Uri.TryCreate(text, UriKind.Absolute, out var withPrefix))
            {
                problem = "The user service stays off: its path prefix does not make an address.";
                return null;
            }
            return withPrefix;
        }

        static HttpClient CreateClient()
        {
            var handler = new SocketsHttpHandler
            {
                AllowAutoRedirect = false,
                UseCookies = false,
                PooledConnectionLifetime = TimeSpan.FromMinutes(5),
                ConnectTimeout = TimeSpan.FromSeconds(AWS_REQUEST_TIMEOUT_SEC),
            };
            return new HttpClient(handler)
            {
                Timeout = Timeout.InfiniteTimeSpan, // each request has its own time-out
                MaxResponseContentBufferSize = MaxAnswerBytes,
            };
        }

        /// <summary>Sends on the shared client; the completion runs on the main thread with what came back.</summary>
        void Send(HttpRequestMessage message, TimeSpan timeout, Action<Transfer> complete)
        {
            var dispatcher = Runtime.CurrentOrNull?.Dispatcher ?? m_dispatcher;
            _ = SendAsync(message, timeout, complete, dispatcher);
        }

        static async Task SendAsync(HttpRequestMessage message, TimeSpan timeout, Action<Transfer> complete, MainThreadDispatcher? dispatcher)
        {
            Transfer result;
            using (var cts = new CancellationTokenSource(timeout))
            {
                try
                {
                    using var response = await s_http.Value.SendAsync(message, HttpCompletionOption.ResponseContentRead, cts.Token).ConfigureAwait(false);
                    byte[] body = await response.Content.ReadAsByteArrayAsync(cts.Token).ConfigureAwait(false);
                    result = response.IsSuccessStatusCode
                        ? Transfer.Ok(body)
                        : Transfer.Failed(string.Format(CultureInfo.InvariantCulture, "HTTP/{0} {1} {2}", response.Version, (int)response.StatusCode, response.ReasonPhrase), body);
                }
                catch (OperationCanceledException) when (cts.IsCancellationRequested)
                {
                    result = Transfer.Failed(string.Format(CultureInfo.InvariantCulture, "Request timeout after {0:0.###} s", timeout.TotalSeconds));
                }
                catch (Exception e)
                {
                    result = Transfer.Failed(e.Message);
                }
                finally
                {
                    message.Dispose();
                }
            }
            if (dispatcher is not null) dispatcher.Post(() => complete(result));
            else complete(result);
        }

        static string TextOf(byte[]? body)
        {
            if (body is null || body.Length == 0) return "";
            var span = body.AsSpan();
            if (span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) span = span[3..];
            return System.Text.Encoding.UTF8.GetString(span);
        }

        /// <summary>What came back from one transfer.</summary>
        readonly struct Transfer
        {
            Transfer(bool succeeded, byte[]? body, string errorText, bool notBuilt = false)
            {
                Succeeded = succeeded;
                Body = body;
                ErrorText = errorText;
                NotBuilt = notBuilt;
            }

            public bool Succeeded { get; }
            public byte[]? Body { get; }
            public string ErrorText { get; }

            /// <summary>The request never went out: its inputs could not make one.</summary>
            public bool NotBuilt { get; }

            public static Transfer Ok(byte[] body) => new(true, body, "");
            public static Transfer Failed(string errorText, byte[]? body = null) => new(false, body, errorText);
            public static Transfer CouldNotBuild(Exception e) => new(false, null, "The request could not be built: " + e.Message, notBuilt: true);
        }
    }
}

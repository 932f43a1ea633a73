using System.Globalization;
using System.Text;
using Brask.Lattice.Utils;
using BRASK.SKR.Systems;
using Newtonsoft.Json;

namespace BRASK.Logging
{
    /// <summary>
    /// The remote error reporter: every error and exception the application logs is posted as a small JSON record to
    /// the log-collection webhook; a repeat of the same message and stack trace is counted and sent again, with the
    /// count so far, at the first repeat at least 30 s after the pair was last sent. Off unless the build carries
    /// both the webhook address and its token (<see cref="CoreLoggerSettings"/>). The log handler runs on whichever
    /// thread writes the line; one lock guards the seen pairs and the record being built. Failures are swallowed.
    /// </summary>
    public sealed class CoreLoggerManager : InjectedSystem, ILoggerManager
    {
        /// <summary>Seconds before a repeated error is sent again.</summary>
        public const float TimeoutForSameMessages = 30f;

        /// <summary>The platform text of every record.</summary>
        public const string Platform = "Android";

        const int RequestTimeoutSeconds = 10;

        readonly List<LoggingMessage> messages = new();
        readonly OrderedDictionary<string, string> messageDic = new(7);
        readonly object m_lock = new();
        readonly Func<DateTime> m_clock;
        readonly string m_version;
        // Base address + "/" + token. It carries the token, so it is never logged.
        readonly Uri? m_endpoint;
        readonly Action<string, string, LogType> m_handler;
        HttpClient? logEntriesRestClient;
        bool m_listening;

        /// <summary>A reporter with the build's settings (the injector's constructor).</summary>
        public CoreLoggerManager() : this(CoreLoggerSettings.FromBuild())
        {
        }

        /// <summary>A reporter with the given settings; the clock is the runtime's UTC clock.</summary>
        public CoreLoggerManager(CoreLoggerSettings settings)
        {
            ArgumentNullException.ThrowIfNull(settings);
            var rt = Runtime.CurrentOrNull;
            var time = rt?.Time;
            m_clock = time is null ? static () => DateTime.UtcNow : () => time.UtcNow;
            m_version = rt?.Options.Version ?? "";
            m_endpoint = BuildEndpoint(settings, out var problem);
            if (problem is not null) Debug.LogWarning(problem);
            m_handler = StageLogHandler;
        }

        /// <summary>True when the reporter is configured and will send.</summary>
        public bool IsActive => m_endpoint is not null;

        /// <summary>Distinct errors seen so far.</summary>
        internal int SeenCount
        {
            get { lock (m_lock) return messages.Count; }
        }

        /// <summary>Builds the record of one log entry and sends it.</summary>
        public void SendLog(string message, string stackTrace, LogType type, int count)
        {
            string body;
            lock (m_lock) body = BuildRecord(message, stackTrace, type, count);
            Post(body);
        }

        /// <summary>The log handler: errors and exceptions only; repeats within 30 s of the last send are only counted.</summary>
        void StageLogHandler(string message, string stackTrace, LogType type)
        {
            if (type != LogType.Error && type != LogType.Exception) return;
            message ??= "";
            stackTrace ??= "";
            string? body = null;
            lock (m_lock)
            {
                var now = m_clock();
                int index = IndexOf(message, stackTrace);
                if (index >= 0)
                {
                    var entry = messages[index];
                    entry.Count++;
                    if ((now - entry.LastTime).TotalSeconds >= TimeoutForSameMessages)
                    {
                        entry.LastTime = now;
                        body = BuildRecord(message, stackTrace, type, entry.Count);
                    }
                    messages[index] = entry;
                }
                else
                {
                    messages.Add(new LoggingMessage { Message = message, StackTrace = stackTrace, Count = 1, LastTime = now });
                    body = BuildRecord(message, stackTrace, type, 1);
                }
            }
            if (body is not null) Post(body);
        }

        protected override void OnInitialize()
        {
            if (m_endpoint is null) return;
            logEntriesRestClient = new HttpClient { Timeout = TimeSpan.FromSeconds(RequestTimeoutSeconds) };
            LogCallbackHelper.RegisterLogCallbackThreaded(m_handler);
            m_listening = true;
        }

        protected override void OnDeinitialize()
        {
            if (m_listening) LogCallbackHelper.DeregisterLogCallbackThreaded(m_handler);
            m_listening = false;
            var client = logEntriesRestClient;
            logEntriesRestClient = null;
            client?.Dispose();
        }

        int IndexOf(string message, string stackTrace)
        {
            for (int i = 0; i < messages.Count; i++)
            {
                var m = messages[i];
                if (string.Equals(m.Message, message, StringComparison.Ordinal) && string.Equals(m.StackTrace, stackTrace, StringComparison.Ordinal)) return i;
            }
            return -1;
        }

        // Called under the lock: fills the record and returns its compact JSON text.
        string BuildRecord(string message, string stackTrace, LogType type, int count)
        {
            messageDic.Clear();
            messageDic["d"] = m_clock().ToString("MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
            messageDic["t"] = type.ToString();
            messageDic["m"] = message ?? "";
            messageDic["p"] = Platform;
            messageDic["v"] = m_version;
            messageDic["s"] = stackTrace ?? "";
            messageDic["c"] = count.ToString(CultureInfo.InvariantCulture);
            var sb = new StringBuilder(256);
            using (var writer = new JsonTextWriter(new StringWriter(sb, CultureInfo.InvariantCulture)) { Formatting = Formatting.None })
            {
                writer.WriteStartObject();
                foreach (var kv in messageDic)
                {
                    writer.WritePropertyName(kv.Key);
                    writer.WriteValue(kv.Value);
                }
                writer.WriteEndObject();
            }
            return sb.ToString();
        }

        void Post(string body)
        {
            var client = logEntriesRestClient;
            var endpoint = m_endpoint;
            if (client is null || endpoint is null) return;
            try
            {
                var content = new StringContent(body, Encoding.UTF8, "application/json");
                client.PostAsync(endpoint, content).ContinueWith(static (t, state) =>
                {
                    ((IDisposable)state!).Dispose();
                    if (t.IsCompletedSuccessfully) t.Result.Dispose();
                    else _ = t.Exception; // observed and dropped: reports are not retried
                }, content, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
            }
            catch (Exception)
            {
                // A report that can't even be started is dropped; logging it would report it again.
            }
        }

        /// <summary>
        /// The request address, or null with the reason when the reporter must stay off. The address must be HTTPS
        /// (plain HTTP only to this machine) without query or fragment, and the token a UUID text, because it becomes
        /// part of the path. The reason never quotes either value.
        /// </summary>
        static Uri? BuildEndpoint(CoreLoggerSettings settings, out string? problem)
        {
            problem = null;
            if (settings.BaseAddress.Length == 0 && settings.Token.Length == 0) return null;
            const string Off = "The remote error reporter stays off: ";
            if (!settings.IsConfigured)
            {
                problem = Off + (settings.Token.Length == 0 ? "it has an address but no token." : "it has a token but no address.");
                return null;
            }
            if (!Uri.TryCreate(settings.BaseAddress, UriKind.Absolute, out var baseUri) ||
                !(baseUri.Scheme == Uri.UriSchemeHttps || (baseUri.Scheme == Uri.UriSchemeHttp && baseUri.IsLoopback)) ||
                baseUri.Query.Length > 0 || baseUri.Fragment.Length > 0 || baseUri.UserInfo.Length > 0)
            {
                problem = Off + "its address is not an HTTPS address without query, fragment or user part.";
                return null;
            }
            if (settings.Token.Length != 36 || !Guid.TryParseExact(settings.Token, "D", out _))
            {
                problem = Off + "its token is not a 36-character UUID text.";
                return null;
            }
            return new Uri(baseUri.GetLeftPart(UriPartial.Path).TrimEnd('/') + "/" + settings.Token);
        }
    }
}

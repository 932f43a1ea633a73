using System.Collections;
using System.Text;
using BRASK.Common.Settings;
using BRASK.SKR.Systems;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace BRASK.SKR.Server
{
    /// <summary>
    /// The remote settings download of the boot: asks the user service for the settings document's location and
    /// temporary credentials, fetches "settings.json" from the object store with a signed GET, keeps it as
    /// "lastSettings.json" in the persistent data folder and applies it as a patch over the loaded settings (the
    /// patch's allow-list decides what may change). Any failure ends the wait and applies the last kept document
    /// again, so the game goes on with the last settings it had; with none kept the shipped settings stay. The wait has
    /// no limit of its own: the client's time-outs bound it. Main thread only.
    /// </summary>
    public sealed class RemoteGameSettingsController<T> : InjectedSystem where T : BaseSettingAsset
    {
        /// <summary>The remote document's object name.</summary>
        public const string SettingsFileName = "settings.json";

        /// <summary>The kept copy's file name in the persistent data folder.</summary>
        public const string LastSettingsFileName = "lastSettings.json";

        static readonly UTF8Encoding s_strictUtf8 = new(false, true);

        readonly IServerCommunicator serverCommunicator;
        readonly ISettingsDatabase<T> settingsDatabase;
        readonly Action<Request, DatabaseCredentialsResponse> onSuccesses;
        readonly Action<Request, Error> onFail;
        readonly Action<AWSBaseRequest, byte[]> fileDownloaded;
        readonly Action<AWSBaseRequest, AWSError?> fileFailed;

        DatabaseCredentialsResponse? databaseCredentialsResponse;
        bool isDownloadDone;

        /// <summary>A controller over the user-service client and the settings database.</summary>
        public RemoteGameSettingsController(IServerCommunicator serverCommunicator, ISettingsDatabase<T> settingsDatabase)
        {
            this.serverCommunicator = serverCommunicator ?? throw new ArgumentNullException(nameof(serverCommunicator));
            this.settingsDatabase = settingsDatabase ?? throw new ArgumentNullException(nameof(settingsDatabase));
            onSuccesses = OnSuccesses;
            onFail = OnFail;
            fileDownloaded = FileDownloaded;
            fileFailed = FileFailed;
        }

        /// <summary>True once the download has succeeded or failed; never cleared.</summary>
        public bool IsDownloadDone => isDownloadDone;

        /// <summary>What the last download ended with.</summary>
        public RemoteSettingsResult Result { get; private set; }

        /// <summary>The last game-data answer received (holds credentials: never log it).</summary>
        public DatabaseCredentialsResponse? DatabaseCredentialsResponse => databaseCredentialsResponse;

        /// <summary>Full path of the kept copy.</summary>
        public static string LastSettingsPath => Path.Combine(Application.persistentDataPath, LastSettingsFileName);

        /// <summary>
        /// Sends the game-data request on its first step, then ends on the first step (that one included) that finds
        /// the download done.
        /// </summary>
        public IEnumerator WaitForDownload()
        {
            serverCommunicator.SendRequest(new GetCloudCredentialsRequest(), onSuccesses, onFail, post: false);
            while (!isDownloadDone) yield return null;
        }

        protected override void OnInitialize()
        {
        }

        protected override void OnDeinitialize()
        {
        }

        void OnSuccesses(Request request, DatabaseCredentialsResponse response)
        {
            DatabaseCredentials? record;
            try
            {
                using var reader = new JsonTextReader(new StringReader(response.ReponseJson)) { DateParseHandling = DateParseHandling.None, MaxDepth = 64 };
                record = (JToken.ReadFrom(reader) as JObject)?["response"]?.ToObject<DatabaseCredentials>(JsonSerializer.Create());
            }
            catch (Exception e) when (e is JsonException or ArgumentException or InvalidCastException or FormatException or OverflowException)
            {
                record = null;
            }
            if (record is null)
            {
                Finish(downloaded: false, "the game-data answer holds no location");
                return;
            }
            response.Response = record;
            databaseCredentialsResponse = response;
            serverCommunicator.SendAWSRequest(new AWSDataBaseRequest(record, SettingsFileName), fileDownloaded, fileFailed);
        }

        void OnFail(Request request, Error error) => Finish(downloaded: false, "the game-data request failed (" + error.Type + ")");

        void FileFailed(AWSBaseRequest request, AWSError? error) =>
            Finish(downloaded: false, "the object store refused the document (" + (error is null ? "no answer" : error.Code.ToString()) + ")");

        void FileDownloaded(AWSBaseRequest request, byte[] bytes)
        {
            bool applied = false;
            try
            {
                applied = TryApplyDownloaded(bytes);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
            Finish(applied, "the downloaded document was not applied");
        }

        /// <summary>Keeps and applies a downloaded document; false when it is not a usable patch or can't be kept.</summary>
        bool TryApplyDownloaded(byte[] bytes)
        {
            string text;
            try { text = s_strictUtf8.GetString(bytes).TrimStart('\uFEFF'); }
            catch (DecoderFallbackException)
            {
                Debug.LogError("The downloaded settings are not UTF-8 text; they are not applied.");
                return false;
            }
            if (text.Trim().Length == 0)
            {
                settingsDatabase.PatchFromJson(""); // logs the patch's own empty-data error
                return false;
            }
            if (!IsJsonDocument(text, out var why))
            {
                Debug.LogError("The downloaded settings are not a JSON object or list (" + why + "); they are not applied.");
                return false;
            }
            try
            {
                WriteCopy(text);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogWarning("The downloaded settings could not be kept on this device (" + e.GetType().Name + "); they are not applied.");
                return false;
            }
            settingsDatabase.PatchFromJson(text);
            return true;
        }

        void Finish(bool downloaded, string reason)
        {
            if (downloaded) Result = RemoteSettingsResult.Downloaded;
            else
            {
                Result = ApplyLastCopy() ? RemoteSettingsResult.LastCopyApplied : RemoteSettingsResult.ShippedSettings;
                Debug.Log("Remote settings: " + reason + "; " +
                          (Result == RemoteSettingsResult.LastCopyApplied ? "the last kept settings apply." : "the shipped settings apply."));
            }
            isDownloadDone = true;
        }

        /// <summary>Applies the kept copy through the same patch as a download; false when there is none or it can't be read.</summary>
        bool ApplyLastCopy()
        {
            string path = LastSettingsPath;
            if (!File.Exists(path)) return false;
            try
            {
                string text = File.ReadAllText(path, s_strictUtf8);
                if (!IsJsonDocument(text, out _)) return false;
                settingsDatabase.PatchFromJson(text);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or DecoderFallbackException or JsonException)
            {
                Debug.LogWarning("The kept settings could not be applied (" + e.GetType().Name + ").");
                return false;
            }
        }

        static bool IsJsonDocument(string text, out string why)
        {
            why = "";
            try
            {
                using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None, MaxDepth = 64 };
                var token = JToken.ReadFrom(reader);
                while (reader.Read())
                    if (reader.TokenType != JsonToken.Comment) throw new JsonReaderException("Additional text after the document.");
                if (token.Type is JTokenType.Object or JTokenType.Array) return true;
                why = "a " + token.Type + " value";
                return false;
            }
            catch (JsonException e)
            {
                why = e.Message;
                return false;
            }
        }

        static void WriteCopy(string text)
        {
            string path = LastSettingsPath;
            string temp = path + ".new";
            File.WriteAllText(temp, text, s_strictUtf8);
            File.Move(temp, path, overwrite: true);
        }
    }
}

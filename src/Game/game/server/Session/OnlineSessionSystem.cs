using System.Collections;
using BRASK.SKR.Systems;

namespace BRASK.SKR.Server
{
    /// <summary>
    /// Signs the device in to the user service when the game starts: with the kept social credentials when there are
    /// any, else the kept automatic account, else as a new automatic user whose id and password the answer carries.
    /// A failed login is retried once, a second later, while a network is reachable; with no network or no service
    /// configured it fails at once. The session (<see cref="Session"/>, <see cref="AuthData"/>) is published for the
    /// session requests. The game runs whatever the outcome. Credentials live in an <see cref="ICredentialStore"/> and
    /// are never logged. Main thread only.
    /// </summary>
    public sealed class OnlineSessionSystem : InjectedSystem, IOnlineSessionSystem
    {
        /// <summary>Retries a run may make in total.</summary>
        public const int RetryAttempts = 1;

        /// <summary>Seconds of game time before the retry.</summary>
        public const float RetryDelay = 1.0f;

        /// <summary>Store key of the automatic account's id.</summary>
        public const string autoIDKey = "automaticID";

        /// <summary>Store key of the automatic account's password.</summary>
        public const string autoPWKey = "automaticPW";

        /// <summary>Store key of the social account's id.</summary>
        public const string socialIDKey = "socialID";

        /// <summary>Store key of the social account's password.</summary>
        public const string socialPWKey = "socialPW";

        /// <summary>Store key of the credentials' expiry.</summary>
        public const string expiryKey = "credentialsExpiry";

        readonly IUpdateSystem updateSystem;
        readonly IServerCommunicator serverCommunicator;
        readonly ICredentialStore credentialStore;
        readonly WaitForSeconds waitForSecondsRetry;
        readonly Action<Request, AuthenticateResponse> onLoginSuccess;
        readonly Action<Request, AuthenticateResponse> onSocialLoginSuccess;
        readonly Action<Request, AuthenticateError> onLoginFail;
        readonly Action<Request, LogoutResponse> onLogout;

        int retryNumber;
        RoutineHandle? retryRoutine;

        /// <summary>A session over the update loop and the user-service client, keeping credentials in the user's data folder.</summary>
        public OnlineSessionSystem(IUpdateSystem updateSystem, IServerCommunicator serverCommunicator)
            : this(updateSystem, serverCommunicator, FileCredentialStore.ForCurrentRuntime())
        {
        }

        /// <summary>A session keeping its credentials in <paramref name="credentialStore"/>.</summary>
        public OnlineSessionSystem(IUpdateSystem updateSystem, IServerCommunicator serverCommunicator, ICredentialStore credentialStore)
        {
            this.updateSystem = updateSystem ?? throw new ArgumentNullException(nameof(updateSystem));
            this.serverCommunicator = serverCommunicator ?? throw new ArgumentNullException(nameof(serverCommunicator));
            this.credentialStore = credentialStore ?? throw new ArgumentNullException(nameof(credentialStore));
            waitForSecondsRetry = new WaitForSeconds(RetryDelay);
            onLoginSuccess = OnLoginSuccess;
            onSocialLoginSuccess = OnSocialLoginSuccess;
            onLoginFail = OnLoginFail;
            onLogout = OnLogout;
        }

        public LoginState LoginState { get; private set; } = LoginState.LoggedOut;

        public AuthenticateResponse? AuthData { get; private set; }

        /// <summary>True while the retry waits.</summary>
        internal bool IsRetryPending => retryRoutine is not null;

        public void Login()
        {
            if (LoginState is LoginState.InProgress or LoginState.Success) return;
            LoginState = LoginState.InProgress;

            Credentials credentials;
            AuthMethod method = AuthMethod.Automatic;
            Action<Request, AuthenticateResponse> success;
            if (TryGetSocialCredentials(out var socialId, out var socialPassword, out int socialExpiry))
            {
                credentials = new Credentials(socialId, socialPassword, socialExpiry);
                method = ServerHelpers.GetPlatform() == Platform.Android ? AuthMethod.GooglePlay : AuthMethod.AppleSignIn;
                success = onSocialLoginSuccess;
            }
            else if (TryGetSavedCredentials(out var id, out var password, out int expiry))
            {
                credentials = new Credentials(id, password, expiry);
                success = onLoginSuccess;
            }
            else
            {
                credentials = new Credentials(null, null, 0);
                success = onLoginSuccess;
            }
            var request = new AuthenticateRequest(credentials, method, null, false, null, null, null);
            serverCommunicator.SendRequest(request, success, onLoginFail, post: true);
        }

        public void Logout()
        {
            if (LoginState != LoginState.Success) return;
            serverCommunicator.SendRequest(new LogoutRequest(null), onLogout, null, post: true);
        }

        public void UpgradeToSocialNetworkLogin(string socialId, string socialPassword)
        {
            if (!TryGetSavedCredentials(out var id, out var password, out int expiry)) return;
            var credentials = new Credentials(id, password, expiry, socialId, socialPassword);
            string network = ServerHelpers.GetPlatform() == Platform.Android ? "Google" : "Apple";
            var request = new AuthenticateRequest(credentials, AuthMethod.Automatic, network, true, null, null, null);
            serverCommunicator.SendRequest(request, onSocialLoginSuccess, onLoginFail, post: true);
        }

        public bool TryGetSavedCredentials(out string id, out string password, out int expiry) =>
            TryGetCredentials(autoIDKey, autoPWKey, out id, out password, out expiry);

        /// <summary>The kept social account; true only when id and password are set and the expiry is above 0.</summary>
        public bool TryGetSocialCredentials(out string id, out string password, out int expiry) =>
            TryGetCredentials(socialIDKey, socialPWKey, out id, out password, out expiry);

        protected override void OnInitialize() => Login();

        protected override void OnDeinitialize() => Logout();

        bool TryGetCredentials(string idKey, string passwordKey, out string id, out string password, out int expiry)
        {
            id = credentialStore.GetString(idKey);
            password = credentialStore.GetString(passwordKey);
            expiry = credentialStore.GetInt(expiryKey);
            return id.Length > 0 && password.Length > 0 && expiry > 0;
        }

        void OnLoginSuccess(Request request, AuthenticateResponse response) => Succeeded(response, autoIDKey, autoPWKey);

        void OnSocialLoginSuccess(Request request, AuthenticateResponse response) => Succeeded(response, socialIDKey, socialPWKey);

        void Succeeded(AuthenticateResponse response, string idKey, string passwordKey)
        {
            AuthData = response;
            LoginState = LoginState.Success;
            Session.BraskID = response.BraskID;
            Session.SessionToken = response.SessionToken;
            // An answer without an account must not wipe the one kept: the next start would become a new user.
            if (!string.IsNullOrEmpty(response.AutomaticID) && !string.IsNullOrEmpty(response.AutomaticPW))
            {
                credentialStore.SetString(idKey, response.AutomaticID);
                credentialStore.SetString(passwordKey, response.AutomaticPW);
                credentialStore.SetInt(expiryKey, response.Expiry);
                credentialStore.Commit();
            }
        }

        void OnLoginFail(Request request, AuthenticateError error)
        {
            if (retryNumber < RetryAttempts && serverCommunicator.IsConfigured && IsNetworkReachable())
            {
                if (retryRoutine is not null) return;
                retryNumber++;
                retryRoutine = updateSystem.StartRoutine(Retry(), this);
                if (retryRoutine is not null) return;
            }
            LoginState = LoginState.Failed;
        }

        IEnumerator Retry()
        {
            yield return waitForSecondsRetry;
            LoginState = LoginState.LoggedOut;
            retryRoutine = null;
            Login();
        }

        void OnLogout(Request request, LogoutResponse response)
        {
            if (!response.LoggedOut) return;
            Session.Clear();
            AuthData = null;
            LoginState = LoginState.LoggedOut;
        }

        static bool IsNetworkReachable() =>
            Runtime.CurrentOrNull is { } rt && rt.Network.Reachability != NetworkReachability.NotReachable;
    }
}

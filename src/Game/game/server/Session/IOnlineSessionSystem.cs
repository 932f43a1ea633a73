using BRASK.SKR.Systems;

namespace BRASK.SKR.Server
{
    /// <summary>The device's session with the user service.</summary>
    public interface IOnlineSessionSystem : IInjectedSystem
    {
        /// <summary>Starts a login unless one is running or done.</summary>
        void Login();

        /// <summary>Ends a successful session.</summary>
        void Logout();

        /// <summary>Upgrades the automatic account to a social one (only when automatic credentials are kept).</summary>
        void UpgradeToSocialNetworkLogin(string socialId, string socialPassword);

        /// <summary>Where the login stands.</summary>
        LoginState LoginState { get; }

        /// <summary>The last successful login's answer (holds secrets: never log it); null until a login succeeds.</summary>
        AuthenticateResponse? AuthData { get; }

        /// <summary>The kept automatic account; true only when id and password are set and the expiry is above 0.</summary>
        bool TryGetSavedCredentials(out string id, out string password, out int expiry);
    }
}

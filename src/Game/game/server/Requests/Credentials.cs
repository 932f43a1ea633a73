using Newtonsoft.Json;

namespace BRASK.SKR.Server
{
    /// <summary>
    /// What a login presents: an account id, its password or access token and the credentials' expiry, and for an
    /// upgrade to a social account that account's id and password (left out when not set). Holds secrets: never log it.
    /// </summary>
    public struct Credentials
    {
        [Stored] string? socialID;
        [Stored] string? accessToken;
        [Stored] int expiry;
        [Stored, JsonProperty(NullValueHandling = NullValueHandling.Ignore)] string? upgradeToSocialID;
        [Stored, JsonProperty(NullValueHandling = NullValueHandling.Ignore)] string? upgradeToSocialPW;

        /// <summary>Credentials of an account, optionally with the social account to upgrade to.</summary>
        public Credentials(string? socialID, string? accessToken, int expiry, string? upgradeToSocialID = null, string? upgradeToSocialPW = null)
        {
            this.socialID = socialID;
            this.accessToken = accessToken;
            this.expiry = expiry;
            this.upgradeToSocialID = upgradeToSocialID;
            this.upgradeToSocialPW = upgradeToSocialPW;
        }

        /// <summary>The account id.</summary>
        public readonly string? SocialID => socialID;

        /// <summary>The password or access token.</summary>
        public readonly string? AccessToken => accessToken;

        /// <summary>The credentials' expiry.</summary>
        public readonly int Expiry => expiry;

        /// <summary>The social account's id for an upgrade; null otherwise.</summary>
        public readonly string? UpgradeToSocialID => upgradeToSocialID;

        /// <summary>The social account's password for an upgrade; null otherwise.</summary>
        public readonly string? UpgradeToSocialPW => upgradeToSocialPW;

        /// <summary>Never shows the secrets.</summary>
        public override readonly string ToString() => nameof(Credentials);
    }
}

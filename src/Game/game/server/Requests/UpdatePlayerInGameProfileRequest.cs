/*
 * Carries a new alias and profile image as form fields beside the session's id and token, so it
 * must be sent with post true: a GET leaves out all four.
 */
namespace BRASK.SKR.Server
{
    /// <summary>Sets the player's alias and profile image ("MetaData/SKR/UpdatePlayerInGameProfile").</summary>
    public sealed class UpdatePlayerInGameProfileRequest : SessionRequest<UpdatePlayerInGameProfileResponse>
    {
        /// <summary>
        /// GetForm names the form field after the JSON member and turns null into empty text.
        /// </summary>
        [Stored] string? alias;
        [Stored] string? profileImage;

        /// <summary>A profile update.</summary>
        public UpdatePlayerInGameProfileRequest(string? alias, string? profileImage)
        {
            this.alias = alias;
            this.profileImage = profileImage;
        }

        /// <summary>
        /// RelativeAddress adds the "/" after this, so it must not end in one.
        /// </summary>
        public override string Prefix => "MetaData";

        public override string EndPoint => "UpdatePlayerInGameProfile";

        /// <summary>"alias".</summary>
        public string? Alias => alias;

        /// <summary>"profileImage".</summary>
        public string? ProfileImage => profileImage;
    }
}

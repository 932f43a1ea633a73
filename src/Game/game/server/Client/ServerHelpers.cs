namespace BRASK.SKR.Server
{
    /// <summary>Small facts the user-service requests share.</summary>
    public static class ServerHelpers
    {
        /// <summary>
        /// The platform reported to the user service: the configured one (<see cref="UserServiceSettings.Platform"/>)
        /// when set; otherwise <see cref="Platform.Stage"/> inside the editor and <see cref="Platform.Android"/> on every
        /// other build, this desktop build included.
        /// </summary>
        public static Platform GetPlatform()
        {
            if (UserServiceSettings.Current.Platform is { } configured) return configured;
            return Application.isEditor ? Platform.Stage : Platform.Android;
        }
    }
}

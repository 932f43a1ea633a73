namespace BRASK.Common.Settings
{
    /// <summary>Fixed switches of the settings library: safe mode is always on, remote settings are never used in an editor.</summary>
    public static class SettingsPrefs
    {
        /// <summary>Always true; setting it does nothing.</summary>
        public static bool IsSafeModeEnabled
        {
            get => true;
            set { }
        }

        /// <summary>Always false; setting it does nothing.</summary>
        public static bool UseRemoteSettingsInEditor
        {
            get => false;
            set { }
        }
    }
}

namespace BRASK.SKR.UI
{
    /// <summary>Holder of the game's screen-state ids.</summary>
    public class UIStates
    {
        /// <summary>
        /// The ids of the game's screen states, as stored in their configuration assets. 12 and 16 belong to states
        /// no screen uses; the numbers stay reserved.
        /// </summary>
        public enum States
        {
            SplashLoader = 0,
            LoadingScreen = 1,
            SplashIntermission = 2,
            TitleScreen = 3,
            InGameHUD = 4,
            InGameOptions = 5,
            Results = 6,
            DebugOptions = 7,
            SharkSelect = 8,
            Home = 9,
            /// <summary>The collection book.</summary>
            FeastBoook = 10,
            LevelSelect = 11,
            Options = 13,
            TrophyRoad = 14,
            Missions = 15,
            EnergyDepleted = 17,
            Privacy = 18,
            PrivacySettings = 19,
            SaveFileConflict = 20,
        }
    }
}

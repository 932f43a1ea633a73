namespace BRASK.SKR.Lifecycle
{
    // ============================================================================================================
    //  WHAT EACH OWNER CREATES, IN ORDER.
    //  Every list names classes; a class that is not part of the build is logged and left out, and the list goes on.
    //  Add a class here when it lands; keep the order.
    // ============================================================================================================

    /// <summary>The systems and screen models created by the boot and by each director, in creation order.</summary>
    public static class CreationLists
    {
        /// <summary>Run-long systems the boot creates after the core systems are up (native support is initialised at once).</summary>
        public static readonly CreationEntry[] BootSystems =
        [
            new("DeviceQualitySystem"),
            new("AppStateSystem"),
            new("AudioSystem"),
            new("SharkRankProgressSystem"),
            new("SharkCollectionSystem"),
            new("SharkHungerSystem"),
            new("TrophyRoadSystem"),
            // The core analytics system takes the native-support object when it is built.
            new("NativeSupportSystem", InitializeAtOnce: true),
            new("CoreAnalyticsSystem"),
            new("TutorialAnalyticsSystem"),
            new("MetaAnalyticsSystem"),
            new("GameAnalyticsSystem"),
            new("PlayerAnalyticsSystem"),
        ];

        /// <summary>Run-long screen models the boot creates after its systems.</summary>
        public static readonly CreationEntry[] BootDataManagers =
        [
            new("AudioUIStringReference"),
            new("AccountDataManager"),
            new("LevelSelectDataManager"),
            new("SharkSelectDataManager"),
            new("SharkRankDataManager"),
            new("SharkCollectionDataManager"),
            new("SharkHungerDataManager"),
            new("TrophyRoadDataManager"),
            new("ResultsDataManager"),
            new("AudioDataManager"),
            new("PrivacyUIManager"),
            new("DeviceQualityDataManager"),
        ];

        /// <summary>What the Splash director creates.</summary>
        public static readonly CreationEntry[] SplashSystems = [new("ConsentAnalyticsSystem")];

        /// <summary>The Splash director's screen models.</summary>
        public static readonly CreationEntry[] SplashDataManagers = [new("SaveSystemDataManager")];

        /// <summary>What the Menu director creates.</summary>
        public static readonly CreationEntry[] MenuSystems = [new("ConsentAnalyticsSystem"), new("EconomyAnalyticsSystem")];

        /// <summary>The Menu director's screen models.</summary>
        public static readonly CreationEntry[] MenuDataManagers =
        [
            new("SharkUpgradeDataManager"),
            new("FeastBookDataManager"),
            new("HomeDataManager"),
        ];

        /// <summary>What a run's director creates (the two analytics systems are initialised at once).</summary>
        public static readonly CreationEntry[] GameplaySystems =
        [
            new("PoolsSystem"),
            new("SessionReferences"),
            new("SpawnerSystem"),
            new("SessionSystem"),
            new("SituationalTextSystem"),
            new("SituationalBarSystem"),
            new("RushSystem"),
            new("SaveMeSystem"),
            new("SessionAnalyticsSystem", InitializeAtOnce: true),
            new("EconomyAnalyticsSystem", InitializeAtOnce: true),
        ];

        /// <summary>A run's screen models.</summary>
        public static readonly CreationEntry[] GameplayDataManagers = [new("HudDataManager"), new("SaveMeDataManager")];

        /// <summary>The tutorial run's screen model, after everything of a run.</summary>
        public static readonly CreationEntry[] FtueDataManagers = [new("FtueDataManager")];
    }
}

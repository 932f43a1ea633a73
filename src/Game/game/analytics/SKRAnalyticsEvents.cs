/*
 * Gives each event a fixed number, and SKRAnalyticsEventIds passes the enum type to the event
 * serializer at module load so cached events can be read back.
 */
namespace BRASK.SKR.Analytics
{
    /// <summary>The game's own analytics event ids; each provider forwards the ids it has a name for.</summary>
    public enum SKRAnalyticsEvents
    {
        /// <summary>
        /// Zero is the enum's default, so an id left unset reads as this event, not as none.
        /// </summary>
        ContextGameModeStart = 0,
        ContextGameModeStop = 1,
        GameloopStart = 2,
        GameloopLoaded = 3,
        GameloopEnd = 4,
        GameloopClosed = 5,
        MainMenuLoaded = 6,
        MainMenuClosed = 7,
        SharkSelectionClosed = 8,
        ConsentShown = 9,
        SharkUpgrade = 10,
        XpRoadStep = 11,
        XpRoadReward = 12,
        TransitionedBiome = 13,
        ReviveUsed = 14,
        EnergySpent = 15,
        EnergyRestored = 16,
        TutorialStep = 17,
        AbilityUsed = 18,
        CurrencyAcquired = 19,
        ItemAcquired = 20,
        CurrencySink = 21,
        PlayerLevelUp = 22,
        SettingsChanged = 23,
        FTUECompleted = 24,
        /// <summary>
        /// Values are explicit, so moving a line renumbers nothing; 26 is the next unused one.
        /// </summary>
        DemoEvent = 25,
    }
}

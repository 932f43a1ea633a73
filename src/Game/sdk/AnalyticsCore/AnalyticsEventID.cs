/*
 * Lists event ids that AnalyticsEventSerializer registers in its static constructor, so that they
 * can be read back. Stored text holds the enumeration's full name and the member's name, so after
 * renaming either, events saved earlier no longer read back.
 */
namespace Korvan.Halcyon.AnalyticsCore
{
    /// <summary>The SDK suite's own event ids.</summary>
    public enum AnalyticsEventID
    {
        Unknown = 0,
        GameStart = 1,
        PlayerInfo = 2,
        PlayerStart = 3,
        SessionStart = 4,
        SessionStop = 5,
        PlayerMode = 6,
        ConsentPopup = 7,
        ConsentPopupDisplay = 8,
        AdStart = 9,
        AdStop = 10,
        CrossPromotion = 11,
        CustomerSupport = 12,
        HardwareSpecs = 13,
        ContentDownload = 14,
        Marketing = 15,
        PlayerProgression = 16,
        VerifiedIAP = 17,
        VerifiedIAPSecondaryStore = 18,
        ContextStart = 19,
        ContextStop = 20,
        Localisation = 21,
        Achievement = 22,
        PlayerPosition = 23,
        NewsAction = 24,
        NewsImpression = 25,
        ChatService = 26,
    }
}

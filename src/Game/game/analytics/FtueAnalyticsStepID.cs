/*
 * Gives each tutorial step an explicit number, so reordering or inserting members leaves the other
 * ids unchanged.
 */
namespace BRASK.SKR.FTUE
{
    /// <summary>The tutorial's analytics step ids; <see cref="None"/> is never reported.</summary>
    public enum FtueAnalyticsStepID
    {
        /// <summary>
        /// Zero is the enum's default, so a field never assigned holds this value.
        /// </summary>
        None = 0,
        GameBoot = 1,
        TitleScreen = 2,
        StartButton = 3,
        MovementFinish = 4,
        BoostFinish = 5,
        HpDrainFinish = 6,
        DangerFinish = 7,
        RushFinish = 8,
        GameloopStart = 9,
        GameloopFirstEdible = 10,
        GameloopFirstBoost = 11,
        GameloopFirstShoal = 12,
        GameloopFirstRush = 13,
        GameloopRevive = 14,
        GameloopFinish = 15,
        GameloopResults = 16,
    }
}

using Brask.Lattice.Weave;

namespace BRASK.SKR.UI
{
    /// <summary>
    /// Per shark (by settings asset id): hunger points and the restore timer. The values that follow the timer are
    /// announced again every frame.
    /// </summary>
    [WvCustom]
    public interface ISharkHungerDataManager : IBaseDataManager
    {
        /// <summary>Current over maximum points, 0 to 1.</summary>
        [WvCustom, WvUpdate(UpdateType.EveryFrame)] float HungerAsPercentage(int sharkId);

        /// <summary>Current points.</summary>
        [WvCustom, WvUpdate(UpdateType.EveryFrame)] int GetCurrentHungerPoints(int sharkId);

        /// <summary>Maximum points.</summary>
        [WvCustom] int GetMaxHungerPoints(int sharkId);

        /// <summary>More than 0 points.</summary>
        [WvCustom, WvUpdate(UpdateType.EveryFrame)] bool HasHungerPoints(int sharkId);

        /// <summary>Points at the maximum.</summary>
        [WvCustom, WvUpdate(UpdateType.EveryFrame)] bool IsSharkFull(int sharkId);

        /// <summary>Time to the next restored point, "mm:ss".</summary>
        [WvCustom, WvUpdate(UpdateType.EveryFrame)] string? GetHungerTimer(int sharkId);

        /// <summary>The points cover the cost of a run.</summary>
        [WvCustom, WvUpdate(UpdateType.EveryFrame)] bool CanSharkPlay(int sharkId);

        /// <summary>Hunger is switched on.</summary>
        [WvCustom] bool IsHungerSystemAvailable { get; }

        /// <summary>Announces the hunger values.</summary>
        void Refresh();
    }
}

using Brask.Lattice.Weave;
using BRASK.SKR.DataManagers;

namespace BRASK.SKR.SaveMe
{
    /// <summary>The revive screen's model: the three choices, whether the offer is open and the gem cost.</summary>
    [WvCustom]
    public interface ISaveMeDataManager : IUIDataManager
    {
        /// <summary>Revive after the advert.</summary>
        [WvCustom] WvVoid? SaveMeAdClick();

        /// <summary>Revive for free.</summary>
        [WvCustom] WvVoid? SaveMeFreeClick();

        /// <summary>Revive for gems.</summary>
        [WvCustom] WvVoid? SaveMeGemsClick();

        /// <summary>The offer is open (the revive system's <see cref="ISaveMeSystem.IsActive"/>).</summary>
        [WvCustom] bool SaveMeActive { get; }

        /// <summary>Gems a revive costs.</summary>
        [WvCustom] int GemCost { get; }
    }
}

using BRASK.SKR.Systems;

namespace BRASK.SKR.SaveMe
{
    /// <summary>
    /// The revive offer: opens when the player's shark dies, stays open for the setting's duration and closes with a
    /// revive (free, after an advert or for gems) or, when the time runs out, by moving on to the results. Each set of
    /// <see cref="IsActive"/> raises the change notice "IsActive" for this interface.
    /// </summary>
    public interface ISaveMeSystem : IInjectedSystem
    {
        /// <summary>The player watched the advert: revive (nothing unless the offer is open).</summary>
        void OnSaveMeAdClicked();

        /// <summary>Revive for free (nothing unless the offer is open).</summary>
        void OnSaveMeFreeClicked();

        /// <summary>Revive for <see cref="GemCost"/> gems, saved at once (nothing unless the offer is open or when the bank can't pay).</summary>
        void OnSaveMeGemsClicked();

        /// <summary>The setting's gem cost, read each time.</summary>
        int GemCost { get; }

        /// <summary>True while the offer is open.</summary>
        bool IsActive { get; set; }

        /// <summary>Raised after each revive.</summary>
        event Action<SaveMeSystem.SaveMeResurrectData> OnResurrected;

        /// <summary>Raised when the offer opens.</summary>
        event Action OnSaveMeActive;
    }
}

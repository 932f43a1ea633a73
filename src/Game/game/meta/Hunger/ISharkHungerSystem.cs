namespace BRASK.SKR.Systems
{
    /// <summary>The hunger points of every owned shark: spent by runs, restored over trusted time, refilled and granted.</summary>
    public interface ISharkHungerSystem : IInjectedSystem
    {
        /// <summary>The shark setting's <c>maxHungerPoints</c>; 0 for an unknown shark.</summary>
        int GetMaxHungerPoints(int sharkId);

        /// <summary>The shark's points (a shark without an entry gets a full one).</summary>
        int GetCurrentHungerPoints(int sharkId);

        /// <summary>Time to the next restored point as "mm:ss" (hours dropped); "00:00" without a countdown setting or entry.</summary>
        string GetHungerTimer(int sharkId);

        /// <summary>Points at the cap (a shark without an entry gets a full one, and is full).</summary>
        bool IsSharkFull(int sharkId);

        /// <summary>Adds (or with a negative amount spends) points within 0 and the cap, and raises <see cref="OnHungerChanged"/>. Not saved.</summary>
        void AddSharkHungerPoint(int sharkId, int amount, SharkHungerSystem.HungerChangeSource source);

        /// <summary>Marks the hunger record for the next write.</summary>
        void Save();

        /// <summary>Grants the points of one watched advert and marks the record.</summary>
        void GrantHungerPointsAdWatched(int sharkId);

        /// <summary>Buys a full refill for the settings' price and writes the save at once; nothing when full or too poor.</summary>
        void RefillHungerPoints(int sharkId);

        /// <summary>At least one point left (a shark without an entry gets a full one).</summary>
        bool HasHungerPoints(int sharkId);

        /// <summary>Points one run costs.</summary>
        int GetCostToPlay();

        /// <summary>Price of a full refill.</summary>
        int GetRefillCost();

        /// <summary>Points granted for a watched advert.</summary>
        int GetHungerPointsGrantedOnAd();

        /// <summary>Sets the shark's points to 0; countdown untouched, no notice, not marked.</summary>
        void EmptyHungerPoints(int sharkId);

        /// <summary>Whether hunger is switched on.</summary>
        bool IsHungerSystemAvailable { get; }

        /// <summary>Raised after every change of a shark's points.</summary>
        event Action<SharkHungerSystem.HungerChangedData> OnHungerChanged;

        /// <summary>Raised after a bought refill.</summary>
        event Action<SharkHungerSystem.RefillPointsData> OnRefillHungerPoints;
    }
}

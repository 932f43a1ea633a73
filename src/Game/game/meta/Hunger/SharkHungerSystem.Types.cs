namespace BRASK.SKR.Systems
{
    public sealed partial class SharkHungerSystem
    {
        /// <summary>What changed a shark's hunger points.</summary>
        public enum HungerChangeSource
        {
            Debug = 0,
            Consumed = 1,
            TrophyRoad = 2,
            HungerTimer = 3,
            WatchedAd = 4,
            Refill = 5,
        }

        /// <summary>One change of a shark's hunger points.</summary>
        public struct HungerChangedData
        {
            /// <summary>What changed them.</summary>
            public HungerChangeSource Source;

            /// <summary>The amount asked for, before the cap was applied.</summary>
            public int AmountChanged;

            /// <summary>The shark's points after the change.</summary>
            public int RemainingHunger;

            /// <summary>The shark's asset id.</summary>
            public int SharkId;

            /// <summary>The shark's name; left empty by the hunger system, filled by listeners that need it.</summary>
            public string SharkName;

            /// <summary>A change with an empty shark name.</summary>
            public HungerChangedData(HungerChangeSource source, int amountChanged, int remainingHunger, int sharkId)
            {
                Source = source;
                AmountChanged = amountChanged;
                RemainingHunger = remainingHunger;
                SharkId = sharkId;
                SharkName = "";
            }
        }

        /// <summary>One bought refill.</summary>
        public struct RefillPointsData
        {
            /// <summary>"Coins" or "Gems".</summary>
            public string CurrencyType;

            /// <summary>The price paid.</summary>
            public int RefillCost;

            /// <summary>The shark's <c>edibleName</c>.</summary>
            public string SharkName;

            /// <summary>A refill record.</summary>
            public RefillPointsData(string currencyType, int refillCost, string sharkName)
            {
                CurrencyType = currencyType;
                RefillCost = refillCost;
                SharkName = sharkName;
            }
        }
    }
}

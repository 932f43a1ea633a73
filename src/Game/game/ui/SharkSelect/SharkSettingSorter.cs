using Brask.Lattice.Weave;
using BRASK.Common.Utilities;
using BRASK.SKR.Systems;

namespace BRASK.SKR.UI
{
    /// <summary>The sort orders of the shark list: by display name, by rank and upgrade level (highest first), by rarity.</summary>
    public static class SharkSettingSorter
    {
        public enum SortingMethod
        {
            Name = 0,
            Level = 1,
            Rarity = 2,
        }

        /// <summary>The number of sort orders.</summary>
        public static readonly int NumSortingMethods = Enum.GetValues<SortingMethod>().Length;

        static readonly Comparison<SharkSetting> s_byName = CompareName;
        static readonly Comparison<SharkSetting> s_byLevel = CompareLevel;
        static readonly Comparison<SharkSetting> s_byRarity = CompareRarity;

        /// <summary>Sorts the list in place (sharks that compare equal keep no defined order).</summary>
        public static void SortBy(List<SharkSetting> sharkSettings, SortingMethod sortingMethod) => sharkSettings.Sort(GetComparer(sortingMethod));

        /// <summary>As <see cref="SortBy"/>.</summary>
        public static void Sort(List<SharkSetting> sharkSettings, SortingMethod sortingMethod) => SortBy(sharkSettings, sortingMethod);

        public static Comparison<SharkSetting> GetComparer(SortingMethod sortingMethod) => sortingMethod switch
        {
            SortingMethod.Rarity => s_byRarity,
            SortingMethod.Level => s_byLevel,
            _ => s_byName,
        };

        /// <summary>Name, then Level, then Rarity, then Name again.</summary>
        public static SortingMethod GetNext(SortingMethod sortingMethod) => (SortingMethod)(((int)sortingMethod + 1) % NumSortingMethods);

        /// <summary>Display names in the display culture's ordering, ascending.</summary>
        public static int CompareName(SharkSetting a, SharkSetting b) =>
            DisplayCulture.Current.CompareInfo.Compare(a.edibleName, b.edibleName);

        /// <summary>Common, then Rare, then Epic.</summary>
        public static int CompareRarity(SharkSetting a, SharkSetting b) => ((int)a.rarity).CompareTo((int)b.rarity);

        /// <summary>Higher rank first, then higher upgrade level; all equal while no rank system is registered.</summary>
        public static int CompareLevel(SharkSetting a, SharkSetting b)
        {
            var injector = DependencyInjector.instance;
            if (!injector.HasDependency<ISharkRankProgressSystem>()) return 0;
            var ranks = injector.GetDependency<ISharkRankProgressSystem>()!;
            int byRank = ranks.GetCurrentRank(b.assetId).CompareTo(ranks.GetCurrentRank(a.assetId));
            if (byRank != 0) return byRank;
            return ranks.GetCurrentLevel(b.assetId).CompareTo(ranks.GetCurrentLevel(a.assetId));
        }
    }
}

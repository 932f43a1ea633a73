using BRASK.Common.Stats;

namespace BRASK.SKR.SharkStats
{
    /// <summary>
    /// Applies rank and upgrade-level growth to the upgradable stats of a shark, so the run and the upgrade screen
    /// compute the same values. Every run removes its own earlier growth first, so modifiers of other sources survive.
    /// </summary>
    public static class SharkStatGrowthCalculator
    {
        static readonly UpgradableSharkStat[] statEnumValues = Enum.GetValues<UpgradableSharkStat>();
        static readonly HashSet<UpgradableSharkStat> lockedStats = new();
        static readonly object statGrowthSource = new();

        /// <summary>The source object of every growth modifier.</summary>
        internal static object GrowthSource => statGrowthSource;

        /// <summary>
        /// Growth of <paramref name="currentRank"/> (capped at the shark's ranks) at <paramref name="currentLevel"/>: each
        /// earlier rank contributes its full upgrades, the current rank <paramref name="currentLevel"/> steps; a stat listed
        /// in the unlock order grows only from the rank whose stat unlock reaches it.
        /// </summary>
        public static void CalculateStats(SharkSetting sharkSetting, int currentRank, int currentLevel, IUpgradableSharkStats sharkStats)
        {
            ArgumentNullException.ThrowIfNull(sharkSetting);
            ArgumentNullException.ThrowIfNull(sharkStats);
            var order = sharkSetting.statUnlockOrder ?? [];
            lockedStats.Clear();
            foreach (var s in order) lockedStats.Add(s);
            foreach (var s in statEnumValues) sharkStats.GetStat(s).RemoveModifiersFromSource(statGrowthSource);

            var ranks = sharkSetting.RankSettings;
            int r = Math.Min(currentRank, ranks.Length);
            for (int i = 0; i < r; i++)
            {
                var rank = ranks[i];
                foreach (var unlock in rank.attributeUnlocks ?? [])
                {
                    if (unlock != SharkRankSetting.AttributeUnlockType.Stat || lockedStats.Count == 0) continue;
                    int index = order.Length - lockedStats.Count;
                    if (index >= 0 && index < order.Length) lockedStats.Remove(order[index]);
                }
                int levels = i == r - 1 ? currentLevel : rank.upgrades;
                for (int level = 0; level < levels; level++)
                    foreach (var s in statEnumValues)
                        if (!lockedStats.Contains(s))
                            sharkStats.GetStat(s).AddModifier(new StatModifier(rank.GetStatGrowthValue(s), StatModifierType.Add, statGrowthSource));
            }
            lockedStats.Clear();
        }
    }
}

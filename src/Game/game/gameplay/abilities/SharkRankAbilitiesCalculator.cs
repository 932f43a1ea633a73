/// <summary>The passive abilities a shark's rank has unlocked.</summary>
public static class SharkRankAbilitiesCalculator
{
    /// <summary>
    /// Walks the rank settings up to <paramref name="currentRank"/> (capped at the shark's ranks) and, for each
    /// Ability unlock in order, yields the next of the shark's passive abilities; stops once all are yielded.
    /// </summary>
    public static IEnumerable<AbilitySetting> ProcessAbilityUnlocks(SharkSetting sharkSetting, int currentRank)
    {
        ArgumentNullException.ThrowIfNull(sharkSetting);
        var ranks = sharkSetting.RankSettings;
        var passives = sharkSetting.PassiveAbilities;
        int rank = Math.Min(currentRank, ranks.Length);
        int n = 0;
        if (passives.Length == 0) yield break;
        for (int i = 0; i < rank; i++)
        {
            foreach (var unlock in ranks[i].attributeUnlocks ?? [])
            {
                if (unlock != SharkRankSetting.AttributeUnlockType.Ability) continue;
                var ability = passives[n++];
                if (ability is not null) yield return ability;
                if (n >= passives.Length) yield break;
            }
        }
    }
}

/// <summary>Shows, at a creature, the rank a shark needs to eat it.</summary>
public interface IEdibleRankTextEventTrigger
{
    /// <summary>Shows <paramref name="requiredRank"/> (at most once per the text's duration).</summary>
    void ShowRequiredEdibleRank(int requiredRank);
}

/// <summary>What a kill pays its killer: score, growth, health and boost, with the reward's kind.</summary>
public struct KillRewards
{
    /// <summary>Kinds of reward.</summary>
    public enum Type
    {
        Debug = -1,
        Normal = 0,
        ShoalBonus = 1,
    }

    /// <summary>Score before multipliers.</summary>
    public float score;

    /// <summary>Growth points.</summary>
    public float growth;

    /// <summary>Health given back to the killer.</summary>
    public float health;

    /// <summary>Boost for the killer's boost meter.</summary>
    public float boost;

    /// <summary>The kind of reward.</summary>
    public Type rewardType;

    /// <summary>The score is added without the score multiplier.</summary>
    public bool ignoreMultipliers;

    /// <summary>A reward of score and growth; health and boost are 0.</summary>
    public KillRewards(float score, float growth, Type rewardType, bool ignoreMultipliers)
    {
        this.score = score;
        this.growth = growth;
        health = 0f;
        boost = 0f;
        this.rewardType = rewardType;
        this.ignoreMultipliers = ignoreMultipliers;
    }

    public readonly float Score => score;

    public readonly float Growth => growth;

    public readonly float Health => health;

    public readonly float Boost => boost;

    public readonly Type RewardType => rewardType;

    public readonly bool IgnoreMultipliers => ignoreMultipliers;
}

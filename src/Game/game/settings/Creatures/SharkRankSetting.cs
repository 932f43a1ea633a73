/// <summary>One rank of a shark: its rush factor, the stat growth per upgrade step and what reaching it unlocks.</summary>
public class SharkRankSetting : RankSetting
{
    /// <summary>What reaching a rank unlocks.</summary>
    public enum AttributeUnlockType
    {
        None = 0,
        PetSlot = 1,
        Stat = 2,
        Ability = 3,
        Visual = 4,
    }

    /// <summary>Factor on the rush's growth boundary at this rank.</summary>
    public float rushMultiplier;

    public int hp;
    public float speed;
    public int damage;
    public int boostBar;
    public int boostRestore;
    public AttributeUnlockType[] attributeUnlocks = [];

    public float RushMultiplier => rushMultiplier;

    public AttributeUnlockType[] AttributeUnlocks => attributeUnlocks;

    /// <summary>The growth per upgrade step of a stat; any other value fails.</summary>
    public float GetStatGrowthValue(UpgradableSharkStat stat) => stat switch
    {
        UpgradableSharkStat.Hp => hp,
        UpgradableSharkStat.Speed => speed,
        UpgradableSharkStat.Damage => damage,
        UpgradableSharkStat.BoostBar => boostBar,
        UpgradableSharkStat.BoostRestore => boostRestore,
        _ => throw new ArgumentException(string.Format("Can't find Stat Growth Value for {0}.", stat)),
    };
}

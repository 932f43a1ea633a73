using BRASK.Common.Stats;

namespace BRASK.SKR.SharkStats
{
    /// <summary>The five stats of a shark that ranks and upgrades grow.</summary>
    public interface IUpgradableSharkStats
    {
        Stat Hp { get; }
        Stat Speed { get; }
        Stat Damage { get; }
        Stat BoostBar { get; }
        Stat BoostRestore { get; }

        /// <summary>The stat of <paramref name="stat"/>; any other value fails.</summary>
        Stat GetStat(UpgradableSharkStat stat);
    }
}

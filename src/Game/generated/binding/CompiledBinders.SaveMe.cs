/*
 * Answers the stored expressions of the revive offer: its price, whether it is active, its two
 * click commands, and whether the account can pay. Four of them go straight to ISaveMeDataManager,
 * while the affordability check joins it with IAccountDataManager. Every function first checks
 * that the managers it uses are initialised and otherwise returns 0, false or null.
 */
using BRASK.SKR.SaveMe;
using BRASK.SKR.UI;

namespace Brask.Lattice.Weave;

// The revive offer.
public sealed partial class CompiledBinders
{
    /// <summary>The ids of this group.</summary>
    public static readonly IReadOnlyList<long> SaveMeIds = [3976825616921061089, 1107094089027649521, 2407981110956628905, 7323675480243875398, 2653256280192151588];

    /// <summary>3976825616921061089: ISaveMeDataManager.GemCost</summary>
    static int Function3976825616921061089()
    {
        var m0 = Dependency<ISaveMeDataManager>();
        // A cost of 0 may only mean that the manager is not ready yet.
        if (!m0.initialised) return default;
        return m0.GemCost;
    }

    /// <summary>1107094089027649521: ISaveMeDataManager.SaveMeActive</summary>
    static bool Function1107094089027649521()
    {
        var m0 = Dependency<ISaveMeDataManager>();
        if (!m0.initialised) return default;
        return m0.SaveMeActive;
    }

    /// <summary>2407981110956628905: ISaveMeDataManager.SaveMeAdClick()</summary>
    static WvVoid? Function2407981110956628905()
    {
        var m0 = Dependency<ISaveMeDataManager>();
        // A click before the manager is ready has no effect and is not repeated later.
        if (!m0.initialised) return default;
        return m0.SaveMeAdClick();
    }

    /// <summary>7323675480243875398: ISaveMeDataManager.SaveMeGemsClick()</summary>
    static WvVoid? Function7323675480243875398()
    {
        var m0 = Dependency<ISaveMeDataManager>();
        if (!m0.initialised) return default;
        return m0.SaveMeGemsClick();
    }

    /// <summary>2653256280192151588: IAccountDataManager.CanAffordGems(ISaveMeDataManager.GemCost)</summary>
    static bool Function2653256280192151588()
    {
        var m0 = Dependency<IAccountDataManager>();
        var m1 = Dependency<ISaveMeDataManager>();
        // Without the offer's manager there is no price to test, and without the account's no
        // balance, so either one missing gives false.
        if (!m0.initialised || !m1.initialised) return default;
        return m0.CanAffordGems(m1.GemCost);
    }
}

/*
 * Reads account values for bindings that address them by numeric id; the number in a method name
 * is the id it serves, and the same number stands in AccountIds. Each method resolves its managers
 * anew through Dependency, checks that they are initialised, and then reads one property or
 * formats one string. Nothing is cached between calls, so a result is as current as the manager
 * behind it. The id that takes an argument has two overloads, which differ in how the argument
 * arrives and not in what they return.
 */
using BRASK.SKR.UI;

namespace Brask.Lattice.Weave;

// The account header: ids, level, trophies and balances.
public sealed partial class CompiledBinders
{
    /// <summary>The ids of this screen group.</summary>
    public static readonly IReadOnlyList<long> AccountIds = [7776023285083372888, 1319393896967744349, 13969176524217987, 6627246793320335958, 8299092827439256851, 4025190041370585835, 3635232089783504712, 8849315462845849378, 1718867423361323152];

    /// <summary>7776023285083372888: IAccountDataManager.CurrencyAmount.</summary>
    static int Function7776023285083372888()
    {
        var m0 = Dependency<IAccountDataManager>();
        // Before the manager is initialised this gives 0, which a caller cannot tell from a real
        // balance of 0.
        if (!m0.initialised) return default;
        return m0.CurrencyAmount;
    }

    /// <summary>1319393896967744349: IAccountDataManager.VireoID.</summary>
    static string? Function1319393896967744349()
    {
        var m0 = Dependency<IAccountDataManager>();
        // The early result here is null, not an empty string.
        if (!m0.initialised) return default;
        return m0.VireoID;
    }

    /// <summary>13969176524217987: IAccountDataManager.Experience.</summary>
    static int Function13969176524217987()
    {
        var m0 = Dependency<IAccountDataManager>();
        if (!m0.initialised) return default;
        return m0.Experience;
    }

    /// <summary>6627246793320335958: IAccountDataManager.ExperienceProgress.</summary>
    static float Function6627246793320335958()
    {
        var m0 = Dependency<IAccountDataManager>();
        if (!m0.initialised) return default;
        return m0.ExperienceProgress;
    }

    /// <summary>8299092827439256851: IAccountDataManager.BraskID.</summary>
    static string? Function8299092827439256851()
    {
        var m0 = Dependency<IAccountDataManager>();
        if (!m0.initialised) return default;
        return m0.BraskID;
    }

    /// <summary>4025190041370585835: IAccountDataManager.Level.</summary>
    static int Function4025190041370585835()
    {
        var m0 = Dependency<IAccountDataManager>();
        if (!m0.initialised) return default;
        return m0.Level;
    }

    /// <summary>3635232089783504712: IAccountDataManager.NextLevelExperience.</summary>
    static int Function3635232089783504712()
    {
        var m0 = Dependency<IAccountDataManager>();
        if (!m0.initialised) return default;
        return m0.NextLevelExperience;
    }

    /// <summary>8849315462845849378: IAccountDataManager.PremiumCurrencyAmount.</summary>
    static int Function8849315462845849378()
    {
        var m0 = Dependency<IAccountDataManager>();
        if (!m0.initialised) return default;
        return m0.PremiumCurrencyAmount;
    }

    /// <summary>1718867423361323152: StringFormatString1(a0, IAccountDataManager.BraskID), a0 string.</summary>
    static string? Function1718867423361323152(FixedType fixedType0)
    {
        var m0 = Dependency<IHelperFunctions>();
        var m1 = Dependency<IAccountDataManager>();
        // Both are needed, the helper to format and the account manager for the id, so either one
        // being unready gives null.
        if (!m0.initialised || !m1.initialised) return default;
        var a0 = fixedType0.GetFastIBindType<StringBindType>().stringValue!;
        return m0.StringFormatString1(a0, m1.BraskID);
    }

    /// <summary>
    /// Same id with the argument as an IBindType; a change to the result belongs in both overloads.
    /// </summary>
    static string? Function1718867423361323152(IBindType dynamicData0)
    {
        var m0 = Dependency<IHelperFunctions>();
        var m1 = Dependency<IAccountDataManager>();
        if (!m0.initialised || !m1.initialised) return default;
        var a0 = Dynamic<StringBindType>(dynamicData0, 0).stringValue!;
        return m0.StringFormatString1(a0, m1.BraskID);
    }
}

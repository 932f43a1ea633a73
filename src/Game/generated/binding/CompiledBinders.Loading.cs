/*
 * Answers two stored expressions of the loading bar: the progress as a raw float, and the progress
 * set into a text the caller supplies. Both functions fetch their managers on every call and
 * return the default until those are initialised, so early reads give 0 or null. The text
 * expression has two overloads, one for each form in which its argument can arrive, and they must
 * stay in step.
 */
using BRASK.SKR.UI;

namespace Brask.Lattice.Weave;

// The loading bar of the boot and transition screens.
public sealed partial class CompiledBinders
{
    /// <summary>The ids of this group.</summary>
    public static readonly IReadOnlyList<long> LoadingIds = [962783905615385430, 5246364515319759766];

    /// <summary>962783905615385430: ILoadingScreen.loadPercentFloat</summary>
    static float Function962783905615385430()
    {
        var m0 = Dependency<ILoadingScreen>();
        if (!m0.initialised) return default;
        return m0.loadPercentFloat;
    }

    /// <summary>5246364515319759766: StringFormatInt1(a0, ILoadingScreen.loadPercent), a0 string</summary>
    static string? Function5246364515319759766(FixedType fixedType0)
    {
        var m0 = Dependency<IHelperFunctions>();
        var m1 = Dependency<ILoadingScreen>();
        if (!m0.initialised || !m1.initialised) return default;
        // The ! acts only at compile time: a null text would reach StringFormatInt1 as null.
        var a0 = fixedType0.GetFastIBindType<StringBindType>().stringValue!;
        return m0.StringFormatInt1(a0, m1.loadPercent);
    }

    static string? Function5246364515319759766(IBindType dynamicData0)
    {
        var m0 = Dependency<IHelperFunctions>();
        var m1 = Dependency<ILoadingScreen>();
        if (!m0.initialised || !m1.initialised) return default;
        var a0 = Dynamic<StringBindType>(dynamicData0, 0).stringValue!;
        return m0.StringFormatInt1(a0, m1.loadPercent);
    }
}

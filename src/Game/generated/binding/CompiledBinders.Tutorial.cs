/*
 * Answers bound expressions about tutorial steps with a bool, a float or a text. No code calls
 * these methods by name: CompiledFunctions finds them by reflection, takes the id from the digits
 * after "Function" and the result table from the return type. CompiledFunctionTable.Dispatch then
 * runs the FixedType overload when it has no dynamic values, and the IBindType overload otherwise.
 * Both overloads of an id must therefore keep the same return type, argument count and
 * calculation; a mismatch in the first two makes the table build throw, a mismatch in the last
 * goes unnoticed.
 */
using BRASK.SKR.FTUE;

namespace Brask.Lattice.Weave;

// The tutorial overlays of the tutorial run: every text argument passed to the tutorial model is a step name.
// Outside a tutorial run no tutorial model is registered, and these expressions fail their binders.
public sealed partial class CompiledBinders
{
    /// <summary>The ids of this group.</summary>
    public static readonly IReadOnlyList<long> TutorialIds = [7596401299668216471, 5359287549481911463, 3994557973754416435, 1069853362525440429, 8405494176829249024];

    /// <summary>7596401299668216471: IFtueDataManager.IsStepActive(a0), a0 string</summary>
    static bool Function7596401299668216471(FixedType fixedType0)
    {
        // Throws when the injector yields no manager; only a manager that exists but is not
        // initialised reaches the quiet default below.
        var m0 = Dependency<IFtueDataManager>();
        if (!m0.initialised) return default;
        var a0 = fixedType0.GetFastIBindType<StringBindType>().stringValue!;
        return m0.IsStepActive(a0);
    }

    static bool Function7596401299668216471(IBindType dynamicData0)
    {
        var m0 = Dependency<IFtueDataManager>();
        if (!m0.initialised) return default;
        // A null or a value of another class throws here, but only once the manager is
        // initialised; before that the guard returns false without looking at the argument.
        var a0 = Dynamic<StringBindType>(dynamicData0, 0).stringValue!;
        return m0.IsStepActive(a0);
    }

    /// <summary>5359287549481911463: IFtueDataManager.IsStepComplete(a0), a0 string</summary>
    static bool Function5359287549481911463(FixedType fixedType0)
    {
        var m0 = Dependency<IFtueDataManager>();
        // False means either "not complete" or "not ready yet"; the binding cannot tell them
        // apart.
        if (!m0.initialised) return default;
        var a0 = fixedType0.GetFastIBindType<StringBindType>().stringValue!;
        return m0.IsStepComplete(a0);
    }

    static bool Function5359287549481911463(IBindType dynamicData0)
    {
        var m0 = Dependency<IFtueDataManager>();
        if (!m0.initialised) return default;
        var a0 = Dynamic<StringBindType>(dynamicData0, 0).stringValue!;
        return m0.IsStepComplete(a0);
    }

    /// <summary>3994557973754416435: IFtueDataManager.StepProgress(a0), a0 string</summary>
    static float Function3994557973754416435(FixedType fixedType0)
    {
        var m0 = Dependency<IFtueDataManager>();
        // Gives 0 until the manager is ready, the same value as a step without progress.
        if (!m0.initialised) return default;
        var a0 = fixedType0.GetFastIBindType<StringBindType>().stringValue!;
        return m0.StepProgress(a0);
    }

    static float Function3994557973754416435(IBindType dynamicData0)
    {
        var m0 = Dependency<IFtueDataManager>();
        if (!m0.initialised) return default;
        var a0 = Dynamic<StringBindType>(dynamicData0, 0).stringValue!;
        return m0.StepProgress(a0);
    }

    /// <summary>1069853362525440429: LogicalOr(IFtueDataManager.IsStepActive(a0), IFtueDataManager.IsStepComplete(a1)), a0 string, a1 string</summary>
    static bool Function1069853362525440429(FixedType fixedType0, FixedType fixedType1)
    {
        var m0 = Dependency<IHelperFunctions>();
        var m1 = Dependency<IFtueDataManager>();
        // Both managers are fetched before this test, so a missing one throws even when the other
        // is not ready.
        if (!m0.initialised || !m1.initialised) return default;
        var a0 = fixedType0.GetFastIBindType<StringBindType>().stringValue!;
        var a1 = fixedType1.GetFastIBindType<StringBindType>().stringValue!;
        // LogicalOr is an ordinary method call, so both step queries run even when the first gives
        // true.
        return m0.LogicalOr(m1.IsStepActive(a0), m1.IsStepComplete(a1));
    }

    static bool Function1069853362525440429(IBindType dynamicData0, IBindType dynamicData1)
    {
        var m0 = Dependency<IHelperFunctions>();
        var m1 = Dependency<IFtueDataManager>();
        if (!m0.initialised || !m1.initialised) return default;
        var a0 = Dynamic<StringBindType>(dynamicData0, 0).stringValue!;
        // The position only feeds the error text and counts from zero, so the second argument is
        // reported as 1.
        var a1 = Dynamic<StringBindType>(dynamicData1, 1).stringValue!;
        return m0.LogicalOr(m1.IsStepActive(a0), m1.IsStepComplete(a1));
    }

    /// <summary>8405494176829249024: StringFormatInt2(a0, IFtueDataManager.GetEdiblesEatenCount(a1), IFtueDataManager.GetEdiblesEatenTarget(a2)), a0 string, a1 string, a2 string. a0 is the format, a1 and a2 step names</summary>
    static string? Function8405494176829249024(FixedType fixedType0, FixedType fixedType1, FixedType fixedType2)
    {
        var m0 = Dependency<IHelperFunctions>();
        var m1 = Dependency<IFtueDataManager>();
        // The default here is null, not an empty text.
        if (!m0.initialised || !m1.initialised) return default;
        var a0 = fixedType0.GetFastIBindType<StringBindType>().stringValue!;
        var a1 = fixedType1.GetFastIBindType<StringBindType>().stringValue!;
        var a2 = fixedType2.GetFastIBindType<StringBindType>().stringValue!;
        // Count and target are looked up under separate names, so a display of one step needs its
        // name twice. With 2 eaten of 5, the formatter receives a0, 2, 5 in that order.
        return m0.StringFormatInt2(a0, m1.GetEdiblesEatenCount(a1), m1.GetEdiblesEatenTarget(a2));
    }

    static string? Function8405494176829249024(IBindType dynamicData0, IBindType dynamicData1, IBindType dynamicData2)
    {
        var m0 = Dependency<IHelperFunctions>();
        var m1 = Dependency<IFtueDataManager>();
        if (!m0.initialised || !m1.initialised) return default;
        var a0 = Dynamic<StringBindType>(dynamicData0, 0).stringValue!;
        var a1 = Dynamic<StringBindType>(dynamicData1, 1).stringValue!;
        // Dispatch has already rejected arrays with fewer than three values; with four, the last
        // is ignored.
        var a2 = Dynamic<StringBindType>(dynamicData2, 2).stringValue!;
        return m0.StringFormatInt2(a0, m1.GetEdiblesEatenCount(a1), m1.GetEdiblesEatenTarget(a2));
    }
}

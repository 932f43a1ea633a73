/*
 * Answers data-binding requests for the collection book by forwarding them to
 * IFeastBookDataManager. The number that ends a function's name is its binding id, and
 * CollectionBookIds holds the same nine ids, so the two must be kept in step. Each function
 * fetches the manager, returns the default of its result type while the manager is not
 * initialised, and only then reads its argument and makes the call. A binding with an argument has
 * two overloads, for FixedType and IBindType, which differ only in how that argument is unpacked.
 * Nothing is stored here between calls.
 */
using BRASK.SKR.UI;
using Deepbite.Engine.UI;

namespace Brask.Lattice.Weave;

// The collection book: its entries and the picked entry.
public sealed partial class CompiledBinders
{
    /// <summary>The ids of this screen group.</summary>
    public static readonly IReadOnlyList<long> CollectionBookIds = [661684308370155985, 3791327479974718013, 6213561395318818204, 8221082112818433808, 9047659926799851506, 1817427322326770934, 8690262873218565073, 8799463051931773361, 6255455515353644500];

    /// <summary>661684308370155985: IFeastBookDataManager.GetEdibleEatenAmount(a0), a0 int.</summary>
    static int Function661684308370155985(FixedType fixedType0)
    {
        var m0 = Dependency<IFeastBookDataManager>();
        // The result is 0 while the manager is not ready, which a caller cannot tell from an
        // edible that was eaten zero times.
        if (!m0.initialised) return default;
        // Reading a0 after the guard means that the argument is not touched at all until the
        // manager is ready.
        var a0 = fixedType0.GetFastIBindType<IntBindType>().intValue;
        return m0.GetEdibleEatenAmount(a0);
    }

    static int Function661684308370155985(IBindType dynamicData0)
    {
        var m0 = Dependency<IFeastBookDataManager>();
        if (!m0.initialised) return default;
        // The 0 is the position of this argument in the binding's argument list and has to agree
        // with the parameter it is read from.
        var a0 = Dynamic<IntBindType>(dynamicData0, 0).intValue;
        return m0.GetEdibleEatenAmount(a0);
    }

    /// <summary>3791327479974718013: IFeastBookDataManager.GetEdiblePortrait(a0), a0 int.</summary>
    static Sprite? Function3791327479974718013(FixedType fixedType0)
    {
        var m0 = Dependency<IFeastBookDataManager>();
        // Null stands for "no portrait yet" here, so whatever shows the sprite has to cope with
        // null.
        if (!m0.initialised) return default;
        var a0 = fixedType0.GetFastIBindType<IntBindType>().intValue;
        return m0.GetEdiblePortrait(a0);
    }

    static Sprite? Function3791327479974718013(IBindType dynamicData0)
    {
        var m0 = Dependency<IFeastBookDataManager>();
        if (!m0.initialised) return default;
        var a0 = Dynamic<IntBindType>(dynamicData0, 0).intValue;
        return m0.GetEdiblePortrait(a0);
    }

    /// <summary>6213561395318818204: IFeastBookDataManager.HaveSelectedEdible.</summary>
    static bool Function6213561395318818204()
    {
        var m0 = Dependency<IFeastBookDataManager>();
        // Before initialisation this reads as "nothing selected", in line with the null name,
        // description and sprite that the other selection bindings return then.
        if (!m0.initialised) return default;
        return m0.HaveSelectedEdible;
    }

    /// <summary>8221082112818433808: IFeastBookDataManager.IsEdibleSelected(a0), a0 int.</summary>
    static bool Function8221082112818433808(FixedType fixedType0)
    {
        var m0 = Dependency<IFeastBookDataManager>();
        if (!m0.initialised) return default;
        var a0 = fixedType0.GetFastIBindType<IntBindType>().intValue;
        return m0.IsEdibleSelected(a0);
    }

    static bool Function8221082112818433808(IBindType dynamicData0)
    {
        var m0 = Dependency<IFeastBookDataManager>();
        if (!m0.initialised) return default;
        var a0 = Dynamic<IntBindType>(dynamicData0, 0).intValue;
        return m0.IsEdibleSelected(a0);
    }

    /// <summary>9047659926799851506: IFeastBookDataManager.NumEdibles.</summary>
    static int Function9047659926799851506()
    {
        var m0 = Dependency<IFeastBookDataManager>();
        // A count of 0 until the manager is ready means that a list sized from it starts out with
        // no entries.
        if (!m0.initialised) return default;
        return m0.NumEdibles;
    }

    /// <summary>1817427322326770934: IFeastBookDataManager.SelectEdible(a0), a0 int.</summary>
    static WvVoid? Function1817427322326770934(FixedType fixedType0)
    {
        var m0 = Dependency<IFeastBookDataManager>();
        // A selection made too early is dropped, not queued: null is returned and a0 is not kept
        // for a later attempt.
        if (!m0.initialised) return default;
        var a0 = fixedType0.GetFastIBindType<IntBindType>().intValue;
        return m0.SelectEdible(a0);
    }

    static WvVoid? Function1817427322326770934(IBindType dynamicData0)
    {
        var m0 = Dependency<IFeastBookDataManager>();
        if (!m0.initialised) return default;
        var a0 = Dynamic<IntBindType>(dynamicData0, 0).intValue;
        return m0.SelectEdible(a0);
    }

    /// <summary>8690262873218565073: IFeastBookDataManager.SelectedEdibleDescription.</summary>
    static string? Function8690262873218565073()
    {
        var m0 = Dependency<IFeastBookDataManager>();
        if (!m0.initialised) return default;
        return m0.SelectedEdibleDescription;
    }

    /// <summary>8799463051931773361: IFeastBookDataManager.SelectedEdibleName.</summary>
    static string? Function8799463051931773361()
    {
        var m0 = Dependency<IFeastBookDataManager>();
        // Null, not an empty string, is the result before initialisation.
        if (!m0.initialised) return default;
        return m0.SelectedEdibleName;
    }

    /// <summary>6255455515353644500: IFeastBookDataManager.SelectedEdibleSprite.</summary>
    static Sprite? Function6255455515353644500()
    {
        var m0 = Dependency<IFeastBookDataManager>();
        if (!m0.initialised) return default;
        return m0.SelectedEdibleSprite;
    }
}

/*
 * Supplies the home screen with play and refill costs, the play gate and the hunger-point actions.
 * Plain values come from IHomeDataManager, while the actions first ask ISharkSelectDataManager
 * which shark is selected, and the combined conditions add ISharkHungerDataManager and
 * IHelperFunctions. A function runs only when all the dependencies it fetched are initialised,
 * otherwise it returns false, 0 or null. HomeIds lists the same eight ids that end the function
 * names.
 */
using BRASK.SKR.UI;

namespace Brask.Lattice.Weave;

// The home screen: the play gate and the hunger-point actions for the browsed shark.
public sealed partial class CompiledBinders
{
    /// <summary>The ids of this screen group.</summary>
    public static readonly IReadOnlyList<long> HomeIds = [6365427013534613269, 7441487639662998764, 6874165420849545965, 8982701545525426100, 561523184372392806, 4391055292184319069, 4247034541552013081, 7703256253600226032];

    /// <summary>6365427013534613269: IHomeDataManager.CanSharkPlay.</summary>
    static bool Function6365427013534613269()
    {
        var m0 = Dependency<IHomeDataManager>();
        // The gate is closed until the manager is ready, so play is not offered too early.
        if (!m0.initialised) return default;
        return m0.CanSharkPlay;
    }

    /// <summary>7441487639662998764: IHomeDataManager.GetCostToPlay().</summary>
    static int Function7441487639662998764()
    {
        var m0 = Dependency<IHomeDataManager>();
        // A cost of 0 from this guard does not mean that playing is free.
        if (!m0.initialised) return default;
        return m0.GetCostToPlay();
    }

    /// <summary>6874165420849545965: IHomeDataManager.GetRefillCost().</summary>
    static int Function6874165420849545965()
    {
        var m0 = Dependency<IHomeDataManager>();
        if (!m0.initialised) return default;
        return m0.GetRefillCost();
    }

    /// <summary>8982701545525426100: IHomeDataManager.GrantHungerPointsAdWatched(ISharkSelectDataManager.GetSharkId(ISharkSelectDataManager.SelectedSharkKey)).</summary>
    static WvVoid? Function8982701545525426100()
    {
        var m0 = Dependency<IHomeDataManager>();
        var m1 = Dependency<ISharkSelectDataManager>();
        // Both managers must be ready, since the grant needs a shark id; if either is not, no
        // points are granted and the call is not retried here.
        if (!m0.initialised || !m1.initialised) return default;
        // The selection is read at the moment of the call, so the points go to the shark selected
        // when the binding runs, not the one selected when the ad began. The key is turned into an
        // id first, because the home manager is given the id.
        return m0.GrantHungerPointsAdWatched(m1.GetSharkId(m1.SelectedSharkKey));
    }

    /// <summary>561523184372392806: IHomeDataManager.RefillHungerPoints(ISharkSelectDataManager.GetSharkId(ISharkSelectDataManager.SelectedSharkKey)).</summary>
    static WvVoid? Function561523184372392806()
    {
        var m0 = Dependency<IHomeDataManager>();
        var m1 = Dependency<ISharkSelectDataManager>();
        if (!m0.initialised || !m1.initialised) return default;
        // The refill resolves its shark the same way as the ad grant, from the current selection,
        // and no cost is checked at this point.
        return m0.RefillHungerPoints(m1.GetSharkId(m1.SelectedSharkKey));
    }

    /// <summary>4391055292184319069: LogicalAnd(IHomeDataManager.CanSharkPlay, ISharkHungerDataManager.IsHungerSystemAvailable).</summary>
    static bool Function4391055292184319069()
    {
        var m0 = Dependency<IHelperFunctions>();
        var m1 = Dependency<IHomeDataManager>();
        var m2 = Dependency<ISharkHungerDataManager>();
        // One dependency that is not ready makes this false, even if CanSharkPlay is already true
        // on the home manager.
        if (!m0.initialised || !m1.initialised || !m2.initialised) return default;
        return m0.LogicalAnd(m1.CanSharkPlay, m2.IsHungerSystemAvailable);
    }

    /// <summary>4247034541552013081: LogicalAnd(LogicalNot(IHomeDataManager.CanSharkPlay), ISharkHungerDataManager.IsHungerSystemAvailable).</summary>
    static bool Function4247034541552013081()
    {
        var m0 = Dependency<IHelperFunctions>();
        var m1 = Dependency<IHomeDataManager>();
        var m2 = Dependency<ISharkHungerDataManager>();
        // This guard returns false just like the one in the binding without the negation, so
        // before initialisation neither of the two conditions holds.
        if (!m0.initialised || !m1.initialised || !m2.initialised) return default;
        // Only CanSharkPlay is negated, not the whole expression. With CanSharkPlay false and the
        // hunger system available, the call is LogicalAnd(LogicalNot(false), true).
        return m0.LogicalAnd(m0.LogicalNot(m1.CanSharkPlay), m2.IsHungerSystemAvailable);
    }

    /// <summary>7703256253600226032: StringFormatInt1(a0, IHomeDataManager.GetHungerPointsGrantedOnAd()), a0 string.</summary>
    static string? Function7703256253600226032(FixedType fixedType0)
    {
        var m0 = Dependency<IHelperFunctions>();
        var m1 = Dependency<IHomeDataManager>();
        if (!m0.initialised || !m1.initialised) return default;
        // The "!" only silences the compiler's null warning; a null format string would still be
        // passed to StringFormatInt1.
        var a0 = fixedType0.GetFastIBindType<StringBindType>().stringValue!;
        return m0.StringFormatInt1(a0, m1.GetHungerPointsGrantedOnAd());
    }

    static string? Function7703256253600226032(IBindType dynamicData0)
    {
        var m0 = Dependency<IHelperFunctions>();
        var m1 = Dependency<IHomeDataManager>();
        if (!m0.initialised || !m1.initialised) return default;
        var a0 = Dynamic<StringBindType>(dynamicData0, 0).stringValue!;
        return m0.StringFormatInt1(a0, m1.GetHungerPointsGrantedOnAd());
    }
}

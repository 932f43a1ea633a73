/*
 * Answers the stored expressions of the results screen by forwarding each one to
 * IResultsDataManager, with IHelperFunctions added where two integers are compared. A function is
 * named by its id, and the ids in ResultsIds match the functions one to one. Nothing is cached
 * here: every call fetches the manager, checks initialised, and only then reads a value or runs a
 * command. Expressions with an argument come as a pair of overloads, one for FixedType and one for
 * IBindType, whose bodies differ only in how the argument is unpacked.
 */
using BRASK.SKR.UI;

// The stored expressions compare integers through the older comparison names.
#pragma warning disable CS0618

namespace Brask.Lattice.Weave;

// The results screen. The last function is not part of the generated set: it gives the level-up confirm
// button a command, so a level-up reached by the replay does not hold the trophy bar until the screen closes.
public sealed partial class CompiledBinders
{
    /// <summary>The ids of this group.</summary>
    public static readonly IReadOnlyList<long> ResultsIds = [4991580432753857464, 7632240988899275315, 645658324592948516, 6580756803043107987, 3347000459784771110, 5742678205047859706, 7327886423647270623, 436285007686712957, 4791595201285881043, 2786978089097707175, 438266350064628625, 8569340026754021125, 5426734963976815882, 2543084220750776241, 8876252521200932445, 6969857213425994727];

    /// <summary>4991580432753857464: IResultsDataManager.CoinsAwarded</summary>
    static int Function4991580432753857464()
    {
        var m0 = Dependency<IResultsDataManager>();
        // A result of 0 can mean that the manager is not ready as well as that no coins were
        // awarded; a caller cannot tell the two apart from the value.
        if (!m0.initialised) return default;
        return m0.CoinsAwarded;
    }

    /// <summary>7632240988899275315: IResultsDataManager.GemsAwarded</summary>
    static int Function7632240988899275315()
    {
        var m0 = Dependency<IResultsDataManager>();
        if (!m0.initialised) return default;
        return m0.GemsAwarded;
    }

    /// <summary>645658324592948516: IResultsDataManager.GetProgressFillPercent()</summary>
    static float Function645658324592948516()
    {
        var m0 = Dependency<IResultsDataManager>();
        // The fill reads 0 until the manager is ready, so a bar bound to it starts empty instead
        // of failing.
        if (!m0.initialised) return default;
        return m0.GetProgressFillPercent();
    }

    /// <summary>6580756803043107987: IResultsDataManager.GetSprite(a0), a0 int</summary>
    static Sprite? Function6580756803043107987(FixedType fixedType0)
    {
        var m0 = Dependency<IResultsDataManager>();
        // The guard stands before the argument is unpacked, so while the manager is not ready the
        // argument is not looked at and the sprite is null.
        if (!m0.initialised) return default;
        var a0 = fixedType0.GetFastIBindType<IntBindType>().intValue;
        return m0.GetSprite(a0);
    }

    /// <summary>
    /// Same expression for an argument that arrives as an IBindType. A change to one overload has
    /// to be made in the other too, or the result would depend on the form of the argument.
    /// </summary>
    static Sprite? Function6580756803043107987(IBindType dynamicData0)
    {
        var m0 = Dependency<IResultsDataManager>();
        if (!m0.initialised) return default;
        // The second parameter of Dynamic is the position of the argument in the expression,
        // counted from 0.
        var a0 = Dynamic<IntBindType>(dynamicData0, 0).intValue;
        return m0.GetSprite(a0);
    }

    /// <summary>3347000459784771110: IResultsDataManager.GetTrophies(a0), a0 int</summary>
    static int Function3347000459784771110(FixedType fixedType0)
    {
        var m0 = Dependency<IResultsDataManager>();
        // Until the manager is ready the answer is 0 for every a0, whatever index was asked for.
        if (!m0.initialised) return default;
        var a0 = fixedType0.GetFastIBindType<IntBindType>().intValue;
        return m0.GetTrophies(a0);
    }

    /// <summary>
    /// Takes the index through Dynamic and then makes the same GetTrophies call as the FixedType
    /// overload.
    /// </summary>
    static int Function3347000459784771110(IBindType dynamicData0)
    {
        var m0 = Dependency<IResultsDataManager>();
        if (!m0.initialised) return default;
        var a0 = Dynamic<IntBindType>(dynamicData0, 0).intValue;
        return m0.GetTrophies(a0);
    }

    /// <summary>5742678205047859706: IResultsDataManager.IsHighScore</summary>
    static bool Function5742678205047859706()
    {
        var m0 = Dependency<IResultsDataManager>();
        // False covers both "not a high score" and "not ready yet".
        if (!m0.initialised) return default;
        return m0.IsHighScore;
    }

    /// <summary>7327886423647270623: IResultsDataManager.NextLevel</summary>
    static int Function7327886423647270623()
    {
        var m0 = Dependency<IResultsDataManager>();
        if (!m0.initialised) return default;
        return m0.NextLevel;
    }

    /// <summary>436285007686712957: IResultsDataManager.OnResultsScreenClosed()</summary>
    static WvVoid? Function436285007686712957()
    {
        var m0 = Dependency<IResultsDataManager>();
        // A close reported before the manager is ready is dropped: nothing here stores it or tries
        // it again.
        if (!m0.initialised) return default;
        return m0.OnResultsScreenClosed();
    }

    /// <summary>4791595201285881043: IResultsDataManager.PlayerLevel</summary>
    static int Function4791595201285881043()
    {
        var m0 = Dependency<IResultsDataManager>();
        if (!m0.initialised) return default;
        return m0.PlayerLevel;
    }

    /// <summary>2786978089097707175: IResultsDataManager.PlayerTrophies</summary>
    static int Function2786978089097707175()
    {
        var m0 = Dependency<IResultsDataManager>();
        if (!m0.initialised) return default;
        return m0.PlayerTrophies;
    }

    /// <summary>438266350064628625: IResultsDataManager.RewardsCount</summary>
    static int Function438266350064628625()
    {
        var m0 = Dependency<IResultsDataManager>();
        if (!m0.initialised) return default;
        return m0.RewardsCount;
    }

    /// <summary>8569340026754021125: IResultsDataManager.ScoreEarned</summary>
    static int Function8569340026754021125()
    {
        var m0 = Dependency<IResultsDataManager>();
        if (!m0.initialised) return default;
        return m0.ScoreEarned;
    }

    /// <summary>5426734963976815882: IResultsDataManager.TrophiesEarned</summary>
    static int Function5426734963976815882()
    {
        var m0 = Dependency<IResultsDataManager>();
        if (!m0.initialised) return default;
        return m0.TrophiesEarned;
    }

    /// <summary>2543084220750776241: GreaterThan(IResultsDataManager.CoinsAwarded, a0), a0 int</summary>
    static bool Function2543084220750776241(FixedType fixedType0)
    {
        // In the comparisons m0 is the helper and m1 the data manager, unlike the plain reads
        // above, where m0 is the manager.
        var m0 = Dependency<IHelperFunctions>();
        var m1 = Dependency<IResultsDataManager>();
        // Both must be ready, since the helper does the comparing and the manager supplies the
        // number. If either is not, the answer is false, the same as for a failed comparison.
        if (!m0.initialised || !m1.initialised) return default;
        var a0 = fixedType0.GetFastIBindType<IntBindType>().intValue;
        // Operand order matters: the coins go left and the argument right. With 25 coins and an a0
        // of 0 the call is GreaterThan(25, 0); swapped, it would ask the opposite question.
        return m0.GreaterThan(m1.CoinsAwarded, a0);
    }

    /// <summary>
    /// The threshold comes through Dynamic here; the guard and the operand order must match the
    /// FixedType overload.
    /// </summary>
    static bool Function2543084220750776241(IBindType dynamicData0)
    {
        var m0 = Dependency<IHelperFunctions>();
        var m1 = Dependency<IResultsDataManager>();
        if (!m0.initialised || !m1.initialised) return default;
        var a0 = Dynamic<IntBindType>(dynamicData0, 0).intValue;
        return m0.GreaterThan(m1.CoinsAwarded, a0);
    }

    /// <summary>8876252521200932445: GreaterThan(IResultsDataManager.TrophiesEarned, a0), a0 int</summary>
    static bool Function8876252521200932445(FixedType fixedType0)
    {
        var m0 = Dependency<IHelperFunctions>();
        var m1 = Dependency<IResultsDataManager>();
        if (!m0.initialised || !m1.initialised) return default;
        var a0 = fixedType0.GetFastIBindType<IntBindType>().intValue;
        // The earned trophies are read at the moment of the call, so the answer follows the
        // manager's current value and not one kept from an earlier call.
        return m0.GreaterThan(m1.TrophiesEarned, a0);
    }

    /// <summary>
    /// Counterpart of the overload above for an IBindType threshold, with the trophies again as the
    /// left operand.
    /// </summary>
    static bool Function8876252521200932445(IBindType dynamicData0)
    {
        var m0 = Dependency<IHelperFunctions>();
        var m1 = Dependency<IResultsDataManager>();
        if (!m0.initialised || !m1.initialised) return default;
        var a0 = Dynamic<IntBindType>(dynamicData0, 0).intValue;
        return m0.GreaterThan(m1.TrophiesEarned, a0);
    }

    /// <summary>6969857213425994727: IResultsDataManager.OnLevelUpConfirmed(). Added beside the generated set for the level-up confirm button of the results screen, so that a level-up reached by the trophy bar replay can be released and the replay runs on</summary>
    static WvVoid? Function6969857213425994727()
    {
        var m0 = Dependency<IResultsDataManager>();
        // A confirm that comes before the manager is ready does nothing and is not kept for later.
        // The button's prompt is driven by HasLeveledUp in Function3190573471260842117, which has
        // the same guard and so reads false in that state.
        if (!m0.initialised) return default;
        return m0.OnLevelUpConfirmed();
    }
}

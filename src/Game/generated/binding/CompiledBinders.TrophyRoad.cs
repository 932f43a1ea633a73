/*
 * Answers the stored expressions of the trophy-road screen, nearly all through
 * ITrophyRoadDataManager. Some functions take a milestone index directly; others take a
 * reward-slot position, which GetRewardMilestoneIndex turns into a milestone index before the same
 * member is asked. The last four expressions add IHelperFunctions to compare or combine answers.
 * Each function fetches its managers at every call, returns the default unless they are
 * initialised, and then unpacks its arguments. Expressions with arguments have a FixedType and an
 * IBindType overload that must agree. The ids in TrophyRoadIds match the functions one to one.
 */
using BRASK.SKR.UI;

// The stored expressions compare integers through the older comparison names.
#pragma warning disable CS0618

namespace Brask.Lattice.Weave;

// The trophy-road screen. A reward-slot position past the collected list maps to milestone -1, and every
// per-milestone member answers its default there.
public sealed partial class CompiledBinders
{
    /// <summary>The ids of this group.</summary>
    public static readonly IReadOnlyList<long> TrophyRoadIds = [388877380831388334, 5230458882044093545, 2800007318247769645, 9105853166533305178, 7989845507383293721, 3795741783528249439, 7285341443847278595, 8500560252692545192, 7031311034090137978, 8581073751663130565, 8643487234352390668, 9202563208154919457, 2655142610258489172, 7986970393931534259, 1268868085868690980, 3004900724062546712, 1772676463624960553, 8485808216149688307, 127291301466824963, 504980052108349808, 1436856516139403117, 2549182399502280570, 9158836182626950706, 445920245025993890, 5075125914660376694, 2608973303650580230, 4934285207083624280];

    /// <summary>388877380831388334: ITrophyRoadDataManager.Collect(a0), a0 int</summary>
    static WvVoid? Function388877380831388334(FixedType fixedType0)
    {
        var m0 = Dependency<ITrophyRoadDataManager>();
        // Collect is a command, so the guard decides whether anything happens: before the manager
        // is ready the request is dropped and not stored for later.
        if (!m0.initialised) return default;
        var a0 = fixedType0.GetFastIBindType<IntBindType>().intValue;
        // The argument goes to Collect as it came, with no range check here; which indexes are
        // accepted is the manager's matter.
        return m0.Collect(a0);
    }

    /// <summary>
    /// Same command for an index that arrives as an IBindType. Both overloads need the same guard,
    /// or one form of the argument would reach a manager that is not ready.
    /// </summary>
    static WvVoid? Function388877380831388334(IBindType dynamicData0)
    {
        var m0 = Dependency<ITrophyRoadDataManager>();
        if (!m0.initialised) return default;
        var a0 = Dynamic<IntBindType>(dynamicData0, 0).intValue;
        return m0.Collect(a0);
    }

    /// <summary>5230458882044093545: ITrophyRoadDataManager.CollectAll()</summary>
    static WvVoid? Function5230458882044093545()
    {
        var m0 = Dependency<ITrophyRoadDataManager>();
        // Like the single Collect, a request made too early is lost and the caller has to make it
        // again.
        if (!m0.initialised) return default;
        return m0.CollectAll();
    }

    /// <summary>2800007318247769645: ITrophyRoadDataManager.CurrentMilestone</summary>
    static int Function2800007318247769645()
    {
        var m0 = Dependency<ITrophyRoadDataManager>();
        // The 0 returned before the manager is ready looks like an ordinary index, so it does not
        // tell a caller that the value is still missing.
        if (!m0.initialised) return default;
        return m0.CurrentMilestone;
    }

    /// <summary>9105853166533305178: ITrophyRoadDataManager.GetName(a0), a0 int</summary>
    static string? Function9105853166533305178(FixedType fixedType0)
    {
        var m0 = Dependency<ITrophyRoadDataManager>();
        // The name is null until the manager is ready, whatever index is asked for.
        if (!m0.initialised) return default;
        var a0 = fixedType0.GetFastIBindType<IntBindType>().intValue;
        return m0.GetName(a0);
    }

    /// <summary>
    /// Unpacks the index through Dynamic, with 0 as its position, and then asks for the name as the
    /// overload above does.
    /// </summary>
    static string? Function9105853166533305178(IBindType dynamicData0)
    {
        var m0 = Dependency<ITrophyRoadDataManager>();
        if (!m0.initialised) return default;
        var a0 = Dynamic<IntBindType>(dynamicData0, 0).intValue;
        return m0.GetName(a0);
    }

    /// <summary>7989845507383293721: ITrophyRoadDataManager.GetProgressFillPercent()</summary>
    static float Function7989845507383293721()
    {
        var m0 = Dependency<ITrophyRoadDataManager>();
        // An unready manager gives a fill of 0, which a progress bar shows as empty.
        if (!m0.initialised) return default;
        return m0.GetProgressFillPercent();
    }

    /// <summary>3795741783528249439: ITrophyRoadDataManager.GetQuantity(a0), a0 int</summary>
    static int Function3795741783528249439(FixedType fixedType0)
    {
        var m0 = Dependency<ITrophyRoadDataManager>();
        if (!m0.initialised) return default;
        var a0 = fixedType0.GetFastIBindType<IntBindType>().intValue;
        // The argument here is a milestone index. Function7285341443847278595 asks for the same
        // quantity by reward-slot position, and the two numbers are not interchangeable.
        return m0.GetQuantity(a0);
    }

    /// <summary>
    /// Quantity by milestone index for the IBindType form.
    /// </summary>
    static int Function3795741783528249439(IBindType dynamicData0)
    {
        var m0 = Dependency<ITrophyRoadDataManager>();
        if (!m0.initialised) return default;
        var a0 = Dynamic<IntBindType>(dynamicData0, 0).intValue;
        return m0.GetQuantity(a0);
    }

    /// <summary>7285341443847278595: ITrophyRoadDataManager.GetQuantity(ITrophyRoadDataManager.GetRewardMilestoneIndex(a0)), a0 int. A position past the collected list maps to -1, which reads 0</summary>
    static int Function7285341443847278595(FixedType fixedType0)
    {
        var m0 = Dependency<ITrophyRoadDataManager>();
        // One check is enough for the nested call below, as both the index lookup and the quantity
        // come from the same manager.
        if (!m0.initialised) return default;
        var a0 = fixedType0.GetFastIBindType<IntBindType>().intValue;
        // The inner call runs first and its result is the index for the outer one. With three
        // rewards collected, position 7 lies past the list, so the calls are
        // GetRewardMilestoneIndex(7), giving -1, and GetQuantity(-1), giving 0.
        return m0.GetQuantity(m0.GetRewardMilestoneIndex(a0));
    }

    /// <summary>
    /// Has to keep the position lookup as well; without it a slot position would be taken for a
    /// milestone index.
    /// </summary>
    static int Function7285341443847278595(IBindType dynamicData0)
    {
        var m0 = Dependency<ITrophyRoadDataManager>();
        if (!m0.initialised) return default;
        var a0 = Dynamic<IntBindType>(dynamicData0, 0).intValue;
        return m0.GetQuantity(m0.GetRewardMilestoneIndex(a0));
    }

    /// <summary>8500560252692545192: ITrophyRoadDataManager.GetSprite(a0), a0 int</summary>
    static Sprite? Function8500560252692545192(FixedType fixedType0)
    {
        var m0 = Dependency<ITrophyRoadDataManager>();
        // Null is returned before the manager is ready, so whatever shows the sprite has to cope
        // with having none.
        if (!m0.initialised) return default;
        var a0 = fixedType0.GetFastIBindType<IntBindType>().intValue;
        return m0.GetSprite(a0);
    }

    /// <summary>
    /// Sprite by milestone index for the IBindType form; no position lookup belongs here.
    /// </summary>
    static Sprite? Function8500560252692545192(IBindType dynamicData0)
    {
        var m0 = Dependency<ITrophyRoadDataManager>();
        if (!m0.initialised) return default;
        var a0 = Dynamic<IntBindType>(dynamicData0, 0).intValue;
        return m0.GetSprite(a0);
    }

    /// <summary>7031311034090137978: ITrophyRoadDataManager.GetSprite(ITrophyRoadDataManager.GetRewardMilestoneIndex(a0)), a0 int. A position past the collected list maps to -1, which reads null</summary>
    static Sprite? Function7031311034090137978(FixedType fixedType0)
    {
        var m0 = Dependency<ITrophyRoadDataManager>();
        if (!m0.initialised) return default;
        var a0 = fixedType0.GetFastIBindType<IntBindType>().intValue;
        // A null sprite for an unused slot needs no branch here: the -1 from the lookup goes
        // straight into GetSprite, which answers it with null. The function relies on the manager
        // accepting -1.
        return m0.GetSprite(m0.GetRewardMilestoneIndex(a0));
    }

    /// <summary>
    /// Sprite by slot position for the IBindType form, resting on the same -1 rule.
    /// </summary>
    static Sprite? Function7031311034090137978(IBindType dynamicData0)
    {
        var m0 = Dependency<ITrophyRoadDataManager>();
        if (!m0.initialised) return default;
        var a0 = Dynamic<IntBindType>(dynamicData0, 0).intValue;
        return m0.GetSprite(m0.GetRewardMilestoneIndex(a0));
    }

    /// <summary>8581073751663130565: ITrophyRoadDataManager.GetTrophies(a0), a0 int</summary>
    static int Function8581073751663130565(FixedType fixedType0)
    {
        var m0 = Dependency<ITrophyRoadDataManager>();
        // The 0 given before the manager is ready is the same for every milestone, so milestones
        // cannot be told apart by their trophies until then.
        if (!m0.initialised) return default;
        var a0 = fixedType0.GetFastIBindType<IntBindType>().intValue;
        return m0.GetTrophies(a0);
    }

    /// <summary>
    /// Must pass the index on unchanged, as the FixedType overload does.
    /// </summary>
    static int Function8581073751663130565(IBindType dynamicData0)
    {
        var m0 = Dependency<ITrophyRoadDataManager>();
        if (!m0.initialised) return default;
        var a0 = Dynamic<IntBindType>(dynamicData0, 0).intValue;
        return m0.GetTrophies(a0);
    }

    /// <summary>8643487234352390668: ITrophyRoadDataManager.HasBiomeUnlock(a0), a0 int</summary>
    static bool Function8643487234352390668(FixedType fixedType0)
    {
        var m0 = Dependency<ITrophyRoadDataManager>();
        // False here can mean "no biome unlock" or "not ready".
        if (!m0.initialised) return default;
        var a0 = fixedType0.GetFastIBindType<IntBindType>().intValue;
        return m0.HasBiomeUnlock(a0);
    }

    /// <summary>
    /// Biome check by milestone index, with the index taken through Dynamic.
    /// </summary>
    static bool Function8643487234352390668(IBindType dynamicData0)
    {
        var m0 = Dependency<ITrophyRoadDataManager>();
        if (!m0.initialised) return default;
        var a0 = Dynamic<IntBindType>(dynamicData0, 0).intValue;
        return m0.HasBiomeUnlock(a0);
    }

    /// <summary>9202563208154919457: ITrophyRoadDataManager.HasBiomeUnlock(ITrophyRoadDataManager.GetRewardMilestoneIndex(a0)), a0 int. A position past the collected list maps to -1, which reads false</summary>
    static bool Function9202563208154919457(FixedType fixedType0)
    {
        var m0 = Dependency<ITrophyRoadDataManager>();
        if (!m0.initialised) return default;
        var a0 = fixedType0.GetFastIBindType<IntBindType>().intValue;
        // Slot position to milestone index, then the biome check. For an empty slot the lookup
        // gives -1 and the answer is false, so the slot shows no biome unlock.
        return m0.HasBiomeUnlock(m0.GetRewardMilestoneIndex(a0));
    }

    /// <summary>
    /// The IBindType form of the slot check; dropping the lookup here would make the overloads
    /// disagree.
    /// </summary>
    static bool Function9202563208154919457(IBindType dynamicData0)
    {
        var m0 = Dependency<ITrophyRoadDataManager>();
        if (!m0.initialised) return default;
        var a0 = Dynamic<IntBindType>(dynamicData0, 0).intValue;
        return m0.HasBiomeUnlock(m0.GetRewardMilestoneIndex(a0));
    }

    /// <summary>2655142610258489172: ITrophyRoadDataManager.HasRewardsToCollect()</summary>
    static bool Function2655142610258489172()
    {
        var m0 = Dependency<ITrophyRoadDataManager>();
        // Before the manager is ready the answer is false, so nothing is offered for collecting at
        // a time when Collect and CollectAll would be dropped anyway.
        if (!m0.initialised) return default;
        return m0.HasRewardsToCollect();
    }

    /// <summary>7986970393931534259: ITrophyRoadDataManager.IsFossilReward(a0), a0 int</summary>
    static bool Function7986970393931534259(FixedType fixedType0)
    {
        var m0 = Dependency<ITrophyRoadDataManager>();
        // The fossil check reads false for every milestone until the manager is ready.
        if (!m0.initialised) return default;
        var a0 = fixedType0.GetFastIBindType<IntBindType>().intValue;
        return m0.IsFossilReward(a0);
    }

    /// <summary>
    /// Fossil check by milestone index for the IBindType form.
    /// </summary>
    static bool Function7986970393931534259(IBindType dynamicData0)
    {
        var m0 = Dependency<ITrophyRoadDataManager>();
        if (!m0.initialised) return default;
        var a0 = Dynamic<IntBindType>(dynamicData0, 0).intValue;
        return m0.IsFossilReward(a0);
    }

    /// <summary>1268868085868690980: ITrophyRoadDataManager.IsFossilReward(ITrophyRoadDataManager.GetRewardMilestoneIndex(a0)), a0 int. A position past the collected list maps to -1, which reads false</summary>
    static bool Function1268868085868690980(FixedType fixedType0)
    {
        var m0 = Dependency<ITrophyRoadDataManager>();
        if (!m0.initialised) return default;
        var a0 = fixedType0.GetFastIBindType<IntBindType>().intValue;
        // An empty slot gives false here and also for the biome check, a quantity of 0 and a null
        // sprite, so the four slot expressions agree that there is nothing to show.
        return m0.IsFossilReward(m0.GetRewardMilestoneIndex(a0));
    }

    /// <summary>
    /// Keeps the same two steps as the overload above: position to index, then index to answer.
    /// </summary>
    static bool Function1268868085868690980(IBindType dynamicData0)
    {
        var m0 = Dependency<ITrophyRoadDataManager>();
        if (!m0.initialised) return default;
        var a0 = Dynamic<IntBindType>(dynamicData0, 0).intValue;
        return m0.IsFossilReward(m0.GetRewardMilestoneIndex(a0));
    }

    /// <summary>3004900724062546712: ITrophyRoadDataManager.IsNextReward(a0), a0 int</summary>
    static bool Function3004900724062546712(FixedType fixedType0)
    {
        var m0 = Dependency<ITrophyRoadDataManager>();
        // While the manager is not ready, no milestone is marked as the next reward.
        if (!m0.initialised) return default;
        var a0 = fixedType0.GetFastIBindType<IntBindType>().intValue;
        return m0.IsNextReward(a0);
    }

    /// <summary>
    /// Next-reward check for an index that arrives as an IBindType.
    /// </summary>
    static bool Function3004900724062546712(IBindType dynamicData0)
    {
        var m0 = Dependency<ITrophyRoadDataManager>();
        if (!m0.initialised) return default;
        var a0 = Dynamic<IntBindType>(dynamicData0, 0).intValue;
        return m0.IsNextReward(a0);
    }

    /// <summary>1772676463624960553: ITrophyRoadDataManager.MilestonesCount</summary>
    static int Function1772676463624960553()
    {
        var m0 = Dependency<ITrophyRoadDataManager>();
        // A count of 0 before the manager is ready means that a list sized by it has no rows, and
        // so no per-milestone questions to ask.
        if (!m0.initialised) return default;
        return m0.MilestonesCount;
    }

    /// <summary>8485808216149688307: ITrophyRoadDataManager.NextLevelTrophies</summary>
    static int Function8485808216149688307()
    {
        var m0 = Dependency<ITrophyRoadDataManager>();
        if (!m0.initialised) return default;
        return m0.NextLevelTrophies;
    }

    /// <summary>127291301466824963: ITrophyRoadDataManager.OnConfirmCollect()</summary>
    static WvVoid? Function127291301466824963()
    {
        var m0 = Dependency<ITrophyRoadDataManager>();
        // A confirm sent before the manager is ready is ignored, as the collect commands are.
        if (!m0.initialised) return default;
        return m0.OnConfirmCollect();
    }

    /// <summary>504980052108349808: ITrophyRoadDataManager.PlayerLevel</summary>
    static int Function504980052108349808()
    {
        var m0 = Dependency<ITrophyRoadDataManager>();
        if (!m0.initialised) return default;
        return m0.PlayerLevel;
    }

    /// <summary>1436856516139403117: ITrophyRoadDataManager.PlayerTrophies</summary>
    static int Function1436856516139403117()
    {
        var m0 = Dependency<ITrophyRoadDataManager>();
        if (!m0.initialised) return default;
        return m0.PlayerTrophies;
    }

    /// <summary>2549182399502280570: ITrophyRoadDataManager.RewardsCollectedCount</summary>
    static int Function2549182399502280570()
    {
        var m0 = Dependency<ITrophyRoadDataManager>();
        // This count is 0 until the manager is ready, so reward slots sized by it start out empty.
        if (!m0.initialised) return default;
        return m0.RewardsCollectedCount;
    }

    /// <summary>9158836182626950706: ITrophyRoadDataManager.ShowRewardAnimation</summary>
    static bool Function9158836182626950706()
    {
        var m0 = Dependency<ITrophyRoadDataManager>();
        // The animation flag stays false until the manager is ready.
        if (!m0.initialised) return default;
        return m0.ShowRewardAnimation;
    }

    /// <summary>445920245025993890: GreaterThanOrEqual(ITrophyRoadDataManager.RewardsToCollectCount(), a0), a0 int</summary>
    static bool Function445920245025993890(FixedType fixedType0)
    {
        var m0 = Dependency<IHelperFunctions>();
        var m1 = Dependency<ITrophyRoadDataManager>();
        // The helper is tested first, and || stops there if it is not ready. Either one missing
        // gives false, even for an a0 of 0.
        if (!m0.initialised || !m1.initialised) return default;
        var a0 = fixedType0.GetFastIBindType<IntBindType>().intValue;
        // The count of rewards to collect is the left operand. With two rewards waiting and an a0
        // of 1 the call is GreaterThanOrEqual(2, 1).
        return m0.GreaterThanOrEqual(m1.RewardsToCollectCount(), a0);
    }

    /// <summary>
    /// Same comparison with the threshold taken through Dynamic; the operands must stay in the same
    /// order.
    /// </summary>
    static bool Function445920245025993890(IBindType dynamicData0)
    {
        var m0 = Dependency<IHelperFunctions>();
        var m1 = Dependency<ITrophyRoadDataManager>();
        if (!m0.initialised || !m1.initialised) return default;
        var a0 = Dynamic<IntBindType>(dynamicData0, 0).intValue;
        return m0.GreaterThanOrEqual(m1.RewardsToCollectCount(), a0);
    }

    /// <summary>5075125914660376694: LogicalAnd(ITrophyRoadDataManager.IsUnlocked(a0), ITrophyRoadDataManager.IsCollected(a1)), a0 int, a1 int</summary>
    static bool Function5075125914660376694(FixedType fixedType0, FixedType fixedType1)
    {
        var m0 = Dependency<IHelperFunctions>();
        var m1 = Dependency<ITrophyRoadDataManager>();
        if (!m0.initialised || !m1.initialised) return default;
        // The two arguments are unpacked separately and nothing here checks that they are equal.
        // To ask about one milestone, the caller has to pass its index twice.
        var a0 = fixedType0.GetFastIBindType<IntBindType>().intValue;
        var a1 = fixedType1.GetFastIBindType<IntBindType>().intValue;
        // LogicalAnd is a method, not &&, so both operands are worked out before it runs:
        // IsCollected(a1) is called even when IsUnlocked(a0) is false.
        return m0.LogicalAnd(m1.IsUnlocked(a0), m1.IsCollected(a1));
    }

    /// <summary>
    /// Two-argument form for IBindType values; the order of the parameters decides which index is
    /// tested for unlocked and which for collected.
    /// </summary>
    static bool Function5075125914660376694(IBindType dynamicData0, IBindType dynamicData1)
    {
        var m0 = Dependency<IHelperFunctions>();
        var m1 = Dependency<ITrophyRoadDataManager>();
        if (!m0.initialised || !m1.initialised) return default;
        var a0 = Dynamic<IntBindType>(dynamicData0, 0).intValue;
        // The position is 1 for the second argument and has to match its place in the parameter
        // list.
        var a1 = Dynamic<IntBindType>(dynamicData1, 1).intValue;
        return m0.LogicalAnd(m1.IsUnlocked(a0), m1.IsCollected(a1));
    }

    /// <summary>2608973303650580230: LogicalAnd(ITrophyRoadDataManager.IsUnlocked(a0), LogicalNot(ITrophyRoadDataManager.IsCollected(a1))), a0 int, a1 int</summary>
    static bool Function2608973303650580230(FixedType fixedType0, FixedType fixedType1)
    {
        var m0 = Dependency<IHelperFunctions>();
        var m1 = Dependency<ITrophyRoadDataManager>();
        if (!m0.initialised || !m1.initialised) return default;
        var a0 = fixedType0.GetFastIBindType<IntBindType>().intValue;
        var a1 = fixedType1.GetFastIBindType<IntBindType>().intValue;
        // Only the collected half is negated, so the expression picks out milestones that are
        // unlocked but still to be collected. For milestone 4, unlocked and not collected, it
        // becomes LogicalAnd(true, LogicalNot(false)).
        return m0.LogicalAnd(m1.IsUnlocked(a0), m0.LogicalNot(m1.IsCollected(a1)));
    }

    /// <summary>
    /// The negation has to stay on IsCollected alone here too, or the overloads would pick out
    /// different milestones.
    /// </summary>
    static bool Function2608973303650580230(IBindType dynamicData0, IBindType dynamicData1)
    {
        var m0 = Dependency<IHelperFunctions>();
        var m1 = Dependency<ITrophyRoadDataManager>();
        if (!m0.initialised || !m1.initialised) return default;
        var a0 = Dynamic<IntBindType>(dynamicData0, 0).intValue;
        var a1 = Dynamic<IntBindType>(dynamicData1, 1).intValue;
        return m0.LogicalAnd(m1.IsUnlocked(a0), m0.LogicalNot(m1.IsCollected(a1)));
    }

    /// <summary>4934285207083624280: LogicalNot(ITrophyRoadDataManager.IsUnlocked(a0)), a0 int</summary>
    static bool Function4934285207083624280(FixedType fixedType0)
    {
        var m0 = Dependency<IHelperFunctions>();
        var m1 = Dependency<ITrophyRoadDataManager>();
        // The default is returned without being negated, so the answer is false before both are
        // ready. In that state a milestone reads neither as locked here nor as unlocked in the two
        // expressions above.
        if (!m0.initialised || !m1.initialised) return default;
        var a0 = fixedType0.GetFastIBindType<IntBindType>().intValue;
        return m0.LogicalNot(m1.IsUnlocked(a0));
    }

    /// <summary>
    /// Locked check for an IBindType index, with the same false answer while either manager is not
    /// ready.
    /// </summary>
    static bool Function4934285207083624280(IBindType dynamicData0)
    {
        var m0 = Dependency<IHelperFunctions>();
        var m1 = Dependency<ITrophyRoadDataManager>();
        if (!m0.initialised || !m1.initialised) return default;
        var a0 = Dynamic<IntBindType>(dynamicData0, 0).intValue;
        return m0.LogicalNot(m1.IsUnlocked(a0));
    }
}

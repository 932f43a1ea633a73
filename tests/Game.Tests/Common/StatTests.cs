/*
 * Checks how a Stat combines its base value with modifiers, clamps the result, passes it through
 * an optional formula and caches it until something changes. Build turns a short text into a stat
 * with modifiers for the value and formula tests; the others call Stat directly. SourceA and
 * SourceB act as two owners, so removal and equality can be tested by source. The last tests cover
 * what survives copying and the store and load callbacks.
 */
using BRASK.Common.Stats;

namespace Deepbite.Game.Tests.Common;

public class StatTests
{
    /// <summary>
    /// Plain objects differ only by reference, and that is what source matching relies on.
    /// </summary>
    static readonly object SourceA = new(), SourceB = new();

    // Modifiers written as "Add:5 MultiplyTotal:2" (a type may also be a number).
    static Stat Build(float baseValue, float min, float max, string modifiers, object? source = null)
    {
        var stat = new Stat(baseValue, min, max);
        foreach (var part in modifiers.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var bits = part.Split(':');
            // Trying a number first lets a case pass 7, which names no modifier type; the cast to
            // an enum does not check that the value is defined.
            var type = int.TryParse(bits[0], out int n) ? (StatModifierType)n : Enum.Parse<StatModifierType>(bits[0]);
            // The invariant culture keeps "1.5" one and a half on a machine whose decimal sign is
            // a comma.
            stat.AddModifier(new StatModifier(float.Parse(bits[1], System.Globalization.CultureInfo.InvariantCulture), type, source));
        }
        return stat;
    }

    /// <summary>
    /// The value is (base + sum of Add + base × sum of (MultiplyBase − 1)) × MultiplyTotal, then
    /// clamped. The worked example is (10 + 5 + 10 × 0.5) × 2 = 40. Two base factors of 1.5 give 10
    /// + 5 + 5 = 20, not 22.5.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 10f, "", 5f)]
    [InlineData(8f, 0f, 10f, "Add:5", 10f)]                                        // clamped to the maximum
    [InlineData(10f, -1e9f, 1e9f, "MultiplyTotal:2 Add:5 MultiplyBase:1.5", 40f)]  // the worked example…
    [InlineData(10f, -1e9f, 1e9f, "Add:5 MultiplyBase:1.5 MultiplyTotal:2", 40f)]  // …in any order
    [InlineData(10f, -1e9f, 1e9f, "MultiplyBase:1.5 MultiplyTotal:2 Add:5", 40f)]
    [InlineData(10f, -1e9f, 1e9f, "MultiplyBase:1.5 MultiplyBase:1.5", 20f)]       // factors on the base add up
    [InlineData(10f, -1e9f, 1e9f, "7:3", 10f)]                                     // an unknown type changes nothing
    [InlineData(10f, -1e9f, 1e9f, "MultiplyTotal:0", 0f)]
    [InlineData(10f, 1f, 1e9f, "MultiplyTotal:0", 1f)]                             // …or the minimum above 0
    [InlineData(10f, -1e9f, 1e9f, "Add:-3 Add:-3", 4f)]
    public void FinalValueAppliesModifiersByTypeThenClamps(float baseValue, float min, float max, string modifiers, float expected)
    {
        var stat = Build(baseValue, min, max, modifiers);
        Assert.Equal(expected, stat.Value, 5);
        Assert.Equal(expected, (float)stat, 5);
        // The bonus is measured after clamping: 8 with Add 5 is held at 10, so the bonus is 2, not
        // 5.
        Assert.Equal(expected - baseValue, stat.BonusValue, 5);
    }

    [Fact]
    public void DefaultStatIsZeroWithoutClamp()
    {
        var stat = new Stat();
        Assert.Equal(0f, stat.Value);
        // 3e38 is close to the largest float, so a default maximum much below that would show up
        // here.
        stat.AddModifier(new StatModifier(3e38f, StatModifierType.Add, null));
        Assert.Equal(3e38f, stat.Value);
    }

    [Fact]
    public void FormulaMapsTheClampedValueAndIsNotClampedAgain()
    {
        var stat = Build(8f, 0f, 10f, "Add:5");
        // 8 + 5 is clamped to 10 before the formula doubles it, and the 20 stays although the
        // maximum is 10. A null formula gives the clamped 10 back.
        stat.SetFormula(v => v * 2f);
        Assert.Equal(20f, stat.Value);
        stat.SetFormula(null);
        Assert.Equal(10f, stat.Value);
    }

    [Fact]
    public void FinalValueIsComputedOnceUntilSomethingChanges()
    {
        var stat = new Stat(4f, 0f, 100f);
        int calls = 0;
        // The counter reveals each recomputation: the three checks before the new modifier, one of
        // them through BonusValue, share a single call, and the modifier causes just one more.
        stat.SetFormula(v => { calls++; return v; });
        Assert.Equal(4f, stat.Value);
        Assert.Equal(4f, stat.Value);
        Assert.Equal(4f, stat.BonusValue + stat.BaseValue);
        Assert.Equal(1, calls);

        stat.AddModifier(new StatModifier(1f, StatModifierType.Add, null));
        Assert.Equal(5f, stat.Value);
        Assert.Equal(5f, stat.Value);
        Assert.Equal(2, calls);
    }

    /// <summary>
    /// Names the change a row makes; for RemoveSourceNone and RemoveSourceTwo the ending is the
    /// number of modifiers the removal should report.
    /// </summary>
    public enum Mutation { SameBase, OtherBase, Add, RemoveAbsent, RemovePresent, RemoveOtherSource, RemoveSourceNone, RemoveSourceTwo, ClearEmpty, SetSameFormulaTwice }

    /// <summary>
    /// Events count effective calls, not modifiers: removing two from one source raises one. Clear
    /// raises one even without modifiers, and SetFormula raises one per call for the same delegate,
    /// whereas setting an equal base value raises none.
    /// </summary>
    [Theory]
    [InlineData(Mutation.SameBase, 0, 10f)]
    [InlineData(Mutation.OtherBase, 1, 12f)]
    [InlineData(Mutation.Add, 1, 11f)]
    [InlineData(Mutation.RemoveAbsent, 0, 10f)]
    [InlineData(Mutation.RemovePresent, 1, 10f)]
    [InlineData(Mutation.RemoveOtherSource, 0, 11f)]  // same value and type, another source: no match
    [InlineData(Mutation.RemoveSourceNone, 0, 11f)]
    [InlineData(Mutation.RemoveSourceTwo, 1, 10f)]
    [InlineData(Mutation.ClearEmpty, 1, 10f)]
    [InlineData(Mutation.SetSameFormulaTwice, 2, 10f)]
    public void OnChangedIsRaisedForEveryEffectiveMutationAndSeesTheNewValue(Mutation mutation, int expectedEvents, float expectedValue)
    {
        var stat = new Stat(10f, 0f, 100f);
        var mod = new StatModifier(1f, StatModifierType.Add, SourceA);
        // These cases need a modifier in place first; adding it before the handler is attached
        // keeps that event out of the count.
        if (mutation is Mutation.RemovePresent or Mutation.RemoveOtherSource or Mutation.RemoveSourceNone) stat.AddModifier(mod);
        if (mutation is Mutation.RemoveSourceTwo)
        {
            stat.AddModifier(mod);
            stat.AddModifier(new StatModifier(5f, StatModifierType.MultiplyTotal, SourceA));
        }
        _ = stat.Value; // fresh cache before listening

        var seen = new List<float>();
        // Reading Value inside the handler shows that the cache is already out of date when the
        // event is raised; a late invalidation would record the old number.
        stat.OnChanged += s => seen.Add(s.Value);
        Func<float, float> identity = v => v;
        switch (mutation)
        {
            case Mutation.SameBase: stat.SetBaseValue(10f); break;
            case Mutation.OtherBase: stat.SetBaseValue(12f); break;
            case Mutation.Add: stat.AddModifier(mod); break;
            case Mutation.RemoveAbsent: Assert.False(stat.RemoveModifier(mod)); break;
            case Mutation.RemovePresent: Assert.True(stat.RemoveModifier(mod)); break;
            case Mutation.RemoveOtherSource: Assert.False(stat.RemoveModifier(new StatModifier(1f, StatModifierType.Add, SourceB))); break;
            case Mutation.RemoveSourceNone: Assert.Equal(0, stat.RemoveModifiersFromSource(SourceB)); break;
            case Mutation.RemoveSourceTwo: Assert.Equal(2, stat.RemoveModifiersFromSource(SourceA)); break;
            case Mutation.ClearEmpty: stat.Clear(); break;
            case Mutation.SetSameFormulaTwice: stat.SetFormula(identity); stat.SetFormula(identity); break;
        }

        Assert.Equal(expectedEvents, seen.Count);
        // This passes on an empty list, so rows without events depend on the final check of Value.
        Assert.All(seen, v => Assert.Equal(expectedValue, v));
        Assert.Equal(expectedValue, stat.Value);
    }

    [Fact]
    public void RemovalBySourceTakesBackExactlyThatOwnersModifiers()
    {
        var stat = new Stat(10f, 0f, 1000f);
        stat.AddModifier(new StatModifier(5f, StatModifierType.Add, SourceA));
        stat.AddModifier(new StatModifier(2f, StatModifierType.MultiplyTotal, SourceB));
        stat.AddModifier(new StatModifier(1.5f, StatModifierType.MultiplyBase, SourceA));
        stat.AddModifier(new StatModifier(3f, StatModifierType.Add, null));
        // Base 10, the Adds 5 and 3, and 10 × 0.5 from the base factor make 23, doubled to 46.
        // Without SourceA it is 26, and without the unowned Add 20.
        Assert.Equal((10f + 5f + 3f + 5f) * 2f, stat.Value);

        Assert.Equal(2, stat.RemoveModifiersFromSource(SourceA));
        Assert.Equal((10f + 3f) * 2f, stat.Value);
        Assert.Equal(1, stat.RemoveModifiersFromSource(null)); // a null source takes the unowned ones
        Assert.Equal(20f, stat.Value);
    }

    [Fact]
    public void TheSameModifierAddedTwiceAppliesTwiceAndIsRemovedOneAtATime()
    {
        var stat = new Stat(1f, 0f, 100f);
        var mod = new StatModifier(2f, StatModifierType.Add, SourceA);
        stat.AddModifier(mod);
        stat.AddModifier(mod);
        // Equal modifiers are kept as separate entries: 1 + 2 + 2 = 5, and one removal leaves 3.
        Assert.Equal(5f, stat.Value);
        Assert.True(stat.RemoveModifier(mod));
        Assert.Equal(3f, stat.Value);
    }

    [Theory]
    [InlineData(1f, 1f, true)]
    [InlineData(1f, 2f, false)]
    [InlineData(float.NaN, float.NaN, false)] // a NaN amount never matches
    public void ModifiersAreEqualBySameValueTypeAndSourceObject(float a, float b, bool equal)
    {
        var x = new StatModifier(a, StatModifierType.Add, SourceA);
        var y = new StatModifier(b, StatModifierType.Add, SourceA);
        Assert.Equal(equal, x == y);
        // float.Equals treats two NaNs as equal while == does not, so the operator and the boxed
        // Equals are both checked and must agree.
        Assert.Equal(equal, x.Equals((object)y));
        Assert.NotEqual(x, new StatModifier(a, StatModifierType.MultiplyTotal, SourceA));
        Assert.NotEqual(x, new StatModifier(a, StatModifierType.Add, new object()));
        if (equal) Assert.Equal(x.GetHashCode(), y.GetHashCode());
        // Without a source the hash is 0, whatever amount the row gives.
        Assert.Equal(0, new StatModifier(a, StatModifierType.Add, null).GetHashCode());
    }

    public sealed class StatHolder : MonoBehaviour
    {
        public Stat speed = new(5f, 0f, 10f);
    }

    [Fact]
    public void ACopiedObjectGetsItsOwnStatWithTheStoredValuesButNoModifiers()
    {
        using var rt = new TestRuntime();
        var original = new GameObject("Shark").AddComponent<StatHolder>();
        original.speed.AddModifier(new StatModifier(3f, StatModifierType.Add, SourceA));
        Assert.Equal(8f, original.speed.Value);

        // The base value and maximum come over but the Add of 3 does not, so the original reads 8
        // and the copy 5.
        var copy = EngineObject.Instantiate(original);
        Assert.NotSame(original.speed, copy.speed);
        Assert.Equal(5f, copy.speed.BaseValue);
        Assert.Equal(10f, copy.speed.MaxValue);
        Assert.Equal(5f, copy.speed.Value);
    }

    [Fact]
    public void ValuesEditedSinceTheLastStoreAreRecomputedAtOnceAfterLoading()
    {
        var stat = new Stat(5f, 0f, 10f);
        // Reading Value fills the cache with 5, so a stale result would be noticed after the load.
        Assert.Equal(5f, stat.Value);
        ((IStoredCallbacks)stat).OnBeforeStore();

        // Writing the private field bypasses SetBaseValue, which leaves OnAfterLoad to pick up the
        // change.
        TypeUtil.SetPrivateVar(stat, "baseValue", 7f); // as an editor would while the game runs
        ((IStoredCallbacks)stat).OnAfterLoad();
        // The private cache is read directly, because a read through Value could recompute on
        // demand and hide that OnAfterLoad had not done so.
        Assert.Equal(7f, TypeUtil.GetPrivateVar<float>(stat, "finalValue"));
    }
}

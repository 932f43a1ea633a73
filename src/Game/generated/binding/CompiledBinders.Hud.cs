/*
 * Feeds the in-game HUD from IHudDataManager: boost, health, gold rush, score multiplier, session
 * time and the damage event. Simple bindings return a property as it is, while the later ones run
 * it through IHelperFunctions to add, compare or format it. Values are read afresh on each call
 * and nothing is cached, so a display is only as current as its last binding call. While a needed
 * dependency is not initialised the result is 0, false or null. HudIds repeats the ids that end
 * the function names, and the two should stay in step.
 */
namespace Brask.Lattice.Weave;

// The in-game HUD.
public sealed partial class CompiledBinders
{
    /// <summary>The ids of this group.</summary>
    public static readonly IReadOnlyList<long> HudIds = [3327877812028591512, 4401075415461175886, 120994830561085908, 5055774361666571078, 7505741681280709988, 2315211335024009520, 7163986652216501523, 8185770052823405462, 3981244174880711748, 8590785361098959180, 6727793760821680201, 29161752971939009, 1017309807298651617, 762864204391343316];

    /// <summary>3327877812028591512: IHudDataManager.CurrentBoostAsPercentage</summary>
    static float Function3327877812028591512()
    {
        var m0 = Dependency<IHudDataManager>();
        // Returns 0 before initialisation, so a boost bar bound to this starts empty.
        if (!m0.initialised) return default;
        return m0.CurrentBoostAsPercentage;
    }

    /// <summary>4401075415461175886: IHudDataManager.CurrentHealthAsPercentage</summary>
    static float Function4401075415461175886()
    {
        var m0 = Dependency<IHudDataManager>();
        // Zero here can mean "not ready" as well as "no health left", so it is not proof on its
        // own that the player has died.
        if (!m0.initialised) return default;
        // The figure is passed on without scaling or clamping, so its range is whatever the
        // manager uses.
        return m0.CurrentHealthAsPercentage;
    }

    /// <summary>120994830561085908: IHudDataManager.GoldRushProgress</summary>
    static float Function120994830561085908()
    {
        var m0 = Dependency<IHudDataManager>();
        // Progress of 0 from this guard goes together with the false that the RushActive binding
        // returns in the same state.
        if (!m0.initialised) return default;
        return m0.GoldRushProgress;
    }

    /// <summary>5055774361666571078: IHudDataManager.IsBoosting</summary>
    static bool Function5055774361666571078()
    {
        var m0 = Dependency<IHudDataManager>();
        if (!m0.initialised) return default;
        return m0.IsBoosting;
    }

    /// <summary>7505741681280709988: IHudDataManager.OnDamagedEvent</summary>
    static WvEventRegister? Function7505741681280709988()
    {
        var m0 = Dependency<IHudDataManager>();
        // The result is null until the manager is ready, so a caller has to get the register again
        // later if it wants to hear about damage.
        if (!m0.initialised) return default;
        // This hands out the register itself; it neither subscribes a listener nor raises the
        // event.
        return m0.OnDamagedEvent;
    }

    /// <summary>2315211335024009520: IHudDataManager.RushActive</summary>
    static bool Function2315211335024009520()
    {
        var m0 = Dependency<IHudDataManager>();
        if (!m0.initialised) return default;
        return m0.RushActive;
    }

    /// <summary>7163986652216501523: IHudDataManager.ScoreMultiplier</summary>
    static float Function7163986652216501523()
    {
        var m0 = Dependency<IHudDataManager>();
        // The fallback is 0 and not the neutral factor 1, so a caller that multiplies by it gets 0
        // until the manager is ready.
        if (!m0.initialised) return default;
        return m0.ScoreMultiplier;
    }

    /// <summary>8185770052823405462: IHudDataManager.ScoreMultiplierCountdown</summary>
    static float Function8185770052823405462()
    {
        var m0 = Dependency<IHudDataManager>();
        if (!m0.initialised) return default;
        return m0.ScoreMultiplierCountdown;
    }

    /// <summary>3981244174880711748: IHudDataManager.SessionDuration</summary>
    static string? Function3981244174880711748()
    {
        var m0 = Dependency<IHudDataManager>();
        // The duration arrives as text already, and null takes its place before initialisation.
        if (!m0.initialised) return default;
        return m0.SessionDuration;
    }

    /// <summary>8590785361098959180: AddFloat(a0, IHudDataManager.CurrentHealthAsPercentage), a0 float</summary>
    static float Function8590785361098959180(FixedType fixedType0)
    {
        var m0 = Dependency<IHelperFunctions>();
        var m1 = Dependency<IHudDataManager>();
        // The offset a0 is lost as well in this case: with a0 at 0.25 the result is 0, not 0.25.
        if (!m0.initialised || !m1.initialised) return default;
        var a0 = fixedType0.GetFastIBindType<FloatBindType>().floatValue;
        // The sum is formed from the raw health figure, so a0 has to be on the same scale as
        // CurrentHealthAsPercentage.
        return m0.AddFloat(a0, m1.CurrentHealthAsPercentage);
    }

    static float Function8590785361098959180(IBindType dynamicData0)
    {
        var m0 = Dependency<IHelperFunctions>();
        var m1 = Dependency<IHudDataManager>();
        if (!m0.initialised || !m1.initialised) return default;
        var a0 = Dynamic<FloatBindType>(dynamicData0, 0).floatValue;
        return m0.AddFloat(a0, m1.CurrentHealthAsPercentage);
    }

    /// <summary>6727793760821680201: FloatCbrt(IHudDataManager.ScoreMultiplier)</summary>
    static float Function6727793760821680201()
    {
        var m0 = Dependency<IHelperFunctions>();
        var m1 = Dependency<IHudDataManager>();
        // The helper is not called with a substitute value here; the function simply returns 0.
        if (!m0.initialised || !m1.initialised) return default;
        // The multiplier itself is not changed: the root is taken of the value just read, and the
        // plain ScoreMultiplier binding still returns the full figure.
        return m0.FloatCbrt(m1.ScoreMultiplier);
    }

    /// <summary>29161752971939009: LogicalAnd(GreaterThanFloat(IHudDataManager.ScoreMultiplierCountdown, a0), GreaterThanFloat(IHudDataManager.ScoreMultiplier, a1)), a0 float, a1 float</summary>
    static bool Function29161752971939009(FixedType fixedType0, FixedType fixedType1)
    {
        var m0 = Dependency<IHelperFunctions>();
        var m1 = Dependency<IHudDataManager>();
        // False from this guard means that an element shown by this condition stays hidden until
        // both dependencies are ready.
        if (!m0.initialised || !m1.initialised) return default;
        // The first argument is the threshold for the countdown and the second the one for the
        // multiplier. Both are floats, so the compiler would not notice if they were swapped.
        var a0 = fixedType0.GetFastIBindType<FloatBindType>().floatValue;
        var a1 = fixedType1.GetFastIBindType<FloatBindType>().floatValue;
        // Both comparisons are always worked out, since they are arguments of a method and not
        // operands of "&&". With a countdown of 3, a multiplier of 2 and thresholds 0 and 1, it
        // compares 3 with 0 and 2 with 1.
        return m0.LogicalAnd(m0.GreaterThanFloat(m1.ScoreMultiplierCountdown, a0), m0.GreaterThanFloat(m1.ScoreMultiplier, a1));
    }

    static bool Function29161752971939009(IBindType dynamicData0, IBindType dynamicData1)
    {
        var m0 = Dependency<IHelperFunctions>();
        var m1 = Dependency<IHudDataManager>();
        if (!m0.initialised || !m1.initialised) return default;
        var a0 = Dynamic<FloatBindType>(dynamicData0, 0).floatValue;
        // Position 1 selects the multiplier threshold, in agreement with fixedType1 in the other
        // overload.
        var a1 = Dynamic<FloatBindType>(dynamicData1, 1).floatValue;
        return m0.LogicalAnd(m0.GreaterThanFloat(m1.ScoreMultiplierCountdown, a0), m0.GreaterThanFloat(m1.ScoreMultiplier, a1));
    }

    /// <summary>1017309807298651617: StringFormatFloat1(a0, IHudDataManager.ScoreMultiplier), a0 string</summary>
    static string? Function1017309807298651617(FixedType fixedType0)
    {
        var m0 = Dependency<IHelperFunctions>();
        var m1 = Dependency<IHudDataManager>();
        if (!m0.initialised || !m1.initialised) return default;
        var a0 = fixedType0.GetFastIBindType<StringBindType>().stringValue!;
        // The multiplier goes to the formatter as a float, so the text pattern in a0 decides how
        // it looks.
        return m0.StringFormatFloat1(a0, m1.ScoreMultiplier);
    }

    static string? Function1017309807298651617(IBindType dynamicData0)
    {
        var m0 = Dependency<IHelperFunctions>();
        var m1 = Dependency<IHudDataManager>();
        if (!m0.initialised || !m1.initialised) return default;
        var a0 = Dynamic<StringBindType>(dynamicData0, 0).stringValue!;
        return m0.StringFormatFloat1(a0, m1.ScoreMultiplier);
    }

    /// <summary>762864204391343316: StringFormatInt1(a0, IHudDataManager.Score), a0 string</summary>
    static string? Function762864204391343316(FixedType fixedType0)
    {
        var m0 = Dependency<IHelperFunctions>();
        var m1 = Dependency<IHudDataManager>();
        // Null is returned instead of the unformatted pattern, so no raw placeholder text reaches
        // the screen before the score is available.
        if (!m0.initialised || !m1.initialised) return default;
        var a0 = fixedType0.GetFastIBindType<StringBindType>().stringValue!;
        // Score is formatted as an integer, unlike ScoreMultiplier, which takes the float
        // formatter.
        return m0.StringFormatInt1(a0, m1.Score);
    }

    static string? Function762864204391343316(IBindType dynamicData0)
    {
        var m0 = Dependency<IHelperFunctions>();
        var m1 = Dependency<IHudDataManager>();
        if (!m0.initialised || !m1.initialised) return default;
        var a0 = Dynamic<StringBindType>(dynamicData0, 0).stringValue!;
        return m0.StringFormatInt1(a0, m1.Score);
    }
}

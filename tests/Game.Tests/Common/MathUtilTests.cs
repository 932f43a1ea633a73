/*
 * Checks MathUtil's angle wrapping, damped moves, remaps, filters and random draws against known
 * values. Scalar calls are rows in ScalarCases, run by one theory with a tolerance of 1e-4. Vector
 * forms and filters have their own tests, which mostly compare exactly because the chosen numbers
 * come out without rounding error. The random test replaces the runtime's generator with a
 * scripted one, so it can dictate each draw and read back the range that was asked for.
 */
namespace Deepbite.Game.Tests.Common;

public class MathUtilTests
{
    const float Pi = 3.1415927f;

    /// <summary>
    /// Wrapped angles lie in [0, 360) or [-180, 180), so 720 becomes 0 and 180 becomes -180. Mod
    /// takes the sign of the divisor, 7 mod -3 = -2, and returns the value itself for an integer
    /// divisor of 0 instead of throwing. Damping scales the step by distance / range: 4 × 10 / 20 =
    /// 2. At distance 1 that would be 0.2, so the floor 0.125 × 4 = 0.5 applies. Remap01(7, 5, 5)
    /// divides 2 by 0, and the infinity clamps to 1.
    /// </summary>
    public static TheoryData<string, Func<float>, float> ScalarCases => new()
    {
        // Angle wrapping
        { "FixAngleDegrees(-30)", () => MathUtil.FixAngleDegrees(-30f), 330f },
        { "FixAngleDegrees(720)", () => MathUtil.FixAngleDegrees(720f), 0f },
        { "FixAngleDegrees(-370)", () => MathUtil.FixAngleDegrees(-370f), 350f },
        { "FixAnglePlusMinusDegrees(180)", () => MathUtil.FixAnglePlusMinusDegrees(180f), -180f },
        { "FixAnglePlusMinusDegrees(179)", () => MathUtil.FixAnglePlusMinusDegrees(179f), 179f },
        { "FixAnglePlusMinusDegrees(-181)", () => MathUtil.FixAnglePlusMinusDegrees(-181f), 179f },
        { "FixAngleRadians(-pi/2)", () => MathUtil.FixAngleRadians(-Pi / 2f), 3f * Pi / 2f },
        { "FixAnglePlusMinusRadians(3pi/2)", () => MathUtil.FixAnglePlusMinusRadians(3f * Pi / 2f), -Pi / 2f },
        // Relative clamps, turns and blends go the short way
        { "ClampRelativeAngleDegrees(0, 90, -30, 30)", () => MathUtil.ClampRelativeAngleDegrees(0f, 90f, -30f, 30f), 60f },
        { "ClampRelativeAngleDegrees(80, 90, -30, 30)", () => MathUtil.ClampRelativeAngleDegrees(80f, 90f, -30f, 30f), 80f },
        { "ClampRelativeAnglePlusMinusDegrees(200, 0, -30, 30)", () => MathUtil.ClampRelativeAnglePlusMinusDegrees(200f, 0f, -30f, 30f), -30f },
        { "MoveTowardsAngleDegrees(350, 10, 5)", () => MathUtil.MoveTowardsAngleDegrees(350f, 10f, 5f), 355f },
        { "MoveTowardsAngleDegrees(350, 10, 30)", () => MathUtil.MoveTowardsAngleDegrees(350f, 10f, 30f), 10f },
        { "MoveTowardsAngleDegreesWithDamping(0, 10, 4, 20)", () => MathUtil.MoveTowardsAngleDegreesWithDamping(0f, 10f, 4f, 20f), 2f },
        { "LerpAngleDegrees(350, 10, 0.5)", () => MathUtil.LerpAngleDegrees(350f, 10f, 0.5f), 0f },
        { "LerpAngleDegrees(350, 10, 2)", () => MathUtil.LerpAngleDegrees(350f, 10f, 2f), 10f },
        { "LerpAngleDegrees(10, 350, -1)", () => MathUtil.LerpAngleDegrees(10f, 350f, -1f), 10f },
        { "LerpAnglePlusMinusDegrees(10, 330, 0.5)", () => MathUtil.LerpAnglePlusMinusDegrees(10f, 330f, 0.5f), -10f },
        { "LerpAngleRadians(0.1, 2pi-0.1, 0.5)", () => MathUtil.LerpAngleRadians(0.1f, MathUtil.TwoPi - 0.1f, 0.5f), 0f },
        // Remainders
        { "Mod(-1f, 3f)", () => MathUtil.Mod(-1f, 3f), 2f },
        { "Mod(-1, 3)", () => MathUtil.Mod(-1, 3), 2f },
        { "Mod(7, -3)", () => MathUtil.Mod(7, -3), -2f },
        { "Mod(5, 0)", () => MathUtil.Mod(5, 0), 5f },
        // Damped moves: the step shrinks inside the range but never below maxDampingScale × step
        { "MoveTowardsWithDamping(0, 10, 4, 20, 0.125)", () => MathUtil.MoveTowardsWithDamping(0f, 10f, 4f, 20f, 0.125f), 2f },
        { "MoveTowardsWithDamping(0, 1, 4, 20, 0.125)", () => MathUtil.MoveTowardsWithDamping(0f, 1f, 4f, 20f, 0.125f), 0.5f },
        { "MoveTowardsWithDamping(0, 1, 4, 0.5, 0.125)", () => MathUtil.MoveTowardsWithDamping(0f, 1f, 4f, 0.5f, 0.125f), 1f },
        { "MoveTowardsWithDamping(10, 0, 4, 20, 0.125)", () => MathUtil.MoveTowardsWithDamping(10f, 0f, 4f, 20f, 0.125f), 8f },
        { "MoveTowardsWithDamping(3, 3, 4, 20, 0.125)", () => MathUtil.MoveTowardsWithDamping(3f, 3f, 4f, 20f, 0.125f), 3f },
        { "MoveTowardsWithDamping(3, NaN, 4, 20, 0.125)", () => MathUtil.MoveTowardsWithDamping(3f, float.NaN, 4f, 20f, 0.125f), 3f },
        // Remaps and blends
        { "Remap(5, 0, 10, 100, 200)", () => MathUtil.Remap(5f, 0f, 10f, 100f, 200f), 150f },
        { "Remap(20, 0, 10, 100, 200)", () => MathUtil.Remap(20f, 0f, 10f, 100f, 200f), 200f },
        { "Remap(5, 10, 0, 0, 1)", () => MathUtil.Remap(5f, 10f, 0f, 0f, 1f), 0.5f },
        { "Remap01(-5, 0, 10)", () => MathUtil.Remap01(-5f, 0f, 10f), 0f },
        { "Remap01(7, 5, 5)", () => MathUtil.Remap01(7f, 5f, 5f), 1f },
        { "LerpUnclamped(2, 4, 1.5)", () => MathUtil.LerpUnclamped(2f, 4f, 1.5f), 5f },
    };

    [Theory]
    [MemberData(nameof(ScalarCases))]
    public void ScalarAndAngleHelpersGiveTheDocumentedValues(string name, Func<float> f, float expected)
    {
        // The delegate runs twice, since the message is built even when the row passes. Rows must
        // therefore give the same value on a repeated call.
        Assert.True(MathF.Abs(f() - expected) < 1e-4f, $"{name} = {f()}, expected {expected}");
    }

    [Fact]
    public void RemapWithEqualBoundsAtTheBoundIsNaN()
    {
        // Here the division is 0 / 0, and the resulting NaN passes through the clamp. Any other
        // value gives an infinity, which clamps to 0 or 1.
        Assert.True(float.IsNaN(MathUtil.Remap01(5f, 5f, 5f)));
    }

    [Fact]
    public void VectorMovesWorkPerComponent()
    {
        // Each axis moves by up to the step on its own, so a diagonal move covers more than the step.
        Assert.Equal(new Vector3(1f, -1f, 0.5f), MathUtil.MoveTowardsVector3(Vector3.Zero, new Vector3(5f, -5f, 0.5f), 1f));
        // The XY forms keep the start's z, 9 here, and ignore the target's.
        Assert.Equal(new Vector3(1f, 1f, 9f), MathUtil.MoveTowardsVector3XY(new Vector3(0f, 0f, 9f), new Vector3(5f, 5f, -3f), 1f));
        // x is 10 away, so its step is 4 × 10 / 20 = 2. y is 1 away and would move 0.2, but gets
        // 0.5: an eighth of the full step is the floor even when no scale is passed.
        Assert.Equal(new Vector3(2f, 0.5f, 7f), MathUtil.MoveTowardsVector3XYWithDamping(new Vector3(0f, 0f, 7f), new Vector3(10f, 1f, 0f), 4f, 20f));
        Assert.Equal(new Vector2(2f, -2f), MathUtil.MoveTowardsVector2WithDamping(Vector2.Zero, new Vector2(10f, -10f), 4f, 20f));

        Assert.Equal(new Vector3(1f, 1.5f, 2f), MathUtil.RemapToVector3(7f, 3f, 3f, Vector3.Zero, new Vector3(1f, 1.5f, 2f)));
        // Halfway, x and y blend to 5 and 10, while z stays at the first vector's 3; a full blend
        // would give 16.5.
        Assert.Equal(new Vector3(5f, 10f, 3f), MathUtil.RemapToVector3XY(5f, 0f, 10f, new Vector3(0f, 0f, 3f), new Vector3(10f, 20f, 30f)));
    }

    [Fact]
    public void FiltersBlendAndWriteBothValues()
    {
        float v = 10f, old = 0f;
        // The factor weighs the new value: 0.25 × 10 + 0.75 × 0 = 2.5. The result also goes into
        // the old value, ready for the next call to blend from.
        MathUtil.FilterValue(ref v, ref old, 0.25f);
        Assert.Equal((2.5f, 2.5f), (v, old));

        var vec = new Vector3(10f, 10f, 7f);
        var oldVec = new Vector3(0f, 0f, 1f);
        // z is not blended, but the old vector still takes over the new z, so its 1 becomes 7.
        MathUtil.FilterVector3XY(ref vec, ref oldVec, 0.5f);
        Assert.Equal(new Vector3(5f, 5f, 7f), vec);
        Assert.Equal(new Vector3(5f, 5f, 7f), oldVec);
    }

    [Fact]
    public void RandomDrawsUseTheEnginesGeneratorWithInclusiveEnds()
    {
        using var rt = new TestRuntime();
        var rng = new ScriptedRandom { NextInt = 6, NextFloat = 360f };
        // Must be in place before the first draw, since MathUtil takes its numbers from the
        // runtime's generator.
        rt.Runtime.Random = rng;

        // The script would answer 6, so a result of 3 shows that the bound itself is returned.
        Assert.Equal(3, MathUtil.RandRange(3, 3));
        Assert.Equal(2.5f, MathUtil.RandRange(2.5f, 2.5f));
        Assert.Empty(rng.Calls); // equal bounds draw nothing

        Assert.Equal(6, MathUtil.RandRange(1, 6));
        Assert.Equal("Range(1,7)", rng.Calls[^1]); // the upper end is included

        Assert.Equal(0f, MathUtil.RandAngleDegrees()); // a draw of exactly 360 wraps to 0
        rng.NextFloat = MathUtil.TwoPi;
        Assert.Equal(0f, MathUtil.RandAngleRadians());

        // The draw runs from 1 to 100 and succeeds when it is not above the percentage: 30 passes
        // for 30 and 30.9 but not for 29.
        rng.NextInt = 30;
        Assert.True(MathUtil.RandPercent(30));
        Assert.True(MathUtil.RandPercent(30.9f));
        Assert.False(MathUtil.RandPercent(29));
        Assert.Equal("Range(1,101)", rng.Calls[^1]);

        // A draw of exactly one half counts as false.
        rng.NextFloat = 0.5f;
        Assert.False(MathUtil.RandBool());
        rng.NextFloat = 1.1f;
        Assert.Equal(2.2f, MathUtil.RandomizeABit(2f));
        Assert.Equal("Range(0.9f,1.1f)", rng.Calls[^1]);

        rng.NextCircle = new Vector2(0.3f, -0.4f);
        Assert.Equal(new Vector3(0.3f, -0.4f, 0f), MathUtil.RandInsideUnitCircle());
    }
}

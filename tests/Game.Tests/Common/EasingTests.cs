/*
 * Compares the easing curves with a table of reference values and pins the numbering of the Ease
 * enumeration. AllCurves feeds each enum member to the theory, which fetches the curve once
 * through Easing.GetFunction and once by name from EasingFunctions, and then requires both to
 * agree. Adding a curve therefore takes an enum member, a public static method of the same name, a
 * row in Known and a new count.
 */
using System.Reflection;
using BRASK.Tweening;

namespace Deepbite.Game.Tests.Common;

public class EasingTests
{
    /// <summary>
    /// Position i here belongs to position i of each row in Known, so the two must change together.
    /// Quarters are exact in binary, so the inputs add no rounding error. Not every curve starts at
    /// 0 or ends at 1: InExpo at 0 is 2 to the power -10, which is 0.0009765625.
    /// </summary>
    static readonly float[] Ts = { 0f, 0.25f, 0.5f, 0.75f, 1f };

    // Values at t = 0, 0.25, 0.5, 0.75 and 1, worked out independently from the curve definitions.
    static readonly Dictionary<Ease, double[]> Known = new()
    {
        { Ease.Linear, new[] { 0.0, 0.25, 0.5, 0.75, 1.0 } },
        { Ease.InQuad, new[] { 0.0, 0.0625, 0.25, 0.5625, 1.0 } },
        { Ease.OutQuad, new[] { 0.0, 0.4375, 0.75, 0.9375, 1.0 } },
        { Ease.InOutQuad, new[] { 0.0, 0.125, 0.5, 0.875, 1.0 } },
        { Ease.InCubic, new[] { 0.0, 0.015625, 0.125, 0.421875, 1.0 } },
        { Ease.OutCubic, new[] { 0.0, 0.578125, 0.875, 0.984375, 1.0 } },
        { Ease.InOutCubic, new[] { 0.0, 0.0625, 0.5, 0.9375, 1.0 } },
        { Ease.InQuart, new[] { 0.0, 0.00390625, 0.0625, 0.31640625, 1.0 } },
        { Ease.OutQuart, new[] { 0.0, 0.68359375, 0.9375, 0.99609375, 1.0 } },
        { Ease.InOutQuart, new[] { 0.0, 0.03125, 0.5, 0.96875, 1.0 } },
        { Ease.InQuint, new[] { 0.0, 0.0009765625, 0.03125, 0.237304688, 1.0 } },
        { Ease.OutQuint, new[] { 0.0, 0.762695312, 0.96875, 0.999023438, 1.0 } },
        { Ease.InOutQuint, new[] { 0.0, 0.015625, 0.5, 0.984375, 1.0 } },
        { Ease.InSine, new[] { 0.0, 0.0761204675, 0.292893219, 0.617316568, 1.0 } },
        { Ease.OutSine, new[] { 0.0, 0.382683432, 0.707106781, 0.923879533, 1.0 } },
        { Ease.InOutSine, new[] { 0.0, 0.146446609, 0.5, 0.853553391, 1.0 } },
        { Ease.InExpo, new[] { 0.0009765625, 0.00552427173, 0.03125, 0.176776695, 1.0 } },
        { Ease.OutExpo, new[] { 0.0, 0.823223305, 0.96875, 0.994475728, 0.9990234375 } },
        { Ease.InOutExpo, new[] { 0.00048828125, 0.015625, 0.5, 0.984375, 0.99951171875 } },
        { Ease.InCirc, new[] { 0.0, 0.0317541634, 0.133974596, 0.338562172, 1.0 } },
        { Ease.OutCirc, new[] { 0.0, 0.661437828, 0.866025404, 0.968245837, 1.0 } },
        { Ease.InOutCirc, new[] { 0.0, 0.0669872981, 0.5, 0.933012702, 1.0 } },
        { Ease.InElastic, new[] { -0.00048828125, -0.00552427173, -0.015625, 0.0883883476, 1.0 } },
        { Ease.OutElastic, new[] { 0.0, 0.911611652, 1.015625, 1.00552427, 1.00048828125 } },
        { Ease.InOutElastic, new[] { -0.000244140625, -0.0078125, 0.5, 1.0078125, 1.000244140625 } },
        { Ease.InBack, new[] { 0.0, -0.0641365625, -0.0876975, 0.182590312, 1.0 } },
        { Ease.OutBack, new[] { 0.0, 0.817409688, 1.0876975, 1.06413656, 1.0 } },
        { Ease.InOutBack, new[] { 0.0, -0.04384875, 0.5, 1.04384875, 1.0 } },
        { Ease.InBounce, new[] { 0.0, 0.02734375, 0.234375, 0.52734375, 1.0 } },
        { Ease.OutBounce, new[] { 0.0, 0.47265625, 0.765625, 0.97265625, 1.0 } },
        { Ease.InOutBounce, new[] { 0.0, 0.1171875, 0.5, 0.8828125, 1.0 } },
    };

    /// <summary>
    /// The list comes from the enum and not from Known, so a member without a row fails its lookup
    /// and is not silently skipped.
    /// </summary>
    public static TheoryData<Ease> AllCurves()
    {
        var data = new TheoryData<Ease>();
        foreach (Ease e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllCurves))]
    public void EveryCurveMatchesItsKnownValues(Ease ease)
    {
        var f = Easing.GetFunction(ease);
        // The method is found by the enum member's name, so renaming one without the other, or
        // adding an overload, breaks this lookup.
        var direct = (Func<float, float>)typeof(EasingFunctions).GetMethod(ease.ToString(), BindingFlags.Public | BindingFlags.Static)!
            .CreateDelegate(typeof(Func<float, float>));
        for (int i = 0; i < Ts.Length; i++)
        {
            // Known holds doubles and the curves return floats. Neighbouring floats just above 1
            // are about 1.2e-7 apart, so 2e-7 leaves room for little more than one rounding step
            // there.
            Assert.True(Math.Abs(f(Ts[i]) - Known[ease][i]) < 2e-7, $"{ease}({Ts[i]}) = {f(Ts[i]):R}, expected {Known[ease][i]:R}");
            // No tolerance here: both routes must give the very same float.
            Assert.Equal(direct(Ts[i]), f(Ts[i]));
        }
    }

    [Fact]
    public void TheTableCoversAllThirtyOneCurves()
    {
        Assert.Equal(31, Enum.GetValues<Ease>().Length);
        // Both sides are sorted because a dictionary promises no order.
        Assert.Equal(Enum.GetValues<Ease>().OrderBy(e => e), Known.Keys.OrderBy(e => e));
        // The numbers must run from 0 to 30 without a gap, so reordering or inserting a member
        // fails here even when the curves are right.
        Assert.Equal(Enumerable.Range(0, 31), Enum.GetValues<Ease>().Select(e => (int)e));
    }

    [Fact]
    public void CurvesAreNotLimitedToTheUnitRangeAndUnknownValuesAreLinear()
    {
        // Input is not clamped: 2 squared gives 4, and -1 cubed gives -1.
        Assert.Equal(4f, EasingFunctions.InQuad(2f));
        Assert.Equal(-1f, EasingFunctions.InCubic(-1f));
        // 31 is one past the last member and -1 one before the first; both return the input
        // unchanged and do not throw.
        Assert.Equal(0.3f, Easing.GetFunction((Ease)31)(0.3f));
        Assert.Equal(0.3f, Easing.GetFunction((Ease)(-1))(0.3f));
    }
}

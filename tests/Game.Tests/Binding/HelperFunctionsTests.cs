/*
 * Checks the arithmetic, rounding, formatting, comparison, lerp and picker functions of
 * IHelperFunctions, and that its members can be bound and read by name. The constructor asks the
 * injector of a fresh host for the service; with no real one registered, the mock fallback
 * delivers the HelperFunctions object that the tests call. The tables favour edges such as halves,
 * NaN, zero divisors and int overflow, where a defined result is expected. Malformed format
 * strings are the case that must throw.
 */
using System.Globalization;
using System.Reflection;
using Brask.Lattice.Weave;

namespace Deepbite.Game.Tests.Binding;

#pragma warning disable CS0618 // the untyped members are deprecated for designers, not for tests

[Collection(WeaveCollection.Name)]
public sealed class HelperFunctionsTests : IDisposable
{
    readonly WeaveTestHost _t = new();
    readonly IHelperFunctions _h;

    /// <summary>
    /// Field initialisers run before this body, so the host and its injector are already in place.
    /// </summary>
    public HelperFunctionsTests() => _h = WeaveTestHost.Injector.GetDependency<IHelperFunctions>()!;

    public void Dispose() => _t.Dispose();

    [Fact]
    public void TheServiceComesFromTheMockFallbackReadyAndBindable()
    {
        Assert.IsType<HelperFunctions>(_h);
        Assert.True(_h.initialised);
        Assert.Same(_h, WeaveTestHost.Injector.GetDependency<IHelperFunctions>());
        var members = TypeRecords.MembersOf(typeof(IHelperFunctions));
        // Exact totals: adding or removing an interface member, or marking one obsolete with this
        // message, means changing these numbers.
        Assert.Equal(69, members.Length);
        Assert.All(members, m => Assert.True(TypeRecords.IsBindable(m)));
        Assert.Equal(10, members.Count(m => m.GetCustomAttribute<ObsoleteAttribute>()?.Message == "please use new generated functions"));
        // Members are also readable by name through the typed delegate caches.
        Assert.False(_h.GetObject<bool>("LogicalAnd", [true, false]));
        Assert.Equal("7 / 9", _h.GetObject<string>("StringFormatInt2", ["{0} / {1}", 7, 9]));
    }

    /// <summary>
    /// The remainder takes the sign of the sum: 0 + -1 = -1 gives -1, not 4. A modulus of 0 returns
    /// the sum itself, 3 + 4 = 7, and -1 gives 0 even for int.MinValue, where a plain remainder can
    /// overflow. In the last row the sum wraps to -2147483648, whose remainder by 10 is -8.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 5, 2)]
    [InlineData(0, -1, 5, -1)]
    [InlineData(-7, 0, 3, -1)]
    [InlineData(3, 4, 0, 7)]
    [InlineData(3, 4, -1, 0)]
    [InlineData(int.MinValue, 0, -1, 0)]
    [InlineData(int.MaxValue, 1, 10, -8)]
    public void AddModulusKeepsTheSignOfTheSum(int a, int b, int modulus, int expected) =>
        Assert.Equal(expected, _h.AddModulus(a, b, modulus));

    /// <summary>
    /// Halves go to the even neighbour, so 1.5 and 2.5 both give 2. For the int version NaN becomes
    /// 0 and a value too large stops at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-0.5f, 0)]
    [InlineData(-1.5f, -2)]
    [InlineData(-2.5f, -2)]
    [InlineData(2.4999f, 2)]
    [InlineData(2.5001f, 3)]
    [InlineData(-2.6f, -3)]
    [InlineData(float.NaN, 0)]
    [InlineData(3e10f, int.MaxValue)]
    public void RoundingTakesHalvesToTheEvenNeighbour(float value, int expected)
    {
        Assert.Equal(expected, _h.IntRound(value));
        // The rows for NaN and 3e10 describe int limits that a float result does not have, so they
        // are left out here.
        if (!float.IsNaN(value) && Math.Abs(value) < 1e9f) Assert.Equal(expected, _h.FloatRound(value));
    }

    [Theory]
    [InlineData(2.1f, 3, 2)]
    [InlineData(-2.1f, -2, -3)]
    [InlineData(4f, 4, 4)]
    public void RoundingUpAndDown(float value, int up, int down)
    {
        Assert.Equal((up, down), (_h.IntRoundUp(value), _h.IntRoundDown(value)));
        Assert.Equal(((float)up, (float)down), (_h.FloatRoundUp(value), _h.FloatRoundDown(value)));
    }

    /// <summary>
    /// At most seven significant digits appear, so 12345678 turns into 1.234568E+07. The float
    /// nearest to 1.005 lies slightly below it, which is why F2 gives 1.00 and not 1.01.
    /// </summary>
    [Theory]
    [InlineData("{0}", 0.1f, "0.1")]
    [InlineData("{0}", 0.0001f, "0.0001")]
    [InlineData("{0}", 0.00001f, "1E-05")]
    [InlineData("{0}", 1234567f, "1234567")]
    [InlineData("{0}", 12345678f, "1.234568E+07")]
    [InlineData("{0}", 1f / 3f, "0.3333333")]
    [InlineData("{0}", -2.5f, "-2.5")]
    [InlineData("x{0:F2}", 1.005f, "x1.00")]
    [InlineData("{0,6}|", 1.5f, "   1.5|")]
    [InlineData("{0,-6}|", 1.5f, "1.5   |")]
    [InlineData("{{{0}}}", 2f, "{2}")]
    public void FloatsAreFormattedWithSevenDigitsInTheInvariantCulture(string format, float value, string expected)
    {
        var before = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so output that followed the current culture would read
        // 0,1. The old culture is put back in the finally block because later tests may run on the
        // same thread.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            Assert.Equal(expected, _h.StringFormatFloat1(format, value));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void TheOtherFormattersFillTheirPlaceholders()
    {
        Assert.Equal("-12 pts", _h.StringFormatInt1("{0} pts", -12));
        Assert.Equal("1,234,567", _h.StringFormatInt1("{0:N0}", 1234567));
        Assert.Equal("3/10", _h.StringFormatInt2("{0}/{1}", 3, 10));
        Assert.Equal("0.5 - 2", _h.StringFormatFloat2("{0} - {1}", 0.5f, 2f));
        Assert.Equal("hi Bo", _h.StringFormatString1("hi {0}", "Bo"));
        // A null argument is written as empty text.
        Assert.Equal("a+", _h.StringFormatString2("{0}+{1}", "a", null));
    }

    /// <summary>
    /// The three faults are an index with no argument, a missing closing brace and a placeholder
    /// that is not a number.
    /// </summary>
    [Theory]
    [InlineData("{1}")]
    [InlineData("{0")]
    [InlineData("{x}")]
    public void AMalformedFormatFails(string format) =>
        Assert.Throws<FormatException>(() => _h.StringFormatInt1(format, 1));

    /// <summary>
    /// Null and empty text differ. The last pair looks alike on screen, but an e with a combining
    /// accent and the single accented letter have different char values, so ordinal comparison
    /// keeps them apart.
    /// </summary>
    [Theory]
    [InlineData("abc", "abc", true)]
    [InlineData("abc", "ABC", false)]
    [InlineData(null, null, true)]
    [InlineData(null, "", false)]
    [InlineData("", null, false)]
    [InlineData("e\u0301", "\u00e9", false)]
    public void TextEqualityIsOrdinalAndNullSafe(string? a, string? b, bool equal)
    {
        Assert.Equal(equal, _h.EqualString(a, b));
        Assert.Equal(!equal, _h.NotEqualString(a, b));
    }

    /// <summary>
    /// Differs from the == operator, for which NaN is not equal to itself; zero and minus zero
    /// still match.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, float.NaN, true)]
    [InlineData(0f, -0f, true)]
    [InlineData(1f, float.NaN, false)]
    public void FloatEqualityTreatsTwoNaNsAsEqual(float a, float b, bool equal)
    {
        Assert.Equal(equal, _h.EqualFloat(a, b));
        Assert.Equal(!equal, _h.NotEqualFloat(a, b));
    }

    [Fact]
    public void ComparisonsWithNaNAreFalse()
    {
        Assert.False(_h.GreaterThanOrEqualFloat(float.NaN, 0));
        Assert.False(_h.LessThanOrEqualFloat(float.NaN, 0));
        Assert.False(_h.GreaterThanFloat(float.NaN, 0));
        Assert.False(_h.LessThanFloat(0, float.NaN));
    }

    [Fact]
    public void ArithmeticEdgeCases()
    {
        Assert.Equal(3.5f, _h.Divide(7, 2));
        // A zero divisor returns the dividend, without an exception or infinity.
        Assert.Equal(7f, _h.Divide(7, 0));
        Assert.Equal((7, 7f), (_h.DivideInt(7, 0), _h.DivideFloat(7f, 0f)));
        // 7 / -2 = -3.5 is cut towards zero to -3. The exact result of int.MinValue / -1 does not
        // fit an int, and int.MinValue is returned.
        Assert.Equal((-3, int.MinValue), (_h.DivideInt(7, -2), _h.DivideInt(int.MinValue, -1)));
        Assert.Equal(int.MinValue, _h.AddInt(int.MaxValue, 1));
        Assert.Equal(int.MinValue, _h.NegativeInt(int.MinValue));
        // True when the first is less than the second and the third is greater than the fourth: 1
        // < 2 and 4 > 3.
        Assert.True(_h.LessAndGreaterThan(1, 2, 4, 3));
        Assert.False(_h.LessAndGreaterThan(1, 2, 3, 4));
        // The limits are crossed here, 5 as lower and 3 as upper. The value 4 violates both and
        // gives 5, so the lower limit is checked first.
        Assert.Equal((5, 3), (_h.Clamp(4, 5, 3), _h.Clamp(10, 5, 3)));
        Assert.Equal(2f, _h.ClampFloat(9f, 0f, 2f));
        Assert.Equal(2f, _h.FloatCbrt(8f));
        // A negative input gives NaN rather than the real root -2.
        Assert.True(float.IsNaN(_h.FloatCbrt(-8f)));
        Assert.Equal(3f, _h.FloatSqrt(9f));
    }

    /// <summary>
    /// The tween is held to 0..1 and the result cut towards zero: 0.99 * 10 = 9.9 gives 9, and -5.5
    /// gives -5.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0.99f, 9)]
    [InlineData(0, -10, 0.55f, -5)]
    [InlineData(0, 10, 1.5f, 10)]
    [InlineData(0, 10, -1f, 0)]
    public void LerpsLimitTheirTweenAndTruncate(int start, int end, float tween, int expected)
    {
        Assert.Equal(expected, _h.LerpInt(start, end, tween));
        // Leaves out the start value, which works only because it is 0 in all rows.
        Assert.Equal(Math.Clamp(tween, 0f, 1f) * end, _h.LerpFloat(start, end, tween), 5);
    }

    [Fact]
    public void ColoursLerpAndPick()
    {
        var red = new Color(1, 0, 0, 1);
        var blue = new Color(0, 0, 1, 0.5f);
        Assert.Equal(blue, _h.ColorPicker(false, red, blue));
        Assert.Equal(red, _h.ColorPicker(true, red, blue));
        // Alpha is blended like the other channels: (1 + 0.5) / 2 = 0.75.
        Assert.Equal(new Color(0.5f, 0, 0.5f, 0.75f), _h.LerpColor(red, blue, 0.5f));
        Assert.Equal(blue, _h.LerpColor(red, blue, 3f));
    }

    [Fact]
    public void LogicPickersAndLengths()
    {
        Assert.True(_h.LogicalAnd4(true, true, true, true));
        Assert.False(_h.LogicalAnd3(true, false, true));
        Assert.True(_h.LogicalOr4(false, false, false, true));
        Assert.False(_h.LogicalOr3(false, false, false));
        Assert.True(_h.LogicalNot(false));
        Assert.Equal((1, 2, 2.5, "b"), (_h.IntPicker(true, 1, 2), _h.IntPicker(false, 1, 2), _h.DoublePicker(false, 1, 2.5), _h.StringPicker(false, "a", "b")));
        // Length counts UTF-16 units, and this single character needs two of them.
        Assert.Equal(2, _h.GetStringLength("\U0001F988"));
        Assert.Equal(0, _h.GetStringLength(null));
        Assert.Equal(0f, _h.EnabledTime(null));
        Assert.Null(_h.Noop());
    }
}

/*
 * Supplies the arithmetic, comparison, logic and text steps that binding expressions call through
 * the interface. The helpers keep no state between calls, so they can run in any order, and odd
 * input yields a defined value where plain C# would throw: a zero divisor hands back the first
 * operand and integer overflow wraps. Three shared routines carry the numeric rules: Clamp01
 * limits tweens, RoundHalfEven rounds, and ToInt turns floating results into ints without
 * overflow. Text formatting is handed on to BindingFormat.
 */
namespace Brask.Lattice.Weave;

/// <summary>
/// The binding-expression helpers. Nothing registers it: the first request for
/// <see cref="IHelperFunctions"/> builds it through the injector's mock fallback, and it is ready at once.
/// </summary>
[WvMock]
public sealed class HelperFunctions : BaseDataManager, IHelperFunctions
{
    /// <summary>Files the bindable members when asked and becomes ready.</summary>
    public HelperFunctions(bool fillParameters) : base(fillParameters) => initialised = true;

    /// <summary>
    /// The int helpers marked obsolete on the interface mostly have a twin with a typed name
    /// further down. The bodies are separate, so a change in behaviour must be made in both.
    /// </summary>
    public bool GreaterThan(int value1, int value2) => value1 > value2;
    public bool GreaterThanOrEqual(int value1, int value2) => value1 >= value2;
    public bool LessThan(int value1, int value2) => value1 < value2;
    public bool LessThanOrEqual(int value1, int value2) => value1 <= value2;
    /// <summary>
    /// Two independent comparisons. Passing the same number as value1 and value3 makes an open
    /// range test: (3, 5, 3, 1) checks 3 &lt; 5 and 3 &gt; 1.
    /// </summary>
    public bool LessAndGreaterThan(int value1, int value2, int value3, int value4) => value1 < value2 && value3 > value4;
    /// <summary>
    /// The cast applies to value1 before dividing, so 7 and 2 give 3.5; without it the integer
    /// division would give 3.
    /// </summary>
    public float Divide(int value1, int value2) => value2 == 0 ? value1 : (float)value1 / value2;
    /// <summary>
    /// The explicit unchecked keeps wrapping even in a build with overflow checks on: int.MaxValue
    /// plus 1 gives int.MinValue.
    /// </summary>
    public int Add(int value1, int value2) => unchecked(value1 + value2);
    public int Sub(int value1, int value2) => unchecked(value1 - value2);
    public int Negative(int value) => unchecked(-value);
    /// <summary>
    /// The lower bound is tested first and crossed bounds do not throw, unlike Math.Clamp: value 5
    /// with min 10 and max 0 gives 10.
    /// </summary>
    public int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    /// <summary>
    /// Converting end to float before subtracting keeps a wide int span from overflowing. From 0 to
    /// -5 at 0.5 the step is -2.5, which truncates to -2. Because the sum is a float, ints beyond
    /// 24 bits can come back rounded.
    /// </summary>
    public int LerpInt(int start, int end, float tween) => ToInt(MathF.Truncate(((float)end - start) * Clamp01(tween) + start));
    public float LerpFloat(float start, float end, float tween) => (end - start) * Clamp01(tween) + start;

    public Color LerpColor(Color start, Color end, float tween)
    {
        // Limited once so that all four channels, alpha included, move by the same fraction.
        float t = Clamp01(tween);
        return new Color((end.r - start.r) * t + start.r, (end.g - start.g) * t + start.g, (end.b - start.b) * t + start.b, (end.a - start.a) * t + start.a);
    }

    public float EnabledTime(OnEnabledTimer? timer) => EngineObject.Exists(timer) ? timer!.normalizedTime : 0f;

    public int AddModulus(int value1, int value2, int modulus)
    {
        // The sum wraps before the remainder is taken. -7 + 2 with modulus 3 gives -2, not 1,
        // because C# remainders follow the dividend's sign.
        int sum = unchecked(value1 + value2);
        // -1 divides everything; asking the processor would overflow for the lowest int.
        return modulus switch { 0 => sum, -1 => 0, _ => sum % modulus };
    }

    /// <summary>
    /// Arguments are evaluated before the call, so short-circuiting here does not spare the caller
    /// the work of computing value2.
    /// </summary>
    public bool LogicalAnd(bool value1, bool value2) => value1 && value2;
    public bool LogicalAnd3(bool value1, bool value2, bool value3) => value1 && value2 && value3;
    public bool LogicalAnd4(bool value1, bool value2, bool value3, bool value4) => value1 && value2 && value3 && value4;
    public bool LogicalOr(bool value1, bool value2) => value1 || value2;
    public bool LogicalOr3(bool value1, bool value2, bool value3) => value1 || value2 || value3;
    public bool LogicalOr4(bool value1, bool value2, bool value3, bool value4) => value1 || value2 || value3 || value4;
    public bool LogicalNot(bool value) => !value;
    public int GetStringLength(string? value) => value?.Length ?? 0;
    public WvVoid? Noop() => null;
    public float FloatSqrt(float value) => MathF.Sqrt(value);
    public float FloatCbrt(float value) => MathF.Pow(value, 0.33333334f);

    public bool NotEqualInt(int value1, int value2) => value1 != value2;
    /// <summary>
    /// Negates EqualFloat instead of using !=, which would report two NaN values as different.
    /// </summary>
    public bool NotEqualFloat(float value1, float value2) => !EqualFloat(value1, value2);
    public bool NotEqualString(string? value1, string? value2) => !EqualString(value1, value2);
    public bool EqualInt(int value1, int value2) => value1 == value2;
    /// <summary>
    /// Exact comparison without tolerance. The second half is needed because NaN == NaN is false.
    /// </summary>
    public bool EqualFloat(float value1, float value2) => value1 == value2 || (float.IsNaN(value1) && float.IsNaN(value2));
    public bool EqualString(string? value1, string? value2) => string.Equals(value1, value2, StringComparison.Ordinal);

    public bool GreaterThanInt(int value1, int value2) => value1 > value2;
    /// <summary>
    /// With NaN this and LessThanOrEqualFloat are both false, so one cannot be replaced by negating
    /// the other.
    /// </summary>
    public bool GreaterThanFloat(float value1, float value2) => value1 > value2;
    public bool GreaterThanOrEqualInt(int value1, int value2) => value1 >= value2;
    public bool GreaterThanOrEqualFloat(float value1, float value2) => value1 >= value2;
    public bool LessThanInt(int value1, int value2) => value1 < value2;
    public bool LessThanFloat(float value1, float value2) => value1 < value2;
    public bool LessThanOrEqualInt(int value1, int value2) => value1 <= value2;
    public bool LessThanOrEqualFloat(float value1, float value2) => value1 <= value2;

    public int AddInt(int value1, int value2) => unchecked(value1 + value2);
    public float AddFloat(float value1, float value2) => value1 + value2;
    public int MultiplyInt(int value1, int value2) => unchecked(value1 * value2);
    public float MultiplyFloat(float value1, float value2) => value1 * value2;

    // Division by zero gives value1, as the untyped Divide does; the lowest int divided by -1 wraps.
    public int DivideInt(int value1, int value2) => value2 switch { 0 => value1, -1 => unchecked(-value1), _ => value1 / value2 };
    /// <summary>
    /// Negative zero also equals 0f, so it too returns value1 instead of an infinity.
    /// </summary>
    public float DivideFloat(float value1, float value2) => value2 == 0f ? value1 : value1 / value2;

    public int SubInt(int value1, int value2) => unchecked(value1 - value2);
    public float SubFloat(float value1, float value2) => value1 - value2;
    public int NegativeInt(int value) => unchecked(-value);
    public float NegativeFloat(float value) => -value;

    public int IntRound(float value) => ToInt(RoundHalfEven(value));
    /// <summary>
    /// Skips ToInt, so NaN and infinities pass through and large values are not cut to the int
    /// range.
    /// </summary>
    public float FloatRound(float value) => (float)RoundHalfEven(value);
    public int IntRoundUp(float value) => ToInt(MathF.Ceiling(value));
    public float FloatRoundUp(float value) => MathF.Ceiling(value);
    public int IntRoundDown(float value) => ToInt(MathF.Floor(value));
    public float FloatRoundDown(float value) => MathF.Floor(value);

    public int ClampInt(int value, int min, int max) => value < min ? min : value > max ? max : value;
    /// <summary>
    /// A NaN value fails both tests and is returned unchanged.
    /// </summary>
    public float ClampFloat(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public string StringFormatInt1(string format, int value1) => BindingFormat.Format(format, value1);
    public string StringFormatFloat1(string format, float value1) => BindingFormat.Format(format, value1);
    public string StringFormatString1(string format, string? value1) => BindingFormat.Format(format, value1);
    public string StringFormatInt2(string format, int value1, int value2) => BindingFormat.Format(format, value1, value2);
    public string StringFormatFloat2(string format, float value1, float value2) => BindingFormat.Format(format, value1, value2);
    public string StringFormatString2(string format, string? value1, string? value2) => BindingFormat.Format(format, value1, value2);

    public int IntPicker(bool pickFirst, int value1, int value2) => pickFirst ? value1 : value2;
    public float FloatPicker(bool pickFirst, float value1, float value2) => pickFirst ? value1 : value2;
    public double DoublePicker(bool pickFirst, double value1, double value2) => pickFirst ? value1 : value2;
    public string? StringPicker(bool pickFirst, string? value1, string? value2) => pickFirst ? value1 : value2;
    public Color ColorPicker(bool pickFirst, Color value1, Color value2) => pickFirst ? value1 : value2;

    static float Clamp01(float t) => t < 0f ? 0f : t > 1f ? 1f : t;

    /// <summary>
    /// Nearest integer in double precision with halves to the even neighbour: the integer part i and
    /// fraction f carry the value's sign; an exact half moves odd i away from zero, else round by ±0.5.
    /// </summary>
    internal static double RoundHalfEven(float value)
    {
        // Widening is exact and leaves room for the 0.5 added below. In float, 0.49999997 + 0.5
        // would round up to 1 and give the wrong integer.
        double v = value;
        double i = Math.Truncate(v);
        double f = v - i;
        // The remainder is 1 or -1 for odd i, hence the test against 0 and not 1.
        bool odd = Math.IEEERemainder(i, 2) != 0;
        // 2.5 has even i = 2 and stays 2; 3.5 has odd i = 3 and becomes 4; 2.7 takes the floor of
        // 3.2, which is 3.
        if (v >= 0) return f == 0.5 ? (odd ? i + 1 : i) : Math.Floor(v + 0.5);
        // Mirrors the positive case: -2.5 gives -2, -3.5 gives -4. NaN also lands here, since v >=
        // 0 is false, and comes out as NaN.
        return f == -0.5 ? (odd ? i - 1 : i) : Math.Ceiling(v - 0.5);
    }

    // NaN gives 0 and values beyond the int range stop at its ends.
    static int ToInt(double value) =>
        double.IsNaN(value) ? 0 : value >= int.MaxValue ? int.MaxValue : value <= int.MinValue ? int.MinValue : (int)value;
}

namespace Brask.Lattice.Weave;

/// <summary>
/// The comparisons, logic, arithmetic, rounding, formatting and picking steps of binding expressions.
/// Every member is a pure function of its arguments (only <see cref="EnabledTime"/> reads a clock);
/// integer arithmetic wraps around in 32 bits.
/// </summary>
[WvCustom]
public interface IHelperFunctions : IBaseDataManager
{
    const string Deprecated = "please use new generated functions";

    /// <summary>value1 &gt; value2.</summary>
    [WvCustom, Obsolete(Deprecated)] bool GreaterThan(int value1, int value2);
    /// <summary>value1 &gt;= value2.</summary>
    [WvCustom, Obsolete(Deprecated)] bool GreaterThanOrEqual(int value1, int value2);
    /// <summary>value1 &lt; value2.</summary>
    [WvCustom, Obsolete(Deprecated)] bool LessThan(int value1, int value2);
    /// <summary>value1 &lt;= value2.</summary>
    [WvCustom, Obsolete(Deprecated)] bool LessThanOrEqual(int value1, int value2);
    /// <summary>value1 &lt; value2 and value3 &gt; value4.</summary>
    [WvCustom, Obsolete(Deprecated)] bool LessAndGreaterThan(int value1, int value2, int value3, int value4);
    /// <summary>value1 / value2 as floats; value1 when value2 is 0.</summary>
    [WvCustom, Obsolete(Deprecated)] float Divide(int value1, int value2);
    /// <summary>value1 + value2.</summary>
    [WvCustom, Obsolete(Deprecated)] int Add(int value1, int value2);
    /// <summary>value1 - value2.</summary>
    [WvCustom, Obsolete(Deprecated)] int Sub(int value1, int value2);
    /// <summary>-value.</summary>
    [WvCustom, Obsolete(Deprecated)] int Negative(int value);
    /// <summary>min when value &lt; min, else max when value &gt; max, else value.</summary>
    [WvCustom, Obsolete(Deprecated)] int Clamp(int value, int min, int max);

    /// <summary>Linear step from start to end at tween (limited to 0..1), truncated toward zero.</summary>
    [WvCustom] int LerpInt(int start, int end, float tween);
    /// <summary>Linear step from start to end at tween (limited to 0..1).</summary>
    [WvCustom] float LerpFloat(float start, float end, float tween);
    /// <summary>Each component as <see cref="LerpFloat"/>.</summary>
    [WvCustom] Color LerpColor(Color start, Color end, float tween);
    /// <summary>The timer's progress; 0 without a timer.</summary>
    [WvCustom] float EnabledTime(OnEnabledTimer? timer);
    /// <summary>(value1 + value2) rem modulus with the sign of the sum; the sum for modulus 0, 0 for modulus -1.</summary>
    [WvCustom] int AddModulus(int value1, int value2, int modulus);
    /// <summary>Both true.</summary>
    [WvCustom] bool LogicalAnd(bool value1, bool value2);
    /// <summary>All three true.</summary>
    [WvCustom] bool LogicalAnd3(bool value1, bool value2, bool value3);
    /// <summary>All four true.</summary>
    [WvCustom] bool LogicalAnd4(bool value1, bool value2, bool value3, bool value4);
    /// <summary>Either true.</summary>
    [WvCustom] bool LogicalOr(bool value1, bool value2);
    /// <summary>Any of three true.</summary>
    [WvCustom] bool LogicalOr3(bool value1, bool value2, bool value3);
    /// <summary>Any of four true.</summary>
    [WvCustom] bool LogicalOr4(bool value1, bool value2, bool value3, bool value4);
    /// <summary>Not value.</summary>
    [WvCustom] bool LogicalNot(bool value);
    /// <summary>Number of 16-bit code units; 0 for no text.</summary>
    [WvCustom] int GetStringLength(string? value);
    /// <summary>Does nothing.</summary>
    [WvCustom] WvVoid? Noop();
    /// <summary>Square root.</summary>
    [WvCustom] float FloatSqrt(float value);
    /// <summary>value to the power 0.33333334 (NaN for negative values).</summary>
    [WvCustom] float FloatCbrt(float value);
    /// <summary>value1 != value2.</summary>
    [WvCustom] bool NotEqualInt(int value1, int value2);
    /// <summary>Not <see cref="EqualFloat"/>.</summary>
    [WvCustom] bool NotEqualFloat(float value1, float value2);
    /// <summary>Not <see cref="EqualString"/>.</summary>
    [WvCustom] bool NotEqualString(string? value1, string? value2);
    /// <summary>value1 == value2.</summary>
    [WvCustom] bool EqualInt(int value1, int value2);
    /// <summary>value1 == value2, also true when both are NaN.</summary>
    [WvCustom] bool EqualFloat(float value1, float value2);
    /// <summary>Ordinal equality (case-sensitive); two missing texts are equal.</summary>
    [WvCustom] bool EqualString(string? value1, string? value2);
    /// <summary>value1 &gt; value2.</summary>
    [WvCustom] bool GreaterThanInt(int value1, int value2);
    /// <summary>value1 &gt; value2 (false with NaN).</summary>
    [WvCustom] bool GreaterThanFloat(float value1, float value2);
    /// <summary>value1 &gt;= value2.</summary>
    [WvCustom] bool GreaterThanOrEqualInt(int value1, int value2);
    /// <summary>value1 &gt;= value2 (false with NaN).</summary>
    [WvCustom] bool GreaterThanOrEqualFloat(float value1, float value2);
    /// <summary>value1 &lt; value2.</summary>
    [WvCustom] bool LessThanInt(int value1, int value2);
    /// <summary>value1 &lt; value2 (false with NaN).</summary>
    [WvCustom] bool LessThanFloat(float value1, float value2);
    /// <summary>value1 &lt;= value2.</summary>
    [WvCustom] bool LessThanOrEqualInt(int value1, int value2);
    /// <summary>value1 &lt;= value2 (false with NaN).</summary>
    [WvCustom] bool LessThanOrEqualFloat(float value1, float value2);
    /// <summary>value1 + value2.</summary>
    [WvCustom] int AddInt(int value1, int value2);
    /// <summary>value1 + value2.</summary>
    [WvCustom] float AddFloat(float value1, float value2);
    /// <summary>value1 * value2.</summary>
    [WvCustom] int MultiplyInt(int value1, int value2);
    /// <summary>value1 * value2.</summary>
    [WvCustom] float MultiplyFloat(float value1, float value2);
    /// <summary>value1 / value2 truncated toward zero; value1 when value2 is 0.</summary>
    [WvCustom] int DivideInt(int value1, int value2);
    /// <summary>value1 / value2; value1 when value2 is 0.</summary>
    [WvCustom] float DivideFloat(float value1, float value2);
    /// <summary>value1 - value2.</summary>
    [WvCustom] int SubInt(int value1, int value2);
    /// <summary>value1 - value2.</summary>
    [WvCustom] float SubFloat(float value1, float value2);
    /// <summary>-value.</summary>
    [WvCustom] int NegativeInt(int value);
    /// <summary>-value.</summary>
    [WvCustom] float NegativeFloat(float value);
    /// <summary>Nearest integer, halves to the even neighbour.</summary>
    [WvCustom] int IntRound(float value);
    /// <summary>Nearest integer, halves to the even neighbour, as a float.</summary>
    [WvCustom] float FloatRound(float value);
    /// <summary>Smallest integer not below value.</summary>
    [WvCustom] int IntRoundUp(float value);
    /// <summary>Smallest integer not below value, as a float.</summary>
    [WvCustom] float FloatRoundUp(float value);
    /// <summary>Largest integer not above value.</summary>
    [WvCustom] int IntRoundDown(float value);
    /// <summary>Largest integer not above value, as a float.</summary>
    [WvCustom] float FloatRoundDown(float value);
    /// <summary>As <see cref="Clamp"/>.</summary>
    [WvCustom] int ClampInt(int value, int min, int max);
    /// <summary>min when value &lt; min, else max when value &gt; max, else value.</summary>
    [WvCustom] float ClampFloat(float value, float min, float max);
    /// <summary>The format with {0} = value1.</summary>
    [WvCustom] string StringFormatInt1(string format, int value1);
    /// <summary>The format with {0} = value1.</summary>
    [WvCustom] string StringFormatFloat1(string format, float value1);
    /// <summary>The format with {0} = value1.</summary>
    [WvCustom] string StringFormatString1(string format, string? value1);
    /// <summary>The format with {0} = value1 and {1} = value2.</summary>
    [WvCustom] string StringFormatInt2(string format, int value1, int value2);
    /// <summary>The format with {0} = value1 and {1} = value2.</summary>
    [WvCustom] string StringFormatFloat2(string format, float value1, float value2);
    /// <summary>The format with {0} = value1 and {1} = value2.</summary>
    [WvCustom] string StringFormatString2(string format, string? value1, string? value2);
    /// <summary>value1 when pickFirst, else value2.</summary>
    [WvCustom] int IntPicker(bool pickFirst, int value1, int value2);
    /// <summary>value1 when pickFirst, else value2.</summary>
    [WvCustom] float FloatPicker(bool pickFirst, float value1, float value2);
    /// <summary>value1 when pickFirst, else value2.</summary>
    [WvCustom] double DoublePicker(bool pickFirst, double value1, double value2);
    /// <summary>value1 when pickFirst, else value2.</summary>
    [WvCustom] string? StringPicker(bool pickFirst, string? value1, string? value2);
    /// <summary>value1 when pickFirst, else value2.</summary>
    [WvCustom] Color ColorPicker(bool pickFirst, Color value1, Color value2);
}

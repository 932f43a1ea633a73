/*
 * Provides 31 public methods with differing parameter lists, plus two tables that describe those
 * lists. The number in a method's name is its index in both tables: entry 22 is
 * "DelegateStringInt32", its kinds are String and Int32, and M22 takes a string and an int. Each
 * method passes its arguments unchanged to Describe, so the returned text shows which values
 * arrived, how many and in what order. There is no instance state, so calls don't affect each
 * other.
 */
using Brask.Lattice.Weave;

namespace Deepbite.Game.Tests.Binding;

/// <summary>One member per getter shape, each describing the arguments it received.</summary>
public sealed class AllShapes
{
    /// <summary>
    /// Position matters here, not just content: entry i names the parameter list of the method M
    /// followed by i. Inserting or sorting an entry means renumbering the methods after it and
    /// moving the matching row of ShapeKinds.
    /// </summary>
    public static readonly string[] ShapeNames =
    [
        "DelegateBoolean",
        "DelegateBooleanBoolean",
        "DelegateBooleanBooleanBoolean",
        "DelegateBooleanBooleanBooleanBoolean",
        "DelegateBooleanColorColor",
        "DelegateBooleanDoubleDouble",
        "DelegateBooleanInt32Int32",
        "DelegateBooleanSingleSingle",
        "DelegateBooleanStringString",
        "DelegateColorColorSingle",
        "DelegateInt32",
        "DelegateInt32Int32",
        "DelegateInt32Int32Int32",
        "DelegateInt32Int32Int32Int32",
        "DelegateInt32Int32Single",
        "DelegateInt32String",
        "DelegateNoParams",
        "DelegateOnEnabledTimer",
        "DelegateSingle",
        "DelegateSingleSingle",
        "DelegateSingleSingleSingle",
        "DelegateString",
        "DelegateStringInt32",
        "DelegateStringInt32Int32",
        "DelegateStringSingle",
        "DelegateStringSingleSingle",
        "DelegateStringString",
        "DelegateStringStringInt32",
        "DelegateStringStringString",
        "DelegateStringStringStringStringInt32",
        "DelegateStringTransform",
    ];

    /// <summary>
    /// Spells out each name of ShapeNames as separate parameter kinds, in the same row order. The
    /// kinds are type names without namespace, so bool appears as Boolean and float as Single. Row
    /// 16 is empty because M16 takes no parameters.
    /// </summary>
    public static readonly string[][] ShapeKinds =
    [
        ["Boolean"],
        ["Boolean", "Boolean"],
        ["Boolean", "Boolean", "Boolean"],
        ["Boolean", "Boolean", "Boolean", "Boolean"],
        ["Boolean", "Color", "Color"],
        ["Boolean", "Double", "Double"],
        ["Boolean", "Int32", "Int32"],
        ["Boolean", "Single", "Single"],
        ["Boolean", "String", "String"],
        ["Color", "Color", "Single"],
        ["Int32"],
        ["Int32", "Int32"],
        ["Int32", "Int32", "Int32"],
        ["Int32", "Int32", "Int32", "Int32"],
        ["Int32", "Int32", "Single"],
        ["Int32", "String"],
        [],
        ["OnEnabledTimer"],
        ["Single"],
        ["Single", "Single"],
        ["Single", "Single", "Single"],
        ["String"],
        ["String", "Int32"],
        ["String", "Int32", "Int32"],
        ["String", "Single"],
        ["String", "Single", "Single"],
        ["String", "String"],
        ["String", "String", "Int32"],
        ["String", "String", "String"],
        ["String", "String", "String", "String", "Int32"],
        ["String", "Transform"],
    ];

    /// <summary>
    /// The leading count keeps cases apart that the joined text alone would merge: no arguments
    /// give "0:", while one empty string gives "1:". A null argument is written as the word null,
    /// so M22(null, 3) returns "2:null|3". Numbers go through ToString without an explicit culture,
    /// so a fractional float is written with the current culture's decimal separator.
    /// </summary>
    public static string Describe(params object?[] args) => args.Length + ":" + string.Join("|", args.Select(a => a?.ToString() ?? "null"));

    public string M0(bool p0) => Describe(p0);
    public string M1(bool p0, bool p1) => Describe(p0, p1);
    public string M2(bool p0, bool p1, bool p2) => Describe(p0, p1, p2);
    public string M3(bool p0, bool p1, bool p2, bool p3) => Describe(p0, p1, p2, p3);
    public string M4(bool p0, Color p1, Color p2) => Describe(p0, p1, p2);
    public string M5(bool p0, double p1, double p2) => Describe(p0, p1, p2);
    public string M6(bool p0, int p1, int p2) => Describe(p0, p1, p2);
    public string M7(bool p0, float p1, float p2) => Describe(p0, p1, p2);
    /// <summary>
    /// Null strings keep their place in the result: (true, null, "x") gives "3:True|null|x".
    /// </summary>
    public string M8(bool p0, string? p1, string? p2) => Describe(p0, p1, p2);
    public string M9(Color p0, Color p1, float p2) => Describe(p0, p1, p2);
    public string M10(int p0) => Describe(p0);
    public string M11(int p0, int p1) => Describe(p0, p1);
    public string M12(int p0, int p1, int p2) => Describe(p0, p1, p2);
    public string M13(int p0, int p1, int p2, int p3) => Describe(p0, p1, p2, p3);
    public string M14(int p0, int p1, float p2) => Describe(p0, p1, p2);
    public string M15(int p0, string? p1) => Describe(p0, p1);
    /// <summary>
    /// With no arguments, params supplies an empty array, so the result is "0:" with nothing after
    /// the colon.
    /// </summary>
    public string M16() => Describe();
    /// <summary>
    /// The parameter's static type is not an array, so a null timer is wrapped as one element and
    /// gives "1:null" instead of becoming a null args array.
    /// </summary>
    public string M17(OnEnabledTimer? p0) => Describe(p0);
    public string M18(float p0) => Describe(p0);
    public string M19(float p0, float p1) => Describe(p0, p1);
    public string M20(float p0, float p1, float p2) => Describe(p0, p1, p2);
    public string M21(string? p0) => Describe(p0);
    public string M22(string? p0, int p1) => Describe(p0, p1);
    public string M23(string? p0, int p1, int p2) => Describe(p0, p1, p2);
    public string M24(string? p0, float p1) => Describe(p0, p1);
    public string M25(string? p0, float p1, float p2) => Describe(p0, p1, p2);
    public string M26(string? p0, string? p1) => Describe(p0, p1);
    public string M27(string? p0, string? p1, int p2) => Describe(p0, p1, p2);
    public string M28(string? p0, string? p1, string? p2) => Describe(p0, p1, p2);
    public string M29(string? p0, string? p1, string? p2, string? p3, int p4) => Describe(p0, p1, p2, p3, p4);
    public string M30(string? p0, Transform? p1) => Describe(p0, p1);
}

using System.Globalization;

namespace Brask.Lattice.Weave;

/// <summary>
/// Composite formatting of binding expressions: the invariant culture, with floats that carry no
/// format specifier written in general notation with at most 7 significant digits (scientific below
/// 1E-04 and from 1E+07 on, "1E-05").
/// </summary>
public sealed class BindingFormat : IFormatProvider, ICustomFormatter
{
    /// <summary>The one provider.</summary>
    public static readonly BindingFormat Instance = new();

    BindingFormat() { }

    /// <summary>The number-to-text form of a float shown without a format.</summary>
    public static string Float(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary><paramref name="format"/> with its placeholders replaced; a malformed format fails with a format error.</summary>
    public static string Format(string format, object? arg0) => string.Format(Instance, format, arg0);

    /// <summary><paramref name="format"/> with placeholders 0 and 1 replaced.</summary>
    public static string Format(string format, object? arg0, object? arg1) => string.Format(Instance, format, arg0, arg1);

    public object? GetFormat(Type? formatType) =>
        formatType == typeof(ICustomFormatter) ? this : CultureInfo.InvariantCulture.GetFormat(formatType);

    public string Format(string? format, object? arg, IFormatProvider? formatProvider)
    {
        if (arg is float f && string.IsNullOrEmpty(format)) return Float(f);
        if (arg is IFormattable formattable) return formattable.ToString(format, CultureInfo.InvariantCulture);
        return arg?.ToString() ?? "";
    }
}

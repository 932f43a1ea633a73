/*
 * Turns text such as "hold(duration=0.4);tap" into named entries and writes their parameters onto
 * objects. ParseList cuts the text at top-level separators and hands each piece to Parse, which
 * checks the name and splits the key=value pairs. Values stay strings until GetFloat or ApplyTo
 * converts them, so a badly typed value fails there and not while parsing. Syntax and conversion
 * errors surface as FormatException.
 */
using System.Globalization;
using System.Reflection;

namespace Deepbite.Engine.InputSystem;

/// <summary>
/// One entry of an interaction or processor list: "name" or "name(key=value,key=value)".
/// Lists separate entries with ';' or ',' outside parentheses. Numbers use the invariant culture.
/// </summary>
public sealed class NameAndParameters
{
    NameAndParameters(string name, IReadOnlyList<KeyValuePair<string, string>> parameters)
    {
        this.name = name;
        this.parameters = parameters;
    }

    /// <summary>Entry name.</summary>
    public string name { get; }

    /// <summary>Parameters in written order.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> parameters { get; }

    /// <summary>Parses a list; null or blank gives an empty list; bad syntax throws <see cref="FormatException"/>.</summary>
    public static IReadOnlyList<NameAndParameters> ParseList(string? text)
    {
        var result = new List<NameAndParameters>();
        if (string.IsNullOrWhiteSpace(text)) return result;
        int i = 0;
        // Each pass takes one entry and the final i++ steps over its separator. "a(x=1,y=2);;b"
        // gives two entries: the comma inside the parentheses does not split, and the blank piece
        // is dropped.
        while (i < text.Length)
        {
            int start = i;
            int depth = 0;
            while (i < text.Length && (depth > 0 || (text[i] != ';' && text[i] != ',')))
            {
                // Depth may not dip below zero even briefly, so "a)(" fails here although its
                // counts balance.
                if (text[i] == '(') depth++;
                else if (text[i] == ')' && --depth < 0) throw new FormatException($"Unbalanced ')' in '{text}'.");
                i++;
            }
            if (depth != 0) throw new FormatException($"Missing ')' in '{text}'.");
            string entry = text.Substring(start, i - start).Trim();
            if (entry.Length > 0) result.Add(Parse(entry));
            i++;
        }
        return result;
    }

    /// <summary>Parses one entry.</summary>
    public static NameAndParameters Parse(string text)
    {
        text = text.Trim();
        int open = text.IndexOf('(');
        if (open < 0)
        {
            if (!IsName(text)) throw new FormatException($"'{text}' is not a valid name.");
            return new NameAndParameters(text, Array.Empty<KeyValuePair<string, string>>());
        }
        string name = text.Substring(0, open).Trim();
        if (!IsName(name)) throw new FormatException($"'{text}' has no valid name before '('.");
        if (!text.EndsWith(')')) throw new FormatException($"'{text}' must end with ')'.");
        // Drops the name, '(' and the last ')': for "tap(a=1)" open is 3 and the length is 8, so
        // three characters from index 4 give "a=1". "tap()" gives an empty string and no
        // parameters.
        string inner = text.Substring(open + 1, text.Length - open - 2);
        var list = new List<KeyValuePair<string, string>>();
        // Splits at every comma, so a value cannot contain one; doubled or trailing commas are
        // ignored.
        foreach (var part in inner.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            int eq = part.IndexOf('=');
            // Rejects both a missing '=' (-1) and an empty key (0).
            if (eq <= 0) throw new FormatException($"Parameter '{part}' in '{text}' must be key=value.");
            string key = part.Substring(0, eq).Trim();
            if (!IsName(key)) throw new FormatException($"Parameter name '{key}' in '{text}' is not valid.");
            // Only the first '=' divides, so the value may hold more of them or be empty.
            list.Add(new(key, part.Substring(eq + 1).Trim()));
        }
        return new NameAndParameters(name, list);
    }

    static bool IsName(string s)
    {
        if (s.Length == 0) return false;
        foreach (char c in s) if (!(char.IsLetterOrDigit(c) || c == '_')) return false;
        return true;
    }

    /// <summary>A parameter's value, or null.</summary>
    public string? Get(string key)
    {
        // The first match wins when a key is repeated, whereas ApplyTo sets the field each time
        // and so keeps the last.
        foreach (var p in parameters) if (p.Key.Equals(key, StringComparison.OrdinalIgnoreCase)) return p.Value;
        return null;
    }

    /// <summary>A float parameter, or <paramref name="fallback"/> when absent; a non-number throws.</summary>
    public float GetFloat(string key, float fallback)
    {
        string? v = Get(key);
        if (v is null) return fallback;
        // The finite check is needed because TryParse accepts "NaN" and "Infinity".
        if (float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && float.IsFinite(f)) return f;
        throw new FormatException($"'{name}': parameter '{key}' = '{v}' is not a number.");
    }

    /// <summary>Sets the parameters onto public instance fields of <paramref name="target"/> (names ignoring case).</summary>
    public void ApplyTo(object target)
    {
        // Fields are set one by one, so when a later parameter throws, the earlier ones stay
        // applied. The entry's name is not compared with the target's type; it only labels errors.
        var type = target.GetType();
        foreach (var (key, value) in parameters)
        {
            var field = type.GetField(key, BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase)
                ?? throw new FormatException($"'{name}' has no parameter '{key}' (public field of {type.Name}).");
            field.SetValue(target, Convert(value, field.FieldType, key));
        }
    }

    object Convert(string value, Type type, string key)
    {
        // A nullable field is converted as its underlying type, since reflection accepts the boxed
        // plain value for it.
        var t = Nullable.GetUnderlyingType(type) ?? type;
        var inv = CultureInfo.InvariantCulture;
        // Each branch sets ok and result, and the shared check at the end rejects failures. Enums
        // accept a name in any case or a number, but only declared values: for PressBehavior "1"
        // gives ReleaseOnly and "7" is refused.
        bool ok;
        object? result = null;
        if (t == typeof(float)) { ok = float.TryParse(value, NumberStyles.Float, inv, out var f) && float.IsFinite(f); result = f; }
        else if (t == typeof(double)) { ok = double.TryParse(value, NumberStyles.Float, inv, out var d) && double.IsFinite(d); result = d; }
        else if (t == typeof(int)) { ok = int.TryParse(value, NumberStyles.Integer, inv, out var n); result = n; }
        else if (t == typeof(bool))
        {
            ok = true;
            if (value == "1" || value.Equals("true", StringComparison.OrdinalIgnoreCase)) result = true;
            else if (value == "0" || value.Equals("false", StringComparison.OrdinalIgnoreCase)) result = false;
            else ok = false;
        }
        else if (t.IsEnum) { ok = Enum.TryParse(t, value, true, out result) && result is not null && Enum.IsDefined(t, result); }
        else if (t == typeof(string)) { ok = true; result = value; }
        else throw new FormatException($"'{name}': parameter '{key}' has an unsupported type {t.Name}.");
        if (!ok || result is null) throw new FormatException($"'{name}': parameter '{key}' = '{value}' is not a valid {t.Name}.");
        return result;
    }

    /// <summary>
    /// Writes the same form that Parse reads.
    /// </summary>
    public override string ToString()
        => parameters.Count == 0 ? name : $"{name}({string.Join(",", parameters.Select(p => p.Key + "=" + p.Value))})";
}

/*
 * Converts between the text of the preferences file and typed values for PreferencesStore, which
 * loads through Parse and saves through Write. Parse walks the tokens forward with a single reader
 * and hands it to ReadEntry for each key; ReadEntry returns with the reader on the entry's closing
 * brace, which is where Parse's loop expects it. One bad entry fails the whole parse with a
 * FormatException, and the store then tries to move the file aside and starts empty. What Write
 * emits must therefore stay readable by ReadEntry.
 */
using System.Globalization;
using System.Text;
using Newtonsoft.Json;

namespace Deepbite.Engine;

/// <summary>
/// Reads and writes the preferences file: one JSON object, each key mapping to {"t": type, "v": value}
/// with type "int", "float" or "string". Numbers use the invariant culture; floats round-trip exactly.
/// </summary>
internal static class PreferencesFile
{
    /// <summary>
    /// These tags are stored in the file and matched exactly by ReadEntry, so renaming one makes
    /// existing files fail with an unknown type.
    /// </summary>
    const string TypeInt = "int";
    const string TypeFloat = "float";
    const string TypeString = "string";

    /// <summary>Parses file text; throws <see cref="FormatException"/> when the text is not a valid preferences file.</summary>
    public static Dictionary<string, PreferenceValue> Parse(string text)
    {
        var result = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        try
        {
            using var reader = new JsonTextReader(new StringReader(text))
            {
                DateParseHandling = DateParseHandling.None,
                Culture = CultureInfo.InvariantCulture,
                MaxDepth = 16,
            };
            if (!ReadContent(reader) || reader.TokenType != JsonToken.StartObject)
                throw new FormatException("the file does not hold a JSON object");

            while (true)
            {
                if (!ReadContent(reader)) throw new FormatException("the file ends early");
                if (reader.TokenType == JsonToken.EndObject) break;
                if (reader.TokenType != JsonToken.PropertyName) throw new FormatException($"unexpected {reader.TokenType} at line {reader.LineNumber}");
                string key = (string)reader.Value!;
                // A repeated key replaces the earlier entry, so the last one in the text wins.
                result[key] = ReadEntry(reader, key);
            }

            // Reads once past the closing brace, because a second object or stray text there would
            // otherwise go unnoticed.
            if (ReadContent(reader)) throw new FormatException($"unexpected content after the object at line {reader.LineNumber}");
        }
        catch (JsonException e)
        {
            // Syntax errors and nesting beyond MaxDepth arrive here and are rethrown as the
            // exception type the store catches.
            throw new FormatException(e.Message, e);
        }
        return result;
    }

    static PreferenceValue ReadEntry(JsonTextReader reader, string key)
    {
        if (!ReadContent(reader) || reader.TokenType != JsonToken.StartObject)
            throw new FormatException($"the entry '{key}' is not an object");

        string? type = null;
        string? raw = null;
        bool hasValue = false;
        while (true)
        {
            if (!ReadContent(reader)) throw new FormatException("the file ends early");
            if (reader.TokenType == JsonToken.EndObject) break;
            string name = (string)reader.Value!;
            switch (name)
            {
                case "t":
                    type = reader.ReadAsString();
                    break;
                case "v":
                    // Read as text so a float keeps its exact digits instead of passing through a double.
                    raw = reader.ReadAsString();
                    hasValue = true;
                    break;
                default:
                    // Members with other names are tolerated: Read steps onto the value, and Skip
                    // passes over its children when it is an object or array.
                    reader.Read();
                    reader.Skip();
                    break;
            }
        }

        // Checked after the loop because "t" and "v" may come in either order; a JSON null counts
        // as no value.
        if (!hasValue || raw == null) throw new FormatException($"the entry '{key}' has no value");
        switch (type)
        {
            case TypeInt:
                // Takes digits with an optional leading sign, so -5 passes while 5.0, 1e3 and the
                // overflowing 2147483648 fail and reach the final throw.
                if (int.TryParse(raw, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int i)) return PreferenceValue.Of(i);
                break;
            case TypeFloat:
                // Accepts exponents as well as the NaN and Infinity names that Write stores as
                // JSON strings.
                if (float.TryParse(raw, NumberStyles.Float, CultureInfo.InvariantCulture, out float f)) return PreferenceValue.Of(f);
                break;
            case TypeString:
                return PreferenceValue.Of(raw);
            default:
                throw new FormatException($"the entry '{key}' has unknown type '{type}'");
        }
        throw new FormatException($"the entry '{key}' holds '{raw}', which is not a valid {type}");
    }

    /// <summary>
    /// Advances to the next token that is not a comment and leaves the reader on it; false means
    /// the text has ended.
    /// </summary>
    static bool ReadContent(JsonTextReader reader)
    {
        while (reader.Read())
            if (reader.TokenType != JsonToken.Comment) return true;
        return false;
    }

    /// <summary>Writes the values as indented JSON, keys in ordinal order so the file diffs cleanly.</summary>
    public static void Write(TextWriter output, IEnumerable<KeyValuePair<string, PreferenceValue>> values)
    {
        var sorted = new List<KeyValuePair<string, PreferenceValue>>(values);
        sorted.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));

        // CloseOutput is off because the caller owns the output and it is still used after the
        // JSON ends. The final newline follows the Flush, so the caller must flush or dispose its
        // own writer.
        using var writer = new JsonTextWriter(output)
        {
            Formatting = Formatting.Indented,
            Culture = CultureInfo.InvariantCulture,
            CloseOutput = false,
        };
        writer.WriteStartObject();
        foreach (var (key, value) in sorted)
        {
            writer.WritePropertyName(key);
            writer.WriteStartObject();
            writer.WritePropertyName("t");
            switch (value.Kind)
            {
                case PreferenceKind.Int:
                    writer.WriteValue(TypeInt);
                    writer.WritePropertyName("v");
                    writer.WriteValue(value.Int);
                    break;
                case PreferenceKind.Float:
                    writer.WriteValue(TypeFloat);
                    writer.WritePropertyName("v");
                    // JSON has no literal for NaN or the infinities, so those are written as
                    // quoted strings. Finite values are written raw: 3f becomes a bare 3, and the
                    // "float" tag restores its type on reading.
                    if (float.IsFinite(value.Float))
                        writer.WriteRawValue(value.Float.ToString("R", CultureInfo.InvariantCulture));
                    else
                        writer.WriteValue(value.Float.ToString(CultureInfo.InvariantCulture)); // "NaN", "Infinity", "-Infinity"
                    break;
                default:
                    writer.WriteValue(TypeString);
                    writer.WritePropertyName("v");
                    // A null must become an empty string here, since ReadEntry rejects an entry
                    // whose value is null.
                    writer.WriteValue(value.String ?? "");
                    break;
            }
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
        writer.Flush();
        output.WriteLine();
    }

    /// <summary>UTF-8 without a byte-order mark.</summary>
    public static readonly Encoding Utf8 = new UTF8Encoding(false);
}

/*
 * Reads typed values out of animation JSON while collecting errors instead of stopping at the
 * first one. A caller parses the text with Parse, walks the objects with the typed getters,
 * passing the path of the enclosing object, and finally asks ToException whether anything went
 * wrong. Each getter that meets a bad value records an error under the joined field path and
 * returns a fallback, an empty value or null, so reading can continue. The Errors list is the
 * state that links these calls, so returned values are only meaningful once it is known to be
 * empty.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Deepbite.Engine;

/// <summary>
/// Strict reading of animation data files: every problem is collected with its field path
/// ("layers[0].states[2].speed"); unknown keys, wrong kinds and misspelt enum names are errors.
/// </summary>
internal sealed class AnimJsonReader
{
    readonly string _file;
    readonly string _component;

    public AnimJsonReader(string file, string component)
    {
        _file = file;
        _component = component;
    }

    public List<ContentError> Errors { get; } = new();

    public void Error(string path, string message) => Errors.Add(new ContentError(_file, "", _component, path, message));

    /// <summary>Parses a document (no date parsing, numbers as doubles); null and an error when malformed.</summary>
    public JObject? Parse(string json)
    {
        try
        {
            // Date parsing is off so that date-like text stays a string token and passes the
            // string checks below. Nesting deeper than 64 raises a JsonException, which is
            // reported like other malformed input.
            using var text = new StringReader(json);
            using var reader = new JsonTextReader(text)
            {
                DateParseHandling = DateParseHandling.None,
                FloatParseHandling = FloatParseHandling.Double,
                Culture = System.Globalization.CultureInfo.InvariantCulture,
                MaxDepth = 64,
            };
            var token = JToken.ReadFrom(reader);
            if (token is JObject o) return o;
            Error("", $"expected an object at the top, got {Describe(token)}");
        }
        catch (JsonException e)
        {
            Error("", "malformed JSON: " + e.Message);
        }
        return null;
    }

    /// <summary>
    /// An empty path means the document root, so "speed" stays "speed" there, while "states[2]"
    /// gives "states[2].speed".
    /// </summary>
    public static string Join(string path, string key) => path.Length == 0 ? key : path + "." + key;

    public static string Index(string path, int i) => $"{path}[{i}]";

    /// <summary>
    /// Words a token's kind for error messages; a missing token and a JSON null both read as
    /// "null".
    /// </summary>
    static string Describe(JToken? t) => t?.Type switch
    {
        null or JTokenType.Null or JTokenType.Undefined => "null",
        JTokenType.String => "a string",
        JTokenType.Integer or JTokenType.Float => "a number",
        JTokenType.Boolean => "a boolean",
        JTokenType.Object => "an object",
        JTokenType.Array => "an array",
        _ => t.Type.ToString(),
    };

    /// <summary>Reports every key of <paramref name="o"/> that is not in <paramref name="allowed"/>.</summary>
    public void CheckKeys(JObject o, string path, params string[] allowed)
    {
        // Names are compared exactly, so "Speed" is unknown where "speed" is allowed. System.Array
        // is spelt out because this class has its own Array method.
        foreach (var p in o.Properties())
            if (System.Array.IndexOf(allowed, p.Name) < 0) Error(Join(path, p.Name), "unknown field");
    }

    public JObject? Object(JToken? t, string path)
    {
        if (t is JObject o) return o;
        Error(path, $"expected an object, got {Describe(t)}");
        return null;
    }

    /// <summary>
    /// An absent optional key or an explicit null gives the fallback silently. For a required key
    /// both are errors, and the fallback is still returned.
    /// </summary>
    public string Str(JObject o, string key, string path, string fallback = "", bool required = false)
    {
        if (!o.TryGetValue(key, out var t))
        {
            if (required) Error(Join(path, key), "is missing");
            return fallback;
        }
        if (t.Type == JTokenType.String) return (string)t!;
        if (t.Type == JTokenType.Null && !required) return fallback;
        Error(Join(path, key), $"expected a string, got {Describe(t)}");
        return fallback;
    }

    /// <summary>
    /// Null comes back for an absent key, a JSON null and a wrong kind, but only the wrong kind
    /// records an error.
    /// </summary>
    public string? OptStr(JObject o, string key, string path)
    {
        if (!o.TryGetValue(key, out var t) || t.Type == JTokenType.Null) return null;
        if (t.Type == JTokenType.String) return (string)t!;
        Error(Join(path, key), $"expected a string, got {Describe(t)}");
        return null;
    }

    /// <summary>
    /// An explicit null counts as absent.
    /// </summary>
    public bool Has(JObject o, string key) => o.TryGetValue(key, out var t) && t.Type != JTokenType.Null;

    public float Float(JObject o, string key, string path, float fallback, bool required = false)
    {
        if (!o.TryGetValue(key, out var t))
        {
            if (required) Error(Join(path, key), "is missing");
            return fallback;
        }
        // Checked for finiteness after narrowing, so 1e39, a valid double, becomes infinite as a
        // float and is reported. A JSON null is an error here, unlike in Str.
        if (t.Type is JTokenType.Integer or JTokenType.Float)
        {
            float f = (float)(double)t;
            if (float.IsFinite(f)) return f;
        }
        Error(Join(path, key), $"expected a finite number, got {Describe(t)}");
        return fallback;
    }

    public int Int(JObject o, string key, string path, int fallback)
    {
        if (!o.TryGetValue(key, out var t)) return fallback;
        // An integer outside the int range, such as 3000000000, falls through to the error below
        // instead of wrapping.
        if (t.Type == JTokenType.Integer)
        {
            long v = (long)t;
            if (v >= int.MinValue && v <= int.MaxValue) return (int)v;
        }
        // Accepts whole numbers written as decimals: 3.0 gives 3, while 3.5 is an error. The range
        // test also stops infinities, which equal their own floor.
        if (t.Type == JTokenType.Float)
        {
            double d = (double)t;
            if (d == Math.Floor(d) && d >= int.MinValue && d <= int.MaxValue) return (int)d;
        }
        Error(Join(path, key), $"expected a whole number, got {Describe(t)}");
        return fallback;
    }

    public bool Bool(JObject o, string key, string path, bool fallback)
    {
        if (!o.TryGetValue(key, out var t)) return fallback;
        // No conversion is attempted: 1 and "true" are both errors.
        if (t.Type == JTokenType.Boolean) return (bool)t;
        Error(Join(path, key), $"expected true or false, got {Describe(t)}");
        return fallback;
    }

    /// <summary>An enum by its exact name.</summary>
    public T Enum<T>(JObject o, string key, string path, T fallback, bool required = false) where T : struct, System.Enum
    {
        if (!o.TryGetValue(key, out var t))
        {
            if (required) Error(Join(path, key), "is missing");
            return fallback;
        }
        if (t.Type == JTokenType.String)
        {
            string s = (string)t!;
            // Compares against the declared names first, because Enum.Parse alone would also
            // accept numeric text such as "1" and comma-separated lists.
            foreach (var name in System.Enum.GetNames<T>())
                if (string.Equals(name, s, StringComparison.Ordinal)) return System.Enum.Parse<T>(name);
            Error(Join(path, key), $"'{s}' is not one of {string.Join(", ", System.Enum.GetNames<T>())}");
            return fallback;
        }
        Error(Join(path, key), $"expected one of {string.Join(", ", System.Enum.GetNames<T>())}, got {Describe(t)}");
        return fallback;
    }

    public Vector3 Vec3(JObject o, string key, string path, Vector3 fallback)
    {
        if (!o.TryGetValue(key, out var t)) return fallback;
        // All or nothing: a wrong count, a non-number or a component that is not finite as a float
        // discards the whole vector for the fallback, under a single error.
        if (t is JArray { Count: 3 } a && a.All(x => x.Type is JTokenType.Integer or JTokenType.Float))
        {
            var v = new Vector3((float)(double)a[0], (float)(double)a[1], (float)(double)a[2]);
            if (float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z)) return v;
        }
        Error(Join(path, key), $"expected [x, y, z], got {Describe(t)}");
        return fallback;
    }

    /// <summary>The array under <paramref name="key"/>; an empty array when absent.</summary>
    public JArray Array(JObject o, string key, string path)
    {
        // Callers can loop over the result without a null check. The empty array is new and not
        // attached to the object.
        if (!o.TryGetValue(key, out var t) || t.Type == JTokenType.Null) return new JArray();
        if (t is JArray a) return a;
        Error(Join(path, key), $"expected an array, got {Describe(t)}");
        return new JArray();
    }

    /// <summary>A curve <c>{"keys": [{"time", "value", "inTangent", "outTangent"}]}</c>.</summary>
    public AnimationCurve Curve(JToken? t, string path)
    {
        // Problems leave a usable curve: a wrong top-level kind gives a new curve without assigned
        // keys, and a key that is not an object is skipped.
        var curve = new AnimationCurve();
        var o = Object(t, path);
        if (o is null) return curve;
        CheckKeys(o, path, "keys");
        var keys = Array(o, "keys", path);
        var list = new List<Keyframe>(keys.Count);
        for (int i = 0; i < keys.Count; i++)
        {
            // For path "curve" and i = 2 this is "curve.keys[2]", so a missing time is reported at
            // "curve.keys[2].time".
            string kp = Index(Join(path, "keys"), i);
            var k = Object(keys[i], kp);
            if (k is null) continue;
            CheckKeys(k, kp, "time", "value", "inTangent", "outTangent");
            // A missing time or value is recorded as an error yet the key is still added with 0;
            // the tangents are optional and default to 0.
            list.Add(new Keyframe(Float(k, "time", kp, 0f, required: true), Float(k, "value", kp, 0f, required: true),
                Float(k, "inTangent", kp, 0f), Float(k, "outTangent", kp, 0f)));
        }
        curve.keys = list.ToArray();
        return curve;
    }

    /// <summary>
    /// Returns the exception for the caller to throw, or null without errors. It copies the list,
    /// so call it after the last read; later errors would not be included.
    /// </summary>
    public ContentException? ToException() => Errors.Count == 0 ? null : new ContentException(Errors.ToArray());
}

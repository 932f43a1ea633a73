/*
 * Maps engine types to codecs that turn JSON tokens into values and write them back. For picks the
 * codec: the fixed table first, then a cached EnumCodec for enums, and null for other types, which
 * the caller must read another way. The readers share a pattern: CheckKeys or TryFloats checks the
 * shape, Float or TryFloat converts the parts, and the first problem ends the read with false and
 * an error text. They don't record errors themselves; ValueReader passes the text on to its
 * context. A default or half-filled out value can accompany a false result, and DelegateCodec
 * turns that into null.
 */
using System.Collections.Concurrent;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Deepbite.Engine.Content;

/// <summary>
/// The content forms of the engine's value types: vectors as arrays, rotations as Euler degrees or
/// <c>{"quaternion": [x, y, z, w]}</c>, colours as <c>{"r","g","b","a"}</c>, rects, bounds, curves,
/// gradients, layer masks as lists of layer names and enums by exact name.
/// </summary>
internal static class ValueCodecs
{
    /// <summary>
    /// Lookup is by exact type, so a nullable or derived type finds nothing here;
    /// ValueReader.TryRead unwraps Nullable before it asks. An entry pairs a reader with a writer,
    /// and the two must change together: a key that a writer emits but its reader doesn't list is
    /// refused as unknown on the next load.
    /// </summary>
    static readonly Dictionary<Type, ValueCodec> s_fixed = new()
    {
        [typeof(Vector2)] = new DelegateCodec<Vector2>(ReadVector2, (w, v, _) => WriteFloats(w, v.X, v.Y)),
        [typeof(Vector3)] = new DelegateCodec<Vector3>(ReadVector3, (w, v, _) => WriteFloats(w, v.X, v.Y, v.Z)),
        [typeof(Vector4)] = new DelegateCodec<Vector4>(ReadVector4, (w, v, _) => WriteFloats(w, v.X, v.Y, v.Z, v.W)),
        [typeof(Quaternion)] = new DelegateCodec<Quaternion>(ReadQuaternion, WriteQuaternion),
        [typeof(Color)] = new DelegateCodec<Color>(ReadColor, WriteColor),
        [typeof(Color32)] = new DelegateCodec<Color32>(ReadColor32, WriteColor32),
        [typeof(Rect)] = new DelegateCodec<Rect>(ReadRect, WriteRect),
        [typeof(Bounds)] = new DelegateCodec<Bounds>(ReadBounds, WriteBounds),
        [typeof(AnimationCurve)] = new DelegateCodec<AnimationCurve>(ReadCurve, WriteCurve),
        [typeof(Gradient)] = new DelegateCodec<Gradient>(ReadGradient, WriteGradient),
        [typeof(LayerMask)] = new DelegateCodec<LayerMask>(ReadLayerMask, WriteLayerMask),
    };

    /// <summary>
    /// Filled on demand. Threads racing on a new enum type may each build an EnumCodec, but
    /// GetOrAdd keeps one and returns that one to all of them.
    /// </summary>
    static readonly ConcurrentDictionary<Type, ValueCodec> s_enums = new();

    /// <summary>The codec of a type (engine value types and enums), or null.</summary>
    public static ValueCodec? For(Type type)
    {
        if (s_fixed.TryGetValue(type, out var c)) return c;
        if (type.IsEnum) return s_enums.GetOrAdd(type, static t => new EnumCodec(t));
        return null;
    }

    /// <summary>True when <paramref name="type"/> has a codec.</summary>
    public static bool Handles(Type type) => s_fixed.ContainsKey(type) || type.IsEnum;

    // ---- helpers ----

    /// <summary>How a token reads in an error message ("a string", "an object" …).</summary>
    public static string Describe(JToken? t) => t?.Type switch
    {
        null or JTokenType.Null or JTokenType.Undefined => "null",
        JTokenType.String => $"the string \"{Shorten((string)t!)}\"",
        JTokenType.Integer or JTokenType.Float => $"the number {t}",
        JTokenType.Boolean => (bool)t! ? "true" : "false",
        JTokenType.Object => "an object",
        JTokenType.Array => "an array",
        _ => t.Type.ToString(),
    };

    /// <summary>
    /// The limit counts the text before the ellipsis: 40 characters pass unchanged, while 41 become
    /// the first 40 plus "…".
    /// </summary>
    static string Shorten(string s) => s.Length <= 40 ? s : s[..40] + "…";

    /// <summary>
    /// Goes by token kind, so the quoted "1" is not a number, although a Json.NET cast would
    /// convert it.
    /// </summary>
    public static bool IsNumber(JToken t) => t.Type is JTokenType.Integer or JTokenType.Float;

    public static bool TryFloat(JToken? t, out float f)
    {
        if (t is not null && IsNumber(t))
        {
            // Whole numbers pass as well as fractions: 3 gives 3f. The value is read as a double
            // and then narrowed, so 0.1 becomes the float nearest to it.
            f = (float)(double)t;
            return true;
        }
        f = 0f;
        return false;
    }

    /// <summary>
    /// The length of dst is the exact item count required, and shape only words the error. On
    /// failure dst may be partly filled, so callers must go by the result.
    /// </summary>
    static bool TryFloats(JToken t, Span<float> dst, string shape, out string? error)
    {
        if (t is JArray a && a.Count == dst.Length)
        {
            for (int i = 0; i < dst.Length; i++)
            {
                // For a Vector3, [1, "a", 3] stops here with "item 1 is the string "a"", counting
                // from 0. A list of the wrong length, such as [1, 2], never gets this far and is
                // reported by its count.
                if (!TryFloat(a[i], out dst[i]))
                {
                    error = $"expected {shape}, but item {i} is {Describe(a[i])}";
                    return false;
                }
            }
            error = null;
            return true;
        }
        error = t is JArray bad ? $"expected {shape}, got {bad.Count} items" : $"expected {shape}, got {Describe(t)}";
        return false;
    }

    static void WriteFloats(JsonWriter w, params float[] values)
    {
        w.WriteStartArray();
        foreach (var v in values) w.WriteValue(v);
        w.WriteEndArray();
    }

    /// <summary>
    /// Reads an object's keys: each key must be one of <paramref name="keys"/>; required ones must be present.
    /// </summary>
    static bool CheckKeys(JToken t, string shape, string[] keys, string[] required, out JObject obj, out string? error)
    {
        // Stays null on each failing path, so obj may be used only after a true result.
        obj = null!;
        if (t is not JObject o)
        {
            error = $"expected {shape}, got {Describe(t)}";
            return false;
        }
        foreach (var p in o.Properties())
        {
            // Names are compared exactly, so "R" is unknown where "r" is listed. Unknown keys are
            // looked for before missing ones, so a misspelt required key is reported under the
            // spelling the file used.
            if (Array.IndexOf(keys, p.Name) < 0)
            {
                error = $"unknown key '{p.Name}' in {shape}";
                return false;
            }
        }
        foreach (var r in required)
        {
            // Presence is enough here: a required key holding null passes, and the later read of
            // its value rejects it.
            if (!o.ContainsKey(r))
            {
                error = $"'{r}' is missing in {shape}";
                return false;
            }
        }
        obj = o;
        error = null;
        return true;
    }

    /// <summary>
    /// Only an absent key gets the fallback; a key that is present with null or text is an error.
    /// For keys that CheckKeys already required, the fallback is never reached.
    /// </summary>
    static bool Float(JObject o, string key, float fallback, string shape, out float f, out string? error)
    {
        error = null;
        if (!o.TryGetValue(key, out var t))
        {
            f = fallback;
            return true;
        }
        if (TryFloat(t, out f)) return true;
        error = $"'{key}' in {shape} must be a number, got {Describe(t)}";
        return false;
    }

    // ---- vectors ----

    static bool ReadVector2(JToken t, CodecEnv env, out Vector2 v, out string? error)
    {
        Span<float> f = stackalloc float[2];
        bool ok = TryFloats(t, f, "[x, y]", out error);
        // Built even when the read failed, because the out parameter needs a value; the caller
        // discards it on false.
        v = new Vector2(f[0], f[1]);
        return ok;
    }

    static bool ReadVector3(JToken t, CodecEnv env, out Vector3 v, out string? error)
    {
        Span<float> f = stackalloc float[3];
        bool ok = TryFloats(t, f, "[x, y, z]", out error);
        v = new Vector3(f[0], f[1], f[2]);
        return ok;
    }

    static bool ReadVector4(JToken t, CodecEnv env, out Vector4 v, out string? error)
    {
        Span<float> f = stackalloc float[4];
        bool ok = TryFloats(t, f, "[x, y, z, w]", out error);
        v = new Vector4(f[0], f[1], f[2], f[3]);
        return ok;
    }

    // ---- rotations ----

    const string RotationShape = "Euler degrees [x, y, z] or {\"quaternion\": [x, y, z, w]}";

    /// <summary>
    /// The JSON shape selects the form: an array of three is Euler degrees, an object is a raw
    /// quaternion. A bare array of four is refused by the last error rather than taken as x, y, z,
    /// w.
    /// </summary>
    static bool ReadQuaternion(JToken t, CodecEnv env, out Quaternion q, out string? error)
    {
        q = Quaternion.Identity;
        Span<float> f = stackalloc float[4];
        if (t is JArray { Count: 3 })
        {
            // Only the first three slots are passed, since TryFloats demands as many items as the
            // span is long.
            if (!TryFloats(t, f[..3], "[x, y, z]", out error)) return false;
            q = Quat.Euler(f[0], f[1], f[2]);
            return true;
        }
        if (t is JObject o)
        {
            if (!CheckKeys(o, RotationShape, ["quaternion"], ["quaternion"], out _, out error)) return false;
            if (!TryFloats(o["quaternion"]!, f, "[x, y, z, w]", out error)) return false;
            q = new Quaternion(f[0], f[1], f[2], f[3]);
            // The squared length is compared, so the limit of 1e-12 means a length below 1e-6. It
            // must come before Normalize, which would divide by that length. Past it, [0, 0, 0, 2]
            // has squared length 4 and is scaled to [0, 0, 0, 1], while a squared length of
            // 1.000002 is within the tolerance and stays as stored.
            if (q.LengthSquared() < 1e-12f)
            {
                error = "a quaternion of length 0 is not a rotation";
                return false;
            }
            // Near-unit rotations are kept bit for bit so stored values round-trip exactly.
            if (MathF.Abs(q.LengthSquared() - 1f) > 1e-5f) q = Quaternion.Normalize(q);
            return true;
        }
        error = $"expected {RotationShape}, got {Describe(t)}";
        return false;
    }

    static void WriteQuaternion(JsonWriter w, Quaternion q, CodecEnv env)
    {
        // Exact form: Euler angles would not round-trip bit for bit.
        w.WriteStartObject();
        w.WritePropertyName("quaternion");
        WriteFloats(w, q.X, q.Y, q.Z, q.W);
        w.WriteEndObject();
    }

    // ---- colours ----

    static readonly string[] s_rgba = ["r", "g", "b", "a"];
    /// <summary>
    /// The required keys of both colour readers. Alpha is left out, which makes it optional.
    /// </summary>
    static readonly string[] s_rgb = ["r", "g", "b"];
    const string ColorShape = "a colour {\"r\", \"g\", \"b\", \"a\"}";

    static bool ReadColor(JToken t, CodecEnv env, out Color c, out string? error)
    {
        // Gives c a value for the early returns; the calls below then write straight into its
        // fields.
        c = default;
        if (!CheckKeys(t, ColorShape, s_rgba, s_rgb, out var o, out error)) return false;
        if (!Float(o, "r", 0f, ColorShape, out c.r, out error)) return false;
        if (!Float(o, "g", 0f, ColorShape, out c.g, out error)) return false;
        if (!Float(o, "b", 0f, ColorShape, out c.b, out error)) return false;
        // A missing alpha means opaque: {"r": 1, "g": 0.5, "b": 0} reads with a = 1. Components
        // are not limited to 0–1, so brighter values are kept.
        return Float(o, "a", 1f, ColorShape, out c.a, out error);
    }

    static void WriteColor(JsonWriter w, Color c, CodecEnv env)
    {
        w.WriteStartObject();
        w.WritePropertyName("r"); w.WriteValue(c.r);
        w.WritePropertyName("g"); w.WriteValue(c.g);
        w.WritePropertyName("b"); w.WriteValue(c.b);
        w.WritePropertyName("a"); w.WriteValue(c.a);
        w.WriteEndObject();
    }

    static bool ReadColor32(JToken t, CodecEnv env, out Color32 c, out string? error)
    {
        const string shape = "a colour {\"r\", \"g\", \"b\", \"a\"} of whole numbers 0–255";
        c = default;
        if (!CheckKeys(t, shape, s_rgba, s_rgb, out var o, out error)) return false;
        Span<byte> v = stackalloc byte[4];
        for (int i = 0; i < 4; i++)
        {
            if (!o.TryGetValue(s_rgba[i], out var part))
            {
                // Only "a" can be absent here, because CheckKeys has already required the other
                // three; a missing alpha becomes 255, the byte counterpart of ReadColor's 1.
                v[i] = 255;
                continue;
            }
            // The kind is tested first, so the casts only see integers. 255 passes, 256 and -1
            // fail the range, and 255.0 fails because it is a fractional token. The range test
            // also keeps the byte cast below from wrapping 256 to 0.
            if (part.Type != JTokenType.Integer || (long)part < 0 || (long)part > 255)
            {
                error = $"'{s_rgba[i]}' in {shape} must be a whole number 0–255, got {Describe(part)}";
                return false;
            }
            v[i] = (byte)(long)part;
        }
        c = new Color32(v[0], v[1], v[2], v[3]);
        return true;
    }

    static void WriteColor32(JsonWriter w, Color32 c, CodecEnv env)
    {
        w.WriteStartObject();
        w.WritePropertyName("r"); w.WriteValue(c.r);
        w.WritePropertyName("g"); w.WriteValue(c.g);
        w.WritePropertyName("b"); w.WriteValue(c.b);
        w.WritePropertyName("a"); w.WriteValue(c.a);
        w.WriteEndObject();
    }

    // ---- rect and bounds ----

    static readonly string[] s_rectKeys = ["x", "y", "width", "height"];

    static bool ReadRect(JToken t, CodecEnv env, out Rect r, out string? error)
    {
        const string shape = "a rect {\"x\", \"y\", \"width\", \"height\"}";
        r = default;
        // No key is required, so {} reads as a rect of zeros and {"width": 5} leaves the other
        // three parts at 0.
        if (!CheckKeys(t, shape, s_rectKeys, [], out var o, out error)) return false;
        if (!Float(o, "x", 0f, shape, out var x, out error)) return false;
        if (!Float(o, "y", 0f, shape, out var y, out error)) return false;
        if (!Float(o, "width", 0f, shape, out var wd, out error)) return false;
        if (!Float(o, "height", 0f, shape, out var h, out error)) return false;
        r = new Rect(x, y, wd, h);
        return true;
    }

    static void WriteRect(JsonWriter w, Rect r, CodecEnv env)
    {
        w.WriteStartObject();
        w.WritePropertyName("x"); w.WriteValue(r.x);
        w.WritePropertyName("y"); w.WriteValue(r.y);
        w.WritePropertyName("width"); w.WriteValue(r.width);
        w.WritePropertyName("height"); w.WriteValue(r.height);
        w.WriteEndObject();
    }

    static bool ReadBounds(JToken t, CodecEnv env, out Bounds b, out string? error)
    {
        const string shape = "bounds {\"center\": [x, y, z], \"extents\": [x, y, z]}";
        b = default;
        if (!CheckKeys(t, shape, ["center", "extents"], [], out var o, out error)) return false;
        // Needed because the reads below are skipped for an absent key, which then counts as the
        // zero vector.
        Vector3 c = default, e = default;
        // ReadVector3 knows nothing of the key it reads, so its text is prefixed here: "'center':
        // expected [x, y, z], got 2 items".
        if (o.TryGetValue("center", out var ct) && !ReadVector3(ct, env, out c, out error)) { error = "'center': " + error; return false; }
        if (o.TryGetValue("extents", out var et) && !ReadVector3(et, env, out e, out error)) { error = "'extents': " + error; return false; }
        b = new Bounds { center = c, extents = e };
        return true;
    }

    static void WriteBounds(JsonWriter w, Bounds b, CodecEnv env)
    {
        w.WriteStartObject();
        w.WritePropertyName("center"); WriteFloats(w, b.center.X, b.center.Y, b.center.Z);
        w.WritePropertyName("extents"); WriteFloats(w, b.extents.X, b.extents.Y, b.extents.Z);
        w.WriteEndObject();
    }

    // ---- curves and gradients ----

    static readonly string[] s_keyKeys = ["time", "value", "inTangent", "outTangent"];

    static bool ReadCurve(JToken t, CodecEnv env, out AnimationCurve curve, out string? error)
    {
        const string shape = "a curve {\"keys\": [{\"time\", \"value\", \"inTangent\", \"outTangent\"}]}";
        curve = null!;
        if (!CheckKeys(t, shape, ["keys"], ["keys"], out var o, out error)) return false;
        // CheckKeys only proved that "keys" exists; it may still be null or another kind. An empty
        // array is accepted and gives a curve without keys.
        if (o["keys"] is not JArray arr)
        {
            error = $"'keys' in {shape} must be an array, got {Describe(o["keys"])}";
            return false;
        }
        var keys = new Keyframe[arr.Count];
        for (int i = 0; i < arr.Count; i++)
        {
            string keyShape = $"key {i} of the curve";
            if (!CheckKeys(arr[i], keyShape, s_keyKeys, ["time", "value"], out var k, out error)) return false;
            // Array elements are variables, so the out arguments fill each Keyframe in place. Time
            // and value must be given, while an absent tangent is 0. Keys are handed on in file
            // order, with no sorting or duplicate check here.
            if (!Float(k, "time", 0f, keyShape, out keys[i].time, out error)) return false;
            if (!Float(k, "value", 0f, keyShape, out keys[i].value, out error)) return false;
            if (!Float(k, "inTangent", 0f, keyShape, out keys[i].inTangent, out error)) return false;
            if (!Float(k, "outTangent", 0f, keyShape, out keys[i].outTangent, out error)) return false;
        }
        curve = new AnimationCurve(keys);
        return true;
    }

    static void WriteCurve(JsonWriter w, AnimationCurve c, CodecEnv env)
    {
        w.WriteStartObject();
        w.WritePropertyName("keys");
        w.WriteStartArray();
        foreach (var k in c.keys)
        {
            w.WriteStartObject();
            w.WritePropertyName("time"); w.WriteValue(k.time);
            w.WritePropertyName("value"); w.WriteValue(k.value);
            w.WritePropertyName("inTangent"); w.WriteValue(k.inTangent);
            w.WritePropertyName("outTangent"); w.WriteValue(k.outTangent);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
    }

    static bool ReadGradient(JToken t, CodecEnv env, out Gradient g, out string? error)
    {
        const string shape = "a gradient {\"colorKeys\", \"alphaKeys\", \"mode\"}";
        g = null!;
        if (!CheckKeys(t, shape, ["colorKeys", "alphaKeys", "mode"], [], out var o, out error)) return false;
        // The new object's own keys and mode stand in for whatever the JSON leaves out, so {}
        // gives a plain new Gradient.
        g = new Gradient();
        GradientColorKey[]? colors = null;
        GradientAlphaKey[]? alphas = null;
        if (o.TryGetValue("colorKeys", out var ck))
        {
            if (ck is not JArray ca) { error = $"'colorKeys' must be an array, got {Describe(ck)}"; return false; }
            colors = new GradientColorKey[ca.Count];
            for (int i = 0; i < ca.Count; i++)
            {
                string ks = $"colour key {i}";
                if (!CheckKeys(ca[i], ks + " {\"color\", \"time\"}", ["color", "time"], ["color", "time"], out var k, out error)) return false;
                // Nested colours follow ReadColor's rules, so their alpha may be left out; the key
                // number is put before its error.
                if (!ReadColor(k["color"]!, env, out colors[i].color, out error)) { error = $"{ks}: {error}"; return false; }
                if (!Float(k, "time", 0f, ks, out colors[i].time, out error)) return false;
            }
        }
        if (o.TryGetValue("alphaKeys", out var ak))
        {
            if (ak is not JArray aa) { error = $"'alphaKeys' must be an array, got {Describe(ak)}"; return false; }
            alphas = new GradientAlphaKey[aa.Count];
            for (int i = 0; i < aa.Count; i++)
            {
                string ks = $"alpha key {i}";
                if (!CheckKeys(aa[i], ks + " {\"alpha\", \"time\"}", ["alpha", "time"], ["alpha", "time"], out var k, out error)) return false;
                if (!Float(k, "alpha", 1f, ks, out alphas[i].alpha, out error)) return false;
                if (!Float(k, "time", 0f, ks, out alphas[i].time, out error)) return false;
            }
        }
        // SetKeys takes both lists at once, so a list that wasn't given is filled from the new
        // gradient's current one. With only "alphaKeys" present, the colour keys therefore stay at
        // their initial values. An empty array is not null and is passed on as given.
        if (colors is not null || alphas is not null) g.SetKeys(colors ?? g.colorKeys, alphas ?? g.alphaKeys);
        if (o.TryGetValue("mode", out var mt))
        {
            // Goes through For so that the mode follows the same rules as any other enum field.
            if (!For(typeof(GradientMode))!.TryRead(mt, env, out var mode, out error)) { error = "'mode': " + error; return false; }
            g.mode = (GradientMode)mode!;
        }
        return true;
    }

    static void WriteGradient(JsonWriter w, Gradient g, CodecEnv env)
    {
        w.WriteStartObject();
        w.WritePropertyName("colorKeys");
        w.WriteStartArray();
        foreach (var k in g.colorKeys)
        {
            w.WriteStartObject();
            w.WritePropertyName("color"); WriteColor(w, k.color, env);
            w.WritePropertyName("time"); w.WriteValue(k.time);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WritePropertyName("alphaKeys");
        w.WriteStartArray();
        foreach (var k in g.alphaKeys)
        {
            w.WriteStartObject();
            w.WritePropertyName("alpha"); w.WriteValue(k.alpha);
            w.WritePropertyName("time"); w.WriteValue(k.time);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WritePropertyName("mode"); w.WriteValue(g.mode.ToString());
        w.WriteEndObject();
    }

    // ---- layer masks ----

    static bool ReadLayerMask(JToken t, CodecEnv env, out LayerMask mask, out string? error)
    {
        mask = default;
        // Raw bits are taken only outside strict mode; in strict mode an integer falls through to
        // the list check and is refused there.
        if (!env.Strict && t.Type == JTokenType.Integer)
        {
            long bits = (long)t;
            // Both spellings of a 32-bit mask are allowed, signed and unsigned: -1 and 4294967295
            // each give all bits set. The unchecked cast below does the wrapping whatever the
            // project's overflow setting.
            if (bits < int.MinValue || bits > uint.MaxValue) { error = $"layer mask bits {bits} are out of range"; return false; }
            mask = new LayerMask(unchecked((int)bits));
            error = null;
            return true;
        }
        if (t is not JArray a)
        {
            error = $"expected a list of layer names, got {Describe(t)}";
            return false;
        }
        int value = 0;
        foreach (var item in a)
        {
            if (item.Type != JTokenType.String) { error = $"expected a layer name, got {Describe(item)}"; return false; }
            string name = (string)item!;
            // Without a project no name can be resolved, so a non-empty list fails with "unknown
            // layer".
            int layer = env.Project?.NameToLayer(name) ?? -1;
            if (layer < 0) { error = $"unknown layer '{name}'"; return false; }
            // Layers 0 and 3 give 1 | 8 = 9. A repeated name sets the same bit again, and an empty
            // list gives 0. The shift uses only the low five bits of layer, so this relies on
            // layer numbers from 0 to 31.
            value |= 1 << layer;
        }
        mask = new LayerMask(value);
        error = null;
        return true;
    }

    static void WriteLayerMask(JsonWriter w, LayerMask mask, CodecEnv env)
    {
        // Names where every set bit is named; otherwise the raw bits so nothing is lost.
        var names = new List<string>();
        for (int i = 0; i < 32; i++)
        {
            // Compared with 0 rather than tested for > 0, because bit 31 makes the result
            // negative.
            if ((mask.value & (1 << i)) == 0) continue;
            string n = env.Project?.LayerToName(i) ?? "";
            if (n.Length == 0)
            {
                // Nothing has been written yet, which is why names are collected first: a number
                // can still stand in place of the list. With bits 0 and 5 set and layer 5 unnamed,
                // this writes 33. ReadLayerMask takes that form back only when env.Strict is
                // false.
                w.WriteValue(mask.value);
                return;
            }
            names.Add(n);
        }
        w.WriteStartArray();
        foreach (var n in names) w.WriteValue(n);
        w.WriteEndArray();
    }
}

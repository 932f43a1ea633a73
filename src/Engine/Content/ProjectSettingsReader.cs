/*
 * Turns the parsed settings JSON into engine settings in two phases inside Read. The first parses
 * each key into a local (layer table, tags, layer pairs, gravity, step, strings) while a local
 * function gathers problems in one list, so one run can report many mistakes. The second copies
 * those locals to the target, and with no target the call is a pure check. Layers must be parsed
 * before collision pairs, because the pairs are looked up by name in the merged layer table.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Deepbite.Engine.Content;

/// <summary>
/// Reads content/ProjectSettings.json, a plain object:
/// <c>{"version", "layers": {"8": "Player", …}, "tags": [...], "collisionIgnores": [["A", "B"], …],
/// "gravity": [x, y, z], "fixedDeltaTime", "defaultFont"}</c>. Everything is checked first; a file with
/// errors changes nothing. Layers not named keep their defaults; tags add to the default tags.
/// </summary>
internal static class ProjectSettingsReader
{
    /// <summary>
    /// Names match exactly, case included. A new setting must be added here as well as parsed in
    /// Read, or its key is reported as unknown and blocks the whole file.
    /// </summary>
    static readonly string[] s_keys = ["version", "layers", "tags", "collisionIgnores", "gravity", "fixedDeltaTime", "defaultFont"];

    /// <summary>Validates <paramref name="root"/> and, when it has no errors and a target is given, applies it.</summary>
    public static List<ContentError> Read(JToken root, string file, ProjectSettings? target, TimeState? time)
    {
        var errors = new List<ContentError>();
        void Err(JToken? at, string field, string msg) => errors.Add(new ContentError(file, "", "ProjectSettings", field, msg, ContentJson.LineOf(at)));

        if (root is not JObject o)
        {
            Err(root, "", "the project settings are a JSON object");
            return errors;
        }
        foreach (var p in o.Properties())
            if (Array.IndexOf(s_keys, p.Name) < 0) Err(p, p.Name, $"unknown key '{p.Name}' (keys: {string.Join(", ", s_keys)})");

        var layers = new string[32];
        var scratch = new ProjectSettings();
        // Starting from the current names lets the duplicate check and the collision pairs see
        // layers the file doesn't mention.
        for (int i = 0; i < 32; i++) layers[i] = (target ?? scratch).LayerToName(i);
        var setLayers = new List<(int, string)>();
        if (o.TryGetValue("layers", out var lt))
        {
            if (lt is not JObject lo) Err(lt, "layers", "'layers' maps layer numbers to names: {\"8\": \"Player\"}");
            else
            {
                foreach (var p in lo.Properties())
                {
                    // NumberStyles.None refuses signs and spaces, so no negative check is needed.
                    // Printing the number back refuses leading zeros: "08" parses to 8 but prints
                    // "8", so two spellings can't set one layer.
                    if (!int.TryParse(p.Name, NumberStyles.None, CultureInfo.InvariantCulture, out int index) || index > 31 || index.ToString(CultureInfo.InvariantCulture) != p.Name)
                    {
                        Err(p, "layers." + p.Name, $"'{p.Name}' is not a layer number 0–31");
                        continue;
                    }
                    // Trim only tests for blank names; the name is stored with its spaces.
                    if (p.Value.Type != JTokenType.String || ((string)p.Value!).Trim().Length == 0)
                    {
                        Err(p.Value, "layers." + p.Name, "a layer name is a non-empty string");
                        continue;
                    }
                    string name = (string)p.Value!;
                    if (index == 0 && name != "Default") { Err(p.Value, "layers.0", "layer 0 is always \"Default\""); continue; }
                    layers[index] = name;
                    setLayers.Add((index, name));
                }
                // Runs on the finished table, so two layers may swap names in one file. Naming
                // layer 9 "Player" while 8 keeps that name is an error. Empty entries are unnamed
                // layers and may repeat.
                for (int i = 0; i < 32; i++)
                    for (int j = i + 1; j < 32; j++)
                        if (layers[i].Length > 0 && layers[i] == layers[j]) Err(lt, "layers", $"layers {i} and {j} are both named '{layers[i]}'");
            }
        }

        var tags = new List<string>();
        if (o.TryGetValue("tags", out var tt))
        {
            if (tt is not JArray ta) Err(tt, "tags", "'tags' is a list of tag names");
            else
            {
                for (int i = 0; i < ta.Count; i++)
                {
                    if (ta[i].Type != JTokenType.String || ((string)ta[i]!).Trim().Length == 0) { Err(ta[i], $"tags[{i}]", "a tag is a non-empty string"); continue; }
                    string tag = (string)ta[i]!;
                    // Only repeats within the file are errors; a tag the target already has is
                    // skipped when applying.
                    if (tags.Contains(tag)) Err(ta[i], $"tags[{i}]", $"the tag '{tag}' is listed twice");
                    else tags.Add(tag);
                }
            }
        }

        var ignores = new List<(int, int)>();
        if (o.TryGetValue("collisionIgnores", out var ct))
        {
            if (ct is not JArray ca) Err(ct, "collisionIgnores", "'collisionIgnores' is a list of layer-name pairs [[\"A\", \"B\"], …]");
            else
            {
                for (int i = 0; i < ca.Count; i++)
                {
                    if (ca[i] is not JArray pair || pair.Count != 2 || pair[0].Type != JTokenType.String || pair[1].Type != JTokenType.String)
                    {
                        Err(ca[i], $"collisionIgnores[{i}]", "expected a pair of layer names [\"A\", \"B\"]");
                        continue;
                    }
                    int a = Array.IndexOf(layers, (string)pair[0]!), b = Array.IndexOf(layers, (string)pair[1]!);
                    // The length test is needed because an empty name would otherwise match the
                    // first unnamed layer.
                    if (a < 0 || ((string)pair[0]!).Length == 0) Err(pair[0], $"collisionIgnores[{i}]", $"unknown layer '{(string)pair[0]!}'");
                    else if (b < 0 || ((string)pair[1]!).Length == 0) Err(pair[1], $"collisionIgnores[{i}]", $"unknown layer '{(string)pair[1]!}'");
                    else ignores.Add((a, b));
                }
            }
        }

        Vector3? gravity = null;
        if (o.TryGetValue("gravity", out var gt))
        {
            if (ValueCodecs.For(typeof(Vector3))!.TryRead(gt, new CodecEnv(null, true), out var g, out var err)) gravity = (Vector3)g!;
            else Err(gt, "gravity", err!);
        }

        float? fixedDt = null;
        if (o.TryGetValue("fixedDeltaTime", out var ft))
        {
            // The range test is negated so that NaN, which fails every comparison, is refused too.
            // Both limits are allowed.
            if (!ValueCodecs.TryFloat(ft, out var f) || !(f >= 0.001f && f <= 0.1f)) Err(ft, "fixedDeltaTime", "the fixed step is a number of seconds from 0.001 to 0.1");
            else fixedDt = f;
        }

        string? version = ReadString(o, "version", Err);
        string? font = ReadString(o, "defaultFont", Err);
        // The normalized path is discarded; DefaultFont receives the text as written.
        if (font is not null && !ContentPath.TryNormalize(font, false, out _, out var why)) Err(o["defaultFont"], "defaultFont", $"rejected path: {why}");

        // From here on, a null local means the key was absent, since a bad value would have added
        // an error.
        if (errors.Count > 0 || target is null) return errors;

        foreach (var (i, n) in setLayers) target.SetLayerName(i, n);
        foreach (var t in tags)
            if (!target.Tags.Contains(t)) target.Tags.Add(t);
        // Pairs are only ever switched to ignored, so dropping one from the file doesn't undo it
        // on a target that already has it.
        foreach (var (a, b) in ignores) target.IgnoreLayerCollision(a, b, true);
        if (gravity is { } gv) target.Gravity = gv;
        if (fixedDt is { } fd)
        {
            target.FixedDeltaTime = fd;
            // The clock holds its own step, so both must be set to agree.
            if (time is not null) time.fixedDeltaTime = fd;
        }
        if (version is not null) target.Version = version;
        if (font is not null) target.DefaultFont = font;
        return errors;
    }

    /// <summary>
    /// Null means either an absent key, which is fine, or a non-string value, JSON null included,
    /// which has been reported through err.
    /// </summary>
    static string? ReadString(JObject o, string key, Action<JToken?, string, string> err)
    {
        if (!o.TryGetValue(key, out var t)) return null;
        if (t.Type == JTokenType.String) return (string)t!;
        err(t, key, $"'{key}' must be a string");
        return null;
    }
}

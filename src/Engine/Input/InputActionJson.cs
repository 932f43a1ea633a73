/*
 * Turns an input action asset into JSON text and back, with strict checks on reading. Reading
 * first parses the whole text into a token tree, then walks it from maps to actions to bindings
 * and parts, adding each piece to the asset as it is accepted. A location string grows at each
 * level, so a FormatException names the place, and the partly filled asset is then never returned.
 * Writing goes the other way and flattens nothing: it regroups each action's flat binding list
 * into nested composites. InputActionAsset.Clone sends its data through both directions, so
 * whatever the writer emits has to be accepted by the reader with the same meaning.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Deepbite.Engine.InputSystem;

/// <summary>
/// Reads and writes <see cref="InputActionAsset"/> as JSON. Format (unknown properties are errors):
/// <code>
/// {
///   "name": "PlayerInput",
///   "maps": [ {
///     "name": "Shark",
///     "actions": [ {
///       "name": "Move",
///       "type": "PassThrough",             // "Value" (default), "Button" or "PassThrough"
///       "expectedControlType": "Stick",    // optional, informational
///       "initialStateCheck": true,         // optional; default true for Value actions only
///       "processors": "",                  // optional, applied to every binding after its own
///       "interactions": "",                // optional, applied to every binding after its own
///       "bindings": [
///         { "path": "&lt;Gamepad&gt;/leftStick", "groups": "Touch" },
///         { "name": "Keyboard", "composite": "2DVector",          // or "2DVector(mode=Digital)", "1DAxis"
///           "parts": [ { "name": "up", "path": "&lt;Keyboard&gt;/w", "groups": "Keyboard" }, … ] },
///         { "path": "&lt;Gamepad&gt;/buttonSouth", "interactions": "TapAndHold(tapTime=0.5,tapCount=1)",
///           "processors": "invert;scale(factor=2)" }
///       ] } ] } ],
///   "controlSchemes": [
///     { "name": "Keyboard", "bindingGroup": "Keyboard",
///       "devices": [ { "devicePath": "&lt;Keyboard&gt;", "isOptional": false } ] } ]
/// }
/// </code>
/// A binding has "path" (empty = unbound) or "composite" with "parts"; binding fields are "name", "path",
/// "groups" (';'-separated), "interactions", "processors". "parts" may also be an object mapping part
/// names to a path string or to a binding object. A scheme's "devices" entries may be plain path strings.
/// Numbers inside interaction and processor parameters use the invariant culture.
/// </summary>
public static class InputActionJson
{
    /// <summary>
    /// These lists are the exact keys accepted at each level. A property added to the writer must
    /// be added here too, or text written by this class is refused when read back.
    /// </summary>
    static readonly string[] s_rootKeys = ["name", "maps", "controlSchemes"];
    static readonly string[] s_mapKeys = ["name", "actions"];
    static readonly string[] s_actionKeys = ["name", "type", "expectedControlType", "initialStateCheck", "processors", "interactions", "bindings"];
    /// <summary>
    /// Covers plain and composite bindings together; ReadBinding then refuses mixtures such as
    /// "parts" without "composite".
    /// </summary>
    static readonly string[] s_bindingKeys = ["name", "path", "composite", "parts", "groups", "interactions", "processors"];
    static readonly string[] s_partKeys = ["name", "path", "groups", "processors", "interactions"];
    static readonly string[] s_schemeKeys = ["name", "bindingGroup", "devices"];
    static readonly string[] s_deviceKeys = ["devicePath", "isOptional"];

    /// <summary>Reads an asset; throws <see cref="FormatException"/> with the location of the first problem.</summary>
    public static InputActionAsset Read(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        JToken root;
        try
        {
            // With date parsing left on, a string that looks like a date would become a date
            // token, and OptString would reject it as not being a string.
            using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None };
            // A repeated key is an error instead of the last one winning. This also means the
            // object form of "parts" cannot hold two parts with the same name.
            root = JToken.ReadFrom(reader, new JsonLoadSettings
            {
                DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error,
                CommentHandling = CommentHandling.Ignore,
            });
        }
        catch (JsonException e)
        {
            // Callers only need to handle FormatException for bad text; the parser's own exception
            // stays available as the inner one.
            throw new FormatException($"Input actions: not valid JSON: {e.Message}", e);
        }
        if (root is not JObject obj) throw new FormatException("Input actions: the text must be a JSON object.");
        CheckKeys(obj, s_rootKeys, "Input actions");
        var asset = new InputActionAsset(OptString(obj, "name", "Input actions") ?? "");
        foreach (var mapToken in OptArray(obj, "maps", "Input actions"))
            ReadMap(asset, mapToken);
        foreach (var schemeToken in OptArray(obj, "controlSchemes", "Input actions"))
            ReadScheme(asset, schemeToken);
        return asset;
    }

    static void ReadMap(InputActionAsset asset, JToken token)
    {
        if (token is not JObject m) throw new FormatException("Input actions: every entry of \"maps\" must be an object.");
        string where = "Input actions: map";
        CheckKeys(m, s_mapKeys, where);
        string name = ReqString(m, "name", where);
        where = $"Input actions: map '{name}'";
        // The lookup ignores case, so "Shark" and "shark" collide. Checking before AddActionMap
        // gives a FormatException with the location, where AddActionMap itself would throw
        // ArgumentException.
        if (asset.FindActionMap(name) is not null) throw new FormatException($"{where} appears twice.");
        var map = asset.AddActionMap(name);
        foreach (var actionToken in OptArray(m, "actions", where))
            ReadAction(map, actionToken, where);
    }

    static void ReadAction(InputActionMap map, JToken token, string mapWhere)
    {
        if (token is not JObject a) throw new FormatException($"{mapWhere}: every entry of \"actions\" must be an object.");
        CheckKeys(a, s_actionKeys, $"{mapWhere}, action");
        string name = ReqString(a, "name", $"{mapWhere}, action");
        string where = $"{mapWhere}, action '{name}'";
        if (map.FindAction(name) is not null) throw new FormatException($"{where} appears twice.");
        string typeText = OptString(a, "type", where) ?? "Value";
        // Enum.TryParse ignores case, so "button" is accepted, but it also takes numeric text.
        // IsDefined drops numbers with no matching member, and the int test drops the remaining
        // ones, so "1" is refused even if it corresponds to a member.
        if (!Enum.TryParse<InputActionType>(typeText, true, out var type) || !Enum.IsDefined(type) || int.TryParse(typeText, out _))
            throw new FormatException($"{where}: unknown type '{typeText}' (Value, Button or PassThrough).");
        string? interactions = CheckList(OptString(a, "interactions", where), where, "interactions");
        string? processors = CheckList(OptString(a, "processors", where), where, "processors");
        var action = map.AddAction(name, type, null, interactions, processors, OptString(a, "expectedControlType", where));
        // The setter runs only when the key is present; otherwise the action keeps deriving the
        // default from its type. Unlike the string properties, an explicit null is not treated as
        // absent here and fails the Boolean test.
        if (a.TryGetValue("initialStateCheck", out var check))
        {
            if (check.Type != JTokenType.Boolean) throw new FormatException($"{where}: \"initialStateCheck\" must be true or false.");
            action.wantsInitialStateCheck = check.Value<bool>();
        }
        // Binding numbers in messages start at zero and count a composite with all its parts as
        // one, so they follow the JSON array and not the action's flat binding list.
        int index = 0;
        foreach (var bindingToken in OptArray(a, "bindings", where))
            ReadBinding(action, bindingToken, $"{where}, binding {index++}");
    }

    static void ReadBinding(InputAction action, JToken token, string where)
    {
        if (token is not JObject b) throw new FormatException($"{where} must be an object.");
        CheckKeys(b, s_bindingKeys, where);
        string? composite = OptString(b, "composite", where);
        string? path = OptString(b, "path", where);
        // Built before the kind is known because both kinds share these fields. For a composite
        // the path is still null here and is filled in below.
        var binding = new InputBinding(path, action.name, OptString(b, "groups", where),
            CheckList(OptString(b, "processors", where), where, "processors"),
            CheckList(OptString(b, "interactions", where), where, "interactions"),
            OptString(b, "name", where));
        if (composite is null)
        {
            if (b.ContainsKey("parts")) throw new FormatException($"{where}: \"parts\" needs \"composite\".");
            // Tests for the key and not the value, so "path": "" and "path": null both give an
            // unbound binding, while leaving the key out is an error.
            if (!b.ContainsKey("path")) throw new FormatException($"{where}: needs \"path\" (empty for unbound) or \"composite\".");
            // AddBindingRaw keeps the composite flags that the public AddBinding would reset,
            // which the composite and part bindings below depend on.
            action.AddBindingRaw(binding);
            return;
        }
        if (path is not null) throw new FormatException($"{where}: a composite has \"parts\", not \"path\".");
        // The parsed result is dropped; the call is made so that malformed composite text fails
        // here, with the binding's location in the message.
        try { NameAndParameters.Parse(composite); }
        catch (FormatException e) { throw new FormatException($"{where}: composite '{composite}': {e.Message}", e); }
        // A composite keeps its text, such as "2DVector(mode=Digital)", in the path field;
        // WriteAction takes it from there again.
        binding.path = composite;
        binding.isComposite = true;
        // The composite must go in before its parts: a part carries no reference to its composite
        // and belongs to it only by following it in the list.
        action.AddBindingRaw(binding);

        // The key is required, but an empty array or object passes and leaves a composite without
        // parts. A null value falls through to the last error of this method.
        if (!b.TryGetValue("parts", out var parts)) throw new FormatException($"{where}: composite '{composite}' needs \"parts\".");
        if (parts is JArray array)
        {
            int i = 0;
            foreach (var p in array)
            {
                string pw = $"{where}, part {i++}";
                if (p is not JObject po) throw new FormatException($"{pw} must be an object.");
                // The name is read before ReadPart checks the keys, so a part lacking a name
                // reports that first. Names are not compared, so the array form can hold several
                // parts called "up".
                action.AddBindingRaw(ReadPart(po, ReqString(po, "name", pw), pw, action));
            }
        }
        else if (parts is JObject map)
        {
            foreach (var prop in map.Properties())
            {
                string pw = $"{where}, part '{prop.Name}'";
                // Shorthand such as "up": "<Keyboard>/w" sets just name and path; groups or
                // processors need the object form.
                if (prop.Value.Type == JTokenType.String)
                    action.AddBindingRaw(new InputBinding(prop.Value.Value<string>(), action.name, name: prop.Name) { isPartOfComposite = true });
                else if (prop.Value is JObject po)
                {
                    // "name" is an allowed part key, so without this test ReadPart would accept it
                    // and silently use the property key instead.
                    if (po.ContainsKey("name")) throw new FormatException($"{pw}: the part's name is its key; remove \"name\".");
                    action.AddBindingRaw(ReadPart(po, prop.Name, pw, action));
                }
                else throw new FormatException($"{pw} must be a path string or an object.");
            }
        }
        else throw new FormatException($"{where}: \"parts\" must be an array or an object.");
    }

    /// <summary>
    /// The name comes in as an argument because the array form takes it from a property and the
    /// object form from the key.
    /// </summary>
    static InputBinding ReadPart(JObject p, string name, string where, InputAction action)
    {
        CheckKeys(p, s_partKeys, where);
        if (!p.ContainsKey("path")) throw new FormatException($"{where}: needs \"path\".");
        return new InputBinding(OptString(p, "path", where), action.name, OptString(p, "groups", where),
            CheckList(OptString(p, "processors", where), where, "processors"),
            CheckList(OptString(p, "interactions", where), where, "interactions"), name)
        { isPartOfComposite = true };
    }

    static void ReadScheme(InputActionAsset asset, JToken token)
    {
        if (token is not JObject s) throw new FormatException("Input actions: every entry of \"controlSchemes\" must be an object.");
        CheckKeys(s, s_schemeKeys, "Input actions: control scheme");
        string name = ReqString(s, "name", "Input actions: control scheme");
        string where = $"Input actions: control scheme '{name}'";
        // Ignores case, like the map check, and comes before AddControlScheme so that a duplicate
        // is reported as a FormatException.
        if (asset.FindControlSchemeIndex(name) >= 0) throw new FormatException($"{where} appears twice.");
        var scheme = new InputControlScheme(name, OptString(s, "bindingGroup", where));
        foreach (var d in OptArray(s, "devices", where))
        {
            // A plain string means a required device, the same as an object without "isOptional".
            if (d.Type == JTokenType.String) { scheme.WithRequiredDevice(d.Value<string>()!); continue; }
            if (d is not JObject dob) throw new FormatException($"{where}: every device must be a path string or an object.");
            CheckKeys(dob, s_deviceKeys, where);
            string path = ReqString(dob, "devicePath", where);
            bool optional = false;
            if (dob.TryGetValue("isOptional", out var o))
            {
                if (o.Type != JTokenType.Boolean) throw new FormatException($"{where}: \"isOptional\" must be true or false.");
                optional = o.Value<bool>();
            }
            if (optional) scheme.WithOptionalDevice(path); else scheme.WithRequiredDevice(path);
        }
        asset.AddControlScheme(scheme);
    }

    /// <summary>Writes an asset; bindings of composites are written with "parts" arrays.</summary>
    public static string Write(InputActionAsset asset)
    {
        var root = new JObject();
        // An unnamed asset gets no "name" key; Read turns the missing key back into an empty name.
        if (!string.IsNullOrEmpty(asset.name)) root["name"] = asset.name;
        var maps = new JArray();
        foreach (var map in asset.actionMaps)
        {
            var actions = new JArray();
            foreach (var action in map.actions) actions.Add(WriteAction(action));
            maps.Add(new JObject { ["name"] = map.name, ["actions"] = actions });
        }
        root["maps"] = maps;
        var schemes = new JArray();
        foreach (var s in asset.controlSchemes)
        {
            var devices = new JArray();
            foreach (var d in s.deviceRequirements)
                devices.Add(new JObject { ["devicePath"] = d.controlPath, ["isOptional"] = d.isOptional });
            schemes.Add(new JObject { ["name"] = s.name, ["bindingGroup"] = s.bindingGroup, ["devices"] = devices });
        }
        if (schemes.Count > 0) root["controlSchemes"] = schemes;
        return root.ToString(Formatting.Indented);
    }

    /// <summary>
    /// Rebuilds the nesting from the flat list. For example, the bindings 2DVector, up, down,
    /// leftStick become two entries: a composite with two parts, then a plain path.
    /// </summary>
    static JObject WriteAction(InputAction action)
    {
        // The type is written by name because ReadAction refuses numbers.
        var a = new JObject { ["name"] = action.name, ["type"] = action.type.ToString() };
        Put(a, "expectedControlType", action.expectedControlType);
        // Written only when it differs from the type's default: a PassThrough action with true
        // gets the key, a Value action with true does not. The type cannot change, so the
        // effective setting survives.
        if (action.wantsInitialStateCheck != (action.type == InputActionType.Value)) a["initialStateCheck"] = action.wantsInitialStateCheck;
        Put(a, "processors", action.processors);
        Put(a, "interactions", action.interactions);
        var bindings = new JArray();
        // The "parts" array of the composite being written, or null after a plain binding.
        JArray? parts = null;
        foreach (var b in action.bindings)
        {
            // A part with no open composite falls through and is written as an ordinary binding.
            if (b.isPartOfComposite && parts is not null)
            {
                var p = new JObject { ["name"] = b.name ?? "", ["path"] = b.path ?? "" };
                Put(p, "groups", b.groups);
                Put(p, "processors", b.processors);
                Put(p, "interactions", b.interactions);
                parts.Add(p);
                continue;
            }
            var o = new JObject();
            Put(o, "name", b.name);
            if (b.isComposite)
            {
                o["composite"] = b.path ?? "";
                parts = new JArray();
                // The array is attached while still empty. It has no parent yet, so Json.NET
                // stores this same instance, and parts added on later passes appear in the output.
                o["parts"] = parts;
            }
            else
            {
                // A null path becomes an empty string because the reader insists on the key.
                o["path"] = b.path ?? "";
                parts = null;
            }
            Put(o, "groups", b.groups);
            Put(o, "processors", b.processors);
            Put(o, "interactions", b.interactions);
            bindings.Add(o);
        }
        a["bindings"] = bindings;
        return a;
    }

    /// <summary>
    /// Leaves out empty values to keep the text short. An empty string therefore comes back as null
    /// after a round trip.
    /// </summary>
    static void Put(JObject o, string key, string? value)
    {
        if (!string.IsNullOrEmpty(value)) o[key] = value;
    }

    /// <summary>
    /// Makes a misspelled property fail instead of being ignored. The comparison is case-sensitive,
    /// so "Path" is refused where "path" is expected.
    /// </summary>
    static void CheckKeys(JObject o, string[] allowed, string where)
    {
        foreach (var p in o.Properties())
            if (Array.IndexOf(allowed, p.Name) < 0)
                throw new FormatException($"{where}: unknown property \"{p.Name}\" (allowed: {string.Join(", ", allowed)}).");
    }

    /// <summary>
    /// Parses only to detect errors and hands back the text unchanged, since bindings and actions
    /// store these lists as text. An absent property arrives as null and is passed on to ParseList
    /// too.
    /// </summary>
    static string? CheckList(string? text, string where, string what)
    {
        try { NameAndParameters.ParseList(text); }
        catch (FormatException e) { throw new FormatException($"{where}: {what} '{text}': {e.Message}", e); }
        return text;
    }

    /// <summary>
    /// Missing, null, empty and whitespace-only values all fail. An accepted value is not trimmed.
    /// </summary>
    static string ReqString(JObject o, string key, string where)
    {
        string? s = OptString(o, key, where);
        if (string.IsNullOrWhiteSpace(s)) throw new FormatException($"{where}: needs a non-empty \"{key}\".");
        return s;
    }

    /// <summary>
    /// A JSON null counts as absent, while an empty string is returned as it is. Other types are
    /// errors and are not converted, so 5 does not become "5".
    /// </summary>
    static string? OptString(JObject o, string key, string where)
    {
        if (!o.TryGetValue(key, out var t) || t.Type == JTokenType.Null) return null;
        if (t.Type != JTokenType.String) throw new FormatException($"{where}: \"{key}\" must be a string.");
        return t.Value<string>();
    }

    /// <summary>
    /// Missing or null gives an empty sequence, so callers can loop without a test. Only the
    /// container is checked; each caller checks the type of its entries.
    /// </summary>
    static IEnumerable<JToken> OptArray(JObject o, string key, string where)
    {
        if (!o.TryGetValue(key, out var t) || t.Type == JTokenType.Null) return Array.Empty<JToken>();
        if (t is not JArray a) throw new FormatException($"{where}: \"{key}\" must be an array.");
        return a;
    }
}

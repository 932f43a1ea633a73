using Newtonsoft.Json.Linq;

namespace Deepbite.Engine.Content;

/// <summary>What a JSON content file holds, told from its root without building it.</summary>
internal enum JsonKind { Invalid, Plain, DataAsset, Template, Scene, Settings }

/// <summary>The result of looking at a JSON file's root.</summary>
internal sealed class JsonProbe
{
    public JsonProbe(JsonKind kind, Type? assetType, JToken? root, IReadOnlyList<ContentError>? errors)
    {
        Kind = kind;
        AssetType = assetType;
        Root = root;
        Errors = errors;
    }

    public JsonKind Kind { get; }

    /// <summary>The registered data-asset type named by "$type", or null when it doesn't resolve to one.</summary>
    public Type? AssetType { get; }

    public JToken? Root { get; }

    /// <summary>Syntax errors of an invalid file.</summary>
    public IReadOnlyList<ContentError>? Errors { get; }

    /// <summary>Names the file's kind for messages ("a template", "a TestSettings asset" …).</summary>
    public string Describe() => Kind switch
    {
        JsonKind.DataAsset => AssetType is null ? "a data asset of an unknown type" : $"a {AssetType.Name} asset",
        JsonKind.Template => "a template (GameObject)",
        JsonKind.Scene => "a scene",
        JsonKind.Settings => "the project settings",
        JsonKind.Plain => "plain JSON (loadable as TextAsset)",
        _ => "invalid JSON",
    };

    /// <summary>Looks at a parsed root.</summary>
    public static JsonProbe Of(JToken root, string relativeFile)
    {
        if (root is JObject o)
        {
            if (o.ContainsKey("components") || o.ContainsKey("children") || o.ContainsKey("transform"))
                return new JsonProbe(JsonKind.Template, null, root, null);
            if (o.TryGetValue("$type", out var tt))
            {
                Type? t = tt.Type == JTokenType.String ? ContentTypeRegistry.Resolve((string)tt!) : null;
                if (t is not null && (!typeof(DataAsset).IsAssignableFrom(t) || t.IsAbstract)) t = null;
                return new JsonProbe(JsonKind.DataAsset, t, root, null);
            }
        }
        return new JsonProbe(JsonKind.Plain, null, root, null);
    }
}

using System.Text;
using Newtonsoft.Json.Linq;

namespace Deepbite.Engine.Content;

/// <summary>How asset references inside a file are treated.</summary>
internal enum AssetRefMode
{
    /// <summary>Load the referenced asset (through the cache).</summary>
    Load,

    /// <summary>Only check that the asset exists and has a fitting type (linting); the field stays null.</summary>
    Probe,
}

/// <summary>Resolves <c>{"ref": id}</c> within one file.</summary>
internal interface IReferenceScope
{
    /// <summary>The object or component for <paramref name="id"/> as <paramref name="fieldType"/> requires, or null with an error.</summary>
    EngineObject? Resolve(string id, string? component, Type fieldType, out string? error);
}

/// <summary>Builds data assets written inline (sub-assets) in a data-asset file.</summary>
internal interface IInlineAssetScope
{
    /// <summary>The sub-asset for <paramref name="obj"/>, populated, or null after reporting errors.</summary>
    DataAsset? ReadInline(JObject obj, Type fieldType, ReadContext ctx);
}

/// <summary>
/// State of reading one content file: where the reader is (object, component, field path) for error
/// messages, the errors so far, the reference scopes and the objects waiting for their after-load call.
/// </summary>
internal sealed class ReadContext
{
    readonly List<string> _path = new();

    public ReadContext(ContentDatabase db, string file, AssetRefMode mode)
    {
        Db = db;
        File = file;
        AssetMode = mode;
        Env = new CodecEnv(db.Runtime.Project, strict: true);
    }

    public ContentDatabase Db { get; }
    public string File { get; }
    public AssetRefMode AssetMode { get; }
    public CodecEnv Env { get; }
    public List<ContentError> Errors { get; } = new();
    public List<IStoredCallbacks> AfterLoad { get; } = new();

    public string ObjectPath { get; set; } = "";
    public string Component { get; set; } = "";
    public IReferenceScope? Refs { get; set; }
    public IInlineAssetScope? Inline { get; set; }

    /// <summary>Set when the last asset reference was only probed (its value is null on purpose).</summary>
    public bool LastAssetProbed { get; set; }

    public bool HasErrors => Errors.Count > 0;

    public void PushField(string key) => _path.Add(key);
    public void PushIndex(int index) => _path.Add("[" + index + "]");
    public void Pop() => _path.RemoveAt(_path.Count - 1);

    /// <summary>The field path so far ("stateDatas[2].speed").</summary>
    public string FieldPath
    {
        get
        {
            if (_path.Count == 0) return "";
            var sb = new StringBuilder();
            foreach (var p in _path)
            {
                if (sb.Length > 0 && p[0] != '[') sb.Append('.');
                sb.Append(p);
            }
            return sb.ToString();
        }
    }

    /// <summary>Saves and clears the field path (entering a new object or component).</summary>
    public List<string> SwapPath()
    {
        var saved = new List<string>(_path);
        _path.Clear();
        return saved;
    }

    public void RestorePath(List<string> saved)
    {
        _path.Clear();
        _path.AddRange(saved);
    }

    public void Error(JToken? at, string message) =>
        Errors.Add(new ContentError(File, ObjectPath, Component, FieldPath, message, ContentJson.LineOf(at)));
}

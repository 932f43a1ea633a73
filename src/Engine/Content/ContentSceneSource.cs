namespace Deepbite.Engine.Content;

/// <summary>
/// Scenes from the JSON files under "Scenes/" (any depth): the name is the file name without
/// extension, the path its content path. The folder is listed on first use; <see cref="Rescan"/>
/// picks up files added later. Each load builds fresh objects from a cached parse.
/// </summary>
internal sealed class ContentSceneSource : ISceneSource
{
    readonly ContentDatabase _db;
    Dictionary<string, ContentDirectory.Candidate>? _scenes;
    readonly Dictionary<string, (DateTime stamp, long length, Newtonsoft.Json.Linq.JToken root)> _parsed = new(StringComparer.Ordinal);

    public ContentSceneSource(ContentDatabase db) => _db = db;

    /// <summary>Scene names in ordinal order.</summary>
    public IReadOnlyList<string> Names => Scenes().Keys.OrderBy(k => k, StringComparer.Ordinal).ToArray();

    /// <summary>Lists the scenes folder again.</summary>
    public void Rescan() => _scenes = null;

    Dictionary<string, ContentDirectory.Candidate> Scenes()
    {
        if (_scenes is not null) return _scenes;
        var map = new Dictionary<string, ContentDirectory.Candidate>(StringComparer.Ordinal);
        if (_db.Directory.FindFolder(ContentDatabase.ScenesFolder, out var dir, out _) == ContentDirectory.Status.Found)
        {
            foreach (var c in _db.FilesUnder(dir!))
            {
                if (c.Extension != ".json") continue;
                string name = ContentDatabase.NameOf(c.ContentPath);
                if (!map.TryAdd(name, c))
                    _db.Runtime.Log.Write(LogType.Error, $"Scene name '{name}' is used by both '{map[name].RelativeFile}' and '{c.RelativeFile}'; the first is used.", "", null);
            }
        }
        return _scenes = map;
    }

    /// <summary>The scene file of a name, if any.</summary>
    public bool TryGet(string name, out ContentDirectory.Candidate file) => Scenes().TryGetValue(name, out file);

    public bool HasScene(string name) => Scenes().ContainsKey(name);

    public string GetPath(string name) => Scenes().TryGetValue(name, out var c) ? c.ContentPath : "";

    public void Build(string name, Scene scene)
    {
        if (!Scenes().TryGetValue(name, out var c)) return;
        Newtonsoft.Json.Linq.JToken root;
        try
        {
            root = Parse(c);
        }
        catch (ContentException e)
        {
            _db.LogErrorList(c.RelativeFile, e.Errors);
            return;
        }
        catch (IOException e)
        {
            _db.Runtime.Log.Write(LogType.Error, $"Scene file '{c.RelativeFile}' can't be read: {e.Message}", "", null);
            return;
        }
        _db.BuildScene(c.RelativeFile, scene, root);
    }

    Newtonsoft.Json.Linq.JToken Parse(ContentDirectory.Candidate c)
    {
        var info = new FileInfo(c.FullPath);
        if (_parsed.TryGetValue(c.RelativeFile, out var p) && p.stamp == info.LastWriteTimeUtc && p.length == info.Length) return p.root;
        var root = ContentJson.Parse(File.ReadAllText(c.FullPath), c.RelativeFile);
        _parsed[c.RelativeFile] = (info.LastWriteTimeUtc, info.Length, root);
        return root;
    }
}

/*
 * Checks content files without caching anything, and applies the project settings. LintAll walks
 * the content root and gathers errors in one list, while LintFile picks the check by extension and
 * JSON kind. JSON files go through the same builders as a real load, but in probe mode and with a
 * null key. ApplyProjectSettings and the linter share ProjectSettingsReader; only the former hands
 * it the runtime's objects to write to.
 */
using Deepbite.Engine.Content;
using Newtonsoft.Json.Linq;

namespace Deepbite.Engine;

public sealed partial class ContentDatabase
{
    /// <summary>Reads ProjectSettings.json into the runtime's project settings when present; errors are logged and change nothing.</summary>
    internal void ApplyProjectSettings()
    {
        string full = Path.Combine(Root, ProjectSettingsFile);
        // The settings file is optional, so its absence isn't an error.
        if (!File.Exists(full)) return;
        List<ContentError> errors;
        try
        {
            var root = ContentJson.Parse(File.ReadAllText(full), ProjectSettingsFile);
            errors = ProjectSettingsReader.Read(root, ProjectSettingsFile, _rt.Project, _rt.Time);
        }
        catch (ContentException e)
        {
            errors = e.Errors.ToList();
        }
        catch (IOException e)
        {
            errors = [new ContentError(ProjectSettingsFile, "", "", "", "can't read the file: " + e.Message)];
        }
        if (errors.Count > 0) LogErrors(ProjectSettingsFile, errors);
    }

    /// <summary>Checks every file under the content root; see <see cref="ContentLinter"/>.</summary>
    internal List<ContentError> LintAll()
    {
        // Builders and custom loaders run below and may need the current runtime, just as in a
        // real load.
        using var _ = EnterRuntime();
        var errors = new List<ContentError>();
        var dirInfo = new DirectoryInfo(Root);
        if (!dirInfo.Exists) return errors;
        // Maps each scene name to the first file that used it, so a later clash can name that
        // file.
        var sceneNames = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (rel, full) in _dir.EnumerateFiles(dirInfo))
        {
            string fileName = rel[(rel.LastIndexOf('/') + 1)..];
            if (fileName.StartsWith('.')) continue;
            try
            {
                LintFile(rel, full, fileName, errors, sceneNames);
            }
            catch (ContentException e)
            {
                // The builders throw all their errors together. Catching per file lets the walk go
                // on, whatever one file does.
                errors.AddRange(e.Errors);
            }
            catch (Exception e)
            {
                errors.Add(new ContentError(rel, "", "", "", $"{e.GetType().Name}: {e.Message}"));
            }
        }
        return errors;
    }

    void LintFile(string rel, string full, string fileName, List<ContentError> errors, Dictionary<string, string> sceneNames)
    {
        var (stem, ext) = ContentDirectory.Split(fileName, _extensions);
        int slash = rel.LastIndexOf('/');
        // Folder plus stem: "Props/crate.json" becomes "Props/crate", and a file at the root is
        // just its stem.
        string contentPath = slash < 0 ? stem : rel[..slash] + "/" + stem;
        if (!_extensions.Contains(ext, StringComparer.Ordinal))
        {
            errors.Add(new ContentError(rel, "", "", "", $"no loader knows '{ext}' files"));
            return;
        }
        // Such a file exists on disk, yet no path given to Load could reach it. The reason may be
        // empty when only the normal form differs.
        if (!ContentPath.TryNormalize(contentPath, false, out var norm, out var reason) || norm != contentPath)
        {
            errors.Add(new ContentError(rel, "", "", "", $"this file can't be loaded by path: {(reason.Length > 0 ? reason : "its path isn't in normal form")}"));
            return;
        }
        var c = new ContentDirectory.Candidate(rel, full, contentPath, ext);
        // Must come before the JSON branch, where Probe would call it Settings and nothing would
        // read it. The nulls mean check only, apply nothing.
        if (rel == ProjectSettingsFile)
        {
            errors.AddRange(ProjectSettingsReader.Read(ContentJson.Parse(File.ReadAllText(full), rel), rel, null, null));
            return;
        }
        if (ext == ".json")
        {
            var probe = Probe(c);
            switch (probe.Kind)
            {
                case JsonKind.Invalid:
                    errors.AddRange(probe.Errors ?? []);
                    return;
                case JsonKind.Scene:
                {
                    string name = NameOf(contentPath);
                    // Only the last segment counts: "Scenes/A/Intro.json" and
                    // "Scenes/B/Intro.json" clash as "Intro". The second gets the error but is
                    // still linted.
                    if (!sceneNames.TryAdd(name, rel)) errors.Add(new ContentError(rel, "", "", "", $"the scene name '{name}' is also used by '{sceneNames[name]}'"));
                    // Parsed here because Probe recognises scenes by folder and never reads them.
                    // Bad JSON throws to LintAll.
                    LintScene(rel, ContentJson.Parse(File.ReadAllText(full), rel), errors);
                    return;
                }
                case JsonKind.Template:
                    BuildTemplate((JObject)probe.Root!, c, null, AssetRefMode.Probe);
                    return;
                case JsonKind.DataAsset:
                    BuildDataAsset((JObject)probe.Root!, c, null, AssetRefMode.Probe);
                    return;
                // Any other JSON that parses needs no further check; it can still load as a
                // TextAsset.
                default:
                    return;
            }
        }
        foreach (var loader in _loaders)
        {
            if (loader.Extension != ext || loader.Kind != LoaderKind.Custom) continue;
            var file = new ContentFile(_rt, contentPath, rel, full, ext, loader.AssetType);
            // Runs the real loader, since only it knows its format. The result is neither cached
            // nor named, and a throw is recorded by LintAll.
            var obj = loader.Custom!(file);
            if (obj is null) errors.Add(new ContentError(rel, "", "", "", $"the {ext} loader gave nothing"));
            return;
        }
        // Text files have no format to check, so reading one through only shows that it can be
        // read; the bytes are dropped.
        File.ReadAllBytes(full);
    }
}

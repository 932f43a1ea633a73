/*
 * Loads the repository's real content folder through the linter and also tries the linter on a
 * small set of deliberately broken files. The first test registers the game's assemblies, starts a
 * headless host on the real content, collects logged errors beside the linter's findings and
 * demands that both stay empty. The second writes its own files through ContentTestHost and checks
 * which are reported, in what order and with what text.
 */
using System.Reflection;

namespace Deepbite.Engine.Tests.Content;

public class ShippedContentTests
{
    [Fact]
    public void AllShippedContentLoads()
    {
        // The game's own content types must be known, as they are when the game starts.
        foreach (var name in new[] { "Deepbite.Game", "Deepbite.Desktop" })
        {
            // Registration has to come before linting, or the game's own component types would be
            // unknown. An assembly absent from the test output raises FileNotFoundException and is
            // passed over.
            try { ContentTypeRegistry.RegisterAssembly(Assembly.Load(name)); }
            catch (FileNotFoundException) { }
        }
        string content = Path.Combine(ContentTestHost.RepoRoot(), "content");
        // A fresh GUID keeps parallel or repeated runs from sharing a data folder.
        string data = Path.Combine(Path.GetTempPath(), "deepbite-lint-" + Guid.NewGuid().ToString("N"));
        using var host = new HeadlessHost(new RuntimeOptions { ContentRoot = content, DataFolder = data, CacheFolder = Path.Combine(data, "cache") });
        host.Runtime.Log.Echo = false;
        var errors = new List<string>();
        // This event can be raised on other threads, so the list is guarded by a lock.
        host.Runtime.Log.MessageReceivedThreaded += (m, _, t) => { if (t is LogType.Error or LogType.Exception) lock (errors) errors.Add(m); };
        try
        {
            var found = ContentLinter.LintAll(host.Runtime);
            // Joining the findings into the message shows all of them in one failed run.
            Assert.True(found.Count == 0, "content errors:\n" + string.Join("\n", found));
            Assert.Empty(errors);

            // The shipped settings define the game's layers.
            var p = host.Runtime.Project;
            // Range(8, 6) yields layers 8 to 13, so both the names and their slots are pinned.
            Assert.Equal(["Player", "Enemy", "Enemy Land", "Player Only", "Spline Transitions", "Player Environment"],
                Enumerable.Range(8, 6).Select(p.LayerToName).ToArray());
        }
        finally
        {
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }

    [Fact]
    public void LinterReportsEveryBrokenFileAndSkipsNothing()
    {
        using var h = new ContentTestHost(
            ("Scenes/A.json", """{ "roots": [ { "name": "X", "layer": "Nope" } ] }"""),
            ("Scenes/Sub/A.json", """{ "roots": [] }"""),
            ("Prefabs/P.json", """{ "components": [ { "$type": "FixtureMover", "prefab": { "asset": "Data/Missing" } } ] }"""),
            ("Data/D.json", """{ "$type": "FixtureSettings", "lives": 1.5 }"""),
            ("Data/Fine.json", """{ "$type": "FixtureSettings", "prefab": { "asset": "Prefabs/Ok" } }"""),
            ("Prefabs/Ok.json", """{ "components": [ { "$type": "FixtureMover", "speed": 31337.5 } ] }"""),
            ("Sounds/Beep.wav", "RIFF"),
            ("Texts/Readme.md", "# hi"));
        var errors = ContentLinter.LintAll(h.Rt);
        // Findings come sorted by file path, and the indexes used below rely on that order. The
        // sound file is reported too, while the Markdown text, Fine.json and Ok.json are not.
        Assert.Equal(["Data/D.json", "Prefabs/P.json", "Scenes/A.json", "Scenes/Sub/A.json", "Sounds/Beep.wav"], errors.Select(e => e.File).ToArray());
        Assert.Contains("unknown layer 'Nope'", errors[2].Message);
        // Both scenes have the file name A, and the clash is reported on the second of them.
        Assert.Contains("also used by", errors[3].Message);
        Assert.Contains("missing asset 'Data/Missing'", errors[1].Message);
        Assert.Equal("prefab", errors[1].Field);

        // Linting builds nothing that lives on and runs no hooks.
        Assert.All(FixtureMover.Made.Where(m => m.speed == 31337.5f), m => Assert.True(m.IsDestroyed && m.Calls.Count == 0));
        Assert.Equal(0, SceneManager.sceneCount);
    }
}

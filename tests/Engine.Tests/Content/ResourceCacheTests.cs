/*
 * Tests the cache behind Resources: one instance per path, collection of unreferenced assets,
 * explicit unloading, async loads, recursive LoadAll and custom loaders. Resources is static and
 * is never handed the host, so each test creates its ContentTestHost before the first call and
 * keeps it until the end. Work that is deferred, such as async loads, completes when a test runs a
 * frame by hand.
 */
using System.Runtime.CompilerServices;

namespace Deepbite.Engine.Tests.Content;

public class ResourceCacheTests
{
    const string State = """{ "$type": "FixtureState", "speed": 1 }""";

    [Fact]
    public void RepeatedLoadsReturnTheSameInstance()
    {
        using var h = new ContentTestHost(("Data/A.json", State), ("Texts/T.txt", "t"));
        var a = Resources.Load<FixtureState>("Data/A");
        Assert.NotNull(a);
        Assert.Same(a, Resources.Load<FixtureState>("Data/A"));
        // A backslash counts as a separator, and asking by base type finds the same cached object.
        Assert.Same(a, Resources.Load<DataAsset>("Data\\A"));
        Assert.Same(Resources.Load<TextAsset>("Texts/T"), Resources.Load("Texts/T"));
        Assert.Equal(1, a!.Awakes);
    }

    /// <summary>
    /// NoInlining keeps the strong local in a stack frame of its own. Inlined into the test, it
    /// could stay reachable and stop the asset from being collected. Just the weak reference and
    /// the id leave the method.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference LoadWeakly(string path, out int instanceId)
    {
        var a = Resources.Load<FixtureState>(path)!;
        instanceId = a.InstanceId;
        return new WeakReference(a);
    }

    [Fact]
    public void UnloadUnusedAssetsKeepsReferencedAssetsAndReloadsTheRest()
    {
        using var h = new ContentTestHost(("Data/Held.json", State), ("Data/Dropped.json", State));
        var held = Resources.Load<FixtureState>("Data/Held");
        var dropped = LoadWeakly("Data/Dropped", out int droppedId);

        var op = Resources.UnloadUnusedAssets();
        Assert.False(op.isDone);
        // The second pass frees objects that were still waiting for their finalizers during the
        // first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Same(held, Resources.Load<FixtureState>("Data/Held"));
        Assert.False(dropped.IsAlive);
        var fresh = Resources.Load<FixtureState>("Data/Dropped");
        Assert.NotNull(fresh);
        // A new id shows that the asset was built again, not found in the cache.
        Assert.NotEqual(droppedId, fresh!.InstanceId);
        h.Host.RunFrame();
        Assert.True(op.isDone);

        // Loading again made it strong: another collection doesn't lose it.
        GC.Collect();
        Assert.Same(held, Resources.Load<FixtureState>("Data/Held"));
        // Keeps held reachable through the collections above, wherever the JIT places its last
        // use.
        GC.KeepAlive(held);
    }

    [Fact]
    public void UnloadDestroysADataAssetAndTheNextLoadIsFresh()
    {
        using var h = new ContentTestHost(("Data/S.json", """{ "$type": "FixtureSettings" }"""));
        var s = Resources.Load<FixtureSettings>("Data/S")!;
        Resources.UnloadAsset(s);
        // Destruction is immediate; no frame has run since the unload.
        Assert.True(s.IsDestroyed);
        Assert.Equal("OnDestroy", s.Calls[^1]);
        var again = Resources.Load<FixtureSettings>("Data/S");
        Assert.NotNull(again);
        Assert.NotSame(s, again);
    }

    [Fact]
    public void LoadAsyncCompletesOnALaterFrame()
    {
        using var h = new ContentTestHost(("Data/A.json", State));
        var req = Resources.LoadAsync<FixtureState>("Data/A");
        var missing = Resources.LoadAsync<FixtureState>("Data/None");
        Assert.False(req.isDone);
        // Before the frame the asset reads as null, so isDone is what tells pending from missing.
        Assert.Null(req.asset);
        h.Host.RunFrame();
        Assert.True(req.isDone);
        Assert.Same(Resources.Load<FixtureState>("Data/A"), req.asset);
        // A missing path still completes, with a null asset, so a waiting caller isn't left
        // hanging.
        Assert.True(missing.isDone);
        Assert.Null(missing.asset);
    }

    [Fact]
    public void LoadAllIsRecursiveInOrdinalPathOrderAndFiltersByType()
    {
        using var h = new ContentTestHost(
            ("Data/b.json", State), ("Data/C.json", State), ("Data/a/z.json", State), ("Data/a.json", State),
            ("Data/Other.json", """{ "$type": "FixtureSettings" }"""), ("Data/T.json", """{ "children": [] }"""),
            ("Data/Notes.txt", "n"), ("Top.txt", "t"));
        // Ordinal order compares character codes: C is 67, a is 97, b is 98. Data/a precedes
        // Data/a/z because it is a prefix of it.
        Assert.Equal(["C", "a", "z", "b"], Resources.LoadAll<FixtureState>("Data").Select(s => s.name).ToArray());
        Assert.Equal(["Data/C", "Data/a", "Data/a/z", "Data/b"], Resources.LoadAll<FixtureState>("Data").Select(s => s.AssetPath).ToArray());
        // The four states plus Other. T.json has no $type and loads as a GameObject, so it isn't
        // counted.
        Assert.Equal(5, Resources.LoadAll<DataAsset>("").Length);
        Assert.Equal(["T"], Resources.LoadAll<GameObject>("").Select(g => g.name).ToArray());
        // JSON files can load as TextAsset too, so the length filter leaves just the two
        // one-letter texts.
        Assert.Equal(["Notes", "Top"], Resources.LoadAll<TextAsset>("").Where(t => t.text.Length == 1).Select(t => t.name).ToArray());
        // Folder names are matched by case, and a path leading upwards yields an empty array.
        Assert.Empty(Resources.LoadAll<FixtureState>("data"));
        Assert.Empty(Resources.LoadAll<FixtureState>("../"));
        // Data/a is both a file and a folder; LoadAll reads it as the folder, so a.json itself is
        // left out.
        Assert.Same(Resources.Load<FixtureState>("Data/a/z"), Resources.LoadAll<FixtureState>("Data/a").Single());
    }

    [Fact]
    public void RegisteredLoadersAddKindsWithTheirOwnExtensions()
    {
        using var h = new ContentTestHost(("Meshes/Box.mesh", "cube 1"), ("Meshes/Ring.mesh.json", "{ \"r\": 2 }"), ("Meshes/Plain.json", "{ \"r\": 3 }"));
        int calls = 0;
        h.Content.RegisterLoader<FixtureMesh>(".mesh", f => { calls++; return new FixtureMesh { Source = f.ReadAllText() }; });
        // The longer extension must win over plain .json, so that Ring.mesh.json is reached as
        // Meshes/Ring.
        h.Content.RegisterLoader<FixtureMesh>(".mesh.json", f => new FixtureMesh { Source = f.ReadJson()["r"]!.ToString() });

        var box = Resources.Load<FixtureMesh>("Meshes/Box")!;
        Assert.Equal("Box", box.name);
        Assert.Equal("cube 1", box.Source);
        Assert.Same(box, Resources.Load<EngineObject>("Meshes/Box"));
        // Two loads of Box, by different types, ran the loader once.
        Assert.Equal(1, calls);
        Assert.Equal("2", Resources.Load<FixtureMesh>("Meshes/Ring")!.Source);
        Assert.Null(Resources.Load<FixtureMesh>("Meshes/Plain"));
        // The whole registered extension is dropped from the path, so keeping half of it finds no
        // mesh.
        Assert.Null(Resources.Load<FixtureMesh>("Meshes/Ring.mesh"));
        Assert.Equal(["Box", "Ring"], Resources.LoadAll<FixtureMesh>("Meshes").Select(m => m.name).ToArray());
    }

    [Fact]
    public void AssetsWrittenByEngineJsonRoundTripAsPaths()
    {
        using var h = new ContentTestHost(("Data/A.json", State));
        var a = Resources.Load<FixtureState>("Data/A")!;
        var holder = new AssetHolder { state = a };
        string json = EngineJson.Serialize(holder);
        Assert.Contains("\"asset\": \"Data/A\"", json);
        // Only the path is stored; reading resolves it through the cache, hence the same instance.
        Assert.Same(a, EngineJson.Deserialize<AssetHolder>(json)!.state);
        // A path that leaves the root gives a null field, not an exception.
        Assert.Null(EngineJson.Deserialize<AssetHolder>("""{ "state": { "asset": "../x" } }""")!.state);
    }

    public sealed class AssetHolder
    {
        public FixtureState? state;
    }
}

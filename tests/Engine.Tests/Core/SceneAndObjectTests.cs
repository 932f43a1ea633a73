/*
 * Tests the life of scenes and objects: loading and unloading, deferred destruction, activation,
 * component lookup, copying from templates, transform arithmetic and quitting. Scenes are
 * registered as build callbacks that create their roots in code, so no content files are needed.
 * Recorder journals show which hooks ran, and small private components hold the references and
 * counters that the copy and quit tests inspect. Objects belong to the runtime of the TestHost
 * made at the start of each test, so the host has to come first.
 */
namespace Deepbite.Engine.Tests.Core;

public class SceneAndObjectTests
{
    /// <summary>
    /// The callback is run when the scene is loaded, not here, and creates one root with a Recorder
    /// for each name, in the order given.
    /// </summary>
    static void RegisterScene(Runtime rt, string name, params string[] rootNames) =>
        rt.Scenes.Register(name, _ =>
        {
            foreach (var n in rootNames)
            {
                var go = new GameObject(n);
                // The tag is set after AddComponent, yet the tests see "a.Awake": objects built by
                // a scene load are awoken once the callback has returned.
                go.AddComponent<Recorder>().Tag = n;
            }
        });

    [Fact]
    public void DestroyedObjectsStayAliveUntilTheEndOfTheFrameThenThrowOnUse()
    {
        using var t = new TestHost();
        var go = new GameObject("A");
        var r = go.AddComponent<Recorder>();
        EngineObject.Destroy(go);
        // Destroy only schedules the end; object and component both count as existing until the
        // frame is over.
        Assert.True(EngineObject.Exists(go));
        Assert.True(EngineObject.Exists(r));
        t.Frame();
        Assert.False(EngineObject.Exists(go));
        Assert.False(EngineObject.Exists(r));
        Assert.NotNull(go); // not null in C#
        Assert.Equal("A", go.name); // name stays readable
        // Members other than the name throw after destruction, and the exception's message names
        // the object so that the log points to it.
        var e = Assert.Throws<ObjectDestroyedException>(() => go.transform);
        Assert.Contains("A", e.Message);
        Assert.Throws<ObjectDestroyedException>(() => r.gameObject);
    }

    [Fact]
    public void SynchronousLoadBuildsAwakeNowAndStartsLater()
    {
        using var t = new TestHost();
        RegisterScene(t.Rt, "Level", "a", "b");
        var scene = SceneManager.LoadScene("Level", LoadSceneMode.Additive);
        // A synchronous load has built and awoken its roots by the time it returns; Start alone
        // waits for a frame.
        Assert.True(scene.isLoaded);
        var roots = scene.GetRootGameObjects();
        Assert.Equal(new[] { "a", "b" }, roots.Select(r => r.name));
        var rec = roots[0].GetComponent<Recorder>()!;
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, rec.Journal);
        t.Frame();
        Assert.Contains("a.Start", rec.Journal);
    }

    [Fact]
    public void AsyncLoadReportsRisingProgressAndCompletesOnALaterFrame()
    {
        using var t = new TestHost();
        RegisterScene(t.Rt, "Level", "a");
        // Spreads the load over several frames so that progress between 0 and 1 can be seen.
        t.Rt.Scenes.AsyncLoadFrames = 4;
        var op = SceneManager.LoadSceneAsync("Level")!;
        bool completed = false;
        op.completed += _ => completed = true;
        // The first sample is taken before any frame has run.
        var seen = new List<float> { op.progress };
        while (!op.isDone)
        {
            t.Frame();
            seen.Add(op.progress);
            // Stops the loop after at most 19 samples if the load never completes.
            Assert.True(seen.Count < 20);
        }
        Assert.True(completed);
        Assert.Equal(1f, op.progress);
        // Zipping the list with itself shifted by one pairs neighbours: 0, 0.5, 1 gives (0, 0.5)
        // and (0.5, 1). Equal neighbours pass, a fall doesn't.
        Assert.True(seen.Zip(seen.Skip(1)).All(p => p.Second >= p.First));
        Assert.Contains(seen, p => p > 0f && p < 1f);
        Assert.True(SceneManager.GetSceneByName("Level").isLoaded);
    }

    [Fact]
    public void UnknownSceneGivesNullAndAnError()
    {
        using var t = new TestHost();
        // An unknown name doesn't throw: the caller gets null and has to check for it.
        Assert.Null(SceneManager.LoadSceneAsync("Nope"));
        Assert.Contains(t.Logs, l => l.type == LogType.Error && l.message.Contains("Nope"));
    }

    [Fact]
    public void PersistentObjectsSurviveSingleLoadsAndUnloads()
    {
        using var t = new TestHost();
        RegisterScene(t.Rt, "One", "x");
        RegisterScene(t.Rt, "Two", "y");
        SceneManager.LoadScene("One");
        var keeper = new GameObject("Keeper");
        var kr = keeper.AddComponent<Recorder>();
        // Moves the keeper out of scene One, which the next single load will clear.
        EngineObject.DontDestroyOnLoad(keeper);
        var x = GameObject.Find("x")!;

        SceneManager.LoadScene("Two", LoadSceneMode.Single);
        Assert.False(EngineObject.Exists(x));
        Assert.True(EngineObject.Exists(keeper));
        Assert.Equal(1, SceneManager.sceneCount); // the persistent scene is never listed

        // Find functions search loaded scenes in load order, the persistent scene last.
        var all = EngineObject.FindObjectsOfType<Recorder>();
        // The keeper's recorder never got a tag, so the empty string stands for it, after y from
        // the loaded scene.
        Assert.Equal(new[] { "y", "" }, all.Select(r => r.Tag));

        var op = SceneManager.UnloadSceneAsync("Two")!;
        Assert.Equal(0, SceneManager.sceneCount); // leaves the list when the unload starts
        // The scene has left the list already, but the operation needs a frame to be done.
        t.Frame();
        Assert.True(op.isDone);
        Assert.True(EngineObject.Exists(keeper));
        Assert.DoesNotContain("OnDestroy", string.Join(",", kr.Journal));
        // The persistent scene can't be unloaded; the request gives null.
        Assert.Null(SceneManager.UnloadSceneAsync(t.Rt.Scenes.PersistentScene));
    }

    [Fact]
    public void UnloadDestroysWithDisableAndDestroyHooks()
    {
        using var t = new TestHost();
        RegisterScene(t.Rt, "Level", "a");
        var scene = SceneManager.LoadScene("Level", LoadSceneMode.Additive);
        var rec = scene.GetRootGameObjects()[0].GetComponent<Recorder>()!;
        SceneManager.UnloadSceneAsync(scene);
        t.Frame();
        // The frame may journal other hooks before the unload finishes, so just the last two
        // entries are compared: disable comes before destroy.
        Assert.Equal(new[] { "a.OnDisable", "a.OnDestroy" }, rec.Journal.Skip(rec.Journal.Count - 2));
    }

    [Fact]
    public void SetActiveReRunsChildrenEnableAndLookupsHonourInactive()
    {
        using var t = new TestHost();
        var root = new GameObject("root");
        var child = new GameObject("child");
        child.transform.SetParent(root.transform);
        var rc = child.AddComponent<Recorder>();
        root.SetActive(false);
        Assert.False(child.activeInHierarchy);
        // Deactivating the parent changes activeInHierarchy for the child and leaves the child's
        // own flag on, which is why it comes back with the parent.
        Assert.True(child.activeSelf);
        Assert.Null(root.GetComponentInChildren<Recorder>());
        Assert.Same(rc, root.GetComponentInChildren<Recorder>(includeInactive: true));
        root.SetActive(true);
        // Awake runs once in a component's life, while OnDisable and OnEnable follow each change
        // of the hierarchy. No frame has run, so Start is missing.
        Assert.Equal(new[] { ".Awake", ".OnEnable", ".OnDisable", ".OnEnable" }, rc.Journal);
        // The search begins at the object itself, and a base class matches a derived component.
        Assert.Same(rc, child.GetComponentInParent<MonoBehaviour>());
    }

    [Fact]
    public void ComponentLookupsAcceptInterfacesAndKeepHierarchyOrder()
    {
        using var t = new TestHost();
        var root = new GameObject("r");
        var a = new GameObject("a"); a.transform.SetParent(root.transform);
        var a1 = new GameObject("a1"); a1.transform.SetParent(a.transform);
        var b = new GameObject("b"); b.transform.SetParent(root.transform);
        var ra = a.AddComponent<Marked>(); var ra1 = a1.AddComponent<Marked>(); var rb = b.AddComponent<Marked>();
        var list = new List<IMarker>();
        root.GetComponentsInChildren(false, list);
        // The order is depth first: a, then its child a1, then its sibling b.
        Assert.Equal(new IMarker[] { ra, ra1, rb }, list);
        Assert.Same(ra, a1.transform.parent!.GetComponent<IMarker>());
    }

    interface IMarker { }
    sealed class Marked : MonoBehaviour, IMarker { }

    [Fact]
    public void InstantiateCopiesTheSubtreeAndRemapsInsideReferences()
    {
        using var t = new TestHost();
        var outside = new GameObject("Outside");
        GameObject template;
        // Objects created until the scope is disposed become template objects and aren't awoken.
        // Outside is created before it, so it remains an ordinary object that the template merely
        // points to.
        using (var scope = t.Rt.Scenes.BeginTemplate())
        {
            template = new GameObject("Fish");
            var tail = new GameObject("Tail");
            tail.transform.SetParent(template.transform, false);
            tail.transform.localPosition = new Vector3(-1, 0, 0);
            var inactive = new GameObject("Fin");
            inactive.SetActive(false);
            inactive.transform.SetParent(template.transform, false);
            var link = template.AddComponent<Linker>();
            link.part = tail;
            link.sibling = tail.AddComponent<Linker>();
            link.world = outside;
            link.numbers = new List<int> { 1, 2 };
            link.record = new Linker.Record { speed = 3f };
            // Set on the template to a value other than the default, so that a copied run-time
            // field would show as 42.
            link.runtimeOnly = 42;
            // The listener is bound to a component inside the template, so a copy has to redirect
            // it to its own tail.
            link.onHit.AddPersistentListener(link.sibling, nameof(Linker.Hit));
        }
        Assert.True(template.IsTemplate);
        Assert.False(template.activeInHierarchy);

        var copy = EngineObject.Instantiate(template, new Vector3(5, 0, 0), Quaternion.Identity);
        Assert.Equal("Fish(Clone)", copy.name);
        Assert.False(copy.IsTemplate);
        var cl = copy.GetComponent<Linker>()!;
        var tl = template.GetComponent<Linker>()!;
        Assert.NotSame(tl, cl);
        Assert.Same(copy.transform.Find("Tail")!.gameObject, cl.part);          // inside reference -> copy
        Assert.Same(cl.part!.GetComponent<Linker>(), cl.sibling);
        Assert.Same(outside, cl.world);                                          // outside reference kept
        Assert.NotSame(tl.numbers, cl.numbers);
        Assert.Equal(tl.numbers, cl.numbers);
        // Record is a plain class held by the component; the copy gets its own instance with equal
        // contents, as with the list of numbers.
        Assert.NotSame(tl.record, cl.record);
        Assert.Equal(3f, cl.record!.speed);
        Assert.Equal(0, cl.runtimeOnly);                                          // run-time field: default
        Assert.False(copy.transform.Find("Fin")!.gameObject.activeSelf);          // inactive stays inactive
        // The root is placed at x = 5 and the tail sits at -1 relative to it, so its world
        // position is 4.
        Assert.Equal(new Vector3(4, 0, 0), copy.transform.Find("Tail")!.position);
        Assert.True(cl.afterLoadRan);
        // The template was never awoken and the counter isn't copied, so this 1 is the copy's own
        // Awake.
        Assert.Equal(1, cl.awakeCount);

        cl.onHit.Invoke(7);
        Assert.Equal(7, cl.sibling!.hits);                                        // listener retargeted
        Assert.Equal(0, tl.sibling!.hits);
    }

    /// <summary>
    /// Holds one field for each case that copying must tell apart: references inside and outside
    /// the subtree, a list, a plain object, an event and run-time state. Fields marked NonStored
    /// begin at their defaults in a copy, so the counters show what happened to that copy alone.
    /// </summary>
    sealed class Linker : MonoBehaviour, IStoredCallbacks
    {
        public GameObject? part;
        public Linker? sibling;
        public GameObject? world;
        public List<int>? numbers;
        public Record? record;
        [NonStored] public int runtimeOnly;
        public GameEvent<int> onHit = new();
        [NonStored] public int hits;
        [NonStored] public bool afterLoadRan;
        [NonStored] public int awakeCount;

        public sealed class Record { public float speed; }

        public void Hit(int n) => hits += n;
        public void OnAfterLoad() => afterLoadRan = true;
        public void OnBeforeStore() { }
        protected internal override void Awake() => awakeCount++;
    }

    [Fact]
    public void TransformHierarchyMapsPointsAndSurvivesZeroScale()
    {
        using var t = new TestHost();
        var parent = new GameObject("p").transform;
        parent.position = new Vector3(1, 2, 3);
        parent.rotation = Quat.Euler(0, 90, 0);
        parent.localScale = new Vector3(2, 2, 2);
        var child = new GameObject("c").transform;
        // With worldPositionStays false the local values are kept and the world position follows
        // from the parent.
        child.SetParent(parent, false);
        child.localPosition = new Vector3(0, 0, 1);
        // +90 about +Y turns +Z into +X; scale 2 doubles the offset.
        AssertNear(new Vector3(3, 2, 3), child.position);
        // The way back: (3, 2, 3) minus the parent's position is (2, 0, 0), turned back (0, 0, 2),
        // divided by the scale (0, 0, 1).
        AssertNear(new Vector3(0, 0, 1), child.parent!.InverseTransformPoint(child.position));

        // Leaving the parent with worldPositionStays true rewrites the local values so that the
        // object doesn't move in the world.
        child.SetParent(null, worldPositionStays: true);
        AssertNear(new Vector3(3, 2, 3), child.position);

        // A scale of 0 on Z would mean dividing by zero in the inverse; that axis has to come out
        // as 0 instead.
        parent.localScale = new Vector3(1, 1, 0);
        var local = parent.InverseTransformPoint(new Vector3(10, 10, 10));
        Assert.False(float.IsNaN(local.X) || float.IsInfinity(local.Z));
        Assert.Equal(0f, local.Z);
    }

    /// <summary>
    /// Rotations leave small rounding errors, so points within 0.0001 of each other count as equal.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void QuitRaisesOnceBeforeObjectsAreDestroyed()
    {
        // There is no using here, because disposing the host is the step under test and the checks
        // come after it.
        var t = new TestHost();
        var go = new GameObject("Q");
        var q = go.AddComponent<QuitWatcher>();
        int quits = 0;
        Application.quitting += () => quits++;
        t.Frame();
        t.Dispose();
        Assert.Equal(1, quits);
        Assert.True(q.SawAliveAtQuit);
        // By the end of Dispose the object is gone, although the watcher still saw it alive during
        // the quit hook.
        Assert.True(go.IsDestroyed);
    }

    sealed class QuitWatcher : MonoBehaviour, IApplicationQuitHandler
    {
        public bool SawAliveAtQuit;
        /// <summary>
        /// Takes its reading during the hook, as gameObject throws once the component is destroyed;
        /// testing IsDestroyed first avoids that access. The result is a plain field and stays
        /// readable afterwards.
        /// </summary>
        public void OnApplicationQuit() => SawAliveAtQuit = !IsDestroyed && gameObject.activeInHierarchy;
    }
}

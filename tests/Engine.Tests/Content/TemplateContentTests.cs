/*
 * Covers prefabs loaded as templates and the live copies made from them. Each test builds a host
 * over in-memory content, loads a prefab through Content.Load and compares the template, or a copy
 * from EngineObject.Instantiate, with what the JSON describes. FixtureMover records the hooks it
 * receives in Calls, which is how the tests tell a template that merely validates from a copy that
 * awakes.
 */
namespace Deepbite.Engine.Tests.Content;

public class TemplateContentTests
{
    /// <summary>
    /// Every call gives a separate host, so a template changed by one test can't reach another. The
    /// caller disposes it.
    /// </summary>
    static ContentTestHost FishHost() => new(
        ("Prefabs/Fish.json", ContentTestHost.Fixture("Fish.json")),
        ("Data/Settings.json", ContentTestHost.Fixture("Settings.json")));

    [Fact]
    public void TemplateLoadsInNoSceneNamedAfterItsFileWithoutLifecycleHooks()
    {
        using var h = FishHost();
        var fish = h.Content.Load<GameObject>("Prefabs/Fish")!;
        Assert.Equal("Fish", fish.name);
        Assert.True(fish.IsTemplate);
        Assert.False(fish.scene.IsValid());
        Assert.False(fish.activeInHierarchy);
        Assert.Equal("Enemy", fish.tag);
        // The body's own flag is off in the prefab, which is separate from the template being
        // inactive in the hierarchy.
        var body = fish.transform.GetChild(0).gameObject;
        Assert.False(body.activeSelf);

        var rootMover = fish.GetComponent<FixtureMover>()!;
        Assert.Same(body, rootMover.target);
        Assert.Equal(["OnValidate"], rootMover.Calls);
        // The after-load callback also reaches plain objects nested in a component's list, once
        // each.
        Assert.Equal(1, rootMover.steps[0].AfterLoads);
        // Loading is cached by path: a second load returns the same template, and asking for a
        // component type returns the component on that template. A type that isn't found gives
        // null.
        Assert.Same(fish, h.Content.Load<GameObject>("Prefabs/Fish"));
        Assert.Same(rootMover, h.Content.Load<FixtureMover>("Prefabs/Fish"));
        Assert.Null(h.Content.Load<FixtureSpinner>("Prefabs/Fish"));
    }

    [Fact]
    public void InstantiatedCopyRemapsInsideReferencesAndKeepsAssets()
    {
        using var h = FishHost();
        var fish = h.Content.Load<GameObject>("Prefabs/Fish")!;
        var copy = EngineObject.Instantiate(fish);
        Assert.Equal("Fish(Clone)", copy.name);
        Assert.False(copy.IsTemplate);

        var src = fish.GetComponent<FixtureMover>()!;
        var cm = copy.GetComponent<FixtureMover>()!;
        var copyBody = copy.transform.GetChild(0).gameObject;
        var bodyMover = copyBody.GetComponent<FixtureMover>()!;
        Assert.Same(copyBody, cm.target);
        Assert.Same(copy, bodyMover.target);
        Assert.Same(cm, bodyMover.other);
        // Settings is an asset outside the prefab, so template and copy share it, whereas the
        // steps checked below are part of the component and are duplicated.
        Assert.Same(src.settings, cm.settings);
        Assert.NotNull(cm.settings);
        Assert.NotSame(src.steps[0], cm.steps[0]);
        Assert.Equal(3f, cm.steps[0].speed);
        // The copy's step gets its own after-load callback. A count carried over from the template
        // and then raised would read 2.
        Assert.Equal(1, cm.steps[0].AfterLoads);

        // The listener follows the copy, not the template.
        cm.onHit.Invoke(2);
        Assert.Equal(2, bodyMover.Hits);
        Assert.Equal(0, fish.transform.GetChild(0).GetComponent<FixtureMover>()!.Hits);

        // Inactive stays inactive: the body is not awoken until it is activated.
        Assert.False(copyBody.activeSelf);
        // Calls starts empty on the copy: the template's OnValidate entry isn't carried over.
        Assert.Equal(["Awake", "OnEnable"], cm.Calls);
        Assert.DoesNotContain("Awake", bodyMover.Calls);
        copyBody.SetActive(true);
        Assert.Contains("Awake", bodyMover.Calls);
        Assert.Equal(["OnValidate"], src.Calls);
    }

    [Fact]
    public void InactiveTemplateRootArrivesInactive()
    {
        using var h = new ContentTestHost(("Prefabs/Sleeper.json", """{ "active": false, "components": [ { "$type": "FixtureMover" } ] }"""));
        var t = h.Content.Load<GameObject>("Prefabs/Sleeper")!;
        var copy = EngineObject.Instantiate(t);
        Assert.False(copy.activeSelf);
        // OnValidate is filtered out because it may run without activation; any other hook here
        // would mean the inactive copy had been awoken.
        Assert.Empty(copy.GetComponent<FixtureMover>()!.Calls.Where(c => c != "OnValidate"));
    }

    [Fact]
    public void TransformTypeAndComponentEntriesAreBuiltAsListed()
    {
        string json = """
            { "transform": { "position": [0, 1, 0], "rotation": { "quaternion": [0, 0, 0, 2] } },
              "components": [ { "$type": "FixtureSpinner", "id": "spin", "rate": 1 }, { "$type": "FixtureMover", "other": null, "target": { "ref": "spin" } } ] }
            """;
        using var h = new ContentTestHost(("T.json", json));
        var t = h.Content.Load<GameObject>("T")!;
        // The transform takes index 0 and the two listed components follow in file order, which
        // makes 3 and puts the spinner at index 1.
        Assert.Equal(3, t.ComponentCount);
        Assert.IsType<FixtureSpinner>(t.GetComponentAtIndex(1));
        // The id names the spinner component, but target holds a GameObject, so the reference
        // resolves to the object that owns the spinner.
        Assert.Same(t, t.GetComponent<FixtureMover>()!.target);
        // The quaternion is normalised on load: (0, 0, 0, 2) has length 2 and becomes (0, 0, 0,
        // 1), the identity.
        Assert.Equal(Quaternion.Identity, t.transform.localRotation);
        Assert.Equal(Vector3.UnitY, t.transform.localPosition);
    }
}

/*
 * Checks how data assets load from JSON: field values, callback order, references between
 * sub-assets, copying and filtering by type. Each test builds its own ContentTestHost from path
 * and text pairs, loads by path without the extension, and disposes the host on leaving. The
 * expected numbers mirror Settings.json and Fish.json, so a change to those fixtures must be
 * matched here.
 */
namespace Deepbite.Engine.Tests.Content;

public class DataAssetContentTests
{
    [Fact]
    public void DataAssetIsPopulatedThenAfterLoadThenAwakeWithItsSubAssets()
    {
        using var h = new ContentTestHost(
            ("Data/Settings.json", ContentTestHost.Fixture("Settings.json")),
            ("Prefabs/Fish.json", ContentTestHost.Fixture("Fish.json")));
        var s = h.Content.Load<FixtureSettings>("Data/Settings")!;
        Assert.Equal("Settings", s.name);
        Assert.Equal("Data/Settings", s.AssetPath);
        Assert.Equal(3, s.lives); // absent: keeps the constructor's value
        Assert.Equal(2.5f, s.speed);
        // Comparing the whole list also shows that no callback ran twice.
        Assert.Equal(["OnAfterLoad", "Awake:2", "OnEnable"], s.Calls);

        Assert.Equal(2, s.states.Count);
        var (idle, chase) = (s.states[0], s.states[1]);
        Assert.Equal("idle", idle.name);
        Assert.Same(idle, s.start);
        Assert.Same(chase, idle.next); // forward reference
        Assert.Same(idle, chase.next);
        Assert.Equal(5f, chase.speed);
        // Awake ran once although idle is reached three ways: through the list, through start and
        // through chase.next.
        Assert.Equal(1, idle.Awakes);
        Assert.Equal([idle, chase], s.SubAssets!);

        // The template refers back to the settings: both come out as the cached instances.
        Assert.Same(h.Content.Load<GameObject>("Prefabs/Fish"), s.prefab);
        Assert.Same(s, s.prefab!.GetComponent<FixtureMover>()!.settings);
    }

    [Fact]
    public void CopyOfADataAssetCopiesItsSubAssetsAndRemapsThem()
    {
        // This host has no Fish.json, so the prefab reference is cut out. Replace must match the
        // fixture's spacing exactly, or it changes nothing.
        using var h = new ContentTestHost(("Data/Settings.json", ContentTestHost.Fixture("Settings.json").Replace("\"prefab\": { \"asset\": \"Prefabs/Fish\" },", "")));
        var s = h.Content.Load<FixtureSettings>("Data/Settings")!;
        var copy = EngineObject.Instantiate(s);
        Assert.NotSame(s.states[0], copy.states[0]);
        // Links between sub-assets must lead to the copies, not back into the source's states.
        Assert.Same(copy.states[1], copy.states[0].next);
        Assert.Same(copy.states[0], copy.start);
    }

    [Fact]
    public void LoadByTypeOnlyReturnsMatchingAssets()
    {
        using var h = new ContentTestHost(("Data/State.json", """{ "$type": "FixtureState", "speed": 1 }"""));
        Assert.NotNull(h.Content.Load<FixtureState>("Data/State"));
        Assert.NotNull(h.Content.Load<DataAsset>("Data/State"));
        Assert.Null(h.Content.Load<FixtureSettings>("Data/State"));
        Assert.Null(h.Content.Load<GameObject>("Data/State"));
        Assert.Equal("{ \"$type\": \"FixtureState\", \"speed\": 1 }", h.Content.Load<TextAsset>("Data/State")!.text);
        Assert.Empty(h.Messages(LogType.Error));
    }
}

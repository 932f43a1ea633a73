/*
 * Loads scenes from JSON through SceneManager and checks the objects that result: fields,
 * placement, references, callback order and independence between loads. Most tests use LevelHost
 * and pick top-level objects out with Root, then compare them with values held in Level.json, so
 * fixture and expectations must change together. The last test uses a tiny scene of its own to
 * check naming.
 */
namespace Deepbite.Engine.Tests.Content;

public class SceneContentTests
{
    /// <summary>
    /// The three files belong together: the level refers to the settings and the fish, and those
    /// two refer to each other.
    /// </summary>
    static ContentTestHost LevelHost() => new(
        ("Scenes/Level.json", ContentTestHost.Fixture("Level.json")),
        ("Prefabs/Fish.json", ContentTestHost.Fixture("Fish.json")),
        ("Data/Settings.json", ContentTestHost.Fixture("Settings.json")));

    /// <summary>
    /// Throws if the name is missing or used twice, and doesn't look below the top level.
    /// </summary>
    static GameObject Root(Scene s, string name) => s.GetRootGameObjects().Single(g => g.name == name);

    [Fact]
    public void SceneFileBuildsObjectsWithTheirFieldsAndPlacement()
    {
        using var h = LevelHost();
        var s = SceneManager.LoadScene("Level");
        Assert.Equal("Scenes/Level", s.path);
        Assert.Equal(["Player", "Enemy", "Marker"], s.GetRootGameObjects().Select(g => g.name).ToArray());

        var player = Root(s, "Player");
        Assert.Equal(8, player.layer);
        Assert.Equal("Player", player.tag);
        Assert.Equal(new Vector3(1, 2, 3), player.transform.localPosition);
        Assert.Equal(new Vector3(2, 2, 2), player.transform.localScale);
        // Checks the rotation by its effect, because a quaternion and its negative mean the same
        // turn. X must land on minus Z, a quarter turn about Y, within a small rounding tolerance.
        Assert.True(Vector3.Distance(new Vector3(0, 0, -1), Vector3.Transform(Vector3.UnitX, player.transform.localRotation)) < 1e-4f);

        var m = player.GetComponent<FixtureMover>()!;
        Assert.Equal(4.5f, m.speed);
        Assert.Equal(3, m.count);
        Assert.Equal("shark", m.label);
        Assert.Equal(FixtureMode.Chase, m.mode);
        Assert.Equal(FixtureFlags.Swim | FixtureFlags.Dash, m.flags);
        // One bit per layer: 256 for layer 8 plus 512 for layer 9 makes 768.
        Assert.Equal((1 << 8) | (1 << 9), m.mask.value);
        Assert.Equal(new Vector3(0, 0.5f, 1), m.offset);
        Assert.Equal(new Color(1, 0.5f, 0, 1), m.tint);
        Assert.Equal(2f, m.curve.Evaluate(1f), 4);
        Assert.Equal([1f, 2f], m.steps.Select(x => x.speed).ToArray());
        Assert.Equal(["step", "fast"], m.steps.Select(x => x.label).ToArray());
        // Objects nested in a list get their own OnAfterLoad, once each.
        Assert.All(m.steps, x => Assert.Equal(1, x.AfterLoads));
        Assert.Equal([1, 2, 3], m.numbers);
        Assert.Equal(2f, Assert.IsType<FixtureCircle>(m.shape).radius);
        Assert.Equal(42, m.Secret);
        Assert.Equal(7f, m.runtimeOnly);

        var fog = s.fog;
        Assert.True(fog.Enabled);
        Assert.Equal(80f, fog.EndDistance);
    }

    [Fact]
    public void ReferencesResolveToObjectsComponentsAndAssets()
    {
        using var h = LevelHost();
        var s = SceneManager.LoadScene("Level");
        var player = Root(s, "Player");
        var enemy = Root(s, "Enemy");
        var m = player.GetComponent<FixtureMover>()!;
        var enemyMover = enemy.GetComponent<FixtureMover>()!;

        Assert.Same(enemy, m.target);
        Assert.Same(enemyMover, m.other);
        Assert.Same(player.transform.GetChild(0), m.anchor);
        Assert.False(enemyMover.enabled);
        // Assets come from the shared cache, unlike scene objects, which are built anew on each
        // load.
        Assert.Same(h.Content.Load<FixtureSettings>("Data/Settings"), m.settings);
        Assert.Same(h.Content.Load<GameObject>("Prefabs/Fish"), m.prefab);

        // One Invoke must reach the enemy's listeners. The argument 3 arrives as Hits, while
        // "ouch" can't come from it and so has to be stored with the event.
        m.onHit.Invoke(3);
        Assert.Equal(3, enemyMover.Hits);
        Assert.Equal(1, enemyMover.Pings);
        Assert.Equal("ouch", enemyMover.LastText);
        Assert.Equal(2f, enemyMover.speed);
        Assert.False(Root(s, "Marker").activeSelf);
    }

    [Fact]
    public void OnValidateRunsAfterFieldsAndBeforeAwake()
    {
        using var h = LevelHost();
        var s = SceneManager.LoadScene("Level");
        var m = Root(s, "Player").GetComponent<FixtureMover>()!;
        Assert.Equal(["OnValidate", "Awake", "OnEnable"], m.Calls);
        // References between objects must already be resolved when OnValidate runs.
        Assert.True(m.TargetSetAtValidate);
        // A disabled behaviour is validated and awoken but not enabled.
        Assert.Equal(["OnValidate", "Awake"], Root(s, "Enemy").GetComponent<FixtureMover>()!.Calls);
    }

    [Fact]
    public void EachLoadBuildsFreshObjects()
    {
        using var h = LevelHost();
        var first = Root(SceneManager.LoadScene("Level"), "Player").GetComponent<FixtureMover>()!;
        // Changed so that a reused object would be noticed: the second load must read 4.5 from the
        // file again.
        first.speed = 99f;
        var second = Root(SceneManager.LoadScene("Level"), "Player").GetComponent<FixtureMover>()!;
        Assert.NotSame(first, second);
        Assert.Equal(4.5f, second.speed);
        // Loading the scene again destroys the earlier objects at once, without a frame in
        // between.
        Assert.True(first.IsDestroyed);
    }

    [Fact]
    public void ScenesAreNamedByFileAndUnknownNamesFail()
    {
        using var h = new ContentTestHost(("Scenes/Sub/Deep.json", """{ "roots": [ { "name": "A" } ] }"""));
        Assert.True(h.Rt.Scenes.Exists("Deep"));
        // The folder isn't part of a scene's name, though the path still includes it.
        Assert.False(h.Rt.Scenes.Exists("Sub/Deep"));
        Assert.Equal("Scenes/Sub/Deep", SceneManager.LoadScene("Deep").path);
        // Names are matched by case, and an unknown one returns an invalid scene instead of
        // throwing.
        Assert.False(SceneManager.LoadScene("deep").IsValid());
    }
}

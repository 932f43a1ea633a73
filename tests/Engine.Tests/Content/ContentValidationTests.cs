/*
 * Checks that broken content is refused with errors that say where the fault is, and that nothing
 * half-built stays alive. The tests cover templates, malformed JSON, data assets and scenes, each
 * written to a file by ContentTestHost and then loaded. LoadOrThrow throws a ContentException with
 * the list of errors, Load gives null, and SceneManager.LoadScene gives an empty scene. Two tests
 * search the static FixtureMover.Made queue, which other tests fill too, and find their own
 * instances by an unusual speed.
 */
namespace Deepbite.Engine.Tests.Content;

public class ContentValidationTests
{
    // Every case is a template "Root" with a plain child "Plain" (id "plain") and the child under test,
    // "Child" (id "me"), so each error must name the object "Root/Child".
    static string Wrap(string child) => $$"""{ "children": [ { "name": "Plain", "id": "plain" }, {{child}} ] }""";

    /// <summary>
    /// The comma is added only when there are fields, so an empty string still gives valid JSON. In
    /// a $$ string only double braces are holes; single ones are plain JSON.
    /// </summary>
    static string Mover(string fields) => $$"""{ "name": "Child", "id": "me", "components": [ { "$type": "FixtureMover"{{(fields.Length > 0 ? ", " + fields : "")}} } ] }""";

    /// <summary>
    /// An empty component or field means that the error belongs to none. The cases lean on
    /// ContentTestHost.Settings, which names the layers Player, Enemy and Enemy Land and the tag
    /// Enemy, and on the members of FixtureMover. For example, Plain has no FixtureMover, so a
    /// reference to it from "other" has the wrong type; Say takes a string while onHit passes an
    /// int; and 3000000000 is above the int limit of 2147483647.
    /// </summary>
    public static TheoryData<string, string, string, string, string> BrokenFiles => new()
    {
        // case, child JSON, component, field, message fragment
        { "unknown-component", """{ "name": "Child", "components": [ { "$type": "NoSuchMover" } ] }""", "NoSuchMover", "", "unknown or disallowed component type" },
        { "disallowed-type", """{ "name": "Child", "components": [ { "$type": "System.Diagnostics.Process" } ] }""", "System.Diagnostics.Process", "", "not a registered content type" },
        { "not-a-component", """{ "name": "Child", "components": [ { "$type": "FixtureStep" } ] }""", "FixtureStep", "", "not a component type" },
        { "unknown-field", Mover("\"sped\": 2"), "FixtureMover", "sped", "unknown field 'sped'" },
        { "non-stored-field", Mover("\"runtimeOnly\": 2"), "FixtureMover", "runtimeOnly", "unknown field" },
        { "wrong-kind", Mover("\"speed\": \"fast\""), "FixtureMover", "speed", "expected a number" },
        { "nested-field-path", Mover("\"steps\": [ {}, {}, { \"speed\": true } ]"), "FixtureMover", "steps[2].speed", "expected a number" },
        { "unknown-enum", Mover("\"mode\": \"Run\""), "FixtureMover", "mode", "'Run' is not a FixtureMode name" },
        { "enum-by-number", Mover("\"mode\": 1"), "FixtureMover", "mode", "expected a FixtureMode name" },
        { "unknown-flag", Mover("\"flags\": [\"Swim\", \"Fly\"]"), "FixtureMover", "flags", "'Fly' is not a FixtureFlags name" },
        { "unknown-layer", """{ "name": "Child", "layer": "Water Land" }""", "", "layer", "unknown layer 'Water Land'" },
        { "unknown-mask-layer", Mover("\"mask\": [\"Player\", \"Nope\"]"), "FixtureMover", "mask", "unknown layer 'Nope'" },
        { "unknown-tag", """{ "name": "Child", "tag": "Boss" }""", "", "tag", "unknown tag 'Boss'" },
        { "duplicate-id", """{ "name": "Child", "id": "plain" }""", "", "id", "duplicate id 'plain'" },
        { "broken-reference", Mover("\"target\": { \"ref\": \"ghost\" }"), "FixtureMover", "target", "broken reference" },
        { "wrong-typed-reference", Mover("\"other\": { \"ref\": \"plain\" }"), "FixtureMover", "other", "wrong-typed reference" },
        { "reference-as-string", Mover("\"target\": \"plain\""), "FixtureMover", "target", "expected {\"ref\": \"id\"}" },
        { "unresolved-listener", Mover("\"onHit\": { \"listeners\": [ { \"target\": { \"ref\": \"plain\" }, \"method\": \"Hit\" } ] }"), "FixtureMover", "onHit.listeners[0]", "unresolved listener" },
        { "listener-signature", Mover("\"onHit\": { \"listeners\": [ { \"target\": { \"ref\": \"me\" }, \"method\": \"Say\" } ] }"), "FixtureMover", "onHit.listeners[0]", "unresolved listener" },
        { "listener-without-target", Mover("\"onHit\": { \"listeners\": [ { \"method\": \"Hit\" } ] }"), "FixtureMover", "onHit.listeners[0]", "no target" },
        { "missing-asset", Mover("\"settings\": { \"asset\": \"Data/Nope\" }"), "FixtureMover", "settings", "missing asset 'Data/Nope'" },
        { "rejected-asset-path", Mover("\"settings\": { \"asset\": \"../outside\" }"), "FixtureMover", "settings", "rejected asset path" },
        { "unassignable-type", Mover("\"shape\": { \"$type\": \"FixtureStep\" }"), "FixtureMover", "shape", "can't be used for a field of type FixtureShape" },
        { "disallowed-record-type", Mover("\"shape\": { \"$type\": \"System.Diagnostics.Process\" }"), "FixtureMover", "shape", "unknown or disallowed $type" },
        { "abstract-without-type", Mover("\"shape\": { \"size\": 2 }"), "FixtureMover", "shape", "abstract" },
        { "inline-asset-in-template", Mover("\"settings\": { \"$type\": \"FixtureSettings\" }"), "FixtureMover", "settings", "inline object can't stand for a FixtureSettings" },
        { "unknown-object-key", """{ "name": "Child", "colour": "red" }""", "", "colour", "unknown key 'colour'" },
        { "short-vector", Mover("\"offset\": [1, 2]"), "FixtureMover", "offset", "expected [x, y, z], got 2 items" },
        { "colour-without-blue", Mover("\"tint\": { \"r\": 1, \"g\": 1 }"), "FixtureMover", "tint", "'b' is missing" },
        { "out-of-range", Mover("\"count\": 3000000000"), "FixtureMover", "count", "out of range" },
        { "enabled-on-transform-block", """{ "name": "Child", "transform": { "spin": 3 } }""", "Transform", "transform.spin", "unknown field 'spin'" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void BrokenFileErrorNamesFileObjectComponentAndField(string name, string child, string component, string field, string message)
    {
        using var h = new ContentTestHost(($"Broken/{name}/Root.json", Wrap(child)));
        var ex = Assert.Throws<ContentException>(() => h.Content.LoadOrThrow<GameObject>($"Broken/{name}/Root"));
        // The file may raise further errors beside the expected one. Places must match exactly,
        // the message only in part: nested-field-path needs steps[2].speed, the third item counted
        // from zero.
        Assert.True(ex.Errors.Any(e => e.File == $"Broken/{name}/Root.json" && e.ObjectPath == "Root/Child" && e.Component == component && e.Field == field && e.Message.Contains(message, StringComparison.Ordinal)),
            "expected an error naming the file, Root/Child, " + component + " and '" + field + "' with '" + message + "'; got:\n" + string.Join("\n", ex.Errors));
        Assert.True(ex.Errors.All(e => e.Line > 0), "every error carries its line");

        // The game-facing load gives null and logs the same errors.
        Assert.Null(h.Content.Load<GameObject>($"Broken/{name}/Root"));
        Assert.Contains(h.Messages(LogType.Error), m => m.Contains($"Broken/{name}/Root.json", StringComparison.Ordinal) && m.Contains(message, StringComparison.Ordinal));
    }

    [Fact]
    public void EveryErrorOfAFileIsReportedAndNothingBuiltSurvives()
    {
        // Holds five faults: the layer, an unknown field, an enum name, a dangling reference and
        // an unknown component. The speed is valid and marks the instances made here; 12345.5 is
        // exact as a float, so the == below is reliable.
        string child = """
            { "name": "Child", "id": "me", "layer": "Nope", "components": [
                { "$type": "FixtureMover", "speed": 12345.5, "sped": 1, "mode": "Run", "target": { "ref": "ghost" } },
                { "$type": "NoSuchMover" } ] }
            """;
        using var h = new ContentTestHost(("Root.json", Wrap(child)));
        var ex = Assert.Throws<ContentException>(() => h.Content.LoadOrThrow<GameObject>("Root"));
        Assert.Equal(5, ex.Errors.Count);
        // The unknown component has no field and comes second although it is written last: it is
        // reported before the field errors of the first component.
        Assert.Equal(["layer", "", "sped", "mode", "target"], ex.Errors.Select(e => e.Field).ToArray());

        var built = FixtureMover.Made.Where(m => m.speed == 12345.5f).ToList();
        // Without this, the checks below would pass on an empty list.
        Assert.NotEmpty(built);
        Assert.All(built, m => Assert.True(m.IsDestroyed));
        // FixtureMover notes OnValidate, Awake and OnEnable in Calls, so no entries means that
        // none of these hooks ran.
        Assert.Empty(built.SelectMany(m => m.Calls));
    }

    /// <summary>
    /// An unclosed object, a repeated key and text after the root each spoil the whole file, so
    /// exactly one error is expected.
    /// </summary>
    [Theory]
    [InlineData("{ \"children\": [ { \"name\": \"A\" } ", "invalid JSON")]
    [InlineData("{ \"children\": [], \"children\": [] }", "invalid JSON")]
    [InlineData("{ \"children\": [] } trailing", "invalid JSON")]
    public void MalformedJsonIsAnErrorOfTheFile(string text, string message)
    {
        using var h = new ContentTestHost(("Bad.json", text));
        var ex = Assert.Throws<ContentException>(() => h.Content.LoadOrThrow<EngineObject>("Bad"));
        var e = Assert.Single(ex.Errors);
        Assert.Equal("Bad.json", e.File);
        Assert.Contains(message, e.Message);
        // These texts have a single line, so the first line must not be numbered 0.
        Assert.True(e.Line > 0);
    }

    /// <summary>
    /// The field is empty where the error concerns the asset as a whole, such as its type or a
    /// duplicate id; otherwise it is a path, as in states[0].next for the first inline state.
    /// FixtureMover is registered but is a behaviour, so its message differs from that for an
    /// unknown type.
    /// </summary>
    [Theory]
    [InlineData("""{ "$type": "NoSuchSettings" }""", "", "not a registered content type")]
    [InlineData("""{ "$type": "FixtureMover" }""", "", "not a concrete data-asset type")]
    [InlineData("""{ "$type": "FixtureSettings", "lives": "many" }""", "lives", "expected a whole number")]
    [InlineData("""{ "$type": "FixtureSettings", "states": [ { "$type": "FixtureState", "next": { "ref": "nobody" } } ] }""", "states[0].next", "no inline asset has the id 'nobody'")]
    [InlineData("""{ "$type": "FixtureSettings", "states": [ { "$type": "FixtureSettings" } ] }""", "states[0]", "can't be used for a field of type FixtureState")]
    [InlineData("""{ "$type": "FixtureSettings", "states": [ { "$type": "FixtureState", "$id": "a" }, { "$type": "FixtureState", "$id": "a" } ] }""", "", "duplicate id 'a'")]
    [InlineData("""{ "$type": "FixtureSettings", "prefab": { "asset": "Nowhere" } }""", "prefab", "missing asset 'Nowhere'")]
    public void BrokenDataAssetErrorNamesFieldAndLoadsNothing(string json, string field, string message)
    {
        using var h = new ContentTestHost(("Data/Broken.json", json));
        var ex = Assert.Throws<ContentException>(() => h.Content.LoadOrThrow<EngineObject>("Data/Broken"));
        Assert.True(ex.Errors.Any(e => e.File == "Data/Broken.json" && e.Field == field && e.Message.Contains(message, StringComparison.Ordinal)),
            string.Join("\n", ex.Errors));
        // One bad field is enough to refuse the whole asset.
        Assert.Null(h.Content.Load<DataAsset>("Data/Broken"));
    }

    [Fact]
    public void BrokenSceneLoadsEmptyAndLogsItsErrors()
    {
        // Only Bad is at fault, with a reference to a missing id, yet Good must be dropped with
        // it. Good's speed of 777.25 is exact as a float and marks its mover.
        string scene = """
            { "roots": [
                { "name": "Good", "components": [ { "$type": "FixtureMover", "speed": 777.25 } ] },
                { "name": "Bad", "components": [ { "$type": "FixtureMover", "target": { "ref": "ghost" } } ] } ] }
            """;
        using var h = new ContentTestHost(("Scenes/Broken.json", scene));
        var s = SceneManager.LoadScene("Broken", LoadSceneMode.Additive);
        // LoadScene doesn't throw here: the caller gets a valid scene without roots, and the fault
        // is reported in the log.
        Assert.True(s.IsValid());
        Assert.Equal(0, s.rootCount);
        // A single message has to carry the file, object, field and reason together.
        Assert.Contains(h.Messages(LogType.Error), m => m.Contains("Scenes/Broken.json") && m.Contains("'Bad'") && m.Contains("target") && m.Contains("broken reference"));
        var good = FixtureMover.Made.Where(m => m.speed == 777.25f).ToList();
        Assert.NotEmpty(good);
        Assert.All(good, m => Assert.True(m.IsDestroyed));
        // Hooks may not run even on the faultless root, so they have to wait until the whole scene
        // has passed.
        Assert.All(good, m => Assert.Empty(m.Calls));
    }
}

/*
 * Exercises EngineJson through SaveRecord, a record that mixes numbers, vectors, enums, flags,
 * lists, engine structs and polymorphic shapes. The tests write it, read it back, patch an
 * existing instance, and feed in JSON that must be refused. Registration in ContentTypeRegistry
 * comes first, because the shape tests rely on type names being known. Most expectations follow
 * from the record's field initializers, so a changed default there shows up in several tests.
 */
using Newtonsoft.Json;

namespace Deepbite.Engine.Tests.Content;

public class EngineJsonTests
{
    /// <summary>
    /// Runs once, before xUnit creates the first instance of this class, so no test body sees an
    /// empty registry.
    /// </summary>
    static EngineJsonTests() => ContentTypeRegistry.RegisterAssembly(typeof(EngineJsonTests).Assembly);

    /// <summary>
    /// Field order matters here: the key test compares the output with the declaration order, so
    /// adding or moving a stored field means updating that list.
    /// </summary>
    public class SaveRecord : IStoredCallbacks
    {
        public int score;
        /// <summary>
        /// The attribute's text is the JSON key. Changing its spelling changes the stored format
        /// and breaks the key test.
        /// </summary>
        [StoredName("initalMilestone")] public int initialMilestone;
        /// <summary>
        /// Private, and written only because of Stored.
        /// </summary>
        [Stored] string _secret = "s";
        [NonStored] public int notSaved = 5;
        /// <summary>
        /// Missing from the expected keys: a property isn't stored even with a public getter and
        /// setter.
        /// </summary>
        public int Property { get; set; } = 9;
        public Vector3 position;
        public Quaternion rotation = Quaternion.Identity;
        public Color tint = Color.white;
        public FixtureMode mode;
        public FixtureFlags flags;
        public FixtureFlags? maybe;
        public List<int> levels = new() { 1, 2 };
        /// <summary>
        /// Declared by its base type, so the JSON has to name the concrete type for a circle to
        /// come back as a circle.
        /// </summary>
        public FixtureShape? shape;
        public List<FixtureShape> shapes = new();
        public Rect area;
        public Bounds box;
        public Gradient? fade;
        /// <summary>
        /// Counts OnAfterLoad calls. Being NonStored, the source's count can't leak into the copy,
        /// so 1 after a round trip means exactly one call.
        /// </summary>
        [NonStored] public int AfterLoads;

        public string Secret { get => _secret; set => _secret = value; }
        public void OnAfterLoad() => AfterLoads++;
        public void OnBeforeStore() { }
    }

    [Fact]
    public void OnlyStoredFieldsAreWrittenInDeclarationOrder()
    {
        var json = EngineJson.Serialize(new SaveRecord { score = 3, Secret = "x" }, new EngineJsonOptions { Indented = false });
        var keys = Newtonsoft.Json.Linq.JObject.Parse(json).Properties().Select(p => p.Name).ToArray();
        // maybe, shape and fade are null here and still listed: nulls are written, not skipped.
        Assert.Equal(["score", "initalMilestone", "_secret", "position", "rotation", "tint", "mode", "flags", "maybe", "levels", "shape", "shapes", "area", "box", "fade"], keys);
        Assert.Contains("\"_secret\":\"x\"", json);
        Assert.Contains("\"mode\":\"Idle\"", json);
        Assert.Contains("\"flags\":[]", json);
        Assert.Contains("\"position\":[0.0,0.0,0.0]", json);
    }

    [Fact]
    public void ValuesRoundTripAndAbsentFieldsKeepTheirDefaults()
    {
        var r = new SaveRecord
        {
            score = 7, initialMilestone = 2, position = new Vector3(1.5f, -2, 3), rotation = Quat.Euler(10, 20, 30),
            tint = new Color(2f, 0.25f, 0.5f, 0.75f), mode = FixtureMode.Flee, flags = FixtureFlags.Swim | FixtureFlags.Bite, maybe = FixtureFlags.Dash,
            levels = [4], shape = new FixtureCircle { radius = 3 }, shapes = [new FixtureBox { extents = Vector3.One }, new FixtureCircle()],
            area = new Rect(1, 2, 3, 4), box = new Bounds(Vector3.One, new Vector3(2, 4, 6)),
        };
        r.fade = new Gradient();
        r.fade.SetKeys([new GradientColorKey(Color.red, 0f), new GradientColorKey(Color.blue, 1f)], [new GradientAlphaKey(0.5f, 0.5f)]);
        var back = EngineJson.Deserialize<SaveRecord>(EngineJson.Serialize(r))!;
        Assert.Equal(7, back.score);
        Assert.Equal(2, back.initialMilestone);
        Assert.Equal(r.position, back.position);
        Assert.Equal(r.rotation, back.rotation);
        Assert.Equal(r.tint, back.tint);
        Assert.Equal(FixtureMode.Flee, back.mode);
        Assert.Equal(r.flags, back.flags);
        Assert.Equal(FixtureFlags.Dash, back.maybe);
        // The initializer fills levels with 1 and 2, so a result of just 4 shows that reading
        // replaces the list and doesn't append to it.
        Assert.Equal([4], back.levels);
        Assert.Equal(3f, Assert.IsType<FixtureCircle>(back.shape).radius);
        Assert.IsType<FixtureBox>(back.shapes[0]);
        Assert.Equal(r.area, back.area);
        Assert.Equal(r.box, back.box);
        // Gradients are compared by sampling; 0.25 lies between the red key at 0 and the blue key
        // at 1, so both colour keys matter.
        Assert.Equal(r.fade.Evaluate(0.25f), back.fade!.Evaluate(0.25f));
        Assert.Equal(1, back.AfterLoads);

        var partial = EngineJson.Deserialize<SaveRecord>("""{ "score": 1 }""")!;
        Assert.Equal([1, 2], partial.levels);
        Assert.Equal(Color.white, partial.tint);
        Assert.Equal("s", partial.Secret);
        Assert.Equal(5, partial.notSaved);
    }

    [Fact]
    public void PopulatePatchesPresentKeysAndReplacesLists()
    {
        var r = new SaveRecord { score = 4, levels = [1, 2, 3], mode = FixtureMode.Chase };
        // The tint uses the object form and leaves out alpha, yet must equal Color.black. score
        // and mode have no key, so they keep their values.
        EngineJson.Populate("""{ "levels": [9], "tint": { "r": 0, "g": 0, "b": 0 } }""", r);
        Assert.Equal([9], r.levels);
        Assert.Equal(4, r.score);
        Assert.Equal(FixtureMode.Chase, r.mode);
        Assert.Equal(Color.black, r.tint);
    }

    /// <summary>
    /// The first four cases name types that a shape field must not create, including real .NET and
    /// engine classes. The rest are bad values: an enum name in the wrong case, an unknown flag,
    /// and a vector with two numbers instead of three.
    /// </summary>
    [Theory]
    [InlineData("""{ "shape": { "$type": "System.Diagnostics.Process, System.Diagnostics.Process", "StartInfo": {} } }""")]
    [InlineData("""{ "shape": { "$type": "Deepbite.Engine.GameObject, Deepbite.Engine" } }""")]
    [InlineData("""{ "shape": { "$type": "FixtureStep" } }""")]
    [InlineData("""{ "shapes": [ { "$type": "System.IO.FileInfo, System.IO.FileSystem" } ] }""")]
    [InlineData("""{ "mode": "chase" }""")]
    [InlineData("""{ "flags": ["Swim", "Fly"] }""")]
    [InlineData("""{ "position": [1, 2] }""")]
    public void DisallowedTypesAndBadValuesFail(string json)
    {
        // ThrowsAny also accepts subclasses of JsonException, so the exact type isn't fixed.
        Assert.ThrowsAny<JsonException>(() => EngineJson.Deserialize<SaveRecord>(json));
    }

    [Fact]
    public void TypeNamesOffNeverHonoursTypeKeys()
    {
        // The concrete type comes from the generic argument; the $type key is neither followed nor
        // treated as an error.
        var r = EngineJson.Deserialize<FixtureCircle>("""{ "$type": "Fixture.Circle", "radius": 2 }""", new EngineJsonOptions { TypeNames = false });
        Assert.Equal(2f, r!.radius);
        Assert.Throws<JsonSerializationException>(() =>
            EngineJson.Deserialize<FixtureCircle>("""{ "radius": 2, "bogus": 1 }""", new EngineJsonOptions { StrictMembers = true }));
    }

    /// <summary>
    /// It sits in the registered assembly and still has to be refused, so registering an assembly
    /// doesn't admit each subclass in it.
    /// </summary>
    sealed class Unregistered : FixtureShape { }

    [Fact]
    public void WritingAnUnregisteredSubtypeFails()
    {
        Assert.ThrowsAny<JsonException>(() => EngineJson.Serialize(new SaveRecord { shape = new Unregistered() }));
    }

    [Fact]
    public void NumbersUseTheInvariantCultureWhateverTheThreadCulture()
    {
        var prev = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // German formatting would write 1.5 as 1,5, which inside a JSON array reads as two
            // numbers.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            var json = EngineJson.Serialize(new SaveRecord { position = new Vector3(1.5f, 0, 0) }, new EngineJsonOptions { Indented = false });
            Assert.Contains("[1.5,0.0,0.0]", json);
            Assert.Equal(1.5f, EngineJson.Deserialize<SaveRecord>(json)!.position.X);
        }
        finally
        {
            // Restored even when an assertion throws, otherwise later code on this thread would
            // run with German formatting.
            System.Globalization.CultureInfo.CurrentCulture = prev;
        }
    }
}

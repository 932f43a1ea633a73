/*
 * Checks the Util helpers and extension methods for object trees, transforms, colours, times,
 * files, enums, bit masks, arrays and UI rectangles. Tests that make game objects, or use the
 * runtime's folder, clock or culture, create a TestRuntime first; the pure calculations run
 * without one. BuildTree gives the search tests two objects with the same name, so the visiting
 * order decides the result. FakeRect supplies rectangle geometry in plain arithmetic for the
 * placement helpers.
 */
using BRASK.Common.Extensions;

namespace Deepbite.Game.Tests.Common;

public class UtilTests
{
    // Root ─┬─ A ─── Target   (found first: A's subtree is searched before Root's next child)
    //       └─ Target
    static (GameObject root, Transform deep, Transform shallow) BuildTree()
    {
        var root = new GameObject("Root");
        var a = new GameObject("A");
        // Parenting order is child order: A must be attached before the second Target, or the
        // search would find the other one first.
        a.transform.SetParent(root.transform);
        var deep = new GameObject("Target");
        deep.transform.SetParent(a.transform);
        var shallow = new GameObject("Target");
        shallow.transform.SetParent(root.transform);
        return (root, deep.transform, shallow.transform);
    }

    [Fact]
    public void SearchesAreDepthFirstInChildOrderAndIncludeTheObjectItself()
    {
        using var rt = new TestRuntime();
        var (root, deep, _) = BuildTree();
        Assert.Same(root, Util.FindSubObject(root, "Root"));
        Assert.Same(deep, Util.FindSubObjectTransform(root, "Target"));
        // Part of a name is enough here, while the exact search below is case-sensitive and finds
        // nothing for "target".
        Assert.Same(deep.gameObject, Util.FindSubObjectNameContains(root, "arg"));
        Assert.Null(Util.FindSubObject(root, "target"));
        Assert.Null(Util.FindSubObjectNameContains(root, "zzz"));
    }

    [Fact]
    public void ComponentHelpersVisitTheFirstComponentOfEachObject()
    {
        using var rt = new TestRuntime();
        var (root, deep, shallow) = BuildTree();
        // The first call adds the missing component; the second must return that one instead of
        // adding another.
        var one = Util.ForceGetComponent<RoutineRunner>(deep.gameObject);
        Assert.Same(one, Util.ForceGetComponent<RoutineRunner>(deep.gameObject));
        shallow.gameObject.AddComponent<RoutineRunner>();
        // A second runner on the same object must not cause a second visit.
        shallow.gameObject.AddComponent<RoutineRunner>();

        var visited = new List<string>();
        Util.ForeachComponentInChildren<RoutineRunner>(root, r => visited.Add(r.transform.parent!.gameObject.name + "/" + r.gameObject.name));
        Assert.Equal(new[] { "A/Target", "Root/Target" }, visited);

        Util.DisableComponent<RoutineRunner>(deep.gameObject);
        Assert.False(one.enabled);
    }

    [Fact]
    public void TransformSettersChangeOneThing()
    {
        using var rt = new TestRuntime();
        var t = new GameObject("T").transform;
        t.position = new Vector3(1f, 2f, 3f);
        // The setter returns the value it was given and leaves x and z as they were.
        Assert.Equal(-4f, Util.SetPosY(t, -4f));
        Assert.Equal(new Vector3(1f, -4f, 3f), t.position);
        Assert.Equal(2f, Util.SetLocalScale(t, 2f));
        Assert.Equal(new Vector3(2f), t.localScale);

        var other = new GameObject("O").transform;
        // Values go from the second argument to the first; with includeScale false, other keeps
        // its scale of 1 although t has 2.
        Util.CopyFrom(other, t, includeScale: false);
        Assert.Equal(t.position, other.position);
        Assert.Equal(Vector3.One, other.localScale);
    }

    [Theory]
    [InlineData("FF8000", 255, 255, 128, 0, 255)]
    [InlineData("00ff7Fxyz", 10, 0, 255, 127, 10)] // extra characters are ignored, lower case is fine
    public void HexColoursRoundTrip(string hex, int alpha, int r, int g, int b, int expectedAlpha)
    {
        // Hex 80 is 128 and 7F is 127, and each byte must come back exact after the trip through
        // float channels. Alpha comes from the argument, is full when left out, and is not written
        // by ColorToHex.
        Color c = Util.HexToColor(hex, (byte)alpha);
        Color32 c32 = c;
        Assert.Equal(new Color32((byte)r, (byte)g, (byte)b, (byte)expectedAlpha), c32);
        Assert.Equal(hex[..6].ToUpperInvariant(), Util.ColorToHex(c32));
        Assert.Equal(1f, Util.HexToColor(hex).a);
    }

    [Theory]
    [InlineData("#FF0000")]
    [InlineData("FFF")]
    [InlineData("GG0000")]
    public void MalformedHexColoursAreErrors(string hex)
    {
        // Assert.Throws accepts one exact type, but this test allows two families, so the
        // exception is recorded and tested with a pattern that includes derived types. If nothing
        // is thrown, error is null and the check fails.
        var error = Record.Exception(() => Util.HexToColor(hex));
        Assert.True(error is ArgumentException or FormatException, error?.GetType().Name ?? "no error");
    }

    /// <summary>
    /// 755 tenths are 75.5 s, or 1 min 15.5 s. Minutes are padded to two digits but seconds are
    /// not, so 3075 gives 05:7.5.
    /// </summary>
    [Theory]
    [InlineData("en-US", 755, "01:15.5")]
    [InlineData("en-US", 3075, "05:7.5")]
    [InlineData("en-US", 0, "00:0.0")]
    [InlineData("de-DE", 755, "01:15,5")] // display text follows the culture the game started with
    public void TimesFromTenthsOfASecond(string culture, int tenths, string expected)
    {
        using var rt = new TestRuntime(culture);
        Assert.Equal(expected, Util.FormatTimeFromTenthsOfASecond(tenths));
    }

    [Fact]
    public void DaysSinceAUnixDateUseTheEngineClock()
    {
        using var rt = new TestRuntime();
        rt.Runtime.Time.UtcNowSource = () => new DateTime(2024, 1, 11, 12, 0, 0, DateTimeKind.Utc);
        // From 1 January 13:00 to 11 January 12:00 is 9 days and 23 hours; whole days give 9,
        // where subtracting calendar dates would give 10.
        long jan1 = new DateTimeOffset(2024, 1, 1, 13, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        Assert.Equal(9, Util.GetDaysSinceUnixDate(jan1));
    }

    [Fact]
    public void FileHelpersNeverTouchTheFileTheyAreAsked()
    {
        using var rt = new TestRuntime();
        string save = Path.Combine(rt.Folder, "PlayerSaveData");
        File.WriteAllText(save, "precious");

        // WriteAllText uses UTF-8 without a byte order mark, so eight letters are eight bytes.
        Assert.Equal(8, Util.GetFileSizeOnDisk(save));
        Assert.Equal(-1, Util.GetFileSizeOnDisk(Path.Combine(rt.Folder, "missing")));
        Assert.True(Util.IsDiskSpaceAvailable(save, 1));
        Assert.False(Util.IsDiskSpaceAvailable(save, long.MaxValue));
        Assert.Equal("precious", File.ReadAllText(save));
        // The pattern would also catch a helper file left beside the save under a longer name.
        Assert.Single(Directory.GetFiles(rt.Folder, "PlayerSaveData*"));
    }

    [Fact]
    public void EnumsFromObjects()
    {
        Assert.Equal(LogType.Warning, Util.CastObjectToEnum<LogType>("Warning"));
        // Warning has the number 2, so name and number lead to the same value; an unknown name
        // throws.
        Assert.Equal(LogType.Warning, Util.CastObjectToEnum<LogType>(2));
        Assert.Throws<ArgumentException>(() => Util.CastObjectToEnum<LogType>("Loud"));
    }

    /// <summary>
    /// The result matches (mask &amp; flag) == flag: 6 is binary 110, so 3 fails for lack of bit 0,
    /// and 0 passes. int.MinValue is the sign bit alone, which a check for a result above 0 would
    /// miss.
    /// </summary>
    [Theory]
    [InlineData(6, 2, true)]
    [InlineData(6, 3, false)]
    [InlineData(6, 0, true)]
    [InlineData(-1, int.MinValue, true)]
    public void HasFlagNeedsEveryBit(int mask, int flag, bool expected) => Assert.Equal(expected, mask.HasFlag(flag));

    /// <summary>
    /// C# uses the low five bits of an int shift count, so 1 &lt;&lt; 33 equals 1 &lt;&lt; 1 and
    /// layer 33 tests bit 1.
    /// </summary>
    [Theory]
    [InlineData(0b10, 33, true)]  // layer mod 32
    [InlineData(0b10, 1, true)]
    [InlineData(0b10, 2, false)]
    public void ContainsLayerTestsOneBit(int mask, int layer, bool expected) => Assert.Equal(expected, new LayerMask(mask).ContainsLayer(layer));

    /// <summary>
    /// NaN alone is replaced; infinity and negative numbers pass through.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, float.PositiveInfinity)]
    [InlineData(-2.5f, -2.5f)]
    public void NaNBecomesZero(float value, float expected) => Assert.Equal(expected, value.IfNaNThenEqualZero());

    [Fact]
    public void ArraySearchesUseTheGivenComparison()
    {
        string[] names = { "Reef", "Shore", "Deep Reef" };
        Assert.Equal(1, names.IndexOf("shore", StringComparison.OrdinalIgnoreCase));
        Assert.Equal(-1, names.IndexOf("shore", StringComparison.Ordinal));
        // This search looks inside each string, so "EE" matches Reef at 0, whereas IndexOf needs
        // the whole name.
        Assert.Equal(0, names.IndexOfContains("EE", StringComparison.OrdinalIgnoreCase));
        Assert.True(names.Contains("DEEP REEF", StringComparison.OrdinalIgnoreCase));
        Assert.True(new[] { 3, 5 }.Contains(5));
        Assert.Equal(new Color(1f, 0.5f, 0f, 0.25f), new Color(1f, 0.5f, 0f, 1f).SetAlpha(0.25f));
    }

    // A rectangle under a parent scaled by 2 and moved by (10, 0, 0).
    sealed class FakeRect : IUIRectangle
    {
        public Vector2 sizeDelta { get; set; }
        public Vector2 pivot { get; set; }
        /// <summary>
        /// Only localPosition is stored: local (1, 2, 0) reads as world (12, 4, 0), and the setter
        /// undoes the offset first and then the scale.
        /// </summary>
        public Vector3 position { get => localPosition * Scale + Offset; set => localPosition = (value - Offset) / Scale; }
        public Vector3 localPosition { get; set; }
        public Vector2 anchoredPosition { get; set; }
        public float Scale = 2f;
        public Vector3 Offset = new(10f, 0f, 0f);
        /// <summary>
        /// position already holds the offset, so only the point is scaled; a vector has no place,
        /// so TransformVector leaves the offset out.
        /// </summary>
        public Vector3 TransformPoint(Vector3 point) => position + point * Scale;
        public Vector3 TransformVector(Vector3 vector) => vector * Scale;
    }

    [Fact]
    public void RectanglesArePlacedByTheirCentre()
    {
        var rect = new FakeRect { sizeDelta = new Vector2(100f, 50f), pivot = Vector2.Zero, localPosition = new Vector3(1f, 2f, 0f) };
        // With the pivot at (0, 0) the centre lies half the size away, (50, 25); added to the
        // local position (1, 2) it gives (51, 27).
        Assert.Equal(new Vector3(50f, 25f, 0f), rect.GetSizeOffset());
        Assert.Equal(new Vector3(51f, 27f, 0f), rect.GetLocalCenter());

        rect.SetLocalCenter(new Vector3(0f, 0f, 0f));
        Assert.Equal(new Vector3(-50f, -25f, 0f), rect.localPosition);
        Assert.Equal(Vector3.Zero, rect.GetLocalCenter());

        // Here the scale matters: the half size is (100, 50) in world units, so a position of
        // (-70, -10) puts the centre at (30, 40).
        rect.SetCenter(new Vector3(30f, 40f, 0f));
        Assert.Equal(new Vector3(30f, 40f, 0f), rect.GetCenter());

        // anchoredPosition has two parts, so the z of 9 is dropped.
        rect.SetAnchoredPosition(new Vector3(7f, 8f, 9f));
        Assert.Equal(new Vector2(7f, 8f), rect.anchoredPosition);
    }
}

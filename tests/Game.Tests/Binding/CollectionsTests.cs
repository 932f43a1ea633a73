/*
 * Tests the collection, hierarchy and colour helpers used alongside the binding code. SuperList,
 * the copy and compare functions and the colour conversions are checked on plain values, while the
 * game object tests build small hierarchies by hand. No test depends on another, as each builds
 * its own data and gets a new host.
 */
using Brask.Lattice.Weave;

namespace Deepbite.Game.Tests.Binding;

[Collection(WeaveCollection.Name)]
public sealed class CollectionsTests : IDisposable
{
    readonly WeaveTestHost _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// The list starts with room for 2 and grows by 3 when full: 3 adds give 2 + 3 = 5, 6 adds give
    /// 5 + 3 = 8, and exactly 2 adds cause no growth.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 5)]
    [InlineData(6, 6, 8)]
    [InlineData(2, 2, 2)]
    public void SuperListGrowsByItsStep(int adds, int count, int capacity)
    {
        var list = new SuperList<string>(2, 3);
        for (int i = 0; i < adds; i++) list.Add("e" + i);
        Assert.Equal(count, list.Count);
        Assert.Equal(capacity, list.Capacity);
        Assert.Equal("e0", list[0]);
    }

    [Fact]
    public void SuperListPlacesBeyondTheCountHoldWhatWasWritten()
    {
        var list = new SuperList<string?>(4, 1);
        list.Add("a");
        // The index may run past Count while it stays within the capacity of 4. An unwritten place
        // reads null, and a written one keeps its value although only one item was added.
        Assert.Null(list[1]);
        list[2] = "stale";
        Assert.Equal("stale", list[2]);
    }

    [Fact]
    public void SetActiveSkipsMissingObjectsAndActiveChildrenCountOwnFlags()
    {
        var parent = new GameObject("parent");
        var a = new GameObject("a");
        var b = new GameObject("b");
        a.transform.SetParent(parent.transform, false);
        b.transform.SetParent(parent.transform, false);
        new List<GameObject?> { a, null, b }.SetActive(false);
        Assert.False(a.activeSelf);
        Assert.False(b.activeSelf);

        // Now a is switched on itself but inactive in the hierarchy through its parent, while b is
        // still off. The count of 1 shows that only the child's own flag decides.
        a.SetActive(true);
        parent.SetActive(false);
        Assert.Equal(1, parent.transform.ActiveChildCount());
    }

    [Fact]
    public void ComponentSearchesLookAtSelfChildrenThenParents()
    {
        var root = new GameObject("root");
        var child = new GameObject("child");
        child.transform.SetParent(root.transform, false);
        var timer = root.AddComponent<OnEnabledTimer>();
        var probe = child.AddComponent<OnEnabledTimer>();
        Assert.Same(probe, probe.TryGetComponent<OnEnabledTimer>());

        var below = new GameObject("below");
        below.transform.SetParent(child.transform, false);
        var deep = below.AddComponent<WeaveProbe>();
        root.SetActive(false);
        // Both child and root carry a timer, and the nearer one on child wins. The search works
        // although root is inactive, and gives null when no ancestor has the component.
        Assert.Same(probe, deep.GetComponentInInactiveParent<OnEnabledTimer>());
        Assert.Null(deep.GetComponentInInactiveParent<WeaveController>());
        _ = timer;
    }

    sealed class WeaveProbe : MonoBehaviour { }

    /// <summary>
    /// Equal length and equal order are both required, and two empty sequences count as equal. The
    /// array and list versions must agree on each row.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2 }, new[] { 1, 2 }, true)]
    [InlineData(new[] { 1, 2 }, new[] { 2, 1 }, false)]
    [InlineData(new[] { 1 }, new[] { 1, 2 }, false)]
    [InlineData(new int[0], new int[0], true)]
    public void EqualContentComparesPositionByPosition(int[] a, int[] b, bool equal)
    {
        Assert.Equal(equal, CollectionUtils.EqualContent(a, b));
        Assert.Equal(equal, CollectionUtils.EqualListContent(a.ToList(), b.ToList()));
    }

    [Fact]
    public void CopiesAndInversions()
    {
        string?[] source = ["a", null];
        Assert.True(CollectionUtils.EqualContent(source, CollectionUtils.CopyContent(source)));
        var target = new List<int> { 9 };
        // Copying replaces the target's content: the 9 is gone and does not stay in front.
        CollectionUtils.CopyListContent([1, 2], target);
        Assert.Equal([1, 2], target);
        // The values become keys, so x and y collide on 1. The later entry y wins and no exception
        // is thrown for the duplicate.
        var inverse = new Dictionary<string, int> { ["x"] = 1, ["y"] = 1, ["z"] = 2 }.InverseDictionary();
        Assert.Equal("y", inverse[1]);
        Assert.Equal("z", inverse[2]);
    }

    /// <summary>
    /// The last two hex digits are alpha: 80 is 128, and 128 / 255 is about 0.502. Text that can't
    /// be parsed gives a colour of zeros, alpha included, and no exception.
    /// </summary>
    [Theory]
    [InlineData("#FF000080", 1f, 0f, 0f, 0.5019608f)]
    [InlineData("not a colour", 0f, 0f, 0f, 0f)]
    public void HexTextsBecomeColours(string text, float r, float g, float b, float a)
    {
        var c = text.ToColor();
        Assert.Equal(new Color(r, g, b, a), c);
    }

    [Fact]
    public void ColoursBecomeHexTexts() => Assert.Equal("#FF000080", new Color(1f, 0f, 0f, 128f / 255f).ToHEXString());
}

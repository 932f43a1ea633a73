/*
 * Checks spline evaluation, projection, travel and length against values worked out by hand, then
 * the projector component that follows a target. Make builds the splines as components on game
 * objects, so the constructor has to create the headless host first. Straight gives a 20 unit line
 * on which percent times 20 is the distance, and Square a closed loop whose symmetry gives exact
 * midpoints. The projector test depends on host frames; the others call the spline directly.
 */
namespace Deepbite.Engine.Tests.Splines;

/// <summary>
/// Classes that share an xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(AllocationCollection.Name)]
public class SplineTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so the GUID gives each case its own folder.
    /// </summary>
    readonly string _dir = Path.Combine(Path.GetTempPath(), "deepbite-spline-" + Guid.NewGuid().ToString("N"));
    readonly HeadlessHost _host;

    public SplineTests()
    {
        _host = new HeadlessHost(new RuntimeOptions { DataFolder = _dir, ContentRoot = _dir, Seed = 1 });
        _host.Runtime.Log.Echo = false;
    }

    public void Dispose()
    {
        _host.Dispose();
        // The host is disposed before its data folder is deleted. An IOException here, for
        // instance when the folder does not exist, does not fail the test.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    static Spline Make(bool closed, params Vector3[] positions)
    {
        var spline = new GameObject("Path").AddComponent<Spline>();
        var points = new SplinePoint[positions.Length];
        for (int i = 0; i < positions.Length; i++) points[i] = new SplinePoint(positions[i]);
        spline.isClosed = closed;
        spline.SetPoints(points);
        return spline;
    }

    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    // Three evenly spaced points on the x axis: percent runs evenly with distance.
    static Spline Straight() => Make(false, Vector3.Zero, new Vector3(10f, 0f, 0f), new Vector3(20f, 0f, 0f));

    /// <summary>
    /// The line is 20 long, so x is 20 times percent: 0.6 gives 12. A percent of 1.5 is treated as
    /// 1 and gives the end point.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0f)]
    [InlineData(0.25, 5f)]
    [InlineData(0.6, 12f)]
    [InlineData(1.0, 20f)]
    [InlineData(1.5, 20f)] // clamped
    public void StraightSplineEvaluatesOnTheLine(double percent, float x)
    {
        var s = Straight().Evaluate(percent);
        Near(new Vector3(x, 0f, 0f), s.position);
        Near(Vector3.UnitX, s.forward);
        Near(Vector3.UnitY, s.up);
        Near(-Vector3.UnitZ, s.right); // Cross(up, forward) with +X forward
        Assert.Equal(1f, s.size, 4);
    }

    /// <summary>
    /// The foot point of (7, 3) is x = 7, and 7 / 20 = 0.35. Targets beyond either end snap to that
    /// end.
    /// </summary>
    [Theory]
    [InlineData(7f, 3f, 0.35, 7f)]
    [InlineData(-4f, 1f, 0.0, 0f)]    // before the start: the start
    [InlineData(25f, -2f, 1.0, 20f)]  // past the end: the end
    public void StraightSplineProjectsToTheFootPoint(float px, float py, double percent, float x)
    {
        var s = Straight().Project(new Vector3(px, py, 0f));
        Assert.Equal(percent, s.percent, 4);
        Near(new Vector3(x, 0f, 0f), s.position);
    }

    [Fact]
    public void ProjectionStaysInsideTheGivenRange()
    {
        // Without a range the answer would be 15 / 20 = 0.75. The nearest point still inside 0 to
        // 0.5 is the upper limit, x = 10.
        var s = Straight().Project(new Vector3(15f, 1f, 0f), 0.0, 0.5);
        Assert.Equal(0.5, s.percent, 4);
        Near(new Vector3(10f, 0f, 0f), s.position);
    }

    /// <summary>
    /// Percent 0.25 is x = 5. Ten units forward reach x = 15, or 0.75; two units back reach x = 3,
    /// or 0.15.
    /// </summary>
    [Theory]
    [InlineData(0.25, 10f, Spline.Direction.Forward, 0.75)]
    [InlineData(0.25, 100f, Spline.Direction.Forward, 1.0)]   // clamped at the open end
    [InlineData(0.25, 2f, Spline.Direction.Backward, 0.15)]
    [InlineData(0.25, 10f, Spline.Direction.Backward, 0.0)]
    public void StraightSplineTravelsByDistance(double from, float distance, Spline.Direction direction, double expected)
    {
        var spline = Straight();
        Assert.Equal(expected, spline.Travel(from, distance, direction), 4);
        Assert.Equal(20f, spline.CalculateLength(), 3);
        // From 0.25 to 0.75 is x = 5 to x = 15, so 10 units.
        Assert.Equal(10f, spline.CalculateLength(0.25, 0.75), 3);
    }

    // A closed square: by symmetry each segment's middle lies at (−P0 + 9·P1 + 9·P2 − P3) / 16.
    static Spline Square() => Make(true, Vector3.Zero, new Vector3(10f, 0f, 0f), new Vector3(10f, 0f, 10f), new Vector3(0f, 0f, 10f));

    [Fact]
    public void ClosedSquareMatchesHandComputedPoints()
    {
        var spline = Square();
        // Four segments take a quarter of the percent range each, so 0.125 is the middle of the
        // first. Its neighbours are P0 = (0, 0, 10) and P3 = (10, 0, 10), giving x = (90 − 10) /
        // 16 = 5 and z = (−10 − 10) / 16 = −1.25.
        Near(new Vector3(5f, 0f, -1.25f), spline.Evaluate(0.125).position);
        Near(new Vector3(11.25f, 0f, 5f), spline.Evaluate(0.375).position);
        Near(spline.Evaluate(0.0).position, spline.Evaluate(1.0).position);   // closed: 1 is 0 again
        Near(Vector3.UnitX, spline.Evaluate(0.125).forward);

        var p = spline.Project(new Vector3(5f, 0f, -4f));
        Assert.Equal(0.125, p.percent, 4);
        Near(new Vector3(5f, 0f, -1.25f), p.position);
        // The left side, from the fourth point back to the first, bulges out towards negative x;
        // its middle is 3.5 / 4 = 0.875.
        p = spline.Project(new Vector3(-3f, 0f, 5f));
        Assert.Equal(0.875, p.percent, 4);
    }

    /// <summary>
    /// From the middle of one side a quarter of the length ends at the middle of the next, so by
    /// symmetry the length fraction can be added to percent: 0.875 + 0.25 = 1.125, which wraps to
    /// 0.125.
    /// </summary>
    [Theory]
    [InlineData(0.875, 0.25, Spline.Direction.Forward, 0.125)]   // wraps over the start
    [InlineData(0.125, 0.25, Spline.Direction.Backward, 0.875)]  // wraps backwards
    [InlineData(0.125, 1.0, Spline.Direction.Forward, 0.125)]    // a full lap
    [InlineData(0.125, 0.5, Spline.Direction.Forward, 0.625)]
    public void ClosedSquareTravelWraps(double from, double lengthFraction, Spline.Direction direction, double expected)
    {
        var spline = Square();
        float length = spline.CalculateLength();
        // The straight sides add up to 40; the curve bows outwards, which makes it a little
        // longer.
        Assert.InRange(length, 40f, 44f);
        Assert.Equal(expected, spline.Travel(from, (float)(length * lengthFraction), direction), 3);
    }

    [Fact]
    public void RightIsHorizontalAndOnOneSideOnFlatAndSlopedPaths()
    {
        var flat = Make(false, Vector3.Zero, new Vector3(5f, 0f, 4f), new Vector3(10f, 0f, -3f), new Vector3(15f, 0f, 6f), new Vector3(22f, 0f, 0f));
        var sloped = Make(false, Vector3.Zero, new Vector3(5f, 2f, 4f), new Vector3(10f, -1f, -3f), new Vector3(15f, 3f, 6f));
        foreach (var spline in new[] { flat, sloped })
        {
            for (int i = 0; i <= 100; i++)
            {
                var s = spline.Evaluate(i / 100.0);
                // A zero Y keeps right horizontal even where the path climbs. With unit length and
                // a right angle to forward, only its side is left to check.
                Assert.Equal(0f, s.right.Y, 4);
                Assert.Equal(1f, s.right.Length(), 4);
                Assert.Equal(0f, Vector3.Dot(s.right, s.forward), 3);
                // Always the same side of the direction of travel: forward × right points up.
                Assert.True(Vector3.Cross(s.forward, s.right).Y > 0f);
            }
        }
    }

    [Fact]
    public void LocalSplineFollowsItsTransform()
    {
        var spline = Straight();
        spline.space = SplineSpace.Local;
        spline.transform.position = new Vector3(0f, 5f, 0f);
        spline.transform.rotation = Quat.Euler(0f, 90f, 0f); // +X turns to −Z
        // Percent 0.25 is local (5, 0, 0). The rotation takes it to (0, 0, −5) and the position
        // then lifts it by 5.
        Near(new Vector3(0f, 5f, -5f), spline.Evaluate(0.25).position);
        Assert.Equal(0.25, spline.Project(new Vector3(1f, 5f, -5f)).percent, 4);
        // Moving and turning the spline leave its length unchanged.
        Assert.Equal(20f, spline.CalculateLength(), 3);
    }

    [Fact]
    public void EvaluateAndProjectDoNotAllocate()
    {
        var spline = Square();
        // A call before the counter is read keeps whatever a first projection allocates out of the
        // measurement.
        spline.Project(Vector3.One);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            spline.Evaluate(i / 100.0);
            spline.Project(new Vector3(i * 0.1f, 0f, 3f));
            // Distances reach 99, more than two laps of a loop at most 44 long, so wrapping is
            // measured too.
            spline.Travel(0.3, i, Spline.Direction.Forward);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void ProjectorReprojectsAfterTheTargetMovedAndWhenTheSplineChanged()
    {
        var spline = Straight();
        var target = new GameObject("Shark");
        target.transform.position = new Vector3(5f, 2f, 0f);
        var projector = new GameObject("Camera rig").AddComponent<SplineProjector>();
        projector.projectTarget = target.transform;
        projector.spline = spline;
        int runs = 0;
        // Counts projections, which shows on which frames the projector did work and on which it
        // stayed idle.
        projector.projected += _ => runs++;

        _host.RunFrame();
        Assert.Equal(0.25, projector.result.percent, 4);
        _host.RunFrames(3);
        Assert.Equal(1, runs);                                     // the target did not move

        target.transform.position = new Vector3(15f, 0f, 1f);
        _host.RunFrame();
        Assert.Equal(2, runs);
        Assert.Equal(0.75, projector.result.percent, 4);

        // The target stays where it was; changing a point of the spline is enough to cause a third
        // projection.
        spline.SetPoint(2, new SplinePoint(new Vector3(40f, 0f, 0f)));
        _host.RunFrame();
        Assert.Equal(3, runs);
    }
}

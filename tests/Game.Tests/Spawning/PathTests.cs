/*
 * Covers the two ways objects are tied to swim paths: snapping to the closest of several splines,
 * and the projector that follows a moving fish. The snapping tests measure distance in the
 * horizontal plane and expect the height to be kept. The projector test counts its projected
 * events to show that a negligible move causes no new projection.
 */
using Deepbite.Game.Tests.Binding;
using Deepbite.Game.Tests.Gameplay.Swim;

namespace Deepbite.Game.Tests.Spawning;

[Collection(WeaveCollection.Name)]
public sealed class PathTests : IDisposable
{
    readonly SpawnHost _h = new();

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// The least an object needs to be snapped: a transform to move, a name that receives the
    /// chosen spline, and a request to turn along it.
    /// </summary>
    sealed class Snappable(Transform node) : ISnapToSpline
    {
        public Transform Transform => node;
        public string SplineName { get; set; } = "";
        public bool SnapRotation => true;
    }

    [Fact]
    public void TheClosestPathIsFoundInTheHorizontalPlaneAndTheEarlierWinsATie()
    {
        var a = SwimHost.Path(-5f, new Vector3(-50, -5, 2), new Vector3(50, -5, 2));
        var b = SwimHost.Path(-5f, new Vector3(-50, -5, -2), new Vector3(50, -5, -2));
        a.name = "A";
        b.name = "B";
        // The point lies 2 units from both paths in the horizontal plane, so list order alone
        // decides; swapping the list below gives the other path.
        Assert.Same(a, SnapToSplineHelper.FindClosestSpline([a, b], new Vector3(0, 30, 0), out var point, out var forward));
        Assert.Same(b, SnapToSplineHelper.FindClosestSpline([b, a], new Vector3(0, 30, 0)));
        Assert.True(Vector3.Distance(new Vector3(0, 30, 2), point) < 1e-3f, point.ToString()); // onto the path, height kept
        Assert.Equal(1f, forward.X, 3);
        // With no paths there is no result, and the out point is zero.
        Assert.Null(SnapToSplineHelper.FindClosestSpline([], Vector3.Zero, out var none, out _));
        Assert.Equal(Vector3.Zero, none);

        var node = new GameObject("Blocker").transform;
        node.position = new Vector3(10, 4, -9);
        var snap = new Snappable(node);
        // An empty list must leave the object where it is.
        Assert.Null(snap.SnapToSpline([], false));
        Assert.Equal(new Vector3(10, 4, -9), node.position);
        // From z = -9, path B at z = -2 is 7 away and path A at z = 2 is 11 away.
        Assert.Same(b, snap.SnapToSpline([a, b], false));
        Assert.True(Vector3.Distance(new Vector3(10, 4, -2), node.position) < 1e-3f, node.position.ToString());
        Assert.Equal("B", snap.SplineName);
        // The path runs along X, and it is the object's right axis, not its forward one, that is
        // turned onto it.
        Assert.Equal(1f, node.right.X, 3);
    }

    [Fact]
    public void TheEdibleProjectorProjectsAgainOnlyAfterARealMove()
    {
        var path = SwimHost.Path();
        var go = new GameObject("Fish");
        var projector = go.AddComponent<SplineProjectorForEdibles>();
        projector.spline = path;
        go.transform.position = new Vector3(10, -3, 4);
        _h.Frame(1);
        Assert.Equal(10f, projector.result.position.X, 3);
        int projections = 0;
        // Subscribed after the first frame, so the initial projection is not counted.
        projector.projected += _ => projections++;
        // Floats near 10 are about 9.5e-7 apart, so this sum really differs from 10 and a plain
        // inequality test would project again.
        go.transform.position = new Vector3(10f + 1e-6f, -3, 4);
        _h.Frame(1);
        Assert.Equal(0, projections);
        go.transform.position = new Vector3(12, -3, 4);
        _h.Frame(1);
        Assert.Equal(1, projections);
        Assert.Equal(12f, projector.result.position.X, 3);
    }
}

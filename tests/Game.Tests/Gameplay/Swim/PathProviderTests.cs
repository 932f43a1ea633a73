/*
 * Checks how a path provider turns two-axis input into a world direction along a spline, and how
 * it finds points on that spline. The tests build a bare object through a helper that attaches
 * projector and provider, then query the provider directly, without running frames. The last test
 * leaves the spline out and follows the default path from its publication through the session
 * references into the projector. Paths and objects live in the runtime of the fixture's host,
 * which must exist before they are built.
 */
using Brask.Lattice.Weave;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Gameplay.Swim;

/// <summary>
/// The host resets the global dependency injector, so these tests share a collection, which xUnit
/// does not run in parallel within itself.
/// </summary>
[Collection(WeaveCollection.Name)]
public sealed class PathProviderTests : IDisposable
{
    readonly SwimHost _h = new();

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// Projects once after assigning the spline, so queries have a current projection without a
    /// frame being run. A null path leaves the projector's spline unset.
    /// </summary>
    static SplinekitPathDirectionProvider Body(Vector3 at, Spline? path)
    {
        var go = new GameObject("Body");
        go.transform.position = at;
        var projector = go.AddComponent<SplineProjector>();
        var provider = go.AddComponent<SplinekitPathDirectionProvider>();
        if (path is not null)
        {
            projector.spline = path;
            projector.ProjectNow();
        }
        return provider;
    }

    // A path heading 30 degrees off +X in the horizontal plane, rising gently.
    static readonly Vector3 Heading = Vector3.Normalize(new Vector3(MathF.Cos(0.5236f), 0, MathF.Sin(0.5236f)));

    [Theory]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(-1f, 0f, -1f, 0f)]
    [InlineData(0f, 1f, 0f, 1f)]
    public void InputRunsAlongThePathFlattenedOrStraightUp(float x, float y, float along, float up)
    {
        var path = SwimHost.Path(0f, -Heading * 100 + new Vector3(0, -5, 0), new Vector3(0, 0, 0), Heading * 100 + new Vector3(0, 5, 0));
        var provider = Body(Vector3.Zero, path);
        // For input (1, 0) the result is about (0.866, 0, 0.5): the path's rise of 5 per 100 does
        // not reach Y.
        var d = provider.GetMovementDirection(Vector3.Zero, new Vector2(x, y));
        Assert.Equal(along * Heading.X, d.X, 3);
        Assert.Equal(up, d.Y, 3);
        Assert.Equal(along * Heading.Z, d.Z, 3);
        Assert.Equal(Vector3.Zero, provider.GetMovementDirection(Vector3.Zero, Vector2.Zero));
    }

    [Fact]
    public void ABodyBesideItsPathIsPulledBackByItsWholeOffset()
    {
        var provider = Body(new Vector3(0, 0, 3), SwimHost.Path(0f));
        var d = provider.GetMovementDirection(new Vector3(0, 0, 3), new Vector2(1, 0));
        // The offset of 3 weighs against a forward input of 1, so the angle back towards the path
        // is atan(3 / 1) = 71.57 degrees.
        float angle = MathF.Atan2(-d.Z, d.X) * 180f / MathF.PI;
        Assert.Equal(71.57f, angle, 1);
        Assert.Equal(new Vector3(0, 0, 0), provider.GetClosestPointOnPath());
        Assert.Equal(new Vector3(50, 0, 0), provider.GetClosestPointOnPath(new Vector3(50, 7, -4)));
        Assert.Equal(new Vector3(-4, 0, 0), provider.Travel(-4f)); // the path's x and z at the body's height
    }

    [Fact]
    public void OnALoopTheShortWayToATargetAcrossTheSeamIsForward()
    {
        var loop = new GameObject("Loop").AddComponent<Spline>();
        loop.isClosed = true;
        loop.SetPoints([new(new Vector3(0, 0, 0)), new(new Vector3(40, 0, 0)), new(new Vector3(40, 0, 40)), new(new Vector3(0, 0, 40))]);
        var start = loop.EvaluatePosition(0.0);
        var provider = Body(loop.EvaluatePosition(0.95), loop);
        // From 0.95 to 0.02 is 0.07 of the loop forwards across the seam, but 0.93 backwards.
        var behindStart = loop.EvaluatePosition(0.02);
        var input = provider.GetInputToReachPosition(behindStart + new Vector3(0, 0, 0));
        Assert.True(input.X > 0.99f, input.ToString());
        Assert.Equal(0f, input.Y, 4);
        Assert.True(Vector3.Distance(start, behindStart) < 5f);
    }

    [Fact]
    public void AProjectorWithoutASplineTakesTheDefaultPathWhenItIsPublished()
    {
        var refs = new FakeSessionReferences();
        DependencyInjector.instance.RegisterInterfaces(refs);
        var provider = Body(Vector3.Zero, null);
        Assert.Null(provider.Projector!.spline);

        var path = SwimHost.Path(0f);
        var level = new GameObject("Level");
        // Inactive while the component is added and given its path, so that activation finds the
        // path already set.
        level.SetActive(false);
        level.AddComponent<DefaultPath>().path = path;
        level.SetActive(true);
        Assert.Same(path, refs.DefaultPath);
        Assert.Same(path, provider.Projector.spline);

        // A later body picks up the published path at once.
        Assert.Same(path, Body(Vector3.Zero, null).Projector!.spline);
    }
}

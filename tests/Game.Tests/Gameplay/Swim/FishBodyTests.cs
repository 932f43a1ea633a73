/*
 * Drives a fish body along a path and checks its speed, turning, coasting, drift correction and
 * freeze at the end of a run. Most tests spawn a shark, apply stick input through its
 * VirtualController, advance fixed steps and read the body's desired or actual velocity and its
 * pose. Expected values come from the step length SwimHost.Dt, so the number of frames matters in
 * each timing check. The drift test instead uses an idle fish placed beside its path.
 */
using Brask.Lattice.Weave;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Gameplay.Swim;

[Collection(WeaveCollection.Name)]
public sealed class FishBodyTests : IDisposable
{
    readonly SwimHost _h = new();

    public void Dispose() => _h.Dispose();

    (MachineFish body, VirtualController controller) Shark(Vector3 at, float speed = 10f)
    {
        // The path gets the same height as the spawn point, so the shark starts level with it.
        var go = SwimHost.Spawn(SwimHost.SharkTemplate, at, SwimHost.Path(at.Y));
        var body = go.GetComponent<MachineFish>()!;
        body.MovementSpeed = speed;
        return (body, go.GetComponent<VirtualController>()!);
    }

    /// <summary>
    /// Turns local +X by the body's rotation and measures its heading in degrees: 0 facing +X, 90
    /// facing −Z, and 180 or −180 facing −X.
    /// </summary>
    static float Yaw(MachineFish body)
    {
        Vector3 r = body.Rigidbody!.rotation is var q ? Vector3.Transform(Vector3.UnitX, q) : default;
        return MathF.Atan2(-r.Z, r.X) * 180f / MathF.PI;
    }

    [Theory]
    [InlineData(1f, 0f, false, 10f)]
    [InlineData(0.5f, 0f, false, 5f)]
    [InlineData(0.5f, 0f, true, 10f)]   // normalised input: any input moves at full speed
    [InlineData(-1f, 0f, false, -10f)]
    public void TheStickSetsTheSpeedAlongThePath(float x, float y, bool normalised, float alongX)
    {
        var (body, controller) = Shark(new Vector3(0, -6, 0));
        body.UseNormalisedInput = normalised;
        controller.ApplyMovementInput(new Vector2(x, y));
        _h.Frame(30);
        Assert.Equal(alongX, body.DesiredVelocity.X, 3);
        Assert.Equal(0f, body.DesiredVelocity.Z, 3);
        // The rigid body has caught up, less the water drag of the last step.
        Assert.Equal(alongX / (1f + body.InWaterDrag * SwimHost.Dt), body.Velocity.X, 2);
        Assert.Empty(_h.Problems());
    }

    [Fact]
    public void SteeringTheOtherWayTurnsTheBodyAtItsRotationRate()
    {
        var (body, controller) = Shark(new Vector3(0, -6, 0));
        controller.ApplyMovementInput(new Vector2(1, 0));
        _h.Frame(30);
        Assert.InRange(MathF.Abs(Yaw(body)), 0f, 8f);

        controller.ApplyMovementInput(new Vector2(-1, 0));
        float largest = 0f, previous = Yaw(body), turned = 0f;
        // At 8.33 degrees a step the half turn needs about 22 frames, so 60 leave time for it to
        // finish and settle.
        for (int i = 0; i < 60; i++)
        {
            _h.Frame();
            float yaw = Yaw(body);
            // DeltaAngle takes the shorter way round, so passing from 180 to −180 counts as a
            // small step and not as nearly a full circle.
            float step = MathF.Abs(Mathf.DeltaAngle(previous, yaw));
            largest = MathF.Max(largest, step);
            turned += step;
            previous = yaw;
        }
        // 500 degrees a second is 8.33 a step (less the body's angular drag); the turn ends facing back.
        Assert.InRange(largest, 8.33f * 0.97f, 8.33f * 1.01f);
        Assert.InRange(MathF.Abs(Yaw(body)), 170f, 180f);
        // The steps are added without their sign, so a body that swung back and forth would go
        // past 200 even if it ended facing the right way.
        Assert.InRange(turned, 160f, 200f);
    }

    [Fact]
    public void ReleasingTheStickCoastsAlongThePathSlowedOnlyByDrag()
    {
        // The path bends after x = 0, so a body that merely kept its old direction would fail the
        // check against the path's direction.
        var curved = SwimHost.Path(-6f, new(-50, -6, 0), new(0, -6, 0), new(40, -6, 20), new(80, -6, 60));
        var go = SwimHost.Spawn(SwimHost.SharkTemplate, new Vector3(-20, -6, 0), curved);
        var body = go.GetComponent<MachineFish>()!;
        body.MovementSpeed = 10f;
        go.GetComponent<VirtualController>()!.ApplyMovementInput(new Vector2(1, 0));
        _h.Frame(60);
        go.GetComponent<VirtualController>()!.ApplyMovementInput(Vector2.Zero);
        float before = body.Velocity.Length();
        _h.Frame(60);
        float after = body.Velocity.Length();
        // Sixty steps of drag 1 leave (60/61)^60, about 0.37 of the speed. Precision 0 compares
        // whole units.
        Assert.Equal(before * MathF.Pow(1f / (1f + SwimHost.Dt), 60), after, 0);
        var forward = body.DirectionProvider!.GetPathDirection();
        // A dot product above 0.995 keeps the velocity within about 5.7 degrees of the path.
        Assert.True(Vector3.Dot(Vector3.Normalize(body.Velocity), forward) > 0.995f, $"{body.Velocity} along {forward}");
    }

    [Theory]
    [InlineData(0f, 0.001f, true)]
    [InlineData(0.5f, 0.3f, false)]
    [InlineData(0.5f, 0.6f, true)]
    public void DriftBeyondTheThresholdIsSnappedBackOntoThePathKeepingTheHeight(float threshold, float offset, bool moved)
    {
        // The path lies 4 units above the fish, so an unchanged height shows that only the
        // sideways offset is corrected.
        var go = SwimHost.Spawn(SwimHost.FishTemplate, new Vector3(3, -6, offset), SwimHost.Path(-2f));
        var body = go.GetComponent<MachineFish>()!;
        body.fixDriftThreshold = threshold;
        _h.Frame(2);
        Assert.Equal(moved ? 0f : offset, body.Position.Z, 5);
        Assert.Equal(3f, body.Position.X, 5);
        Assert.Equal(-6f, body.Position.Y, 4);
    }

    [Fact]
    public void AtTheRunsEndTheBodyFreezesAndIgnoresTheStick()
    {
        var session = new FakeSessionSystem();
        // Registered before the shark is spawned, so that the session is there for the body to
        // find.
        DependencyInjector.instance.RegisterInterfaces(session);
        var (body, controller) = Shark(new Vector3(0, -6, 0));
        var boost = body.GetComponent<ClassicBoost>()!;
        controller.ApplyMovementInput(new Vector2(1, 0));
        _h.Frame(10);
        var moves = new List<Vector2>();
        // Subscribed after the stick was pushed, so the list holds only what the end of the run
        // causes: a single reset to zero.
        controller.OnMoveInputChanged += moves.Add;

        session.OnResultsScreenLoaded();
        Assert.Equal([Vector2.Zero], moves);
        Assert.False(body.enabled);
        Assert.False(boost.enabled);
        Assert.True(body.Rigidbody!.isKinematic);
        // Taken after the freeze. Comparing exactly is possible because the body is kinematic and
        // its control is disabled, so the new input must not move it at all.
        Vector3 at = body.Position;
        controller.ApplyMovementInput(new Vector2(1, 0));
        _h.Frame(30);
        Assert.Equal(at, body.Position);
    }
}

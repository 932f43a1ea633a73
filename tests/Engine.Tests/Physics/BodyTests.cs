/*
 * Checks rigid bodies through a real physics world: landing and contact reports, forces, drag,
 * teleports, kinematic pushing, compound bodies and scaled shapes. Each test opens a
 * PhysicsFixture first, builds objects with its static helpers, advances whole fixed steps and
 * then reads poses, velocities or queries. Time is counted in steps of 0.02 s, so 50 steps make a
 * second. Gravity is turned off wherever it would disturb the expected numbers.
 */
using static Deepbite.Engine.Tests.Physics.PhysicsFixture;

namespace Deepbite.Engine.Tests.Physics;

public class BodyTests
{
    [Fact]
    public void FallingBoxLandsOnStaticFloorRestsAndReportsOneEnter()
    {
        using var f = new PhysicsFixture();
        // Centre -0.5 and height 1 put the top face at y = 0.
        var floor = Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var floorLog = floor.gameObject.AddComponent<ContactRecorder>();
        var box = Body<BoxCollider>("Crate", new Vector3(0f, 3f, 0f));
        var boxLog = box.gameObject.AddComponent<ContactRecorder>();

        // 3 s, enough to fall 2.5 units and then rest for well over the 50 stays required below.
        f.Step(150);

        // Resting on the floor's top (y = 0) with its half height 0.5; the transform carries the body's pose.
        Assert.InRange(box.transform.position.Y, 0.45f, 0.52f);
        Assert.True(box.velocity.Length() < 0.05f, $"still moving at {box.velocity}");
        Assert.Equal(box.position, box.transform.position);
        Assert.True(Quat.Angle(box.rotation, Quaternion.Identity) < 2f);

        // A resting contact must hold without flicker: a body that bounced or lost contact for a
        // step would add enters and exits.
        Assert.Equal(1, boxLog.CollisionEnters);
        Assert.Equal(1, floorLog.CollisionEnters);
        Assert.Equal(0, boxLog.CollisionExits);
        Assert.True(boxLog.CollisionStays > 50);
        // Normals point from the other collider toward the receiver.
        Assert.True(boxLog.FirstNormal.Y > 0.99f, $"box normal {boxLog.FirstNormal}");
        Assert.True(floorLog.FirstNormal.Y < -0.99f, $"floor normal {floorLog.FirstNormal}");
        // Inside the callback Time.deltaTime must read as the fixed step.
        Assert.Equal(f.Rt.Time.fixedDeltaTime, boxLog.DeltaTimeSeen);
        Assert.Empty(f.Errors);
    }

    /// <summary>
    /// Sets the same velocity again before each step, so whatever the wall takes away is put back
    /// and the body keeps pressing into it.
    /// </summary>
    sealed class VelocityDriver : MonoBehaviour
    {
        public Vector3 Velocity;
        protected internal override void FixedUpdate() => GetComponent<Rigidbody>()!.velocity = Velocity;
    }

    [Fact]
    public void CapsuleDrivenByVelocitySlidesAlongWall()
    {
        using var f = new PhysicsFixture();
        // Wall face at x = 2, running along z.
        Box("Wall", new Vector3(2.5f, 0f, 0f), new Vector3(1f, 10f, 100f));
        var capsule = Body<CapsuleCollider>("Shark", Vector3.Zero, c => { c.radius = 0.5f; c.height = 2f; }, gravity: false);
        // Keeps contact with the wall from turning the capsule, which the last check relies on.
        capsule.freezeRotation = true;
        capsule.gameObject.AddComponent<VelocityDriver>().Velocity = new Vector3(3f, 0f, 3f);

        // Unhindered, 3 units/s for 2 s would reach 6 on both axes. The wall holds x near 2 - 0.5
        // = 1.5, and the range for z leaves room for some loss from contact.
        f.Step(100); // 2 s

        var p = capsule.transform.position;
        Assert.InRange(p.X, 1.3f, 1.55f);  // stopped by the wall (face at 2, radius 0.5)
        Assert.InRange(p.Z, 5.0f, 6.1f);   // kept sliding along it
        Assert.True(Quat.Angle(capsule.rotation, Quaternion.Identity) < 0.5f);
    }

    /// <summary>
    /// Force is divided by mass and multiplied by the step: 10 / 2 · 0.02 = 0.1. Acceleration skips
    /// the mass, Impulse skips the step (10 / 2 = 5), and VelocityChange skips both.
    /// </summary>
    public static TheoryData<ForceMode, float, float> ForceModes => new()
    {
        // mode, vector x (mass 2, step 0.02 s), expected velocity x after one step
        { ForceMode.Force, 10f, 0.1f },
        { ForceMode.Acceleration, 10f, 0.2f },
        { ForceMode.Impulse, 10f, 5f },
        { ForceMode.VelocityChange, 10f, 10f },
    };

    [Theory]
    [MemberData(nameof(ForceModes))]
    public void ForceModesChangeVelocityInTheNextStep(ForceMode mode, float amount, float expected)
    {
        using var f = new PhysicsFixture();
        var rb = Body<SphereCollider>("Ball", Vector3.Zero, gravity: false);
        rb.mass = 2f;
        rb.angularDrag = 0f;
        var still = Body<SphereCollider>("Still", new Vector3(10f, 0f, 0f), gravity: false);
        // A kinematic body must ignore forces, so it gets the same push as the ball and has to
        // stay at zero.
        still.isKinematic = true;

        rb.AddForce(new Vector3(amount, 0f, 0f), mode);
        still.AddForce(new Vector3(amount, 0f, 0f), mode);
        f.Step();

        Assert.Equal(expected, rb.velocity.X, 4);
        Assert.Equal(Vector3.Zero, still.velocity);
        // Applied once, not again in the following step.
        f.Step();
        Assert.Equal(expected, rb.velocity.X, 4);
    }

    /// <summary>
    /// Strength is 10 · (1 - 5 / 10) = 5. In the last case that 5 still uses the distance to the
    /// real centre. Lowering the centre changes only the direction, to (5, 5), which splits 5 into
    /// 5 · 0.7071 = 3.5355 on each axis.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 5f, 0f)]     // halfway to the radius: half the force, straight away from the centre
    [InlineData(12f, 0f, 0f, 0f)]    // outside the radius: nothing
    [InlineData(5f, 5f, 3.5355f, 3.5355f)] // centre lowered by 5: pushed up and away at 45°
    public void ExplosionForceFallsOffLinearly(float distance, float upwards, float expectedX, float expectedY)
    {
        using var f = new PhysicsFixture();
        var rb = Body<SphereCollider>("Gib", new Vector3(distance, 0f, 0f), gravity: false);
        rb.AddExplosionForce(10f, Vector3.Zero, 10f, upwards, ForceMode.VelocityChange);
        f.Step();
        Assert.Equal(expectedX, rb.velocity.X, 3);
        Assert.Equal(expectedY, rb.velocity.Y, 3);
    }

    /// <summary>
    /// Each step divides the velocity by 1 + drag · step, so drag slows a body but cannot reverse
    /// it, however large.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, 10f)]
    [InlineData(1f, 1, 9.80392f)]       // 10 / (1 + 1 · 0.02)
    [InlineData(1f, 2, 9.61169f)]       // 10 / 1.02²
    [InlineData(5f, 1, 9.09091f)]       // 10 / 1.1
    public void DragScalesVelocityEachStep(float drag, int steps, float expected)
    {
        using var f = new PhysicsFixture();
        var rb = Body<SphereCollider>("Ball", Vector3.Zero, gravity: false);
        // Linear and angular drag get the same value and both speeds start at 10, so one expected
        // number covers both.
        rb.drag = drag;
        rb.angularDrag = drag;
        rb.velocity = new Vector3(10f, 0f, 0f);
        rb.angularVelocity = new Vector3(0f, 10f, 0f);

        f.Step(steps);

        Assert.Equal(expected, rb.velocity.X, 3);
        Assert.Equal(expected, rb.angularVelocity.Y, 3);
    }

    [Fact]
    public void AngularSpeedIsNotCappedAtTheOldLimit()
    {
        using var f = new PhysicsFixture();
        var rb = Body<SphereCollider>("Spinner", Vector3.Zero, gravity: false);
        // Without drag, any loss of speed over the five steps can only come from a cap.
        rb.angularDrag = 0f;
        rb.angularVelocity = new Vector3(0f, 20f, 0f);
        f.Step(5);
        Assert.Equal(20f, rb.angularVelocity.Y, 2);
    }

    [Fact]
    public void GamePoseChangesReachTheNextStepAndTeleportsAreImmediate()
    {
        using var f = new PhysicsFixture();
        var rb = Body<SphereCollider>("Ball", Vector3.Zero, gravity: false);
        // The body has been simulated once before it is moved, so the checks cover a changed pose
        // and not the one it was created with.
        f.Step();

        rb.transform.position = new Vector3(5f, 0f, 0f);
        Assert.Equal(new Vector3(5f, 0f, 0f), rb.position);
        // No step has run since the transform moved, yet the query must already find the body at
        // its new place.
        Assert.True(f.World.CheckSphere(new Vector3(5f, 0f, 0f), 0.1f));

        rb.position = new Vector3(-5f, 0f, 0f);
        Assert.True(f.World.CheckSphere(new Vector3(-5f, 0f, 0f), 0.1f));
        Assert.False(f.World.CheckSphere(new Vector3(5f, 0f, 0f), 0.1f));
        // After the step the transform must hold the teleport target, not the earlier position of
        // 5 that was set through the transform.
        f.Step();
        Assert.Equal(new Vector3(-5f, 0f, 0f), rb.transform.position);
    }

    [Fact]
    public void KinematicMovePositionPushesDynamicBody()
    {
        using var f = new PhysicsFixture();
        var pusher = Body<BoxCollider>("Pusher", Vector3.Zero, gravity: false);
        pusher.isKinematic = true;
        var ball = Body<SphereCollider>("Ball", new Vector3(1.2f, 0f, 0f), gravity: false);

        for (int i = 0; i < 25; i++)
        {
            // One target per step, 0.1 apart, which makes the pusher travel at 5 units/s and end
            // at 2.5. The ball starts at 1.2 and has no other cause to move.
            pusher.MovePosition(new Vector3(0.1f * (i + 1), 0f, 0f));
            f.Step();
        }

        Assert.Equal(2.5f, pusher.transform.position.X, 3);
        Assert.True(ball.transform.position.X > 2.9f, $"ball at {ball.transform.position}");
        // The velocity property stays zero for a body moved by MovePosition, even though it pushed
        // the ball.
        Assert.Equal(Vector3.Zero, pusher.velocity);
    }

    [Fact]
    public void ChildCollidersFormOneCompoundBody()
    {
        using var f = new PhysicsFixture();
        // The body has no collider of its own. The sphere added to the child below must find it
        // through the parent.
        var rb = Add<Rigidbody>("Body", new Vector3(0f, 5f, 0f), r => r.useGravity = false);
        var child = new GameObject("Nose");
        child.transform.SetParent(rb.transform, false);
        child.transform.localPosition = new Vector3(0f, 0f, 2f);
        var sphere = child.AddComponent<SphereCollider>();

        Assert.Same(rb, sphere.attachedRigidbody);
        Assert.Equal(1, f.World.bodyCount);
        rb.velocity = new Vector3(1f, 0f, 0f);
        // One second at 1 unit/s, which carries the child from (0, 5, 2) to (1, 5, 2).
        f.Step(50);

        // The child moved with the body and is found where the body carried it.
        var expected = new Vector3(1f, 5f, 2f);
        Assert.True(Vector3.Distance(expected, child.transform.position) < 0.01f, $"child at {child.transform.position}");
        Assert.True(f.World.CheckSphere(expected, 0.1f));

        // Without the body the collider is static where it stands.
        rb.enabled = false;
        Assert.Null(sphere.attachedRigidbody);
        Assert.True(f.World.CheckSphere(expected, 0.1f));
    }

    [Fact]
    public void WorldScaleAppliesToShapes()
    {
        using var f = new PhysicsFixture();
        var sphere = Sphere("Ball", Vector3.Zero, 0.5f);
        // The scale is set after the collider was created, so the queries must pick up the change.
        sphere.transform.localScale = new Vector3(1f, 4f, 2f); // radius by the largest axis: 2
        var capsule = Add<CapsuleCollider>("Pill", new Vector3(10f, 0f, 0f), c => { c.radius = 0.5f; c.height = 2f; c.direction = 2; });
        // The height follows the capsule's own axis, 2 · 2 = 4, and the radius the larger of the
        // other two, 0.5 · 3 = 1.5.
        capsule.transform.localScale = new Vector3(3f, 1f, 2f); // height 4 along z, radius 0.5 · 3

        // From z = -10 the sphere's surface at -2 is 8 away, and so is the capsule's tip. From y =
        // 10 the capsule's side at 1.5 is 8.5 away.
        Assert.True(f.World.Raycast(new Vector3(0f, 0f, -10f), Vector3.UnitZ, out var hit));
        Assert.Equal(8f, hit.distance, 3);
        Assert.True(f.World.Raycast(new Vector3(10f, 0f, -10f), Vector3.UnitZ, out hit));
        Assert.Equal(8f, hit.distance, 3);
        Assert.True(f.World.Raycast(new Vector3(0f, 0f, 0f) + new Vector3(10f, 10f, 0f), -Vector3.UnitY, out hit));
        Assert.Equal(8.5f, hit.distance, 3);
    }
}

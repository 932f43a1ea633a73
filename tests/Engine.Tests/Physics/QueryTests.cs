/*
 * Checks the physics world's queries: overlap, ray, line, sphere and capsule casts, then closest
 * points, bounds and debug shapes. A test first creates its own PhysicsFixture, then fills the
 * scene through the static helpers Body, Box, Sphere and Add, which are not handed the fixture,
 * and finally queries f.World. Expected distances follow from the placed shapes: a body's default
 * sphere has radius 0.5 and a box of size one reaches 0.5 from its centre. Where distance does not
 * decide, creation order does, so reordering the set-up lines changes the expected results.
 */
using static Deepbite.Engine.Tests.Physics.PhysicsFixture;

namespace Deepbite.Engine.Tests.Physics;

[Collection(AllocationCollection.Name)]
public class QueryTests
{
    /// <summary>
    /// Fish and Rock are layer numbers and must be shifted to become masks (1 &lt;&lt; 8 is 256),
    /// while All is already a mask with all 32 bits set, equal to the -1 used in the test data.
    /// </summary>
    const int Fish = 8, Rock = 9, All = ~0;

    /// <summary>
    /// Reads just the first count entries, because slots past the returned count in a fresh buffer
    /// are still null and would fail on gameObject.
    /// </summary>
    static string[] Names(Collider[] buffer, int count)
    {
        var names = new string[count];
        for (int i = 0; i < count; i++) names[i] = buffer[i].gameObject.name;
        return names;
    }

    /// <summary>
    /// The third case sets bits 8 and 0. Shark and Weed are created without a layer argument and
    /// match bit 0, while Rock on layer 9 drops out.
    /// </summary>
    [Theory]
    [InlineData(-1, 8, "Shark,FishA,FishB,Rock,Weed")]           // everything inside, creation order
    [InlineData(1 << Fish, 8, "FishA,FishB")]                     // by layer mask
    [InlineData((1 << Fish) | 1, 8, "Shark,FishA,FishB,Weed")]
    [InlineData(-1, 2, "Shark,FishA")]                            // truncated to the buffer, still in order
    [InlineData(1 << Rock, 8, "Rock")]
    public void OverlapSphereCountsExactlyTheCollidersInsideInCreationOrder(int mask, int bufferLength, string expected)
    {
        using var f = new PhysicsFixture();
        var shark = Body<SphereCollider>("Shark", Vector3.Zero, gravity: false);      // the caller's own body is included
        Body<SphereCollider>("FishA", new Vector3(2f, 0f, 0f), gravity: false, layer: Fish);
        Body<SphereCollider>("FishFar", new Vector3(6f, 0f, 0f), gravity: false, layer: Fish);  // outside (touches at 3.5? no: 5.5)
        Body<SphereCollider>("FishB", new Vector3(0f, 3.4f, 0f), gravity: false, layer: Fish);  // surface at 2.9, inside
        Box("Rock", new Vector3(-3.2f, 0f, 0f), Vector3.One, layer: Rock);                       // face at -2.7
        Sphere("Weed", new Vector3(0f, 0f, -1f), 0.2f);
        // The centre is about 1.41 from the query centre, well within radius 3, so the trigger
        // flag alone keeps this sphere out of the expected names.
        var trigger = Sphere("Current", new Vector3(1f, 1f, 0f), 1f);
        trigger.isTrigger = true;                                                                 // triggers are left out by default
        var buffer = new Collider[bufferLength];

        // The returned count must not exceed the buffer length. With length 2, five colliders
        // match but n has to be 2, or Names would index past the end.
        int n = f.World.OverlapSphere(shark.position, 3f, buffer, mask);

        Assert.Equal(expected, string.Join(",", Names(buffer, n)));
    }

    [Fact]
    public void TriggersAreReportedOnlyWhenAsked()
    {
        using var f = new PhysicsFixture();
        var trigger = Sphere("Current", Vector3.Zero, 1f);
        trigger.isTrigger = true;
        var buffer = new Collider[4];

        Assert.Equal(0, f.World.OverlapSphere(Vector3.Zero, 2f, buffer));
        // Geometrically this ray would meet the sphere at x = -1, so a miss shows that the trigger
        // was filtered out.
        Assert.False(f.World.Raycast(new Vector3(-5f, 0f, 0f), Vector3.UnitX, out _));
        Assert.False(f.World.SphereCast(new Vector3(-5f, 0f, 0f), 0.2f, Vector3.UnitX, out _));

        // An explicit Collide argument overrides the world's setting for this one call, which is
        // still at its default here.
        Assert.Equal(1, f.World.OverlapSphere(Vector3.Zero, 2f, buffer, All, QueryTriggerInteraction.Collide));
        Assert.True(f.World.Raycast(new Vector3(-5f, 0f, 0f), Vector3.UnitX, out var hit, 100f, All, QueryTriggerInteraction.Collide));
        Assert.Same(trigger, hit.collider);

        // The world flag decides what calls without an interaction argument do. An explicit Ignore
        // still wins over it, as the last assertion shows.
        f.World.queriesHitTriggers = true;
        Assert.Equal(1, f.World.OverlapSphere(Vector3.Zero, 2f, buffer));
        Assert.Equal(0, f.World.OverlapSphere(Vector3.Zero, 2f, buffer, All, QueryTriggerInteraction.Ignore));
    }

    public static TheoryData<string> StartShapes => new() { "sphere", "box", "capsule", "body" };

    [Theory]
    [MemberData(nameof(StartShapes))]
    public void CastsStartingInsideAColliderReportTheNextOne(string kind)
    {
        using var f = new PhysicsFixture();
        // All four variants enclose the origin, where the casts below begin. With direction 0 a
        // capsule lies along X, so height 4 puts its ends at x = -2 and 2, well short of the
        // target. The last arm serves "body" and puts the same capsule on a rigidbody.
        Component own = kind switch
        {
            "sphere" => Sphere("Own", Vector3.Zero, 1f),
            "box" => Box("Own", Vector3.Zero, new Vector3(2f, 2f, 2f)),
            "capsule" => Add<CapsuleCollider>("Own", Vector3.Zero, c => { c.radius = 1f; c.height = 4f; c.direction = 0; }),
            _ => Body<CapsuleCollider>("Own", Vector3.Zero, c => { c.radius = 1f; c.height = 4f; c.direction = 0; }, gravity: false),
        };
        var target = Sphere("Target", new Vector3(6f, 0f, 0f), 1f);

        Assert.True(f.World.Raycast(Vector3.Zero, Vector3.UnitX, out var hit, 100f));
        Assert.Same(target, hit.collider);
        // The target's near surface is at 6 - 1 = 5. A hit on the far side of the own collider
        // would give 1 or 2 instead.
        Assert.Equal(5f, hit.distance, 3);
        Assert.Equal(new Vector3(5f, 0f, 0f), hit.point);
        Assert.True(Vector3.Distance(-Vector3.UnitX, hit.normal) < 1e-3f, $"normal {hit.normal}");

        // Linecast takes an end point rather than a direction and length, and x = 10 lies beyond
        // the target, so the segment reaches it.
        Assert.True(f.World.Linecast(Vector3.Zero, new Vector3(10f, 0f, 0f), out hit));
        Assert.Same(target, hit.collider);

        // A sweep overlapping its own collider at the start skips it too.
        Assert.True(f.World.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitX, out hit, 100f));
        Assert.Same(target, hit.collider);
        // The distance is how far the sphere's centre travels: 6 - 1 - 0.5 = 4.5. The hit point is
        // on the target's surface, at x = 5.
        Assert.Equal(4.5f, hit.distance, 2);
        Assert.True(Vector3.Distance(new Vector3(5f, 0f, 0f), hit.point) < 0.02f, $"point {hit.point}");
        Assert.True(hit.normal.X < -0.99f, $"normal {hit.normal}");

        // The two points are the centres of the capsule's end caps, so this one stands upright.
        // Its straight middle meets the target at y = 0 after the same 4.5 units as the sphere.
        Assert.True(f.World.CapsuleCast(new Vector3(0f, -0.5f, 0f), new Vector3(0f, 0.5f, 0f), 0.5f, Vector3.UnitX, out hit, 100f));
        Assert.Same(target, hit.collider);
        Assert.Equal(4.5f, hit.distance, 2);

        // Nothing ahead: no hit, the start collider is never reported.
        Assert.False(f.World.Raycast(Vector3.Zero, -Vector3.UnitX, out _, 100f));
        Assert.False(f.World.SphereCast(Vector3.Zero, 0.5f, -Vector3.UnitX, out _, 100f));
        Assert.NotNull(own);
    }

    [Fact]
    public void FirstHitIsNearestThenOlderAndRespectsMaskDistanceAndEnabled()
    {
        using var f = new PhysicsFixture();
        // Older and Newer fill exactly the same space, so both have their near face at 4.5 and the
        // tie has to be settled by age.
        var older = Box("Older", new Vector3(5f, 0f, 0f), Vector3.One);
        var newer = Box("Newer", new Vector3(5f, 0f, 0f), Vector3.One);
        var far = Box("Far", new Vector3(10f, 0f, 0f), Vector3.One, layer: Rock);
        var origin = Vector3.Zero;

        Assert.True(f.World.Raycast(origin, Vector3.UnitX, out var hit));
        Assert.Same(older, hit.collider);
        Assert.True(f.World.SphereCast(origin, 0.25f, Vector3.UnitX, out hit));
        Assert.Same(older, hit.collider);

        // The near face at 4.5 lies beyond the maximum distance of 4.
        Assert.False(f.World.Raycast(origin, Vector3.UnitX, out _, 4f));                      // too short
        Assert.False(f.World.Raycast(origin, Vector3.Zero, out _));                           // zero direction
        Assert.True(f.World.Raycast(origin, Vector3.UnitX, out hit, 100f, 1 << Rock));        // mask skips the near ones
        Assert.Same(far, hit.collider);

        // Disabling the component and deactivating the whole object are separate ways to leave the
        // queries. Both take effect on the next call, with no simulation step between.
        older.enabled = false;
        Assert.True(f.World.Raycast(origin, Vector3.UnitX, out hit));
        Assert.Same(newer, hit.collider);
        newer.gameObject.SetActive(false);
        Assert.True(f.World.Raycast(origin, Vector3.UnitX, out hit));
        Assert.Same(far, hit.collider);

        var all = new RaycastHit[4];
        older.enabled = true;
        // Older is enabled again but Newer is still inactive, so two hits remain, expected with
        // the nearer first: Older at 4.5, then Far at 9.5.
        Assert.Equal(2, f.World.RaycastNonAlloc(new Ray(origin, Vector3.UnitX), all));
        Assert.Same(older, all[0].collider);
        Assert.Same(far, all[1].collider);
    }

    [Fact]
    public void MeshColliderIsHitOnceAndStaticCollidersFollowTheirTransform()
    {
        using var f = new PhysicsFixture();
        // A flat square of 20 by 20 made of two triangles that share the diagonal from corner 0 to
        // corner 2. For the first, the edges 0 to 2 and 0 to 1 are (20, 0, 20) and (20, 0, 0),
        // whose cross product (0, 400, 0) points up. Swapping two indices of a triangle would turn
        // it to face down.
        var ground = Add<MeshCollider>("Ground", Vector3.Zero, m => m.SetTriangles(
            new[] { new Vector3(-10f, 0f, -10f), new Vector3(10f, 0f, -10f), new Vector3(10f, 0f, 10f), new Vector3(-10f, 0f, 10f) },
            new[] { 0, 2, 1, 0, 3, 2 }));

        Assert.True(f.World.Raycast(new Vector3(2f, 5f, 1f), -Vector3.UnitY, out var hit));
        Assert.Same(ground, hit.collider);
        Assert.Equal(5f, hit.distance, 3);
        Assert.True(hit.normal.Y > 0.99f, $"normal {hit.normal}");
        // Triangles face the side they are wound clockwise from; rays from behind pass.
        Assert.False(f.World.Raycast(new Vector3(2f, -5f, 1f), Vector3.UnitY, out _));
        var buffer = new Collider[4];
        // The origin lies on the shared diagonal, so the sphere touches both triangles, yet the
        // collider has to be counted once.
        Assert.Equal(1, f.World.OverlapSphere(Vector3.Zero, 1f, buffer));

        // Moving a static collider's transform moves it for the next query.
        ground.transform.position = new Vector3(0f, 2f, 0f);
        // No step runs after the move, so the query itself must pick up the new transform: 5 - 2 =
        // 3.
        Assert.True(f.World.Raycast(new Vector3(2f, 5f, 1f), -Vector3.UnitY, out hit));
        Assert.Equal(3f, hit.distance, 3);
        var rock = Sphere("Rock", new Vector3(0f, 10f, 0f), 1f);
        // Rock is moved before any query has seen it at its first place. Ground ends at x = 10, so
        // Rock is the one collider near x = 30.
        rock.transform.position = new Vector3(30f, 0f, 0f);
        Assert.Equal(1, f.World.OverlapSphere(new Vector3(30f, 0f, 0f), 0.5f, buffer));
        Assert.Same(rock, buffer[0]);
    }

    [Fact]
    public void QueriesDoNotAllocate()
    {
        using var f = new PhysicsFixture();
        for (int i = 0; i < 20; i++) Body<SphereCollider>("B" + i, new Vector3(i, 0f, 0f), gravity: false);
        var buffer = new Collider[8];
        // The step and the first Run come before the baseline, so that one-time set-up allocations
        // are not counted.
        f.Step();
        // Run is called directly and never turned into a delegate, so its captured variables need
        // no heap object that would spoil the measurement.
        void Run()
        {
            // From their starting places the bodies at x = 2 to 8 reach into this sphere, seven in
            // all, which fits the buffer of 8.
            f.World.OverlapSphere(new Vector3(5f, 0f, 0f), 3f, buffer);
            f.World.Raycast(new Vector3(-5f, 0f, 0f), Vector3.UnitX, out _);
            f.World.SphereCast(new Vector3(-5f, 0f, 0f), 0.3f, Vector3.UnitX, out _);
        }
        Run();
        // The counter covers the current thread alone, so the queries have to run on this thread
        // to be measured.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) Run();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void ClosestPointBoundsAndDebugShapesDescribeTheCollider()
    {
        using var f = new PhysicsFixture();
        var ball = Sphere("Ball", new Vector3(10f, 0f, 0f), 1f);
        // The height includes the round ends: along X the pill reaches 3 / 2 = 1.5 each way, and
        // across it just the radius of 0.5. Around the centre (0, 5, 0) this gives the bounds
        // checked below.
        var pill = Add<CapsuleCollider>("Pill", new Vector3(0f, 5f, 0f), c => { c.radius = 0.5f; c.height = 3f; c.direction = 0; });

        // The outside point is projected onto the surface facing it, at x = 10 - 1 = 9.
        Assert.True(Vector3.Distance(new Vector3(9f, 0f, 0f), ball.ClosestPoint(Vector3.Zero)) < 1e-3f);
        Assert.Equal(new Vector3(10.2f, 0.3f, 0f), ball.ClosestPoint(new Vector3(10.2f, 0.3f, 0f))); // inside: the point itself
        var b = pill.bounds;
        Assert.True(Vector3.Distance(new Vector3(-1.5f, 4.5f, -0.5f), b.min) < 0.02f, $"min {b.min}");
        Assert.True(Vector3.Distance(new Vector3(1.5f, 5.5f, 0.5f), b.max) < 0.02f, $"max {b.max}");

        var shapes = new List<DebugShape>();
        f.World.GetDebugShapes(shapes);
        // The shapes are expected in creation order, the ball first and then the pill, so the
        // indices below depend on the set-up order.
        Assert.Equal(2, shapes.Count);
        Assert.Equal(DebugShapeKind.Sphere, shapes[0].kind);
        Assert.Equal(1f, shapes[0].radius, 4);
        Assert.Equal(DebugShapeKind.Capsule, shapes[1].kind);
        Assert.Equal(3f, shapes[1].height, 4);
        // Capsules are drawn along the rotation's +Y: here the world X axis.
        Assert.True(MathF.Abs(Vector3.Transform(Vector3.UnitY, shapes[1].rotation).X) > 0.999f);
    }
}

/*
 * Checks what happens to a swimming body as it crosses the water surface at height 0: falling,
 * breaching, lying on a shore and returning to the water. Most tests spawn the shipped shark, step
 * frames and read the grounded state, velocity and animation flags from its components. The
 * velocity rule itself is tested through a small subclass that exposes protected members. Expected
 * values follow from the host's fixed step of 1/60 s, one step per frame.
 */
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Gameplay.Swim;

[Collection(WeaveCollection.Name)]
public sealed class WaterLineTests : IDisposable
{
    readonly SwimHost _h = new();

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// The path runs at the spawn height, so the body starts without a vertical offset from it.
    /// </summary>
    static GameObject Shark(Vector3 at) => SwimHost.Spawn(SwimHost.SharkTemplate, at, SwimHost.Path(at.Y));

    [Fact]
    public void AboveTheWaterTheBodyFallsUnderThreeTimesGravityAndComesBackUnder()
    {
        var go = Shark(new Vector3(0, 8, 0));
        var body = go.GetComponent<MachineFish>()!;
        var grounded = go.GetComponent<GroundedController>()!;
        // Two frames pass before the speed is sampled, so the measured span holds only free fall:
        // 30 steps of 29.43 / 60 make -14.715.
        _h.Frame(2);
        float v0 = body.Velocity.Y;
        _h.Frame(30);
        Assert.Equal(-9.81f * 3f * 30 * SwimHost.Dt, body.Velocity.Y - v0, 2);
        Assert.Equal(GroundedState.InAir, grounded.State);
        // The body has been in the air for 32 frames, about 0.53 s, and is still near height 3.8.
        Assert.True(body.TimeAboveWater >= 0.2f);
        Assert.True(go.GetComponent<AnimControlFish>()!.paramFlying);

        Assert.True(_h.Host.RunUntil(() => body.Position.Y < -1f, 120));
        Assert.Equal(GroundedState.InWater, grounded.State);
        Assert.False(go.GetComponent<AnimControlFish>()!.paramFlying);
        // Back in the water the blend takes over from gravity: the fall slows.
        float falling = body.Velocity.Y;
        _h.Frame(20);
        Assert.True(body.Velocity.Y > falling, $"{body.Velocity.Y} after {falling}");
    }

    [Fact]
    public void AnImpulseQueuedAboveWaterSkipsGravityForThatStep()
    {
        var body = Shark(new Vector3(0, 4, 0)).GetComponent<MachineFish>()!;
        _h.Frame(5);
        // One step of gravity would take off 0.4905, so a gain of the full 5 shows that the step
        // left it out.
        float before = body.Velocity.Y;
        body.RegisterImpulseForce(new Vector3(0, 5, 0));
        _h.Frame();
        Assert.Equal(before + 5f, body.Velocity.Y, 3);
    }

    [Fact]
    public void SwimmingUpBreachesTheSurfaceTheBoostStopsInTheAirAndASecondPressJumpsOnce()
    {
        var go = Shark(new Vector3(0, -3, 0));
        var body = go.GetComponent<MachineFish>()!;
        var controller = go.GetComponent<VirtualController>()!;
        var boost = go.GetComponent<ClassicBoost>()!;
        var grounded = go.GetComponent<GroundedController>()!;
        int jumps = 0;
        boost.OnDoubleJumpTrigger.AddListener(() => jumps++);
        _h.Frame();
        // Mostly upwards with a little forward input; together with the boost this carries the
        // body from depth 3 through the surface.
        controller.ApplyMovementInput(new Vector2(0.3f, 1f));
        controller.ApplyBoostInputChange(true);
        _h.Frame(2);
        Assert.True(boost.IsBoosting());

        Assert.True(_h.Host.RunUntil(() => grounded.State == GroundedState.InAir, 120));
        _h.Frame();
        Assert.False(boost.IsBoosting());
        Assert.True(body.Position.Y > 0f);

        // The jump needs a fresh press, so the held boost is released first. The repeated true
        // afterwards is no new press and must not jump again.
        controller.ApplyBoostInputChange(false);
        Assert.True(boost.CanDoubleJump);
        controller.ApplyBoostInputChange(true);
        controller.ApplyBoostInputChange(true);
        Assert.Equal(1, jumps);
        Assert.False(boost.IsBoosting());

        // Still held on the way back in: the boost starts again under water.
        Assert.True(_h.Host.RunUntil(() => grounded.State == GroundedState.InWater, 240));
        _h.Frame();
        Assert.True(boost.IsBoosting());
    }

    [Fact]
    public void OnAShoreTheBodyIsGroundedBeachedAndStaysSoForTheBufferAfterLeavingIt()
    {
        // The slab is 2 high with its top at 1, so it reaches from -1 to 1 and its surface lies
        // above the water.
        var floor = SwimHost.Ground(new Vector3(0, 1f, 0), new Vector3(40, 2, 20));
        var go = Shark(new Vector3(0, 1.6f, 0));
        var body = go.GetComponent<MachineFish>()!;
        var grounded = go.GetComponent<GroundedController>()!;
        var anim = go.GetComponent<AnimControlFish>()!;
        var states = new List<GroundedState>();
        grounded.OnGroundedStateChanged.AddListener(states.Add);
        _h.Frame(10);
        Assert.True(grounded.Grounded);
        Assert.Equal(GroundedState.OnGround, grounded.State);
        Assert.True(anim.IsPlayingBeached(true));

        // Beached, the body crawls at (no more than) 0.4 of its speed of 8, dragging on the sand.
        go.GetComponent<VirtualController>()!.ApplyMovementInput(new Vector2(1, 0));
        _h.Frame(30);
        Assert.True(body.DesiredVelocity.Y >= 0f);
        Assert.InRange(body.Velocity.X, 2.5f, 3.21f);

        // Removing the floor ends the contact at once. Grounded must outlast 2 frames (0.03 s) but
        // be gone after 0.4 s more.
        floor.gameObject.SetActive(false);
        go.GetComponent<VirtualController>()!.ApplyMovementInput(Vector2.Zero);
        _h.Frame(2);
        Assert.True(grounded.Grounded);
        _h.Seconds(0.4f);
        Assert.False(grounded.Grounded);
        Assert.Equal(GroundedState.InAir, grounded.State);
        _h.Frame();
        Assert.True(anim.IsPlayingSwim(true));
        // Exactly two changes: contact must not flicker while the body crawls, nor the state
        // change before the buffer runs out.
        Assert.Equal([GroundedState.OnGround, GroundedState.InAir], states);
    }

    [Fact]
    public void UnderTheSurfaceTheSeaFloorNeverGroundsABodyWithNoGroundedDepth()
    {
        SwimHost.Ground(new Vector3(0, -8f, 0), new Vector3(40, 2, 20));
        var go = Shark(new Vector3(0, -7.6f, 0)); // resting on the floor
        var grounded = go.GetComponent<GroundedController>()!;
        // With 0 here, contact below the surface still counts as touching land but no longer as
        // grounded.
        grounded.maxGroundedWaterHeight = 0f;
        _h.Frame(30);
        Assert.True(grounded.TouchingLand);
        Assert.False(grounded.Grounded);
        Assert.Equal(GroundedState.InWater, grounded.State);
    }

    /// <summary>
    /// The buffer that keeps a body grounded after contact must not apply when there has been no
    /// contact, so the flag is read after each of the first five frames.
    /// </summary>
    [Fact]
    public void ABodyThatNeverTouchedLandIsNotGroundedAtItsFirstFrames()
    {
        var grounded = Shark(new Vector3(0, 5, 0)).GetComponent<GroundedController>()!;
        var seen = new List<bool>();
        for (int i = 0; i < 5; i++)
        {
            _h.Frame();
            seen.Add(grounded.Grounded);
        }
        Assert.DoesNotContain(true, seen);
    }

    [Theory]
    // Beached: 0.4 of the horizontal speed, never a downward speed from the step.
    [InlineData(true, 3.2f, -5f, 8f, 3.2f, 0f)]
    // Falling: the whole horizontal speed, gravity of 3 × 9.81 for one step.
    [InlineData(false, 8f, 0f, 8f, 8f, -9.81f * 3f / 60f)]
    public void OutOfTheWaterTheStepScalesTheSpeedAndAddsGravity(bool onLand, float vx, float vy, float wantX, float x, float y)
    {
        // The slab has to exist before the probe runs its frames, or the ground check finds
        // nothing.
        if (onLand) SwimHost.Ground(new Vector3(0, 1f, 0), new Vector3(40, 2, 20));
        var probe = ProbeFish.Make(new Vector3(0, onLand ? 1.6f : 8f, 0));
        _h.Frame(10);
        // Confirms the row's premise first; otherwise the scaling below would be tested in the
        // wrong state.
        Assert.Equal(onLand, probe.Grounded);
        // On land the wanted 8 becomes 0.4 × 8 = 3.2 and the -5 is cut to 0. In the air 8 stays,
        // and Y becomes -29.43 / 60 = -0.4905.
        var v = probe.Scale(new Vector3(vx, vy, 0), new Vector3(wantX, 0, 0));
        Assert.Equal(x, v.X, 4);
        Assert.Equal(y, v.Y, 4);
    }

    /// <summary>
    /// Opens the protected grounded flag and velocity scaling to the test, so that one step's
    /// arithmetic can be checked without the physics engine.
    /// </summary>
    sealed class ProbeFish : MachineFish
    {
        public static ProbeFish Make(Vector3 at)
        {
            var go = new GameObject("Probe");
            go.transform.position = at;
            var rb = go.AddComponent<Rigidbody>();
            // Engine gravity is off because the fish code adds its own; both together would count
            // it twice.
            rb.useGravity = false;
            var c = go.AddComponent<CapsuleCollider>();
            (c.direction, c.radius, c.height) = (0, 0.5f, 3f);
            go.AddComponent<VirtualController>();
            go.AddComponent<SplineProjector>().spline = SwimHost.Path(at.Y);
            go.AddComponent<SplinekitPathDirectionProvider>();
            var g = go.AddComponent<GroundedController>();
            // On land the probe's centre starts 0.6 above the slab, just within this distance.
            g.groundCheckDistance = 0.7f;
            g.touchingLandCheckThrottlingFrames = 1;
            // Added last, when the components it works with are already on the object.
            return go.AddComponent<ProbeFish>();
        }

        public bool Grounded => IsGrounded;

        public Vector3 Scale(Vector3 v, Vector3 desired) => GetScaledVelocity(v, desired);
    }
}

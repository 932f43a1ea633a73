using AISM;

/// <summary>
/// A land creature's flight along the ground straight away from its attacker; it asks for "onNotGrounded"
/// [attacker] when it reaches water, and does not end its flight while under water.
/// </summary>
public abstract class AILandEvade<T> : AIEvade<T> where T : AIEvadeData, new()
{
    public const string onNotGrounded = "onNotGrounded";

    [NonStored] protected IMachineLand? machineLand;
    [NonStored] Action<GroundedState>? m_onGrounded;
    [NonStored] GroundedController? m_listening;

    protected override bool ShouldTransition => base.ShouldTransition && !(machineLand?.IsUnderWater() ?? false);

    protected override void OnInitialise(StateMachineController controller)
    {
        base.OnInitialise(controller);
        machineLand = Machine as IMachineLand;
    }

    protected override void OnEnter(State? oldState, object?[]? param)
    {
        base.OnEnter(oldState, param);
        if (target is null || machineLand is null) return;
        machineLand.StopSwimming();
        machineLand.StartRunning();
        m_onGrounded ??= OnGroundedStateChangedEventHandler;
        m_listening = machineLand.GroundedController;
        m_listening?.OnGroundedStateChanged.AddListener(m_onGrounded);
        if (m_listening is { State: GroundedState.InWater }) Transition(onNotGrounded, 0, Params(target));
    }

    protected override void OnExit(State? newState)
    {
        base.OnExit(newState);
        machineLand?.StopRunning();
        if (m_listening is not null && m_onGrounded is not null) m_listening.OnGroundedStateChanged.RemoveListener(m_onGrounded);
        m_listening = null;
    }

    protected virtual void OnGroundedStateChangedEventHandler(GroundedState groundedState)
    {
        if (groundedState == GroundedState.InWater) Transition(onNotGrounded, 0, Params(target));
    }

    protected override Vector3 GetEvadePosition()
    {
        if (Machine is not { } body || machineLand is null || target is null || body.DirectionProvider is not { } provider) return Machine?.Position ?? default;
        Vector3 to = target.Position - body.Position;
        to.Y = 0f;
        Vector3 h = to.LengthSquared() <= 1e-10f ? Vector3.Zero : Vector3.Normalize(to);
        Vector3 q = provider.GetClosestPointOnPath(body.Position - h * machineLand.DesiredDistanceAhead);
        return new Vector3(q.X, machineLand.GroundY, q.Z);
    }
}

/// <summary>The land evade with the land-evade record of the setting.</summary>
public class AILandEvade : AILandEvade<AILandEvadeData>
{
}

/// <summary>An idle on the ground with the land body's idle; it lasts until the time is over and the body lets it go.</summary>
public class AILandIdle : AIIdle
{
    [NonStored] protected IMachineLand? machineLand;
    [NonStored] protected AnimControlLand? animControlLand;

    public override bool ShouldTransition => idleDuration <= 0f && (machineLand?.CanExitIdle() ?? true);

    protected override void OnInitialise(StateMachineController controller)
    {
        base.OnInitialise(controller);
        machineLand = Machine as IMachineLand;
        animControlLand = machineLand?.AnimControlLand;
    }

    protected override void OnEnter(State? oldState, object?[]? param)
    {
        base.OnEnter(oldState, param);
        machineLand?.StartIdling(true);
        StopInput();
        if (Machine is { } body)
        {
            Vector3 r = body.CachedTransform.right;
            body.RotateToDirection(new Vector3(r.X, 0f, r.Z), true);
        }
    }

    protected override void OnExit(State? newState) => machineLand?.StopIdling();
}

/// <summary>
/// Walks (or swims at the surface) back along the path toward home and asks for "onReturnedHome" once within 1
/// unit of home along x, whatever the height.
/// </summary>
public class AILandHome : AIHome
{
    [NonStored] protected IMachineLand? machineLand;
    [NonStored] protected Vector3 lastHomePos;

    protected override void OnInitialise(StateMachineController controller)
    {
        base.OnInitialise(controller);
        machineLand = Machine as IMachineLand;
        machineLand?.StopSwimming();
        machineLand?.StopRunning();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (Machine is not { } body || machineLand is null || body.DirectionProvider is not { } provider) return;
        Vector3 p = body.Position;
        if (MathF.Abs(p.X - homePos.X) <= NearHomeDist) Transition(onReturnedHome, 0, NoParams);
        float way = homePos.X - p.X >= 0f ? 1f : -1f;
        Vector3 goal = provider.Travel(p, 2f * machineLand.DesiredDistanceAhead * way);
        float max = machineLand.GroundedController?.maxGroundedWaterHeight ?? 0f;
        if (machineLand.GroundY > -max)
        {
            machineLand.StopSwimming();
            goal.Y = machineLand.GroundY;
        }
        else
        {
            machineLand.StartSwimming();
            goal.Y = 0f;
        }
        UpdateInput(goal, 1f, false);
        lastHomePos = goal;
    }
}

/// <summary>
/// The land creatures' watcher: a land creature that sees the shark close by may panic ("onFoundAttackerPanic")
/// instead of fleeing ("onFoundAttacker"), by its chance on land or in the water.
/// </summary>
public class AILandCheckEvadeOrAttack : AICheckEvadeOrAttack<AILandCheckEvadeOrAttackData>
{
    public const string onFoundAttackerPanic = "onFoundAttackerPanic";

    [NonStored] protected IMachineLand? machineLand;

    protected override void OnInitialise(StateMachineController controller)
    {
        base.OnInitialise(controller);
        machineLand = Machine as IMachineLand;
    }

    /// <summary>The point of the target's capsule nearest to <paramref name="pos"/> in x and y, at the capsule centre's depth.</summary>
    public static Vector3 ClosestMachinePos(Vector3 pos, Machine target)
    {
        var c = target.CapsuleBounds;
        Vector3 centre = c.centre, dir = c.dir;
        float hx = MathF.Abs(dir.X) * c.height * 0.5f;
        float hy = c.r + MathF.Abs(dir.Y) * c.segmentLength * 0.5f;
        return new Vector3(Math.Clamp(pos.X, centre.X - hx, centre.X + hx), Math.Clamp(pos.Y, centre.Y - hy, centre.Y + hy), centre.Z);
    }

    protected override bool CheckEvadeFromPlayer(Machine player)
    {
        if (Machine is not { } body || checkEvadeOrAttackData is not { } d) return false;
        Vector3 p = body.Position;
        Vector3 q = ClosestMachinePos(p, player);
        if (Vector3.DistanceSquared(p, q) > d.seeAttackerDistance * d.seeAttackerDistance) return false;
        var grounded = machineLand?.GroundedController;
        int chance = grounded is { State: GroundedState.OnGround } ? d.panicIdleChanceLand : d.panicIdleChanceWater;
        Transition(MathUtil.RandPercent(chance) ? onFoundAttackerPanic : onFoundAttacker, 0, Params(player));
        return true;
    }

    protected override bool CheckAttackPlayer(Machine player, bool ignoreDotCheck) => base.CheckAttackPlayer(player, false);
}

using AISM;

/// <summary>
/// Walks back and forth along the path between two boundaries around home for a random time, and asks for
/// "onNotGrounded" [direction] when it wades into water deep enough for its water wander (without a water
/// wander it turns back at the shore).
/// </summary>
public abstract class AILandWander<T> : AIWander<T> where T : AILandWanderData, new()
{
    public const string onNotGrounded = "onNotGrounded";
    public const string wanderRangeXOverride = "wanderRangeX";

    [NonStored] protected IMachineLand? machineLand;
    [NonStored] protected Vector3 homePosition;
    [NonStored] protected float wanderRangeX;
    [NonStored] protected Vector3 leftWanderBoundary;
    [NonStored] protected Vector3 rightWanderBoundary;
    [NonStored] protected float currentDirectionInPath = 1f;
    [NonStored] Action<GroundedState>? m_onGrounded;
    [NonStored] GroundedController? m_listening;
    [NonStored] object?[]? m_directionParam;

    protected override bool HasWanderDuration => true;

    /// <summary>+1 or -1: the way along the path the creature walks.</summary>
    public float CurrentDirectionInPath => currentDirectionInPath;

    protected override void OnInitialise(StateMachineController controller)
    {
        base.OnInitialise(controller);
        machineLand = Machine as IMachineLand;
    }

    protected override void OnEnter(State? oldState, object?[]? param)
    {
        base.OnEnter(oldState, param);
        machineLand?.StopSwimming();
        homePosition = AI2?.HomePosition ?? Machine.Position;
        if (wanderData is { } d) wanderDuration = Rng.Range(d.wanderDurationMin, d.wanderDurationMax);
        wanderRangeX = wanderData?.wanderRangeX ?? 0f;
        if (AI2 is { } ai && ai.TryGetOverrideStat(wanderRangeXOverride, out float overridden)) wanderRangeX = overridden;
        LandWanderSetup.Boundaries(Machine, homePosition, wanderRangeX, out leftWanderBoundary, out rightWanderBoundary);
        currentDirectionInPath = LandWanderSetup.StartDirection(param, wanderRangeX);
        m_onGrounded ??= OnGroundedStateChangedEventHandler;
        m_listening = machineLand?.GroundedController;
        m_listening?.OnGroundedStateChanged.AddListener(m_onGrounded);
        if (m_listening is { State: GroundedState.InWater }) Transition(onNotGrounded, 0, DirectionParam());
    }

    protected override void OnExit(State? newState)
    {
        if (m_listening is not null && m_onGrounded is not null) m_listening.OnGroundedStateChanged.RemoveListener(m_onGrounded);
        m_listening = null;
    }

    /// <summary>In water deep enough for the water wander: hand over; without one, turn back.</summary>
    protected virtual void OnGroundedStateChangedEventHandler(GroundedState groundedState)
    {
        if (groundedState != GroundedState.InWater || machineLand is null) return;
        if (AI2?.GetStateData<AIWaterWanderData>() is not null)
        {
            float max = machineLand.GroundedController?.maxGroundedWaterHeight ?? 0f;
            if (machineLand.GroundY < -max) Transition(onNotGrounded, 0, DirectionParam());
        }
        else currentDirectionInPath = -currentDirectionInPath;
    }

    protected override Vector3 GetWanderPosition()
    {
        if (machineLand is null || Machine?.DirectionProvider is not { } provider) return Machine?.Position ?? default;
        if (machineLand.IsBlocked() || LandWanderSetup.ShouldTurn(provider, leftWanderBoundary, rightWanderBoundary, currentDirectionInPath))
            currentDirectionInPath = -currentDirectionInPath;
        Vector3 q = provider.Travel(Machine.Position, machineLand.DesiredDistanceAhead * currentDirectionInPath);
        return new Vector3(q.X, machineLand.GroundY, q.Z);
    }

    object?[] DirectionParam()
    {
        // One boxed direction per value, made once: requests repeat without allocating.
        m_directionParam ??= new object?[1];
        m_directionParam[0] = currentDirectionInPath >= 0f ? LandWanderSetup.Forward : LandWanderSetup.Backward;
        return m_directionParam;
    }
}

/// <summary>The land wander with the land-wander record of the setting.</summary>
public class AILandWander : AILandWander<AILandWanderData>
{
}

/// <summary>
/// Swims along the water surface between two boundaries around home for a random time and asks for
/// "onGrounded" [direction] when the ground comes up (the water too shallow) or the body lands.
/// </summary>
public abstract class AIWaterWander<T> : AIWander<T> where T : AIWaterWanderData, new()
{
    public const string onGrounded = "onGrounded";

    [NonStored] protected float wanderRangeX;
    [NonStored] protected IMachineLand? machineLand;
    [NonStored] protected float currentDirectionInPath = 1f;
    [NonStored] protected Vector3 leftWanderBoundary;
    [NonStored] protected Vector3 rightWanderBoundary;
    [NonStored] Action<GroundedState>? m_onGrounded;
    [NonStored] GroundedController? m_listening;
    [NonStored] object?[]? m_directionParam;

    protected override bool HasWanderDuration => true;

    public float CurrentDirectionInPath => currentDirectionInPath;

    protected override void OnInitialise(StateMachineController controller)
    {
        base.OnInitialise(controller);
        machineLand = Machine as IMachineLand;
    }

    protected override void OnEnter(State? oldState, object?[]? param)
    {
        base.OnEnter(oldState, param);
        machineLand?.StartSwimming();
        Vector3 home = AI2?.HomePosition ?? Machine.Position;
        if (wanderData is { } d) wanderDuration = Rng.Range(d.wanderDurationMin, d.wanderDurationMax);
        wanderRangeX = wanderData?.wanderRangeX ?? 0f;
        if (AI2 is { } ai && ai.TryGetOverrideStat(AILandWander.wanderRangeXOverride, out float overridden)) wanderRangeX = overridden;
        LandWanderSetup.Boundaries(Machine, home, wanderRangeX, out leftWanderBoundary, out rightWanderBoundary);
        currentDirectionInPath = LandWanderSetup.StartDirection(param, wanderRangeX);
        m_onGrounded ??= OnGroundedStateChanged;
        m_listening = machineLand?.GroundedController;
        m_listening?.OnGroundedStateChanged.AddListener(m_onGrounded);
        if (m_listening is { State: GroundedState.OnGround }) Transition(onGrounded, 0, DirectionParam());
    }

    protected override void OnExit(State? newState)
    {
        if (m_listening is not null && m_onGrounded is not null) m_listening.OnGroundedStateChanged.RemoveListener(m_onGrounded);
        m_listening = null;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (machineLand is null) return;
        float max = machineLand.GroundedController?.maxGroundedWaterHeight ?? 0f;
        if (machineLand.GroundY > -max) Transition(onGrounded, 0, DirectionParam());
    }

    void OnGroundedStateChanged(GroundedState groundedState)
    {
        if (groundedState == GroundedState.OnGround) Transition(onGrounded, 0, DirectionParam());
    }

    protected override Vector3 GetWanderPosition()
    {
        if (machineLand is null || Machine?.DirectionProvider is not { } provider) return Machine?.Position ?? default;
        if (machineLand.IsBlocked() || LandWanderSetup.ShouldTurn(provider, leftWanderBoundary, rightWanderBoundary, currentDirectionInPath))
            currentDirectionInPath = -currentDirectionInPath;
        Vector3 q = provider.Travel(Machine.Position, machineLand.DesiredDistanceAhead * currentDirectionInPath);
        return new Vector3(q.X, 0f, q.Z);
    }

    object?[] DirectionParam()
    {
        m_directionParam ??= new object?[1];
        m_directionParam[0] = currentDirectionInPath >= 0f ? LandWanderSetup.Forward : LandWanderSetup.Backward;
        return m_directionParam;
    }
}

/// <summary>The water wander with the water-wander record of the setting.</summary>
public class AIWaterWander : AIWaterWander<AIWaterWanderData>
{
}

/// <summary>What the land and water wanders share: boundaries around home, the start direction and the turn test.</summary>
internal static class LandWanderSetup
{
    /// <summary>The boxed directions passed on to the next wander.</summary>
    public static readonly object Forward = 1f, Backward = -1f;

    public static void Boundaries(Machine? body, Vector3 home, float rangeX, out Vector3 left, out Vector3 right)
    {
        if (body?.DirectionProvider is { } provider)
        {
            left = provider.Travel(home, -rangeX);
            right = provider.Travel(home, rangeX);
        }
        else left = right = home;
    }

    /// <summary>The first parameter when it is a float; otherwise a random side.</summary>
    public static float StartDirection(object?[]? param, float rangeX)
    {
        if (param is { Length: > 0 } && param[0] is float f) return f;
        return Rng.Range(-rangeX, rangeX) >= 0f ? 1f : -1f;
    }

    /// <summary>Both boundaries lie on the same side and the creature walks away from them.</summary>
    public static bool ShouldTurn(IDirectionProvider provider, Vector3 left, Vector3 right, float direction)
    {
        float sL = provider.GetInputToReachPosition(left).X >= 0f ? 1f : -1f;
        float sR = provider.GetInputToReachPosition(right).X >= 0f ? 1f : -1f;
        return sL == sR && sL != direction;
    }
}

using AISM;

/// <summary>
/// A land creature's chase: it runs along the ground toward the chase point and, on entering the water,
/// hands over ("onNotGrounded" [target, chase time so far]) so a swimming chase keeps the time-out running.
/// </summary>
public abstract class AILandChase<T> : AIChase<T>
    where T : AIChaseData, new()
{
    public const string onNotGrounded = "onNotGrounded";

    [NonStored] protected IMachineLand? machineLand;
    [NonStored] Action<GroundedState>? m_onGroundedChanged;
    [NonStored] GroundedController? m_listening;
    [NonStored] readonly object?[] m_handOverParams = new object?[2];

    protected override void OnInitialise(StateMachineController controller)
    {
        base.OnInitialise(controller);
        machineLand = Machine as IMachineLand;
    }

    protected override void OnEnter(State? oldState, object?[]? param)
    {
        base.OnEnter(oldState, param);
        machineLand?.StartRunning();
        m_onGroundedChanged ??= OnGroundedStateChangedEventHandler;
        m_listening = machineLand?.GroundedController;
        m_listening?.OnGroundedStateChanged.AddListener(m_onGroundedChanged);
    }

    protected override void OnExit(State? newState)
    {
        base.OnExit(newState);
        machineLand?.StopRunning();
        if (m_listening is not null && m_onGroundedChanged is not null) m_listening.OnGroundedStateChanged.RemoveListener(m_onGroundedChanged);
        m_listening = null;
    }

    protected virtual void OnGroundedStateChangedEventHandler(GroundedState state)
    {
        if (state != GroundedState.InWater) return;
        m_handOverParams[0] = target;
        m_handOverParams[1] = chaseDuration;
        Transition(onNotGrounded, 0, m_handOverParams);
    }

    public override Vector3 GetChasePosition()
    {
        Vector3 cp = base.GetChasePosition();
        if (Machine is not { } body || machineLand is not { } land) return cp;
        Vector3 p = body.Position;
        float hx = cp.X - p.X, hz = cp.Z - p.Z;
        float len = MathF.Sqrt(hx * hx + hz * hz);
        if (len > 1e-5f) { hx /= len; hz /= len; }
        else hx = hz = 0f;
        float ahead = land.DesiredDistanceAhead;
        return new Vector3(p.X + hx * ahead, land.GroundY, p.Z + hz * ahead);
    }
}

/// <summary>The land chase with the chase record of the setting.</summary>
public class AILandChase : AILandChase<AIChaseData>
{
}

/// <summary>
/// A land creature steps back from its target for a while (entry parameter [target]), turned to its own right
/// axis on the ground, then "onBackAwayStop" [target].
/// </summary>
public abstract class AIBackAway<T> : AIStateBehaviour, IHasStateData
    where T : AIBackAwayData, new()
{
    public const string onBackAwayStop = "onBackAwayStop";

    [NonStored] protected IMachineLand? machineLand;
    [NonStored] protected Machine? target;
    [NonStored] protected T? backAwayData;
    [NonStored] protected float backAwayTime;

    public virtual AIStateData RequiredData => new T();

    protected override void OnInitialise(StateMachineController controller)
    {
        base.OnInitialise(controller);
        machineLand = Machine as IMachineLand;
        backAwayData = AI2?.GetStateData<T>();
    }

    protected override void OnEnter(State? oldState, object?[]? param)
    {
        if (TargetParam(param) is not { } m)
        {
            target = null;
            Transition(onBackAwayStop, 0, NoParams);
            return;
        }
        target = m;
        backAwayTime = 0f;
        machineLand?.StartBackAway();
        if (Machine is { } body)
        {
            body.MovementSpeed = 0f;
            Vector3 right = body.CachedTransform.right;
            body.RotateToDirection(new Vector3(right.X, 0f, right.Z), true);
        }
    }

    protected override void OnExit(State? newState) => machineLand?.StopBackAway();

    protected override void OnUpdate()
    {
        if (target is null) return;
        StopInput();
        backAwayTime += Time.deltaTime;
        if (backAwayTime >= (backAwayData?.backupTime ?? 0f)) Transition(onBackAwayStop, 0, Params(target));
    }
}

/// <summary>The back-away with the back-away record of the setting.</summary>
public class AIBackAway : AIBackAway<AIBackAwayData>
{
}

using AISM;
using Brask.Lattice.Weave;

/// <summary>
/// Base of every creature AI state: finds the creature's AI root and body, steers the body toward a goal
/// through its virtual controller and keeps goals on the allowed side of the water surface.
/// </summary>
public abstract class AIStateBehaviour : StateComponent
{
    /// <summary>Parameters of a request without any.</summary>
    protected static readonly object?[] NoParams = [];

    [NonStored] protected AIGeneralData.AvoidWaterSurface avoidSurface;
    [NonStored] AI2? m_ai2;
    [NonStored] Machine? m_machine;
    [NonStored] object?[]? m_oneParam;

    /// <summary>The creature's AI root.</summary>
    public AI2 AI2 => m_ai2!;

    /// <summary>The creature's body.</summary>
    public Machine Machine => m_machine!;

    protected override void OnInitialise(StateMachineController controller)
    {
        m_ai2 = controller.GetComponent<AI2>();
        m_machine = m_ai2?.Machine ?? controller.GetComponent<Machine>();
        avoidSurface = m_ai2?.AIData?.avoidWaterSurface ?? AIGeneralData.AvoidWaterSurface.No;
    }

    /// <summary>
    /// Steers toward <paramref name="desiredPos"/>: the path input toward it, each axis slowed linearly within
    /// <paramref name="slowRange"/> of the goal.
    /// </summary>
    public virtual void UpdateInput(Vector3 desiredPos, float slowRange, bool newButton)
    {
        var body = m_machine;
        if (body is null || body.DirectionProvider is not { } provider) return;
        Vector3 p = body.Position;
        float dx = desiredPos.X - p.X, dz = desiredPos.Z - p.Z;
        float dh2 = dx * dx + dz * dz;
        float h = dh2 >= slowRange * slowRange ? 1f : Math.Clamp(MathF.Sqrt(dh2) / slowRange, 0f, 1f);
        float dy = desiredPos.Y - p.Y;
        float v = dy * dy >= slowRange * slowRange ? 1f : Math.Clamp(MathF.Abs(dy) / slowRange, 0f, 1f);
        Vector2 input = provider.GetInputToReachPosition(desiredPos);
        m_ai2?.OnMoveInputChanged(new Vector2(input.X * h, input.Y * v));
    }

    /// <summary>Moves <paramref name="pos"/> to the allowed side of the water surface (height 0).</summary>
    public void AvoidWaterLine(ref Vector3 pos) => pos.Y = AvoidWaterLine(avoidSurface, pos.Y);

    /// <summary>
    /// The water-line rule on a height: from below, a height above -2 is mirrored about -2; from above, a height
    /// below 1 becomes its absolute value plus 1.
    /// </summary>
    public static float AvoidWaterLine(AIGeneralData.AvoidWaterSurface rule, float y) => rule switch
    {
        AIGeneralData.AvoidWaterSurface.FromBelow when y > -2f => -4f - y,
        AIGeneralData.AvoidWaterSurface.FromAbove when y < 1f => MathF.Abs(y) + 1f,
        _ => y,
    };

    /// <summary>Zero move input: the body comes to rest.</summary>
    protected void StopInput() => m_ai2?.OnMoveInputChanged(Vector2.Zero);

    /// <summary>
    /// A one-entry parameter list, reused by this component so that repeated requests allocate nothing. The
    /// receiving state reads it while it is entered.
    /// </summary>
    protected object?[] Params(object? first)
    {
        m_oneParam ??= new object?[1];
        m_oneParam[0] = first;
        return m_oneParam;
    }

    /// <summary>The current run's player body, looked up now (null outside a run or before the player exists).</summary>
    protected static Machine? FindPlayerMachine()
    {
        if (DependencyInjector.instance.GetDependency(typeof(ISessionReferences), false) is not ISessionReferences refs) return null;
        var player = refs.Player;
        return player is { IsDestroyed: false } ? player.GetComponent<Machine>() : null;
    }

    /// <summary>The first parameter as a body, or null.</summary>
    protected static Machine? TargetParam(object?[]? param) =>
        param is { Length: > 0 } && param[0] is Machine m && !m.IsDestroyed ? m : null;

    /// <summary>True when <paramref name="m"/> is gone (null or destroyed).</summary>
    protected static bool Gone(Machine? m) => m is null || m.IsDestroyed;
}

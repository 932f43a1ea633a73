/*
 * Fixes a goal and a speed at entry, then steers toward that goal every frame until the body is
 * close enough to request the transition.
 */
using AISM;

/// <summary>Swims back to the creature's latest spawn point, then asks for "onReturnedHome".</summary>
public class AIHome : AIStateBehaviour, IHasStateData
{
    public const string onReturnedHome = "onReturnedHome";
    public const float NearHomeDist = 1.0f;

    [NonStored] protected AIHomeData? homeData;
    [NonStored] protected Vector3 homePos;

    public virtual AIStateData RequiredData => new AIHomeData();

    /// <summary>The goal of this return.</summary>
    public Vector3 HomePos => homePos;

    protected override void OnInitialise(StateMachineController controller)
    {
        base.OnInitialise(controller);
        homeData = AI2?.GetStateData<AIHomeData>();
    }

    protected override void OnEnter(State? oldState, object?[]? param)
    {
        // Drawn once per entry; without a record the body keeps the speed it already had.
        if (Machine is { } body && homeData is { } d) body.MovementSpeed = MathUtil.RandRange(d.returnHomeSpeedMin, d.returnHomeSpeedMax);
        homePos = AI2 is { } ai ? ai.HomePosition : Machine.Position;
        // Corrected before any update, so steering and the arrival test share the same adjusted
        // point.
        AvoidWaterLine(ref homePos);
    }

    protected override void OnUpdate()
    {
        if (Machine is not { } body) return;
        UpdateInput(homePos, 1f, false);
        // Compares squares: 0.5 units away gives 0.25 <= 1 and arrives, 2 units gives 4 and swims
        // on.
        if (Vector3.DistanceSquared(body.CachedTransform.position, homePos) <= NearHomeDist * NearHomeDist)
            Transition(onReturnedHome, 0, NoParams);
    }
}

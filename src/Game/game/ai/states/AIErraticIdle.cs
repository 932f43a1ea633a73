using AISM;

/// <summary>The idle of an erratic swimmer: short pauses between darting moves, long ones between calm moves.</summary>
public class AIErraticIdle : AIIdle
{
    [NonStored] protected AIErraticMovementData? movementData;

    public override AIStateData RequiredData => new AIErraticMovementData();

    public override float IdleDuration => GetDuration();

    protected override void OnInitialise(StateMachineController controller)
    {
        base.OnInitialise(controller);
        movementData = AI2?.GetStateData<AIErraticMovementData>();
    }

    /// <summary>An idle time from the erratic or the normal durations, as the chance picks.</summary>
    public float GetDuration()
    {
        if (movementData is null) return 0f;
        var d = movementData.PickDurations();
        return MathUtil.RandRange(d.IdleDurationMin, d.IdleDurationMax);
    }
}

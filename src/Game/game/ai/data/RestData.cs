/// <summary>Speed range of the way home.</summary>
[ContentType]
public class AIHomeData : AIStateData
{
    public float returnHomeSpeedMin;
    public float returnHomeSpeedMax;

    public float ReturnHomeSpeedMin => returnHomeSpeedMin;
    public float ReturnHomeSpeedMax => returnHomeSpeedMax;
}

/// <summary>How long an idle lasts, seconds.</summary>
[ContentType]
public class AIIdleData : AIStateData
{
    public float idleDurationMin;
    public float idleDurationMax;

    public float IdleDurationMin => idleDurationMin;
    public float IdleDurationMax => idleDurationMax;
}

/// <summary>Durations of the darting and the calm moves and pauses of an erratic swimmer.</summary>
[ContentType]
public class AIErraticMovementData : AIStateData
{
    /// <summary>Move and idle duration ranges, seconds.</summary>
    public struct Durations
    {
        public float MoveDurationMin;
        public float MoveDurationMax;
        public float IdleDurationMin;
        public float IdleDurationMax;

        public Durations(float moveMin, float moveMax, float idleMin, float idleMax)
        {
            MoveDurationMin = moveMin;
            MoveDurationMax = moveMax;
            IdleDurationMin = idleMin;
            IdleDurationMax = idleMax;
        }
    }

    public Durations normalMovement = new(3f, 6f, 1f, 2f);
    /// <summary>0..1: how often the erratic durations are used.</summary>
    public float erraticMovementChance = 0.25f;
    public Durations erraticMovement = new(0.5f, 1f, 0.25f, 0.5f);

    public Durations NormalMovement => normalMovement;
    public float ErraticMovementChance => erraticMovementChance;
    public Durations ErraticMovement => erraticMovement;

    /// <summary>The erratic durations when the chance says so (always at 1 or more), otherwise the normal ones.</summary>
    public Durations PickDurations() =>
        erraticMovementChance >= 1f || MathUtil.Rand01() < erraticMovementChance ? erraticMovement : normalMovement;
}

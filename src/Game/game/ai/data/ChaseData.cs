/// <summary>How a creature closes in on its target.</summary>
[ContentType]
public class AIChaseData : AIStateData
{
    public float chaseSpeedMin;
    public float chaseSpeedMax;
    /// <summary>Seconds; -1 or less: the chase never times out.</summary>
    public float chaseTimeout;
    /// <summary>How far the creature backs off once it is closer than its attack reach.</summary>
    public float backupDistance;
    /// <summary>Seconds the target may stay out of sight; at most the float epsilon: sight is not tested.</summary>
    public float maxBlindTime;
    public bool ignoreSpecialMouthAvoidance;
    public bool ignoreAvoidWaterSurface;
    /// <summary>With <see cref="ignoreAvoidWaterSurface"/>: the chase stops this far below the surface.</summary>
    public float depthLimit;

    public float ChaseSpeedMin => chaseSpeedMin;
    public float ChaseSpeedMax => chaseSpeedMax;
    public float ChaseTimeout => chaseTimeout;
    public float BackupDistance => backupDistance;
    public float MaxBlindTime => maxBlindTime;
    public bool IgnoreSpecialMouthAvoidance => ignoreSpecialMouthAvoidance;
    public bool IgnoreAvoidWaterSurface => ignoreAvoidWaterSurface;
    public float DepthLimit => depthLimit;
}

/// <summary>A fish's chase, with an optional lunge once the target is close.</summary>
[ContentType]
public class AIFishChaseData : AIChaseData
{
    public bool lungeAttack;
    public float lungeAttackDistance;
    public float lungeAttackSpeed;

    public bool LungeAttack => lungeAttack;
    public float LungeAttackDistance => lungeAttackDistance;
    public float LungeAttackSpeed => lungeAttackSpeed;
}

/// <summary>Where and how fast a creature swims off after an attack.</summary>
[ContentType]
public class AIAttackDisengageData : AIStateData
{
    public float disengageRadius;
    public float disengageSpeedMin;
    public float disengageSpeedMax;

    public float DisengageRadius => disengageRadius;
    public float DisengageSpeedMin => disengageSpeedMin;
    public float DisengageSpeedMax => disengageSpeedMax;
}

/// <summary>How long a land creature steps back.</summary>
[ContentType]
public class AIBackAwayData : AIStateData
{
    /// <summary>Seconds.</summary>
    public float backupTime;

    public float BackupTime => backupTime;
}

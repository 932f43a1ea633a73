/// <summary>How a creature watches the player and the creatures around it.</summary>
[ContentType]
public class AICheckEvadeOrAttackData : AIStateData
{
    /// <summary>What the creature does about the player.</summary>
    public enum EnemyReaction { Ignore = 0, Avoid = 1, Attack = 2, Retaliate = 3 }

    public EnemyReaction playerReaction = EnemyReaction.Ignore;
    public bool canAttackAI;
    public float seeAttackerDistance;
    public float seeVictimDistance;
    /// <summary>Half-angle of the hunting cone, degrees.</summary>
    public float attackAngleToTarget;
    /// <summary>Seconds of cooldown after leaving the watching state.</summary>
    public float lockoutTime;
    public bool useDepthLimit;
    public float depthLimit;

    public EnemyReaction PlayerReaction => playerReaction;
    public bool CanAttackAI => canAttackAI;
    public float SeeAttackerDistance => seeAttackerDistance;
    public float SeeVictimDistance => seeVictimDistance;
    public float AttackAngleToTarget => attackAngleToTarget;
    public float LockoutTime => lockoutTime;
    public bool UseDepthLimit => useDepthLimit;
    public float DepthLimit => depthLimit;
}

/// <summary>The land creatures' watch: chances (per cent) to panic instead of fleeing.</summary>
[ContentType]
public class AILandCheckEvadeOrAttackData : AICheckEvadeOrAttackData
{
    public int panicIdleChanceLand;
    public int panicIdleChanceWater;

    public int PanicIdleChanceLand => panicIdleChanceLand;
    public int PanicIdleChanceWater => panicIdleChanceWater;
}

/// <summary>How long and how close an alert creature watches its target.</summary>
[ContentType]
public class AIAlertData : AIStateData
{
    public float alertDistance = 2f;
    /// <summary>Seconds; -1 means no time limit.</summary>
    public float alertTimer = 1f;
}

/// <summary>An attack's reach and damage.</summary>
[ContentType]
public class AIAttackData : AIStateData
{
    public float damagePointRadius;
    public float attackDamage;
    public float minAttackDistance;
    public float maxAttackDistance;
    public float maxAttackAngle;
    /// <summary>Attack-time override handed to the body's attack control (-1: none).</summary>
    public float attackOverride = -1f;
}

/// <summary>Speed range and time-out of a flight.</summary>
[ContentType]
public class AIEvadeData : AIStateData
{
    public float evadeSpeedMin;
    public float evadeSpeedMax;
    public float evadeTimeout;
}

/// <summary>A land creature's flight along the ground.</summary>
[ContentType]
public class AILandEvadeData : AIEvadeData
{
    public bool preventJumpingOffBuildings;
}

/// <summary>A fish's flight to the mirrored point of its attacker.</summary>
[ContentType]
public class AIFishEvadeData : AIEvadeData
{
    /// <summary>The flight stops once the squared distance reaches x times y (zero: never on distance).</summary>
    public Vector2 evadeRange;
}

/// <summary>A fish's flight to the free point farthest from its attacker.</summary>
[ContentType]
public class AIFishEvadePathFindData : AIEvadeData
{
    public float forwardPathFindDistance;
    public int raycastSegments;
    public int rayCastRadius;
    /// <summary>Compared with a squared distance.</summary>
    public float minimalDistanceToTarget;
    public float slowRate;
    public bool keepMachineYPosition;
}

/// <summary>How long a panic lasts.</summary>
[ContentType]
public class AIPanicData : AIStateData
{
    public float panicStateTimer;
}

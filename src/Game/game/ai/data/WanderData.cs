/// <summary>Speed range of a wander, and its range around home.</summary>
public abstract class AIWanderData : AIStateData
{
    public float wanderSpeedMin;
    public float wanderSpeedMax;

    public float WanderSpeedMin => wanderSpeedMin;
    public float WanderSpeedMax => wanderSpeedMax;

    /// <summary>x: distance along the path; y: height.</summary>
    public abstract Vector2 WanderRange { get; }
}

/// <summary>The fish wander: a figure eight of <see cref="wanderRange"/> around home.</summary>
[ContentType]
public class AIFishWanderData : AIWanderData
{
    /// <summary>x: distance along the path; y: height.</summary>
    public Vector2 wanderRange;

    public override Vector2 WanderRange => wanderRange;
}

/// <summary>The land wander: back and forth along the path, for a random time.</summary>
[ContentType]
public class AILandWanderData : AIWanderData
{
    public float wanderDurationMin;
    public float wanderDurationMax;
    public float wanderRangeX;
    public bool restrictToHomePos;

    public override Vector2 WanderRange => new(wanderRangeX, 0f);
}

/// <summary>The water wander of a land creature: along the surface, for a random time.</summary>
[ContentType]
public class AIWaterWanderData : AIWanderData
{
    public float wanderDurationMin;
    public float wanderDurationMax;
    public float wanderRangeX;

    public override Vector2 WanderRange => new(wanderRangeX, 0f);
}

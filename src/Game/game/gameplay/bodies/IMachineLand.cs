/// <summary>The body of a land creature, as the creature AI drives it: idling, running, swimming, backing away.</summary>
public interface IMachineLand
{
    /// <summary>How far ahead the ground height is measured.</summary>
    float DesiredDistanceAhead { get; }

    /// <summary>The ground height ahead of the body.</summary>
    float GroundY { get; }

    /// <summary>The body's land animation control.</summary>
    AnimControlLand? AnimControlLand { get; }

    /// <summary>The body's grounded controller.</summary>
    GroundedController? GroundedController { get; }

    /// <summary>True when a wall or a steep slope is ahead.</summary>
    bool IsBlocked();

    /// <summary>Stands still, with a special idle when allowed.</summary>
    void StartIdling(bool allowSpecialBehaviour);

    /// <summary>Stops standing still.</summary>
    void StopIdling();

    /// <summary>True when the idle may end now.</summary>
    bool CanExitIdle();

    /// <summary>True while the body is below the water surface.</summary>
    bool IsUnderWater();

    /// <summary>Starts swimming.</summary>
    void StartSwimming();

    /// <summary>Stops swimming.</summary>
    void StopSwimming();

    /// <summary>Starts running.</summary>
    void StartRunning();

    /// <summary>Stops running.</summary>
    void StopRunning();

    /// <summary>Starts backing away.</summary>
    void StartBackAway();

    /// <summary>Stops backing away.</summary>
    void StopBackAway();
}

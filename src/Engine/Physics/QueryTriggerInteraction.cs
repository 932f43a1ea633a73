namespace Deepbite.Engine;

/// <summary>Whether a physics query reports trigger colliders.</summary>
public enum QueryTriggerInteraction
{
    /// <summary>Follow <see cref="PhysicsWorld.queriesHitTriggers"/> (false by default).</summary>
    UseGlobal = 0,
    /// <summary>Never report triggers.</summary>
    Ignore = 1,
    /// <summary>Report triggers too.</summary>
    Collide = 2,
}

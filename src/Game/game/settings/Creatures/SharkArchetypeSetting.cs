using BRASK.Common.Settings;

/// <summary>A kind of shark: what it can break, push and swim against.</summary>
public class SharkArchetypeSetting : BaseSettingAsset
{
    public string archetypeName = "";

    /// <summary>Breaker level against breakable blockers.</summary>
    public int breakBarrierLevel;

    /// <summary>Damage per hit on a blocker (1 to 100).</summary>
    public int breakingPower = 1;

    /// <summary>The shark resists only currents of a lower level.</summary>
    public int swimAgainstCurrentLevel;

    /// <summary>Highest pushable level the shark can push.</summary>
    public int pushObstacleLevel;

    /// <summary>Force with which the shark pushes.</summary>
    public float pushForce;

    public string ArchetypeName => archetypeName;

    public int BreakBarrierLevel => breakBarrierLevel;

    public int BreakingPower => breakingPower;

    public int SwimAgainstCurrentLevel => swimAgainstCurrentLevel;

    public int PushObstacleLevel => pushObstacleLevel;

    public float PushForce => pushForce;
}

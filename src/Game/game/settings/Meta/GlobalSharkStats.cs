using BRASK.Common.Settings;

/// <summary>Stats shared by every shark (the single setting <c>GlobalSharkStats</c>).</summary>
public class GlobalSharkStats : BaseSettingAsset
{
    /// <summary>Boost meter units drained per second of boosting.</summary>
    public float boostDrain;

    /// <summary>Least meter value with which a boost may start.</summary>
    public float minBoostCapacity;

    /// <summary>Grab damage factor.</summary>
    public float grabCoefficient;

    public BiteStateSetting biteStateSetting = BiteStateSetting.Default;
    public FallingFlying fallingFlying = FallingFlying.Default;
    public Beached beached = Beached.Default;

    public float BoostDrain => boostDrain;

    public float MinBoostCapacity => minBoostCapacity;

    public float GrabCoefficient => grabCoefficient;

    public BiteStateSetting BiteStateSetting => biteStateSetting;

    public FallingFlying FallingFlying => fallingFlying;

    public Beached Beached => beached;
}

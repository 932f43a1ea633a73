/// <summary>The bite push-back of the shark: durations interpolated on the shark's mass between two weight limits.</summary>
public struct BiteStateSetting
{
    public float MinDuration;
    public float MaxDuration;
    public float LowerWeightLimit;
    public float MaxWeightLimit;
    public float BitePushForce;
    public float ForceWeightMitigation;

    /// <summary>0.1 s at mass 650 up to 0.5 s at mass 250.</summary>
    public static BiteStateSetting Default => new()
    {
        MinDuration = 0.1f,
        MaxDuration = 0.5f,
        LowerWeightLimit = 250f,
        MaxWeightLimit = 650f,
        BitePushForce = 0f,
        ForceWeightMitigation = 0f,
    };
}

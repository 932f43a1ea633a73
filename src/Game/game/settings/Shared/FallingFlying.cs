/// <summary>Scales a fish body uses above the water surface.</summary>
public struct FallingFlying
{
    public float Drag;
    public float GravityScale;
    public float MoveSpeedScale;
    public float RotBlendRateScale;
    public float VelocityBlendRateScale;

    /// <summary>Drag 0, gravity 1, move speed 1, rotation blend 0.2, velocity blend 0.0625.</summary>
    public static FallingFlying Default => new()
    {
        Drag = 0f,
        GravityScale = 1f,
        MoveSpeedScale = 1f,
        RotBlendRateScale = 0.2f,
        VelocityBlendRateScale = 0.0625f,
    };
}

/// <summary>Scales a fish body uses on land.</summary>
public struct Beached
{
    public float Drag;
    public float GravityScale;
    public float MoveSpeedScale;
    public float RotBlendRateScale;
    public float VelocityBlendRateScale;

    /// <summary>Drag 0, gravity 1, move speed 0.4, rotation blend 1, velocity blend 0.0625.</summary>
    public static Beached Default => new()
    {
        Drag = 0f,
        GravityScale = 1f,
        MoveSpeedScale = 0.4f,
        RotBlendRateScale = 1f,
        VelocityBlendRateScale = 0.0625f,
    };
}

/// <summary>Where a body is: in the air above the water, in the water, or on land.</summary>
public enum GroundedState
{
    InAir = 0,
    InWater = 1,
    OnGround = 2,
}

/// <summary>Something that changes a body's movement speed (the boost, abilities).</summary>
public interface ISpeedModifier
{
    /// <summary>The speed after this modifier, given the speed before it.</summary>
    float ModifySpeed(float currentSpeed);
}

/// <summary>Where the camera target rests while there is no steering input.</summary>
public enum TargetPosition
{
    RotationPivot = 0,
    Head = 1,
    Center = 2,
}

/// <summary>The frame in which the steering direction is read for bending the body.</summary>
public enum BodyBendingMethord
{
    inputDirectionOnSplineNormalPlane = 0,
    inputDirectionOnCameraPlane = 1,
    inputDirectionOnCameraPlaneIgnoreRotation = 2,
    inputDirection = 3,
}

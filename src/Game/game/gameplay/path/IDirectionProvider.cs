/// <summary>
/// Turns a body's two-float input (x along the level's path, y up) into a world direction and answers
/// questions about the path near the body.
/// </summary>
public interface IDirectionProvider
{
    /// <summary>The world direction (unit, or zero for no input) for an input at a position.</summary>
    Vector3 GetMovementDirection(Vector3 currentPosition, Vector2 inputDirection);

    /// <summary>The path point nearest to <paramref name="position"/>.</summary>
    Vector3 GetClosestPointOnPath(Vector3 position);

    /// <summary>The path point nearest to the body (its latest projection).</summary>
    Vector3 GetClosestPointOnPath();

    /// <summary>The path's sideways axis at the body.</summary>
    Vector3 GetNormal();

    /// <summary>The path's forward direction at the body.</summary>
    Vector3 GetPathDirection();

    /// <summary>The point <paramref name="distance"/> further along the path from the body (negative: backward).</summary>
    Vector3 Travel(float distance);

    /// <summary>The point <paramref name="distance"/> along the path from <paramref name="startPosition"/>.</summary>
    Vector3 Travel(Vector3 startPosition, float distance);

    /// <summary>The input that moves the body toward <paramref name="position"/>.</summary>
    Vector2 GetInputToReachPosition(Vector3 position);
}

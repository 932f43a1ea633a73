using Deepbite.Engine;

public static partial class MathUtil
{
    // Lengths at or below this normalise to the zero vector, never to NaN.
    const float NormalizeThreshold = 1e-5f;

    static Vector3 Normalized(Vector3 v)
    {
        float len = v.Length();
        return len > NormalizeThreshold ? v / len : Vector3.Zero;
    }

    /// <summary>The vector's angle from +x towards +y in degrees.</summary>
    public static float ToAngleDegrees(this Vector2 v) => MathF.Atan2(v.Y, v.X) * Rad2Deg;

    /// <summary>The angle of the vector's x and y in degrees (z ignored).</summary>
    public static float ToAngleDegrees(this Vector3 v) => MathF.Atan2(v.Y, v.X) * Rad2Deg;

    /// <summary>The angle of the vector's x and y in degrees (z ignored).</summary>
    public static float ToAngleDegreesXY(this Vector3 v) => MathF.Atan2(v.Y, v.X) * Rad2Deg;

    /// <summary>The vector's angle from +x towards +y in radians.</summary>
    public static float ToAngleRadians(this Vector2 v) => MathF.Atan2(v.Y, v.X);

    /// <summary>The angle of the vector's x and y in radians (z ignored).</summary>
    public static float ToAngleRadiansXY(this Vector3 v) => MathF.Atan2(v.Y, v.X);

    /// <summary>The vector turned by <paramref name="ang"/> radians (counter-clockwise from +x to +y).</summary>
    public static Vector2 RotateRadians(this Vector2 v, float ang)
    {
        float c = MathF.Cos(ang), s = MathF.Sin(ang);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    /// <summary>The vector turned by <paramref name="ang"/> degrees.</summary>
    public static Vector2 RotateDegrees(this Vector2 v, float ang) => RotateRadians(v, ang * Deg2Rad);

    /// <summary>x and y turned by <paramref name="ang"/> radians; z of the result is 0.</summary>
    public static Vector3 RotateXYRadians(this Vector3 v, float ang)
    {
        float c = MathF.Cos(ang), s = MathF.Sin(ang);
        return new Vector3(v.X * c - v.Y * s, v.X * s + v.Y * c, 0f);
    }

    /// <summary>x and y turned by <paramref name="ang"/> degrees; z of the result is 0.</summary>
    public static Vector3 RotateXYDegrees(this Vector3 v, float ang) => RotateXYRadians(v, ang * Deg2Rad);

    /// <summary>
    /// The rotation from direction a to direction b: the unit axis of their cross product and the angle between
    /// them in degrees. Parallel directions give the zero axis.
    /// </summary>
    public static void AngleAxis(Vector3 a, Vector3 b, out float angle, out Vector3 axis)
    {
        Vector3 cross = Vector3.Cross(a, b);
        float len = cross.Length();
        axis = len > NormalizeThreshold ? cross / len : Vector3.Zero;
        angle = MathF.Atan2(len, Vector3.Dot(a, b)) * Rad2Deg;
    }

    /// <summary>currentRotation × the rotation that turns currentDirection onto wantedDirection.</summary>
    public static Quaternion QuaternionToWantedDirection(Vector3 currentDirection, Vector3 wantedDirection, Quaternion currentRotation)
    {
        AngleAxis(currentDirection, wantedDirection, out float angle, out Vector3 axis);
        return currentRotation * Quat.AngleAxis(angle, axis);
    }

    /// <summary>The signed angle in degrees from direction1 to direction2 about the plane normal.</summary>
    public static float SignedAngleBetweenDirections(Vector3 direction1, Vector3 direction2, Vector3 directionsPlaneNormal) =>
        MathF.Atan2(Vector3.Dot(directionsPlaneNormal, Vector3.Cross(direction1, direction2)), Vector3.Dot(direction1, direction2)) * Rad2Deg;

    /// <summary>How much the velocity points at the target (cosine); 0 when either vector is shorter than 1e-5.</summary>
    public static float DotFacingPoint(Vector3 objectPos, Vector3 objectVel, Vector3 targetPos) =>
        Vector3.Dot(Normalized(targetPos - objectPos), Normalized(objectVel));

    /// <summary>
    /// The direction to fly from <paramref name="from"/> at <paramref name="speed"/> to meet a target moving at
    /// <paramref name="destVel"/> (first-order lead); with <paramref name="ignoreZ"/> all z are taken as 0.
    /// </summary>
    public static Vector3 GetInterceptDirection(Vector3 from, float speed, Vector3 destPos, Vector3 destVel, bool ignoreZ = true)
    {
        if (ignoreZ)
        {
            from.Z = 0f;
            destPos.Z = 0f;
            destVel.Z = 0f;
        }
        float t = (destPos - from).Length() / speed;
        return Normalized(destPos + destVel * t - from);
    }

    /// <summary>Where a target moving at <paramref name="destVel"/> is met in the XY plane; z 0.</summary>
    public static Vector3 GetInterceptPositionXY(Vector3 from, float speed, Vector3 destPos, Vector3 destVel)
    {
        float dx = destPos.X - from.X, dy = destPos.Y - from.Y;
        float t = MathF.Sqrt(dx * dx + dy * dy) / speed;
        return new Vector3(destPos.X + destVel.X * t, destPos.Y + destVel.Y * t, 0f);
    }

    /// <summary>(x, y, 0) normalised; the zero vector when shorter than 1e-5.</summary>
    public static Vector3 NormalizedXY(this Vector3 v) => Normalized(new Vector3(v.X, v.Y, 0f));

    /// <summary>(x, y, 0) divided by its length, or up (0, 1, 0) when x and y are both (near) zero.</summary>
    public static Vector3 NormalizedXYSafe(this Vector3 v)
    {
        float sq = v.X * v.X + v.Y * v.Y;
        if (sq < float.Epsilon) return new Vector3(0f, 1f, 0f);
        float len = MathF.Sqrt(sq);
        return new Vector3(v.X / len, v.Y / len, 0f);
    }

    /// <summary>The dot product clamped to [−1, 1].</summary>
    public static float Vector2DotClamped(Vector2 a, Vector2 b) => Clamp(Vector2.Dot(a, b), -1f, 1f);

    /// <summary>The dot product clamped to [−1, 1].</summary>
    public static float Vector2DotClamped(ref Vector2 a, ref Vector2 b) => Clamp(Vector2.Dot(a, b), -1f, 1f);

    /// <summary>The dot product clamped to [−1, 1].</summary>
    public static float Vector3DotClamped(Vector3 a, Vector3 b) => Clamp(Vector3.Dot(a, b), -1f, 1f);

    /// <summary>The dot product clamped to [−1, 1].</summary>
    public static float Vector3DotClamped(ref Vector3 a, ref Vector3 b) => Clamp(Vector3.Dot(a, b), -1f, 1f);

    /// <summary>
    /// A point <paramref name="radius"/> from the current position on the arc around it, measured from the
    /// direction to the target: angle π/2 (radians) is straight away from the target, 0 and π the sideways points (XY plane).
    /// </summary>
    public static Vector3 GetArcPositionAwayFromTarget(Vector3 currentPosition, Vector3 targetPosition, float radius, float angle)
    {
        Vector3 d = Normalized(targetPosition - currentPosition);
        float s = MathF.Sin(angle), c = MathF.Cos(angle);
        return new Vector3(
            currentPosition.X - (s * d.X - c * d.Y) * radius,
            currentPosition.Y - (c * d.X + s * d.Y) * radius,
            currentPosition.Z);
    }
}

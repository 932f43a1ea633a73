/// <summary>
/// A point running around an ellipse of half-axes <see cref="Range"/> in the plane of the path and the
/// vertical, its radius factor pulsing between 2·<see cref="RadiusScaleRange"/> − 1 and 1.
/// </summary>
public struct RotationMovement
{
    /// <summary>Radians: x = angle around the centre, y = radius pulse.</summary>
    public Vector2 Phase;

    /// <summary>Degrees per second of the angle.</summary>
    public float RotationRate;

    /// <summary>Degrees per second of the radius pulse.</summary>
    public float RadiusRate;

    /// <summary>The radius factor while the pulse is at 0.</summary>
    public float RadiusScaleRange;

    /// <summary>x: distance along the path, y: height.</summary>
    public Vector2 Range;

    /// <summary>The centre.</summary>
    public Vector3 StartPos;

    public IDirectionProvider? DirectionProvider;

    /// <summary>The position for the current phase, then the phase advances by the frame time.</summary>
    public Vector3 Move()
    {
        var position = GetCurrentPosition();
        Phase = GetNextPhase(Phase, RotationRate, RadiusRate, Time.deltaTime);
        return position;
    }

    /// <summary>The position for the current phase.</summary>
    public readonly Vector3 GetCurrentPosition() => GetPosition(Phase, Range, StartPos, DirectionProvider, RadiusScaleRange);

    public static Vector3 GetPosition(Vector2 phase, Vector2 range, Vector3 startPos, IDirectionProvider? directionProvider, float radiusScaleRange)
    {
        float r = MathF.Sin(phase.Y) * (1f - radiusScaleRange) + radiusScaleRange;
        float along = range.X * MathF.Cos(phase.X) * r;
        Vector3 q = directionProvider is not null ? directionProvider.Travel(startPos, along) : startPos + new Vector3(along, 0f, 0f);
        return new Vector3(q.X, startPos.Y + range.Y * MathF.Sin(phase.X) * r, q.Z);
    }

    public static Vector2 GetNextPhase(Vector2 phase, float rotationRate, float radiusRate, float deltaTime)
    {
        const float degToRad = MathF.PI / 180f;
        phase.X += rotationRate * degToRad * deltaTime;
        phase.Y += radiusRate * degToRad * deltaTime;
        return MathUtil.FixAngleRadians(phase);
    }

    public static Vector3 Move(Vector2 phase, float rotationRate, float radiusRate, Vector2 range, Vector3 startPos, IDirectionProvider? directionProvider, float deltaTime, out Vector2 newPhase, float radiusScaleRange)
    {
        newPhase = GetNextPhase(phase, rotationRate, radiusRate, deltaTime);
        return GetPosition(phase, range, startPos, directionProvider, radiusScaleRange);
    }
}

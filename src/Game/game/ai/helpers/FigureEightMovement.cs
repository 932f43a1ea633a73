/// <summary>
/// A figure-eight around a centre along the body's path: the phase drives a distance along the path (x)
/// and a height (y); a zero range freezes its axis.
/// </summary>
public struct FigureEightMovement
{
    /// <summary>Radians, each component kept in [0, 2π).</summary>
    public Vector2 Phase;

    /// <summary>Units per second along each axis.</summary>
    public Vector2 Speed;

    /// <summary>x: distance along the path, y: height.</summary>
    public Vector2 Range;

    /// <summary>The centre.</summary>
    public Vector3 StartPos;

    public IDirectionProvider? DirectionProvider;

    /// <summary>The position for the current phase, then the phase advances by the frame time.</summary>
    public Vector3 Move()
    {
        var position = GetCurrentPosition();
        Phase = GetNextPhase(Phase, Speed, Range, Time.deltaTime);
        return position;
    }

    /// <summary>The position for the current phase.</summary>
    public readonly Vector3 GetCurrentPosition() => GetPosition(Phase, Range, StartPos, DirectionProvider);

    /// <summary>The point sin(phase.x)·range.x along the path from the centre, at the centre's height plus sin(phase.y)·range.y.</summary>
    public static Vector3 GetPosition(Vector2 phase, Vector2 range, Vector3 startPos, IDirectionProvider? directionProvider)
    {
        float along = MathF.Sin(phase.X) * range.X;
        Vector3 q = directionProvider is not null ? directionProvider.Travel(startPos, along) : startPos + new Vector3(along, 0f, 0f);
        return new Vector3(q.X, startPos.Y + MathF.Sin(phase.Y) * range.Y, q.Z);
    }

    /// <summary>Each axis advances by speed / range per second (0 for a zero range), wrapped into [0, 2π).</summary>
    public static Vector2 GetNextPhase(Vector2 phase, Vector2 speed, Vector2 range, float deltaTime)
    {
        phase.X += (range.X > 0f ? speed.X / range.X : 0f) * deltaTime;
        phase.Y += (range.Y > 0f ? speed.Y / range.Y : 0f) * deltaTime;
        return MathUtil.FixAngleRadians(phase);
    }

    /// <summary>The position for <paramref name="phase"/>, with the advanced phase as out value.</summary>
    public static Vector3 Move(Vector2 phase, Vector2 speed, Vector2 range, Vector3 startPos, IDirectionProvider? directionProvider, float deltaTime, out Vector2 newPhase)
    {
        newPhase = GetNextPhase(phase, speed, range, deltaTime);
        return GetPosition(phase, range, startPos, directionProvider);
    }
}

/// <summary>
/// A free-direction probe for fleeing fish: sphere casts fanned out around a centre; the points whose cast
/// hits nothing on the default layer are free. The returned list is reused by every call.
/// </summary>
public sealed class AIPathFinding
{
    /// <summary>The probe length of the last call.</summary>
    public float distance;

    RaycastHit[]? results;
    readonly List<Vector3> availablePathPoints = new();

    /// <summary>Stores <paramref name="distance"/> and probes around <paramref name="castPosition"/>.</summary>
    public List<Vector3> GetPathPositions(Vector3 castPosition, float distance, int segments, int radius)
    {
        this.distance = distance;
        return GetAvailablePathPositions(castPosition, segments, radius);
    }

    /// <summary>
    /// Probes <paramref name="segments"/> directions, a whole-degree step of <paramref name="radius"/> / segments apart
    /// starting straight up and turning toward +x, and returns the free probe points (the same list every call).
    /// </summary>
    public List<Vector3> GetAvailablePathPositions(Vector3 centrePosition, int segments, int radius)
    {
        availablePathPoints.Clear();
        if (results is not null && results.Length >= segments) Array.Clear(results);
        else results = new RaycastHit[Math.Max(segments, 0)];
        if (segments <= 0) return availablePathPoints;
        int step = radius / segments;
        int mask = GameInfo.LayerBitDefault;
        for (int k = 0; k < segments; k++)
        {
            var point = GetPoint(centrePosition, distance, k * step);
            Vector3 d = point - centrePosition;
            float len = d.Length();
            Vector3 direction = len > 1e-5f ? d / len : Vector3.Zero;
            bool hit = Physics.SphereCast(centrePosition, 1f, direction, out var h, distance, mask);
            results[k] = h;
            if (!hit) availablePathPoints.Add(point);
        }
        return availablePathPoints;
    }

    /// <summary>(center.x + radius·sin a, center.y + radius·cos a, center.z) for <paramref name="angle"/> degrees.</summary>
    public static Vector3 GetPoint(Vector3 center, float radius, int angle)
    {
        float a = angle * (MathF.PI / 180f);
        return new Vector3(center.X + radius * MathF.Sin(a), center.Y + radius * MathF.Cos(a), center.Z);
    }
}

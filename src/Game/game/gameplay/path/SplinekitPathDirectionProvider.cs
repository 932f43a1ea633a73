using BRASK.SKR.Systems;
using Brask.Lattice.Weave;

/// <summary>
/// The direction provider of bodies on a spline path: works through the spline projector on the same object,
/// which keeps projecting the body onto its spline. Input x runs along the path, y straight up, and every
/// direction bends back toward the path by the body's horizontal offset from it. A projector without a
/// spline takes the level's default path from the session references, now or when it is published. With no
/// spline at all the body moves along world +X and is not pulled anywhere.
/// </summary>
[DisallowMultipleComponent]
public sealed class SplinekitPathDirectionProvider : MonoBehaviour, IDirectionProvider
{
    const string DefaultPathKey = "DefaultPath";

    /// <summary>The projector of the body; when unset, the one on the same object.</summary>
    public SplineProjector? projector;

    /// <summary>Answers path-distance questions from the forward direction near the body instead of the spline.</summary>
    public bool optimizedVersion;

    /// <summary>A comparison mode for tuning; it gives the same results as without it.</summary>
    public bool verificationMode;

    ISessionReferences? sessionReferences;
    BaseDataManager.DataChanged? m_onDataUpdated;
    SplineSample m_sample;
    Vector3 m_lastMovementDirection;

    /// <summary>The projector the provider works through.</summary>
    public SplineProjector? Projector => projector;

    /// <summary>The last direction <see cref="GetMovementDirection"/> gave (for drawing).</summary>
    public Vector3 LastMovementDirection => m_lastMovementDirection;

    protected override void Awake()
    {
        projector ??= GetComponent<SplineProjector>();
        sessionReferences = DependencyInjector.instance.GetDependency(typeof(ISessionReferences), false) as ISessionReferences;
        if (sessionReferences is null) return;
        m_onDataUpdated ??= OnSessionDataUpdated;
        sessionReferences.DataUpdated += m_onDataUpdated;
        TakeDefaultPath();
    }

    protected override void OnDestroy()
    {
        if (sessionReferences is not null && m_onDataUpdated is not null) sessionReferences.DataUpdated -= m_onDataUpdated;
        sessionReferences = null;
    }

    void OnSessionDataUpdated(Type type, string key)
    {
        if (key == DefaultPathKey) TakeDefaultPath();
    }

    void TakeDefaultPath()
    {
        if (projector is null || projector.spline is not null) return;
        if (sessionReferences?.DefaultPath is { IsDestroyed: false } path) projector.spline = path;
    }

    Spline? PathSpline => projector is { spline: { IsDestroyed: false } s } ? s : null;

    SplineSample Latest => projector!.result;

    /// <inheritdoc/>
    public Vector3 GetMovementDirection(Vector3 currentPosition, Vector2 inputDirection)
    {
        if (inputDirection.LengthSquared() < 1e-10f) return m_lastMovementDirection = Vector3.Zero;
        if (PathSpline is null)
            return m_lastMovementDirection = Vec3.NormalizeSafe(new Vector3(inputDirection.X, inputDirection.Y, 0f));
        var s = Latest;
        var toPath = new Vector3(s.position.X - currentPosition.X, 0f, s.position.Z - currentPosition.Z);
        var v = Vec3.NormalizeSafe(new Vector3(inputDirection.X * s.forward.X, inputDirection.Y, inputDirection.X * s.forward.Z));
        return m_lastMovementDirection = Vec3.NormalizeSafe(v + toPath);
    }

    /// <inheritdoc/>
    public Vector3 GetClosestPointOnPath(Vector3 position)
    {
        if (PathSpline is not { } spline) return position;
        m_sample = spline.Project(position, 0.0, 1.0);
        return m_sample.position;
    }

    /// <inheritdoc/>
    public Vector3 GetClosestPointOnPath() => PathSpline is null ? BodyPosition : Latest.position;

    /// <inheritdoc/>
    public Vector3 GetNormal() => PathSpline is null ? -Vector3.UnitZ : Latest.right;

    /// <inheritdoc/>
    public Vector3 GetPathDirection() => PathSpline is null ? Vector3.UnitX : Latest.forward;

    /// <inheritdoc/>
    public Vector3 Travel(float distance)
    {
        if (PathSpline is not { } spline) return BodyPosition + Vector3.UnitX * distance;
        return TravelFrom(spline, Latest.percent, distance);
    }

    /// <inheritdoc/>
    public Vector3 Travel(Vector3 startPosition, float distance)
    {
        if (PathSpline is not { } spline)
            return new Vector3(startPosition.X + distance, transform.position.Y, startPosition.Z);
        if (optimizedVersion && Vector3.DistanceSquared(startPosition, transform.position) < 100f)
        {
            var f = Latest.forward;
            return new Vector3(startPosition.X + f.X * distance, transform.position.Y, startPosition.Z + f.Z * distance);
        }
        m_sample = spline.Project(startPosition, 0.0, 1.0);
        return TravelFrom(spline, m_sample.percent, distance);
    }

    /// <inheritdoc/>
    public Vector2 GetInputToReachPosition(Vector3 position)
    {
        Vector3 own = transform.position;
        float dy = position.Y - own.Y;
        Vector2 input;
        if (PathSpline is not { } spline)
            input = new Vector2(position.X - own.X, dy);
        else if (optimizedVersion)
            input = new Vector2(Vector3.Dot(position - own, Latest.forward), dy);
        else
        {
            double pt = spline.Project(position, 0.0, 1.0).percent;
            double pb = Latest.percent;
            float sign;
            if (spline.isClosed)
            {
                double backward = MathUtilMod(pb - pt);
                double forward = MathUtilMod(pt - pb);
                sign = backward > forward ? 1f : backward < forward ? -1f : 0f;
            }
            else sign = pt > pb ? 1f : pt < pb ? -1f : 0f;
            float length = spline.CalculateLength(Math.Min(pb, pt), Math.Max(pb, pt));
            input = new Vector2(sign * length, dy);
        }
        float len = input.Length();
        return len <= 1e-5f ? Vector2.Zero : input / len;
    }

    Vector3 BodyPosition => transform.position;

    Vector3 TravelFrom(Spline spline, double percent, float distance)
    {
        double p = spline.Travel(percent, MathF.Abs(distance), distance >= 0f ? Spline.Direction.Forward : Spline.Direction.Backward);
        Vector3 at = spline.EvaluatePosition(p);
        return new Vector3(at.X, transform.position.Y, at.Z);
    }

    static double MathUtilMod(double a) => a - Math.Floor(a);
}

/// <summary>
/// The path projector of creatures and shoals: keeps the projection of its target (by default its own node) on
/// the spline up to date, projecting again only when the target has moved by more than 1e-5 (squared 1e-10).
/// </summary>
public sealed class SplineProjectorForEdibles : SplineProjector
{
    const float MinSqrMove = 1e-10f;

    Vector3 _lastPosition;
    bool _hasProjected;

    Transform Target => projectTarget is { IsDestroyed: false } t ? t : transform;

    protected override bool WantsRun()
    {
        if (!_hasProjected) return true;
        return Vector3.DistanceSquared(Target.position, _lastPosition) >= MinSqrMove;
    }

    protected override void Run()
    {
        _lastPosition = Target.position;
        _hasProjected = true;
        base.Run();
    }

    protected override void OnReset() => _hasProjected = false;
}

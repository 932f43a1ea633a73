namespace Deepbite.Engine;

/// <summary>
/// Keeps <see cref="result"/> at the spline sample nearest its target: re-projects in its phase (late by
/// default) after each frame the target moved, and after the spline changed.
/// </summary>
public class SplineProjector : SplineUser
{
    [Stored, StoredName("projectTarget")] Transform? _projectTarget;

    Transform? _lastTarget;
    int _lastVersion = int.MinValue;

    public SplineProjector() => updateMethod = SplineUpdateMethod.LateUpdate;

    /// <summary>The transform projected (null: this object's transform).</summary>
    public Transform? projectTarget
    {
        get => _projectTarget;
        set { _projectTarget = value; RequestRun(); }
    }

    /// <summary>Raised after each projection.</summary>
    public event Action<SplineSample>? projected;

    Transform Target => _projectTarget is not null && !_projectTarget.IsDestroyed ? _projectTarget : transform;

    protected override bool WantsRun()
    {
        var t = Target;
        return !ReferenceEquals(t, _lastTarget) || t.poseVersion != _lastVersion;
    }

    protected override void Run()
    {
        var t = Target;
        _lastTarget = t;
        _lastVersion = t.poseVersion;
        result = Project(t.position);
        var handler = projected;
        if (handler is null) return;
        try { handler(result); }
        catch (Exception e) { Runtime.CurrentOrNull?.Log.WriteException(e, this); }
    }

    /// <summary>Projects now, regardless of the phase.</summary>
    public void ProjectNow() => Run();
}

namespace Deepbite.Engine;

/// <summary>
/// Base of components that follow a <see cref="Spline"/> within a clip range. Work happens in
/// <see cref="Run"/> during the chosen <see cref="updateMethod"/> phase whenever <see cref="RequestRun"/>
/// was called (the spline changing, or a local-space spline's object moving, requests one); <see cref="OnReset"/>
/// runs when the user is reset or its spline is replaced. Subclasses overriding the frame hooks call the base.
/// </summary>
public abstract class SplineUser : MonoBehaviour
{
    [Stored, StoredName("spline")] Spline? _spline;
    [Stored, StoredName("clipFrom")] double _clipFrom;
    [Stored, StoredName("clipTo")] double _clipTo = 1.0;
    [Stored, StoredName("updateMethod")] SplineUpdateMethod _updateMethod = SplineUpdateMethod.Update;

    Spline? _subscribed;
    Action? _onChanged;
    bool _runRequested = true;
    int _splinePoseVersion = int.MinValue;

    /// <summary>The latest sample this user computed.</summary>
    public SplineSample result { get; protected set; }

    /// <summary>The spline followed (null: nothing to do).</summary>
    public Spline? spline
    {
        get => _spline;
        set
        {
            if (ReferenceEquals(_spline, value)) return;
            _spline = value;
            Subscribe();
            ResetUser();
        }
    }

    /// <summary>Start of the used part of the spline (percent).</summary>
    public double clipFrom
    {
        get => _clipFrom;
        set { _clipFrom = Math.Clamp(value, 0.0, 1.0); RequestRun(); }
    }

    /// <summary>End of the used part of the spline (percent).</summary>
    public double clipTo
    {
        get => _clipTo;
        set { _clipTo = Math.Clamp(value, 0.0, 1.0); RequestRun(); }
    }

    /// <summary>The phase in which <see cref="Run"/> is called.</summary>
    public SplineUpdateMethod updateMethod
    {
        get => _updateMethod;
        set => _updateMethod = value;
    }

    /// <summary>Maps 0..1 over the clip range to a spline percent.</summary>
    public double ClipPercent(double percent) => _clipFrom + (_clipTo - _clipFrom) * Math.Clamp(percent, 0.0, 1.0);

    /// <summary>Maps a spline percent back to 0..1 over the clip range.</summary>
    public double UnclipPercent(double percent)
    {
        double span = _clipTo - _clipFrom;
        return Math.Abs(span) < 1e-12 ? 0.0 : Math.Clamp((percent - _clipFrom) / span, 0.0, 1.0);
    }

    /// <summary>Evaluates the spline at a clip-range percent (0..1 over the clip range).</summary>
    public SplineSample Evaluate(double clippedPercent) => _spline is null ? default : _spline.Evaluate(ClipPercent(clippedPercent));

    /// <summary>Projects a point onto the clip range of the spline.</summary>
    public SplineSample Project(Vector3 point) => _spline is null ? default : _spline.Project(point, Math.Min(_clipFrom, _clipTo), Math.Max(_clipFrom, _clipTo));

    /// <summary>Asks for <see cref="Run"/> in the next update phase.</summary>
    public void RequestRun() => _runRequested = true;

    /// <summary>Runs <see cref="OnReset"/> and requests a run.</summary>
    public void ResetUser()
    {
        OnReset();
        RequestRun();
    }

    /// <summary>The user's work, called in its phase after a request.</summary>
    protected virtual void Run() { }

    /// <summary>Called when the user is reset or gets another spline.</summary>
    protected virtual void OnReset() { }

    /// <summary>Called once per frame in the user's phase before a possible <see cref="Run"/>; returns true to run.</summary>
    protected virtual bool WantsRun() => false;

    protected internal override void Update() => Tick(SplineUpdateMethod.Update);

    protected internal override void FixedUpdate() => Tick(SplineUpdateMethod.FixedUpdate);

    protected internal override void LateUpdate() => Tick(SplineUpdateMethod.LateUpdate);

    protected internal override void OnDestroy() => Unsubscribe();

    void Tick(SplineUpdateMethod phase)
    {
        if (phase != _updateMethod) return;
        if (!ReferenceEquals(_subscribed, _spline)) Subscribe();
        if (_spline is null || _spline.IsDestroyed) return;
        if (WantsRun()) _runRequested = true;
        if (_spline.space == SplineSpace.Local)
        {
            // A local-space spline moves with its object.
            int v = _spline.transform.poseVersion;
            if (v != _splinePoseVersion)
            {
                _splinePoseVersion = v;
                _runRequested = true;
            }
        }
        if (!_runRequested) return;
        _runRequested = false;
        Run();
    }

    void Subscribe()
    {
        Unsubscribe();
        if (_spline is null || _spline.IsDestroyed) return;
        _onChanged ??= RequestRun;
        _spline.changed += _onChanged;
        _subscribed = _spline;
    }

    void Unsubscribe()
    {
        if (_subscribed is not null && _onChanged is not null) _subscribed.changed -= _onChanged;
        _subscribed = null;
    }
}

namespace Deepbite.Engine;

/// <summary>
/// A path through control points (Catmull-Rom or Bézier), open or closed, in world or local space. Percent
/// runs 0 to 1 evenly over the segments (closed: 1 is the start again). A table of samples per segment is
/// cached for projection and distances; it is rebuilt by <see cref="Rebuild"/> (called by every point or
/// setting change), which raises <see cref="changed"/>. Evaluation never allocates.
/// </summary>
public sealed partial class Spline : Behaviour
{
    /// <summary>Direction of travel along a spline.</summary>
    public enum Direction
    {
        Forward = 1,
        Backward = -1,
    }

    /// <summary>Refinement steps of <see cref="Project"/>: each divides the bracket around the best sample.</summary>
    public const int ProjectSubdivisions = 4;

    [Stored, StoredName("points")] SplinePoint[] _points = Array.Empty<SplinePoint>();
    [Stored, StoredName("type")] SplineType _type = SplineType.CatmullRom;
    [Stored, StoredName("closed")] bool _closed;
    [Stored, StoredName("space")] SplineSpace _space = SplineSpace.World;
    [Stored, StoredName("sampleRate")] int _sampleRate = 16;

    // Sample table in world space (percent-uniform) with cumulative distances.
    SplineSample[] _table = Array.Empty<SplineSample>();
    double[] _distances = Array.Empty<double>();
    bool _built;
    int _tablePoseVersion = int.MinValue;

    readonly HandlerList<Action> _changed = new();

    /// <summary>Raised after the sample table was rebuilt.</summary>
    public event Action? changed
    {
        add => _changed.Add(value);
        remove => _changed.Remove(value);
    }

    /// <summary>Curve type.</summary>
    public SplineType type
    {
        get => _type;
        set { if (_type == value) return; _type = value; Rebuild(); }
    }

    /// <summary>True when the last point joins back to the first.</summary>
    public bool isClosed
    {
        get => _closed;
        set { if (_closed == value) return; _closed = value; Rebuild(); }
    }

    /// <summary>Space of the control points.</summary>
    public SplineSpace space
    {
        get => _space;
        set { if (_space == value) return; _space = value; Rebuild(); }
    }

    /// <summary>Table samples per segment (at least 2).</summary>
    public int sampleRate
    {
        get => _sampleRate;
        set
        {
            int v = Math.Max(2, value);
            if (_sampleRate == v) return;
            _sampleRate = v;
            Rebuild();
        }
    }

    /// <summary>Number of control points.</summary>
    public int pointCount => _points.Length;

    /// <summary>Number of curve segments (closed: one per point; open: one fewer).</summary>
    public int segmentCount => _points.Length < 2 ? 0 : _closed ? _points.Length : _points.Length - 1;

    /// <summary>A copy of the control points.</summary>
    public SplinePoint[] GetPoints() => (SplinePoint[])_points.Clone();

    /// <summary>The control point at <paramref name="index"/>.</summary>
    public SplinePoint GetPoint(int index) => _points[index];

    /// <summary>Replaces the control points (copied) and rebuilds.</summary>
    public void SetPoints(SplinePoint[] points)
    {
        ArgumentNullException.ThrowIfNull(points);
        _points = (SplinePoint[])points.Clone();
        Rebuild();
    }

    /// <summary>Replaces one control point and rebuilds.</summary>
    public void SetPoint(int index, SplinePoint point)
    {
        _points[index] = point;
        Rebuild();
    }

    /// <summary>Rebuilds the sample table now and raises <see cref="changed"/>.</summary>
    public void Rebuild()
    {
        BuildTable();
        if (_changed.Count == 0) return;
        var handlers = _changed.BeginCall(out int count);
        try
        {
            for (int i = 0; i < count; i++) handlers[i]();
        }
        catch (Exception e) { Runtime.CurrentOrNull?.Log.WriteException(e, this); }
        finally { _changed.EndCall(); }
    }

    /// <summary>Used by the content loader: the table is built from the loaded fields.</summary>
    protected internal override void OnValidate() => _built = false;

    // ---- evaluation ----

    /// <summary>The sample at <paramref name="percent"/> (clamped to 0..1), computed exactly from the curve.</summary>
    public SplineSample Evaluate(double percent)
    {
        var s = EvaluateLocal(percent);
        if (_space == SplineSpace.Local && _gameObject is not null) ToWorld(ref s, _gameObject._transform);
        return s;
    }

    /// <summary>World position at <paramref name="percent"/>.</summary>
    public Vector3 EvaluatePosition(double percent) => Evaluate(percent).position;

    /// <summary>
    /// The sample nearest to <paramref name="point"/> between <paramref name="from"/> and <paramref name="to"/>:
    /// nearest place on the sample table, then refined on the curve.
    /// </summary>
    public SplineSample Project(Vector3 point, double from = 0.0, double to = 1.0)
    {
        EnsureTable();
        from = Clamp01(from);
        to = Clamp01(to);
        if (to < from) (from, to) = (to, from);
        int n = _table.Length;
        if (n == 0) return Evaluate(from);
        if (n == 1 || to - from < 1e-12) return Evaluate(from);

        // Nearest point on the table's polyline, restricted to [from, to].
        double bestPercent = from;
        float bestDist = float.MaxValue;
        int last = n - 1;
        int i0 = Math.Clamp((int)Math.Floor(from * last), 0, last - 1);
        int i1 = Math.Clamp((int)Math.Ceiling(to * last), 1, last);
        for (int i = i0; i < i1; i++)
        {
            var a = _table[i].position;
            var b = _table[i + 1].position;
            var ab = b - a;
            float len2 = ab.LengthSquared();
            float t = len2 > 1e-12f ? Math.Clamp(Vector3.Dot(point - a, ab) / len2, 0f, 1f) : 0f;
            double p = _table[i].percent + (_table[i + 1].percent - _table[i].percent) * t;
            if (p < from) p = from;
            else if (p > to) p = to;
            float d = Vector3.DistanceSquared(point, a + ab * t);
            if (d < bestDist)
            {
                bestDist = d;
                bestPercent = p;
            }
        }

        // Refine on the exact curve: split the bracket around the best place into ProjectSubdivisions parts,
        // keep the best part and its neighbours, repeat.
        double step = 1.0 / last;
        double lo = Math.Max(from, bestPercent - step);
        double hi = Math.Min(to, bestPercent + step);
        var best = Evaluate(bestPercent);
        bestDist = Vector3.DistanceSquared(point, best.position);
        for (int iter = 0; iter < 24 && hi - lo > 1e-10; iter++)
        {
            double width = (hi - lo) / ProjectSubdivisions;
            int bestJ = -1;
            for (int j = 0; j <= ProjectSubdivisions; j++)
            {
                double p = lo + width * j;
                var s = Evaluate(p);
                float d = Vector3.DistanceSquared(point, s.position);
                if (d < bestDist)
                {
                    bestDist = d;
                    best = s;
                    bestJ = j;
                }
            }
            double centre = bestJ < 0 ? best.percent : lo + width * bestJ;
            lo = Math.Max(from, centre - width);
            hi = Math.Min(to, centre + width);
        }
        return best;
    }

    /// <summary>
    /// The percent reached by moving <paramref name="distance"/> world units from <paramref name="fromPercent"/>
    /// along the spline (clamped to the ends if open, wrapped if closed).
    /// </summary>
    public double Travel(double fromPercent, float distance, Direction direction = Direction.Forward)
    {
        EnsureTable();
        if (_table.Length < 2) return Clamp01(fromPercent);
        double total = _distances[^1];
        if (total <= 0.0) return Clamp01(fromPercent);
        double d = DistanceAt(Clamp01(fromPercent)) + (direction == Direction.Backward ? -distance : distance);
        if (_closed)
        {
            d %= total;
            if (d < 0) d += total;
        }
        else
        {
            d = Math.Clamp(d, 0.0, total);
        }
        return PercentAtDistance(d);
    }

    /// <summary>World length between two percents (default: the whole spline).</summary>
    public float CalculateLength(double from = 0.0, double to = 1.0)
    {
        EnsureTable();
        if (_table.Length < 2) return 0f;
        from = Clamp01(from);
        to = Clamp01(to);
        if (to < from) (from, to) = (to, from);
        return (float)(DistanceAt(to) - DistanceAt(from));
    }

    // ---- table ----

    void EnsureTable()
    {
        if (!_built) BuildTable();
        else if (_space == SplineSpace.Local && _gameObject is not null && _gameObject._transform.poseVersion != _tablePoseVersion) BuildTable();
    }

    void BuildTable()
    {
        _built = true;
        _tablePoseVersion = _gameObject?._transform.poseVersion ?? 0;
        int segs = segmentCount;
        if (_points.Length == 0)
        {
            _table = Array.Empty<SplineSample>();
            _distances = Array.Empty<double>();
            return;
        }
        int count = segs == 0 ? 1 : segs * Math.Max(2, _sampleRate) + 1;
        if (_table.Length != count)
        {
            _table = new SplineSample[count];
            _distances = new double[count];
        }
        double total = 0.0;
        for (int i = 0; i < count; i++)
        {
            double p = count == 1 ? 0.0 : (double)i / (count - 1);
            _table[i] = Evaluate(p);
            if (i > 0) total += Vector3.Distance(_table[i - 1].position, _table[i].position);
            _distances[i] = total;
        }
    }

    /// <summary>Distance from the start to <paramref name="percent"/> (table distance plus the chord to the exact point).</summary>
    double DistanceAt(double percent)
    {
        int last = _table.Length - 1;
        double u = percent * last;
        int i = Math.Clamp((int)Math.Floor(u), 0, last);
        if (i == last || u - i < 1e-12) return _distances[i];
        var pos = Evaluate(percent).position;
        return _distances[i] + Vector3.Distance(_table[i].position, pos);
    }

    double PercentAtDistance(double d)
    {
        int lo = 0, hi = _distances.Length - 1;
        if (d <= 0) return 0.0;
        if (d >= _distances[hi]) return _table[hi].percent;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (_distances[mid] <= d) lo = mid;
            else hi = mid;
        }
        double span = _distances[hi] - _distances[lo];
        double t = span > 1e-12 ? (d - _distances[lo]) / span : 0.0;
        return _table[lo].percent + (_table[hi].percent - _table[lo].percent) * t;
    }

    static double Clamp01(double v) => double.IsNaN(v) ? 0.0 : Math.Clamp(v, 0.0, 1.0);
}

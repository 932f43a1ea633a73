namespace Deepbite.Engine;

/// <summary>
/// The transform of UI objects: a rectangle placed relative to its parent's rectangle by anchors
/// (fractions of the parent's size), a pivot (fraction of its own size), an anchored position (pivot
/// offset from the anchor reference point) and a size delta (size beyond the anchors' span).
/// <para>
/// The local position stays the truth for x and y, as for any transform: writing it (or the world
/// position) moves the anchored position with it. When the parent's rectangle changes, the local
/// position follows so that the anchored position stays put. Content files and copies store the
/// anchored position; it wins over a stored position once loading finishes.
/// </para>
/// </summary>
public sealed class RectTransform : Transform, IStoredCallbacks
{
    /// <summary>Edges of the parent rectangle (see <see cref="SetInsetAndSizeFromParentEdge"/>).</summary>
    public enum Edge { Left = 0, Right = 1, Top = 2, Bottom = 3 }

    /// <summary>Axes of a rectangle.</summary>
    public enum Axis { Horizontal = 0, Vertical = 1 }

    [Stored, StoredName("anchorMin")] Vector2 _anchorMin = new(0.5f, 0.5f);
    [Stored, StoredName("anchorMax")] Vector2 _anchorMax = new(0.5f, 0.5f);
    [Stored, StoredName("pivot")] Vector2 _pivot = new(0.5f, 0.5f);
    [Stored, StoredName("anchoredPosition")] Vector2 _anchoredPosition;
    [Stored, StoredName("sizeDelta")] Vector2 _sizeDelta = new(100f, 100f);

    // Computed rectangle and its dependencies.
    Rect _rect;
    Vector2 _reference;
    int _version;
    int _ownVersion;
    int _seenOwnVersion = -1;
    int _seenParentVersion = -1;
    RectTransform? _seenParent;
    bool _hadParentRect;

    // Position sync: the anchor reference the local position was placed with, and the local x/y written last.
    Vector2 _appliedReference;
    Vector2 _written = new(float.NaN, float.NaN);
    RectTransform? _syncParent;

    /// <summary>Anchor of the lower-left corner, as fractions of the parent's size.</summary>
    public Vector2 anchorMin
    {
        get => _anchorMin;
        set => SetFields(Sanitize(value), _anchorMax, _pivot, _sizeDelta);
    }

    /// <summary>Anchor of the upper-right corner, as fractions of the parent's size.</summary>
    public Vector2 anchorMax
    {
        get => _anchorMax;
        set => SetFields(_anchorMin, Sanitize(value), _pivot, _sizeDelta);
    }

    /// <summary>The point the rectangle is placed, rotated and scaled around, as fractions of its size.</summary>
    public Vector2 pivot
    {
        get => _pivot;
        set => SetFields(_anchorMin, _anchorMax, Sanitize(value), _sizeDelta);
    }

    /// <summary>Size beyond the span of the anchors (the plain size when both anchors coincide).</summary>
    public Vector2 sizeDelta
    {
        get => _sizeDelta;
        set => SetFields(_anchorMin, _anchorMax, _pivot, Sanitize(value));
    }

    /// <summary>Position of the pivot relative to the anchor reference point.</summary>
    public Vector2 anchoredPosition
    {
        get
        {
            EnsureRect();
            return _anchoredPosition;
        }
        set
        {
            EnsureRect();
            value = Sanitize(value);
            if (value == _anchoredPosition) return;
            _anchoredPosition = value;
            WriteLocalXY(_reference + value);
        }
    }

    /// <summary>The anchored position with the local z.</summary>
    public Vector3 anchoredPosition3D
    {
        get
        {
            var a = anchoredPosition;
            return new Vector3(a.X, a.Y, localPosition.Z);
        }
        set
        {
            anchoredPosition = new Vector2(value.X, value.Y);
            var lp = localPosition;
            if (lp.Z != value.Z) localPosition = new Vector3(lp.X, lp.Y, value.Z);
        }
    }

    /// <summary>Offset of the lower-left corner from the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var ap = anchoredPosition;
            var offset = Sanitize(value) - (ap - _sizeDelta * _pivot);
            SetFields(_anchorMin, _anchorMax, _pivot, _sizeDelta - offset);
            anchoredPosition = ap + offset * (Vector2.One - _pivot);
        }
    }

    /// <summary>Offset of the upper-right corner from the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var ap = anchoredPosition;
            var offset = Sanitize(value) - (ap + _sizeDelta * (Vector2.One - _pivot));
            SetFields(_anchorMin, _anchorMax, _pivot, _sizeDelta + offset);
            anchoredPosition = ap + offset * _pivot;
        }
    }

    /// <summary>The rectangle in local space (its origin is the pivot).</summary>
    public Rect rect
    {
        get
        {
            EnsureRect();
            return _rect;
        }
    }

    /// <summary>Changes whenever <see cref="rect"/> changes (size or pivot offset); cheap to compare.</summary>
    public int rectVersion
    {
        get
        {
            EnsureRect();
            return _version;
        }
    }

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parentSize = ParentSize();
        int i = (int)axis;
        var sd = _sizeDelta;
        float span = i == 0 ? parentSize.X * (_anchorMax.X - _anchorMin.X) : parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
        if (i == 0) sd.X = Sanitize(size) - span;
        else sd.Y = Sanitize(size) - span;
        sizeDelta = sd;
    }

    /// <summary>Anchors the rectangle to one parent edge at <paramref name="inset"/> with <paramref name="size"/> along that axis.</summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        int axis = edge is Edge.Top or Edge.Bottom ? 1 : 0;
        bool end = edge is Edge.Top or Edge.Right;
        float anchor = end ? 1f : 0f;
        inset = Sanitize(inset);
        size = Sanitize(size);
        var amin = _anchorMin; var amax = _anchorMax; var sd = _sizeDelta;
        EnsureRect();
        var ap = _anchoredPosition;
        float p = axis == 0 ? _pivot.X : _pivot.Y;
        float pos = end ? -inset - size * (1f - p) : inset + size * p;
        if (axis == 0) { amin.X = anchor; amax.X = anchor; sd.X = size; ap.X = pos; }
        else { amin.Y = anchor; amax.Y = anchor; sd.Y = size; ap.Y = pos; }
        SetFields(amin, amax, _pivot, sd);
        anchoredPosition = ap;
    }

    /// <summary>Writes the four corners in local space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetLocalCorners(Vector3[] corners)
    {
        ArgumentNullException.ThrowIfNull(corners);
        if (corners.Length < 4) throw new ArgumentException("The corner array needs 4 elements.", nameof(corners));
        var r = rect;
        corners[0] = new Vector3(r.xMin, r.yMin, 0f);
        corners[1] = new Vector3(r.xMin, r.yMax, 0f);
        corners[2] = new Vector3(r.xMax, r.yMax, 0f);
        corners[3] = new Vector3(r.xMax, r.yMin, 0f);
    }

    /// <summary>Writes the four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        GetLocalCorners(corners);
        var m = localToWorldMatrix;
        for (int i = 0; i < 4; i++) corners[i] = Vector3.Transform(corners[i], m);
    }

    /// <summary>Brings the rectangle and the local position up to date with the parent now.</summary>
    public void ForceUpdateRectTransforms() => EnsureRect();

    // ---- engine side ----

    /// <summary>Sets everything a root canvas drives in one step (writes only what differs).</summary>
    internal void DriveAsCanvasRoot(Vector2 size, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        size = Sanitize(size);
        if (_anchorMin != Vector2.Zero || _anchorMax != Vector2.Zero || _pivot != new Vector2(0.5f) || _sizeDelta != size)
            SetFields(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), size);
        if (localPosition != position) localPosition = position;
        if (localRotation != rotation) localRotation = rotation;
        if (localScale != scale) localScale = scale;
        EnsureRect();
    }

    /// <summary>Brings the computed rectangle and the local position in step with fields and parent.</summary>
    internal void EnsureRect()
    {
        var p = _parent as RectTransform;
        bool parentChanged = !ReferenceEquals(p, _syncParent);
        ComputeRect();
        SyncPosition(parentChanged);
        _syncParent = p;
    }

    void ComputeRect()
    {
        var p = _parent as RectTransform;
        int pv = 0;
        Rect pr = default;
        if (p is not null)
        {
            p.EnsureRect();
            pv = p._version;
            pr = p._rect;
        }
        bool hasParentRect = p is not null;
        if (ReferenceEquals(p, _seenParent) && pv == _seenParentVersion && _ownVersion == _seenOwnVersion && hasParentRect == _hadParentRect) return;
        _seenParent = p;
        _seenParentVersion = pv;
        _seenOwnVersion = _ownVersion;
        _hadParentRect = hasParentRect;
        var psize = hasParentRect ? pr.size : Vector2.Zero;
        var size = psize * (_anchorMax - _anchorMin) + _sizeDelta;
        var r = new Rect(-_pivot * size, size);
        if (r != _rect)
        {
            _rect = r;
            _version++;
        }
        _reference = hasParentRect ? pr.min + psize * (_anchorMin + (_anchorMax - _anchorMin) * _pivot) : Vector2.Zero;
    }

    void SyncPosition(bool parentChanged)
    {
        var lp = localPosition;
        var xy = new Vector2(lp.X, lp.Y);
        if (float.IsNaN(_written.X))
        {
            // First sync of a rect transform made at run time: its local position is the truth.
            _anchoredPosition = Sanitize(xy - _reference);
            _appliedReference = _reference;
            _written = xy;
            return;
        }
        if (xy != _written)
        {
            // The local (or world) position was written directly: the anchored position follows it. A write
            // made before a re-parent was meant for the new parent (as when a copy is placed under one).
            _anchoredPosition = Sanitize(xy - (parentChanged ? _reference : _appliedReference));
            _appliedReference = _reference;
            _written = xy;
            return;
        }
        if (_reference != _appliedReference)
        {
            _appliedReference = _reference;
            WriteLocalXY(_reference + _anchoredPosition);
        }
    }

    void WriteLocalXY(Vector2 xy)
    {
        var lp = localPosition;
        _appliedReference = _reference;
        if (lp.X != xy.X || lp.Y != xy.Y) localPosition = new Vector3(xy.X, xy.Y, lp.Z);
        _written = new Vector2(localPosition.X, localPosition.Y);
    }

    void SetFields(Vector2 amin, Vector2 amax, Vector2 piv, Vector2 sd)
    {
        if (amin == _anchorMin && amax == _anchorMax && piv == _pivot && sd == _sizeDelta) return;
        EnsureRect();
        _anchorMin = amin;
        _anchorMax = amax;
        _pivot = piv;
        _sizeDelta = sd;
        _ownVersion++;
        EnsureRect();
    }

    Vector2 ParentSize() => _parent is RectTransform p ? p.rect.size : Vector2.Zero;

    static float Sanitize(float v) => float.IsFinite(v) ? v : 0f;
    static Vector2 Sanitize(Vector2 v) => new(Sanitize(v.X), Sanitize(v.Y));

    void IStoredCallbacks.OnAfterLoad()
    {
        // Stored values are the truth after loading or copying: place the local position from them.
        _anchorMin = Sanitize(_anchorMin);
        _anchorMax = Sanitize(_anchorMax);
        _pivot = Sanitize(_pivot);
        _sizeDelta = Sanitize(_sizeDelta);
        _anchoredPosition = Sanitize(_anchoredPosition);
        _ownVersion++;
        ComputeRect();
        _syncParent = _parent as RectTransform;
        _appliedReference = _reference;
        var lp = localPosition;
        var xy = _reference + _anchoredPosition;
        if (lp.X != xy.X || lp.Y != xy.Y) localPosition = new Vector3(xy.X, xy.Y, lp.Z);
        _written = new Vector2(localPosition.X, localPosition.Y);
    }

    void IStoredCallbacks.OnBeforeStore() => EnsureRect();
}

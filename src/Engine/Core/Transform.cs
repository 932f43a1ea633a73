namespace Deepbite.Engine;

/// <summary>Coordinate space for <see cref="Transform.Rotate(Vector3, float, Space)"/>.</summary>
public enum Space { World = 0, Self = 1 }

/// <summary>
/// Position, rotation and scale of an object and its place in the hierarchy. World axes: +Y up,
/// +Z forward, +X right (left-handed); quaternion products apply the right operand first.
/// </summary>
public class Transform : Component
{
    internal Transform? _parent;
    internal readonly List<Transform> _children = new();
    Vector3 _localPosition;
    Quaternion _localRotation = Quaternion.Identity;
    Vector3 _localScale = Vector3.One;

    // World cache, rebuilt lazily when a pose up the chain changed.
    bool _worldDirty = true;
    Matrix4x4 _localToWorld = Matrix4x4.Identity;
    Quaternion _worldRotation = Quaternion.Identity;
    Vector3 _worldPosition;

    /// <summary>Set by any pose change of this transform or an ancestor; cleared by the game.</summary>
    public bool hasChanged { get; set; } = true;

    /// <summary>Bumped on every pose change of this transform or an ancestor (engine components that mirror poses compare it).</summary>
    internal int poseVersion;

    static int s_anyPoseVersion;

    /// <summary>
    /// Bumped whenever any transform's pose changes, in any runtime: a mirror that saw the same value
    /// last time knows nothing moved and can skip its scan.
    /// </summary>
    internal static int AnyPoseVersion => Volatile.Read(ref s_anyPoseVersion);

    // ---- hierarchy ----

    /// <summary>The parent, or null for a root.</summary>
    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    /// <summary>The topmost ancestor (self for roots).</summary>
    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    /// <summary>Number of direct children.</summary>
    public int childCount => _children.Count;

    /// <summary>The direct child at <paramref name="index"/>.</summary>
    public Transform GetChild(int index) => _children[index];

    /// <summary>Index among the parent's children (or among the scene's roots).</summary>
    public int GetSiblingIndex()
    {
        if (_parent is not null) return _parent._children.IndexOf(this);
        var s = _gameObject?._scene;
        return s is null ? 0 : s.Roots.IndexOf(_gameObject!);
    }

    /// <summary>Moves this transform to <paramref name="index"/> among its siblings.</summary>
    public void SetSiblingIndex(int index)
    {
        ThrowIfDestroyed();
        if (_parent is not null)
        {
            var list = _parent._children;
            list.Remove(this);
            list.Insert(Math.Clamp(index, 0, list.Count), this);
            _parent.NotifyChildrenChanged();
        }
        else if (_gameObject?._scene is { } s)
        {
            s.Roots.Remove(_gameObject);
            s.Roots.Insert(Math.Clamp(index, 0, s.Roots.Count), _gameObject);
        }
    }

    /// <summary>Moves this transform to the end of its siblings.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Moves this transform to the start of its siblings.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>True when this transform is <paramref name="other"/> or below it.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    /// <summary>Finds a descendant by a "a/b/c" path of direct names (inactive included).</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        foreach (var part in path.Split('/'))
        {
            if (current is null) return null;
            Transform? next = null;
            foreach (var c in current._children)
                if (c._gameObject!.name == part) { next = c; break; }
            current = next;
        }
        return current;
    }

    /// <summary>Re-parents this transform. <paramref name="worldPositionStays"/> keeps the world pose.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        ThrowIfDestroyed();
        if (ReferenceEquals(newParent, _parent)) return;
        if (newParent is not null && newParent.IsChildOf(this))
            throw new InvalidOperationException($"Can't parent '{name}' under its own descendant '{newParent.name}'.");
        var go = gameObject;
        Vector3 wp = default; Quaternion wr = default; Vector3 ws = default;
        if (worldPositionStays) { wp = position; wr = rotation; ws = lossyScale; }

        var oldParent = _parent;
        if (oldParent is not null) oldParent._children.Remove(this);
        else go._scene?.Roots.Remove(go);

        _parent = newParent;
        if (newParent is not null) newParent._children.Add(this);

        Runtime.CurrentOrNull?.Scenes.OnReparented(go, oldParent, newParent);

        if (worldPositionStays)
        {
            SetWorldPoseRaw(wp, wr);
            var ps = newParent is null ? Vector3.One : newParent.lossyScale;
            _localScale = new Vector3(SafeDiv(ws.X, ps.X), SafeDiv(ws.Y, ps.Y), SafeDiv(ws.Z, ps.Z));
        }
        MarkDirty();
        oldParent?.NotifyChildrenChanged();
        newParent?.NotifyChildrenChanged();
        Lifecycle.RefreshActive(go);
    }

    internal void NotifyChildrenChanged()
    {
        var go = _gameObject;
        if (go is null || !go.activeInHierarchy) return;
        foreach (var c in go._components)
            if (c is ITransformChildrenChangedHandler h && !c.IsDestroyed)
            {
                try { h.OnTransformChildrenChanged(); }
                catch (Exception e) { Runtime.CurrentOrNull?.Log.WriteException(e, c); }
            }
    }

    /// <summary>Moves hierarchy and pose into a replacement transform (a plain transform becoming a rect transform).</summary>
    internal virtual void ReplaceWith(Transform replacement)
    {
        replacement._parent = _parent;
        if (_parent is not null)
        {
            int i = _parent._children.IndexOf(this);
            _parent._children[i] = replacement;
        }
        replacement._children.AddRange(_children);
        foreach (var c in _children) c._parent = replacement;
        _children.Clear();
        replacement._localPosition = _localPosition;
        replacement._localRotation = _localRotation;
        replacement._localScale = _localScale;
        replacement.MarkDirty();
        _parent = null;
        IsDestroyed = true;
    }

    // ---- local pose ----

    /// <summary>Position relative to the parent.</summary>
    public Vector3 localPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion localRotation
    {
        get => _localRotation;
        set { _localRotation = NormalizeOrIdentity(value); MarkDirty(); }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 localScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    /// <summary>Local rotation as Euler degrees (Z, then X, then Y), read back in [0, 360).</summary>
    public Vector3 localEulerAngles
    {
        get => Quat.ToEuler(_localRotation);
        set => localRotation = Quat.Euler(value);
    }

    // ---- world pose ----

    /// <summary>World position.</summary>
    public Vector3 position
    {
        get { EnsureWorld(); return _worldPosition; }
        set
        {
            _localPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
            MarkDirty();
        }
    }

    /// <summary>World rotation.</summary>
    public Quaternion rotation
    {
        get { EnsureWorld(); return _worldRotation; }
        set
        {
            var v = NormalizeOrIdentity(value);
            _localRotation = _parent is null ? v : Quaternion.Normalize(Quaternion.Inverse(_parent.rotation) * v);
            MarkDirty();
        }
    }

    /// <summary>World rotation as Euler degrees.</summary>
    public Vector3 eulerAngles
    {
        get => Quat.ToEuler(rotation);
        set => rotation = Quat.Euler(value);
    }

    /// <summary>Approximate world scale (product of local scales up the chain).</summary>
    public Vector3 lossyScale
    {
        get
        {
            var s = _localScale;
            for (var p = _parent; p is not null; p = p._parent) s *= p._localScale;
            return s;
        }
    }

    /// <summary>Sets world position and rotation together.</summary>
    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        SetWorldPoseRaw(worldPosition, worldRotation);
        MarkDirty();
    }

    /// <summary>Sets local position and rotation together.</summary>
    public void SetLocalPositionAndRotation(Vector3 localPos, Quaternion localRot)
    {
        _localPosition = localPos;
        _localRotation = NormalizeOrIdentity(localRot);
        MarkDirty();
    }

    void SetWorldPoseRaw(Vector3 wp, Quaternion wr)
    {
        wr = NormalizeOrIdentity(wr);
        if (_parent is null)
        {
            _localPosition = wp;
            _localRotation = wr;
        }
        else
        {
            _localPosition = _parent.InverseTransformPoint(wp);
            _localRotation = Quaternion.Normalize(Quaternion.Inverse(_parent.rotation) * wr);
        }
    }

    /// <summary>World +X of this transform; setting it turns the node.</summary>
    public Vector3 right
    {
        get => Vector3.Transform(Vector3.UnitX, rotation);
        set => rotation = Quat.FromToRotation(Vector3.UnitX, value) ;
    }

    /// <summary>World +Y of this transform; setting it turns the node.</summary>
    public Vector3 up
    {
        get => Vector3.Transform(Vector3.UnitY, rotation);
        set => rotation = Quat.FromToRotation(Vector3.UnitY, value);
    }

    /// <summary>World +Z of this transform; setting it turns the node.</summary>
    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        set => rotation = Quat.LookRotation(value, Vector3.UnitY);
    }

    /// <summary>Moves by <paramref name="translation"/> in world space (or self space).</summary>
    public void Translate(Vector3 translation, Space relativeTo = Space.Self)
    {
        if (relativeTo == Space.World) position += translation;
        else position += TransformDirection(translation);
    }

    /// <summary>Rotates by <paramref name="degrees"/> about <paramref name="axis"/>.</summary>
    public void Rotate(Vector3 axis, float degrees, Space relativeTo = Space.Self)
    {
        var q = Quat.AngleAxis(degrees, axis);
        if (relativeTo == Space.Self) localRotation = _localRotation * q;
        else rotation = q * rotation;
    }

    /// <summary>Rotates by Euler degrees.</summary>
    public void Rotate(Vector3 eulers, Space relativeTo = Space.Self)
    {
        var q = Quat.Euler(eulers);
        if (relativeTo == Space.Self) localRotation = _localRotation * q;
        else rotation = q * rotation;
    }

    /// <summary>Rotates by Euler degrees.</summary>
    public void Rotate(float x, float y, float z, Space relativeTo = Space.Self) => Rotate(new Vector3(x, y, z), relativeTo);

    /// <summary>Turns +Z toward <paramref name="target"/> with +Y toward <paramref name="worldUp"/>.</summary>
    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var dir = target - position;
        if (dir.LengthSquared() < 1e-12f) return;
        rotation = Quat.LookRotation(dir, worldUp);
    }

    /// <summary>Turns +Z toward <paramref name="target"/> with +Y up.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    /// <summary>Turns +Z toward another transform.</summary>
    public void LookAt(Transform target) => LookAt(target.position, Vector3.UnitY);

    // ---- mappings ----

    /// <summary>Local-to-world matrix (row-vector convention: <c>Vector3.Transform(p, m)</c>).</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get { EnsureWorld(); return _localToWorld; }
    }

    /// <summary>World-to-local matrix; a zero scale axis maps to 0 instead of infinity.</summary>
    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            // Built from the safe inverse of each level so a zero scale never yields NaN.
            var m = LocalInverseMatrix();
            for (var p = _parent; p is not null; p = p._parent) m = p.LocalInverseMatrix() * m;
            return m;
        }
    }

    Matrix4x4 LocalInverseMatrix()
    {
        var inv = new Vector3(SafeInv(_localScale.X), SafeInv(_localScale.Y), SafeInv(_localScale.Z));
        return Matrix4x4.CreateTranslation(-_localPosition)
             * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(_localRotation))
             * Matrix4x4.CreateScale(inv);
    }

    /// <summary>Maps a local point to world space.</summary>
    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, localToWorldMatrix);

    /// <summary>Maps a local point to world space.</summary>
    public Vector3 TransformPoint(float x, float y, float z) => TransformPoint(new Vector3(x, y, z));

    /// <summary>Maps a world point to local space (zero scale axes map to 0).</summary>
    public Vector3 InverseTransformPoint(Vector3 p)
    {
        if (_parent is not null) p = _parent.InverseTransformPoint(p);
        var local = Vector3.Transform(p - _localPosition, Quaternion.Inverse(_localRotation));
        return new Vector3(local.X * SafeInv(_localScale.X), local.Y * SafeInv(_localScale.Y), local.Z * SafeInv(_localScale.Z));
    }

    /// <summary>Rotates a local direction to world space (no scale).</summary>
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, rotation);

    /// <summary>Rotates a world direction to local space (no scale).</summary>
    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(rotation));

    /// <summary>Maps a local vector to world space with scale, without translation.</summary>
    public Vector3 TransformVector(Vector3 v) => Vector3.TransformNormal(v, localToWorldMatrix);

    /// <summary>Maps a world vector to local space with scale, without translation.</summary>
    public Vector3 InverseTransformVector(Vector3 v)
    {
        if (_parent is not null) v = _parent.InverseTransformVector(v);
        var local = Vector3.Transform(v, Quaternion.Inverse(_localRotation));
        return new Vector3(local.X * SafeInv(_localScale.X), local.Y * SafeInv(_localScale.Y), local.Z * SafeInv(_localScale.Z));
    }

    // ---- internals ----

    internal void MarkDirty()
    {
        hasChanged = true;
        poseVersion++;
        Interlocked.Increment(ref s_anyPoseVersion);
        if (_worldDirty && _children.Count == 0) return;
        _worldDirty = true;
        for (int i = 0; i < _children.Count; i++) _children[i].MarkDirty();
    }

    void EnsureWorld()
    {
        if (!_worldDirty) return;
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
            _worldPosition = _localPosition;
        }
        else
        {
            var pm = _parent.localToWorldMatrix;
            _localToWorld = local * pm;
            _worldRotation = Quaternion.Normalize(_parent.rotation * _localRotation);
            _worldPosition = Vector3.Transform(_localPosition, pm);
        }
        _worldDirty = false;
    }

    static float SafeInv(float s) => MathF.Abs(s) < 1e-30f ? 0f : 1f / s;
    static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-30f ? 0f : a / b;

    static Quaternion NormalizeOrIdentity(Quaternion q)
    {
        float l = q.LengthSquared();
        if (l < 1e-20f || float.IsNaN(l)) return Quaternion.Identity;
        return MathF.Abs(l - 1f) < 1e-6f ? q : Quaternion.Normalize(q);
    }
}

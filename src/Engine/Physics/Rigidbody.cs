using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Deepbite.Engine;

/// <summary>
/// A simulated body. Its pose is body state kept apart from the transform: after each physics step the pose
/// is written to the transform, and a transform moved by game code moves the body before the next query or
/// step. Colliders on its object and below (up to a nested body) form one compound body. Drag is applied by
/// the engine each step before integration (v ×= 1 / (1 + drag·dt)); forces are collected and applied in the
/// next step; kinematic bodies ignore forces and move with <see cref="MovePosition"/>/<see cref="MoveRotation"/>
/// or their velocity.
/// </summary>
[DisallowMultipleComponent]
public sealed class Rigidbody : Behaviour
{
    [Stored, StoredName("mass")] float _mass = 1f;
    [Stored, StoredName("drag")] float _drag;
    [Stored, StoredName("angularDrag")] float _angularDrag = 0.05f;
    [Stored, StoredName("useGravity")] bool _useGravity = true;
    [Stored, StoredName("isKinematic")] bool _isKinematic;
    [Stored, StoredName("detectCollisions")] bool _detectCollisions = true;
    [Stored, StoredName("constraints")] RigidbodyConstraints _constraints;
    [Stored, StoredName("maxAngularVelocity")] float _maxAngularVelocity = float.PositiveInfinity;

    // ---- engine state while registered ----
    internal PhysicsWorld? _world;
    internal JBody? _jb;
    internal int _syncedVersion;
    internal readonly List<Collider> _colliders = new(2);
    internal Vector3 _preStepVelocity;

    // Velocities kept while the body is not in a world.
    Vector3 _velocity;
    Vector3 _angularVelocity;

    // Velocity changes collected for the next step.
    Vector3 _pendingLinear;
    Vector3 _pendingAngular;
    Vector3 _pendingInertial;

    bool _hasMovePosition, _hasMoveRotation, _moving;
    Vector3 _movePosition;
    Quaternion _moveRotation = Quaternion.Identity;
    Vector3 _savedVelocity, _savedAngularVelocity;

    // ---- pose ----

    /// <summary>World position of the body; setting it teleports the body now (the transform follows after the next step).</summary>
    public Vector3 position
    {
        get
        {
            if (_jb is null) return transform.position;
            _world!.SyncBody(this);
            return _jb.Position;
        }
        set
        {
            if (_jb is null) { transform.position = value; return; }
            _world!.SyncBody(this);
            _jb.Position = value;
        }
    }

    /// <summary>World rotation of the body; setting it teleports the body now.</summary>
    public Quaternion rotation
    {
        get
        {
            if (_jb is null) return transform.rotation;
            _world!.SyncBody(this);
            return _jb.Orientation;
        }
        set
        {
            var q = Quat.Normalize(value);
            if (_jb is null) { transform.rotation = q; return; }
            _world!.SyncBody(this);
            _jb.Orientation = q;
        }
    }

    /// <summary>Same as <see cref="position"/>: the centre of mass sits at the body's origin.</summary>
    public Vector3 worldCenterOfMass => position;

    // ---- motion ----

    /// <summary>Linear velocity in world units per second.</summary>
    public Vector3 velocity
    {
        get => _jb is null ? _velocity : (Vector3)_jb.Velocity;
        set
        {
            if (!IsFinite(value)) return;
            if (_jb is null) _velocity = value;
            else _jb.Velocity = value;
        }
    }

    /// <summary>Same as <see cref="velocity"/>.</summary>
    public Vector3 linearVelocity
    {
        get => velocity;
        set => velocity = value;
    }

    /// <summary>Angular velocity in world space, radians per second.</summary>
    public Vector3 angularVelocity
    {
        get => _jb is null ? _angularVelocity : (Vector3)_jb.AngularVelocity;
        set
        {
            if (!IsFinite(value)) return;
            if (_jb is null) _angularVelocity = value;
            else _jb.AngularVelocity = value;
        }
    }

    /// <summary>Mass (default 1, at least 1e-7); the inertia scales with it.</summary>
    public float mass
    {
        get => _mass;
        set
        {
            float m = float.IsFinite(value) ? MathF.Max(value, 1e-7f) : 1f;
            if (m == _mass) return;
            _mass = m;
            if (_jb is not null) PhysicsWorld.UpdateMass(this);
        }
    }

    /// <summary>Linear drag (default 0): each step v ×= 1 / (1 + drag·dt).</summary>
    public float drag
    {
        get => _drag;
        set => _drag = float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
    }

    /// <summary>Angular drag (default 0.05), applied like <see cref="drag"/>.</summary>
    public float angularDrag
    {
        get => _angularDrag;
        set => _angularDrag = float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
    }

    /// <summary>Largest angular speed in radians per second (default: no cap).</summary>
    public float maxAngularVelocity
    {
        get => _maxAngularVelocity;
        set => _maxAngularVelocity = float.IsNaN(value) ? float.PositiveInfinity : MathF.Max(0f, value);
    }

    /// <summary>Whether world gravity accelerates this body.</summary>
    public bool useGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (_jb is not null) _jb.AffectedByGravity = value;
        }
    }

    /// <summary>Kinematic bodies ignore forces and contacts; they move by velocity or <see cref="MovePosition"/>.</summary>
    public bool isKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (_jb is null) return;
            _jb.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            _jb.AffectedByGravity = _useGravity;
            _world!.MarkFilterDirty();
        }
    }

    /// <summary>When false, the body's colliders make no contacts and no trigger overlaps (queries still see them).</summary>
    public bool detectCollisions
    {
        get => _detectCollisions;
        set
        {
            if (_detectCollisions == value) return;
            _detectCollisions = value;
            _world?.MarkFilterDirty();
        }
    }

    /// <summary>World axes along which the body may not move or turn.</summary>
    public RigidbodyConstraints constraints
    {
        get => _constraints;
        set
        {
            _constraints = value & RigidbodyConstraints.FreezeAll;
            if (_jb is not null) _jb.AllowedMotion = ToMotionAxes(_constraints);
        }
    }

    /// <summary>True when all rotation is frozen; setting it freezes or frees all three axes.</summary>
    public bool freezeRotation
    {
        get => (_constraints & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation;
        set => constraints = value ? _constraints | RigidbodyConstraints.FreezeRotation : _constraints & ~RigidbodyConstraints.FreezeRotation;
    }

    /// <summary>Bodies never sleep here.</summary>
    public bool IsSleeping() => false;

    /// <summary>No effect: bodies never sleep.</summary>
    public void WakeUp() { }

    /// <summary>No effect: bodies never sleep.</summary>
    public void Sleep() { }

    /// <summary>Velocity of a world point moving with the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => velocity + Vector3.Cross(angularVelocity, worldPoint - position);

    // ---- forces ----

    /// <summary>Adds a force for the next step (ignored by kinematic and inactive bodies).</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_jb is null || _isKinematic || !IsFinite(force)) return;
        float dt = _world!.FixedDeltaTime;
        _pendingLinear += mode switch
        {
            ForceMode.Force => force / _mass * dt,
            ForceMode.Acceleration => force * dt,
            ForceMode.Impulse => force / _mass,
            _ => force,
        };
    }

    /// <summary>Adds a force given by components.</summary>
    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    /// <summary>Adds a force given in the body's local axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Vector3.Transform(force, rotation), mode);

    /// <summary>Adds a torque for the next step: Force and Impulse go through the inertia, the others do not.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (_jb is null || _isKinematic || !IsFinite(torque)) return;
        float dt = _world!.FixedDeltaTime;
        switch (mode)
        {
            case ForceMode.Force: _pendingInertial += torque * dt; break;
            case ForceMode.Impulse: _pendingInertial += torque; break;
            case ForceMode.Acceleration: _pendingAngular += torque * dt; break;
            default: _pendingAngular += torque; break;
        }
    }

    /// <summary>Adds a torque given by components.</summary>
    public void AddTorque(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddTorque(new Vector3(x, y, z), mode);

    /// <summary>Adds a torque given in the body's local axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(Vector3.Transform(torque, rotation), mode);

    /// <summary>Adds a force applied at a world point (a force plus the torque about the centre of mass).</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(worldPoint - position, force), mode);
    }

    /// <summary>
    /// Pushes the body away from <paramref name="explosionPosition"/> with a force falling linearly to 0 at
    /// <paramref name="explosionRadius"/> (0 = no falloff). <paramref name="upwardsModifier"/> lowers the apparent
    /// centre for the direction, lifting bodies.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (_jb is null || _isKinematic) return;
        var pos = position;
        float distance = Vector3.Distance(pos, explosionPosition);
        float falloff = 1f;
        if (explosionRadius > 0f)
        {
            if (distance >= explosionRadius) return;
            falloff = 1f - distance / explosionRadius;
        }
        var dir = pos - (explosionPosition - new Vector3(0f, upwardsModifier, 0f));
        float len = dir.Length();
        dir = len > 1e-6f ? dir / len : Vector3.UnitY;
        AddForce(dir * (explosionForce * falloff), mode);
    }

    // ---- moves ----

    /// <summary>
    /// Moves the body to <paramref name="target"/> in the next step: a kinematic body travels there (pushing
    /// what is in the way), a dynamic one is placed there.
    /// </summary>
    public void MovePosition(Vector3 target)
    {
        if (!IsFinite(target)) return;
        if (_jb is null) { transform.position = target; return; }
        _hasMovePosition = true;
        _movePosition = target;
    }

    /// <summary>Turns the body to <paramref name="target"/> in the next step (see <see cref="MovePosition"/>).</summary>
    public void MoveRotation(Quaternion target)
    {
        var q = Quat.Normalize(target);
        if (_jb is null) { transform.rotation = q; return; }
        _hasMoveRotation = true;
        _moveRotation = q;
    }

    // ---- lifecycle ----

    protected internal override void OnEnable() => Runtime.Current.Physics.AddBody(this);

    protected internal override void OnDisable() => _world?.RemoveBody(this);

    // ---- engine hooks ----

    internal void KeepVelocities(Vector3 linear, Vector3 angular)
    {
        _velocity = linear;
        _angularVelocity = angular;
        _pendingLinear = _pendingAngular = _pendingInertial = Vector3.Zero;
        _hasMovePosition = _hasMoveRotation = _moving = false;
    }

    internal void RestoreVelocities(JBody jb)
    {
        if (_velocity != Vector3.Zero) jb.Velocity = _velocity;
        if (_angularVelocity != Vector3.Zero) jb.AngularVelocity = _angularVelocity;
    }

    /// <summary>Applies collected forces, drag and pending moves before the world steps.</summary>
    internal void PreStep(float dt)
    {
        var jb = _jb!;
        if (_isKinematic)
        {
            _pendingLinear = _pendingAngular = _pendingInertial = Vector3.Zero;
            if (_hasMovePosition || _hasMoveRotation)
            {
                _moving = true;
                _savedVelocity = jb.Velocity;
                _savedAngularVelocity = jb.AngularVelocity;
                jb.Velocity = _hasMovePosition ? (_movePosition - (Vector3)jb.Position) / dt : _savedVelocity;
                jb.AngularVelocity = _hasMoveRotation ? AngularVelocityTo(jb.Orientation, _moveRotation, dt) : _savedAngularVelocity;
            }
        }
        else
        {
            if (_hasMovePosition) jb.Position = _movePosition;
            if (_hasMoveRotation) jb.Orientation = _moveRotation;
            _hasMovePosition = _hasMoveRotation = false;

            Vector3 v = jb.Velocity;
            Vector3 w = jb.AngularVelocity;
            v += _pendingLinear;
            w += _pendingAngular;
            if (_pendingInertial != Vector3.Zero)
            {
                JVector t = _pendingInertial;
                w += JVector.Transform(t, jb.Data.InverseInertiaWorld);
            }
            _pendingLinear = _pendingAngular = _pendingInertial = Vector3.Zero;
            if (_drag > 0f) v *= 1f / (1f + _drag * dt);
            if (_angularDrag > 0f) w *= 1f / (1f + _angularDrag * dt);
            if (float.IsFinite(_maxAngularVelocity))
            {
                float speed = w.Length();
                if (speed > _maxAngularVelocity) w *= _maxAngularVelocity / speed;
            }
            jb.Velocity = v;
            jb.AngularVelocity = w;
        }
        _preStepVelocity = jb.Velocity;
    }

    /// <summary>Finishes a kinematic move after the world stepped.</summary>
    internal void PostStep()
    {
        if (!_moving) return;
        var jb = _jb!;
        // Velocity integration lands on the target up to rounding; snapping only a visible drift keeps the contacts.
        if (_hasMovePosition && Vector3.DistanceSquared(jb.Position, _movePosition) > 1e-6f) jb.Position = _movePosition;
        if (_hasMoveRotation && Quat.Angle(jb.Orientation, _moveRotation) > 0.05f) jb.Orientation = _moveRotation;
        jb.Velocity = _savedVelocity;
        jb.AngularVelocity = _savedAngularVelocity;
        _moving = _hasMovePosition = _hasMoveRotation = false;
    }

    static Vector3 AngularVelocityTo(Quaternion from, Quaternion to, float dt)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Inverse(from));
        if (delta.W < 0f) delta = Quaternion.Negate(delta);
        float sinHalf = MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y + delta.Z * delta.Z);
        if (sinHalf < 1e-7f) return Vector3.Zero;
        float angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return new Vector3(delta.X, delta.Y, delta.Z) / sinHalf * (angle / dt);
    }

    internal static MotionAxes ToMotionAxes(RigidbodyConstraints c)
    {
        var m = MotionAxes.None;
        if ((c & RigidbodyConstraints.FreezePositionX) == 0) m |= MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) == 0) m |= MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) == 0) m |= MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) == 0) m |= MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) == 0) m |= MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) == 0) m |= MotionAxes.AngularZ;
        return m;
    }

    static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}

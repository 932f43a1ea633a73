using Brask.Lattice.Weave;

/// <summary>
/// Bends a swimming body toward its steering direction through the fish animation control's "BodyBendX",
/// "BodyBendY" and "BodyBending" parameters; the body calls it from its movement step.
/// </summary>
public class BodyBendingController : MonoBehaviour
{
    /// <summary>The fish animation control; when unset, the one on the same object.</summary>
    public AnimControlFish? animControlFish;

    /// <summary>The grounded controller; when unset, the one on the same object.</summary>
    public GroundedController? groundedController;

    /// <summary>The body's spline projector; when unset, the one on the same object.</summary>
    public SplineProjector? splineProjector;

    /// <summary>The frame the steering direction is read in.</summary>
    public BodyBendingMethord bodyBendingMethord = BodyBendingMethord.inputDirectionOnSplineNormalPlane;

    public float deadzone = 0.1f;
    public float blendSpeed = 3f;
    public float blendDampingRange = 0.2f;
    public float minYBendWhenBeached = -0.4f;
    public float MultiplierY = 2f;
    public float MultiplierX = 3f;
    public float minBendX = -1f;
    public float maxBendX = 1f;
    public float minBendY = -1f;
    public float maxBendY = 1f;

    Vector3 localDir;
    float newBendX;
    float newBendY;
    Quaternion rotation = Quaternion.Identity;
    Transform? m_cameraTransform;
    Transform? m_transform;

    /// <summary>The current side bend.</summary>
    public float BendX => newBendX;

    /// <summary>The current up-down bend.</summary>
    public float BendY => newBendY;

    /// <summary>The steering direction in the body's frame.</summary>
    public Vector3 LocalDirection => localDir;

    /// <summary>Fills the unset references.</summary>
    public void Reset()
    {
        animControlFish ??= GetComponent<AnimControlFish>();
        groundedController ??= GetComponent<GroundedController>();
        splineProjector ??= GetComponent<SplineProjector>();
    }

    protected override void Start()
    {
        Reset();
        if (DependencyInjector.instance.GetDependency(typeof(ISessionReferences), false) is ISessionReferences refs && refs.VirtualCamera is { IsDestroyed: false } cam)
            m_cameraTransform = cam.transform;
        m_transform = transform;
    }

    /// <summary>Moves the bends toward the steering direction (move input x, y, 0) by the frame time.</summary>
    public virtual void UpdateBodyBending(Vector3 inputDirection)
    {
        float dt = Time.deltaTime;
        var own = m_transform ??= transform;
        switch (bodyBendingMethord)
        {
            case BodyBendingMethord.inputDirectionOnSplineNormalPlane when splineProjector is not null:
            {
                var s = splineProjector.result;
                Vector3 p = own.position;
                Vector3 look = new(p.X - (s.position.X + s.right.X), 0f, p.Z - (s.position.Z + s.right.Z));
                rotation = Quat.LookRotation(look, Vector3.UnitY);
                localDir = ToLocal(own, rotation, inputDirection);
                break;
            }
            case BodyBendingMethord.inputDirectionOnCameraPlane when m_cameraTransform is not null:
                localDir = ToLocal(own, m_cameraTransform.rotation, inputDirection);
                break;
            case BodyBendingMethord.inputDirectionOnCameraPlaneIgnoreRotation when m_cameraTransform is not null:
                rotation = Quat.LookRotation(own.position - m_cameraTransform.position, Vector3.UnitY);
                localDir = ToLocal(own, rotation, inputDirection);
                break;
            case BodyBendingMethord.inputDirection:
                localDir = Vec3.NormalizeSafe(inputDirection);
                break;
        }

        if (MathF.Abs(localDir.Y) < deadzone) localDir.Y = 0f;
        if (MathF.Abs(localDir.Z) < deadzone) localDir.Z = 0f;

        var anim = animControlFish;
        if (anim is null) return;
        if (anim.hasParamBodyBendX)
        {
            float target = Mathf.Clamp(-(localDir.Z * MultiplierX), minBendX, maxBendX);
            newBendX = MathUtil.MoveTowardsWithDamping(newBendX, target, dt * blendSpeed, blendDampingRange, 0.125f);
            anim.paramBodyBendX = newBendX;
        }
        if (anim.hasParamBodyBendY)
        {
            minBendY = groundedController is { Grounded: true } ? -minYBendWhenBeached : -1f;
            float target = Mathf.Clamp(localDir.Y * MultiplierY, minBendY, maxBendY);
            newBendY = MathUtil.MoveTowardsWithDamping(newBendY, target, dt * blendSpeed, blendDampingRange, 0.125f);
            anim.paramBodyBendY = newBendY;
        }
        if (anim.hasParamBodyBending)
            anim.paramBodyBending = MathF.Max(MathF.Abs(newBendX), MathF.Abs(newBendY)) > deadzone;
    }

    static Vector3 ToLocal(Transform own, Quaternion frame, Vector3 input) =>
        Vec3.NormalizeSafe(own.InverseTransformDirection(Vector3.Transform(input, frame)));
}

/// <summary>The kinds of grab point; an edible's grab-point mask has one bit per kind.</summary>
public enum GrabPointType
{
    Body = 0,
    Head = 1,
    Tail = 2,
    Fin = 3,
    LeftLeg = 4,
    RightLeg = 5,
    LeftArm = 6,
    RightArm = 7,
    LeftVentralFin = 8,
    RightVentralFin = 9,
}

/// <summary>
/// A typed point on a body where an eater can take hold. With a configured parent the point moves under
/// that parent (keeping its world position) when created, so it follows an animated bone.
/// </summary>
public sealed class GrabPoint : MonoBehaviour
{
    public GrabPointType grabPointType;

    /// <summary>The transform the point follows; its own transform when unset.</summary>
    public Transform? grabPointParent;

    public GrabPointType GrabPointType => grabPointType;

    /// <summary>World position.</summary>
    public Vector3 Position => transform.position;

    /// <summary>World rotation.</summary>
    public Quaternion Rotation => transform.rotation;

    public void SetGrabPointType(GrabPointType type) => grabPointType = type;

    protected override void Awake()
    {
        if (grabPointParent is null) grabPointParent = transform;
        else if (!ReferenceEquals(grabPointParent, transform)) transform.SetParent(grabPointParent, true);
    }
}

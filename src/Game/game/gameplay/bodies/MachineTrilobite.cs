/// <summary>A fish body that crawls along the floor below it, held <see cref="baseFloorHeight"/> above it.</summary>
public class MachineTrilobite : MachineFish, IMachineSurfaceRaycast
{
    /// <summary>Height above the floor to crawl at.</summary>
    public float baseFloorHeight = 1f;

    /// <summary>How far below the body the floor is looked for (plus the capsule's size).</summary>
    public float raycastMaxDistance = 5f;

    /// <summary>Keeps the body level while it turns.</summary>
    public bool keepHorizontalRotation;

    RaycastHit m_hit;
    Vector3 nearFloorPosition;

    /// <inheritdoc/>
    public Vector3 GroundNormal => m_hit.normal;

    /// <inheritdoc/>
    public Vector3 GroundPoint => m_hit.point;

    /// <inheritdoc/>
    public Vector3 TargetPosition => nearFloorPosition;

    /// <summary>Pulls the desired velocity toward the crawling height, caps it at the speed stat, then blends.</summary>
    protected override Vector3 GetScaledVelocity(Vector3 currentVelocity, Vector3 desiredVelocity)
    {
        var rb = rigidbody!;
        Vector3 position = rb.position;
        var capsule = CapsuleBounds;
        float speed = MovementSpeed;
        float length = raycastMaxDistance + MathF.Max(capsule.r, capsule.height);
        if (Physics.Raycast(position, Vec3.Down, out var hit, length, GameInfo.LayerBitDefault, QueryTriggerInteraction.Ignore))
        {
            m_hit = hit;
            nearFloorPosition = new Vector3(position.X, hit.point.Y + baseFloorHeight, position.Z);
            Vector3 k = nearFloorPosition - position;
            if (k.LengthSquared() > 1f) k = Vector3.Normalize(k);
            if (k.LengthSquared() > 0.1f) desiredVelocity += k * speed;
        }
        else desiredVelocity += Vec3.Down * speed;
        if (desiredVelocity.Length() > speed) desiredVelocity = Vec3.NormalizeSafe(desiredVelocity) * speed;
        return MathUtil.MoveTowardsVector3WithDamping(currentVelocity, desiredVelocity, velocityBlendRate * Time.deltaTime, velocityDampingRange, 0.125f);
    }

    /// <inheritdoc/>
    public override void RotateToDirection(Vector3 dir, bool snap)
    {
        if (keepHorizontalRotation) dir.Y = 0f;
        base.RotateToDirection(dir, snap);
    }
}

public partial class MachineFish
{
    const float SnapDot = 0.8254671f;

    /// <summary>
    /// Under water or beached the heading follows the desired velocity while there is input; in the air it
    /// follows the velocity. Beached, it stays level.
    /// </summary>
    void RotationStep()
    {
        bool grounded = IsGrounded;
        if (!IsAboveWater || grounded)
        {
            if (inputDirection.LengthSquared() > float.Epsilon) rotationDir = desiredVelocity;
        }
        else rotationDir = rigidbody!.velocity;
        if (grounded) rotationDir.Y = 0f;
        RotateToDirection(rotationDir, snapRotation);
    }

    /// <summary>
    /// Turns the body so its +X points along <paramref name="dir"/> (leaning toward the path's sideways axis):
    /// an angular velocity at <see cref="rotBlendRate"/> (slower for short directions and above the water),
    /// or with <paramref name="snap"/> a direct turn once within about 68 degrees.
    /// </summary>
    public override void RotateToDirection(Vector3 dir, bool snap)
    {
        var rb = rigidbody;
        if (rb is null) return;
        float rate = rotBlendRate;
        float len = dir.Length();
        if (len < 0.05f) rate *= len / 0.05f;
        if (IsAboveWater) rate *= IsGrounded ? beached.RotBlendRateScale : fallingFlying.RotBlendRateScale;
        if (!(rate > float.Epsilon))
        {
            rb.angularVelocity = Vector3.Zero;
            return;
        }
        Vector3 d = dir / len;
        Vector3 n = DirectionProvider?.GetNormal() ?? Vector3.Zero;
        Quaternion target = Quat.LookRotation(d + n * splineOrientationOffset, Vector3.UnitY) * Quat.AngleAxis(-90f, Vector3.UnitY);
        Quaternion current = rb.rotation;
        if (!snap)
        {
            rb.angularVelocity = MathUtil.GetAngularVelocityForRotationBlend(current, target, rate, 20f);
            return;
        }
        if (MathF.Abs(Quaternion.Dot(target, current)) >= SnapDot)
        {
            rb.angularVelocity = Vector3.Zero;
            rb.rotation = target;
        }
    }
}

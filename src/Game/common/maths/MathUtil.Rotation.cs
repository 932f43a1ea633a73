using Deepbite.Engine;

public static partial class MathUtil
{
    const float NearIdentityDot = 0.999999f;

    /// <summary>
    /// The angular velocity (radians per second, about the unit axis) that turns <paramref name="from"/> towards
    /// <paramref name="to"/> the short way at up to <paramref name="rotSpeed"/> degrees per second, slowing linearly
    /// inside <paramref name="dampingRange"/> degrees and never overshooting within one fixed step.
    /// </summary>
    public static Vector3 GetAngularVelocityForRotationBlend(Quaternion from, Quaternion to, float rotSpeed = 500f, float dampingRange = 20f)
    {
        Quaternion q = Quaternion.Normalize(to * Quaternion.Inverse(from));
        float w = Clamp(q.W, -1f, 1f);
        float angle = 2f * MathF.Acos(w);
        float s = MathF.Sqrt(MathF.Max(0f, 1f - w * w));
        Vector3 axis = s < 1e-6f ? new Vector3(1f, 0f, 0f) : new Vector3(q.X / s, q.Y / s, q.Z / s);

        // The blend angle is wrapped into [−180, 180): a turn of exactly 180° goes the negative way.
        float g = WrapPM180(angle * Rad2Deg);
        float h = MathF.Abs(g);
        if (h <= float.Epsilon) return Vector3.Zero;
        if (dampingRange > 0f && h < dampingRange) rotSpeed = h / dampingRange * rotSpeed;
        float speed = MathF.Min(h / Time.fixedDeltaTime, rotSpeed) * Deg2Rad;
        if (g < 0f) speed = -speed;
        return axis * speed;
    }

    /// <summary>
    /// Turns the object's world rotation towards <paramref name="qDesired"/> by up to <paramref name="rotSpeed"/>
    /// degrees per second of frame time, slowing linearly inside <paramref name="dampingRange"/> degrees; snaps
    /// when nearly there.
    /// </summary>
    public static void BlendToRotation(this Transform target, Quaternion qDesired, float rotSpeed = 500f, float dampingRange = 20f)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (BlendStep(target.rotation, qDesired, rotSpeed, dampingRange, out Quaternion next))
            target.rotation = next;
    }

    /// <summary>Rigid-body form of <see cref="BlendToRotation(Transform, Quaternion, float, float)"/>: sets the body's rotation.</summary>
    public static void BlendToRotation(this Rigidbody target, Quaternion qDesired, float rotSpeed = 500f, float dampingRange = 20f)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (BlendStep(target.rotation, qDesired, rotSpeed, dampingRange, out Quaternion next))
            target.rotation = next;
    }

    // False when nothing should change (a speed of 0).
    static bool BlendStep(Quaternion q, Quaternion qDesired, float rotSpeed, float dampingRange, out Quaternion next)
    {
        float x = MathF.Min(MathF.Abs(Quaternion.Dot(qDesired, q)), 1f);
        float angle = x > NearIdentityDot ? 0f : 2f * MathF.Acos(x) * Rad2Deg;
        if (dampingRange > 0f && angle < dampingRange) rotSpeed = angle / dampingRange * rotSpeed;
        if (rotSpeed == 0f)
        {
            next = q;
            return false;
        }
        next = x > NearIdentityDot
            ? qDesired
            : Quaternion.Slerp(q, qDesired, MathF.Min(rotSpeed * Time.deltaTime / angle, 1f));
        return true;
    }
}

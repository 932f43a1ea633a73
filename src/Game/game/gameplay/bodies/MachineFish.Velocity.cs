public partial class MachineFish
{
    /// <summary>
    /// The velocity the input asks for: along the provider's direction at the speed stat (through the speed
    /// modifiers), scaled by the input's length unless <see cref="useNormalisedInput"/>. Without input a moving
    /// body coasts: its horizontal speed re-aimed along the path (forward or back), its vertical speed kept.
    /// </summary>
    protected Vector3 GetBaseVelocity(Vector3 v)
    {
        if (inputDirection.LengthSquared() > float.Epsilon)
        {
            Vector3 dir = DirectionProvider?.GetMovementDirection(rigidbody!.position, inputDirection) ?? Vector3.Zero;
            desiredDirection = useNormalisedInput ? dir : dir * inputDirection.Length();
            return desiredDirection * ModifySpeed(MovementSpeed);
        }
        if (v.LengthSquared() <= float.Epsilon) return Vector3.Zero;

        float h = MathF.Sqrt(v.X * v.X + v.Z * v.Z);
        Vector3 u = h <= 1e-5f ? Vector3.Zero : new Vector3(v.X, 0f, v.Z) / h;
        Vector3 p = DirectionProvider?.GetPathDirection() ?? Vector3.UnitX;
        float dot = Vector3.Dot(p, u);
        float s = dot > 0f ? 1f : dot < 0f ? -1f : 0f;
        var result = new Vector3(h * p.X * s, v.Y + h * p.Y * s, h * p.Z * s);
        desiredDirection = Vec3.NormalizeSafe(result);
        return result;
    }

    /// <summary>
    /// The next velocity: under water the desired velocity after scan-ahead avoidance (blended slower at the
    /// surface); above water (unless an impulse is queued) the game's gravity, no downward speed while
    /// beached, and the medium's move and blend scales; then a damped step toward it.
    /// </summary>
    protected virtual Vector3 GetScaledVelocity(Vector3 currentVelocity, Vector3 desiredVelocity)
    {
        if (optimizeVelocityFormula) return desiredVelocity;
        float rate = velocityBlendRate;
        float dt = Time.deltaTime;
        Vector3 v = currentVelocity;
        if (!IsAboveWater)
        {
            if (IsAtWaterSurface())
                rate = velocityBlendRateAtWaterSurface + (velocityBlendRate - velocityBlendRateAtWaterSurface) * Mathf.Clamp01(dt * blendRateAtWaterSurfaceLerpSpeed);
            desiredVelocity = ScanAhead(desiredVelocity);
        }
        else if (externalImpulseForces.Count == 0)
        {
            bool grounded = IsGrounded;
            float gravityScale = grounded ? beached.GravityScale : fallingFlying.GravityScale;
            float moveScale = grounded ? beached.MoveSpeedScale : fallingFlying.MoveSpeedScale;
            float blendScale = grounded ? beached.VelocityBlendRateScale : fallingFlying.VelocityBlendRateScale;
            v += dt * gravityScale * GameInfo.Gravity;
            if (grounded) v.Y = MathF.Max(v.Y, 0f);
            desiredVelocity = new Vector3(desiredVelocity.X * moveScale, v.Y, desiredVelocity.Z * moveScale);
            rate *= blendScale;
        }
        return MathUtil.MoveTowardsVector3WithDamping(v, desiredVelocity, dt * rate, velocityDampingRange, 0.125f);
    }

    // Both capsule ends within one capsule height of the surface.
    bool IsAtWaterSurface()
    {
        var c = CapsuleBounds;
        float h = c.height;
        return c.a.Y > -h && c.a.Y < h && c.b.Y > -h && c.b.Y < h;
    }

    /// <summary>
    /// A ray half the body's length ahead on "Default": closer than the radius to a surface faced head-on
    /// the velocity shrinks toward 0; at a glancing angle it slides along the surface.
    /// </summary>
    Vector3 ScanAhead(Vector3 desired)
    {
        if (desired.LengthSquared() <= float.Epsilon) return desired;
        var capsule = CapsuleBounds;
        Vector3 d = Vector3.Normalize(desired);
        float reach = capsule.height * 0.5f;
        if (!Physics.Raycast(capsule.centre, d, out var hit, reach, GameInfo.LayerBitDefault, QueryTriggerInteraction.Ignore)) return desired;
        float r = capsule.r;
        float t = r > 0f ? Mathf.Clamp01((r + hit.distance - reach) / r) : hit.distance >= reach ? 1f : 0f;
        if (t >= 1f) return desired;
        Vector3 n = hit.normal;
        float dn = Vector3.Dot(d, n);
        if (dn >= 0f) return desired;
        Vector3 p = desired - (1f - t) * Vector3.Dot(desired, n) * n;
        Vector3 q = desired * t;
        float w = MathF.Min(-dn, 1f);
        return p + (q - p) * w;
    }
}

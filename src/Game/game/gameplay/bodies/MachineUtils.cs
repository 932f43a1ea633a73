/// <summary>Range and facing tests between bodies, on their capsules.</summary>
public static class MachineUtils
{
    /// <summary>
    /// True when the capsules' surfaces are closer than <paramref name="max"/> and at least
    /// <paramref name="min"/> apart; a minimum of 0 (or below the float epsilon) accepts touching and overlapping capsules.
    /// </summary>
    public static bool IsDistanceToMachineInRange(CapsuleBounds capsule, Machine other, float min, float max)
    {
        var o = other.CapsuleBounds;
        float d2 = capsule.SquareDistanceFromCapsuleCentres(o);
        float radii = capsule.r + o.r;
        float minEff = min > float.Epsilon ? radii + min : min;
        float maxEff = radii + max;
        return d2 < maxEff * maxEff && d2 >= minEff * minEff;
    }

    /// <summary>True when <paramref name="other"/> lies within <paramref name="maxAngle"/> degrees of the transform's facing (+X).</summary>
    public static bool IsFacingWithinAngle(Transform transform, Transform other, float maxAngle)
    {
        if (maxAngle >= 180f - float.Epsilon) return true;
        Vector3 to = other.position - transform.position;
        Vector3 dir = to.LengthSquared() <= 1e-10f ? Vector3.Zero : Vector3.Normalize(to);
        return MathF.Cos(maxAngle * (MathF.PI / 180f)) <= Vector3.Dot(transform.right, dir);
    }

    /// <summary>The capsule range test against <paramref name="other"/>'s capsule, with distance and closest points.</summary>
    public static bool GetDistanceToMachineIfWithinRange(CapsuleBounds capsule, Machine other, float range, out float dist, out Vector3 result0, out Vector3 result1) =>
        capsule.GetDistanceToCapsuleIfWithinRange(other.CapsuleBounds, range, out dist, out result0, out result1);
}

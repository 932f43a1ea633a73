using Deepbite.Engine;

public static partial class MathUtil
{
    /// <summary>
    /// Moves <paramref name="from"/> towards <paramref name="to"/> by <paramref name="step"/>, shrinking the step
    /// linearly inside <paramref name="dampingRange"/> but never below <paramref name="maxDampingScale"/> × step;
    /// never overshoots. Equal values or a NaN return <paramref name="from"/>.
    /// </summary>
    public static float MoveTowardsWithDamping(float from, float to, float step, float dampingRange, float maxDampingScale = m_defaultMaxDampingScale)
    {
        if (to > from)
        {
            float d = to - from;
            if (d < dampingRange) step *= Clamp(d / dampingRange, maxDampingScale, 1f);
            return MathF.Min(from + step, to);
        }
        if (to < from)
        {
            float d = from - to;
            if (d < dampingRange) step *= Clamp(d / dampingRange, maxDampingScale, 1f);
            return MathF.Max(from - step, to);
        }
        return from;
    }

    /// <summary><see cref="MoveTowardsWithDamping"/> on x and y separately.</summary>
    public static Vector2 MoveTowardsVector2WithDamping(Vector2 v, Vector2 target, float step, float dampingRange, float maxDampingScale = m_defaultMaxDampingScale) =>
        new(MoveTowardsWithDamping(v.X, target.X, step, dampingRange, maxDampingScale),
            MoveTowardsWithDamping(v.Y, target.Y, step, dampingRange, maxDampingScale));

    /// <summary><see cref="MoveTowardsWithDamping"/> on x, y and z separately (a diagonal move can cover more than step).</summary>
    public static Vector3 MoveTowardsVector3WithDamping(Vector3 v, Vector3 target, float step, float dampingRange, float maxDampingScale = m_defaultMaxDampingScale) =>
        new(MoveTowardsWithDamping(v.X, target.X, step, dampingRange, maxDampingScale),
            MoveTowardsWithDamping(v.Y, target.Y, step, dampingRange, maxDampingScale),
            MoveTowardsWithDamping(v.Z, target.Z, step, dampingRange, maxDampingScale));

    /// <summary><see cref="MoveTowardsWithDamping"/> on x and y; z stays <paramref name="v"/>'s.</summary>
    public static Vector3 MoveTowardsVector3XYWithDamping(Vector3 v, Vector3 target, float step, float dampingRange, float maxDampingScale = m_defaultMaxDampingScale) =>
        new(MoveTowardsWithDamping(v.X, target.X, step, dampingRange, maxDampingScale),
            MoveTowardsWithDamping(v.Y, target.Y, step, dampingRange, maxDampingScale),
            v.Z);

    /// <summary>Moves each of x, y and z towards the target by at most <paramref name="step"/>.</summary>
    public static Vector3 MoveTowardsVector3(Vector3 v, Vector3 target, float step) =>
        new(MoveTowardsPlain(v.X, target.X, step), MoveTowardsPlain(v.Y, target.Y, step), MoveTowardsPlain(v.Z, target.Z, step));

    /// <summary>Moves x and y towards the target by at most <paramref name="step"/>; z stays <paramref name="v"/>'s.</summary>
    public static Vector3 MoveTowardsVector3XY(Vector3 v, Vector3 target, float step) =>
        new(MoveTowardsPlain(v.X, target.X, step), MoveTowardsPlain(v.Y, target.Y, step), v.Z);

    /// <summary>Low-pass filter: n = value × filter + (1 − filter) × oldValue; both receive n.</summary>
    public static void FilterValue(ref float value, ref float oldValue, float filter)
    {
        float n = value * filter + (1f - filter) * oldValue;
        value = n;
        oldValue = n;
    }

    /// <summary><see cref="FilterValue"/> on each component.</summary>
    public static void FilterVector3(ref Vector3 vec, ref Vector3 oldVec, float filter)
    {
        var n = new Vector3(
            vec.X * filter + (1f - filter) * oldVec.X,
            vec.Y * filter + (1f - filter) * oldVec.Y,
            vec.Z * filter + (1f - filter) * oldVec.Z);
        vec = n;
        oldVec = n;
    }

    /// <summary><see cref="FilterValue"/> on x and y; vec's z stays and oldVec's z takes it.</summary>
    public static void FilterVector3XY(ref Vector3 vec, ref Vector3 oldVec, float filter)
    {
        var n = new Vector3(
            vec.X * filter + (1f - filter) * oldVec.X,
            vec.Y * filter + (1f - filter) * oldVec.Y,
            vec.Z);
        vec = n;
        oldVec = n;
    }

    /// <summary>(maxValue − minValue) × t + minValue, t not clamped.</summary>
    public static float LerpUnclamped(float minValue, float maxValue, float t) => (maxValue - minValue) * t + minValue;

    /// <summary>
    /// Where <paramref name="value"/> lies between in0 and in1, clamped to [0, 1]. Equal bounds give 1 above,
    /// 0 below and NaN at in0 (IEEE division).
    /// </summary>
    public static float Remap01(float value, float in0, float in1) => Clamp01((value - in0) / (in1 - in0));

    /// <summary>Maps <paramref name="value"/> from [in0, in1] to [out0, out1], clamped to the output range.</summary>
    public static float Remap(float value, float in0, float in1, float out0, float out1) =>
        out0 + (out1 - out0) * Remap01(value, in0, in1);

    /// <summary>Blends out0 to out1 by where value lies in [in0, in1] (clamped); out1 when in0 equals in1.</summary>
    public static Vector3 RemapToVector3(float value, float in0, float in1, Vector3 out0, Vector3 out1)
    {
        float span = in1 - in0;
        float t = span == 0f ? 1f : Clamp01((value - in0) / span);
        return out0 + (out1 - out0) * t;
    }

    /// <summary><see cref="Remap"/> on x and y; z is out0's.</summary>
    public static Vector3 RemapToVector3XY(float value, float in0, float in1, Vector3 out0, Vector3 out1)
    {
        float t = Remap01(value, in0, in1);
        return new Vector3(out0.X + (out1.X - out0.X) * t, out0.Y + (out1.Y - out0.Y) * t, out0.Z);
    }
}

/// <summary>
/// The tuning of a shoal: how its centre moves and how its members circle it, normally and while fleeing.
/// Vector fields compare equal within a squared distance of 1e-10, floats exactly; the all-zero record means
/// "no shoal".
/// </summary>
public struct ShoalData : IEquatable<ShoalData>
{
    /// <summary>Figure-eight range of the centre (x along the path, y height).</summary>
    public Vector2 CenterMoveRange;

    /// <summary>Figure-eight speed of the centre.</summary>
    public Vector2 CenterMoveSpeed;

    /// <summary>Half-axes of the members' circling (x along the path, y height).</summary>
    public Vector2 Size;

    /// <summary>Members' circling rate, degrees per second.</summary>
    public float RotationRate;

    /// <summary>Members' radius rate, degrees per second.</summary>
    public float RadiusRate;

    /// <summary>Half-axes of the circling while fleeing.</summary>
    public Vector2 EvadeSize;

    /// <summary>Circling rate while fleeing.</summary>
    public float EvadeRotationRate;

    /// <summary>Radius rate while fleeing.</summary>
    public float EvadeRadiusRate;

    /// <summary>The default shoal.</summary>
    public static ShoalData Default => new()
    {
        CenterMoveRange = new Vector2(20f, 5f),
        CenterMoveSpeed = new Vector2(10f, 7.1f),
        Size = new Vector2(7f, 7f),
        RotationRate = 32f,
        RadiusRate = 7f,
        EvadeSize = new Vector2(16f, 10f),
        EvadeRotationRate = 60f,
        EvadeRadiusRate = 13f,
    };

    /// <summary>The empty record: a group without a shoal.</summary>
    public static ShoalData Empty => default;

    public readonly bool Equals(ShoalData other) =>
        Vec2.Approximately(CenterMoveRange, other.CenterMoveRange)
        && Vec2.Approximately(CenterMoveSpeed, other.CenterMoveSpeed)
        && Vec2.Approximately(Size, other.Size)
        && RotationRate == other.RotationRate
        && RadiusRate == other.RadiusRate
        && Vec2.Approximately(EvadeSize, other.EvadeSize)
        && EvadeRotationRate == other.EvadeRotationRate
        && EvadeRadiusRate == other.EvadeRadiusRate;

    public override readonly bool Equals(object? obj) => obj is ShoalData other && Equals(other);

    public override readonly int GetHashCode()
    {
        unchecked
        {
            int h = 17;
            h = h * 23 + Vec2.Hash(CenterMoveRange);
            h = h * 23 + Vec2.Hash(CenterMoveSpeed);
            h = h * 23 + Vec2.Hash(Size);
            h = h * 23 + RotationRate.GetHashCode();
            h = h * 23 + RadiusRate.GetHashCode();
            h = h * 23 + Vec2.Hash(EvadeSize);
            h = h * 23 + EvadeRotationRate.GetHashCode();
            h = h * 23 + EvadeRadiusRate.GetHashCode();
            return h;
        }
    }

    public static bool operator ==(ShoalData a, ShoalData b) => a.Equals(b);

    public static bool operator !=(ShoalData a, ShoalData b) => !a.Equals(b);
}

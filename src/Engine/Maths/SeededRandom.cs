namespace Deepbite.Engine;

/// <summary>
/// Deterministic <see cref="IRandom"/>: xoshiro128** seeded through SplitMix64. The same seed gives the same sequence
/// on every run and machine; vector and rotation draws use rejection sampling with plain arithmetic so they repeat
/// bit for bit too.
/// </summary>
public sealed class SeededRandom : IRandom
{
    uint _s0, _s1, _s2, _s3;

    /// <summary>Creates a generator for seed.</summary>
    public SeededRandom(int seed) => Reseed(seed);

    /// <inheritdoc/>
    public void Reseed(int seed)
    {
        ulong x = unchecked((ulong)(uint)seed);
        ulong a = SplitMix64(ref x), b = SplitMix64(ref x);
        _s0 = (uint)a; _s1 = (uint)(a >> 32); _s2 = (uint)b; _s3 = (uint)(b >> 32);
        if ((_s0 | _s1 | _s2 | _s3) == 0) _s0 = 1; // the all-zero state would only ever yield zeros
    }

    /// <summary>Sets the raw generator state (must not be all zero).</summary>
    internal void SetState(uint s0, uint s1, uint s2, uint s3)
    {
        if ((s0 | s1 | s2 | s3) == 0) throw new ArgumentException("The generator state must not be all zero.");
        _s0 = s0; _s1 = s1; _s2 = s2; _s3 = s3;
    }

    static ulong SplitMix64(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Next raw 32-bit output.</summary>
    public uint NextUInt()
    {
        uint result = System.Numerics.BitOperations.RotateLeft(_s1 * 5, 7) * 9;
        uint t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = System.Numerics.BitOperations.RotateLeft(_s3, 11);
        return result;
    }

    /// <inheritdoc/>
    public float Value => (NextUInt() >> 8) / 16777215f; // 24 bits: k / (2^24 − 1) reaches both 0 and 1 exactly

    /// <inheritdoc/>
    public float Range(float min, float max)
    {
        float t = Value;
        float r = min * (1f - t) + max * t; // exactly min at t = 0 and max at t = 1
        float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
        return r < lo ? lo : r > hi ? hi : r;
    }

    /// <inheritdoc/>
    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min) return min;
        uint span = (uint)((long)maxExclusive - min);
        // Lemire's unbiased bounded draw.
        ulong m = (ulong)NextUInt() * span;
        uint low = (uint)m;
        if (low < span)
        {
            uint threshold = (uint)(-span) % span;
            while (low < threshold)
            {
                m = (ulong)NextUInt() * span;
                low = (uint)m;
            }
        }
        return (int)((long)min + (long)(m >> 32));
    }

    /// <inheritdoc/>
    public Vector2 InsideUnitCircle
    {
        get
        {
            while (true)
            {
                float x = Value * 2f - 1f, y = Value * 2f - 1f;
                if (x * x + y * y <= 1f) return new Vector2(x, y);
            }
        }
    }

    /// <inheritdoc/>
    public Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var v = new Vector3(Value * 2f - 1f, Value * 2f - 1f, Value * 2f - 1f);
                if (v.LengthSquared() <= 1f) return v;
            }
        }
    }

    /// <inheritdoc/>
    public Vector3 OnUnitSphere
    {
        get
        {
            while (true)
            {
                var v = new Vector3(Value * 2f - 1f, Value * 2f - 1f, Value * 2f - 1f);
                float sq = v.LengthSquared();
                if (sq <= 1f && sq > 1e-6f) return v / MathF.Sqrt(sq);
            }
        }
    }

    /// <inheritdoc/>
    public Quaternion Rotation
    {
        get
        {
            while (true)
            {
                var q = new Quaternion(Value * 2f - 1f, Value * 2f - 1f, Value * 2f - 1f, Value * 2f - 1f);
                float sq = q.LengthSquared();
                if (sq <= 1f && sq > 1e-6f) return q * (1f / MathF.Sqrt(sq));
            }
        }
    }

    /// <inheritdoc/>
    public int Next()
    {
        while (true)
        {
            int v = (int)(NextUInt() >> 1);
            if (v != int.MaxValue) return v;
        }
    }

    /// <inheritdoc/>
    public double NextDouble()
    {
        ulong bits = ((ulong)NextUInt() << 32 | NextUInt()) >> 11;
        return bits * (1.0 / (1UL << 53));
    }
}

namespace Deepbite.Engine;

/// <summary>Smooth, deterministic noise for procedural shapes (same seed, same shape on every machine).</summary>
internal readonly struct ProceduralNoise
{
    readonly float _s1, _s2, _s3, _s4;
    readonly uint _seed;

    public ProceduralNoise(int seed)
    {
        _seed = (uint)seed * 2654435761u + 12345u;
        _s1 = Phase(1); _s2 = Phase(2); _s3 = Phase(3); _s4 = Phase(4);
    }

    float Phase(uint k) => Hash01(k) * MathF.Tau;

    /// <summary>Hash of an integer to [0, 1).</summary>
    public float Hash01(uint k)
    {
        uint h = k * 747796405u + _seed;
        h = ((h >> (int)((h >> 28) + 4u)) ^ h) * 277803737u;
        h = (h >> 22) ^ h;
        return (h & 0xFFFFFF) / 16777216f;
    }

    /// <summary>Smooth noise in about [−1, 1] over 3D space (features about one unit apart).</summary>
    public float Sample(Vector3 p)
    {
        float a = MathF.Sin(p.X * 2.1f + _s1) * MathF.Sin(p.Y * 1.7f + _s2);
        float b = MathF.Sin(p.Z * 3.3f + p.X * 1.3f + _s3);
        float c = MathF.Sin((p.X + p.Y - p.Z) * 4.7f + _s4);
        return 0.5f * a + 0.3f * b + 0.2f * c;
    }

    /// <summary>Smooth noise over the plane (x, z).</summary>
    public float Sample(float x, float z)
    {
        float a = MathF.Sin(x * 0.37f + _s1) * MathF.Cos(z * 0.29f + _s2);
        float b = MathF.Sin(x * 0.91f - z * 0.53f + _s3);
        float c = MathF.Sin(x * 2.3f + z * 1.9f + _s4);
        return 0.55f * a + 0.3f * b + 0.15f * c;
    }
}

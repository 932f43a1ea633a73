namespace Deepbite.Engine;

/// <summary>A seedable source of random numbers; replaceable so tests and replays can fix the sequence.</summary>
public interface IRandom
{
    /// <summary>Uniform in [0, 1], both ends included.</summary>
    float Value { get; }

    /// <summary>Uniform in [min, max], both ends included (the order of the bounds does not matter).</summary>
    float Range(float min, float max);

    /// <summary>Uniform in [min, maxExclusive); min when maxExclusive ≤ min.</summary>
    int Range(int min, int maxExclusive);

    /// <summary>Uniform point inside (or on) the unit circle.</summary>
    Vector2 InsideUnitCircle { get; }

    /// <summary>Uniform point inside (or on) the unit sphere.</summary>
    Vector3 InsideUnitSphere { get; }

    /// <summary>Uniform unit vector.</summary>
    Vector3 OnUnitSphere { get; }

    /// <summary>Uniformly distributed unit rotation.</summary>
    Quaternion Rotation { get; }

    /// <summary>Uniform in [0, int.MaxValue).</summary>
    int Next();

    /// <summary>Uniform in [0, 1).</summary>
    double NextDouble();

    /// <summary>Restarts the sequence from a seed.</summary>
    void Reseed(int seed);
}

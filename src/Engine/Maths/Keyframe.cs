namespace Deepbite.Engine;

/// <summary>One key of an <see cref="AnimationCurve"/>: time, value and the slopes entering and leaving it.</summary>
public struct Keyframe : IEquatable<Keyframe>
{
    /// <summary>Time of the key.</summary>
    public float time;
    /// <summary>Value at the key.</summary>
    public float value;
    /// <summary>Slope (value per time) arriving at the key.</summary>
    public float inTangent;
    /// <summary>Slope (value per time) leaving the key. An infinite tangent on either side makes the segment a step.</summary>
    public float outTangent;

    /// <summary>Key with flat tangents.</summary>
    public Keyframe(float time, float value) : this(time, value, 0f, 0f) { }

    /// <summary>Key with the given tangents.</summary>
    public Keyframe(float time, float value, float inTangent, float outTangent)
    {
        this.time = time; this.value = value; this.inTangent = inTangent; this.outTangent = outTangent;
    }

    /// <inheritdoc/>
    public readonly bool Equals(Keyframe other)
        => time.Equals(other.time) && value.Equals(other.value) && inTangent.Equals(other.inTangent) && outTangent.Equals(other.outTangent);
    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is Keyframe k && Equals(k);
    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(time, value, inTangent, outTangent);
}

namespace Deepbite.Engine;

/// <summary>
/// A curve through keys, evaluated by cubic Hermite interpolation between neighbouring keys and held constant
/// outside the key range. An empty curve evaluates to 0. Curve fields the game declares (and that content may
/// leave out) start as <see cref="Default"/>, the line (0,0)–(1,1).
/// </summary>
public sealed class AnimationCurve
{
    Keyframe[] _keys;
    int _count;

    /// <summary>Creates an empty curve (evaluates to 0); use <see cref="Default"/> for the unit line.</summary>
    public AnimationCurve() : this([]) { }

    /// <summary>Creates a curve from keys (sorted by time here; keys at equal times keep their order).</summary>
    public AnimationCurve(params Keyframe[] keys)
    {
        _keys = [];
        SetKeys(keys);
    }

    /// <summary>A new line from (0, 0) to (1, 1); the default for curve fields.</summary>
    public static AnimationCurve Default => Linear(0f, 0f, 1f, 1f);

    /// <summary>Straight line between two keys (a single constant key when the times are equal).</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd) return new AnimationCurve(new Keyframe(timeStart, valueStart));
        float slope = (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(new Keyframe(timeStart, valueStart, 0f, slope), new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    /// <summary>Ease in and out between two keys (flat tangents).</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd) return new AnimationCurve(new Keyframe(timeStart, valueStart));
        return new AnimationCurve(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));
    }

    /// <summary>Constant value between two times.</summary>
    public static AnimationCurve Constant(float timeStart, float timeEnd, float value)
        => timeStart == timeEnd
            ? new AnimationCurve(new Keyframe(timeStart, value))
            : new AnimationCurve(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    /// <summary>Number of keys.</summary>
    public int length => _count;

    /// <summary>Copy of the keys in time order; assigning replaces them (sorted by time).</summary>
    public Keyframe[] keys
    {
        get => _keys.AsSpan(0, _count).ToArray();
        set => SetKeys(value);
    }

    /// <summary>Key at index (time order).</summary>
    public Keyframe this[int index]
    {
        get
        {
            if ((uint)index >= (uint)_count) throw new IndexOutOfRangeException($"Key index {index} is outside 0..{_count - 1}.");
            return _keys[index];
        }
    }

    /// <summary>Time of the first key (0 for an empty curve).</summary>
    public float firstKeyTime => _count > 0 ? _keys[0].time : 0f;

    /// <summary>Time of the last key (0 for an empty curve).</summary>
    public float lastKeyTime => _count > 0 ? _keys[_count - 1].time : 0f;

    /// <summary>Adds a flat key; returns its index, or −1 if a key already sits at that time.</summary>
    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    /// <summary>Adds a key; returns its index, or −1 if a key already sits at that time.</summary>
    public int AddKey(Keyframe key)
    {
        int i = 0;
        while (i < _count && _keys[i].time < key.time) i++;
        if (i < _count && _keys[i].time == key.time) return -1;
        if (_count == _keys.Length) Array.Resize(ref _keys, Math.Max(4, _count * 2));
        Array.Copy(_keys, i, _keys, i + 1, _count - i);
        _keys[i] = key;
        _count++;
        return i;
    }

    /// <summary>Replaces the key at index; returns its new index after re-sorting.</summary>
    public int MoveKey(int index, Keyframe key)
    {
        RemoveKey(index);
        int i = 0;
        while (i < _count && _keys[i].time <= key.time) i++;
        if (_count == _keys.Length) Array.Resize(ref _keys, Math.Max(4, _count * 2));
        Array.Copy(_keys, i, _keys, i + 1, _count - i);
        _keys[i] = key;
        _count++;
        return i;
    }

    /// <summary>Removes the key at index.</summary>
    public void RemoveKey(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index), index, $"Key index is outside 0..{_count - 1}.");
        Array.Copy(_keys, index + 1, _keys, index, _count - index - 1);
        _count--;
    }

    void SetKeys(Keyframe[]? keys)
    {
        keys ??= [];
        var copy = (Keyframe[])keys.Clone();
        // Stable insertion sort: keys at equal times keep their given order.
        for (int i = 1; i < copy.Length; i++)
        {
            Keyframe k = copy[i];
            int j = i - 1;
            while (j >= 0 && copy[j].time > k.time) { copy[j + 1] = copy[j]; j--; }
            copy[j + 1] = k;
        }
        _keys = copy;
        _count = copy.Length;
    }

    /// <summary>Value at time; clamped to the first/last key outside the key range (NaN time gives the first key's value).</summary>
    public float Evaluate(float time)
    {
        int n = _count;
        if (n == 0) return 0f;
        Keyframe[] k = _keys;
        if (!(time > k[0].time)) return k[0].value;
        if (time >= k[n - 1].time) return k[n - 1].value;

        // Binary search for the segment with k[lo].time <= time < k[lo + 1].time.
        int lo = 0, hi = n - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (k[mid].time <= time) lo = mid; else hi = mid;
        }
        return Hermite(k[lo], k[hi], time);
    }

    static float Hermite(in Keyframe a, in Keyframe b, float time)
    {
        float dt = b.time - a.time;
        if (!(dt > 0f)) return b.value;
        float m0 = a.outTangent * dt, m1 = b.inTangent * dt;
        if (!float.IsFinite(m0) || !float.IsFinite(m1)) return a.value;
        float s = (time - a.time) / dt;
        float s2 = s * s, s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * a.value
             + (s3 - 2f * s2 + s) * m0
             + (-2f * s3 + 3f * s2) * b.value
             + (s3 - s2) * m1;
    }
}

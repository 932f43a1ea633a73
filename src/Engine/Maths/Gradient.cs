namespace Deepbite.Engine;

/// <summary>
/// Colour over time in [0, 1] from separate colour and alpha keys. Outside the keys the nearest key's value holds.
/// A new gradient is opaque white.
/// </summary>
public sealed class Gradient
{
    GradientColorKey[] _colorKeys = [new(Color.white, 0f), new(Color.white, 1f)];
    GradientAlphaKey[] _alphaKeys = [new(1f, 0f), new(1f, 1f)];

    /// <summary>Blend or fixed.</summary>
    public GradientMode mode { get; set; } = GradientMode.Blend;

    /// <summary>Copy of the colour keys in time order; assigning sorts a copy (empty means white).</summary>
    public GradientColorKey[] colorKeys
    {
        get => (GradientColorKey[])_colorKeys.Clone();
        set => _colorKeys = SortColor(value);
    }

    /// <summary>Copy of the alpha keys in time order; assigning sorts a copy (empty means opaque).</summary>
    public GradientAlphaKey[] alphaKeys
    {
        get => (GradientAlphaKey[])_alphaKeys.Clone();
        set => _alphaKeys = SortAlpha(value);
    }

    /// <summary>Replaces both key sets.</summary>
    public void SetKeys(GradientColorKey[]? colorKeys, GradientAlphaKey[]? alphaKeys)
    {
        _colorKeys = SortColor(colorKeys);
        _alphaKeys = SortAlpha(alphaKeys);
    }

    /// <summary>Colour at time (clamped to [0, 1]).</summary>
    public Color Evaluate(float time)
    {
        time = Mathf.Clamp01(time);
        Color c = EvalColor(time);
        c.a = EvalAlpha(time);
        return c;
    }

    Color EvalColor(float t)
    {
        var k = _colorKeys;
        if (k.Length == 0) return Color.white;
        if (!(t > k[0].time)) return k[0].color;
        for (int i = 1; i < k.Length; i++)
        {
            if (t > k[i].time) continue;
            if (mode == GradientMode.Fixed) return k[i].color;
            float span = k[i].time - k[i - 1].time;
            float u = span > 0f ? (t - k[i - 1].time) / span : 1f;
            return Color.LerpUnclamped(k[i - 1].color, k[i].color, u);
        }
        return k[^1].color;
    }

    float EvalAlpha(float t)
    {
        var k = _alphaKeys;
        if (k.Length == 0) return 1f;
        if (!(t > k[0].time)) return k[0].alpha;
        for (int i = 1; i < k.Length; i++)
        {
            if (t > k[i].time) continue;
            if (mode == GradientMode.Fixed) return k[i].alpha;
            float span = k[i].time - k[i - 1].time;
            float u = span > 0f ? (t - k[i - 1].time) / span : 1f;
            return k[i - 1].alpha + (k[i].alpha - k[i - 1].alpha) * u;
        }
        return k[^1].alpha;
    }

    static GradientColorKey[] SortColor(GradientColorKey[]? keys)
    {
        var copy = keys is null ? [] : (GradientColorKey[])keys.Clone();
        for (int i = 1; i < copy.Length; i++)
        {
            var k = copy[i];
            int j = i - 1;
            while (j >= 0 && copy[j].time > k.time) { copy[j + 1] = copy[j]; j--; }
            copy[j + 1] = k;
        }
        return copy;
    }

    static GradientAlphaKey[] SortAlpha(GradientAlphaKey[]? keys)
    {
        var copy = keys is null ? [] : (GradientAlphaKey[])keys.Clone();
        for (int i = 1; i < copy.Length; i++)
        {
            var k = copy[i];
            int j = i - 1;
            while (j >= 0 && copy[j].time > k.time) { copy[j + 1] = copy[j]; j--; }
            copy[j + 1] = k;
        }
        return copy;
    }
}

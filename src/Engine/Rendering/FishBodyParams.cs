namespace Deepbite.Engine;

/// <summary>Which fins a procedural fish body gets.</summary>
[Flags]
public enum FishFins
{
    /// <summary>A bare body.</summary>
    None = 0,
    /// <summary>Two side fins behind the head.</summary>
    Pectorals = 1,
    /// <summary>One fin on the back.</summary>
    Dorsal = 2,
    /// <summary>A forked tail fin.</summary>
    Tail = 4,
    /// <summary>Pectorals, dorsal and tail.</summary>
    All = Pectorals | Dorsal | Tail,
}

/// <summary>
/// Parameters of a procedural fish body. The body lies along local +X (nose at +X, tail at −X) with +Y up,
/// centred on the origin; sizes are world units before the object's scale.
/// </summary>
public sealed class FishBodyParams
{
    /// <summary>Nose to tail tip.</summary>
    public float length = 1f;

    /// <summary>Largest body height.</summary>
    public float girth = 0.3f;

    /// <summary>Largest body width (side to side).</summary>
    public float width = 0.2f;

    /// <summary>Tail fin height, tip to tip.</summary>
    public float tailHeight = 0.35f;

    /// <summary>Dorsal fin height above the back.</summary>
    public float dorsalHeight = 0.12f;

    /// <summary>Fins to build.</summary>
    public FishFins fins = FishFins.All;

    /// <summary>Colour of the back.</summary>
    public Color topColor = new(0.35f, 0.4f, 0.45f, 1f);

    /// <summary>Colour of the belly.</summary>
    public Color bellyColor = new(0.9f, 0.9f, 0.88f, 1f);

    /// <summary>Colour of the fins (alpha 0 = the back colour).</summary>
    public Color finColor = new(0f, 0f, 0f, 0f);

    /// <summary>Rings along the body (quality).</summary>
    public int rings = 16;

    /// <summary>Vertices around each ring (quality).</summary>
    public int segments = 12;

    /// <summary>Key for caching equal bodies (invariant text of every field).</summary>
    internal string CacheKey() => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"{length}|{girth}|{width}|{tailHeight}|{dorsalHeight}|{(int)fins}|{topColor}|{bellyColor}|{finColor}|{rings}|{segments}");
}

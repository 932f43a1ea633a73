using System.Collections.Concurrent;

namespace Deepbite.Engine;

/// <summary>
/// A named shader the renderer supplies. Names starting with "Unlit" skip lighting; names containing
/// "Transparent" draw after opaque geometry with alpha blending. <see cref="PropertyToID"/> gives ids that
/// stay the same for a name within a run (and across runs: the stable string hash).
/// </summary>
public sealed class Shader
{
    static readonly ConcurrentDictionary<string, Shader> s_byName = new(StringComparer.Ordinal);

    /// <summary>The default lit, vertex-coloured shader.</summary>
    public const string DefaultName = "Standard";

    Shader(string name) => this.name = name;

    /// <summary>The shader's name.</summary>
    public string name { get; }

    /// <summary>True when the shader skips lighting.</summary>
    public bool isUnlit => name.StartsWith("Unlit", StringComparison.Ordinal);

    /// <summary>True when the shader blends (render queue 3000 unless a material says otherwise).</summary>
    public bool isTransparent => name.Contains("Transparent", StringComparison.Ordinal);

    /// <summary>Queue of materials that don't set their own.</summary>
    public int renderQueue => isTransparent ? 3000 : 2000;

    /// <summary>The shader of that name (every name is accepted; the renderer falls back to the default look).</summary>
    public static Shader Find(string name) => s_byName.GetOrAdd(string.IsNullOrEmpty(name) ? DefaultName : name, static n => new Shader(n));

    /// <summary>A stable id for a property name, equal for equal names.</summary>
    public static int PropertyToID(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return StableHash.Fnv1a(name);
    }

    /// <summary>True for the properties every shader has ("_Color", "_MainTex").</summary>
    internal static bool IsBuiltIn(int id) => id == ColorId || id == MainTexId;

    internal static readonly int ColorId = PropertyToID("_Color");
    internal static readonly int MainTexId = PropertyToID("_MainTex");

    public override string ToString() => name;
}

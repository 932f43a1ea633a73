using System.Globalization;

namespace Deepbite.Engine;

/// <summary>
/// Parameters of a procedural mesh named by <see cref="MeshFilter.procedural"/>. Each shape reads the
/// fields it needs: box (size), sphere (radius, segments, rings), capsule (radius, height, segments, rings),
/// plane (size.x by size.z, subdivisions), fish (<see cref="fish"/>). Every shape is vertex-coloured with
/// <see cref="color"/>, or with a gradient to <see cref="color2"/> when <see cref="gradient"/> is set
/// (bottom to top for solids, −Z edge to +Z edge for planes). <see cref="roughness"/> displaces spheres
/// radially and planes vertically by a deterministic noise from <see cref="seed"/>.
/// </summary>
public sealed class ProceduralMeshShape
{
    /// <summary>Box size; plane width (x) and depth (z).</summary>
    public Vector3 size = Vector3.One;

    /// <summary>Sphere and capsule radius.</summary>
    public float radius = 0.5f;

    /// <summary>Capsule height, caps included.</summary>
    public float height = 2f;

    /// <summary>Segments around (spheres, capsules).</summary>
    public int segments = 16;

    /// <summary>Rings from pole to pole (spheres, capsules).</summary>
    public int rings = 10;

    /// <summary>Plane quads along x and z.</summary>
    public Vector2 subdivisions = new(10f, 10f);

    /// <summary>Vertex colour (top or +Z end of a gradient).</summary>
    public Color color = Color.white;

    /// <summary>Second gradient colour (bottom or −Z end).</summary>
    public Color color2 = Color.white;

    /// <summary>Blend from <see cref="color2"/> to <see cref="color"/> across the shape.</summary>
    public bool gradient;

    /// <summary>Random colour variation per vertex (0 = none, 0.1 = ±10 % brightness).</summary>
    public float colorVariation;

    /// <summary>Noise displacement in world units (rocks, dunes).</summary>
    public float roughness;

    /// <summary>Seed of the displacement and colour noise.</summary>
    public int seed;

    /// <summary>Fish body parameters (shape "fish").</summary>
    public FishBodyParams fish = new();

    /// <summary>Key for sharing one mesh between equal settings of a shape.</summary>
    internal string CacheKey(string shape) => string.Create(CultureInfo.InvariantCulture,
        $"{shape}|{size}|{radius}|{height}|{segments}|{rings}|{subdivisions}|{color}|{color2}|{gradient}|{colorVariation}|{roughness}|{seed}")
        + (shape == "fish" ? "|" + (fish ?? new FishBodyParams()).CacheKey() : "");
}

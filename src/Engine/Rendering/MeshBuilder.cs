/*
 * Turns a shape name and its settings into a mesh. FromShape picks the builder; each builder adds
 * vertices and triangles to its own MeshWriter, whose ToMesh produces the result. Sphere and
 * Capsule only describe a half outline and leave the vertices to Revolve, while Box and Plane lay
 * out their own. These shapes take their colours from Shade and their randomness from noise seeded
 * by the settings, so equal settings give equal meshes.
 */
namespace Deepbite.Engine;

/// <summary>
/// Procedural meshes: box, sphere, capsule, subdivided plane and a parametric fish body. All are centred
/// on the origin, vertex-coloured, with outward normals and clockwise front faces.
/// </summary>
public static partial class MeshBuilder
{
    /// <summary>Shape names understood by <see cref="FromShape"/>.</summary>
    public static readonly IReadOnlyList<string> ShapeNames = ["box", "sphere", "capsule", "plane", "fish"];

    /// <summary>True when <paramref name="shape"/> is one of <see cref="ShapeNames"/>.</summary>
    public static bool IsShape(string? shape) => shape is not null && ShapeNames.Contains(shape);

    /// <summary>Builds the mesh a <see cref="MeshFilter"/> names; unknown shapes throw <see cref="ArgumentException"/>.</summary>
    public static Mesh FromShape(string shape, ProceduralMeshShape? settings)
    {
        settings ??= new ProceduralMeshShape();
        // Names match exactly, case included. A new shape needs both an arm here and an entry in
        // ShapeNames, since MeshFilter checks IsShape before it builds. The casts drop fractions,
        // so 2.9 subdivisions become 2. The fish receives only its own parameters, not the general
        // colours or roughness.
        return shape switch
        {
            "box" => Box(settings.size, settings),
            "sphere" => Sphere(settings.radius, settings.segments, settings.rings, settings),
            "capsule" => Capsule(settings.radius, settings.height, settings.segments, settings.rings, settings),
            "plane" => Plane(settings.size.X, settings.size.Z, (int)settings.subdivisions.X, (int)settings.subdivisions.Y, settings),
            "fish" => Fish(settings.fish ?? new FishBodyParams()),
            _ => throw new ArgumentException($"Unknown procedural mesh '{shape}'; expected one of {string.Join(", ", ShapeNames)}.", nameof(shape)),
        };
    }

    // ---- box ----

    /// <summary>An axis-aligned box of <paramref name="size"/> with flat faces.</summary>
    public static Mesh Box(Vector3 size, ProceduralMeshShape? look = null)
    {
        look ??= new ProceduralMeshShape();
        var w = new MeshWriter();
        var h = size * 0.5f;
        var noise = new ProceduralNoise(look.seed);
        ReadOnlySpan<Vector3> normals = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in normals)
        {
            // Two axes spanning the face.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            // Perpendicular to both n and u, so the pair spans the face: for n = +X, u is Y and v
            // is Z.
            var v = Vector3.Cross(n, u);
            var center = n * h;
            int first = w.Count;
            for (int k = 0; k < 4; k++)
            {
                // Walks the corners around the edge: (−,−), (+,−), (+,+), (−,+). Quad needs this
                // order, or its two triangles would overlap instead of covering the face.
                float su = k is 0 or 3 ? -1f : 1f, sv = k < 2 ? -1f : 1f;
                var p = center + (u * su + v * sv) * h;
                w.Vertex(p, n, new Vector2((su + 1f) * 0.5f, (sv + 1f) * 0.5f), Shade(look, noise, p.Y, -h.Y, h.Y, w.Count));
            }
            w.Quad(first, first + 1, first + 2, first + 3, n);
        }
        return w.ToMesh("Box", recalculateNormals: false);
    }

    // ---- sphere and capsule ----

    /// <summary>A UV sphere; <paramref name="look"/> may add roughness (rocks) and colours.</summary>
    public static Mesh Sphere(float radius, int segments = 16, int rings = 10, ProceduralMeshShape? look = null)
    {
        rings = Math.Max(2, rings);
        var profile = new (float r, float y, float nr, float ny)[rings + 1];
        for (int i = 0; i <= rings; i++)
        {
            // Runs from the top pole (0) to the bottom pole (π), the top-first order Revolve
            // relies on for its gradient and UVs.
            float phi = MathF.PI * i / rings;
            profile[i] = (MathF.Sin(phi) * radius, MathF.Cos(phi) * radius, MathF.Sin(phi), MathF.Cos(phi));
        }
        return Revolve("Sphere", profile, segments, look ?? new ProceduralMeshShape());
    }

    /// <summary>A capsule along Y of total <paramref name="height"/> (caps included).</summary>
    public static Mesh Capsule(float radius, float height, int segments = 16, int rings = 10, ProceduralMeshShape? look = null)
    {
        int capRings = Math.Max(2, rings / 2);
        // Half the length of the straight wall: height 2 and radius 0.5 give 0.5. A height below
        // twice the radius gives 0, which leaves a sphere of that radius.
        float half = MathF.Max(0f, height * 0.5f - radius);
        var profile = new List<(float r, float y, float nr, float ny)>();
        for (int i = 0; i <= capRings; i++)
        {
            float phi = MathF.PI * 0.5f * i / capRings;
            profile.Add((MathF.Sin(phi) * radius, half + MathF.Cos(phi) * radius, MathF.Sin(phi), MathF.Cos(phi)));
        }
        // Starts again at the equator, so that row exists twice, at +half and −half. The strip
        // between the two rows becomes the straight wall.
        for (int i = 0; i <= capRings; i++)
        {
            float phi = MathF.PI * 0.5f + MathF.PI * 0.5f * i / capRings;
            profile.Add((MathF.Sin(phi) * radius, -half + MathF.Cos(phi) * radius, MathF.Sin(phi), MathF.Cos(phi)));
        }
        return Revolve("Capsule", profile.ToArray(), segments, look ?? new ProceduralMeshShape());
    }

    /// <summary>
    /// Spins a half outline around Y. The profile must run from top to bottom with at least two
    /// points, as UVs divide by its length minus one.
    /// </summary>
    static Mesh Revolve(string name, (float r, float y, float nr, float ny)[] profile, int segments, ProceduralMeshShape look)
    {
        segments = Math.Max(3, segments);
        var w = new MeshWriter();
        var noise = new ProceduralNoise(look.seed);
        float top = profile[0].y, bottom = profile[^1].y;
        // One extra column repeats the first position so the texture can end at u = 1 there
        // instead of jumping back to 0.
        int cols = segments + 1;
        for (int i = 0; i < profile.Length; i++)
        {
            var (r, y, nr, ny) = profile[i];
            for (int j = 0; j < cols; j++)
            {
                float theta = MathF.Tau * (j % segments) / segments;
                float cos = MathF.Cos(theta), sin = MathF.Sin(theta);
                var p = new Vector3(r * cos, y, r * sin);
                var n = new Vector3(nr * cos, ny, nr * sin);
                // Noise is sampled by direction, not by column, so both seam columns move equally
                // and roughness opens no crack there.
                if (look.roughness != 0f)
                    p += Vec3.NormalizeSafe(n) * (look.roughness * noise.Sample(Vec3.NormalizeSafe(n) * 1.5f));
                w.Vertex(p, n, new Vector2((float)j / segments, 1f - (float)i / (profile.Length - 1)), Shade(look, noise, y, bottom, top, i * cols + (j % segments)));
            }
        }
        for (int i = 0; i + 1 < profile.Length; i++)
        {
            for (int j = 0; j < segments; j++)
            {
                // a and b lie on row i, d and c below them. With 16 segments (17 columns), i = 1
                // and j = 0 give 17, 18, 35, 34. At the poles one triangle of each quad collapses,
                // and MeshWriter drops it.
                int a = i * cols + j, b = a + 1, c = a + cols + 1, d = a + cols;
                // Revolved shapes are convex around the origin, so "away from the origin" is outward.
                w.TriangleAwayFrom(a, b, c, Vector3.Zero);
                w.TriangleAwayFrom(a, c, d, Vector3.Zero);
            }
        }
        // Displaced points no longer fit the outline's normals; smooth shapes keep the exact ones.
        return w.ToMesh(name, recalculateNormals: look.roughness != 0f);
    }

    // ---- plane ----

    /// <summary>
    /// A plane in XZ facing +Y, <paramref name="width"/> by <paramref name="depth"/>, split into quads
    /// (water surfaces, floors). Roughness raises dunes; a gradient runs from the −Z edge to the +Z edge.
    /// </summary>
    public static Mesh Plane(float width, float depth, int subdivisionsX = 10, int subdivisionsZ = 10, ProceduralMeshShape? look = null)
    {
        look ??= new ProceduralMeshShape();
        int nx = Math.Max(1, subdivisionsX), nz = Math.Max(1, subdivisionsZ);
        // Counted as long because the product can exceed int: 70,000 by 70,000 quads need about
        // 4.9 billion vertices. Checking first rejects such a grid before any vertex is stored.
        long count = (long)(nx + 1) * (nz + 1);
        if (count > Mesh.MaxVertexCount)
            throw new ArgumentException($"Mesh 'Plane' would have {count} vertices ({nx} x {nz} quads); a mesh holds at most {Mesh.MaxVertexCount}.");
        var w = new MeshWriter();
        var noise = new ProceduralNoise(look.seed);
        for (int iz = 0; iz <= nz; iz++)
        {
            for (int ix = 0; ix <= nx; ix++)
            {
                float u = (float)ix / nx, v = (float)iz / nz;
                float x = (u - 0.5f) * width, z = (v - 0.5f) * depth;
                // Sampled by position rather than grid index, so more subdivisions refine the same
                // dunes instead of changing them.
                float y = look.roughness == 0f ? 0f : look.roughness * noise.Sample(x, z);
                var p = new Vector3(x, y, z);
                w.Vertex(p, Vector3.UnitY, new Vector2(u, v), Shade(look, noise, z, -depth * 0.5f, depth * 0.5f, w.Count));
            }
        }
        int row = nx + 1;
        for (int iz = 0; iz < nz; iz++)
            for (int ix = 0; ix < nx; ix++)
            {
                // Vertices are stored row by row along x. With nx = 10, the quad at ix = 1, iz = 1
                // uses 12, 13, 24, 23.
                int a = iz * row + ix;
                w.Quad(a, a + 1, a + 1 + row, a + row, Vector3.UnitY);
            }
        return w.ToMesh("Plane", recalculateNormals: look.roughness != 0f);
    }

    // ---- colours ----

    static Color32 Shade(ProceduralMeshShape look, in ProceduralNoise noise, float along, float lo, float hi, int index)
    {
        Color c = look.color;
        if (look.gradient)
        {
            // lo maps to color2 and hi to color. A shape with no extent gets plain color, which
            // avoids dividing by zero.
            float t = hi > lo ? Mathf.Clamp01((along - lo) / (hi - lo)) : 1f;
            c = Color.Lerp(look.color2, look.color, t);
        }
        if (look.colorVariation != 0f)
        {
            // Maps the hash from [0, 1) to [−1, 1): with variation 0.1, a hash of 0.25 gives k =
            // 0.95. One factor for all three channels changes brightness without shifting the hue.
            float k = 1f + (noise.Hash01((uint)index) * 2f - 1f) * look.colorVariation;
            c = new Color(c.r * k, c.g * k, c.b * k, c.a);
        }
        return c;
    }
}

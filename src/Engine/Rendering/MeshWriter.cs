namespace Deepbite.Engine;

/// <summary>
/// Collects vertices and triangles for the procedural builders. Triangles are added with an outward hint
/// and wound so that Cross(b − a, c − a) points along it (clockwise seen from the front).
/// </summary>
internal sealed class MeshWriter
{
    public readonly List<Vector3> Positions = new();
    public readonly List<Vector3> Normals = new();
    public readonly List<Vector2> Uvs = new();
    public readonly List<Color32> Colors = new();
    public readonly List<int> Indices = new();

    public int Count => Positions.Count;

    /// <summary>Adds a vertex and returns its index.</summary>
    public int Vertex(Vector3 p, Vector3 n, Vector2 uv, Color32 c)
    {
        Positions.Add(p);
        Normals.Add(n);
        Uvs.Add(uv);
        Colors.Add(c);
        return Positions.Count - 1;
    }

    /// <summary>Adds triangle (a, b, c), swapped if needed so its normal points along <paramref name="outward"/>; slivers are skipped.</summary>
    public void Triangle(int a, int b, int c, Vector3 outward)
    {
        Vector3 pa = Positions[a], pb = Positions[b], pc = Positions[c];
        var n = Vector3.Cross(pb - pa, pc - pa);
        if (n.LengthSquared() < 1e-14f) return;
        if (Vector3.Dot(n, outward) < 0f) (b, c) = (c, b);
        Indices.Add(a); Indices.Add(b); Indices.Add(c);
    }

    /// <summary>Adds triangle (a, b, c) outward from its own centroid minus <paramref name="inside"/>.</summary>
    public void TriangleAwayFrom(int a, int b, int c, Vector3 inside)
    {
        var centroid = (Positions[a] + Positions[b] + Positions[c]) / 3f;
        Triangle(a, b, c, centroid - inside);
    }

    /// <summary>Adds quad a-b-c-d (in order around its edge) as two triangles facing <paramref name="outward"/>.</summary>
    public void Quad(int a, int b, int c, int d, Vector3 outward)
    {
        Triangle(a, b, c, outward);
        Triangle(a, c, d, outward);
    }

    /// <summary>Adds a flat triangle visible from both sides (own vertices per side, flat normals).</summary>
    public void DoubleSided(Vector3 a, Vector3 b, Vector3 c, Color32 color)
    {
        var n = Vec3.NormalizeSafe(Vector3.Cross(b - a, c - a));
        if (n == Vector3.Zero) return;
        int a1 = Vertex(a, n, default, color), b1 = Vertex(b, n, default, color), c1 = Vertex(c, n, default, color);
        Indices.Add(a1); Indices.Add(b1); Indices.Add(c1);
        int a2 = Vertex(a, -n, default, color), b2 = Vertex(b, -n, default, color), c2 = Vertex(c, -n, default, color);
        Indices.Add(a2); Indices.Add(c2); Indices.Add(b2);
    }

    /// <summary>Writes the collected data into a new mesh (rejects more than <see cref="Mesh.MaxVertexCount"/> vertices).</summary>
    public Mesh ToMesh(string name, bool recalculateNormals)
    {
        var mesh = new Mesh(name);
        mesh.SetVertices(Positions);
        mesh.SetUVs(0, Uvs);
        mesh.SetColors(Colors);
        mesh.SetTriangles(Indices, 0);
        if (recalculateNormals) mesh.RecalculateNormals();
        else mesh.SetNormals(Normals);
        mesh.RecalculateBounds();
        return mesh;
    }
}

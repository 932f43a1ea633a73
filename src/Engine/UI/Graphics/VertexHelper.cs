namespace Deepbite.Engine.UI;

/// <summary>
/// The vertex stream a graphic builds its mesh into and mesh effects rewrite: vertices by index and
/// triangles as index triples. A graphic's own stream keeps its storage between rebuilds, so a rebuild
/// of the same size allocates nothing.
/// </summary>
public sealed class VertexHelper : IDisposable
{
    List<UIVertex> _vertices;
    List<int> _indices;

    /// <summary>An empty stream with its own storage.</summary>
    public VertexHelper()
    {
        _vertices = new List<UIVertex>();
        _indices = new List<int>();
    }

    internal VertexHelper(List<UIVertex> vertices, List<int> indices)
    {
        _vertices = vertices;
        _indices = indices;
    }

    /// <summary>Points this stream at other storage (engine use: one helper serves every graphic).</summary>
    internal void Bind(List<UIVertex> vertices, List<int> indices)
    {
        _vertices = vertices;
        _indices = indices;
    }

    internal List<UIVertex> Vertices => _vertices;
    internal List<int> Indices => _indices;

    /// <summary>Number of vertices.</summary>
    public int currentVertCount => _vertices.Count;

    /// <summary>Number of indices (three per triangle).</summary>
    public int currentIndexCount => _indices.Count;

    /// <summary>Removes every vertex and triangle.</summary>
    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
    }

    /// <summary>Reads vertex <paramref name="i"/> into <paramref name="vertex"/>.</summary>
    public void PopulateUIVertex(ref UIVertex vertex, int i) => vertex = _vertices[i];

    /// <summary>Overwrites vertex <paramref name="i"/>.</summary>
    public void SetUIVertex(UIVertex vertex, int i) => _vertices[i] = vertex;

    /// <summary>Adds a vertex.</summary>
    public void AddVert(UIVertex vertex) => _vertices.Add(vertex);

    /// <summary>Adds a vertex with position, colour and main uv (the rest default).</summary>
    public void AddVert(Vector3 position, Color32 color, Vector4 uv0)
    {
        var v = UIVertex.simpleVert;
        v.position = position;
        v.color = color;
        v.uv0 = uv0;
        _vertices.Add(v);
    }

    /// <summary>Adds a vertex with position, colour and main uv.</summary>
    public void AddVert(Vector3 position, Color32 color, Vector2 uv0) => AddVert(position, color, new Vector4(uv0, 0f, 0f));

    /// <summary>Adds a triangle of three existing vertex indices.</summary>
    public void AddTriangle(int idx0, int idx1, int idx2)
    {
        _indices.Add(idx0);
        _indices.Add(idx1);
        _indices.Add(idx2);
    }

    /// <summary>Adds four vertices (bottom-left, top-left, top-right, bottom-right) as two triangles.</summary>
    public void AddUIVertexQuad(ReadOnlySpan<UIVertex> verts)
    {
        if (verts.Length < 4) throw new ArgumentException("A quad needs 4 vertices.", nameof(verts));
        int start = _vertices.Count;
        for (int i = 0; i < 4; i++) _vertices.Add(verts[i]);
        AddTriangle(start, start + 1, start + 2);
        AddTriangle(start + 2, start + 3, start);
    }

    /// <summary>Adds a quad from corners and uv corners with one colour.</summary>
    public void AddQuad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color32 color)
    {
        int start = _vertices.Count;
        AddVert(new Vector3(min.X, min.Y, 0f), color, new Vector4(uvMin.X, uvMin.Y, 0f, 0f));
        AddVert(new Vector3(min.X, max.Y, 0f), color, new Vector4(uvMin.X, uvMax.Y, 0f, 0f));
        AddVert(new Vector3(max.X, max.Y, 0f), color, new Vector4(uvMax.X, uvMax.Y, 0f, 0f));
        AddVert(new Vector3(max.X, min.Y, 0f), color, new Vector4(uvMax.X, uvMin.Y, 0f, 0f));
        AddTriangle(start, start + 1, start + 2);
        AddTriangle(start + 2, start + 3, start);
    }

    /// <summary>Copies the stream as a flat triangle list (three vertices per triangle) into <paramref name="stream"/>.</summary>
    public void GetUIVertexStream(List<UIVertex> stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        stream.Clear();
        for (int i = 0; i < _indices.Count; i++) stream.Add(_vertices[_indices[i]]);
    }

    /// <summary>Replaces the stream by a flat triangle list.</summary>
    public void AddUIVertexTriangleStream(List<UIVertex> stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        int start = _vertices.Count;
        for (int i = 0; i < stream.Count; i++)
        {
            _vertices.Add(stream[i]);
            _indices.Add(start + i);
        }
    }

    /// <summary>Writes the stream into a mesh (positions, colours, uvs, triangles).</summary>
    public void FillMesh(Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        int n = _vertices.Count;
        var pos = new Vector3[n];
        var col = new Color32[n];
        var uv = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            var v = _vertices[i];
            pos[i] = v.position;
            col[i] = v.color;
            uv[i] = new Vector2(v.uv0.X, v.uv0.Y);
        }
        mesh.Clear();
        mesh.SetVertices(pos);
        mesh.SetColors(col);
        mesh.SetUVs(0, uv);
        mesh.SetTriangles(_indices, 0);
    }

    /// <summary>Nothing to release (kept for callers that dispose their helpers).</summary>
    public void Dispose() { }
}

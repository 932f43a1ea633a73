using System.Runtime.CompilerServices;

namespace Deepbite.Engine;

/// <summary>
/// Triangle mesh built in code: positions, normals, up to three UV channels, vertex colours and one
/// triangle list. Front faces wind clockwise seen from the front (the left-handed world's convention),
/// so a face normal is Cross(b − a, c − a). Indices are 16-bit on the GPU: a mesh holds at most
/// <see cref="MaxVertexCount"/> vertices and anything larger is rejected with an error naming the mesh.
/// Every change bumps <see cref="version"/>; changes to the vertex count or the triangles also bump
/// <see cref="layoutVersion"/>, so a backend re-uploads only vertex data when the layout is unchanged.
/// </summary>
public sealed class Mesh : EngineObject
{
    /// <summary>Largest vertex count a mesh may have (16-bit indices).</summary>
    public const int MaxVertexCount = 65_535;

    Vector3[] _vertices = [];
    Vector3[] _normals = [];
    Vector4[] _tangents = [];
    Vector2[] _uv0 = [];
    Vector2[] _uv1 = [];
    Vector2[] _uv2 = [];
    Color32[] _colors = [];
    int[] _triangles = [];
    int _vertexCount;
    int _indexCount;
    Bounds _bounds;

    /// <summary>An empty mesh.</summary>
    public Mesh() => name = "Mesh";

    /// <summary>An empty mesh with a name (used in error messages).</summary>
    public Mesh(string name) => this.name = name;

    /// <summary>A deep copy of <paramref name="source"/> (name, data, bounds, dynamic flag).</summary>
    public Mesh(Mesh source)
    {
        ArgumentNullException.ThrowIfNull(source);
        name = source.name;
        _vertexCount = source._vertexCount;
        _indexCount = source._indexCount;
        _vertices = source._vertices[.._vertexCount];
        _normals = CopyAttr(source._normals, source._vertexCount);
        _tangents = CopyAttr(source._tangents, source._vertexCount);
        _uv0 = CopyAttr(source._uv0, source._vertexCount);
        _uv1 = CopyAttr(source._uv1, source._vertexCount);
        _uv2 = CopyAttr(source._uv2, source._vertexCount);
        _colors = CopyAttr(source._colors, source._vertexCount);
        _triangles = source._triangles[.._indexCount];
        _bounds = source._bounds;
        isDynamic = source.isDynamic;
        version = 1;
        layoutVersion = 1;
    }

    static T[] CopyAttr<T>(T[] src, int count) => src.Length == 0 ? [] : src[..count];

    // ---- versions and flags ----

    /// <summary>Bumped on every change of data.</summary>
    public int version { get; private set; }

    /// <summary>Bumped when the vertex count, the triangles or the set of attributes change.</summary>
    public int layoutVersion { get; private set; }

    /// <summary>True after <see cref="MarkDynamic"/>: the backend keeps its buffers updatable.</summary>
    public bool isDynamic { get; private set; }

    /// <summary>Hints that vertices change often (water surfaces, bent bodies).</summary>
    public void MarkDynamic()
    {
        if (isDynamic) return;
        isDynamic = true;
        layoutVersion++;
        version++;
    }

    /// <summary>Flags vertex data as changed after editing the arrays in place (engine and backend use).</summary>
    public void MarkVerticesChanged() => version++;

    void Touch(bool layout)
    {
        version++;
        if (layout) layoutVersion++;
    }

    // ---- counts ----

    /// <summary>Number of vertices.</summary>
    public int vertexCount => _vertexCount;

    /// <summary>Number of triangle indices (three per triangle).</summary>
    public int indexCount => _indexCount;

    /// <summary>Always 1: a mesh has one triangle list.</summary>
    public int subMeshCount => 1;

    // ---- vertices ----

    /// <summary>Vertex positions (a copy on read). Setting replaces them; see <see cref="SetVertices(ReadOnlySpan{Vector3})"/>.</summary>
    public Vector3[] vertices
    {
        get => _vertices[.._vertexCount];
        set => SetVertices(value);
    }

    /// <summary>Sets the positions; the count may change only when the triangles still fit.</summary>
    public void SetVertices(Vector3[] positions) => SetVertices((ReadOnlySpan<Vector3>)(positions ?? throw new ArgumentNullException(nameof(positions))));

    /// <summary>Sets the positions from a list (no allocation when the count is unchanged).</summary>
    public void SetVertices(List<Vector3> positions) => SetVertices(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(positions ?? throw new ArgumentNullException(nameof(positions))));

    /// <summary>
    /// Sets the positions. More than <see cref="MaxVertexCount"/> vertices, or fewer than the triangles
    /// reference, throw <see cref="ArgumentException"/> and leave the mesh unchanged. When the count changes,
    /// other attributes of the old size are dropped.
    /// </summary>
    [OverloadResolutionPriority(1)]
    public void SetVertices(ReadOnlySpan<Vector3> positions)
    {
        ThrowIfDestroyed();
        int n = positions.Length;
        if (n > MaxVertexCount)
            throw new ArgumentException($"Mesh '{name}' would have {n} vertices; a mesh holds at most {MaxVertexCount} (16-bit indices). Split it into smaller meshes.", nameof(positions));
        if (n < _vertexCount && _indexCount > 0)
        {
            int maxIndex = MaxIndex();
            if (maxIndex >= n)
                throw new ArgumentException($"Mesh '{name}': {n} vertices are fewer than the triangles reference (index {maxIndex}). Set the triangles first or clear the mesh.", nameof(positions));
        }
        bool layout = n != _vertexCount;
        if (_vertices.Length != n) _vertices = new Vector3[n];
        positions.CopyTo(_vertices);
        if (layout)
        {
            _vertexCount = n;
            DropMismatched(ref _normals);
            DropMismatched(ref _tangents);
            DropMismatched(ref _uv0);
            DropMismatched(ref _uv1);
            DropMismatched(ref _uv2);
            DropMismatched(ref _colors);
        }
        Touch(layout);
    }

    void DropMismatched<T>(ref T[] attr)
    {
        if (attr.Length != 0 && attr.Length != _vertexCount) attr = [];
    }

    int MaxIndex()
    {
        int m = -1;
        for (int i = 0; i < _indexCount; i++)
            if (_triangles[i] > m) m = _triangles[i];
        return m;
    }

    /// <summary>Copies the positions into <paramref name="results"/>.</summary>
    public void GetVertices(List<Vector3> results)
    {
        results.Clear();
        for (int i = 0; i < _vertexCount; i++) results.Add(_vertices[i]);
    }

    // ---- per-vertex attributes ----

    /// <summary>Vertex normals (a copy on read; empty when none).</summary>
    public Vector3[] normals
    {
        get => (Vector3[])_normals.Clone();
        set => SetNormals(value);
    }

    /// <summary>Sets normals; an empty array removes them.</summary>
    [OverloadResolutionPriority(1)]
    public void SetNormals(ReadOnlySpan<Vector3> values) => SetAttr(ref _normals, values, "normals");

    /// <summary>Sets normals from an array.</summary>
    public void SetNormals(Vector3[] values) => SetNormals((ReadOnlySpan<Vector3>)(values ?? []));

    /// <summary>Sets normals from a list.</summary>
    public void SetNormals(List<Vector3> values) => SetNormals(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(values));

    /// <summary>Vertex tangents (xyz direction, w handedness; a copy on read).</summary>
    public Vector4[] tangents
    {
        get => (Vector4[])_tangents.Clone();
        set => SetAttr(ref _tangents, (ReadOnlySpan<Vector4>)(value ?? []), "tangents");
    }

    /// <summary>First UV channel.</summary>
    public Vector2[] uv
    {
        get => (Vector2[])_uv0.Clone();
        set => SetUVs(0, (ReadOnlySpan<Vector2>)(value ?? []));
    }

    /// <summary>Second UV channel.</summary>
    public Vector2[] uv2
    {
        get => (Vector2[])_uv1.Clone();
        set => SetUVs(1, (ReadOnlySpan<Vector2>)(value ?? []));
    }

    /// <summary>Third UV channel.</summary>
    public Vector2[] uv3
    {
        get => (Vector2[])_uv2.Clone();
        set => SetUVs(2, (ReadOnlySpan<Vector2>)(value ?? []));
    }

    /// <summary>Sets UV channel 0, 1 or 2.</summary>
    [OverloadResolutionPriority(1)]
    public void SetUVs(int channel, ReadOnlySpan<Vector2> values)
    {
        switch (channel)
        {
            case 0: SetAttr(ref _uv0, values, "uv"); break;
            case 1: SetAttr(ref _uv1, values, "uv2"); break;
            case 2: SetAttr(ref _uv2, values, "uv3"); break;
            default: throw new ArgumentOutOfRangeException(nameof(channel), $"Mesh '{name}' has UV channels 0 to 2.");
        }
    }

    /// <summary>Sets a UV channel from a list.</summary>
    public void SetUVs(int channel, List<Vector2> values) => SetUVs(channel, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(values));

    /// <summary>Vertex colours as bytes (a copy on read; empty when none).</summary>
    public Color32[] colors32
    {
        get => (Color32[])_colors.Clone();
        set => SetColors((ReadOnlySpan<Color32>)(value ?? []));
    }

    /// <summary>Vertex colours as floats (converted; a new array on read).</summary>
    public Color[] colors
    {
        get
        {
            var r = new Color[_colors.Length];
            for (int i = 0; i < r.Length; i++) r[i] = _colors[i];
            return r;
        }
        set
        {
            value ??= [];
            var c = new Color32[value.Length];
            for (int i = 0; i < c.Length; i++) c[i] = value[i];
            SetColors((ReadOnlySpan<Color32>)c);
        }
    }

    /// <summary>Sets vertex colours; an empty span removes them.</summary>
    [OverloadResolutionPriority(1)]
    public void SetColors(ReadOnlySpan<Color32> values) => SetAttr(ref _colors, values, "colors");

    /// <summary>Sets vertex colours from an array.</summary>
    public void SetColors(Color32[] values) => SetColors((ReadOnlySpan<Color32>)(values ?? []));

    /// <summary>Sets vertex colours from a list.</summary>
    public void SetColors(List<Color32> values) => SetColors(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(values));

    void SetAttr<T>(ref T[] attr, ReadOnlySpan<T> values, string what)
    {
        ThrowIfDestroyed();
        if (values.Length != 0 && values.Length != _vertexCount)
            throw new ArgumentException($"Mesh '{name}': {what} has {values.Length} entries but the mesh has {_vertexCount} vertices.", what);
        bool layout = (attr.Length == 0) != (values.Length == 0);
        if (attr.Length != values.Length) attr = new T[values.Length];
        values.CopyTo(attr);
        Touch(layout);
    }

    // ---- triangles ----

    /// <summary>Triangle indices, three per triangle (a copy on read).</summary>
    public int[] triangles
    {
        get => _triangles[.._indexCount];
        set => SetTriangles(value, 0);
    }

    /// <summary>Sets the triangles of submesh 0.</summary>
    public void SetTriangles(int[] indices, int submesh) => SetTriangles((ReadOnlySpan<int>)(indices ?? throw new ArgumentNullException(nameof(indices))), submesh);

    /// <summary>Sets the triangles of submesh 0 from a list.</summary>
    public void SetTriangles(List<int> indices, int submesh) => SetTriangles(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(indices ?? throw new ArgumentNullException(nameof(indices))), submesh);

    /// <summary>
    /// Sets the triangles. The count must be a multiple of 3 and every index must name a vertex;
    /// otherwise <see cref="ArgumentException"/> is thrown and the mesh is unchanged.
    /// </summary>
    [OverloadResolutionPriority(1)]
    public void SetTriangles(ReadOnlySpan<int> indices, int submesh = 0)
    {
        ThrowIfDestroyed();
        if (submesh != 0) throw new ArgumentOutOfRangeException(nameof(submesh), $"Mesh '{name}' has a single submesh.");
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"Mesh '{name}': {indices.Length} triangle indices is not a multiple of 3.", nameof(indices));
        for (int i = 0; i < indices.Length; i++)
        {
            int v = indices[i];
            if ((uint)v >= (uint)_vertexCount)
                throw new ArgumentException($"Mesh '{name}': triangle index {v} at {i} is out of range (the mesh has {_vertexCount} vertices).", nameof(indices));
        }
        if (_triangles.Length != indices.Length) _triangles = new int[indices.Length];
        indices.CopyTo(_triangles);
        _indexCount = indices.Length;
        Touch(layout: true);
    }

    /// <summary>Copies the triangle indices into <paramref name="results"/>.</summary>
    public void GetTriangles(List<int> results, int submesh = 0)
    {
        results.Clear();
        for (int i = 0; i < _indexCount; i++) results.Add(_triangles[i]);
    }

    /// <summary>Removes all data; with <paramref name="keepVertexLayout"/> the attribute set is kept in mind (no effect here).</summary>
    public void Clear(bool keepVertexLayout = true)
    {
        ThrowIfDestroyed();
        _vertices = []; _normals = []; _tangents = []; _uv0 = []; _uv1 = []; _uv2 = []; _colors = []; _triangles = [];
        _vertexCount = 0;
        _indexCount = 0;
        _bounds = default;
        Touch(layout: true);
    }

    // ---- derived data ----

    /// <summary>Local-space bounding box (set by <see cref="RecalculateBounds"/> or by hand).</summary>
    public Bounds bounds
    {
        get => _bounds;
        set => _bounds = value;
    }

    /// <summary>Fits <see cref="bounds"/> to the vertices.</summary>
    public void RecalculateBounds()
    {
        if (_vertexCount == 0) { _bounds = default; return; }
        Vector3 lo = _vertices[0], hi = lo;
        for (int i = 1; i < _vertexCount; i++)
        {
            lo = Vector3.Min(lo, _vertices[i]);
            hi = Vector3.Max(hi, _vertices[i]);
        }
        var b = new Bounds();
        b.SetMinMax(lo, hi);
        _bounds = b;
    }

    /// <summary>
    /// Area-weighted smooth normals from the triangles (front faces clockwise, so a face normal is
    /// Cross(b − a, c − a)). Vertices used by no triangle get a zero normal.
    /// </summary>
    public void RecalculateNormals()
    {
        ThrowIfDestroyed();
        var n = _normals.Length == _vertexCount ? _normals : new Vector3[_vertexCount];
        Array.Clear(n);
        for (int i = 0; i + 2 < _indexCount; i += 3)
        {
            int a = _triangles[i], b = _triangles[i + 1], c = _triangles[i + 2];
            var face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            n[a] += face; n[b] += face; n[c] += face;
        }
        for (int i = 0; i < n.Length; i++) n[i] = Vec3.NormalizeSafe(n[i]);
        bool layout = _normals.Length == 0 && n.Length != 0;
        _normals = n;
        Touch(layout);
    }

    /// <summary>Tangents from UV channel 0 and the normals (no-op without both).</summary>
    public void RecalculateTangents()
    {
        ThrowIfDestroyed();
        if (_uv0.Length != _vertexCount || _normals.Length != _vertexCount || _vertexCount == 0) return;
        var tan = new Vector3[_vertexCount];
        var bit = new Vector3[_vertexCount];
        for (int i = 0; i + 2 < _indexCount; i += 3)
        {
            int a = _triangles[i], b = _triangles[i + 1], c = _triangles[i + 2];
            Vector3 e1 = _vertices[b] - _vertices[a], e2 = _vertices[c] - _vertices[a];
            Vector2 d1 = _uv0[b] - _uv0[a], d2 = _uv0[c] - _uv0[a];
            float det = d1.X * d2.Y - d2.X * d1.Y;
            if (MathF.Abs(det) < 1e-12f) continue;
            float r = 1f / det;
            var t = (e1 * d2.Y - e2 * d1.Y) * r;
            var bt = (e2 * d1.X - e1 * d2.X) * r;
            tan[a] += t; tan[b] += t; tan[c] += t;
            bit[a] += bt; bit[b] += bt; bit[c] += bt;
        }
        var result = new Vector4[_vertexCount];
        for (int i = 0; i < _vertexCount; i++)
        {
            var nrm = _normals[i];
            var t = Vec3.NormalizeSafe(tan[i] - nrm * Vector3.Dot(nrm, tan[i]));
            float w = Vector3.Dot(Vector3.Cross(nrm, t), bit[i]) < 0f ? -1f : 1f;
            result[i] = new Vector4(t, w);
        }
        bool layout = _tangents.Length == 0;
        _tangents = result;
        Touch(layout);
    }

    // ---- raw access for backends and builders (no copies) ----

    internal ReadOnlySpan<Vector3> VertexSpan => _vertices.AsSpan(0, _vertexCount);
    internal ReadOnlySpan<Vector3> NormalSpan => _normals;
    internal ReadOnlySpan<Vector4> TangentSpan => _tangents;
    internal ReadOnlySpan<Vector2> Uv0Span => _uv0;
    internal ReadOnlySpan<Vector2> Uv1Span => _uv1;
    internal ReadOnlySpan<Color32> ColorSpan => _colors;
    internal ReadOnlySpan<int> IndexSpan => _triangles.AsSpan(0, _indexCount);

    /// <summary>Positions, editable in place; call <see cref="MarkVerticesChanged"/> afterwards.</summary>
    internal Span<Vector3> WritableVertices => _vertices.AsSpan(0, _vertexCount);
}

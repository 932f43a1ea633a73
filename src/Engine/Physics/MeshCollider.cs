using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Deepbite.Engine;

/// <summary>
/// Static triangles (level geometry) from a triangle list in the object's local space. A mesh collider is
/// always static, also below a body: it follows its transform but is never part of a compound body.
/// Degenerate triangles are skipped. Contacts, overlaps and sweeps use both sides of a triangle; rays hit only
/// its front, the side from which its corners run clockwise (the usual mesh winding).
/// </summary>
public sealed class MeshCollider : Collider
{
    [Stored, StoredName("vertices")] Vector3[] _vertices = Array.Empty<Vector3>();
    [Stored, StoredName("indices")] int[] _indices = Array.Empty<int>();

    /// <summary>Local-space vertices (the array is the collider's own copy).</summary>
    public IReadOnlyList<Vector3> vertices => _vertices;

    /// <summary>Vertex indices, three per triangle.</summary>
    public IReadOnlyList<int> indices => _indices;

    /// <summary>Number of triangles given.</summary>
    public int triangleCount => _indices.Length / 3;

    /// <summary>Replaces the triangles (copied); indices come in threes and must address <paramref name="vertices"/>.</summary>
    public void SetTriangles(Vector3[] vertices, int[] indices)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(indices);
        if (indices.Length % 3 != 0) throw new ArgumentException("Mesh indices come in threes.", nameof(indices));
        for (int i = 0; i < indices.Length; i++)
            if ((uint)indices[i] >= (uint)vertices.Length)
                throw new ArgumentOutOfRangeException(nameof(indices), $"Index {indices[i]} at {i} is outside the {vertices.Length} vertices.");
        _vertices = (Vector3[])vertices.Clone();
        _indices = (int[])indices.Clone();
        ShapeChanged();
    }

    internal override DebugShapeKind Kind => DebugShapeKind.Mesh;
    internal override Vector3 LocalCenter => Vector3.Zero;

    /// <summary>Builds one tagged shape per valid triangle, vertices scaled by <paramref name="scale"/>.</summary>
    internal void CreateTriangles(Vector3 scale, List<RigidBodyShape> into)
    {
        if (_indices.Length < 3 || _vertices.Length == 0) return;
        var scaled = new JVector[_vertices.Length];
        for (int i = 0; i < scaled.Length; i++) scaled[i] = _vertices[i] * scale;
        // A malformed array written by content is dropped to whole triangles that address real vertices.
        int usable = _indices.Length - _indices.Length % 3;
        for (int i = 0; i < usable; i++)
            if ((uint)_indices[i] >= (uint)scaled.Length)
            {
                Debug.LogWarning($"Mesh collider '{_gameObject?.name}' has index {_indices[i]} outside its {scaled.Length} vertices; it has no triangles.");
                return;
            }
        TriangleMesh mesh;
        try
        {
            mesh = new TriangleMesh(scaled, _indices.AsSpan(0, usable), true);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            Debug.LogWarning($"Mesh collider '{_gameObject?.name}' has unusable triangles: {e.Message}");
            return;
        }
        int count = mesh.Indices.Length;
        for (int i = 0; i < count; i++) into.Add(new ColliderTriangleShape(this, mesh, i));
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 absScale, Collider? owner) =>
        throw new InvalidOperationException("Mesh colliders build triangles, not a primitive.");

    internal override void WorldDimensions(Vector3 absScale, out Vector3 size, out float radius, out float height)
    {
        size = Vector3.Zero;
        radius = 0f;
        height = 0f;
    }
}

namespace Deepbite.Engine;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/>.</summary>
public sealed class MeshRenderer : Renderer
{
    MeshFilter? _filter;
    Bounds _worldBounds;
    int _boundsPose = -1;
    int _boundsMeshVersion = -1;
    Mesh? _boundsMesh;
    Transform? _boundsTransform;

    /// <summary>The object's mesh filter (cached), or null.</summary>
    internal MeshFilter? Filter
    {
        get
        {
            if (_filter is null || _filter.IsDestroyed) _filter = GetComponent<MeshFilter>();
            return _filter;
        }
    }

    /// <summary>The mesh drawn, or null.</summary>
    internal Mesh? DrawMesh => Filter?.sharedMesh is { IsDestroyed: false } m ? m : null;

    internal override bool HasGeometry => DrawMesh is { indexCount: > 0 };

    /// <summary>The mesh's bounds mapped to world space (an enclosing axis-aligned box).</summary>
    public override Bounds bounds
    {
        get
        {
            var t = transform;
            var mesh = DrawMesh;
            if (mesh is null) return new Bounds(t.position, Vector3.Zero);
            if (!ReferenceEquals(mesh, _boundsMesh) || mesh.version != _boundsMeshVersion || t.poseVersion != _boundsPose || !ReferenceEquals(t, _boundsTransform))
            {
                _worldBounds = TransformBounds(mesh.bounds, t.localToWorldMatrix);
                _boundsMesh = mesh;
                _boundsMeshVersion = mesh.version;
                _boundsPose = t.poseVersion;
                _boundsTransform = t;
            }
            return _worldBounds;
        }
    }

    /// <summary>The box enclosing <paramref name="local"/> after <paramref name="m"/> (row-vector convention).</summary>
    internal static Bounds TransformBounds(Bounds local, Matrix4x4 m)
    {
        var c = Vector3.Transform(local.center, m);
        var e = local.extents;
        var ext = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        return new Bounds(c, ext * 2f);
    }
}

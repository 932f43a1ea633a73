using Raylib_cs;
using EngineMesh = Deepbite.Engine.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace Deepbite.Desktop;

/// <summary>
/// GPU copies of engine meshes. A mesh is uploaded on first draw; when its version changes with the
/// same layout only the vertex buffers are refreshed, otherwise it is uploaded again. Copies of
/// destroyed meshes, and of meshes not drawn for a while, are released.
/// </summary>
internal sealed unsafe class RaylibMeshCache : IDisposable
{
    const int UnusedFramesBeforeRelease = 600;

    sealed class Entry
    {
        public RlMesh Gpu;
        public int Version;
        public int Layout;
        public int LastUsedFrame;
    }

    readonly Dictionary<EngineMesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    readonly List<EngineMesh> _releaseList = new();
    int _frame;

    /// <summary>Number of meshes held on the GPU.</summary>
    public int Count => _entries.Count;

    /// <summary>The GPU mesh for <paramref name="mesh"/>, uploading or refreshing as needed.</summary>
    public ref RlMesh Get(EngineMesh mesh)
    {
        if (_entries.TryGetValue(mesh, out var e))
        {
            if (e.Layout != mesh.layoutVersion)
            {
                Raylib.UnloadMesh(e.Gpu);
                e.Gpu = Upload(mesh);
                e.Layout = mesh.layoutVersion;
                e.Version = mesh.version;
            }
            else if (e.Version != mesh.version)
            {
                Refresh(ref e.Gpu, mesh);
                e.Version = mesh.version;
            }
        }
        else
        {
            e = new Entry { Gpu = Upload(mesh), Layout = mesh.layoutVersion, Version = mesh.version };
            _entries[mesh] = e;
        }
        e.LastUsedFrame = _frame;
        return ref e.Gpu;
    }

    static RlMesh Upload(EngineMesh mesh)
    {
        int n = mesh.vertexCount;
        var gpu = new RlMesh
        {
            VertexCount = n,
            TriangleCount = mesh.indexCount / 3,
            Vertices = Raylib.New<float>((uint)(n * 3)),
            Normals = Raylib.New<float>((uint)(n * 3)),
            TexCoords = Raylib.New<float>((uint)(n * 2)),
            Colors = Raylib.New<byte>((uint)(n * 4)),
            Indices = Raylib.New<ushort>((uint)Math.Max(1, mesh.indexCount)),
        };
        Fill(ref gpu, mesh);
        var idx = mesh.IndexSpan;
        for (int i = 0; i < idx.Length; i++) gpu.Indices[i] = (ushort)idx[i];
        Raylib.UploadMesh(ref gpu, mesh.isDynamic);
        return gpu;
    }

    // Copies positions, normals, UVs and colours into the native arrays. Missing normals point up and
    // missing colours are white, so every mesh has the same attribute set.
    static void Fill(ref RlMesh gpu, EngineMesh mesh)
    {
        var v = mesh.VertexSpan;
        var nrm = mesh.NormalSpan;
        var uv = mesh.Uv0Span;
        var col = mesh.ColorSpan;
        for (int i = 0; i < v.Length; i++)
        {
            gpu.Vertices[i * 3] = v[i].X;
            gpu.Vertices[i * 3 + 1] = v[i].Y;
            gpu.Vertices[i * 3 + 2] = v[i].Z;
            var n = nrm.Length == v.Length ? nrm[i] : Vector3.UnitY;
            gpu.Normals[i * 3] = n.X;
            gpu.Normals[i * 3 + 1] = n.Y;
            gpu.Normals[i * 3 + 2] = n.Z;
            var t = uv.Length == v.Length ? uv[i] : Vector2.Zero;
            gpu.TexCoords[i * 2] = t.X;
            gpu.TexCoords[i * 2 + 1] = t.Y;
            var c = col.Length == v.Length ? col[i] : new Color32(255, 255, 255, 255);
            gpu.Colors[i * 4] = c.r;
            gpu.Colors[i * 4 + 1] = c.g;
            gpu.Colors[i * 4 + 2] = c.b;
            gpu.Colors[i * 4 + 3] = c.a;
        }
    }

    static void Refresh(ref RlMesh gpu, EngineMesh mesh)
    {
        Fill(ref gpu, mesh);
        int n = mesh.vertexCount;
        Raylib.UpdateMeshBuffer(gpu, RlMesh.VboIdIndexVertices, gpu.Vertices, n * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(gpu, RlMesh.VboIdIndexNormals, gpu.Normals, n * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(gpu, RlMesh.VboIdIndexTexCoords, gpu.TexCoords, n * 2 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(gpu, RlMesh.VboIdIndexColors, gpu.Colors, n * 4, 0);
    }

    /// <summary>Ends a frame: releases copies of destroyed meshes and of meshes unused for a while.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 60 != 0) return;
        _releaseList.Clear();
        foreach (var kv in _entries)
            if (kv.Key.IsDestroyed || _frame - kv.Value.LastUsedFrame > UnusedFramesBeforeRelease) _releaseList.Add(kv.Key);
        foreach (var m in _releaseList)
        {
            Raylib.UnloadMesh(_entries[m].Gpu);
            _entries.Remove(m);
        }
        _releaseList.Clear();
    }

    /// <summary>Releases every GPU mesh (before the window closes).</summary>
    public void Dispose()
    {
        foreach (var e in _entries.Values) Raylib.UnloadMesh(e.Gpu);
        _entries.Clear();
    }
}

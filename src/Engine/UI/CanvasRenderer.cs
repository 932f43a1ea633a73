namespace Deepbite.Engine.UI;

/// <summary>
/// Draws one UI element: carries the tint and alpha that fades apply on top of the graphic's own
/// colour, and can draw a custom mesh with its own material and texture (for objects without a
/// graphic, such as particles baked into a mesh).
/// </summary>
[DisallowMultipleComponent]
public sealed class CanvasRenderer : Component
{
    Color _color = Color.white;
    Mesh? _mesh;
    Material? _material;
    Texture? _texture;
    int _builtVersion = -1;
    Mesh? _builtMesh;
    internal readonly List<UIVertex> meshVertices = new();
    internal readonly List<int> meshIndices = new();

    /// <summary>Skips drawing while set.</summary>
    public bool cull { get; set; }

    /// <summary>The tint multiplied into the drawn colour.</summary>
    public Color GetColor() => _color;

    /// <summary>Sets the tint (fades use this, not the graphic's colour).</summary>
    public void SetColor(Color color) => _color = color;

    /// <summary>The tint's alpha.</summary>
    public float GetAlpha() => _color.a;

    /// <summary>Sets the tint's alpha (NaN counts as 0).</summary>
    public void SetAlpha(float alpha) => _color.a = float.IsNaN(alpha) ? 0f : alpha;

    /// <summary>Gives the renderer a custom mesh (local space of this object).</summary>
    public void SetMesh(Mesh? mesh) => _mesh = mesh;

    /// <summary>The custom mesh, or null.</summary>
    public Mesh? GetMesh() => _mesh;

    /// <summary>Sets the material and texture of the custom mesh.</summary>
    public void SetMaterial(Material? material, Texture? texture)
    {
        _material = material;
        _texture = texture;
    }

    /// <summary>The custom mesh's material.</summary>
    public Material? GetMaterial() => _material;

    /// <summary>The texture drawn on the custom mesh.</summary>
    public Texture? GetTexture() => _texture;

    /// <summary>Copies the custom mesh into UI vertices when it changed; false when there is nothing to draw.</summary>
    internal bool RefreshCustomMesh()
    {
        var mesh = _mesh;
        if (mesh is null || mesh.IsDestroyed)
        {
            meshVertices.Clear();
            meshIndices.Clear();
            _builtMesh = null;
            return false;
        }
        if (ReferenceEquals(mesh, _builtMesh) && mesh.version == _builtVersion) return meshIndices.Count > 0;
        _builtMesh = mesh;
        _builtVersion = mesh.version;
        meshVertices.Clear();
        meshIndices.Clear();
        var pos = mesh.VertexSpan;
        var uv = mesh.Uv0Span;
        var col = mesh.ColorSpan;
        for (int i = 0; i < pos.Length; i++)
        {
            var v = UIVertex.simpleVert;
            v.position = pos[i];
            if (i < uv.Length) v.uv0 = new Vector4(uv[i], 0f, 0f);
            if (i < col.Length) v.color = col[i];
            meshVertices.Add(v);
        }
        var idx = mesh.IndexSpan;
        for (int i = 0; i < idx.Length; i++) meshIndices.Add(idx[i]);
        return meshIndices.Count > 0;
    }

    /// <summary>Drops the custom mesh, material and texture.</summary>
    public void Clear()
    {
        _mesh = null;
        _material = null;
        _texture = null;
    }
}

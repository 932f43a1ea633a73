using Deepbite.Engine.UI;

namespace Deepbite.Engine;

/// <summary>Shapes a sprite can be drawn from in code (no art files needed).</summary>
public enum SpriteShape
{
    /// <summary>A plain white square.</summary>
    Square = 0,
    /// <summary>A white square with rounded, anti-aliased corners; its border makes it slice cleanly.</summary>
    RoundedRect = 1,
    /// <summary>A white anti-aliased disc.</summary>
    Circle = 2,
}

/// <summary>
/// A region of a texture drawn by UI images: rectangle and border in texture pixels (border =
/// left, bottom, right, top, for 9-slicing), pivot as a fraction of the rectangle, pixels per unit and
/// optional mesh data (2D vertices in units around the pivot, uvs, 16-bit triangles, colours and a
/// third uv set). A content-authored sprite names a <see cref="shape"/> and gets its texture drawn in code.
/// </summary>
public sealed class Sprite : DataAsset
{
    [Stored, StoredName("shape")] SpriteShape _shape = SpriteShape.Square;
    [Stored, StoredName("size")] int _size = 64;
    [Stored, StoredName("cornerRadius")] float _cornerRadius = 16f;
    [Stored, StoredName("pixelsPerUnit")] float _pixelsPerUnit = 100f;

    [NonStored] Texture2D? _texture;
    [NonStored] Rect _rect;
    [NonStored] Vector4 _border;
    [NonStored] Vector2 _pivot = new(0.5f, 0.5f);
    [NonStored] Vector2[]? _vertices;
    [NonStored] Vector2[]? _uv;
    [NonStored] ushort[]? _triangles;
    [NonStored] Color32[]? _colors;
    [NonStored] Vector2[]? _uv2;
    [NonStored] bool _customMesh;

    /// <summary>Makes a sprite over <paramref name="rect"/> (texture pixels) of <paramref name="texture"/>.</summary>
    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var s = CreateInstance<Sprite>();
        s.name = texture.name;
        s._texture = texture;
        s._rect = rect;
        s._pivot = pivot;
        s._pixelsPerUnit = pixelsPerUnit > 0f && float.IsFinite(pixelsPerUnit) ? pixelsPerUnit : 100f;
        s._border = border;
        return s;
    }

    /// <summary>Makes a sprite drawn in code: a square, rounded rectangle or disc of <paramref name="size"/> pixels.</summary>
    public static Sprite CreateShape(SpriteShape shape, int size = 64, float cornerRadius = 16f)
    {
        var s = CreateInstance<Sprite>();
        s.name = shape.ToString();
        s._shape = shape;
        s._size = size;
        s._cornerRadius = cornerRadius;
        s.Generate();
        return s;
    }

    /// <summary>The texture (drawn from <see cref="shape"/> on first use for content sprites).</summary>
    public Texture2D texture
    {
        get
        {
            if (_texture is null) Generate();
            return _texture!;
        }
    }

    /// <summary>The shape a content sprite is drawn as.</summary>
    public SpriteShape shape => _shape;

    /// <summary>The region of the texture in pixels.</summary>
    public Rect rect
    {
        get
        {
            if (_texture is null) Generate();
            return _rect;
        }
    }

    /// <summary>Same as <see cref="rect"/> (sprites aren't packed).</summary>
    public Rect textureRect => rect;

    /// <summary>Border in pixels: left, bottom, right, top.</summary>
    public Vector4 border
    {
        get
        {
            if (_texture is null) Generate();
            return _border;
        }
    }

    /// <summary>The pivot in pixels from the rectangle's bottom-left.</summary>
    public Vector2 pivot => _pivot * rect.size;

    /// <summary>The pivot as a fraction of the rectangle.</summary>
    public Vector2 normalizedPivot => _pivot;

    /// <summary>Pixels per world unit.</summary>
    public float pixelsPerUnit => _pixelsPerUnit;

    /// <summary>Extent in units around the pivot.</summary>
    public Bounds bounds
    {
        get
        {
            var size = rect.size / _pixelsPerUnit;
            var centre = (new Vector2(0.5f) - _pivot) * size;
            return new Bounds(new Vector3(centre, 0f), new Vector3(size, 0f));
        }
    }

    /// <summary>Mesh vertices in units around the pivot (a quad unless mesh data was set).</summary>
    public Vector2[] vertices
    {
        get
        {
            EnsureMesh();
            return _vertices!;
        }
    }

    /// <summary>Texture coordinates of the mesh vertices.</summary>
    public Vector2[] uv
    {
        get
        {
            EnsureMesh();
            return _uv!;
        }
    }

    /// <summary>Triangles of the mesh, three indices each.</summary>
    public ushort[] triangles
    {
        get
        {
            EnsureMesh();
            return _triangles!;
        }
    }

    /// <summary>Per-vertex colours, or null when the mesh carries none.</summary>
    public Color32[]? colors => _colors;

    /// <summary>A third texture-coordinate set per vertex, or null.</summary>
    public Vector2[]? uv2 => _uv2;

    /// <summary>Whether the mesh carries per-vertex colours.</summary>
    public bool hasColors => _colors is not null;

    /// <summary>Whether the mesh carries a third texture-coordinate set.</summary>
    public bool hasUv2 => _uv2 is not null;

    /// <summary>Replaces the mesh (vertex data, 16-bit triangles, optional colours and third uvs).</summary>
    public void SetMeshData(Vector2[] meshVertices, Vector2[] meshUv, ushort[] meshTriangles, Color32[]? meshColors = null, Vector2[]? meshUv2 = null)
    {
        ArgumentNullException.ThrowIfNull(meshVertices);
        ArgumentNullException.ThrowIfNull(meshUv);
        ArgumentNullException.ThrowIfNull(meshTriangles);
        if (meshUv.Length != meshVertices.Length) throw new ArgumentException("uv needs one entry per vertex.", nameof(meshUv));
        if (meshTriangles.Length % 3 != 0) throw new ArgumentException("Triangles come in threes.", nameof(meshTriangles));
        foreach (var i in meshTriangles)
            if (i >= meshVertices.Length) throw new ArgumentException($"Triangle index {i} is past the {meshVertices.Length} vertices.", nameof(meshTriangles));
        if (meshColors is not null && meshColors.Length != meshVertices.Length) throw new ArgumentException("colors needs one entry per vertex.", nameof(meshColors));
        if (meshUv2 is not null && meshUv2.Length != meshVertices.Length) throw new ArgumentException("uv2 needs one entry per vertex.", nameof(meshUv2));
        _vertices = meshVertices;
        _uv = meshUv;
        _triangles = meshTriangles;
        _colors = meshColors;
        _uv2 = meshUv2;
        _customMesh = true;
    }

    /// <summary>The sprite rectangle as normalised texture coordinates (x, y = bottom-left).</summary>
    internal Rect UvRect
    {
        get
        {
            var t = texture;
            var r = rect;
            return new Rect(r.x / t.width, r.y / t.height, r.width / t.width, r.height / t.height);
        }
    }

    void EnsureMesh()
    {
        if (_customMesh && _vertices is not null) return;
        var size = rect.size / _pixelsPerUnit;
        var min = -_pivot * size;
        var uvr = UvRect;
        _vertices = [min, new Vector2(min.X, min.Y + size.Y), min + size, new Vector2(min.X + size.X, min.Y)];
        _uv = [uvr.min, new Vector2(uvr.xMin, uvr.yMax), uvr.max, new Vector2(uvr.xMax, uvr.yMin)];
        _triangles = [0, 1, 2, 2, 3, 0];
    }

    void Generate()
    {
        int size = Math.Clamp(_size, 2, 1024);
        var tex = new Texture2D(size, size) { name = name.Length > 0 ? name : _shape.ToString() };
        var px = tex.GetPixelData();
        float radius = _shape switch
        {
            SpriteShape.Circle => size * 0.5f,
            SpriteShape.RoundedRect => Math.Clamp(_cornerRadius, 0f, size * 0.5f),
            _ => 0f,
        };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                px[y * size + x] = new Color32(255, 255, 255, CoverageByte(x + 0.5f, y + 0.5f, size, radius));
        tex.Apply();
        _texture = tex;
        _rect = new Rect(0f, 0f, size, size);
        float b = _shape == SpriteShape.RoundedRect ? MathF.Ceiling(radius) : 0f;
        _border = new Vector4(b, b, b, b);
    }

    // Anti-aliased coverage of a pixel centre by a square of side n with corners rounded by r.
    static byte CoverageByte(float x, float y, int n, float r)
    {
        if (r <= 0f) return 255;
        float cx = Math.Clamp(x, r, n - r), cy = Math.Clamp(y, r, n - r);
        float d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
        float a = Math.Clamp(r - d + 0.5f, 0f, 1f);
        return (byte)MathF.Round(a * 255f);
    }
}

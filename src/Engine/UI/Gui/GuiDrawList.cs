namespace Deepbite.Engine.UI;

/// <summary>A run of immediate-mode triangles with one texture and one clip rectangle.</summary>
public readonly struct GuiBatch
{
    internal GuiBatch(Texture? texture, bool clipped, Rect clip, int firstIndex, int indexCount, int layer)
    {
        Texture = texture;
        Clipped = clipped;
        Clip = clip;
        FirstIndex = firstIndex;
        IndexCount = indexCount;
        Layer = layer;
    }

    /// <summary>Texture (null: plain white).</summary>
    public Texture? Texture { get; }
    /// <summary>Whether <see cref="Clip"/> applies.</summary>
    public bool Clipped { get; }
    /// <summary>Clip rectangle in screen pixels (bottom-left origin).</summary>
    public Rect Clip { get; }
    /// <summary>First index in <see cref="GuiDrawList.Indices"/>.</summary>
    public int FirstIndex { get; }
    /// <summary>Number of indices.</summary>
    public int IndexCount { get; }
    /// <summary>0 for plain controls, 1 for windows (drawn after).</summary>
    public int Layer { get; }
}

/// <summary>
/// What the last repaint of the immediate-mode GUI drew: vertices in screen pixels (bottom-left
/// origin, like the canvases) and batches in draw order.
/// </summary>
public sealed class GuiDrawList
{
    internal readonly List<UIVertex> vertices = new();
    internal readonly List<int> indices = new();
    readonly List<GuiBatch> _batches = new();
    readonly List<GuiBatch> _ordered = new();
    readonly VertexHelper _helper;
    Texture? _texture;
    bool _clipped;
    Rect _clip;
    int _layer;
    int _batchStart = -1;

    internal GuiDrawList() => _helper = new VertexHelper(vertices, indices);

    /// <summary>Vertices of the last repaint.</summary>
    public ReadOnlySpan<UIVertex> Vertices => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(vertices);

    /// <summary>Indices of the last repaint.</summary>
    public ReadOnlySpan<int> Indices => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(indices);

    /// <summary>Batches in draw order (windows last).</summary>
    public IReadOnlyList<GuiBatch> Batches => _ordered;

    /// <summary>Number of quads drawn (two triangles each).</summary>
    public int QuadCount => indices.Count / 6;

    internal void Clear()
    {
        vertices.Clear();
        indices.Clear();
        _batches.Clear();
        _ordered.Clear();
        _batchStart = -1;
    }

    /// <summary>Starts appending with a texture, clip and layer; returns the helper to append with.</summary>
    internal VertexHelper Begin(Texture? texture, bool clipped, Rect clip, int layer)
    {
        if (_batchStart < 0 || !ReferenceEquals(texture, _texture) || clipped != _clipped || clipped && clip != _clip || layer != _layer)
        {
            Close();
            _texture = texture;
            _clipped = clipped;
            _clip = clip;
            _layer = layer;
            _batchStart = indices.Count;
        }
        return _helper;
    }

    void Close()
    {
        if (_batchStart >= 0 && indices.Count > _batchStart)
            _batches.Add(new GuiBatch(_texture, _clipped, _clip, _batchStart, indices.Count - _batchStart, _layer));
        _batchStart = -1;
    }

    internal void Finish()
    {
        Close();
        _ordered.Clear();
        for (int layer = 0; layer < 2; layer++)
            for (int i = 0; i < _batches.Count; i++)
                if (_batches[i].Layer == layer) _ordered.Add(_batches[i]);
    }
}

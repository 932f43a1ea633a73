namespace Deepbite.Engine.UI;

/// <summary>Draws a texture (or a plain rectangle without one) over the rectangle, showing the part given by <see cref="uvRect"/>.</summary>
public class RawImage : Graphic
{
    [Stored, StoredName("texture")] Texture? _texture;
    [Stored, StoredName("uvRect")] Rect _uvRect = new(0f, 0f, 1f, 1f);

    /// <summary>The texture shown.</summary>
    public Texture? texture
    {
        get => _texture is { IsDestroyed: true } ? null : _texture;
        set
        {
            if (ReferenceEquals(_texture, value)) return;
            _texture = value;
            SetVerticesDirty();
        }
    }

    /// <summary>Normalised texture area shown (0,0 = bottom-left).</summary>
    public Rect uvRect
    {
        get => _uvRect;
        set
        {
            if (_uvRect == value) return;
            _uvRect = value;
            SetVerticesDirty();
        }
    }

    /// <inheritdoc/>
    public override Texture? mainTexture => texture;

    /// <summary>Sizes the rectangle to the texture's pixel size times the uv rectangle.</summary>
    public void SetNativeSize()
    {
        var t = texture;
        if (t is null) return;
        var rt = rectTransform;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vector2(t.width * _uvRect.width, t.height * _uvRect.height);
    }

    /// <inheritdoc/>
    protected override void OnPopulateMesh(VertexHelper vh)
    {
        vh.Clear();
        var r = GetPixelAdjustedRect();
        vh.AddQuad(r.min, r.max, _uvRect.min, _uvRect.max, color);
    }
}

namespace Deepbite.Engine.UI;

/// <summary>
/// One thing to draw: a graphic's mesh (or a canvas renderer's custom mesh) with the matrix from its
/// local space to world space, the tint to multiply into its vertex colours (renderer tint × group
/// alpha) and an optional clip rectangle in screen pixels (bottom-left origin).
/// </summary>
public readonly struct UiDrawItem
{
    internal UiDrawItem(Graphic? graphic, CanvasRenderer? renderer, in Matrix4x4 localToWorld, Color tint, bool clipped, Rect clip)
    {
        Graphic = graphic;
        Renderer = renderer;
        LocalToWorld = localToWorld;
        Tint = tint;
        Clipped = clipped;
        Clip = clip;
    }

    /// <summary>The graphic, or null for a custom mesh.</summary>
    public Graphic? Graphic { get; }

    /// <summary>The renderer of a custom mesh (when <see cref="Graphic"/> is null).</summary>
    public CanvasRenderer? Renderer { get; }

    /// <summary>Local to world (row vectors: <c>Vector3.Transform(p, m)</c>); world is screen pixels on overlay canvases.</summary>
    public Matrix4x4 LocalToWorld { get; }

    /// <summary>Multiplied into every vertex colour.</summary>
    public Color Tint { get; }

    /// <summary>Whether <see cref="Clip"/> applies.</summary>
    public bool Clipped { get; }

    /// <summary>Clip rectangle in screen pixels (bottom-left origin).</summary>
    public Rect Clip { get; }

    /// <summary>The vertices in local space (not copied; valid until the next rebuild).</summary>
    public ReadOnlySpan<UIVertex> Vertices => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(Graphic is not null ? Graphic.meshVertices : Renderer!.meshVertices);

    /// <summary>Triangle indices into <see cref="Vertices"/>.</summary>
    public ReadOnlySpan<int> Indices => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(Graphic is not null ? Graphic.meshIndices : Renderer!.meshIndices);

    /// <summary>The texture to draw with (null: plain white).</summary>
    public Texture? Texture => Graphic is not null ? Graphic.mainTexture : Renderer?.GetTexture();
}

/// <summary>The items of one root canvas, in the order canvases draw.</summary>
public readonly struct UiCanvasDraw
{
    internal UiCanvasDraw(Canvas canvas, Camera? camera, int first, int count)
    {
        Canvas = canvas;
        Camera = camera;
        First = first;
        Count = count;
    }

    /// <summary>The root canvas.</summary>
    public Canvas Canvas { get; }

    /// <summary>The camera that projects its world space to the screen (null: world space is screen pixels).</summary>
    public Camera? Camera { get; }

    /// <summary>Index of its first item in <see cref="UiSystem.DrawItems"/>.</summary>
    public int First { get; }

    /// <summary>Number of its items.</summary>
    public int Count { get; }
}

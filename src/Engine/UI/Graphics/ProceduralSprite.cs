namespace Deepbite.Engine.UI;

/// <summary>
/// Gives the image on its object a sprite drawn in code — a rounded rectangle (sliced, so it stretches
/// without distorting its corners), a disc or a square — shared by every image asking for the same shape.
/// Lets content have rounded buttons and panels without art files.
/// </summary>
[RequireComponent(typeof(Image))]
public sealed class ProceduralSprite : Behaviour
{
    /// <summary>The shape.</summary>
    public SpriteShape shape = SpriteShape.RoundedRect;

    /// <summary>Texture size in pixels.</summary>
    public int size = 64;

    /// <summary>Corner radius in texture pixels (rounded rectangles).</summary>
    public float cornerRadius = 16f;

    /// <summary>Draws rounded rectangles 9-sliced (otherwise stretched).</summary>
    public bool sliced = true;

    /// <summary>Scales the slice border (below 1 makes the corners larger).</summary>
    public float pixelsPerUnitMultiplier = 1f;

    protected internal override void Awake() => Apply();

    /// <summary>Assigns the sprite now (after changing the fields).</summary>
    public void Apply()
    {
        var image = GetComponent<Image>();
        if (image is null) return;
        image.sprite = Runtime.Current.UI.ShapeSprite(shape, size, cornerRadius);
        if (shape == SpriteShape.RoundedRect && sliced) image.type = Image.Type.Sliced;
        image.pixelsPerUnitMultiplier = pixelsPerUnitMultiplier;
    }
}

namespace Deepbite.Engine.UI;

/// <summary>
/// Clips everything below it to the rectangle of its object; the graphic on the object is drawn only
/// with <see cref="showMaskGraphic"/>. (Clipping is rectangular: the graphic's shape is not used.)
/// </summary>
[DisallowMultipleComponent]
public class Mask : Behaviour, IUiClipper
{
    [Stored, StoredName("showMaskGraphic")] bool _showMaskGraphic = true;

    /// <summary>Whether the graphic on this object is drawn.</summary>
    public bool showMaskGraphic { get => _showMaskGraphic; set => _showMaskGraphic = value; }

    /// <summary>The rectangle of this object.</summary>
    public RectTransform rectTransform => UiSystem.EnsureRectTransform(gameObject);

    /// <summary>The graphic on this object, or null.</summary>
    public Graphic? graphic => GetComponent<Graphic>();

    Rect IUiClipper.LocalClipRect => rectTransform.rect;
    bool IUiClipper.ClipsChildrenOnly => true;
}

namespace Deepbite.Engine.UI;

/// <summary>
/// Clips everything below it to its rectangle (shrunk by <see cref="padding"/>: left, bottom, right,
/// top), for drawing and for pointer hits. Scroll views use one on their viewport.
/// </summary>
[DisallowMultipleComponent]
public class RectMask2D : Behaviour, IUiClipper
{
    [Stored, StoredName("padding")] Vector4 _padding;

    /// <summary>Inset of the clip from each edge: left, bottom, right, top.</summary>
    public Vector4 padding { get => _padding; set => _padding = value; }

    /// <summary>The rectangle of this object.</summary>
    public RectTransform rectTransform => UiSystem.EnsureRectTransform(gameObject);

    /// <summary>The local clip rectangle.</summary>
    public Rect canvasRect
    {
        get
        {
            var r = rectTransform.rect;
            return Rect.MinMaxRect(r.xMin + _padding.X, r.yMin + _padding.Y, r.xMax - _padding.Z, r.yMax - _padding.W);
        }
    }

    Rect IUiClipper.LocalClipRect => canvasRect;
    bool IUiClipper.ClipsChildrenOnly => true;
}

/// <summary>A component that clips what is below it to a local rectangle.</summary>
internal interface IUiClipper
{
    /// <summary>The clip rectangle in the object's local space.</summary>
    Rect LocalClipRect { get; }

    /// <summary>True when the object's own graphic is not clipped by it.</summary>
    bool ClipsChildrenOnly { get; }
}

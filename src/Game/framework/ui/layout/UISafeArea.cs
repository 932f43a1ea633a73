using Deepbite.Engine.UI;

#pragma warning disable CS0649 // fields set from content files

namespace Brask.Lattice.Facet;

/// <summary>
/// Keeps a screen's layout rectangle inside the screen's safe area (notches, rounded corners, system
/// bars): its anchors move out from the safe area by the layout's own margins, never past the canvas
/// edge. Applied at start and again whenever the orientation or the safe area changes.
/// </summary>
public sealed class UISafeArea : MonoBehaviour
{
    [Stored] Canvas? m_canvas;
    [Stored] RectTransform? m_uiRect;
    [Stored] RectTransform? m_debugSafeAreaTransform;
    [Stored] RectTransform? m_uiRectDefault;
    ScreenOrientation? m_lastOrientation;
    Rect m_lastSafeArea;

    protected override void Start() => ApplySafeArea();

    protected override void Update()
    {
        if (Screen.orientation != m_lastOrientation || Screen.safeArea != m_lastSafeArea) ApplySafeArea();
    }

    /// <summary>Records the current orientation and safe area and applies the area.</summary>
    public void ApplySafeArea()
    {
        m_lastOrientation = Screen.orientation;
        m_lastSafeArea = Screen.safeArea;
        ApplySafeArea(m_lastSafeArea);
    }

    /// <summary>Applies <paramref name="safeArea"/> (screen pixels) to the layout rectangle.</summary>
    public void ApplySafeArea(Rect safeArea)
    {
        if (m_canvas is not { IsDestroyed: false } canvas) return;
        var size = canvas.pixelRect.size;
        if (m_debugSafeAreaTransform is { IsDestroyed: false } debug)
            Apply(debug, size, safeArea.position, safeArea.position + safeArea.size);
        if (m_uiRect is not { IsDestroyed: false } rect) return;
        var margins = m_uiRectDefault is { IsDestroyed: false } d ? (d.offsetMin, d.offsetMax) : (Vector2.Zero, Vector2.Zero);
        ComputeCorners(safeArea, size, canvas.scaleFactor, margins.Item1, margins.Item2, out var bottomLeft, out var topRight);
        Apply(rect, size, bottomLeft, topRight);
    }

    /// <summary>Shows the safe area given by anchors as fractions of the canvas (a debugging aid).</summary>
    public void DebugPreview(Vector2 anchorMin, Vector2 anchorMax)
    {
        if (m_canvas is not { IsDestroyed: false } canvas) return;
        var size = canvas.pixelRect.size;
        var min = anchorMin * size;
        ApplySafeArea(new Rect(min, anchorMax * size - min));
    }

    /// <summary>
    /// The corners (screen pixels) of the layout area: the safe area's corners moved out by the layout's
    /// margins (offsets in layout units, scaled by <paramref name="scaleFactor"/>), kept between the
    /// safe edge and the canvas edge.
    /// </summary>
    public static void ComputeCorners(Rect safeArea, Vector2 canvasSize, float scaleFactor, Vector2 offsetMin, Vector2 offsetMax,
        out Vector2 bottomLeft, out Vector2 topRight)
    {
        float x0 = safeArea.x, y0 = safeArea.y, x1 = safeArea.x + safeArea.width, y1 = safeArea.y + safeArea.height;
        float left = Clamp(x0 - offsetMin.X * scaleFactor, 0f, x0);
        float bottom = Clamp(y0 - offsetMin.Y * scaleFactor, 0f, y0);
        float right = Clamp(x1 - offsetMax.X * scaleFactor, x1, canvasSize.X);
        float top = Clamp(y1 - offsetMax.Y * scaleFactor, y1, canvasSize.Y);
        bottomLeft = new Vector2(left, bottom);
        topRight = new Vector2(right, top);
    }

    /// <summary>Sets the anchors of <paramref name="rect"/> to the corners as fractions of the canvas's pixel size.</summary>
    public static void Apply(RectTransform rect, Vector2 canvasSize, Vector2 bottomLeftSafe, Vector2 topRightSafe)
    {
        if (!(canvasSize.X > 0f) || !(canvasSize.Y > 0f)) return;
        rect.anchorMin = bottomLeftSafe / canvasSize;
        rect.anchorMax = topRightSafe / canvasSize;
    }

    // Like Math.Clamp, but a range turned round by an odd safe area gives its lower bound instead of failing.
    static float Clamp(float v, float min, float max) => v < min ? min : v > max ? Math.Max(min, max) : v;
}

namespace Deepbite.Engine.UI;

/// <summary>Where a canvas draws.</summary>
public enum RenderMode
{
    /// <summary>Over everything, in screen pixels; overlays draw last, by sorting order.</summary>
    ScreenSpaceOverlay = 0,
    /// <summary>At a plane in front of a camera, drawn at that camera's depth (as an overlay without a camera).</summary>
    ScreenSpaceCamera = 1,
    /// <summary>A rectangle in the world, seen through its camera (the main camera when none is set).</summary>
    WorldSpace = 2,
}

/// <summary>
/// The root of a UI: everything below it is laid out, drawn and hit-tested as one surface. Root
/// canvases in screen space drive their own rectangle to fill the screen (or the camera's viewport)
/// at <see cref="scaleFactor"/> pixels per unit. Nested canvases draw as part of their root.
/// </summary>
[DisallowMultipleComponent]
public sealed class Canvas : Behaviour
{
    [Stored, StoredName("renderMode")] RenderMode _renderMode = RenderMode.ScreenSpaceOverlay;
    [Stored, StoredName("worldCamera")] Camera? _worldCamera;
    [Stored, StoredName("planeDistance")] float _planeDistance = 100f;
    [Stored, StoredName("sortingOrder")] int _sortingOrder;
    [Stored, StoredName("overrideSorting")] bool _overrideSorting;
    [Stored, StoredName("pixelPerfect")] bool _pixelPerfect;
    [Stored, StoredName("scaleFactor")] float _scaleFactor = 1f;
    [Stored, StoredName("referencePixelsPerUnit")] float _referencePixelsPerUnit = 100f;

    internal long registrationOrder;
    internal int drawOrder = -1;

    /// <summary>Overlay, camera or world.</summary>
    public RenderMode renderMode
    {
        get => _renderMode;
        set => _renderMode = value;
    }

    /// <summary>The camera of a camera or world canvas.</summary>
    public Camera? worldCamera
    {
        get => _worldCamera is not null && _worldCamera.IsDestroyed ? null : _worldCamera;
        set => _worldCamera = value;
    }

    /// <summary>Distance of a camera canvas in front of its camera, in world units.</summary>
    public float planeDistance
    {
        get => _planeDistance;
        set => _planeDistance = float.IsFinite(value) ? value : 100f;
    }

    /// <summary>Order among canvases of the same kind; higher draws later (on top).</summary>
    public int sortingOrder
    {
        get => _sortingOrder;
        set => _sortingOrder = value;
    }

    /// <summary>Kept for content written for nested canvases with their own order (nested canvases draw with their root).</summary>
    public bool overrideSorting
    {
        get => _overrideSorting;
        set => _overrideSorting = value;
    }

    /// <summary>Round graphics to whole pixels.</summary>
    public bool pixelPerfect
    {
        get => _pixelPerfect;
        set => _pixelPerfect = value;
    }

    /// <summary>Screen pixels per canvas unit (set by a canvas scaler when there is one).</summary>
    public float scaleFactor
    {
        get => _scaleFactor;
        set => _scaleFactor = value > 0f && float.IsFinite(value) ? value : 1f;
    }

    /// <summary>Sprite pixels per unit that map to one canvas unit.</summary>
    public float referencePixelsPerUnit
    {
        get => _referencePixelsPerUnit;
        set => _referencePixelsPerUnit = value > 0f && float.IsFinite(value) ? value : 100f;
    }

    /// <summary>The canvas's rectangle.</summary>
    public RectTransform rectTransform => UiSystem.EnsureRectTransform(gameObject);

    /// <summary>True when no canvas sits above this one.</summary>
    public bool isRootCanvas => ParentCanvas() is null;

    /// <summary>The topmost canvas above this one (itself when it is a root).</summary>
    public Canvas rootCanvas
    {
        get
        {
            var c = this;
            for (var p = c.ParentCanvas(); p is not null; p = p.ParentCanvas()) c = p;
            return c;
        }
    }

    /// <summary>Position of this canvas's root in the draw order of the last rebuild (-1 when not drawn).</summary>
    public int renderOrder => rootCanvas.drawOrder;

    /// <summary>The camera that sees this canvas, or null for overlays.</summary>
    public Camera? EventCamera
    {
        get
        {
            var root = rootCanvas;
            return root._renderMode switch
            {
                RenderMode.ScreenSpaceOverlay => null,
                RenderMode.ScreenSpaceCamera => root.worldCamera,
                _ => root.worldCamera ?? Camera.main,
            };
        }
    }

    /// <summary>The area of the screen the canvas covers, in pixels (bottom-left origin).</summary>
    public Rect pixelRect
    {
        get
        {
            var root = rootCanvas;
            var screen = UiSystem.ScreenOf(this);
            if (root._renderMode == RenderMode.ScreenSpaceCamera && root.worldCamera is { } cam) return cam.pixelRect;
            return new Rect(0f, 0f, screen.width, screen.height);
        }
    }

    /// <summary>Lays out and rebuilds every canvas now (instead of at the end of the frame).</summary>
    public static void ForceUpdateCanvases() => Runtime.Current.UI.RebuildNow();

    Canvas? ParentCanvas()
    {
        for (var t = _gameObject?._transform._parent; t is not null; t = t._parent)
        {
            var comps = t._gameObject!._components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Canvas c && !c.IsDestroyed) return c;
        }
        return null;
    }

    /// <summary>Places a root canvas's rectangle over the screen or in front of its camera.</summary>
    internal void DriveRoot(ScreenState screen)
    {
        if (!isRootCanvas || _renderMode == RenderMode.WorldSpace) return;
        var rt = rectTransform;
        float s = _scaleFactor;
        var cam = _renderMode == RenderMode.ScreenSpaceCamera ? worldCamera : null;
        if (cam is null)
        {
            var size = new Vector2(screen.width, screen.height);
            rt.DriveAsCanvasRoot(size / s, new Vector3(size * 0.5f, 0f), Quaternion.Identity, new Vector3(s, s, s));
            return;
        }
        var pr = cam.pixelRect;
        float d = _planeDistance;
        if (!(d > cam.nearClipPlane)) d = cam.nearClipPlane + 0.01f;
        float worldHeight = cam.orthographic ? 2f * cam.orthographicSize : 2f * d * MathF.Tan(cam.fieldOfView * 0.5f * MathF.PI / 180f);
        float unit = pr.height > 0f ? worldHeight / pr.height * s : s;
        var ct = cam.transform;
        var pos = ct.position + ct.forward * d;
        var rot = ct.rotation;
        // The canvas's parent is its own placement; a root canvas has none, so local = world.
        rt.DriveAsCanvasRoot(new Vector2(pr.width, pr.height) / s, pos, rot, new Vector3(unit, unit, unit));
    }

    internal override void EngineAwake() => UiSystem.EnsureRectTransform(gameObject);

    protected internal override void OnEnable()
    {
        var ui = Runtime.Current.UI;
        ui.AddCanvas(this);
        GetComponent<CanvasScaler>()?.Handle();
        DriveRoot(UiSystem.ScreenOf(this));
    }

    protected internal override void OnDisable() => Runtime.CurrentOrNull?.UI.RemoveCanvas(this);
}

namespace Deepbite.Engine;

/// <summary>
/// Draws the world from its object's pose. A camera looks along its +Z with +Y up (left-handed). Screen
/// points are pixels from the bottom-left of the window, with z the depth in world units along the view
/// direction; viewport points are 0..1 over the camera's <see cref="rect"/>. Enabled cameras draw in order
/// of <see cref="depth"/> (lower first).
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;

    /// <summary>Distance to the near clip plane.</summary>
    public float nearClipPlane = 0.3f;

    /// <summary>Distance to the far clip plane.</summary>
    public float farClipPlane = 1000f;

    /// <summary>Draw order among cameras (lower draws first).</summary>
    public float depth;

    /// <summary>What is cleared before drawing.</summary>
    public CameraClearFlags clearFlags = CameraClearFlags.SolidColor;

    /// <summary>Clear colour for <see cref="CameraClearFlags.SolidColor"/>.</summary>
    public Color backgroundColor = new(0.19f, 0.3f, 0.47f, 1f);

    /// <summary>Viewport in normalised window coordinates (bottom-left origin).</summary>
    public Rect rect = new(0f, 0f, 1f, 1f);

    /// <summary>Orthographic instead of perspective projection.</summary>
    public bool orthographic;

    /// <summary>Half the view height in world units when orthographic.</summary>
    public float orthographicSize = 5f;

    /// <summary>Layers this camera draws.</summary>
    public LayerMask cullingMask = new(-1);

    float _aspect = -1f;
    RenderingSystem? _system;

    // Frustum of the last visibility pass and this camera's slot in it.
    internal readonly Plane[] frustum = new Plane[6];
    internal int visibilitySlot = -1;
    internal int visibilityFrame = -1;

    // ---- statics ----

    /// <summary>The first enabled camera tagged "MainCamera" (in the order cameras were enabled), or null.</summary>
    public static Camera? main => Runtime.Current.Rendering.MainCamera;

    /// <summary>Every enabled camera in the order they were enabled (a new array).</summary>
    public static Camera[] allCameras => [.. Runtime.Current.Rendering.Cameras];

    /// <summary>Number of enabled cameras.</summary>
    public static int allCamerasCount => Runtime.Current.Rendering.Cameras.Count;

    /// <summary>Copies enabled cameras into <paramref name="cameras"/>; returns how many were copied.</summary>
    public static int GetAllCameras(Camera[] cameras)
    {
        var list = Runtime.Current.Rendering.Cameras;
        int n = Math.Min(cameras.Length, list.Count);
        for (int i = 0; i < n; i++) cameras[i] = list[i];
        return n;
    }

    // ---- viewport ----

    ScreenState ScreenOf => (_system?.Runtime ?? Runtime.CurrentOrNull)?.Screen ?? ScreenState.Fallback;

    /// <summary>The viewport in pixels (bottom-left origin).</summary>
    public Rect pixelRect
    {
        get
        {
            var s = ScreenOf;
            float x0 = Mathf.Clamp01(rect.x), y0 = Mathf.Clamp01(rect.y);
            float x1 = Mathf.Clamp01(rect.x + rect.width), y1 = Mathf.Clamp01(rect.y + rect.height);
            return new Rect(x0 * s.width, y0 * s.height, MathF.Max(0f, x1 - x0) * s.width, MathF.Max(0f, y1 - y0) * s.height);
        }
    }

    /// <summary>Viewport width in pixels.</summary>
    public int pixelWidth => (int)MathF.Round(pixelRect.width);

    /// <summary>Viewport height in pixels.</summary>
    public int pixelHeight => (int)MathF.Round(pixelRect.height);

    /// <summary>Width over height: the viewport's unless set.</summary>
    public float aspect
    {
        get
        {
            if (_aspect > 0f) return _aspect;
            var r = pixelRect;
            return r.height > 0f ? r.width / r.height : 1f;
        }
        set => _aspect = value > 0f && float.IsFinite(value) ? value : -1f;
    }

    /// <summary>Goes back to the viewport's aspect.</summary>
    public void ResetAspect() => _aspect = -1f;

    /// <summary>Horizontal field of view in degrees (2·atan(tan(vFOV/2)·aspect)).</summary>
    public float horizontalFieldOfView => CameraMath.HorizontalFov(fieldOfView, aspect);

    // ---- matrices ----

    /// <summary>World to camera space (+Z forward, left-handed; scale ignored).</summary>
    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            var t = transform;
            return MatrixEx.InverseTRS(t.position, t.rotation, Vector3.One);
        }
    }

    /// <summary>Camera to world space.</summary>
    public Matrix4x4 cameraToWorldMatrix
    {
        get
        {
            var t = transform;
            return MatrixEx.TRS(t.position, t.rotation, Vector3.One);
        }
    }

    /// <summary>Camera space to clip space (see <see cref="CameraMath"/>).</summary>
    public Matrix4x4 projectionMatrix => orthographic
        ? CameraMath.Orthographic(orthographicSize, aspect, nearClipPlane, farClipPlane)
        : CameraMath.Perspective(fieldOfView, aspect, nearClipPlane, farClipPlane);

    // ---- point mappings ----

    /// <summary>Viewport point (0..1 over the viewport, z = depth) of a world point.</summary>
    public Vector3 WorldToViewportPoint(Vector3 position)
    {
        var c = Vector3.Transform(position, worldToCameraMatrix);
        float nx, ny;
        if (orthographic)
        {
            float size = MathF.Max(1e-5f, orthographicSize);
            nx = c.X / (size * aspect);
            ny = c.Y / size;
        }
        else
        {
            float t = MathF.Tan(Math.Clamp(fieldOfView, 1e-3f, 179f) * Mathf.Deg2Rad * 0.5f);
            float z = MathF.Abs(c.Z) < 1e-7f ? (c.Z < 0f ? -1e-7f : 1e-7f) : c.Z;
            nx = c.X / (z * t * aspect);
            ny = c.Y / (z * t);
        }
        return new Vector3((nx + 1f) * 0.5f, (ny + 1f) * 0.5f, c.Z);
    }

    /// <summary>Screen point (pixels from the bottom-left, z = depth in world units) of a world point.</summary>
    public Vector3 WorldToScreenPoint(Vector3 position)
    {
        var v = WorldToViewportPoint(position);
        var r = pixelRect;
        return new Vector3(r.x + v.X * r.width, r.y + v.Y * r.height, v.Z);
    }

    /// <summary>World point at viewport (x, y) and depth z in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        float nx = viewport.X * 2f - 1f, ny = viewport.Y * 2f - 1f, z = viewport.Z;
        Vector3 c;
        if (orthographic)
        {
            float size = MathF.Max(1e-5f, orthographicSize);
            c = new Vector3(nx * size * aspect, ny * size, z);
        }
        else
        {
            float t = MathF.Tan(Math.Clamp(fieldOfView, 1e-3f, 179f) * Mathf.Deg2Rad * 0.5f);
            c = new Vector3(nx * z * t * aspect, ny * z * t, z);
        }
        return Vector3.Transform(c, cameraToWorldMatrix);
    }

    /// <summary>World point at screen pixel (x, y) and depth z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>Screen pixel to viewport coordinates (z kept).</summary>
    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var r = pixelRect;
        return new Vector3(r.width > 0f ? (screen.X - r.x) / r.width : 0f, r.height > 0f ? (screen.Y - r.y) / r.height : 0f, screen.Z);
    }

    /// <summary>Viewport coordinates to screen pixels (z kept).</summary>
    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var r = pixelRect;
        return new Vector3(r.x + viewport.X * r.width, r.y + viewport.Y * r.height, viewport.Z);
    }

    /// <summary>Ray from the near plane through a screen pixel.</summary>
    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));

    /// <summary>Ray from the near plane through a viewport point.</summary>
    public Ray ViewportPointToRay(Vector3 viewport)
    {
        var origin = ViewportToWorldPoint(new Vector3(viewport.X, viewport.Y, nearClipPlane));
        if (orthographic) return new Ray(origin, transform.forward);
        return new Ray(origin, origin - transform.position);
    }

    // ---- lifecycle ----

    protected internal override void OnEnable()
    {
        _system = Runtime.Current.Rendering;
        _system.AddCamera(this);
    }

    protected internal override void OnDisable()
    {
        _system?.RemoveCamera(this);
        _system = null;
    }
}

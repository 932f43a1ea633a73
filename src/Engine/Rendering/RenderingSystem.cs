namespace Deepbite.Engine;

/// <summary>
/// The rendering state of one runtime: enabled cameras, renderers and lights, the visibility pass (frame
/// step 9, headless too), draw lists per camera and the backend that draws at step 10.
/// </summary>
public sealed class RenderingSystem
{
    readonly List<Camera> _cameras = new();
    readonly List<Camera> _camerasByDepth = new();
    readonly List<Renderer> _renderers = new();
    readonly List<Light> _lights = new();
    readonly Dictionary<string, Mesh> _proceduralMeshes = new(StringComparer.Ordinal);
    // Cached delegates: sorting with an IComparer would allocate a wrapper on every sort.
    static readonly Comparison<Renderer> s_opaqueOrder = static (a, b) => Compare(a, b, farFirst: false);
    static readonly Comparison<Renderer> s_transparentOrder = static (a, b) => Compare(a, b, farFirst: true);
    IRenderBackend _backend = NullRenderBackend.Instance;

    internal RenderingSystem(Runtime runtime) => Runtime = runtime;

    /// <summary>The runtime this state belongs to.</summary>
    public Runtime Runtime { get; }

    /// <summary>The backend that draws; the null backend headless.</summary>
    public IRenderBackend Backend
    {
        get => _backend;
        set => _backend = value ?? NullRenderBackend.Instance;
    }

    /// <summary>Enabled cameras in the order they were enabled.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>Enabled cameras by depth (ties keep enable order), refreshed each render step.</summary>
    public IReadOnlyList<Camera> CamerasByDepth => _camerasByDepth;

    /// <summary>Enabled renderers on active objects.</summary>
    public IReadOnlyList<Renderer> Renderers => _renderers;

    /// <summary>Enabled lights.</summary>
    public IReadOnlyList<Light> Lights => _lights;

    /// <summary>Frames drawn (render steps run).</summary>
    public int FramesRendered { get; private set; }

    internal void AddCamera(Camera c) { if (!_cameras.Contains(c)) _cameras.Add(c); }
    internal void RemoveCamera(Camera c) { _cameras.Remove(c); _camerasByDepth.Remove(c); c.visibilitySlot = -1; }
    internal void AddRenderer(Renderer r) { if (!_renderers.Contains(r)) _renderers.Add(r); }
    internal void RemoveRenderer(Renderer r) => _renderers.Remove(r);
    internal void AddLight(Light l) { if (!_lights.Contains(l)) _lights.Add(l); }
    internal void RemoveLight(Light l) => _lights.Remove(l);

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            for (int i = 0; i < _cameras.Count; i++)
                if (_cameras[i].CompareTag("MainCamera")) return _cameras[i];
            return null;
        }
    }

    /// <summary>The light the renderer uses: the settings' sun when enabled, else the first enabled directional light.</summary>
    public Light? MainLight
    {
        get
        {
            var sun = Runtime.RenderSettings.sun;
            if (sun is not null && !sun.IsDestroyed && sun.isActiveAndEnabled) return sun;
            for (int i = 0; i < _lights.Count; i++)
                if (_lights[i].type == LightType.Directional) return _lights[i];
            return null;
        }
    }

    /// <summary>The fog to draw with: the active scene's while enabled, else the render settings'.</summary>
    public FogSettings ResolveFog()
    {
        var s = Runtime.RenderSettings;
        var deep = s.fogDeepColor.a > 0f ? s.fogDeepColor : s.fogColor;
        var sceneFog = Runtime.Scenes.GetActiveScene().fog;
        if (sceneFog.Enabled)
            return new FogSettings(true, sceneFog.Color, sceneFog.StartDistance, sceneFog.EndDistance, s.fogCeiling, s.fogDeepColor.a > 0f ? s.fogDeepColor : sceneFog.Color, s.fogDeepDepth);
        return new FogSettings(s.fog, s.fogColor, s.fogStartDistance, s.fogEndDistance, s.fogCeiling, deep, s.fogDeepDepth);
    }

    /// <summary>The procedural mesh for a shape and its parameters; equal settings share one mesh.</summary>
    public Mesh GetProceduralMesh(string shape, ProceduralMeshShape? settings)
    {
        settings ??= new ProceduralMeshShape();
        var key = settings.CacheKey(shape);
        if (_proceduralMeshes.TryGetValue(key, out var mesh) && !mesh.IsDestroyed) return mesh;
        mesh = MeshBuilder.FromShape(shape, settings);
        _proceduralMeshes[key] = mesh;
        return mesh;
    }

    // ---- visibility (frame step 9) ----

    /// <summary>Updates <see cref="Renderer.isVisible"/> from every enabled camera's frustum.</summary>
    public void UpdateVisibility()
    {
        int frame = Runtime.Time.frameCount;
        for (int i = 0; i < _cameras.Count; i++)
        {
            var cam = _cameras[i];
            GeometryUtility.CalculateFrustumPlanes(cam, cam.frustum);
            cam.visibilitySlot = i < 32 ? i : -1;
            cam.visibilityFrame = frame;
        }
        for (int r = 0; r < _renderers.Count; r++)
        {
            var ren = _renderers[r];
            uint mask = 0;
            bool visible = false;
            if (ren.HasGeometry)
            {
                var b = ren.bounds;
                int layer = ren.gameObject.layer;
                for (int i = 0; i < _cameras.Count; i++)
                {
                    var cam = _cameras[i];
                    if (!cam.cullingMask.Contains(layer)) continue;
                    if (!GeometryUtility.TestPlanesAABB(cam.frustum, b)) continue;
                    visible = true;
                    if (i < 32) mask |= 1u << i;
                }
            }
            ren.visibleMask = mask;
            ren.visibleFrame = frame;
            ren.isVisible = visible;
        }
    }

    /// <summary>True when <paramref name="camera"/> sees <paramref name="renderer"/> (layer and frustum).</summary>
    public bool IsVisibleTo(Camera camera, Renderer renderer)
    {
        int frame = Runtime.Time.frameCount;
        if (camera.visibilityFrame == frame && renderer.visibleFrame == frame && camera.visibilitySlot >= 0)
            return (renderer.visibleMask & (1u << camera.visibilitySlot)) != 0;
        if (!renderer.HasGeometry || !camera.cullingMask.Contains(renderer.gameObject.layer)) return false;
        GeometryUtility.CalculateFrustumPlanes(camera, camera.frustum);
        camera.visibilitySlot = -1;
        return GeometryUtility.TestPlanesAABB(camera.frustum, renderer.bounds);
    }

    /// <summary>
    /// Fills the draw lists of a camera: opaque renderers by render queue and near to far, then transparent ones by queue,
    /// sorting order and distance, far to near.
    /// </summary>
    public void CollectDrawLists(Camera camera, List<Renderer> opaque, List<Renderer> transparent)
    {
        opaque.Clear();
        transparent.Clear();
        var eye = camera.transform.position;
        for (int i = 0; i < _renderers.Count; i++)
        {
            var r = _renderers[i];
            if (!IsVisibleTo(camera, r)) continue;
            var m = r.DrawMaterial;
            int queue = m?.renderQueue ?? 2000;
            r.drawQueue = queue;
            r.drawDistance = Vector3.DistanceSquared(r.bounds.center, eye);
            if (queue >= 2500 || r.EffectiveColor.a < 0.999f) transparent.Add(r);
            else opaque.Add(r);
        }
        if (opaque.Count > 1) opaque.Sort(s_opaqueOrder);
        if (transparent.Count > 1) transparent.Sort(s_transparentOrder);
    }

    static int Compare(Renderer a, Renderer b, bool farFirst)
    {
        int c = a.drawQueue.CompareTo(b.drawQueue);
        if (c != 0) return c;
        c = a.sortingOrder.CompareTo(b.sortingOrder);
        if (c != 0) return c;
        return farFirst ? b.drawDistance.CompareTo(a.drawDistance) : a.drawDistance.CompareTo(b.drawDistance);
    }

    // ---- render (frame step 10) ----

    /// <summary>Sorts the cameras by depth and hands the frame to the backend.</summary>
    public void Render()
    {
        _camerasByDepth.Clear();
        for (int i = 0; i < _cameras.Count; i++)
        {
            var cam = _cameras[i];
            int k = _camerasByDepth.Count;
            while (k > 0 && _camerasByDepth[k - 1].depth > cam.depth) k--;
            _camerasByDepth.Insert(k, cam);
        }
        FramesRendered++;
        _backend.Render(this);
    }
}

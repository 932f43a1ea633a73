namespace Deepbite.Engine;

/// <summary>
/// Base of components that draw: enabled flag, world bounds, shared material and tint, per-renderer
/// material copy and visibility. An enabled renderer on an active object is drawn by every camera whose
/// frustum its bounds touch; <see cref="isVisible"/> is updated once per frame after LateUpdate.
/// </summary>
public abstract class Renderer : Behaviour
{
    [Stored, StoredName("sharedMaterial")] Material? _sharedMaterial;
    Material? _instanceMaterial;
    RenderingSystem? _system;

    /// <summary>Tint multiplied with the material colour (or used alone without a material).</summary>
    public Color color = Color.white;

    /// <summary>Multiply by the mesh's vertex colours (meshes without colours count as white).</summary>
    public bool vertexColors = true;

    /// <summary>Draw order among transparent renderers of the same queue (lower first).</summary>
    public int sortingOrder;

    /// <summary>True when the world bounds touched an enabled camera's frustum at the last visibility pass.</summary>
    public bool isVisible { get; internal set; }

    // Cameras (by slot) that saw this renderer at the last visibility pass, and that pass's frame.
    internal uint visibleMask;
    internal int visibleFrame = -1;

    // Sort keys of the draw list being built.
    internal int drawQueue;
    internal float drawDistance;

    /// <summary>World-space bounding box.</summary>
    public abstract Bounds bounds { get; }

    /// <summary>True when there is something to draw (a mesh with triangles).</summary>
    internal abstract bool HasGeometry { get; }

    /// <summary>The material shared with every renderer naming it; null draws with the default look.</summary>
    public Material? sharedMaterial
    {
        get => _sharedMaterial;
        set => _sharedMaterial = value;
    }

    /// <summary>The shared materials (one: meshes have a single triangle list).</summary>
    public Material?[] sharedMaterials
    {
        get => [_sharedMaterial];
        set => _sharedMaterial = value is { Length: > 0 } ? value[0] : null;
    }

    /// <summary>
    /// This renderer's own material: on first access a copy of the shared material (or a default material)
    /// is made and becomes the shared material, so changes touch this renderer only.
    /// </summary>
    public Material material
    {
        get
        {
            if (_instanceMaterial is not null && ReferenceEquals(_instanceMaterial, _sharedMaterial) && !_instanceMaterial.IsDestroyed)
                return _instanceMaterial;
            var copy = _sharedMaterial is { IsDestroyed: false } src ? new Material(src) : new Material();
            copy.name = (_sharedMaterial?.name ?? "Default") + " (Instance)";
            _instanceMaterial = copy;
            _sharedMaterial = copy;
            return copy;
        }
        set
        {
            _sharedMaterial = value;
            _instanceMaterial = null;
        }
    }

    /// <summary>The per-renderer materials (one).</summary>
    public Material[] materials
    {
        get => [material];
        set => material = value is { Length: > 0 } ? value[0] : null!;
    }

    /// <summary>Colour the backend draws with: material colour times <see cref="color"/>.</summary>
    public Color EffectiveColor => (_sharedMaterial is { IsDestroyed: false } m ? m.color : Color.white) * color;

    /// <summary>The material the backend draws with (null for the default look).</summary>
    internal Material? DrawMaterial => _sharedMaterial is { IsDestroyed: false } m ? m : null;

    protected internal override void OnEnable()
    {
        _system = Runtime.Current.Rendering;
        _system.AddRenderer(this);
    }

    protected internal override void OnDisable()
    {
        _system?.RemoveRenderer(this);
        _system = null;
        isVisible = false;
    }

    protected internal override void OnDestroy()
    {
        if (_instanceMaterial is not null) DestroyImmediate(_instanceMaterial);
        _instanceMaterial = null;
    }
}

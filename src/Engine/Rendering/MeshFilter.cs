namespace Deepbite.Engine;

/// <summary>
/// Holds the mesh a renderer draws. Content names a procedural shape ("box", "sphere", "capsule",
/// "plane", "fish") with its <see cref="parameters"/>; equal shapes share one mesh. Code may set
/// <see cref="sharedMesh"/> directly, or use <see cref="mesh"/> for a private copy to edit.
/// </summary>
public sealed class MeshFilter : Component
{
    /// <summary>Procedural shape name, or empty when the mesh is set in code.</summary>
    public string procedural = "";

    /// <summary>Parameters of the procedural shape.</summary>
    public ProceduralMeshShape parameters = new();

    [Stored, StoredName("sharedMesh")] Mesh? _sharedMesh;
    Mesh? _instanceMesh;
    bool _reportedBadShape;

    /// <summary>The mesh, shared with other filters; a procedural shape is built on first use.</summary>
    public Mesh? sharedMesh
    {
        get
        {
            if (_sharedMesh is null && !string.IsNullOrEmpty(procedural)) _sharedMesh = BuildProcedural();
            return _sharedMesh;
        }
        set
        {
            _sharedMesh = value;
            _instanceMesh = null;
        }
    }

    /// <summary>
    /// This filter's own mesh: on first access the shared mesh is copied (or an empty mesh made) and the
    /// copy becomes the shared mesh, so edits touch this object only.
    /// </summary>
    public Mesh mesh
    {
        get
        {
            var shared = sharedMesh;
            if (_instanceMesh is not null && ReferenceEquals(_instanceMesh, shared) && !_instanceMesh.IsDestroyed) return _instanceMesh;
            var copy = shared is { IsDestroyed: false } ? new Mesh(shared) : new Mesh(gameObject.name);
            copy.name = (shared?.name ?? "Mesh") + " (Instance)";
            _instanceMesh = copy;
            _sharedMesh = copy;
            return copy;
        }
        set => sharedMesh = value;
    }

    /// <summary>Drops the built mesh so the procedural shape is built again from the current parameters.</summary>
    public void RebuildProcedural()
    {
        _sharedMesh = null;
        _instanceMesh = null;
        _reportedBadShape = false;
    }

    Mesh? BuildProcedural()
    {
        if (!MeshBuilder.IsShape(procedural))
        {
            if (!_reportedBadShape)
            {
                _reportedBadShape = true;
                Debug.LogError($"MeshFilter on '{(_gameObject?.name ?? "?")}': unknown procedural mesh '{procedural}'; expected one of {string.Join(", ", MeshBuilder.ShapeNames)}.");
            }
            return null;
        }
        var rt = Runtime.CurrentOrNull;
        try
        {
            return rt is not null ? rt.Rendering.GetProceduralMesh(procedural, parameters) : MeshBuilder.FromShape(procedural, parameters);
        }
        catch (ArgumentException e)
        {
            if (!_reportedBadShape)
            {
                _reportedBadShape = true;
                Debug.LogError($"MeshFilter on '{(_gameObject?.name ?? "?")}': {e.Message}");
            }
            return null;
        }
    }

    internal override void EngineDestroy()
    {
        if (_instanceMesh is not null) DestroyImmediate(_instanceMesh);
        _instanceMesh = null;
    }
}

namespace Deepbite.Desktop.Demo;

/// <summary>
/// Gives the <see cref="MeshCollider"/> on this object the triangles of the mesh its <see cref="MeshFilter"/>
/// draws, so level geometry collides exactly where it is seen.
/// </summary>
[RequireComponent(typeof(MeshCollider))]
public sealed class MeshColliderFromFilter : MonoBehaviour
{
    protected internal override void Awake()
    {
        var mesh = GetComponent<MeshFilter>()?.sharedMesh;
        var collider = GetComponent<MeshCollider>();
        if (mesh is null || collider is null)
        {
            Debug.LogWarning($"'{gameObject.name}' has no mesh to collide with.", this);
            return;
        }
        collider.SetTriangles(mesh.vertices, mesh.triangles);
    }
}

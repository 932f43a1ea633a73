namespace Deepbite.Desktop.Demo;

/// <summary>
/// Moves the vertices of its object's plane mesh as rolling waves (a private, dynamic copy of the
/// mesh; vertex data only is refreshed each frame).
/// </summary>
public sealed class DemoWaves : MonoBehaviour
{
    /// <summary>Wave height in units (along the object's local Y).</summary>
    public float height = 0.25f;

    /// <summary>Wave length in units.</summary>
    public float wavelength = 9f;

    /// <summary>Wave speed in units per second.</summary>
    public float speed = 2f;

    Mesh? _mesh;
    Vector3[] _rest = [];
    Vector3[] _work = [];

    protected internal override void Start()
    {
        var filter = GetComponent<MeshFilter>();
        if (filter?.sharedMesh is null) { enabled = false; return; }
        _mesh = filter.mesh;
        _mesh.MarkDynamic();
        _rest = _mesh.vertices;
        _work = new Vector3[_rest.Length];
        var b = _mesh.bounds;
        b.Expand(new Vector3(0f, height * 4f, 0f));
        _mesh.bounds = b;
    }

    protected internal override void Update()
    {
        if (_mesh is null || _mesh.IsDestroyed) return;
        float k = MathF.Tau / MathF.Max(0.01f, wavelength);
        float t = Time.time * speed * k;
        for (int i = 0; i < _rest.Length; i++)
        {
            var p = _rest[i];
            float y = MathF.Sin(p.X * k - t) + 0.5f * MathF.Sin(p.X * k * 2.3f + p.Z * 0.35f + t * 1.4f);
            _work[i] = new Vector3(p.X, p.Y + y * height * 0.67f, p.Z);
        }
        _mesh.SetVertices(_work);
    }
}

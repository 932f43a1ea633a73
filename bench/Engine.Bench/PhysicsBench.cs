using BenchmarkDotNet.Attributes;

namespace Deepbite.Engine.Bench;

/// <summary>
/// 300 swimming capsule bodies over a static level mesh (8,192 triangles); one frame is exactly one fixed
/// step. <see cref="StepWithQueries"/> adds 300 overlap-sphere queries per frame, as the creatures' searches do.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBench
{
    const int Bodies = 300;
    const int GridQuads = 64;

    HeadlessHost _host = null!;
    string _dir = "";
    readonly Rigidbody[] _bodies = new Rigidbody[Bodies];
    readonly Collider[] _buffer = new Collider[16];
    int _found;

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "deepbite-bench-" + Guid.NewGuid().ToString("N"));
        _host = new HeadlessHost(new RuntimeOptions { DataFolder = _dir, ContentRoot = _dir, Seed = 7 });
        _host.Runtime.Log.Echo = false;
        _host.Step = _host.Runtime.Time.fixedDeltaTime;

        var level = new GameObject("Level").AddComponent<MeshCollider>();
        level.SetTriangles(LevelVertices(), LevelIndices());

        for (int i = 0; i < Bodies; i++)
        {
            var go = new GameObject("Fish" + i);
            go.transform.position = new Vector3(-18f + (i % 15) * 2.5f, 2f, -24f + (i / 15) * 2.5f);
            var rb = go.AddComponent<Rigidbody>();
            rb.freezeRotation = true;
            var capsule = go.AddComponent<CapsuleCollider>();
            capsule.radius = 0.4f;
            capsule.height = 1.6f;
            capsule.direction = 2;
            go.AddComponent<Swimmer>().Phase = i * 0.37f;
            _bodies[i] = rb;
        }
        // Let everything land and settle, and let the simulation's pools grow to their working size.
        _host.RunFrames(1500);
        StepWithQueries();
    }

    /// <summary>One frame: one physics step.</summary>
    [Benchmark]
    public void Step() => _host.RunFrame();

    /// <summary>One frame plus 300 overlap-sphere queries around the bodies.</summary>
    [Benchmark]
    public int StepWithQueries()
    {
        _host.RunFrame();
        var world = _host.Runtime.Physics;
        int total = 0;
        for (int i = 0; i < Bodies; i++) total += world.OverlapSphere(_bodies[i].position, 3f, _buffer);
        _found = total;
        return total;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
        GC.KeepAlive(_found);
    }

    static Vector3[] LevelVertices()
    {
        int n = GridQuads + 1;
        var v = new Vector3[n * n];
        for (int z = 0; z < n; z++)
            for (int x = 0; x < n; x++)
            {
                float wx = x - GridQuads / 2f, wz = z - GridQuads / 2f;
                v[z * n + x] = new Vector3(wx, 0.4f * MathF.Sin(wx * 0.3f) * MathF.Cos(wz * 0.25f), wz);
            }
        return v;
    }

    static int[] LevelIndices()
    {
        int n = GridQuads + 1;
        var idx = new int[GridQuads * GridQuads * 6];
        int k = 0;
        for (int z = 0; z < GridQuads; z++)
            for (int x = 0; x < GridQuads; x++)
            {
                int a = z * n + x, b = a + 1, c = a + n, d = c + 1;
                // Clockwise seen from above: the ground faces up.
                idx[k++] = a; idx[k++] = c; idx[k++] = b;
                idx[k++] = b; idx[k++] = c; idx[k++] = d;
            }
        return idx;
    }

    /// <summary>Swims in slow circles, keeping whatever vertical speed gravity and the ground give.</summary>
    sealed class Swimmer : MonoBehaviour
    {
        public float Phase;
        Rigidbody _rb = null!;

        protected override void Awake() => _rb = GetComponent<Rigidbody>()!;

        protected override void FixedUpdate()
        {
            float a = Time.fixedTime * 0.8f + Phase;
            var v = _rb.velocity;
            _rb.velocity = new Vector3(2f * MathF.Cos(a), v.Y, 2f * MathF.Sin(a));
        }
    }
}

using BenchmarkDotNet.Attributes;
using Brask.Lattice.Weave;

namespace Deepbite.Game.Bench;

/// <summary>
/// One frame of 300 swimming fish bodies on a looped path: input, drift correction, velocity blending with
/// the scan-ahead ray, rotation, the grounded check (every third frame) and the path projection of each
/// body. A per-frame path: it should allocate nothing once warm.
/// </summary>
[MemoryDiagnoser]
public class FishBodyBench
{
    const int Count = 300;
    const float Radius = 150f;

    HeadlessHost _host = null!;
    string _dir = "";

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "deepbite-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dir);
        _host = new HeadlessHost(new RuntimeOptions { DataFolder = _dir, ContentRoot = _dir, Seed = 3 });
        _host.Runtime.Log.Echo = false;
        _host.Runtime.Time.fixedDeltaTime = 1f / 60f;
        _host.Step = _host.Runtime.Time.fixedDeltaTime;
        DependencyInjector.instance.ResetInjector();

        var loop = BenchContent.Loop(Radius);

        for (int i = 0; i < Count; i++)
        {
            float a = i * MathF.Tau / Count;
            var go = new GameObject("Fish" + i);
            go.SetActive(false);
            go.transform.position = new Vector3(MathF.Cos(a) * Radius, -6f - (i % 5), MathF.Sin(a) * Radius);
            var rb = go.AddComponent<Rigidbody>();
            rb.useGravity = false;
            var collider = go.AddComponent<CapsuleCollider>();
            (collider.direction, collider.radius, collider.height) = (0, 0.18f, 0.9f);
            var controller = go.AddComponent<VirtualController>();
            go.AddComponent<SplineProjector>().spline = loop;
            go.AddComponent<SplinekitPathDirectionProvider>();
            go.AddComponent<GroundedController>().groundCheckDistance = 0.3f;
            var fish = go.AddComponent<MachineFish>();
            fish.MovementSpeed = 3f;
            fish.fixDriftThreshold = 1000f;
            go.SetActive(true);
            controller.ApplyMovementInput(new Vector2(1f, 0f));
        }
        _host.RunFrames(600);
    }

    [Benchmark]
    public void OneFrame() => _host.RunFrame();

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}

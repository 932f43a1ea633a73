/*
 * Times one host frame and counts its allocations. Setup builds the scene and warms it up once;
 * each Frame call then advances that same host, so state carries over between measurements until
 * Cleanup.
 */
using BenchmarkDotNet.Attributes;

namespace Deepbite.Engine.Bench;

/// <summary>A headless frame with 1,000 objects, each with a per-frame component.</summary>
[MemoryDiagnoser]
public class FrameBench
{
    HeadlessHost _host = null!;
    string _dir = "";

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "deepbite-bench-" + Guid.NewGuid().ToString("N"));
        _host = new HeadlessHost(new RuntimeOptions { DataFolder = _dir, ContentRoot = _dir });
        _host.Runtime.Log.Echo = false;
        for (int i = 0; i < 1000; i++)
        {
            var go = new GameObject("Mover" + i);
            go.AddComponent<Mover>();
        }
        // Warm up: starts, list growth and caches.
        _host.RunFrames(10);
    }

    [Benchmark]
    public void Frame() => _host.RunFrame();

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        // DirectoryNotFoundException is an IOException too, so a missing folder is also ignored.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    sealed class Mover : MonoBehaviour
    {
        float _phase;

        protected override void Update()
        {
            _phase += Time.deltaTime;
            // Sine keeps x within -1 to 1, however long the run.
            transform.localPosition = new Vector3(MathF.Sin(_phase), 0f, 0f);
        }
    }
}

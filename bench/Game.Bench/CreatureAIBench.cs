using AISM;
using BRASK.Common.Settings;
using BenchmarkDotNet.Attributes;
using Brask.Lattice.Weave;

namespace Deepbite.Game.Bench;

/// <summary>
/// 300 creatures of the shipped fish templates (small and medium fish, in their wander, idle and home states)
/// on a looped path, with the shipped AI settings. <see cref="TickMachines"/> ticks only their state machines,
/// <see cref="OneFrame"/> a whole frame (bodies, physics and AI). Per-frame paths: both should allocate
/// nothing once warm.
/// </summary>
[MemoryDiagnoser]
public class CreatureAIBench
{
    const int Count = 300;
    const float Radius = 150f;

    HeadlessHost _host = null!;
    string _dir = "";
    readonly List<StateMachine> _machines = new();

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "deepbite-bench-ai-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dir);
        ContentTypeRegistry.RegisterAssembly(typeof(AI2).Assembly);
        _host = new HeadlessHost(new RuntimeOptions { DataFolder = _dir, ContentRoot = BenchContent.Root(), Seed = 5 });
        _host.Runtime.Log.Echo = false;
        _host.Runtime.Time.fixedDeltaTime = 1f / 60f;
        _host.Step = _host.Runtime.Time.fixedDeltaTime;
        DependencyInjector.instance.ResetInjector();
        new SettingsDatabase().Load();

        var loop = BenchContent.Loop(Radius);

        var small = Resources.Load<GameObject>("Templates/Fish/Sardine")!;
        var medium = Resources.Load<GameObject>("Templates/Fish/Barracuda")!;
        var fish = new List<GameObject>();
        for (int i = 0; i < Count; i++)
        {
            float a = i * MathF.Tau / Count;
            var at = new Vector3(MathF.Cos(a) * Radius, -6f - (i % 5), MathF.Sin(a) * Radius);
            var go = EngineObject.Instantiate(i % 3 == 0 ? medium : small, at, Quaternion.Identity);
            var projector = go.GetComponent<SplineProjector>()!;
            projector.spline = loop;
            projector.ProjectNow();
            go.GetComponent<Machine>()!.fixDriftThreshold = 1000f;
            go.GetComponent<SpawnedObject>()!.OnSpawned();
            go.GetComponent<ControlManager>()!.SetAIControl();
            fish.Add(go);
        }
        _host.RunFrames(600);
        foreach (var go in fish)
            if (go.GetComponent<StateMachineController>()!.StateMachineInstance is { } sm) _machines.Add(sm);
    }

    [Benchmark]
    public void TickMachines()
    {
        for (int i = 0; i < _machines.Count; i++) _machines[i].Update();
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

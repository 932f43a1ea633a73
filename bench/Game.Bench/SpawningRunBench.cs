using BenchmarkDotNet.Attributes;
using Brask.Lattice.Weave;

namespace Deepbite.Game.Bench;

/// <summary>
/// The spawner test level run headless: the player's shark at its spawner, the reef's spawners filling the level
/// from the entity pool. <see cref="SteadyFrame"/> is one frame of a settled run (median frame time; it should
/// allocate nothing). <see cref="SixtySecondsOfRun"/> is a simulated minute of play, reported per frame: the shark
/// sweeps along the path (groups behind it are culled, spawners ahead fill) and eats the nearest creature every
/// two seconds (kills go back to the pool and respawn after their time).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class SpawningRunBench
{
    const int FramesPerMinute = 3600;
    const float Dt = 1f / 60f;

    HeadlessHost _host = null!;
    string _dir = "";
    GameObject _shark = null!;
    Rigidbody? _sharkBody;
    SpawnerScene _scene = null!;
    float _x = -40f;
    float _direction = 1f;
    int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "deepbite-bench-spawning-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dir);
        ContentTypeRegistry.RegisterAssembly(typeof(SpawnerScene).Assembly);
        _host = new HeadlessHost(new RuntimeOptions { DataFolder = _dir, ContentRoot = BenchContent.Root(), Seed = 9 });
        _host.Runtime.Log.Echo = false;
        _host.Runtime.Time.fixedDeltaTime = Dt;
        _host.Step = Dt;
        DependencyInjector.instance.ResetInjector();
        var database = new SettingsDatabase();
        database.Load();
        DependencyInjector.instance.RegisterInterfaces(database);

        SceneManager.LoadScene("SpawnTest", LoadSceneMode.Single);
        _host.RunFrames(2);
        var references = (ISessionReferences)DependencyInjector.instance.GetDependency(typeof(ISessionReferences), false)!;
        _shark = references.Player ?? throw new InvalidOperationException("The spawner test level has no player shark.");
        _sharkBody = _shark.GetComponent<Rigidbody>();
        _scene = EngineObject.FindFirstObjectOfType<SpawnerScene>()!;
        // A settled run: a minute of play, so pools, spawners and creatures have been through their cycles.
        for (int i = 0; i < FramesPerMinute; i++) PlayFrame();
        int alive = 0;
        foreach (var s in _scene.Spawners) alive += s.AliveState?.NumAlive ?? 0;
        if (alive == 0) throw new InvalidOperationException("Nothing spawned in the spawner test level.");
    }

    [Benchmark]
    public void SteadyFrame() => _host.RunFrame();

    [Benchmark(OperationsPerInvoke = FramesPerMinute)]
    public void SixtySecondsOfRun()
    {
        for (int i = 0; i < FramesPerMinute; i++) PlayFrame();
    }

    void PlayFrame()
    {
        _x += _direction * 10f * Dt;
        if (_x > 130f || _x < -85f) _direction = -_direction;
        var at = new Vector3(_x, -5f, 0f);
        if (_sharkBody is not null) _sharkBody.position = at;
        else _shark.transform.position = at;
        if (++_frame % 120 == 0) EatNearest(at);
        _host.RunFrame();
    }

    void EatNearest(Vector3 at)
    {
        Killable? nearest = null;
        float best = float.MaxValue;
        var spawners = _scene.Spawners;
        for (int i = 0; i < spawners.Count; i++)
        {
            var members = spawners[i].AliveState?.Members;
            if (members is null) continue;
            for (int m = 0; m < members.Count; m++)
            {
                float d = Vector3.DistanceSquared(members[m].transform.position, at);
                if (d >= best || !members[m].TryGetComponent<Killable>(out var k) || k is null || k.IsDead) continue;
                best = d;
                nearest = k;
            }
        }
        nearest?.InflictDamage(1e6f, DamageType.Physical, AttackType.Melee, _shark, 1f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

}

using BenchmarkDotNet.Attributes;
using Brask.Lattice.Weave;

namespace Deepbite.Game.Bench;

/// <summary>
/// The two lookups every service call and every bound read makes: a registered interface from the
/// injector, and a float member of a publisher by name. Both should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class BindingBench
{
    HeadlessHost _host = null!;
    string _dir = "";
    BenchModel _model = null!;

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "deepbite-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dir);
        File.WriteAllText(Path.Combine(_dir, "WeaveAssemblyData.json"),
            """{ "$type": "Brask.Lattice.Weave.AssemblyManager", "m_availableAssemblies": ["Deepbite.Game", "Game.Bench"] }""");
        ContentTypeRegistry.RegisterAssembly(typeof(AssemblyManager).Assembly);
        _host = new HeadlessHost(new RuntimeOptions { DataFolder = _dir, ContentRoot = _dir });
        _host.Runtime.Log.Echo = false;
        // The injector is process-wide: start each benchmark's set-up from an empty registry.
        DependencyInjector.instance.ResetInjector();
        _model = DependencyInjector.instance.InitiateObject<BenchModel>()!;
        if (DependencyInjector.instance.GetDependency<IBenchModel>() != _model || _model.GetObject<float>(nameof(IBenchModel.Speed)) != 3.5f)
            throw new InvalidOperationException("The bench model was not set up.");
    }

    [Benchmark]
    public IBenchModel? GetDependency() => DependencyInjector.instance.GetDependency<IBenchModel>();

    [Benchmark]
    public float GetObjectFloat() => _model.GetObject<float>(nameof(IBenchModel.Speed));

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}

/// <summary>A publisher with one float member.</summary>
[WvCustom]
public interface IBenchModel : IBaseDataManager
{
    [WvCustom] float Speed { get; }
}

/// <summary>The publisher behind <see cref="IBenchModel"/>.</summary>
public sealed class BenchModel : BaseDataManager, IBenchModel
{
    public BenchModel(bool fillParameters) : base(fillParameters) { }

    public float Speed => 3.5f;
}

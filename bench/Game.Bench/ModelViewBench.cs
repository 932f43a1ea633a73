/*
 * Times how a published flag reaches the binders that show it. Setup starts a headless host on a
 * temporary folder, creates the controller and the model through the shared injector, attaches
 * views with their binders to game objects and runs a few frames. The late-pass benchmarks then
 * call the views directly instead of running host frames, one of them after the model has
 * announced a change. BenchBinder.Configure reads the flag with the same compiled call that
 * CompiledDispatch times alone.
 */
using BenchmarkDotNet.Attributes;
using Brask.Lattice.Weave;

namespace Deepbite.Game.Bench;

/// <summary>
/// The late-frame pass of 20 model views with 5 binders each: with nothing changed, and with one
/// announced change that refreshes one binder of every view through the compiled binder. Both are
/// per-frame paths and should allocate nothing once warm; so should one compiled dispatch.
/// </summary>
[MemoryDiagnoser]
public class ModelViewBench
{
    const long BoolPassThrough = 8212912390472523347;

    HeadlessHost _host = null!;
    string _dir = "";
    BenchPanel _model = null!;
    readonly List<BaseModelView> _views = new();
    BoundMember _member = null!;
    ICompiledBinder _compiled = null!;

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
        // The injector is a static instance, so it is reset before the controller and model are
        // set up on it.
        DependencyInjector.instance.ResetInjector();
        Initalisation.CreateWeaveController();
        _model = DependencyInjector.instance.InitiateObject<BenchPanel>()!;
        string panel = typeof(IBenchPanel).FullName!;
        for (int v = 0; v < 20; v++)
        {
            var go = new GameObject("view" + v);
            var view = go.AddComponent<BaseModelView>();
            view.dependancyNames.Add(panel);
            for (int b = 0; b < 5; b++)
            {
                var binder = go.AddComponent<BenchBinder>();
                var constant = BoundMember.Constant(FixedType.Of(typeof(bool), true));
                // Only binder 0 names the announced member; the others use Other1 to Other4, which
                // the panel interface doesn't declare. Announcing Shown therefore concerns 20 of
                // the 100 binders.
                binder.boundMembers.Add(new BoundMember(panel, b == 0 ? "Shown" : "Other" + b, BoolPassThrough, constant));
                view.binders.Add(binder);
            }
            _views.Add(view);
        }
        _host.RunFrames(3);
        _member = new BoundMember(panel, "Shown", BoolPassThrough, BoundMember.Constant(FixedType.Of(typeof(bool), true)));
        // This member belongs to no binder, so its fixed types are collected by hand before the
        // first dispatch.
        _member.CollectFixedTypes(_member.recursiveFixedTypes);
        _compiled = WeaveController.compiledBinder;
        // Shown is constantly true, so a false result means the read never reached the model and
        // the timings would be meaningless.
        if (!((IBoolReturn)_compiled).GetBoolValue(_member, null)) throw new InvalidOperationException("The bench binding was not set up.");
    }

    [Benchmark]
    public void LatePassNothingChanged()
    {
        foreach (var view in _views) view.OnLateUpdate();
    }

    [Benchmark]
    public void LatePassOneChange()
    {
        // The value stays true; the notification alone causes the work being timed.
        _model.Announce();
        foreach (var view in _views) view.OnLateUpdate();
    }

    /// <summary>
    /// Returning the result lets BenchmarkDotNet consume it, so the call can't be optimised away.
    /// </summary>
    [Benchmark]
    public bool CompiledDispatch() => ((IBoolReturn)_compiled).GetBoolValue(_member, null);

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        // An IOException here only leaves a temporary folder behind, so it doesn't fail the run.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}

/// <summary>A publisher with one announced flag.</summary>
[WvCustom]
public interface IBenchPanel : IBaseDataManager
{
    [WvCustom] bool Shown { get; }
}

/// <summary>The publisher behind <see cref="IBenchPanel"/>.</summary>
public sealed class BenchPanel : BaseDataManager, IBenchPanel
{
    public BenchPanel(bool fillParameters) : base(fillParameters) { }

    public bool Shown => true;

    /// <summary>
    /// The interface type and property name must match the panel name and "Shown" given to the
    /// bound members.
    /// </summary>
    public void Announce() => CallOnChanged(typeof(IBenchPanel), nameof(Shown));
}

/// <summary>A binder that reads one flag through the compiled binder.</summary>
public sealed class BenchBinder : BaseBinder
{
    /// <summary>
    /// Shared by all instances, so asking for the slots allocates nothing per call.
    /// </summary>
    static readonly IReadOnlyList<TypeDefinition> s_slots = [new TypeDefinition(SuperType.Create<bool>(), "Shown")];

    public bool Value;

    public override void Configure(int index)
    {
        base.Configure(index);
        Value = Compiled<IBoolReturn>().GetBoolValue(m_boundMembers[index], null);
    }

    public override IReadOnlyList<TypeDefinition> GetSupportedTypeDefinitions() => s_slots;

    public override string GetToolTip() => "bench";
}

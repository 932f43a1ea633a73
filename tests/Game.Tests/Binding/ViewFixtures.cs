/*
 * Gives view and binder tests a model to bind to, a binder backend whose results the test picks, a
 * binder that records its configurations, and helpers that attach binders and views to a game
 * object. A bound member carries either a constant or a model member's name plus an expression id.
 * When a probe is configured it passes its bound member to the compiled binder, which runs the
 * function registered under that id. Changes travel the other way: a model setter stores its value
 * and announces the member to the model's subscribers.
 */
using Brask.Lattice.Weave;

namespace Deepbite.Game.Tests.Binding;

/// <summary>A screen model whose setters announce their member, counting its subscribers.</summary>
[WvCustom]
public interface IPanelModel : IBaseDataManager
{
    [WvCustom] int Score { get; }
    [WvCustom] bool Visible { get; }
    [WvCustom] string Title { get; }
    [WvCustom] int Count { get; }
    [WvCustom] WvEventRegister? Ping { get; }
    [WvCustom] WvVoid? Press();
}

public sealed class PanelModel : BaseDataManager, IPanelModel
{
    int _score, _count;
    bool _visible;
    string _title = "";
    /// <summary>
    /// Field initialisers run before the base constructor, so AutoIntialised already answers true
    /// if that constructor asks.
    /// </summary>
    bool _ready = true;

    public PanelModel(bool fillParameters) : base(fillParameters) { }

    protected override bool AutoIntialised => _ready;

    /// <summary>
    /// The interface's full name, not the class's: Bind.Panel and Bind.View both use it, so nodes
    /// and views refer to the model by the same key.
    /// </summary>
    public static string Name => typeof(IPanelModel).FullName!;

    public int Subscribers { get; private set; }
    public int Presses { get; private set; }
    public WvEventRegister? Ping { get; set; } = new();

    /// <summary>
    /// Counts, then forwards to the base event. Subscribers is adds minus removes, so two adds and
    /// one remove leave 1, and a test can see whether a view let go of the model.
    /// </summary>
    public override event DataChanged DataUpdated
    {
        add { Subscribers++; base.DataUpdated += value; }
        remove { Subscribers--; base.DataUpdated -= value; }
    }

    /// <summary>
    /// The value is stored before the announcement, so a handler that reads it back sees the new
    /// one. There is no equality check: setting the same value announces again.
    /// </summary>
    public int Score { get => _score; set { _score = value; Announce(nameof(Score)); } }
    public bool Visible { get => _visible; set { _visible = value; Announce(nameof(Visible)); } }
    public string Title { get => _title; set { _title = value; Announce(nameof(Title)); } }
    public int Count { get => _count; set { _count = value; Announce(nameof(Count)); } }

    public WvVoid? Press()
    {
        Presses++;
        return null;
    }

    /// <summary>
    /// Announces under the interface type, matching Name. Tests can call it directly to signal a
    /// member whose value has not changed.
    /// </summary>
    public void Announce(string member) => CallOnChanged(typeof(IPanelModel), member);

    /// <summary>
    /// Sets the answer of AutoIntialised and the inherited flag together, so the two agree.
    /// </summary>
    public void SetReady(bool ready)
    {
        _ready = ready;
        initialised = ready;
    }
}

/// <summary>
/// A stand-in for the compiled binder: expressions by id as plain functions of the bound member and
/// the dynamic values, so view and binder tests pick what each id evaluates to.
/// </summary>
internal sealed class FakeCompiledBinder : ICompiledBinder, IBoolReturn, IIntReturn, IStringReturn, IWvVoidReturn, IWvEventRegisterReturn
{
    readonly Dictionary<long, Func<BoundMember, IBindType[]?, object?>> _functions = new();

    public int Calls { get; private set; }

    public FakeCompiledBinder Add(long id, Func<object?> f)
    {
        // The indexer replaces an earlier function for the same id, so a test can change a result
        // midway.
        _functions[id] = (_, _) => f();
        return this;
    }

    public FakeCompiledBinder Add(long id, Func<BoundMember, IBindType[]?, object?> f)
    {
        _functions[id] = f;
        return this;
    }

    /// <summary>
    /// The result must have exactly the type asked for. An unknown id, a null or another type gives
    /// the default: a function returning the long 5 makes GetIntValue return 0, because a boxed
    /// long is not an int.
    /// </summary>
    T Get<T>(BoundMember m, IBindType[]? d)
    {
        // Counted before the lookup, so calls with an unknown id count too.
        Calls++;
        return _functions.TryGetValue(m.functionGUID, out var f) && f(m, d) is T v ? v : default!;
    }

    public bool GetBoolValue(BoundMember boundMember, IBindType[]? dynamicData) => Get<bool>(boundMember, dynamicData);
    public int GetIntValue(BoundMember boundMember, IBindType[]? dynamicData) => Get<int>(boundMember, dynamicData);
    public string? GetStringValue(BoundMember boundMember, IBindType[]? dynamicData) => Get<string>(boundMember, dynamicData);
    public WvVoid? GetWvVoidValue(BoundMember boundMember, IBindType[]? dynamicData) => Get<WvVoid>(boundMember, dynamicData);
    public WvEventRegister? GetWvEventRegisterValue(BoundMember boundMember, IBindType[]? dynamicData) => Get<WvEventRegister>(boundMember, dynamicData);
}

/// <summary>A binder with one int slot that counts its configurations and may fail.</summary>
public sealed class ProbeBinder : BaseBinder
{
    static readonly IReadOnlyList<TypeDefinition> s_slots = [new TypeDefinition(SuperType.Create<int>(), "Value")];

    public int Configures;
    public int Last;
    public bool Throw;
    public readonly List<string> Order = new();

    public override void Configure(int index)
    {
        base.Configure(index);
        // Counted before the possible throw, so a failed configuration still shows in Configures
        // while Last keeps its earlier value.
        Configures++;
        if (Throw) throw new InvalidOperationException("probe failed");
        Last = Compiled<IIntReturn>().GetIntValue(m_boundMembers[index], null);
    }

    public override IReadOnlyList<TypeDefinition> GetSupportedTypeDefinitions() => s_slots;

    public override string GetToolTip() => "probe";
}

/// <summary>Builders of bound members and views for the tests.</summary>
internal static class Bind
{
    /// <summary>A node reading a member of <see cref="IPanelModel"/>.</summary>
    public static BoundMember Panel(string member, long id = -1, params BoundMember[] parameters) =>
        new(PanelModel.Name, member, id, parameters);

    /// <summary>An int constant, optionally a key.</summary>
    public static BoundMember Int(int value, bool isKey = false) => BoundMember.Constant(FixedType.Of(typeof(int), value), isKey);

    /// <summary>A text constant, optionally a key.</summary>
    public static BoundMember Text(string value, bool isKey = false) => BoundMember.Constant(FixedType.Of(typeof(string), value), isKey);

    public static T Binder<T>(GameObject go, params BoundMember[] members) where T : BaseBinder
    {
        // The members are added once AddComponent has returned, so code that runs while the
        // component is being attached does not see them.
        var b = go.AddComponent<T>();
        b.boundMembers.AddRange(members);
        return b;
    }

    /// <summary>A view object depending on <see cref="IPanelModel"/> driving the given binders.</summary>
    public static T View<T>(GameObject go, params BaseBinder[] binders) where T : BaseModelView
    {
        var v = go.AddComponent<T>();
        v.dependancyNames.Add(PanelModel.Name);
        foreach (var b in binders) v.binders.Add(b);
        return v;
    }
}

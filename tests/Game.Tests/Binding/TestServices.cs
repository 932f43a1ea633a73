/*
 * Supplies the small services, mocks and data managers that the binding tests register, build or
 * look up. Their shape is what matters: which interfaces a class has, which constructors it
 * offers, and which members carry WvCustom or WvUpdate. The registry tests search the assembly by
 * interface, base type and attribute, so adding an interface or a marker here can change their
 * results. Many members return constants, with counters where repeated calls should show.
 */
using Brask.Lattice.Weave;

namespace Deepbite.Game.Tests.Binding;

// ---- plain services for registration and constructor injection ----

public interface IAlpha : IInjectedType { }
public interface IBeta : IInjectedType { }
public interface IConsumer : IInjectedType { }

/// <summary>
/// One class behind two interfaces, where OtherAlpha offers just the first.
/// </summary>
public sealed class AlphaBeta : InjectedType, IAlpha, IBeta { }
public sealed class OtherAlpha : InjectedType, IAlpha { }

/// <summary>
/// Keeps what the longer constructor was given, so a test can read which arguments arrived; the
/// parameterless one leaves Fill false and both services null.
/// </summary>
public sealed class Consumer : InjectedType, IConsumer
{
    public Consumer(bool fill, IAlpha? alpha, IBeta? beta) => (Fill, Alpha, Beta) = (fill, alpha, beta);
    public Consumer() { }
    public bool Fill { get; }
    public IAlpha? Alpha { get; }
    public IBeta? Beta { get; }
}

public interface IHidden : IInjectedType { }
public sealed class NoPublicConstructor : InjectedType, IHidden
{
    /// <summary>
    /// Private, as no modifier is given, so a search for public constructors finds none.
    /// </summary>
    NoPublicConstructor() { }
}

public interface IUnfillable : IInjectedType { }
public sealed class TextParameter : InjectedType, IUnfillable
{
    public TextParameter(string text) => _ = text;
}
/// <summary>
/// The bool follows the service here, whereas Consumer takes it first.
/// </summary>
public sealed class LateBool : InjectedType, IUnfillable
{
    public LateBool(IAlpha? alpha, bool flag) => _ = (alpha, flag);
}

// ---- mock classes the injector may build on demand ----

public interface IMocked : IInjectedType { }
public interface IMockedExtra : IInjectedType { }

[WvMock]
public sealed class MockedService : InjectedType, IMocked, IMockedExtra { }

public interface IMissing : IInjectedType { }

// ---- mock assets under "Mocks" ----

[WvCustom]
public interface IPanelManager : IBaseDataManager
{
    [WvCustom] string Title { get; }
    [WvCustom, WvUpdate(UpdateType.EveryFrame)] int Tick { get; }
}

public interface IPanelExtra : IInjectedType { }

public sealed class PanelManagerMock : BaseMockData, IPanelManager, IPanelExtra
{
    /// <summary>
    /// Static, so entries stay from one test to the next: a reader has to clear it or look just at
    /// what was added.
    /// </summary>
    public static readonly List<PanelManagerMock> Awoken = new();
    public string title = "";
    public string Title => title;

    protected override void Awake()
    {
        base.Awake();
        Awoken.Add(this);
    }

    public int Tick => 1;
}

public interface IBothManager : IInjectedType { }
public sealed class BothManagerAssetMock : BaseMockData, IBothManager { }

/// <summary>
/// Together with the asset mock above, this gives the interface two candidates, one asset and one
/// marked class.
/// </summary>
[WvMock]
public sealed class BothManagerClassMock : InjectedType, IBothManager { }

public interface IWrongManager : IInjectedType { }
public interface IPlainManager : IInjectedType { }
public sealed class PlainAsset : DataAsset { }

// ---- publishers ----

[WvCustom]
public interface ITrio : IBaseDataManager
{
    [WvCustom] int First { get; }
    [WvCustom] string Second();
    /// <summary>
    /// Carries no WvCustom, yet the member list still includes it between Second and Third; a
    /// registry test depends on this order.
    /// </summary>
    int Unbound { get; }
    [WvCustom] float Third(int scale);
}

public class TrioManager : BaseDataManager, ITrio
{
    public TrioManager(bool fillParameters) : base(fillParameters) { }
    public int First => 1;
    public int Unbound => 0;
    public string Second() => "two";
    public float Third(int scale) => 3f * scale;
}

/// <summary>A screen model: not ready until its system says so.</summary>
public sealed class LateTrioManager : TrioManager
{
    public LateTrioManager(bool fillParameters) : base(fillParameters) { }
    /// <summary>
    /// Keeps the manager from becoming ready by itself; Ready(true) does that and Ready(false)
    /// takes it back.
    /// </summary>
    protected override bool AutoIntialised => false;
    public void Ready(bool value) => initialised = value;
}

[WvCustom]
public interface IValues : IBaseDataManager
{
    [WvCustom] bool Flag { get; }
    [WvCustom] Color Tint { get; }
    [WvCustom] double Precise { get; }
    [WvCustom] int Count { get; }
    [WvCustom] long Big { get; }
    [WvCustom] float Speed { get; }
    [WvCustom] ulong Huge { get; }
    [WvCustom] string Label { get; }
    [WvCustom] string Join(string a, int b);
    [WvCustom] int Named(string? name, Transform? t);
    [WvCustom] WvVoid? Poke();
}

/// <summary>
/// Also an IAlpha, which makes it one of the implementers the registry tests expect for that
/// interface.
/// </summary>
public sealed class ValuesManager : BaseDataManager, IValues, IAlpha
{
    public ValuesManager(bool fillParameters) : base(fillParameters) { }
    public bool Flag => true;
    public Color Tint => new(0.25f, 0.5f, 0.75f, 1f);
    public double Precise => 0.125;
    /// <summary>
    /// Returns the old count and then adds one, so the first read gives 0 and the second 1, and an
    /// extra read is visible.
    /// </summary>
    public int Count => CountCalls++;
    /// <summary>
    /// The largest long, as Huge is the largest ulong: a detour through a narrower type or a double
    /// would change them.
    /// </summary>
    public long Big => long.MaxValue;
    public float Speed { get; set; } = 2.5f;
    public ulong Huge => ulong.MaxValue;
    public string Label => "label";
    public string Join(string a, int b) => a + b;
    public int Named(string? name, Transform? t) => NamedCalls++;
    public int NamedCalls;
    public int CountCalls;
    public int Pokes;
    /// <summary>
    /// Explicit, so callers need an IValues reference. The result is null, which leaves Pokes as
    /// the sign that the call happened.
    /// </summary>
    WvVoid? IValues.Poke()
    {
        Pokes++;
        return null;
    }
}

[WvCustom]
public interface IBadShape : IBaseDataManager
{
    /// <summary>
    /// The bound method takes a GameObject, a parameter type that no other interface here uses.
    /// </summary>
    [WvCustom] int Count(GameObject go);
}

public sealed class BadShapeManager : BaseDataManager, IBadShape
{
    public BadShapeManager(bool fillParameters) : base(fillParameters) { }
    public int Count(GameObject go) => 0;
}

[WvCustom]
public interface IClock : IBaseDataManager
{
    [WvCustom, WvUpdate(UpdateType.EveryFrame)] float Now { get; }
    [WvCustom, WvUpdate(UpdateType.EveryLateFrame)] int Late { get; }
    [WvCustom, WvUpdate(UpdateType.OnEnable)] int Quiet { get; }
}

public sealed class ClockManager : BaseDataManager, IClock
{
    public ClockManager(bool fillParameters) : base(fillParameters) { }
    protected override bool AutoIntialised => false;
    public float Now => 1f;
    public int Late => 2;
    public int Quiet => 3;
}

public sealed class ClockComponent : BaseMonobehaviourManager, IClock
{
    public float Now => 1f;
    public int Late => 2;
    public int Quiet => 3;
}

[WvCustom]
public interface IOtherClock : IBaseDataManager
{
    [WvCustom, WvUpdate(UpdateType.EveryFrame)] float Now { get; }
}

/// <summary>Two interfaces declare the same per-frame name.</summary>
public sealed class DoubleClockComponent : BaseMonobehaviourManager, IClock, IOtherClock
{
    /// <summary>
    /// This one property satisfies Now in both interfaces, so two per-frame members share a value
    /// and a name.
    /// </summary>
    public float Now => 1f;
    public int Late => 2;
    public int Quiet => 3;
}

/// <summary>Records every change notice it hears.</summary>
internal sealed class NoticeLog
{
    public readonly List<string> Notices = new();
    /// <summary>
    /// Uses the short type name, so a notice for Now on IClock reads IClock.Now, whatever the
    /// namespace.
    /// </summary>
    public void Hear(Type dataType, string variableName) => Notices.Add(dataType.Name + "." + variableName);
}

/*
 * Pins down how DependencyInjector files objects under their interfaces, builds classes by filling
 * their constructors, and falls back to mocks when a lookup misses. The host's file list supplies
 * the mock assets, some of which deliberately do not fit their interface. Order matters within a
 * test: a registration changes what later lookups find, and so does a lookup that is allowed to
 * use mocks. To look without creating a mock, the tests use HasDependency or pass false to
 * GetDependency. Logged warnings and errors are compared as closely as the returned references.
 */
using Brask.Lattice.Weave;

namespace Deepbite.Game.Tests.Binding;

[Collection(WeaveCollection.Name)]
public sealed class DependencyInjectorTests : IDisposable
{
    /// <summary>
    /// Follows the full interface name in the warning, hence the leading space.
    /// </summary>
    const string Ignored = " Being ignored by injector as it already contains this";

    /// <summary>
    /// An asset is found by the interface name without its I, plus Mock: IPanelManager leads to
    /// Mocks/PanelManagerMock. The last two files name classes that do not serve IWrongManager and
    /// IPlainManager, so they load but must be turned down.
    /// </summary>
    readonly WeaveTestHost _t = new(files:
    [
        ("Mocks/PanelManagerMock.json", """{ "$type": "Deepbite.Game.Tests.Binding.PanelManagerMock", "title": "from file" }"""),
        ("Mocks/BothManagerMock.json", """{ "$type": "Deepbite.Game.Tests.Binding.BothManagerAssetMock" }"""),
        ("Mocks/WrongManagerMock.json", """{ "$type": "Deepbite.Game.Tests.Binding.PanelManagerMock" }"""),
        ("Mocks/PlainManagerMock.json", """{ "$type": "Deepbite.Game.Tests.Binding.PlainAsset" }"""),
    ]);

    static DependencyInjector Di => DependencyInjector.instance;

    public void Dispose() => _t.Dispose();

    [Fact]
    public void ObjectIsFoundByEveryInterfaceButTheMarkers()
    {
        var ab = new AlphaBeta();
        Di.RegisterInterfaces(ab);
        var values = new ValuesManager(true);
        Di.RegisterInterfaces(values);

        Assert.Same(ab, Di.GetDependency<IAlpha>());
        Assert.Same(ab, Di.GetDependency<IBeta>());
        Assert.Same(values, Di.GetDependency<IValues>());
        // The two marker interfaces are left out of registration although the objects carry them.
        // The helper is there without any registration by the test.
        Assert.False(Di.HasDependency<IBaseDataManager>());
        Assert.False(Di.HasDependency<IInjectedType>());
        Assert.True(Di.HasDependency<IBaseManagerInjectorHelper>());
    }

    [Fact]
    public void FirstRegistrationWinsAndALaterOneIsReported()
    {
        var first = new AlphaBeta();
        var second = new OtherAlpha();
        Di.RegisterInterfaces(first);
        // Registering the same object again is silent; only a different object for a taken
        // interface brings the warning.
        Di.RegisterInterfaces(first);
        Assert.Empty(_t.Messages(LogType.Warning));

        Di.RegisterInterfaces(second);
        Assert.Same(first, Di.GetDependency<IAlpha>());
        Assert.Equal(["Deepbite.Game.Tests.Binding.IAlpha" + Ignored], _t.Messages(LogType.Warning));

        // The second object never held IAlpha, so removing it must leave the first one in place.
        Di.DeRegisterInterfaces(second);
        Assert.Same(first, Di.GetDependency<IAlpha>());
        Di.DeRegisterInterfaces(first);
        Assert.False(Di.HasDependency<IAlpha>());
        Assert.False(Di.HasDependency<IBeta>());
        // With false there is no mock fallback, so a miss is a plain null.
        Assert.Null(Di.GetDependency(typeof(IAlpha), false));
    }

    public enum Registered { Both, OnlyBeta }

    [Theory]
    [InlineData(Registered.Both)]
    [InlineData(Registered.OnlyBeta)]
    public void ConstructorInjectionPassesTrueAndResolvesInterfaces(Registered registered)
    {
        var ab = new AlphaBeta();
        // In the first case one object serves both parameters. In the second IAlpha stays
        // unregistered, so the constructor is still called, with null in its place.
        if (registered == Registered.Both) Di.RegisterInterfaces(ab);
        else Di.RegisterInterfaces(new BetaOnly());

        var built = Di.InitiateObject<Consumer>()!;

        Assert.True(built.Fill);
        Assert.Same(Di.GetDependency<IConsumer>(), built);
        Assert.Same(Di.GetDependency<IBeta>(), built.Beta);
        if (registered == Registered.Both) Assert.Same(ab, built.Alpha);
        else
        {
            // IAlpha has neither a mock asset nor a mock class: null after the warning and the error.
            Assert.Null(built.Alpha);
            Assert.Contains("No data found for IAlpha, using mock", _t.Messages(LogType.Warning));
            Assert.Contains("No object of type Deepbite.Game.Tests.Binding.IAlpha", _t.Messages(LogType.Error));
        }
    }

    sealed class BetaOnly : InjectedType, IBeta { }

    [Fact]
    public void EveryInitiateBuildsANewObjectAndEarlierOnesKeepTheirInterfaces()
    {
        var a = Di.InitiateObject<Consumer>();
        var b = Di.InitiateObject<Consumer>();
        Assert.NotSame(a, b);
        // Building b tried to register it under IConsumer too, but the first holder stays.
        Assert.Same(a, Di.GetDependency<IConsumer>());
    }

    [Theory]
    [InlineData(typeof(TextParameter))]
    [InlineData(typeof(LateBool))]
    public void AConstructorTheInjectorCannotFillFailsAndRegistersNothing(Type type)
    {
        // A parameter that cannot be filled throws, whereas a class with no public constructor
        // gives null and a logged error. In both cases nothing is registered.
        Assert.Throws<InvalidOperationException>(() => Di.InitiateObject(type));
        Assert.False(Di.HasDependency<IUnfillable>());
    }

    [Fact]
    public void AClassWithoutPublicConstructorIsReported()
    {
        Assert.Null(Di.InitiateObject<NoPublicConstructor>());
        Assert.Equal(["No contructor found for Deepbite.Game.Tests.Binding.NoPublicConstructor"], _t.Messages(LogType.Error));
        Assert.False(Di.HasDependency<IHidden>());
    }

    public enum MockCase { AssetMock, ClassMock, AssetBeforeClass }

    /// <summary>
    /// Each row gives the interface asked for, the mock class expected, and another interface with
    /// whether it becomes registered too. An asset mock is filed only under the interface asked
    /// for, so IPanelExtra stays unknown; a class mock is filed under its other interface as well.
    /// IBothManager shows that an asset is preferred to a class.
    /// </summary>
    [Theory]
    [InlineData(MockCase.AssetMock, typeof(IPanelManager), typeof(PanelManagerMock), typeof(IPanelExtra), false)]
    [InlineData(MockCase.ClassMock, typeof(IMocked), typeof(MockedService), typeof(IMockedExtra), true)]
    [InlineData(MockCase.AssetBeforeClass, typeof(IBothManager), typeof(BothManagerAssetMock), null, false)]
    public void AMissServedByAMockRegistersIt(MockCase _, Type iface, Type mockClass, Type? otherInterface, bool otherRegistered)
    {
        // Comes first to prove that a lookup with false neither creates a mock nor logs: exactly
        // one warning is expected after the next call.
        Assert.Null(Di.GetDependency(iface, false));
        var mock = Di.GetDependency(iface, true);

        Assert.IsType(mockClass, mock);
        Assert.Equal([$"No data found for {iface.Name}, using mock"], _t.Messages(LogType.Warning));
        Assert.Empty(_t.Messages(LogType.Error));
        // The mock is registered by now, so a second lookup returns the same object without a
        // second warning.
        Assert.Same(mock, Di.GetDependency(iface, true));
        Assert.Single(_t.Messages(LogType.Warning));
        if (otherInterface is not null) Assert.Equal(otherRegistered, Di.GetDependency(otherInterface, false) is not null);
    }

    [Fact]
    public void AMockAssetIsACopyThatPublishesItsFileValues()
    {
        var mock = Di.GetDependency<IPanelManager>()!;
        // This is the loaded asset itself. The injector hands out a copy, so making the mock ready
        // leaves the asset untouched.
        var original = Resources.Load<PanelManagerMock>("Mocks/PanelManagerMock")!;

        Assert.NotSame(original, mock);
        Assert.True(mock.initialised);
        Assert.False(original.initialised);
        Assert.Equal("from file", mock.GetObject<string>(nameof(IPanelManager.Title)));
    }

    /// <summary>
    /// The error uses the short interface name when an asset exists but does not fit, and the full
    /// name when there is no asset to try. The text therefore tells the two failures apart.
    /// </summary>
    [Theory]
    [InlineData(typeof(IWrongManager), "No object of type IWrongManager")]
    [InlineData(typeof(IPlainManager), "No object of type IPlainManager")]
    [InlineData(typeof(IMissing), "No object of type Deepbite.Game.Tests.Binding.IMissing")]
    public void AMissWithoutAFittingMockGivesNothingOnEveryCall(Type iface, string error)
    {
        // A failed search is not remembered, so the second call adds one more warning and one more
        // error.
        for (int call = 1; call <= 2; call++)
        {
            Assert.Null(Di.GetDependency(iface, true));
            Assert.Equal(call, _t.Messages(LogType.Error).Count(m => m == error));
            Assert.Equal(call, _t.Messages(LogType.Warning).Count(m => m == $"No data found for {iface.Name}, using mock"));
        }
        Assert.Null(Di.GetDependency(iface, false));
    }

    [Fact]
    public void ACopyThatDoesNotServeTheInterfaceIsDestroyed()
    {
        // The list is static and may hold objects from earlier tests, so it is emptied before the
        // lookup.
        PanelManagerMock.Awoken.Clear();
        Assert.Null(Di.GetDependency<IWrongManager>());

        // The loaded asset has a path and the copy has none, which singles out the copy. It must
        // be destroyed and must not be filed under its own IPanelManager either.
        var copy = Assert.Single(PanelManagerMock.Awoken, m => m.AssetPath.Length == 0);
        Assert.True(copy.IsDestroyed);
        Assert.False(Di.HasDependency<IWrongManager>());
        Assert.False(Di.HasDependency<IPanelManager>());
    }

    [Fact]
    public void ARealRegistrationReplacesAMockMadeByAnEarlyLookup()
    {
        var mock = Di.GetDependency<IMocked>();
        var real = new RealMocked();
        Di.RegisterInterfaces(real);
        // A mock only keeps the place until a real object arrives, and giving way brings no
        // warning. Between real objects the first still wins.
        Assert.NotSame(mock, Di.GetDependency<IMocked>());
        Assert.Same(real, Di.GetDependency<IMocked>());
        Assert.DoesNotContain("Deepbite.Game.Tests.Binding.IMocked" + Ignored, _t.Messages(LogType.Warning));
        // A second real object is still ignored with the warning.
        Di.RegisterInterfaces(new RealMocked());
        Assert.Same(real, Di.GetDependency<IMocked>());
        Assert.Contains("Deepbite.Game.Tests.Binding.IMocked" + Ignored, _t.Messages(LogType.Warning));
    }

    sealed class RealMocked : InjectedType, IMocked { }

    [Fact]
    public void WithoutTheAssemblyListOnlyTheWarningIsLogged()
    {
        // Messages are read from this second host, not from _t. Without the assembly list the mock
        // class is not found, and unlike other misses this logs no error.
        using var bare = new WeaveTestHost(withAssemblyList: false);
        Assert.Null(DependencyInjector.instance.GetDependency<IMocked>());
        Assert.Equal(["No data found for IMocked, using mock"], bare.Messages(LogType.Warning));
        Assert.Empty(bare.Messages(LogType.Error));
    }

    [Fact]
    public void AllDependenciesAreRememberedUntilCleared()
    {
        var ab = new AlphaBeta();
        Di.RegisterInterfaces(ab);
        var first = Di.GetAllDependencies<IAlpha>(true);
        Di.RegisterInterfaces(new ValuesManager(true));
        var second = Di.GetAllDependencies<IAlpha>(true);

        // The lists differ while the content is remembered: the second call returns a new list
        // that still lacks the ValuesManager registered in between.
        Assert.NotSame(first, second);
        Assert.Equal([ab], second.Cast<object>());
        Di.ClearAllDependenciesCache<IAlpha>();
        // ValuesManager is an IAlpha too. Once the memory is cleared both objects are found,
        // although only the first holds the IAlpha registration.
        Assert.Equal(2, Di.GetAllDependencies<IAlpha>(false).Count);
    }

    /// <summary>
    /// An empty list counts as success. One unknown name makes the result false, but the names that
    /// did resolve stay in the map.
    /// </summary>
    [Theory]
    [InlineData(new string[0], true, 0)]
    [InlineData(new[] { "Deepbite.Game.Tests.Binding.IAlpha" }, true, 1)]
    [InlineData(new[] { "Deepbite.Game.Tests.Binding.IAlpha", "No.Such.IType" }, false, 1)]
    public void DependenciesByNameResolveWhatTheyCan(string[] names, bool expected, int entries)
    {
        Di.RegisterInterfaces(new AlphaBeta());
        Assert.Equal(expected, Di.GetDependencies(names, out var map));
        Assert.Equal(entries, map.Count);
    }

    [Fact]
    public void TheModelViewHelperCopiesDataManagersAndRejectsOthers()
    {
        var values = new ValuesManager(true);
        Di.RegisterInterfaces(values);
        var helper = Di.GetDependency<IBaseManagerInjectorHelper>()!;

        Assert.True(helper.GetDependencies(["Deepbite.Game.Tests.Binding.IValues"], out var map));
        Assert.Same(values, map[typeof(IValues)]);
        Assert.Same(values, helper.GetDependency(typeof(IAlpha), false));
        // BetaOnly is not a data manager. The single lookup turns that into null, while the lookup
        // by names throws.
        Di.RegisterInterfaces(new BetaOnly());
        Assert.Null(helper.GetDependency(typeof(IBeta), false));
        Assert.Throws<InvalidCastException>(() => helper.GetDependencies(["Deepbite.Game.Tests.Binding.IBeta"], out _));
    }

    [Fact]
    public void ResetDestroysEngineObjectsAndKeepsTheHelper()
    {
        var mock = (PanelManagerMock)Di.GetDependency<IPanelManager>()!;
        Di.RegisterInterfaces(new AlphaBeta());

        Di.ResetInjector();

        Assert.True(mock.IsDestroyed);
        Assert.False(Di.HasDependency<IAlpha>());
        Assert.False(Di.HasDependency<IPanelManager>());
        Assert.True(Di.HasDependency<IBaseManagerInjectorHelper>());
    }

    /// <summary>
    /// Registers on waking and removes itself on destruction, so ResetInjector is called back by
    /// the very objects it destroys. Looping directly over a collection that this changes would
    /// throw.
    /// </summary>
    sealed class SelfRegistering : MonoBehaviour, IAlpha
    {
        protected override void Awake() => DependencyInjector.instance.RegisterInterfaces(this);
        protected override void OnDestroy() => DependencyInjector.instance.DeRegisterInterfaces(this);
    }

    [Fact]
    public void ResetCopesWithComponentsThatDeregisterThemselves()
    {
        var component = new GameObject("service").AddComponent<SelfRegistering>();
        Assert.Same(component, Di.GetDependency<IAlpha>());

        Di.ResetInjector();

        Assert.True(component.IsDestroyed);
        Assert.False(Di.HasDependency<IAlpha>());
    }

    [Fact]
    public void TheRealFactoryBuildsAndRegistersItsClasses()
    {
        var factory = DataAsset.CreateInstance<DataManagerFactoryReal>();
        // A name that does not resolve keeps its slot as null, so results stay at the index of
        // their name.
        factory.m_dataTypesToCreate = ["Deepbite.Game.Tests.Binding.Consumer", "No.Such.Class"];
        factory.GenerateDataManagers();

        Assert.IsType<Consumer>(factory.m_dataManagers[0]);
        Assert.Null(factory.m_dataManagers[1]);
        Assert.Same(factory.m_dataManagers[0], Di.GetDependency<IConsumer>());
    }

    [Fact]
    public void LookupsOfARegisteredInterfaceAllocateNothing()
    {
        Di.RegisterInterfaces(new AlphaBeta());
        // These lookups absorb one-time allocations before the byte count is taken.
        for (int i = 0; i < 100; i++) Di.GetDependency<IAlpha>();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) Di.GetDependency<IAlpha>();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}

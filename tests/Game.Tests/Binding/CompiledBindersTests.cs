/*
 * Tests CompiledBinders, which runs a bound member by looking up its numeric id in a table for the
 * wanted result type. Arguments come from the member's constants unless the caller passes dynamic
 * values. The first tests call the dispatchers directly, for unknown ids, pass-through functions,
 * bad arguments and a data manager that is not ready. The later ones inspect CompiledFunctions,
 * checking ids, arities and counts. The binder is shared by the process, while the host is new for
 * each test.
 */
using Brask.Lattice.Facet;
using Brask.Lattice.Weave;
using Brask.Lattice.Weave.Demo;
using Deepbite.Engine.UI;

namespace Deepbite.Game.Tests.Binding;

[Collection(WeaveCollection.Name)]
public sealed class CompiledBindersTests : IDisposable
{
    /// <summary>
    /// Ids of three functions with one argument each, which hand that argument back as a bool, a
    /// string or a WvVoid.
    /// </summary>
    const long BoolPass = 8212912390472523347, StringPass = 7375804288086602779, VoidPass = 2486936451702111639;

    readonly WeaveTestHost _t = new();
    readonly CompiledBinders _c;

    /// <summary>
    /// Field initialisers run before the constructor body, so the host already exists when the
    /// binder is read. IsType demands exactly CompiledBinders, not a derived class.
    /// </summary>
    public CompiledBindersTests() => _c = Assert.IsType<CompiledBinders>(WeaveController.compiledBinder);

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Collects the constants up front, as building the tree alone does not do it here. The
    /// interface and member names are the same for each id, so results can differ only through the
    /// id and the arguments.
    /// </summary>
    static BoundMember Member(long id, params BoundMember[] args)
    {
        var m = new BoundMember("Some.IModel", "Member", id, args);
        m.CollectFixedTypes(m.recursiveFixedTypes);
        return m;
    }

    [Fact]
    public void TheControllerMakesOneCompiledBinderForTheProcess() =>
        Assert.Same(_c, WeaveController.compiledBinder);

    /// <summary>
    /// An id missing from the tables is not an error: each dispatcher returns its type's default,
    /// and no warning is logged. IHelperFunctions is not registered either, so the default does not
    /// depend on it.
    /// </summary>
    [Theory]
    [InlineData(-1L)]
    [InlineData(0L)]
    [InlineData(123L)]
    public void AnIdWithoutFunctionGivesEveryDispatchersDefault(long id)
    {
        var m = Member(id);
        Assert.False(_c.GetBoolValue(m, null));
        Assert.Equal(default, _c.GetColorValue(m, null));
        Assert.Equal(0f, _c.GetFloatValue(m, null));
        Assert.Equal(0, _c.GetIntValue(m, null));
        Assert.Null(_c.GetStringValue(m, null));
        Assert.Null(_c.GetSpriteValue(m, null));
        Assert.Null(_c.GetQuill_FontAssetValue(m, null));
        Assert.Null(_c.GetTextureValue(m, null));
        Assert.Null(_c.GetObjectValue(m, null));
        Assert.Null(_c.GetTransformValue(m, null));
        Assert.Null(_c.GetOnEnabledTimerValue(m, null));
        Assert.Null(_c.GetWvEventRegisterValue(m, null));
        Assert.Null(_c.GetWvVoidValue(m, null));
        Assert.Null(_c.GetMaterialValue(m, null));
        Assert.Equal(Vector2.Zero, _c.GetVector2Value(m, null));
        Assert.False(WeaveTestHost.Injector.HasDependency<IHelperFunctions>());
        Assert.Empty(_t.Messages(LogType.Warning));
    }

    [Fact]
    public void PassThroughFunctionsGiveTheirConstantOrTheirDynamicValue()
    {
        var flag = Member(BoolPass, BoundMember.Constant(FixedType.Of(typeof(bool), true)));
        Assert.True(_c.GetBoolValue(flag, null));
        // The dynamic value false overrides the constant true, and the surplus second entry is
        // ignored.
        Assert.False(_c.GetBoolValue(flag, [new BoolBindType { boolValue = false }, new IntBindType()]));
        // The id exists for bool only. Each dispatcher looks in the table of its own result type,
        // so the int dispatcher treats it as unknown and returns 0.
        Assert.Equal(0, _c.GetIntValue(flag, null));

        var text = Member(StringPass, BoundMember.Constant(FixedType.Of(typeof(string), "abc")));
        Assert.Equal("abc", _c.GetStringValue(text, null));
        Assert.Equal("typed", _c.GetStringValue(text, [new StringBindType { stringValue = "typed" }]));

        var action = Member(VoidPass, BoundMember.Constant(new FixedType(typeof(WvVoid))));
        Assert.Null(_c.GetWvVoidValue(action, null));
        Assert.Null(_c.GetWvVoidValue(action, [new WvVoidBindType()]));
    }

    public static TheoryData<string, IBindType[]?> BadArguments => new()
    {
        { "empty dynamic array", [] },
        { "null dynamic value", [null!] },
        { "another bind type", [new IntBindType()] },
        { "no constants", null },
    };

    [Theory]
    [MemberData(nameof(BadArguments))]
    public void MissingOrMistypedArgumentsFail(string why, IBindType[]? dynamicData)
    {
        // This member has no constants, so the single argument the function needs must come from
        // the dynamic array, and each row fails to supply a bool.
        var m = new BoundMember("Some.IModel", "Member", BoolPass);
        // ThrowsAny also accepts subclasses, such as ArgumentNullException or
        // ArgumentOutOfRangeException.
        Assert.ThrowsAny<ArgumentException>(() => _c.GetBoolValue(m, dynamicData));
        Assert.NotNull(why);
    }

    [Fact]
    public void AFunctionGivesItsDefaultWithoutEvaluatingWhileAManagerIsNotReady()
    {
        var demo = new SwitchableDemo();
        WeaveTestHost.Injector.RegisterInterfaces(demo);
        var tap = Member(1003);
        var label = Member(1004, BoundMember.Constant(FixedType.Of(typeof(string), "{0} taps")));

        Assert.Null(_c.GetWvVoidValue(tap, null));
        Assert.Null(_c.GetStringValue(label, null));
        // Null results alone could hide a call whose value was thrown away, so the counters prove
        // that neither Tap nor Taps was touched.
        Assert.Equal((0, 0), (demo.TapCalls, demo.TapsReads));

        demo.initialised = true;
        _c.GetWvVoidValue(tap, null);
        Assert.Equal("1 taps", _c.GetStringValue(label, null));
        // A dynamic format text replaces the stored one, while the count still comes from the
        // manager. The two label reads make TapsReads 2, and the single tap makes TapCalls 1.
        Assert.Equal("1 taps!", _c.GetStringValue(label, [new StringBindType { stringValue = "{0} taps!" }]));
        Assert.Equal((1, 2), (demo.TapCalls, demo.TapsReads));
    }

    /// <summary>
    /// A data manager whose readiness the test can switch; initialised starts false. It counts each
    /// call to Tap and each read of Taps.
    /// </summary>
    sealed class SwitchableDemo : InjectedType, IBindingDemoDataManager
    {
        int _taps;
        public int TapCalls, TapsReads;
        /// <summary>
        /// The empty accessors discard subscribers, so this manager never announces a change.
        /// </summary>
        public event BaseDataManager.DataChanged DataUpdated { add { } remove { } }
        public T? GetObject<T>(string key, object?[]? parameters = null) => default;
        public bool initialised { get; set; }
        public int Taps { get { TapsReads++; return _taps; } }
        public bool BadgeVisible => false;
        public WvVoid? Tap()
        {
            TapCalls++;
            _taps++;
            return null;
        }
    }

    [Fact]
    public void ANullBoundMemberFails() =>
        Assert.Throws<ArgumentNullException>(() => _c.GetIntValue(null!, null));

    // Totals per dispatcher of the full set of screens; each screen group adds its rows.
    public static TheoryData<string, Type, int> Totals => new()
    {
        { "Material", typeof(Material), 1 },
        { "Bool", typeof(bool), 88 },
        { "Color", typeof(Color), 6 },
        { "Float", typeof(float), 23 },
        { "Int", typeof(int), 65 },
        { "OnEnabledTimer", typeof(OnEnabledTimer), 0 },
        { "Sprite", typeof(Sprite), 14 },
        { "String", typeof(string), 55 },
        { "Texture", typeof(Texture), 0 },
        { "Object", typeof(EngineObject), 0 },
        { "Transform", typeof(Transform), 0 },
        { "WvEventRegister", typeof(WvEventRegister), 1 },
        { "WvVoid", typeof(WvVoid), 107 },
        { "Quill_FontAsset", typeof(FontAsset), 1 },
        { "Vector2", typeof(Vector2), 0 },
    };

    /// <summary>
    /// The totals are upper limits, so the tables may hold fewer ids but not more. The
    /// demonstration screen's ids are left out because the totals don't count them.
    /// </summary>
    [Theory]
    [MemberData(nameof(Totals))]
    public void EachDispatcherHoldsNoMoreIdsThanTheScreensUse(string dispatcher, Type result, int total)
    {
        var ids = CompiledFunctions.All().Where(f => f.resultType == result && !DemoIds.Contains(f.id)).ToList();
        Assert.True(ids.Count <= total, $"{dispatcher}: {ids.Count} ids, the screens use {total}");
        Assert.All(ids, f => Assert.InRange(f.id, 13969176524217987L, 9203921685287027865L));
    }

    static readonly HashSet<long> DemoIds = [.. CompiledBinders.BindingDemoIds];

    [Fact]
    public void TheTablesHoldEveryFunctionOnceWithItsArity()
    {
        var all = CompiledFunctions.All().ToList();
        // Ids must be unique across all result types together, not just within one table.
        Assert.Equal(all.Count, all.Select(f => f.id).Distinct().Count());
        Assert.Contains((BoolPass, typeof(bool), 1), all);
        Assert.Contains((StringPass, typeof(string), 1), all);
        Assert.Contains((VoidPass, typeof(WvVoid), 1), all);
        Assert.Equal(1, CompiledFunctions.Bool.ArityOf(BoolPass));
        // An id that the table does not hold gives -1, which keeps it apart from a known function
        // with no arguments, whose arity is 0.
        Assert.Equal(-1, CompiledFunctions.Int.ArityOf(BoolPass));

        var screens = all.Where(f => !DemoIds.Contains(f.id)).ToList();
        // The limits agree with each other: the arity limits 226 + 124 + 8 + 3 add up to 361, and
        // so do the rows of Totals. A change to one number needs a matching change in the others.
        Assert.True(screens.Count <= 361);
        Assert.True(screens.Count(f => f.arity == 0) <= 226);
        Assert.True(screens.Count(f => f.arity == 1) <= 124);
        Assert.True(screens.Count(f => f.arity == 2) <= 8);
        Assert.True(screens.Count(f => f.arity == 3) <= 3);
        // Once every screen group is in, the totals must match exactly.
        if (screens.Count == 361)
            foreach (var (dispatcher, result, total) in Totals.Select(r => ((string)r[0], (Type)r[1], (int)r[2])))
                Assert.True(total == screens.Count(f => f.resultType == result), dispatcher);
    }
}

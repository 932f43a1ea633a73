/*
 * Tests how names become types: SuperString keys, cached SuperType handles, the assembly list that
 * lookups search, and the injector and TypeRecords queries about interfaces, classes and members.
 * AssemblyManager is used through static calls, so the list in force is the host's, one installed
 * with MakeCurrent, or that of a second host. A test that needs another list installs it before
 * its first lookup, because answers are remembered. Several tests match log messages by their full
 * text, so rewording a message breaks them.
 */
using Brask.Lattice.Weave;

namespace Deepbite.Game.Tests.Binding;

[Collection(WeaveCollection.Name)]
public sealed class TypeRegistryTests : IDisposable
{
    readonly WeaveTestHost _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// The two parts are compared as one text: Foo + Bar and FooB + ar are both FooBar, so the
    /// place of the split does not count.
    /// </summary>
    [Theory]
    [InlineData("Foo", "Bar", "FooB", "ar", true)]
    [InlineData("Foo", "Bar", "Foo", "Baz", false)]
    [InlineData("A.B", "CD", "A.BC", "D", true)]
    [InlineData("", "", "", "", true)]
    [InlineData("", "x", "x", "", true)]
    public void KeysCompareByTheJoinedNames(string a1, string a2, string b1, string b2, bool equal)
    {
        var a = new SuperString(a1, a2);
        var b = new SuperString(b1, b2);
        Assert.Equal(equal, a == b);
        Assert.Equal(!equal, a != b);
        Assert.Equal(equal, a.Equals(b));
    }

    /// <summary>
    /// The exact number is pinned, so a change to the hash shows up here. An empty key hashes to 0
    /// and has no value.
    /// </summary>
    [Theory]
    [InlineData("ab", "c", 6512997, true)]
    [InlineData("", "", 0, false)]
    public void KeyHashFollowsTheShiftPattern(string a, string b, int hash, bool hasValue)
    {
        var key = new SuperString(a, b);
        Assert.Equal(hash, key.GetHashCode());
        Assert.Equal(hasValue, key.hasValue);
    }

    [Fact]
    public void MissingKeysAreOnlyEqualToEachOther()
    {
        SuperString? none = null, alsoNone = null;
        Assert.True(none == alsoNone);
        // A missing key differs from an empty one, even though the empty one holds no value.
        Assert.False(none == new SuperString("", ""));
    }

    /// <summary>
    /// 200 + 55 = 255 units pass without a message; one unit more is reported.
    /// </summary>
    [Theory]
    [InlineData(200, 55, false)]
    [InlineData(200, 56, true)]
    [InlineData(300, 0, true)]
    public void KeysLongerThan255UnitsAreReportedAndCut(int length1, int length2, bool cut)
    {
        string a = new('a', length1), b = new('b', length2);
        var key = new SuperString(a, b);

        // Counted before the comparison key is built, as that key can be 256 units long and would
        // then log the same message.
        Assert.Equal(cut ? 1 : 0, _t.Messages(LogType.Error).Count(m => m == "String to long for super string to hold, consider smaller names"));
        // A text of 300 units is compared by its first 256, one of 255 as a whole.
        string kept = (a + b)[..Math.Min(256, length1 + length2)];
        Assert.Equal(new SuperString(kept, "").GetHashCode(), key.GetHashCode());
    }

    [Fact]
    public void TypeHandlesAreSharedAndTypelessHandlesEqual()
    {
        Assert.Same(SuperType.GetCachedSuperType(typeof(int)), SuperType.Create<int>());
        // A null type gets a new handle on each call. Such a handle equals null under ==, but
        // Equals treats two of them as different.
        Assert.NotSame(SuperType.GetCachedSuperType(null), SuperType.GetCachedSuperType(null));
        Assert.True(SuperType.GetCachedSuperType(null) == (SuperType?)null);
        Assert.False(SuperType.GetCachedSuperType(null) == SuperType.Create<int>());
        Assert.False(SuperType.GetCachedSuperType(null).Equals(SuperType.GetCachedSuperType(null)));
        Assert.Equal("System.Int32", (string)SuperType.Create<int>());
        Assert.Equal("Int32", SuperType.Create<int>().ShortName());
        Assert.Equal("", SuperType.GetCachedSuperType(null).typeString);
    }

    [Fact]
    public void FindTypeSearchesTheListAndReportsEveryMiss()
    {
        Assert.Equal(typeof(AlphaBeta), SuperType.FindType("Deepbite.Game.Tests.Binding.AlphaBeta"));
        Assert.Same(SuperType.Create<AlphaBeta>(), (SuperType)"Deepbite.Game.Tests.Binding.AlphaBeta");
        Assert.Null(SuperType.FindType("No.Such.Type"));
        // Asked a second time because a miss is reported on each call, which makes the count below
        // 2.
        Assert.Null(SuperType.FindType("No.Such.Type"));
        Assert.Equal(2, _t.Messages(LogType.Error).Count(m => m == "Cannot find type No.Such.Type in assemblies are you missing an assembly in WeaveAssemblyData?"));
        Assert.Null(SuperType.FindType(""));
    }

    [Fact]
    public void GetTypeRemembersItsAnswersMissesIncluded()
    {
        var asset = DataAsset.CreateInstance<AssemblyManager>();
        asset.AddAssembly("Deepbite.Game");
        asset.MakeCurrent();
        // The type lives in the test assembly, which is not listed yet, so the answer is a miss
        // and is remembered.
        Assert.Null(AssemblyManager.GetType("Deepbite.Game.Tests.Binding.AlphaBeta"));

        asset.AddAssembly("Deepbite.Game.Tests");
        Assert.Equal(2, AssemblyManager.GetAssemblies().Count);
        // Still null although the assembly is now listed, because the earlier answer is kept.
        // IAlpha was not asked for before and is found.
        Assert.Null(AssemblyManager.GetType("Deepbite.Game.Tests.Binding.AlphaBeta"));
        Assert.Equal(typeof(IAlpha), AssemblyManager.GetType("Deepbite.Game.Tests.Binding.IAlpha"));
    }

    [Fact]
    public void AMissBeforeTheListIsThereIsNotKept()
    {
        // A second host without a list, disposed at the end of the method and so before _t.
        using var bare = new WeaveTestHost(withAssemblyList: false);
        Assert.False(AssemblyManager.isReady);
        // This miss must not be kept, or the same question would fail again after the list is
        // written.
        Assert.Null(AssemblyManager.GetType("Deepbite.Game.Tests.Binding.IAlpha"));

        bare.Write("WeaveAssemblyData.json", WeaveTestHost.TestAssemblies);
        Assert.True(AssemblyManager.isReady);
        Assert.Equal(typeof(IAlpha), AssemblyManager.GetType("Deepbite.Game.Tests.Binding.IAlpha"));
    }

    [Fact]
    public void GetTypeWithoutANameWarns()
    {
        Assert.Null(AssemblyManager.GetType(""));
        Assert.Equal(["trying to get type without a vaid string"], _t.Messages(LogType.Warning));
    }

    [Fact]
    public void AListedAssemblyThatIsNotLoadedIsReportedOnEveryResolution()
    {
        var asset = DataAsset.CreateInstance<AssemblyManager>();
        asset.AddAssembly("Deepbite.Game");
        asset.AddAssembly("Not.Loaded.Anywhere");
        asset.MakeCurrent();

        // Called twice to show that the assembly that is not loaded is left out of the result but
        // reported both times.
        Assert.Single(AssemblyManager.GetAssemblies());
        Assert.Single(AssemblyManager.GetAssemblies());
        Assert.Equal(2, _t.Messages(LogType.Error).Count(m => m == "Cannot find assembly Not.Loaded.Anywhere"));
    }

    [Fact]
    public void ImplementersAndMarkedTypesComeFromTheListedAssemblies()
    {
        var implementers = AssemblyManager.GetTypesThatImplementAnInterface(typeof(IAlpha));
        Assert.Contains(typeof(AlphaBeta), implementers);
        Assert.Contains(typeof(ValuesManager), implementers);
        // The interface itself is left out, as TrioManager is from its own subclasses below.
        Assert.DoesNotContain(typeof(IAlpha), implementers);
        Assert.Contains(typeof(MockedService), AssemblyManager.GetTypesWithAttribute(typeof(WvMock)));
        Assert.DoesNotContain(typeof(AlphaBeta), AssemblyManager.GetTypesWithAttribute(typeof(WvMock)));
        Assert.Contains(typeof(LateTrioManager), AssemblyManager.GetTypesThatInheritFromType(typeof(TrioManager)));
        Assert.DoesNotContain(typeof(TrioManager), AssemblyManager.GetTypesThatInheritFromType(typeof(TrioManager)));
    }

    [Fact]
    public void TheInjectorListsBindableInterfacesAndTheirClasses()
    {
        var interfaces = DependencyInjector.GetAvailableDependencyInterfaceTypes();
        Assert.Contains(typeof(IValues), interfaces);
        Assert.DoesNotContain(typeof(IBaseDataManager), interfaces);
        Assert.DoesNotContain(typeof(IAlpha), interfaces);
        var classes = DependencyInjector.GetAvailableDependencyClassTypes();
        Assert.Contains(typeof(ValuesManager), classes);
        // AlphaBeta implements IAlpha and IBeta, and neither is a bindable interface, so the class
        // is not listed.
        Assert.DoesNotContain(typeof(AlphaBeta), classes);
        Assert.DoesNotContain(typeof(BaseDataManager), classes);
    }

    /// <summary>
    /// The first flag covers the whole family, EngineObject included. The second holds for
    /// GameObject, Component and DataAsset, but not for EngineObject itself, MonoBehaviour or
    /// AssemblyManager.
    /// </summary>
    [Theory]
    [InlineData(typeof(GameObject), true, true)]
    [InlineData(typeof(Component), true, true)]
    [InlineData(typeof(DataAsset), true, true)]
    [InlineData(typeof(MonoBehaviour), true, false)]
    [InlineData(typeof(AssemblyManager), true, false)]
    [InlineData(typeof(EngineObject), true, false)]
    [InlineData(typeof(AlphaBeta), false, false)]
    public void EngineObjectKinds(Type type, bool engineObject, bool directBase)
    {
        Assert.Equal(engineObject, TypeRecords.IsEngineObjectType(type));
        Assert.Equal(directBase, TypeRecords.HasEngineObjectBase(type));
    }

    [Fact]
    public void MembersComeInDeclarationOrderAcrossKinds()
    {
        // Second and Third are methods among properties. Reflection lists the two kinds through
        // separate calls, so they have to be merged back into declaration order, and accessors
        // such as get_First must not appear.
        Assert.Equal(["First", "Second", "Unbound", "Third"], TypeRecords.MembersOf(typeof(ITrio)).Select(m => m.Name));
    }

    [Theory]
    [InlineData("Brask.Lattice.Weave.GeneratedDelegates`1")]
    [InlineData("Brask.Lattice.Weave.IBaseDataManager")]
    [InlineData("Deepbite.Engine.GameObject")]
    [InlineData("Deepbite.Engine.Color")]
    [InlineData("System.String")]
    public void TheShippedAssemblyListFindsTheGamesTypes(string fullName)
    {
        // Uses the repository's content in place of the test list, so a type that the shipped list
        // no longer reaches fails here.
        using var game = new WeaveTestHost(contentRoot: WeaveTestHost.RepoContent());
        Assert.True(AssemblyManager.isReady);
        Assert.NotNull(AssemblyManager.GetType(fullName));
        Assert.Empty(game.Messages(LogType.Error));
    }

    [Fact]
    public void TheDefaultDataListsTheShippedNames()
    {
        var asset = DataAsset.CreateInstance<AssemblyManager>();
        asset.AddDefaultData();
        using var game = new WeaveTestHost(contentRoot: WeaveTestHost.RepoContent());
        // The names set in code and those in the shipped asset must match, so change both
        // together. The host is made first because the load reads from its content.
        Assert.Equal(asset.availableAssemblies, Resources.Load<AssemblyManager>(AssemblyManager.filename)!.availableAssemblies);
    }
}

/*
 * Tests the typed caches behind reads by name. DelegateTypeFactory picks a delegate shape from a
 * getter's parameters, CreateDelegate files a bound delegate under a name within that shape, and
 * GetValue finds the name and unpacks an object array into the call. Filing must come before
 * reading; an unknown name simply gives null. Owner offers overloads and result types that make
 * the choice of shape and the boxing visible.
 */
using System.Reflection;
using Brask.Lattice.Weave;

namespace Deepbite.Game.Tests.Binding;

[Collection(WeaveCollection.Name)]
public sealed class GeneratedDelegatesTests : IDisposable
{
    readonly WeaveTestHost _t = new();

    public void Dispose() => _t.Dispose();

    public static TheoryData<int> Shapes()
    {
        var data = new TheoryData<int>();
        // The rows are shape indexes taken from the name list, so an added shape is tested without
        // a change here.
        for (int i = 0; i < AllShapes.ShapeNames.Length; i++) data.Add(i);
        return data;
    }

    /// <summary>
    /// Maps a parameter type name to a sample value. A kind not listed throws, so a shape with a
    /// new parameter type needs an entry here first.
    /// </summary>
    object? Argument(string kind) => kind switch
    {
        "Boolean" => true,
        "Color" => new Color(0.1f, 0.2f, 0.3f, 0.4f),
        "Double" => 2.5,
        "Int32" => 7,
        "Single" => 1.5f,
        "String" => "s",
        "Transform" => new GameObject("t").transform,
        "OnEnabledTimer" => new GameObject("timer").AddComponent<OnEnabledTimer>(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryShapeIsChosenByItsParametersAndCalledWithUnboxedArguments(int shape)
    {
        var factory = new DelegateTypeFactory();
        // Fixes the result type and creates generatedData, so it has to run before a shape is
        // chosen. Getters returning another type would get no shape.
        factory.GenerateData(typeof(string));
        var method = typeof(AllShapes).GetMethod("M" + shape)!;
        var owner = new AllShapes();

        var delegateType = factory.GetDelegateType(method)!;
        Assert.Equal(AllShapes.ShapeNames[shape], delegateType.Name);
        factory.generatedData!.CreateDelegate(delegateType, "member", owner, method);

        var args = AllShapes.ShapeKinds[shape].Select(Argument).ToArray();
        // Describe builds the text expected from the method for the same arguments, so a swapped
        // or lost argument shows up as different text.
        Assert.Equal(AllShapes.Describe(args), factory.generatedData.GetValue("member", args));
        Assert.Equal(31, GeneratedDelegates<string>.ShapeCount);
    }

    sealed class Owner
    {
        public int Value = 5;
        public int Property => Value;
        public int Twice(int x) => 2 * x;
        /// <summary>
        /// Shares its name with the int overload but belongs to another shape, as do the two Sum
        /// overloads. The lookup order tests depend on that.
        /// </summary>
        public int Twice(string? s) => s?.Length ?? -1;
        public int Sum(float a) => (int)a;
        public int Sum(float a, float b) => (int)(a + b);
        public string? Echo(string? s) => s ?? "got null";
        public Color Tint() => new(1f, 0.5f, 0f, 1f);
        public long Big() => long.MinValue;
        public float Half() => 0.5f;
        public ulong Huge() => ulong.MaxValue;
        public List<int> Shared { get; } = [1, 2];
        public string? Nothing() => null;
    }

    /// <summary>
    /// Picks an overload by its exact parameter types.
    /// </summary>
    static MethodInfo M(string name, params Type[] parameters) => typeof(Owner).GetMethod(name, parameters)!;

    static GeneratedDelegates<int> IntCache(Owner owner)
    {
        var cache = new GeneratedDelegates<int>();
        cache.CreateDelegate(typeof(GeneratedDelegates<int>.DelegateNoParams), "Property", owner, typeof(Owner).GetProperty("Property")!.GetMethod!);
        cache.CreateDelegate(typeof(GeneratedDelegates<int>.DelegateInt32), "Twice", owner, M("Twice", typeof(int)));
        cache.CreateDelegate(typeof(GeneratedDelegates<int>.DelegateString), "Twice", owner, M("Twice", typeof(string)));
        cache.CreateDelegate(typeof(GeneratedDelegates<int>.DelegateSingle), "Sum", owner, M("Sum", typeof(float)));
        cache.CreateDelegate(typeof(GeneratedDelegates<int>.DelegateSingleSingle), "Sum", owner, M("Sum", typeof(float), typeof(float)));
        return cache;
    }

    public static TheoryData<object?[]?> AnyArguments => new() { null, Array.Empty<object?>(), new object?[] { 1, "x" } };

    [Theory]
    [MemberData(nameof(AnyArguments))]
    public void AMemberWithoutParametersIgnoresTheArguments(object?[]? args)
    {
        var owner = new Owner();
        var cache = IntCache(owner);
        Assert.Equal(5, cache.GetValue("Property", args));
        // The delegate is bound to the owner and runs on each read, so the change from 5 to 6 is
        // seen without filing again.
        owner.Value = 6;
        Assert.Equal(6, cache.GetValue("Property", args));
    }

    [Fact]
    public void TheEarliestShapeHoldingANameDecides()
    {
        var cache = IntCache(new Owner());
        Assert.Equal(14, cache.GetValue("Twice", [7]));
        // The int shape is looked at first and holds Twice, so the text is cast to int and fails,
        // although a string overload is filed too.
        Assert.Throws<InvalidCastException>(() => cache.GetValue("Twice", ["text"]));
        Assert.Equal(2, cache.GetValue("Sum", [2.5f]));
        // The one-float shape already holds Sum and wants one argument. Two arguments, or none,
        // give null; the search does not go on to the two-float overload.
        Assert.Null(cache.GetValue("Sum", [1f, 2f]));
        Assert.Null(cache.GetValue("Sum", null));
    }

    /// <summary>
    /// Unboxing needs the exact type, so a boxed float fails as an int, and unboxing null to a
    /// value type throws NullReferenceException.
    /// </summary>
    [Theory]
    [InlineData(1.5f, typeof(InvalidCastException))]
    [InlineData(null, typeof(NullReferenceException))]
    public void AValueArgumentOfTheWrongKindFails(object? argument, Type error)
    {
        var cache = IntCache(new Owner());
        Assert.Throws(error, () => cache.GetValue("Twice", [argument]));
    }

    [Fact]
    public void AReferenceArgumentMayBeNull()
    {
        var cache = new GeneratedDelegates<string>();
        cache.CreateDelegate(typeof(GeneratedDelegates<string>.DelegateString), "Echo", new Owner(), M("Echo", typeof(string)));
        // Null passes a cast to a reference type, so the member itself receives it; a boxed int
        // still fails the cast.
        Assert.Equal("got null", cache.GetValue("Echo", [null]));
        Assert.Throws<InvalidCastException>(() => cache.GetValue("Echo", [3]));
    }

    [Fact]
    public void UnknownNamesAndShapesGiveNothing()
    {
        var cache = IntCache(new Owner());
        Assert.Null(cache.GetValue("Never", null));
        // The signature fits the getter, but Func<int> is not one of the cache's shapes, so
        // nothing is filed and nothing is thrown.
        cache.CreateDelegate(typeof(Func<int>), "Other", new Owner(), typeof(Owner).GetProperty("Property")!.GetMethod!);
        Assert.Null(cache.GetValue("Other", null));
    }

    [Fact]
    public void FilingTheSameNameAndShapeAgainReplacesTheEntry()
    {
        var first = new Owner { Value = 1 };
        var second = new Owner { Value = 2 };
        var cache = new GeneratedDelegates<int>();
        var getter = typeof(Owner).GetProperty("Property")!.GetMethod!;
        cache.CreateDelegate(typeof(GeneratedDelegates<int>.DelegateNoParams), "P", first, getter);
        // The later owner wins: reading gives 2, not 1.
        cache.CreateDelegate(typeof(GeneratedDelegates<int>.DelegateNoParams), "P", second, getter);
        Assert.Equal(2, cache.GetValue("P", null));
    }

    [Fact]
    public void AMemberThatDoesNotFitItsShapeFailsToBind()
    {
        var cache = new GeneratedDelegates<int>();
        // The mismatch is caught while binding, before any read.
        Assert.Throws<ArgumentException>(() =>
            cache.CreateDelegate(typeof(GeneratedDelegates<int>.DelegateInt32), "Echo", new Owner(), M("Echo", typeof(string))));
    }

    static object? Read<T>(string name)
    {
        var cache = new GeneratedDelegates<T>();
        // Asking for a method without parameters gives null for a property such as Shared, which
        // is then fetched as a property. CreateDelegate thus receives either kind of member.
        var member = (MemberInfo?)typeof(Owner).GetMethod(name, Type.EmptyTypes) ?? typeof(Owner).GetProperty(name)!;
        cache.CreateDelegate(typeof(GeneratedDelegates<T>.DelegateNoParams), name, Owners.One, member);
        return cache.GetValue(name, null);
    }

    static class Owners
    {
        /// <summary>
        /// Kept in one place so that the list returned by a read can be compared by reference with
        /// the owner's own.
        /// </summary>
        public static readonly Owner One = new();
    }

    [Fact]
    public void ResultsAreBoxedAsTheirOwnKindAndReferencesComeBackUnchanged()
    {
        // IsType demands the exact boxed type, so a long returned as an int would fail even with
        // an equal value.
        Assert.Equal(new Color(1f, 0.5f, 0f, 1f), Assert.IsType<Color>(Read<Color>("Tint")));
        Assert.Equal(long.MinValue, Assert.IsType<long>(Read<long>("Big")));
        Assert.Equal(0.5f, Assert.IsType<float>(Read<float>("Half")));
        Assert.Equal(ulong.MaxValue, Assert.IsType<ulong>(Read<ulong>("Huge")));
        Assert.Same(Owners.One.Shared, Read<List<int>>("Shared"));
        Assert.Null(Read<string>("Nothing"));
    }

    [Fact]
    public void AGetterReturningAnotherTypeGetsNoShape()
    {
        var factory = new DelegateTypeFactory();
        factory.GenerateData(typeof(int));
        // Echo returns string while the data was generated for int. The result is null with an
        // ordinary log line, not an error.
        Assert.Null(factory.GetDelegateType(M("Echo", typeof(string))));
        Assert.Contains("not the same type", _t.Messages(LogType.Log));
    }
}

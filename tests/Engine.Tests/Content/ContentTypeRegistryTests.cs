/*
 * Checks how ContentTypeRegistry maps names to types and back, and what it refuses. The registry
 * is static and its entries outlive a single test, so the tests that register types use nested
 * ones made for them. The static constructor registers this assembly before the first test runs,
 * and doing so again is allowed.
 */
namespace Deepbite.Engine.Tests.Content;

public class ContentTypeRegistryTests
{
    static ContentTypeRegistryTests() => ContentTypeRegistry.RegisterAssembly(typeof(ContentTypeRegistryTests).Assembly);

    public sealed class RegistryProbeA { }

    /// <summary>
    /// Gives a second type the same simple name under a different full name.
    /// </summary>
    public static class Nest
    {
        public sealed class RegistryProbeA { }
    }

    [Fact]
    public void NamesResolveByExplicitFullAndUniqueSimpleName()
    {
        Assert.Equal(typeof(FixtureCircle), ContentTypeRegistry.Resolve("Fixture.Circle"));
        Assert.Equal(typeof(FixtureCircle), ContentTypeRegistry.Resolve(typeof(FixtureCircle).FullName!));
        Assert.Equal(typeof(FixtureCircle), ContentTypeRegistry.Resolve("FixtureCircle"));
        Assert.Equal("Fixture.Circle", ContentTypeRegistry.NameOf(typeof(FixtureCircle)));
        Assert.Equal("FixtureMover", ContentTypeRegistry.NameOf(typeof(FixtureMover)));
        Assert.Equal(typeof(Transform), ContentTypeRegistry.Resolve("Transform"));
        // This .NET type exists but is not registered, so its name must not resolve.
        Assert.Null(ContentTypeRegistry.Resolve("System.Diagnostics.Process"));
        Assert.Null(ContentTypeRegistry.Resolve("testmover"));
    }

    [Fact]
    public void SharedSimpleNamesAreAmbiguousUntilSpelledInFull()
    {
        ContentTypeRegistry.Register(typeof(RegistryProbeA));
        ContentTypeRegistry.Register(typeof(Nest.RegistryProbeA));
        Assert.False(ContentTypeRegistry.TryResolve("RegistryProbeA", out _, out var error));
        Assert.Contains("ambiguous", error);
        Assert.Equal(typeof(Nest.RegistryProbeA), ContentTypeRegistry.Resolve(typeof(Nest.RegistryProbeA).FullName!));
        // While the simple name is shared, NameOf has to give the full name.
        Assert.Equal(typeof(RegistryProbeA).FullName, ContentTypeRegistry.NameOf(typeof(RegistryProbeA)));
    }

    public sealed class ClaimantOne { }
    public sealed class ClaimantTwo { }

    [Fact]
    public void AnExplicitNameBelongsToOneTypeForGood()
    {
        ContentTypeRegistry.Register(typeof(ClaimantOne), "Claimed.Name");
        // The same type may repeat its claim; another type is turned down, and the first owner
        // keeps the name.
        ContentTypeRegistry.Register(typeof(ClaimantOne), "Claimed.Name");
        Assert.Throws<InvalidOperationException>(() => ContentTypeRegistry.Register(typeof(ClaimantTwo), "Claimed.Name"));
        Assert.Equal(typeof(ClaimantOne), ContentTypeRegistry.Resolve("Claimed.Name"));
        // FixtureShape is abstract and Action is a delegate type; both are refused as arguments.
        Assert.Throws<ArgumentException>(() => ContentTypeRegistry.Register(typeof(FixtureShape)));
        Assert.Throws<ArgumentException>(() => ContentTypeRegistry.Register(typeof(Action)));
    }

    public sealed class Racer0 { } public sealed class Racer1 { } public sealed class Racer2 { } public sealed class Racer3 { }

    [Fact]
    public void ConcurrentRegistrationLosesNothing()
    {
        var types = new[] { typeof(Racer0), typeof(Racer1), typeof(Racer2), typeof(Racer3) };
        // Each of the four types is registered 16 times, while the same iterations register the
        // assembly again and look up a type that must stay resolvable throughout.
        Parallel.For(0, 64, i =>
        {
            ContentTypeRegistry.Register(types[i % 4], "Racer.N" + (i % 4));
            ContentTypeRegistry.RegisterAssembly(typeof(ContentTypeRegistryTests).Assembly);
            Assert.Equal(typeof(FixtureMover), ContentTypeRegistry.Resolve("FixtureMover"));
        });
        for (int i = 0; i < 4; i++) Assert.Equal(types[i], ContentTypeRegistry.Resolve("Racer.N" + i));
    }
}

/*
 * Loads each named assembly and searches its direct references, so a forbidden dependency is
 * caught once compiled code uses it; indirect references go unnoticed.
 */
using System.Reflection;

namespace Deepbite.Game.Tests;

public class LayeringTests
{
    [Theory]
    [InlineData("Deepbite.Game", "Raylib-cs")]
    [InlineData("Deepbite.Game", "Jitter2")]
    [InlineData("Deepbite.Engine", "Deepbite.Game")]
    [InlineData("Deepbite.Engine", "Raylib-cs")]
    public void DependenciesPointOneWay(string assembly, string forbidden)
    {
        var asm = Assembly.Load(assembly);
        Assert.DoesNotContain(asm.GetReferencedAssemblies(), r => r.Name == forbidden);
    }
}

using Brask.Lattice.Weave;

namespace Brask.Lattice.Facet;

/// <summary>Names the assembly that holds the UI library, so that the type registry lists it.</summary>
public sealed class AssemblyData : IDefaultAssemblies
{
    /// <summary>
    /// A new list of one name: the assembly the UI library is compiled into (the game's own here; a name
    /// of no loaded assembly would only make the registry report it missing on every lookup).
    /// </summary>
    public List<string> GetAssemblies() => [typeof(AssemblyData).Assembly.GetName().Name ?? ""];
}

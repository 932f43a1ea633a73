using Brask.Lattice.Weave;

namespace Brask.Lattice.AudioCore;

/// <summary>
/// Names the module that holds the sound engine, so the binding library scans it for the bindable
/// sound manager and handle interfaces. The sound engine is compiled into the game's assembly.
/// </summary>
public sealed class AssemblyData : IDefaultAssemblies
{
    /// <summary>The one module name of the sound engine.</summary>
    public List<string> GetAssemblies() => [typeof(AssemblyData).Assembly.GetName().Name!];
}

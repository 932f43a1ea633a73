namespace Brask.Lattice.Weave;

/// <summary>A library that names the assemblies the type registry must list for it.</summary>
public interface IDefaultAssemblies
{
    /// <summary>The assembly names to list.</summary>
    List<string> GetAssemblies();
}

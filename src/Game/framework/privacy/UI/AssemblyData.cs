using Brask.Lattice.Weave;

namespace Brask.Lattice.PrivacyUI
{
    /// <summary>
    /// Names the module that holds the consent screens' library, so the binding library scans it for the bindable
    /// consent interface. The library is compiled into the game's assembly.
    /// </summary>
    public sealed class AssemblyData : IDefaultAssemblies
    {
        /// <summary>The one module name of the consent library.</summary>
        public List<string> GetAssemblies() => [typeof(AssemblyData).Assembly.GetName().Name!];
    }
}

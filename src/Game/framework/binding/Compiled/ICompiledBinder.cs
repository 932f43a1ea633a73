namespace Brask.Lattice.Weave;

/// <summary>
/// Marks the one class of compiled binding expressions; <see cref="WeaveController.compiledBinder"/>
/// finds it by this interface and binders use it through its typed return interfaces.
/// </summary>
public interface ICompiledBinder
{
}

namespace Brask.Lattice.Weave;

/// <summary>Marker of everything the injector may hold; never a registry key itself.</summary>
public interface IInjectedType
{
}

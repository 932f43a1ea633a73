namespace Brask.Lattice.Weave;

/// <summary>Empty base class of injectable plain objects; it implements no interface itself.</summary>
public abstract class InjectedType
{
}

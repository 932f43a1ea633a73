namespace Brask.Lattice.Weave;

/// <summary>
/// Marks a class that the injector may build on demand when nothing is registered for one of its
/// interfaces. Each mock class carries it itself; subclasses do not inherit it.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class WvMock : WvCustom
{
}

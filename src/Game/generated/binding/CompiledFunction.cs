namespace Brask.Lattice.Weave;

/// <summary>
/// One compiled expression of result <typeparamref name="T"/>: its id, its number of arguments and its
/// callable forms (no arguments; or a constant form taking the tree's constants and a dynamic form
/// taking values handed over by the binder).
/// </summary>
public sealed class CompiledFunction<T>
{
    internal CompiledFunction(long id, int arity) => (this.id, this.arity) = (id, arity);

    /// <summary>The function id.</summary>
    public readonly long id;

    /// <summary>Number of arguments (0 to 3).</summary>
    public readonly int arity;

    internal Func<T>? none;
    internal Func<FixedType, T>? constant1;
    internal Func<IBindType, T>? dynamic1;
    internal Func<FixedType, FixedType, T>? constant2;
    internal Func<IBindType, IBindType, T>? dynamic2;
    internal Func<FixedType, FixedType, FixedType, T>? constant3;
    internal Func<IBindType, IBindType, IBindType, T>? dynamic3;
}

namespace Brask.Lattice.Weave;

/// <summary>
/// The compiled expressions of one result type, sorted by id. A dispatch is one binary search and one
/// call; it allocates nothing. An id that is not here gives the result type's default.
/// </summary>
public sealed class CompiledFunctionTable<T>
{
    readonly long[] m_ids;
    readonly CompiledFunction<T>[] m_functions;

    internal CompiledFunctionTable(List<CompiledFunction<T>> functions)
    {
        functions.Sort(static (a, b) => a.id.CompareTo(b.id));
        m_functions = functions.ToArray();
        m_ids = new long[m_functions.Length];
        for (int i = 0; i < m_ids.Length; i++) m_ids[i] = m_functions[i].id;
    }

    /// <summary>The ids, ascending.</summary>
    public IReadOnlyList<long> ids => m_ids;

    /// <summary>The number of arguments of <paramref name="id"/>; -1 when the table does not hold it.</summary>
    public int ArityOf(long id)
    {
        int at = Array.BinarySearch(m_ids, id);
        return at < 0 ? -1 : m_functions[at].arity;
    }

    /// <summary>
    /// Runs the function of <paramref name="boundMember"/>'s id: without arguments as it is; with
    /// arguments on <paramref name="dynamicData"/> when given (extra entries ignored), else on the
    /// tree's constants. A missing bound member, or fewer values than the function takes, fails.
    /// </summary>
    public T Dispatch(BoundMember boundMember, IBindType[]? dynamicData)
    {
        ArgumentNullException.ThrowIfNull(boundMember);
        int at = Array.BinarySearch(m_ids, boundMember.functionGUID);
        if (at < 0) return default!;
        var f = m_functions[at];
        if (f.arity == 0) return f.none!();
        if (dynamicData is not null)
        {
            if (dynamicData.Length < f.arity) throw TooFew(f, dynamicData.Length, "dynamic values");
            return f.arity switch
            {
                1 => f.dynamic1!(dynamicData[0]),
                2 => f.dynamic2!(dynamicData[0], dynamicData[1]),
                _ => f.dynamic3!(dynamicData[0], dynamicData[1], dynamicData[2]),
            };
        }
        var constants = boundMember.recursiveFixedTypes;
        if (constants.Count < f.arity) throw TooFew(f, constants.Count, "constants");
        return f.arity switch
        {
            1 => f.constant1!(constants[0]),
            2 => f.constant2!(constants[0], constants[1]),
            _ => f.constant3!(constants[0], constants[1], constants[2]),
        };
    }

    static ArgumentException TooFew(CompiledFunction<T> f, int given, string what) =>
        new($"The compiled binding {f.id} takes {f.arity} argument(s) but {given} {what} were given.");
}

using System.Diagnostics.CodeAnalysis;

namespace Brask.Lattice.Weave;

/// <summary>A typed-delegate cache whose reads can hand back the result without boxing it.</summary>
public interface IGeneratedData<T> : IGeneratedData
{
    /// <summary>
    /// Reads the member named <paramref name="key"/>; false for a miss or a wrong number of parameters.
    /// Arguments of the wrong kind fail with a cast or null-reference error.
    /// </summary>
    bool TryGetValue(string key, object?[]? parameters, [MaybeNullWhen(false)] out T value);
}

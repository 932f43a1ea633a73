using System.Reflection;

namespace Brask.Lattice.Weave;

/// <summary>One getter table of a publisher: the members of one value type, read by name.</summary>
public interface IReflectionDelegate
{
    /// <summary>The member's value as an object; null for an unknown name or a wrong number of parameters.</summary>
    object? GetValue(string value, object?[]? parameters);

    /// <summary>Files <paramref name="member"/> of <paramref name="ownerObject"/> under <paramref name="propertyName"/>.</summary>
    void CreateDelegate(string propertyName, object ownerObject, MemberInfo member);
}

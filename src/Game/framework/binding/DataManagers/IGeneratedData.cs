using System.Reflection;

namespace Brask.Lattice.Weave;

/// <summary>A typed-delegate cache: members filed by getter shape and read by name without reflection.</summary>
public interface IGeneratedData
{
    /// <summary>Files a getter of shape <paramref name="type"/> bound to <paramref name="ownerObject"/> under <paramref name="propertyName"/>.</summary>
    void CreateDelegate(Type type, string propertyName, object ownerObject, MemberInfo member);

    /// <summary>The member's result as an object, or null for a miss or a wrong number of parameters.</summary>
    object? GetValue(string key, object?[]? parameters);
}

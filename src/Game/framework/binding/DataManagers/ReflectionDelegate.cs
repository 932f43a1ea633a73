using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Brask.Lattice.Weave;

/// <summary>
/// A publisher's getter table for value type <typeparamref name="T"/>: each member is turned into a
/// typed delegate once, when it is filed, and afterwards read by name without reflection.
/// </summary>
public sealed class ReflectionDelegate<T> : IReflectionDelegate
{
    readonly DelegateTypeFactory m_delegateFactory = new();
    IGeneratedData<T>? m_typed;

    /// <summary>The member's value as an object; null for an unknown name or a wrong number of parameters.</summary>
    public object? GetValue(string value, object?[]? parameters) => m_delegateFactory.generatedData?.GetValue(value, parameters);

    /// <summary>Reads the member without boxing its value; false for an unknown name or a wrong number of parameters.</summary>
    public bool TryGetValue(string key, object?[]? parameters, [MaybeNullWhen(false)] out T value)
    {
        if (m_typed is not null) return m_typed.TryGetValue(key, parameters, out value);
        var data = m_delegateFactory.generatedData;
        object? boxed = data?.GetValue(key, parameters);
        if (boxed is T t)
        {
            value = t;
            return true;
        }
        value = default;
        return false;
    }

    /// <summary>
    /// Files a property's getter or a method under <paramref name="propertyName"/>, bound to
    /// <paramref name="ownerObject"/>; other kinds of member are ignored. A member without a matching
    /// getter shape cannot be filed and fails with an error.
    /// </summary>
    public void CreateDelegate(string propertyName, object ownerObject, MemberInfo member)
    {
        m_delegateFactory.GenerateData(typeof(T));
        m_typed ??= m_delegateFactory.generatedData as IGeneratedData<T>;
        MethodInfo? getter = member switch
        {
            PropertyInfo p => p.GetMethod,
            MethodInfo m => m,
            _ => null,
        };
        if (getter is null) return;
        var shape = m_delegateFactory.GetDelegateType(getter)
                    ?? throw new InvalidOperationException($"The member '{propertyName}' of {ownerObject.GetType().FullName} has no generated getter shape.");
        m_delegateFactory.generatedData!.CreateDelegate(shape, propertyName, ownerObject, getter);
    }
}
